using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A platform that starts on a waypoint and goes from one to the next at <see cref="moveSpeed"/>, back to the first after the last.</summary>
public sealed class PlatformPathFollow : Component
{
    public Transform[] waypoints = [];
    public float moveSpeed = PathFollowing.DefaultSpeed;
    public int waypointIndex;

    protected override void OnStart()
    {
        if (waypointIndex >= 0 && waypointIndex < waypoints.Length) Transform.Position = waypoints[waypointIndex].Position;
    }

    protected override void OnFrame() => FollowPath();

    public void FollowPath()
    {
        if (!PathFollowing.Step(Transform, waypoints, waypointIndex, moveSpeed * Time.DeltaTime)) return;
        waypointIndex++;
        if (waypointIndex == waypoints.Length) waypointIndex = 0;
    }
}
