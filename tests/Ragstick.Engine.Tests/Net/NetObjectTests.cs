/*
 * Follows networked objects through their life on a host and one client: spawning, parenting,
 * player lookup, despawning, scene placement and pooling. The usual path is that the host
 * instantiates a template and spawns it, OnClient yields the client's copy, and the two are
 * compared. Client and host hold separate instances, so they are matched by NetworkObjectId.
 * Whatever the peers must agree on beforehand, such as templates and placed objects, is set up in
 * both worlds through NetPair's prepare step.
 */
using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

public class NetObjectTests
{
    [Fact]
    public void A_spawn_carries_identity_ownership_pose_scale_and_variable_values()
    {
        using var pair = new NetPair();
        // Pose, scale and score are all set before the spawn, and the owner is given with it, so
        // the client must receive the complete state without any later change on the host.
        var ball = pair.Host.Instantiate(TestBall.Template(pair.Host), new Vector3(3, 4, 0), 30f);
        ball.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var b = ball.GetComponent<TestBall>()!;
        b.Score.Value = 42;
        Assert.True(ball.GetComponent<NetworkObject>()!.SpawnWithOwnership(1));

        var copy = pair.OnClient<TestBall>(b.NetworkObject);
        Assert.Equal(b.NetworkObjectId, copy.NetworkObjectId);
        Assert.Equal(1ul, copy.OwnerClientId);
        Assert.True(copy.IsOwner);
        Assert.False(b.IsOwner);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Equal(30f, copy.Transform.Rotation, 3);
        Assert.Equal(new Vector3(2, 0.5f, 1), copy.Transform.LocalScale);
        Assert.Equal(42, copy.Score.Value);
        // The spawn hook must run once per peer; a second run would repeat whatever set-up a
        // behaviour does there.
        Assert.Equal(1, copy.Spawns);
        Assert.Equal(1, b.Spawns);
    }

    [Fact]
    public void A_key_takes_another_template_between_sessions_but_not_during_one()
    {
        // A scene built a second time registers its templates anew, under the same keys.
        var world = new GameWorld(1);
        world.Net.RegisterTemplate("ball", TestBall.Template());
        var rebuilt = TestBall.Template();
        world.Net.RegisterTemplate("ball", rebuilt);
        Assert.Same(rebuilt, world.Net.TemplateFor("ball"));

        using var pair = new NetPair();
        var inUse = pair.Host.Net.TemplateFor("ball");
        // During a session a different template under a used key throws, but registering the same
        // instance again is accepted, as the next two lines show.
        Assert.Throws<InvalidOperationException>(() => pair.Host.Net.RegisterTemplate("ball", TestBall.Template()));
        pair.Host.Net.RegisterTemplate("ball", inUse);
        Assert.Same(inUse, pair.Host.Net.TemplateFor("ball"));
    }

    [Fact]
    public void A_child_spawned_under_a_parent_keeps_its_world_pose_on_the_client()
    {
        using var pair = new NetPair();
        var parent = pair.SpawnBall(position: new Vector3(10, 0, 0));
        // The turned parent makes local and world pose differ: the child's world rotation of 45 is
        // -45 relative to the parent. A peer that mixed up the two would miss the position or the
        // angle checked below.
        parent.Transform.Rotation = 90f;
        var child = pair.Host.Instantiate(TestBall.Template(pair.Host), new Vector3(10, 2, 0), 45f, parent.Owner);
        Assert.True(child.GetComponent<NetworkObject>()!.Spawn());
        var copy = pair.OnClient<TestBall>(child.GetComponent<NetworkObject>()!);
        var parentCopy = pair.OnClient<TestBall>(parent.NetworkObject);
        // The parent has to be the client's own copy, found through the network, and not just any
        // object at the same pose.
        Assert.Same(parentCopy.Owner, copy.Owner.Parent);
        Assert.Equal(10f, copy.Transform.Position.X, 3);
        Assert.Equal(2f, copy.Transform.Position.Y, 3);
        Assert.Equal(45f, copy.Transform.Rotation, 3);
    }

    [Fact]
    public void Player_objects_are_found_by_client_on_both_peers()
    {
        using var pair = new NetPair();
        var player = pair.Host.Instantiate(TestBall.Template(pair.Host)).GetComponent<NetworkObject>()!;
        Assert.True(player.SpawnAsPlayerObject(1));
        pair.OnClient<TestBall>(player);
        // The host returns the very instance, while the client can only be compared by id. Client
        // 0 was given no player object, so asking for it yields null.
        Assert.Same(player, pair.Host.Net.GetPlayerObject(1));
        Assert.Equal(player.NetworkObjectId, pair.Client.Net.GetPlayerObject(1)!.NetworkObjectId);
        Assert.Null(pair.Client.Net.GetPlayerObject(0));
    }

