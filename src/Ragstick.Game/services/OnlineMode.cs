using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>Whether the online mode may be entered this run (off until the version check says the game is current).</summary>
public sealed class OnlineMode
{
    public bool MultiplayerEnabled { get; set; }

    /// <summary>The version check found a newer version of the game than this one.</summary>
    public bool NewerVersion { get; set; }

    public static OnlineMode Of(GameWorld world)
    {
        if (world.Singletons.Get<OnlineMode>() is { } live) return live;
        var mode = new OnlineMode();
        world.Singletons.Set(mode);
        return mode;
    }
}
