/*
 * Builds two small networked templates and minimal arenas around them, then follows what the host
 * spawns until it appears on the client and disappears again. Register runs as the harness's
 * prepare step on both worlds, so each knows the same templates under the same keys. Load then
 * instantiates an arena and starts it for online play, with the same call on either peer.
 * Replication takes frames, so the tests wait with RunUntil before they look at the client. The
 * shipped arenas go through NetworkArenaManager instead, and the waypoint test needs no network
 * and uses a single TestWorld.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.World;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// The arenas whose environment or death zones the host spawns, on the two-peer harness: the host alone spawns them
/// when the arena loads, the client receives them, and they leave both peers with the arena; the waypoints of one
/// arena at a time.
/// </summary>
public sealed class ArenaEnvironmentTests
{
    /// <summary>
    /// Arena looks the templates up by these keys, so Register must have run on a world before an
    /// arena is built in it.
    /// </summary>
    private const string EnvironmentKey = "test environment";
    private const string ZoneKey = "test zone";

    // A replicated environment of one turning bar (its transform replicated), and a replicated zone of 4 × 1.
    private static void Register(GameWorld world, bool isHost)
    {
        // The root carries the NetworkObject and the bar is a child without one of its own, so the
        // environment with its bar counts as one spawned object in the tests.
        var environment = new SceneObject("Environment");
        environment.AddComponent<NetworkObject>();
        var bar = new SceneObject("Bar");
        bar.SetParent(environment, keepWorldPose: false);
        bar.AddComponent(new Body { BodyType = BodyType.Kinematic });
        bar.AddComponent<BoxCollider>();
        bar.AddComponent(new SnapshotNetworkTransform { MovedByOwner = true });
        bar.AddComponent(new NetworkRotateObject { TurnSpeed = 2f });
        world.Net.RegisterTemplate(EnvironmentKey, environment);

        var zone = new SceneObject("Zone");
        // The zones test expects this same scale on the client's copies, so the two change
        // together.
        zone.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        zone.AddComponent<NetworkObject>();
        zone.AddComponent(new BoxCollider { IsTrigger = true });
        zone.AddComponent(new ArenaDeathZone { DirKnockBack = new Vector2(0f, 1f) });
        world.Net.RegisterTemplate(ZoneKey, zone);
    }

    // An arena with a single-player environment at (3, 2) and single-player zones at (−5, −4) and (5, −4), as its kind of controller.
    private static SceneObject Arena(GameWorld world, bool zones)
    {
        // The root is never moved, so the local offsets below are also the world positions the
        // tests expect, such as (3, 2) for the environment.
        var root = new SceneObject("Arena");
        var single = new SceneObject("SingleplayerEnvironment");
        single.SetParent(root, keepWorldPose: false);
        single.Transform.LocalPosition = new Vector3(3f, 2f, 0f);
        // ToList runs the lambda once for each x. Left lazy, the query would create and parent new
        // places each time something enumerated it.
        var places = new[] { -5f, 5f }.Select(x =>
        {
            var place = new SceneObject("ZonePlace");
            place.SetParent(root, keepWorldPose: false);
            place.Transform.LocalPosition = new Vector3(x, -4f, 0f);
            return place;
        }).ToList();
        // The zone arena lists the zone template twice, one for each place, so it spawns three
        // objects: the environment and two zones.
        var environment = world.Net.TemplateFor(EnvironmentKey);
        root.AddComponent(zones
            ? new SpawnableDeathZoneArenaController
            {
                SingleplayerEnvironment = single, MultiplayerEnvironment = environment, DeathZonesSinglePlayer = places,
                DeathZonePrefabs = [world.Net.TemplateFor(ZoneKey), world.Net.TemplateFor(ZoneKey)],
            }
            : new SpawnableEnvironmentArenaController { SingleplayerEnvironment = single, MultiplayerEnvironment = environment });
        return world.Instantiate(root);
    }

    /// <summary>
    /// Nothing here tells the controller whether it is on the host. It has to find that out from
    /// its world, which is what the tests check by making the same call on both peers.
    /// </summary>
    private static IArenaController Load(GameWorld world, bool zones)
    {
        var controller = Arena(world, zones).GetComponent<IArenaController>()!;
        controller.InitMultiplayer(false);
        return controller;
    }

    /// <summary>
    /// Counts network objects, not scene objects: children such as the bar add nothing.
    /// </summary>
    private static int Spawned(GameWorld world) => world.Net.SpawnedObjects.Count;

    /// <summary>
    /// The true case runs the zone arena through the same checks, which works because its
    /// controller also is a SpawnableEnvironmentArenaController, as the casts require.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_host_alone_spawns_the_environment_where_the_single_player_one_stood_and_the_client_receives_it(bool zones)
    {
        using var peers = new OnlinePeers(prepare: Register);
        var host = (SpawnableEnvironmentArenaController)Load(peers.World, zones);
        var client = (SpawnableEnvironmentArenaController)Load(peers.Client, zones);

        // No frame is run between Load and these checks, so hiding the single-player environment
        // and spawning the host's must be finished when Load returns.
        Assert.False(host.SingleplayerEnvironment!.ActiveSelf);
        Assert.False(client.SingleplayerEnvironment!.ActiveSelf);
        Assert.Null(client.SpawnedEnvironment);
        var environment = host.SpawnedEnvironment!;
        Assert.Equal(new Vector2(3f, 2f), environment.Transform.Position2D);
        Assert.Equal(0f, environment.Transform.Rotation);
        // Three for the environment and its two zones, one for the environment alone.
        var expected = zones ? 3 : 1;
        Assert.Equal(expected, Spawned(peers.World));
        Assert.True(peers.RunUntil(() => Spawned(peers.Client) == expected), $"the client holds {Spawned(peers.Client)} of {expected}");
        // The client's controller has no SpawnedEnvironment, so the copy is looked up from the
        // host's network object.
        var copy = peers.OnClient<NetworkObject>(environment.GetComponent<NetworkObject>()!);
        Assert.Equal(new Vector2(3f, 2f), copy.Transform.Position2D);
        // Adding the two counts makes an error logged on either peer fail the test.
        Assert.Equal(0, OnlinePeers.Lines(peers.World, LogLevel.Error, "") + OnlinePeers.Lines(peers.Client, LogLevel.Error, ""));
    }

    [Fact]
    public void The_hosts_spawned_zones_stand_at_the_single_player_places_and_are_the_zones_the_round_switches()
    {
        using var peers = new OnlinePeers(prepare: Register);
        var host = (SpawnableDeathZoneArenaController)Load(peers.World, zones: true);
        var client = (SpawnableDeathZoneArenaController)Load(peers.Client, zones: true);

        // The sequences are compared in order, so the first spawned zone must stand at the first
        // place, on the left, and the second on the right.
        Assert.Equal([new Vector2(-5f, -4f), new Vector2(5f, -4f)], host.SpawnedDeathZones.Select(z => z.Transform.Position2D));
        Assert.All(host.DeathZonesSinglePlayer!, place => Assert.False(place.ActiveSelf));
        // The collider switches below are judged on the spawned zones themselves, so the
        // controller's own list has to hold those same components in the same order.
        Assert.Equal(host.SpawnedDeathZones.Select(z => z.GetComponent<ArenaDeathZone>()), host.DeathZonesMultiplayer!);
        host.DisableDeathZoneCollider();
        Assert.All(host.SpawnedDeathZones, z => Assert.False(z.GetComponent<Collider>()!.Enabled));
        host.EnableDeathZoneCollider();
        Assert.All(host.SpawnedDeathZones, z => Assert.True(z.GetComponent<Collider>()!.Enabled));

        // the client sees both zones, with their size, and spawns none of its own
        Assert.Empty(client.SpawnedDeathZones);
        var copies = host.SpawnedDeathZones.Select(z => peers.OnClient<ArenaDeathZone>(z.GetComponent<ArenaDeathZone>()!)).ToList();
        Assert.All(copies, c => Assert.True(c.Owner.ActiveInHierarchy));
        Assert.All(copies, c => Assert.Equal(new Vector3(4f, 1f, 1f), c.Transform.LocalScale));
    }

    // how the arena goes on the host: switched off, or destroyed
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void What_the_host_spawned_leaves_both_peers_when_the_arena_goes(bool zones, bool destroyed)
    {
        using var peers = new OnlinePeers(prepare: Register);
        var host = Load(peers.World, zones);
        Load(peers.Client, zones);
        // Without this wait the list of copies could be taken while still empty, and the last
        // check would pass without looking at anything.
        Assert.True(peers.RunUntil(() => Spawned(peers.Client) == Spawned(peers.World)));
        // The spawned list empties as objects leave, so the copies are held separately to check
        // afterwards that they were destroyed and not merely dropped from the list.
        var copies = peers.Client.Net.SpawnedObjects.ToList();

        // The client's arena stays loaded, so its copies can go only because the host's objects
        // went.
        if (destroyed) peers.World.Destroy(host.Root);
        else host.Root.SetActive(false);

        Assert.True(peers.RunUntil(() => Spawned(peers.World) == 0 && Spawned(peers.Client) == 0),
            $"host {Spawned(peers.World)}, client {Spawned(peers.Client)} left");
        Assert.All(copies, c => Assert.True(c.Owner.IsDestroyed));
    }

    [Fact]
    public void A_clients_arena_going_takes_nothing_off_the_host()
    {
        using var peers = new OnlinePeers(prepare: Register);
        Load(peers.World, zones: true);
        var client = Load(peers.Client, zones: true);
        Assert.True(peers.RunUntil(() => Spawned(peers.Client) == 3));
        peers.Client.Destroy(client.Root);
        // Nothing is expected to change, so there is no condition to wait for. The 0.3 gives a
        // wrong removal time to reach the host before the counts are read.
        peers.RunFor(0.3);
        Assert.Equal(3, Spawned(peers.World));
        Assert.Equal(3, Spawned(peers.Client));
    }

    [Fact]
    public void A_second_waypoint_controller_while_one_is_live_removes_itself_and_the_next_arenas_takes_the_place()
    {
        using var w = new Support.TestWorld();
        // The second controller logs an error on purpose. It is kept off the console but is still
        // counted below.
        w.World.Log.WriteToConsole = false;
        SceneObject Points(string name) => w.World.CreateObject(name).AddComponent(new WaypointsArenaController()).Owner;

        var first = Points("first arena");
        Assert.Same(first, WaypointsArenaController.Of(w.World)!.Owner);
        var second = Points("second arena");
        w.Steps(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, WaypointsArenaController.Of(w.World)!.Owner);
        Assert.Equal(1, OnlinePeers.Lines(w.World, LogLevel.Error, "second waypoint controller"));

        // the first arena goes: the next arena's controller is the live one, even in the same frame
        first.SetActive(false);
        w.World.Destroy(first);
        var next = Points("next arena");
        // The second controller was gone after one step, so this one gets a step too. Checked
        // earlier, a removal still due would go unnoticed.
        w.Steps(1);
        Assert.False(next.IsDestroyed);
        Assert.Same(next, WaypointsArenaController.Of(w.World)!.Owner);
    }

    // each shipped arena → the kinds of piece the host spawns for it
    [Theory]
    [InlineData(0, new[] { nameof(NetworkPathFollower), nameof(NetworkBlockRepulse) })]
    [InlineData(1, new[] { nameof(NetworkCrushers), nameof(NetworkMovableObject) })]
    [InlineData(2, new[] { nameof(NetworkRotateObject), nameof(NetworkBlockScale) })]
    [InlineData(3, new[] { nameof(NetworkPathFollower), nameof(ArenaDeathZone) })]
    [InlineData(4, new[] { nameof(NetworkBlockManager) })]
    public void Every_shipped_arenas_pieces_spawn_on_both_peers_and_are_gone_after_the_arena(int arena, string[] kinds)
    {
        // The prepare callback fills this for both worlds, keyed by isHost: managers[true] belongs
        // to the host and managers[false] to the client.
        var managers = new Dictionary<bool, NetworkArenaManager>();
        using var peers = new OnlinePeers(prepare: (world, isHost) =>
        {
            managers[isHost] = NetworkArenaTemplate.Build(world, ArenaSceneTuning.Shipped, ArenaDefinitionsList.Shipped, "Random")!;
            managers[isHost].Init();
        });
        // as the round's start call does: the host first, the client when the call arrives
        managers[true].LoadMap(arena);
        managers[false].LoadMap(arena);
        Assert.True(Spawned(peers.World) > 0, "the host spawned nothing");
        // Equal counts mean something because the line above has ruled out zero on both sides.
        Assert.True(peers.RunUntil(() => Spawned(peers.Client) == Spawned(peers.World)), $"the client holds {Spawned(peers.Client)} of {Spawned(peers.World)}");
        foreach (var world in new[] { peers.World, peers.Client })
        {
            // Gathers the runtime type names of the components under all spawned objects, inactive
            // ones included. The expected kinds need only be among them, so an arena may hold
            // other pieces, but a subclass would appear under its own name.
            var held = world.Net.SpawnedObjects.SelectMany(o => o.Owner.GetComponentsInChildren<Component>(includeInactive: true)).Select(c => c.GetType().Name).ToHashSet();
            Assert.All(kinds, kind => Assert.Contains(kind, held));
        }
        // the pieces run: after a few seconds the host's moving ones are where the client shows them
        peers.RunFor(4);
        foreach (var host in peers.World.Net.SpawnedObjects)
        {
            var copy = peers.OnClient<NetworkObject>(host);
            // Host and client parts are paired by index, so both hierarchies must list them in the
            // same order. Inactive parts are left out, so a part switched off on one peer alone
            // shows as a count mismatch. Positions need not be equal: less than 1 unit apart
            // passes.
            var moving = host.Owner.GetComponentsInChildren<SnapshotNetworkTransform>(includeInactive: false);
            var shown = copy.Owner.GetComponentsInChildren<SnapshotNetworkTransform>(includeInactive: false);
            Assert.Equal(moving.Count, shown.Count);
            for (var i = 0; i < moving.Count; i++)
                Assert.True(Vector2.Distance(moving[i].Transform.Position2D, shown[i].Transform.Position2D) < 1f, $"{moving[i].Owner.Name}: host {moving[i].Transform.Position2D}, client {shown[i].Transform.Position2D}");
        }
        Assert.Equal(0, OnlinePeers.Lines(peers.World, LogLevel.Error, "") + OnlinePeers.Lines(peers.Client, LogLevel.Error, ""));

        var copies = peers.Client.Net.SpawnedObjects.ToList();
        // Both managers unload, the host first as in loading. The wait that follows covers the
        // frames the client needs to hear of it.
        managers[true].UnloadCurrentMap();
        managers[false].UnloadCurrentMap();
        Assert.True(peers.RunUntil(() => Spawned(peers.World) == 0 && Spawned(peers.Client) == 0), $"host {Spawned(peers.World)}, client {Spawned(peers.Client)} left");
        Assert.All(copies, c => Assert.True(c.Owner.IsDestroyed));
    }
}
