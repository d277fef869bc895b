/*
 * Tests the pool that keeps inactive network objects for reuse, first on a lone host and then
 * between a host and a client. AddPool registers the shot template and places a pool in a world
 * before its session starts; the pool fills itself once it is spawned. Tests then take and return
 * instances by hand, or spawn and despawn them over the network, and compare the pool's inactive
 * count with the shots found in the world. The two counts together show both lost and surplus
 * instances. The client has its own template and pool, so its lookups go through its own world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The online object pool: prewarming, taking, returning, its limit, its single instance, and pooled spawns on two peers.</summary>
public sealed class NetworkObjectPoolTests
{
    private const string ShotKey = "shot";

    private static SceneObject ShotTemplate()
    {
        // Shots finds instances by this object name, so the two must stay the same.
        var shot = OnlinePeers.BodyTemplate(name: "shot");
        shot.GetComponent<Ragstick.Engine.Physics.Body>()!.GravityScale = 0f;
        return shot;
    }

    /// <summary>Registers the shot template and a scene pool that keeps it, on one peer, before the session starts.</summary>
    private static void AddPool(GameWorld world, int prewarm)
    {
        // Registered first, because TemplateFor below looks the template up by this key to fill
        // the pool's list.
        world.Net.RegisterTemplate(ShotKey, ShotTemplate());
        var o = world.CreateObject("pool");
        // Host and client both run this, so their separate pool objects carry the same scene id.
        o.AddComponent<NetworkObject>().ScenePlacedId = 1;
        o.AddComponent<NetworkObjectPool>().poolObjectsList = new NetworkPoolObjectsList
        {
            Entries = [new PoolConfigObject(world.Net.TemplateFor(ShotKey), prewarm)],
        };
    }

    private static NetworkObjectPool PoolOf(GameWorld world) => world.Singletons.Get<NetworkObjectPool>()!;

    /// <summary>
    /// Pooled instances are inactive and would be missed without includeInactive; destroyed ones
    /// are left out so that they do not count as kept.
    /// </summary>
    private static List<NetworkObject> Shots(GameWorld world) =>
        world.FindAll<NetworkObject>(includeInactive: true).Where(o => o.Owner.Name == "shot" && !o.Owner.IsDestroyed).ToList();

    /// <summary>A host with no client: its scene pool is spawned when it starts.</summary>
    private sealed class HostAlone : TestWorld
    {
        public HostAlone(int prewarm)
        {
            // The pool must be in the world before StartHost, which spawns it and so prewarms it.
            AddPool(World, prewarm);
            Assert.True(World.Net.StartHost(new NetSettings("127.0.0.1", 0, NetPair.Key) { ListenAddress = "127.0.0.1" }));
            Pool = PoolOf(World);
            Template = World.Net.TemplateFor(ShotKey);
        }

        public NetworkObjectPool Pool { get; }
        public SceneObject Template { get; }

        public override void Dispose()
        {
            World.Net.Shutdown(discardQueue: true);
            base.Dispose();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Prewarming_n_leaves_n_inactive_instances_and_a_take_beyond_them_makes_one(int prewarm)
    {
        using var w = new HostAlone(prewarm);
        Assert.Equal(prewarm, w.Pool.CountInactive(w.Template));
        Assert.Equal(prewarm, Shots(w.World).Count);
        Assert.All(Shots(w.World), s => Assert.False(s.Owner.ActiveSelf));

        // ToList makes the takes happen here and once only; a lazy sequence would take new
        // instances each time it was read. With 5 prewarmed, six takes use up the five and make
        // one, so the world holds 6.
        var taken = Enumerable.Range(0, prewarm + 1).Select(_ => w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f)).ToList();

        Assert.Equal(prewarm + 1, Shots(w.World).Count);
        Assert.Equal(0, w.Pool.CountInactive(w.Template));
        Assert.All(taken, s => Assert.True(s.Owner.ActiveSelf));
    }

    [Fact]
    public void A_taken_instance_is_active_at_the_pose_and_scale_asked_and_the_last_returned_is_taken_first()
    {
        using var w = new HostAlone(2);
        var a = w.Pool.GetNetworkObject(w.Template, new Vector3(3, 4, 0), 30f, new Vector3(2, 2, 1));
        Assert.True(a.Owner.ActiveSelf);
        Assert.Equal((new Vector3(3, 4, 0), 30f, new Vector3(2, 2, 1)), (a.Transform.Position, a.Transform.Rotation, a.Transform.LocalScale));
        var b = w.Pool.GetNetworkObject(w.Template, new Vector3(1, 1, 0), 0f);
        // A take without a scale gives scale one.
        Assert.Equal(Vector3.One, b.Transform.LocalScale);

        // Returned in the order a, b, they come back as b, a.
        w.Pool.ReturnNetworkObject(a, w.Template);
        w.Pool.ReturnNetworkObject(b, w.Template);
        Assert.False(a.Owner.ActiveSelf);
        Assert.Same(b, w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f));
        Assert.Same(a, w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f));
    }

    [Fact]
    public void A_pool_keeps_at_most_10000_inactive_instances_of_a_template_and_destroys_what_comes_back_beyond()
    {
        using var w = new HostAlone(0);
        // One more than the limit. They are returned in the order taken, so the first 10000 are
        // kept and the 10001st, taken[^1], finds the pool full and is destroyed.
        var taken = Enumerable.Range(0, 10001).Select(_ => w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f)).ToList();
        taken.ForEach(s => w.Pool.ReturnNetworkObject(s, w.Template));
        w.Runner.RunFrames(1);

        Assert.Equal(10000, w.Pool.CountInactive(w.Template));
        Assert.True(taken[^1].Owner.IsDestroyed);
        Assert.False(taken[^2].Owner.IsDestroyed);
    }

    [Fact]
    public void An_instance_returned_twice_is_kept_once_with_a_warning()
    {
        using var w = new HostAlone(0);
        var shot = w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f);
        w.Pool.ReturnNetworkObject(shot, w.Template);
        w.Pool.ReturnNetworkObject(shot, w.Template);

        Assert.Equal(1, w.Pool.CountInactive(w.Template));
        Assert.Equal(1, OnlinePeers.Lines(w.World, LogLevel.Warning, "returned to its pool twice"));
        // Had the pool kept the instance twice, both takes would hand out the same object to two
        // users. Here the first gets the kept instance and the second a new one.
        Assert.NotSame(w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f), w.Pool.GetNetworkObject(w.Template, Vector3.Zero, 0f));
    }

    [Fact]
    public void A_second_pool_removes_itself_and_the_first_stays_the_one_pool()
    {
        // No session is started, so the single-instance rule holds for pools that were never
        // spawned.
        using var w = new TestWorld();
        var first = w.World.CreateObject("pool").AddComponent<NetworkObjectPool>();
        var second = w.World.CreateObject("pool 2").AddComponent<NetworkObjectPool>();
        w.Runner.RunFrames(1);

        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, NetworkObjectPool.Singleton);
        Assert.Equal(1, OnlinePeers.Lines(w.World, LogLevel.Warning, "second object pool"));
    }

    [Fact]
    public void A_template_the_pool_does_not_keep_is_copied_and_destroyed_as_usual_with_an_error()
    {
        using var w = new HostAlone(0);
        var other = OnlinePeers.BodyTemplate(name: "stray");
        // The network knows this template but the pool's list does not, which is the case under
        // test.
        w.World.Net.RegisterTemplate("stray", other);

        var copy = w.Pool.GetNetworkObject(other, new Vector3(2, 0, 0), 0f);
        Assert.Equal(new Vector3(2, 0, 0), copy.Transform.Position);
        w.Pool.ReturnNetworkObject(copy, other);
        w.Runner.RunFrames(1);

        Assert.True(copy.Owner.IsDestroyed);
        // Two calls used the unknown template, the take and the return, and two errors name it.
        Assert.Equal(2, OnlinePeers.Lines(w.World, LogLevel.Error, "stray"));
    }

    // 150 ms each way, up to 40 ms more, 5 % of the datagrams lost
    private static readonly LinkConditions Slow = new() { LatencyMilliseconds = 150, JitterMilliseconds = 40, LossChance = 0.05 };

    [Fact]
    public void Two_hundred_pooled_shots_spawned_and_despawned_over_a_lossy_link_leave_equal_pools_on_both_peers()
    {
        using var peers = new OnlinePeers(Slow, prepare: (world, _) => AddPool(world, prewarm: 4));
        var hostPool = PoolOf(peers.World);
        var clientPool = PoolOf(peers.Client);
        var template = peers.World.Net.TemplateFor(ShotKey);
        // Shots start only when the client's pool is prewarmed, so that both pools begin with four
        // instances.
        Assert.True(peers.RunUntil(() => clientPool.CountInactive(peers.Client.Net.TemplateFor(ShotKey)) == 4));
        // Each shot lives equally long, so the queue is in order of expiry and looking at its head
        // is enough.
        var live = new Queue<(NetworkObject Shot, double Until)>();
        var (spawned, peak, ids, next) = (0, 0, new HashSet<ulong>(), 0.0);
        // One shot every 20 ms, each despawned 0.25 s later: instances are reused many times over.
        peers.Pair.AfterFrame = () =>
        {
            // Expired shots go back before new ones are taken, so they can be reused in the same
            // frame. The final count relies on this: otherwise the pool could grow past the peak
            // of live shots.
            var now = peers.World.Time.UnscaledTimeAsDouble;
            while (live.Count > 0 && live.Peek().Until <= now) Assert.True(live.Dequeue().Shot.Despawn());
            // Taking the larger of next and now - 0.02 limits the catching up after a long frame.
            // With next at 0 and now at 1.00, next becomes 1.00 and then 1.02, so about two shots
            // are spawned and not fifty.
            for (; spawned < 200 && now >= next; spawned++, next = Math.Max(next, now - 0.02) + 0.02)
            {
                // Lays the shots out in rows of 20, two units apart, using whole-number division
                // for the row: shot 45 goes to (10, 4).
                var shot = hostPool.GetNetworkObject(template, new Vector3(spawned % 20 * 2f, spawned / 20 * 2f, 0), 0f);
                // Ownership alternates between host and client, so pooled instances are reused
                // under both.
                Assert.True(shot.SpawnWithOwnership(spawned % 2 == 0 ? NetworkManager.ServerClientId : peers.ClientId));
                // Add returns false for a number seen before, so a reused instance must get a new
                // network id with each spawn.
                Assert.True(ids.Add(shot.NetworkObjectId));
                live.Enqueue((shot, now + 0.25));
            }
            peak = Math.Max(peak, live.Count);
        };
        Assert.True(peers.RunUntil(() => spawned == 200 && live.Count == 0, 30));
        peers.Pair.AfterFrame = null;
        // The host is finished, but the last despawns may still be delayed or lost and sent again,
        // so the client gets more time.
        Assert.True(peers.RunUntil(() => Shots(peers.Client).All(s => !s.IsSpawned) && !peers.Client.Net.SpawnedObjects.Any(o => o.Owner.Name == "shot"), 20));
        peers.RunFor(0.2);

        var clientTemplate = peers.Client.Net.TemplateFor(ShotKey);
        Assert.Equal(200, ids.Count);
        // A shot every 0.02 s living 0.25 s gives about 13 at once; the wide range allows for
        // uneven frames.
        Assert.InRange(peak, 5, 40);
        // A new instance is made only when none is free, so the total is the peak of live shots,
        // or the four prewarmed if that is more.
        Assert.Equal(Math.Max(4, peak), hostPool.CountInactive(template));
        Assert.Equal(hostPool.CountInactive(template), clientPool.CountInactive(clientTemplate));
        foreach (var world in new[] { peers.World, peers.Client })
        {
            // The world holds as many shots as the pool counts inactive, so none was left outside
            // it.
            Assert.Equal(Math.Max(4, peak), Shots(world).Count);
            Assert.All(Shots(world), s => Assert.False(s.Owner.ActiveSelf));
        }
    }

    [Fact]
    public void Once_the_pool_is_despawned_its_instances_are_gone_and_the_template_spawns_and_despawns_without_it()
    {
        using var peers = new OnlinePeers(prepare: (world, _) => AddPool(world, prewarm: 3));
        var hostPool = PoolOf(peers.World);
        var clientPool = PoolOf(peers.Client);
        Assert.True(peers.RunUntil(() => Shots(peers.Client).Count == 3));

        // With destroy: false the pool object outlives its despawn, so its emptied pool can still
        // be examined.
        Assert.True(hostPool.GetComponent<NetworkObject>()!.Despawn(destroy: false));
        Assert.True(peers.RunUntil(() => !clientPool.GetComponent<NetworkObject>()!.IsSpawned));
        peers.RunFor(0.1);
        Assert.Empty(Shots(peers.World));
        Assert.Empty(Shots(peers.Client));

        var template = peers.World.Net.TemplateFor(ShotKey);
        // Instantiated straight from the template, not taken from the pool, to show that spawning
        // no longer depends on it.
        var shot = peers.World.Instantiate(template).GetComponent<NetworkObject>()!;
        Assert.True(shot.Spawn());
        // Fetched before the despawn, so that the client's copy can be watched until it is
        // destroyed.
        var copy = peers.OnClient<NetworkObject>(shot);
        Assert.True(shot.Despawn());
        Assert.True(peers.RunUntil(() => copy.Owner.IsDestroyed && shot.Owner.IsDestroyed));
        // The copy was destroyed and did not end up in the client's despawned pool.
        Assert.Equal(0, clientPool.CountInactive(peers.Client.Net.TemplateFor(ShotKey)));
    }
}
