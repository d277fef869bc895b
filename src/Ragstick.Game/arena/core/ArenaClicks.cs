using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>The listeners of the arena's click-sound event, one set per world, so two worlds never hear each other's clicks.</summary>
public sealed class ArenaClicks
{
    private Action? listeners;

    public static ArenaClicks? OfCurrentWorld()
    {
        if (GameWorld.Current is not { } world) return null;
        if (world.Singletons.Get<ArenaClicks>() is { } clicks) return clicks;
        world.Singletons.Set(clicks = new ArenaClicks());
        return clicks;
    }

    public void Add(Action? listener) => listeners += listener;
    public void Remove(Action? listener) => listeners -= listener;
    public void Raise() => listeners?.Invoke();
}
