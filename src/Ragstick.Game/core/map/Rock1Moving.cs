using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A rock monster that falls, rises and waits in a 7 s cycle, closing its eyelids as it falls; its first drop comes after 1 s.</summary>
public sealed class Rock1Moving : Component
{
    public SceneObject? paupièresRock1;

    protected override void OnStart() => TweenChain.Begin(this);
}