    [Fact]
    public void Despawn_destroys_on_every_peer_and_runs_the_hooks()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        Assert.True(ball.NetworkObject.Despawn());
        // The test waits for destruction on both sides before it counts the hooks, which must have
        // run once on each.
        Assert.True(pair.RunUntil(() => copy.Owner.IsDestroyed && ball.Owner.IsDestroyed));
        Assert.Equal(1, copy.Despawns);
        Assert.Equal(1, ball.Despawns);
        Assert.Empty(pair.Client.Net.SpawnedObjects);
    }

    [Fact]
    public void Only_the_host_spawns_and_despawns()
    {
        using var pair = new NetPair();
        // Two refusals are tried: spawning an object the client made itself, and despawning a copy
        // that the host really spawned. Both answer false and do not throw.
        var local = pair.Client.Instantiate(TestBall.Template(pair.Client)).GetComponent<NetworkObject>()!;
        Assert.False(local.Spawn());
        var copy = pair.OnClient<TestBall>(pair.SpawnBall().NetworkObject);
        Assert.False(copy.NetworkObject.Despawn());
        Assert.True(pair.Client.Log.Contains(LogLevel.Error, "Only the host"));
    }

    [Fact]
    public void Objects_placed_in_the_scene_are_spawned_when_the_session_starts_and_met_by_the_client()
    {
        // Runs once in each world, so both peers own a door before the session starts. The shared
        // ScenePlacedId of 7 is what pairs them.
        static void PlaceDoor(GameWorld w)
        {
            var door = w.CreateObject("door");
            door.AddComponent<NetworkObject>().ScenePlacedId = 7;
            door.AddComponent<TestBall>();
        }
        using var pair = new NetPair(prepare: PlaceDoor);
        var hostDoor = pair.Host.Find("door")!.GetComponent<NetworkObject>()!;
        var clientDoor = pair.Client.Find("door")!.GetComponent<NetworkObject>()!;
        Assert.True(hostDoor.IsSpawned);
        Assert.True(pair.RunUntil(() => clientDoor.IsSpawned));
        Assert.Equal(hostDoor.NetworkObjectId, clientDoor.NetworkObjectId);
        // One object on the client shows that its own door was taken over and no second one was
        // created beside it.
        Assert.Single(pair.Client.FindAll<NetworkObject>());
    }

    [Fact]
    public void Pooled_templates_go_back_to_the_pool_on_every_peer_and_a_reused_instance_gets_a_fresh_id()
    {
        using var pair = new NetPair();
        // Each peer has its own pool, so both sides' instances are reused independently.
        var hostPool = new TestPool(pair.Host, TestBall.Template(pair.Host));
        var clientPool = new TestPool(pair.Client, TestBall.Template(pair.Client));
        var first = hostPool.Take();
        Assert.True(first.Spawn());
        var firstId = first.NetworkObjectId;
        var copy = pair.OnClient<TestBall>(first);
        Assert.True(first.Despawn());
        // A pooled copy is switched off and kept, not destroyed. That is what lets the second
        // spawn bring the same instance back, with Spawns at 2 and Created still at 1.
        Assert.True(pair.RunUntil(() => clientPool.Returned == 1));
        Assert.False(copy.Owner.ActiveSelf);
        Assert.False(copy.Owner.IsDestroyed);

        var again = hostPool.Take();
        Assert.Same(first, again);
        Assert.True(again.Spawn());
        // The instance is the same but the id must be new, so that a message meant for its earlier
        // life cannot reach it.
        Assert.NotEqual(firstId, again.NetworkObjectId);
        var reused = pair.OnClient<TestBall>(again);
        Assert.Same(copy, reused);
        Assert.Equal(2, reused.Spawns);
        Assert.Equal(1, clientPool.Created);
    }

    [Fact]
    public void A_pooled_shot_spawned_again_for_the_client_and_launched_on_arrival_flies_at_its_launch_speed_on_the_client()
    {
        using var pair = new NetPair(prepare: TestShot.Register);
        var hostPool = new TestPool(pair.Host, pair.Host.Net.TemplateFor(TestShot.Key));
        var clientPool = new TestPool(pair.Client, pair.Client.Net.TemplateFor(TestShot.Key));
        var client = pair.Client.Net.LocalClientId;

        // First flight: the client's, towards +x; the host takes it back while it flies.
        var first = hostPool.Take();
        Assert.True(first.SpawnWithOwnership(client));
        first.GetComponent<TestShot>()!.Launch(new Vector2(3f, 0f));
        var copy = pair.OnClient<TestShot>(first);
        // Waiting until the copy has passed x = 1 makes sure it goes back to the pool with a real
        // speed and position that could leak into the second flight.
        Assert.True(pair.RunUntil(() => copy.Body.Position.X > 1f), "the first flight did not start on the client");
        Assert.True(first.Despawn());
        Assert.True(pair.RunUntil(() => clientPool.Returned == 1));

        // Taken again, spawned for the client and launched the other way in one frame: the client's copy takes both at once.
        var again = hostPool.Take();
        Assert.Same(first, again);
        Assert.True(again.SpawnWithOwnership(client));
        again.GetComponent<TestShot>()!.Launch(new Vector2(-3f, 0f));
        var reused = pair.OnClient<TestShot>(again);
        Assert.Same(copy, reused);
        // More than five steps must pass after the launch step, so the checks see a body that has
        // been simulated and not one merely given a velocity.
        Assert.True(pair.RunUntil(() => reused.Launched && pair.Client.Time.StepCount > reused.LaunchStep + 5));

        // An impulse of 3 on 0.5 kg: 6 m/s, with nothing left of the first flight.
        Assert.Equal(-6f, reused.Body.Velocity.X, 3);
        Assert.Equal(0f, reused.Body.Velocity.Y, 3);
        Assert.True(reused.Body.Position.X < reused.LaunchedFrom.X - 0.5f, $"the shot stayed at {reused.Body.Position}");
    }
}
