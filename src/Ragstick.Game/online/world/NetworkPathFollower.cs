using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.World;

/// <summary>
/// An arena object the host walks round a loop of the arena's waypoints at <see cref="MoveSpeed"/> units a second,
/// with the classic followers' move (<see cref="PathFollowing"/>). <see cref="WaypointIndices"/> count the loaded
/// arena's waypoints (<see cref="WaypointsArenaController"/>) from 1; an index off the list is left out (logged).
/// </summary>
public sealed class NetworkPathFollower : NetworkBehaviour
{
    public int[] WaypointIndices = [];
    public float MoveSpeed = PathFollowing.DefaultSpeed;
    public bool IsMovingForward = true;

    public Transform[] waypoints = [];
    public int currentWaypoint;

    protected override void OnNetworkSpawn()
    {
        var arena = WaypointsArenaController.Of(World)?.Waypoints ?? [];
        var resolved = new List<Transform>();
        foreach (var k in WaypointIndices)
        {
            if (k >= 1 && k <= arena.Length) resolved.Add(arena[k - 1]);
            else World.Log.Error($"The path of '{Owner.Name}' names waypoint {k}, but the arena has {arena.Length}; it is left out.");
        }
        waypoints = resolved.ToArray();
    }

    protected override void OnFrame()
    {
        if (!IsServer || !IsSpawned || waypoints.Length == 0) return;
        if (!PathFollowing.Step(Transform, waypoints, currentWaypoint, MoveSpeed * Time.DeltaTime)) return;
        currentWaypoint = IsMovingForward
            ? (currentWaypoint + 1) % waypoints.Length
            : (currentWaypoint - 1 + waypoints.Length) % waypoints.Length;
    }
}
