using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A follower of waypoints that walks its list up (<see cref="forward"/>) or down, wrapping at either end; it starts where it stands.</summary>
public sealed class HexPathFollower : Component
{
    public Transform[] waypoints = [];
    public float moveSpeed = PathFollowing.DefaultSpeed;
    public int waypointIndex;
    public bool forward = true;

    protected override void OnFrame()
    {
        if (!PathFollowing.Step(Transform, waypoints, waypointIndex, moveSpeed * Time.DeltaTime)) return;
        if (forward) waypointIndex = waypointIndex + 1 >= waypoints.Length ? 0 : waypointIndex + 1;
        else waypointIndex = waypointIndex - 1 < 0 ? waypoints.Length - 1 : waypointIndex - 1;
    }
}
