using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The move the waypoint followers share.</summary>
public static class PathFollowing
{
    public const float DefaultSpeed = 2f;

    // Closer than this (squared, in three dimensions) the follower is on its waypoint.
    private const float ReachedSquared = 1e-10f;

    /// <summary>
    /// Moves <paramref name="mover"/> in x and y straight towards waypoint <paramref name="index"/> by at most
    /// <paramref name="distance"/>, at depth 0; true when it is then on the waypoint, depth included, so a
    /// waypoint off the plane is never reached.
    /// </summary>
    public static bool Step(Transform mover, Transform[] waypoints, int index, float distance)
    {
        if (index < 0 || index >= waypoints.Length || waypoints[index] is not { } waypoint) return false;
        var goal = waypoint.Position;
        var at = mover.Position.XY();
        var to = goal.XY() - at;
        var length = to.Length();
        var next = length <= distance || length == 0f ? goal.XY() : at + to / length * distance;
        mover.Position = new Vector3(next, 0f);
        return Vector3.DistanceSquared(mover.Position, goal) < ReachedSquared;
    }
}
