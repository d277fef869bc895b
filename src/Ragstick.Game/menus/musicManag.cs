using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Menus;

/// <summary>The menu's music source, reached by the menu's lobby music components.</summary>
public sealed class musicManag : Component
{
    /// <summary>The music source of the running world's menu, or null.</summary>
    public static AudioSource? musicSource => GameWorld.Current?.Singletons.Get<musicManag>()?.own;

    private AudioSource? own;

    protected override void OnCreate()
    {
        own = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
