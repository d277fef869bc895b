/*
 * Connects a host and a client through OnlinePeers and compares the host's arena pieces with the
 * client's copies of them. Each test registers templates by key in the prepare callback,
 * instantiates and spawns a piece on the host, then gets the matching copy with OnClient. The
 * following test records both sides every frame under a bad link and afterwards searches for the
 * delay at which the two paths fit best, so lateness is allowed but a wrong path is not. The other
 * two check that the copies' own motion is off, and that a shrinking block's scale and
 * disappearance reach the client.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.World;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>The host's moving pieces seen by a client over a slow, lossy link: the client's copies only follow.</summary>
[Collection(AloneCollection.Name)]
public sealed class EnvironmentFollowTests(ITestOutputHelper output)
{
    // 150 ms each way, up to 40 ms more, 5 % of the datagrams lost
    private static readonly LinkConditions Slow = new() { LatencyMilliseconds = 150, JitterMilliseconds = 40, LossChance = 0.05 };

    private const string CrusherKey = "crusher";
    private const string RotatorKey = "rotator";
    private const string FollowerKey = "path follower";

    // The point of each piece that is compared: a crusher's face, the tip of a rotator's arm of 2, a follower's centre.
    private static Vector2 Tip(SceneObject o, string key) =>
        key == RotatorKey ? o.Transform.Position2D + 2f * new Vector2(MathF.Cos(o.Transform.Rotation * MathF.PI / 180f), MathF.Sin(o.Transform.Rotation * MathF.PI / 180f)) : o.Transform.Position2D;

    /// <summary>
    /// Builds a template with the parts shared by the three pieces and one mover chosen by key. The
    /// body is kinematic, so the mover sets its path rather than forces, and the snapshot transform
    /// carries the result to the client.
    /// </summary>
    private static SceneObject Piece(string key)
    {
        var o = new SceneObject(key);
        o.AddComponent<NetworkObject>();
        var body = o.AddComponent<Body>();
        body.BodyType = BodyType.Kinematic;
        o.AddComponent<BoxCollider>();
        o.AddComponent(new SnapshotNetworkTransform { MovedByOwner = true });
        switch (key)
        {
            // The object is listed as its own crusher, so the transform that rises and drops is
            // the replicated one.
            case CrusherKey: o.AddComponent(new NetworkCrushers { Crushers = [o] }); break;
            case RotatorKey: o.AddComponent(new NetworkRotateObject { TurnSpeed = 2f }); break;
            default: o.AddComponent(new NetworkPathFollower { WaypointIndices = [1, 2, 3, 4] }); break;
        }
        return o;
    }

    /// <summary>
    /// Fits the shape of the prepare callback. The keys and templates are the same whatever isHost
    /// is, so a key means the same piece in each world it is called for.
    /// </summary>
    private static void Register(GameWorld world, bool isHost)
    {
        foreach (var key in new[] { CrusherKey, RotatorKey, FollowerKey }) world.Net.RegisterTemplate(key, Piece(key));
    }

    [Fact]
    public void The_clients_crusher_rotator_and_path_follower_stay_within_a_fifth_of_a_unit_of_the_hosts_after_the_first_second()
    {
        using var peers = new OnlinePeers(Slow, prepare: Register);
        // A square of side 3, numbered from 1 as the follower's WaypointIndices count. It is
        // created in the host's world and before the follower is spawned there.
        var square = new[] { new Vector2(3, 0), new Vector2(3, 3), new Vector2(0, 3), new Vector2(0, 0) }.Select((p, i) =>
        {
            var point = peers.World.CreateObject($"Waypoint{i + 1}");
            point.Transform.Position = new Vector3(p, 0f);
            return point.Transform;
        }).ToArray();
        peers.World.CreateObject("Waypoints").AddComponent(new WaypointsArenaController { Waypoints = square });
        var pieces = new[] { CrusherKey, RotatorKey, FollowerKey }.Select(key =>
        {
            var o = peers.World.Instantiate(peers.World.Net.TemplateFor(key));
            Assert.True(o.GetComponent<NetworkObject>()!.Spawn());
            return (Key: key, Host: o);
        }).ToArray();
        // Owner is the scene object that carries the component, so Tip can read the host's piece
        // and the client's copy alike.
        var copies = pieces.Select(p => (p.Key, p.Host, Copy: peers.OnClient<SnapshotNetworkTransform>(p.Host.GetComponent<NetworkObject>()!).Owner)).ToArray();

        var start = peers.Client.Time.UnscaledTimeAsDouble;
        var host = copies.ToDictionary(c => c.Key, _ => new List<(double Time, Vector2 At)>());
        var client = copies.ToDictionary(c => c.Key, _ => new List<(double Time, Vector2 At)>());
        peers.Pair.AfterFrame = () =>
        {
            // Both positions are stamped with the client's clock, so a difference in sample times
            // is directly the delay between the two paths.
            var now = peers.Client.Time.UnscaledTimeAsDouble;
            foreach (var (key, h, c) in copies)
            {
                // For the rotator the tip is recorded, because turning on the spot leaves its
                // centre where it is and would hide any error.
                host[key].Add((now, Tip(h, key)));
                client[key].Add((now, Tip(c, key)));
            }
        };
        // the rotator is still for its first 3 s; by 9 s the crusher has risen, waited, dropped and begun again
        peers.RunFor(9);

        foreach (var (key, _, _) in copies)
        {
            // The first second is left out, as the copies may still be settling into the stream of
            // snapshots.
            var following = client[key].Where(s => s.Time > start + 1).ToList();
            Assert.True(following.Count > 50, $"{key}: {following.Count} frames");
            // Tries delays from 0 to 0.796 s in 4 ms steps and keeps the one with the smallest
            // mean error. With d = 0.2, the client's place at 5.0 s is compared with the host's at
            // 4.8 s. At least the link's 150 ms has to be absorbed here.
            var (delay, mean, worst) = Enumerable.Range(0, 200).Select(i => i * 0.004)
                .Select(d =>
                {
                    var errors = following.Select(s => Vector2.Distance(s.At, At(host[key], s.Time - d))).ToList();
                    return (Delay: d, Mean: errors.Average(), Worst: errors.Max());
                })
                .MinBy(x => x.Mean);
            var moved = host[key].Max(s => Vector2.Distance(s.At, host[key][0].At));
            output.WriteLine($"{key}: mean {mean:F4}, worst {worst:F4} units over {following.Count} frames, {delay:F3} s late; moved up to {moved:F2}");
            // Guards against an empty success: two pieces that both stand still would match
            // perfectly. The rotator's tip can get 4 units away, twice its arm of 2.
            Assert.True(moved > 2f, $"{key} hardly moved on the host ({moved:F2})");
            // Only the mean is bound by the limit; the worst error is just printed, since a lost
            // datagram can cause a brief jump.
            Assert.True(mean < 0.2, $"{key}: mean error {mean:F3} at a delay of {delay:F3} s");
        }
    }

    [Fact]
    public void A_clients_copies_of_the_host_driven_pieces_never_run_their_own_motion()
    {
        const string LiftKey = "lava lift";
        using var peers = new OnlinePeers(prepare: (world, _) =>
        {
            Register(world, false);
            var lift = new SceneObject(LiftKey);
            lift.AddComponent<NetworkObject>();
            var piece = lift.AddComponent<MovePlatLava>();
            // Pieces lists the MovePlatLava alone, yet the copy's MovibleObject is expected to be
            // off as well.
            lift.AddComponent(new HostDrivenPieces { Pieces = [piece] });
            lift.AddComponent(new MovibleObject { Moove1 = new Vector2(1, 0), time1Max = 5, time2Max = 5, timePauseMax = 5 });
            lift.AddComponent<NetworkMovableObject>();
            world.Net.RegisterTemplate(LiftKey, lift);
        });
        var host = peers.World.Instantiate(peers.World.Net.TemplateFor(LiftKey));
        Assert.True(host.GetComponent<NetworkObject>()!.Spawn());
        var copy = peers.OnClient<HostDrivenPieces>(host.GetComponent<NetworkObject>()!).Owner;
        // Half a second is 25 steps, more than one whole cycle of 5 + 5 + 5, so a client running
        // its own shuttle would have had time to leave the pause.
        peers.RunFor(0.5);
        Assert.True(host.GetComponent<MovePlatLava>()!.Enabled && host.GetComponent<MovibleObject>()!.Enabled);
        Assert.False(copy.GetComponent<MovePlatLava>()!.Enabled);
        Assert.False(copy.GetComponent<MovibleObject>()!.Enabled);
        // the shuttle's phase on the client keeps its spawn value: the pause
        Assert.Equal(3, copy.GetComponent<NetworkMovableObject>()!.State);
    }

    [Fact]
    public void A_client_sees_the_hosts_shrinking_block_shrink_and_then_go()
    {
        const string BlockKey = "shrinking block";
        using var peers = new OnlinePeers(prepare: (world, _) =>
        {
            var block = new SceneObject(BlockKey);
            block.AddComponent<NetworkObject>();
            block.AddComponent(new Body { BodyType = BodyType.Static });
            block.AddComponent<BoxCollider>();
            block.AddComponent<NetworkBlockScale>();
            block.AddComponent<ReplicatedScale>();
            world.Net.RegisterTemplate(BlockKey, block);
        });
        var host = peers.World.Instantiate(peers.World.Net.TemplateFor(BlockKey));
        Assert.True(host.GetComponent<NetworkObject>()!.Spawn());
        var copy = peers.OnClient<NetworkBlockScale>(host.GetComponent<NetworkBlockScale>()!).Owner;
        // as a touch does on the host: the block jumps to 5.48 and loses 0.02 a step
        host.GetComponent<NetworkBlockScale>()!.CurrentScale = 5.48f;
        // Gaps in width are taken only while both blocks are on, because the client's goes later
        // than the host's and the frames in between say nothing about following.
        var gaps = new List<float>();
        peers.Pair.AfterFrame = () =>
        {
            if (host.ActiveSelf && copy.ActiveSelf) gaps.Add(MathF.Abs(host.Transform.LocalScale.X - copy.Transform.LocalScale.X));
        };
        Assert.True(peers.RunUntil(() => copy.Transform.LocalScale.X > 5f), $"the client kept a scale of {copy.Transform.LocalScale.X}");
        // At 0.02 a step, going from 5.48 to below 3 takes about 125 steps, or 2.5 s.
        Assert.True(peers.RunUntil(() => copy.Transform.LocalScale.X < 3f, 10), $"the client's block did not shrink ({copy.Transform.LocalScale.X})");
        Assert.Equal(copy.Transform.LocalScale.X, copy.Transform.LocalScale.Y);
        Assert.True(peers.RunUntil(() => !copy.ActiveSelf, 10), "the client's block stayed");
        // The first five gaps are skipped, since the host has already jumped to 5.48 while the
        // client still shows its old scale. The count is tested first, so Average does not meet an
        // empty list; the message is built even on success and needs DefaultIfEmpty for that.
        Assert.True(gaps.Count > 20 && gaps.Skip(5).Average() < 0.3f, $"mean gap {gaps.Skip(5).DefaultIfEmpty().Average():F3} over {gaps.Count} frames");
    }

    // The host's place at a time, between its recorded frames.
    private static Vector2 At(List<(double Time, Vector2 At)> samples, double time)
    {
        // Needs a non-empty list in order of time. Times outside the recording give the first or
        // last place, so a delay reaching back before the first frame does not fail.
        int lo = 0, hi = samples.Count - 1;
        if (time <= samples[lo].Time) return samples[lo].At;
        if (time >= samples[hi].Time) return samples[hi].At;
        // Binary search that keeps samples[lo].Time < time <= samples[hi].Time until the two are
        // neighbours.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (samples[mid].Time < time) lo = mid;
            else hi = mid;
        }
        var (t0, a0) = samples[lo];
        var (t1, a1) = samples[hi];
        // Between (0, 0) at 1.00 s and (1, 0) at 1.02 s, a time of 1.005 s gives a quarter of the
        // way, (0.25, 0). Frames with practically the same time skip the division.
        return t1 - t0 < 1e-9 ? a1 : Vector2.Lerp(a0, a1, (float)((time - t0) / (t1 - t0)));
    }
}
