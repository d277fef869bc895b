using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The ordered waypoints of the loaded arena, which its path followers count from 1. One is live in a world at a
/// time: a second made while one is live says so and removes its own object; the controller of an arena that goes
/// (switched off or destroyed) leaves the place to the next arena's.
/// </summary>
public sealed class WaypointsArenaController : Component
{
    public Transform[] Waypoints = [];

    /// <summary>The live waypoint controller of the current world; none outside a world or between arenas.</summary>
    public static WaypointsArenaController? Instance => GameWorld.Current?.Singletons.Get<WaypointsArenaController>();

    /// <summary>The live waypoint controller of <paramref name="world"/>.</summary>
    public static WaypointsArenaController? Of(GameWorld world) => world.Singletons.Get<WaypointsArenaController>();

    protected override void OnEnable()
    {
        if (Of(World) is { } live && live != this)
        {
            World.Log.Error($"A second waypoint controller ('{Owner.Name}') was made while '{live.Owner.Name}' is live; it removes itself.");
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
    }

    protected override void OnDisable() => World.Singletons.Clear(this);

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
