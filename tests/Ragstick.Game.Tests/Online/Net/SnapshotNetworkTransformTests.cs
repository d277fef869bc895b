/*
 * Runs the replicated transform on a connected host and client from OnlinePeers and checks what
 * each role may do. In most tests SpawnBody places the body on the host, OnClient finds its
 * counterpart, and the pair runs until the effect has crossed the link or a time limit ends the
 * wait. Where ownership varies, owner means the peer that simulates the body and copy the one that
 * plays it back, whichever side that is. The last test replaces the transform on one peer with
 * CallForger, sends malformed or unauthorised calls to the other, and checks that the body stays
 * put and the session goes on.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The replicated transform on two peers: settings, send clock, roles, teleports, velocities, adaptation, refusals.</summary>
public sealed class SnapshotNetworkTransformTests
{
    /// <summary>
    /// Away from the origin on both axes, so a position lost to zeros would not compare equal.
    /// </summary>
    private static readonly Vector2 Start = new(1, 1);

    [Fact]
    public void A_fresh_transform_takes_the_shipped_playback_settings_and_each_copy_keeps_its_own()
    {
        var template = OnlinePeers.BodyTemplate();
        var settings = template.GetComponent<SnapshotNetworkTransform>()!.Settings;
        Assert.Equal(
            (2.0, 32, -1f, 1f, 0.019999999552965164, 0.03999999910593033, 1, true, 1f, 2),
            (settings.bufferTimeMultiplier, settings.bufferLimit, settings.catchupNegativeThreshold, settings.catchupPositiveThreshold,
                settings.catchupSpeed, settings.slowdownSpeed, settings.driftEmaDuration, settings.dynamicAdjustment,
                settings.dynamicAdjustmentTolerance, settings.deliveryTimeEmaDuration));
        Assert.Equal(60, template.GetComponent<SnapshotNetworkTransform>()!.sendRate);

        using var w = new Support.TestWorld();
        var a = w.World.Instantiate(template).GetComponent<SnapshotNetworkTransform>()!;
        var b = w.World.Instantiate(template).GetComponent<SnapshotNetworkTransform>()!;
        // If the settings object were shared between the copies, b and the template would read 5
        // as well.
        a.Settings.bufferTimeMultiplier = 5;
        Assert.Equal(2.0, b.Settings.bufferTimeMultiplier);
        Assert.Equal(2.0, settings.bufferTimeMultiplier);
    }

    // frame time, frames → snapshots sent after the first frame's (30 network ticks a second)
    [Theory]
    [InlineData(1.0 / 240, 240, 30, 31)]
    [InlineData(0.1, 10, 10, 10)]
    public void The_owner_sends_at_once_and_then_at_most_one_snapshot_a_network_tick(double frame, int frames, int least, int most)
    {
        // After the spawn only the host's world is stepped, with RunFrame and not through the
        // pair, so the test picks the exact frame time.
        using var peers = new OnlinePeers();
        peers.SpawnBody(clientOwns: false, Start);
        var net = peers.World.Net;
        // Read after the spawn, so the messages it sent are left out of the count.
        var before = net.MessagesSent;
        peers.World.RunFrame(frame);
        Assert.Equal(before + 1, net.MessagesSent);

        before = net.MessagesSent;
        // 240 frames of 1/240 s make one second and 30 ticks, with one more allowed for where the
        // ticks fall. A frame of 0.1 s spans three ticks but still sends one snapshot, so ten
        // frames send ten. The sendRate of 60 does not lift the rate above the tick's.
        for (var i = 0; i < frames; i++) peers.World.RunFrame(frame);
        Assert.InRange(net.MessagesSent - before, least, most);
    }

    // owned by the client, the template's KeepNonOwnerDynamic and body type → the body type on the host and on the client
    [Theory]
    [InlineData(false, false, BodyType.Dynamic, BodyType.Dynamic, BodyType.Kinematic)]
    [InlineData(false, true, BodyType.Dynamic, BodyType.Dynamic, BodyType.Dynamic)]
    [InlineData(true, false, BodyType.Dynamic, BodyType.Kinematic, BodyType.Dynamic)]
    [InlineData(false, false, BodyType.Kinematic, BodyType.Dynamic, BodyType.Kinematic)]
    [InlineData(false, false, BodyType.Static, BodyType.Static, BodyType.Kinematic)]
    [InlineData(true, true, BodyType.Static, BodyType.Static, BodyType.Static)]
    public void The_owner_simulates_its_body_and_the_other_peer_moves_its_copy_by_code(
        bool clientOwns, bool keepDynamic, BodyType template, BodyType onHost, BodyType onClient)
    {
        using var peers = new OnlinePeers(bodyTemplate: _ => OnlinePeers.BodyTemplate(t => t.KeepNonOwnerDynamic = keepDynamic, template));
        var host = peers.SpawnBody(clientOwns, Start);
        var client = peers.OnClient<SnapshotNetworkTransform>(host);
        // The owner's body becomes dynamic even from a kinematic template, but a static one stays
        // static. The other peer's copy becomes kinematic whatever the template says, unless
        // KeepNonOwnerDynamic is set; then it keeps the template's type, static included.
        Assert.Equal(onHost, host.GetComponent<Body>()!.BodyType);
        Assert.Equal(onClient, client.GetComponent<Body>()!.BodyType);
    }

    [Fact]
    public void Snapshots_move_a_kept_dynamic_copy_but_a_static_one_stays_with_one_warning()
    {
        foreach (var type in new[] { BodyType.Dynamic, BodyType.Static })
        {
            using var peers = new OnlinePeers(bodyTemplate: _ => OnlinePeers.BodyTemplate(t => t.KeepNonOwnerDynamic = true, type));
            var host = peers.SpawnBody(clientOwns: false, Start);
            var client = peers.OnClient<SnapshotNetworkTransform>(host);
            // This teleports the Body and not the SnapshotNetworkTransform, so the new place
            // reaches the client as ordinary snapshots and not as a teleport call.
            host.GetComponent<Body>()!.Teleport(new Vector2(5, 2), 30f);
            // Seconds, not a few frames: on a loaded machine the snapshots' way can stall for a while.
            var moved = peers.RunUntil(() => Vector2.Distance(client.Transform.Position2D, new Vector2(5, 2)) < 1e-3f, 5);

            // For the static body the wait runs its full five seconds. Snapshots keep coming all
            // that time, which is what makes the single warning below worth checking.
            Assert.Equal(type == BodyType.Dynamic, moved);
            Assert.Equal(type == BodyType.Static ? 1 : 0, OnlinePeers.Lines(peers.Client, LogLevel.Warning, "static body"));
        }
    }

    // owned by the client, asked by the host → the body lands at the target on both peers and no buffer holds anything
    // older; a client asking about a body it does not own moves nothing
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_teleport_moves_the_body_on_every_peer_and_empties_their_playback_buffers(bool clientOwns, bool hostAsks)
    {
        using var peers = new OnlinePeers();
        var host = peers.SpawnBody(clientOwns, Start);
        var client = peers.OnClient<SnapshotNetworkTransform>(host);
        var (owner, copy) = clientOwns ? (client, host) : (host, client);
        // The copy must hold snapshots first, or finding its buffer empty at the end would prove
        // nothing.
        Assert.True(peers.RunUntil(() => copy.BufferedSnapshots > 0));
        owner.Enabled = false; // no more snapshots: what the copy holds now came before the teleport
        // Gives snapshots already on their way time to land before the teleport is asked for.
        peers.RunFor(0.2);
        Assert.True(copy.BufferedSnapshots > 0);
        var asker = hostAsks ? host : client;
        var target = new Vector2(6, -3);

        asker.Teleport(target, 90f);

        // The refusal is logged on the client within the call itself, as no frame has run since.
        // The 0.3 s that follow give a message time to reach the host, had one been sent.
        if (!hostAsks && !clientOwns)
        {
            Assert.Equal(1, OnlinePeers.Lines(peers.Client, LogLevel.Error, "may be teleported only by its owner or the host"));
            peers.RunFor(0.3);
            Assert.Equal((Start, Start), (host.Position, client.Position));
            return;
        }
        // The asker's body moves at once, before any frame runs, even when the asker is the host
        // and the client owns the body.
        Assert.Equal(target, asker.Position);
        Assert.True(peers.RunUntil(() => host.Position == target && client.Position == target));
        // The owner is still disabled, so nothing refills the buffer and the count shows the
        // teleport's own effect.
        Assert.Equal(0, copy.BufferedSnapshots);
        // The angle crosses the link as a quaternion, so it is compared to three decimals and not
        // exactly.
        Assert.Equal(90f, host.GetComponent<Body>()!.Rotation, 3);
        Assert.Equal(90f, client.GetComponent<Body>()!.Rotation, 3);
    }

    // owned by the client, set on the host → the velocity the owner's body takes, and where a refusal is logged
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, true)]
    public void A_velocity_is_set_where_the_body_is_simulated_and_a_client_may_not_set_one_it_does_not_own(
        bool clientOwns, bool hostSets, bool applied, bool refused)
    {
        using var peers = new OnlinePeers();
        var host = peers.SpawnBody(clientOwns, Start);
        var client = peers.OnClient<SnapshotNetworkTransform>(host);
        var (owner, copy) = clientOwns ? (client, host) : (host, client);
        var setter = hostSets ? host : client;
        var velocity = new Vector2(2, -1);

        setter.SetVelocity(velocity);

        // The owner takes the velocity within the call. A setter that does not own the body must
        // not show it on its own copy: the request has to travel to the owner first.
        if (setter == owner) Assert.Equal(velocity, owner.GetVelocity());
        else Assert.NotEqual(velocity, setter.GetVelocity());
        // The result is ignored because the refused case is meant to run out the five seconds; the
        // next line judges both outcomes. Without gravity nothing pulls the body off the exact
        // velocity.
        peers.RunUntil(() => owner.GetVelocity() == velocity, 5);
        Assert.Equal(applied, owner.GetVelocity() == velocity);
        // The refusal belongs in the log of the client that asked.
        Assert.Equal(refused ? 1 : 0, OnlinePeers.Lines(peers.Client, LogLevel.Error, "may be set only by its owner or the host"));
        Assert.Equal(0, OnlinePeers.Lines(peers.World, LogLevel.Error, ""));
    }

    [Fact]
    public void With_jitter_the_buffer_time_follows_every_snapshot_and_stays_at_least_two_send_intervals()
    {
        using var peers = new OnlinePeers(new LinkConditions { LatencyMilliseconds = 20, JitterMilliseconds = 30 });
        var host = peers.SpawnBody(clientOwns: false, Start);
        var copy = peers.OnClient<SnapshotNetworkTransform>(host);
        var seen = new List<double>();
        peers.Pair.AfterFrame = () => seen.Add(copy.Settings.bufferTimeMultiplier);
        // On a busy machine long frames take in snapshots in bunches and show fewer of the values between, and the
        // jitter's spread builds up over more snapshots: the wait is for the values, not for a span of time.
        peers.RunUntil(() => seen.Distinct().Count() > 20 && seen.Max() > 2.2, 30);

        // The multiplier is 1 + deviation / interval plus a tolerance of 1, so it cannot fall
        // below 2. Passing 2.2 takes a deviation of a fifth of an interval, about 6.7 ms at 30
        // snapshots a second.
        Assert.All(seen, m => Assert.True(m >= 2.0, $"multiplier {m}"));
        Assert.True(seen.Distinct().Count() > 20, $"{seen.Distinct().Count()} values");
        Assert.True(seen.Max() > 2.2, $"at most {seen.Max()}");
        // The interval is the network tick's 1/30 s, although sendRate is 60: a multiplier of 2.2
        // means a buffer of about 73 ms.
        Assert.Equal(seen[^1] / 30.0, copy.BufferTime, 9);
    }

    /// <summary>
    /// The wording is data. The test and Forged pick the sender, the owner and the spoiled field
    /// from phrases in these strings, so rewording one can silently turn it into another case; a
    /// teleport that matches no label in the switch goes out as a snapshot.
    /// </summary>
    public static TheoryData<string> Forgeries => new()
    {
        "a client's snapshot of a host body",
        "the owner's snapshot with a NaN position",
        "the owner's snapshot beyond the position limit",
        "the owner's snapshot faster than the speed limit",
        "a client's teleport of a host body",
        "the owner's teleport beyond the position limit",
        "the owner's teleport stamped far ahead of the host's clock",
        "the owner's snapshot stamped far ahead of the host's clock",
        "a client's velocity call to the host",
        "the host's snapshot with a NaN velocity",
        "the host's teleport beyond the position limit",
        "the host's snapshot of the client's own body",
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_flood_of_forged_calls_changes_nothing_is_logged_a_few_lines_a_second_and_the_peers_go_on(string forgery)
    {
        var fromHost = forgery.StartsWith("the host", StringComparison.Ordinal);
        // "The owner's" means a client-owned body here, since the host's own forgeries start with
        // "the host". "A client's snapshot of a host body" matches neither phrase, so the host
        // owns that one.
        var clientOwns = forgery.Contains("owner", StringComparison.Ordinal) || forgery.Contains("client's own", StringComparison.Ordinal);
        // Only the sending peer gets the forger template; the victim has the real transform under
        // the same key. The "plain" template is registered on both for the check at the end.
        using var peers = new OnlinePeers(
            bodyTemplate: isHost => isHost == fromHost ? ForgerTemplate() : OnlinePeers.BodyTemplate(),
            prepare: (world, _) => world.Net.RegisterTemplate("plain", OnlinePeers.BodyTemplate(name: "plain")));
        // An exception from a callback during the flood must not leave the frame and end the test
        // before the counts are read.
        peers.World.RethrowCallbackExceptions = peers.Client.RethrowCallbackExceptions = false;
        var hostObject = peers.World.Instantiate(peers.World.Net.TemplateFor(OnlinePeers.BodyKey), new Vector3(Start, 0), 0f);
        var net = hostObject.GetComponent<NetworkObject>()!;
        Assert.True(clientOwns ? net.SpawnWithOwnership(peers.ClientId) : net.Spawn());
        var clientObject = peers.OnClient<NetworkObject>(net);
        var forger = (fromHost ? hostObject : clientObject.Owner).GetComponent<CallForger>()!;
        // The victim is the same networked object on the peer opposite the forger.
        var victim = (fromHost ? clientObject.Owner : hostObject).GetComponent<SnapshotNetworkTransform>()!;
        var victimWorld = fromHost ? peers.Client : peers.World;
        var (call, bytes) = Forged(forgery);
        // Refusals and log lines are running totals, so both are measured from here.
        var refusedBefore = victimWorld.Net.Refused;
        var errorsBefore = OnlinePeers.Lines(victimWorld, LogLevel.Error, "");

        var floodStart = victimWorld.Time.UnscaledTimeAsDouble;
        for (var i = 0; i < 300; i++) Assert.True(forger.Send(call, bytes));
        // On a loaded machine the flood may take more than a second of the victim's time to arrive; each second it
        // spans may log its five lines and the one that counts the rest.
        peers.RunUntil(() => victimWorld.Net.Refused - refusedBefore >= 300, 10);
        peers.RunFor(0.5);
        // Rounded up, because a second begun may log its full share: 1.3 s counts as 2 and allows
        // 12 lines.
        var seconds = Math.Ceiling(victimWorld.Time.UnscaledTimeAsDouble - floodStart);

        Assert.True(victimWorld.Net.Refused - refusedBefore >= 300, $"{victimWorld.Net.Refused - refusedBefore} refused");
        Assert.InRange(OnlinePeers.Lines(victimWorld, LogLevel.Error, "") - errorsBefore, 1, 6 * (int)seconds);
        Assert.Equal(Start, victim.Position);
        Assert.Equal(Vector2.Zero, victim.GetVelocity());
        // The forging peer has no SnapshotNetworkTransform on this object, so a snapshot held here
        // could only come from a forgery.
        Assert.Equal(0, victim.BufferedSnapshots);

        // A fresh object with the ordinary template on both sides has to spawn and teleport across
        // the same connection, which shows that the flood did not cost the client its session.
        var plain = peers.World.Instantiate(peers.World.Net.TemplateFor("plain"), new Vector3(Start, 0), 0f).GetComponent<SnapshotNetworkTransform>()!;
        Assert.True(plain.GetComponent<NetworkObject>()!.Spawn());
        var plainCopy = peers.OnClient<SnapshotNetworkTransform>(plain);
        plain.Teleport(new Vector2(4, 4));
        Assert.True(peers.RunUntil(() => plainCopy.Position == new Vector2(4, 4)), "the host no longer serves its client");
    }

    /// <summary>
    /// The same components as OnlinePeers.BodyTemplate, in the same order, with CallForger where
    /// SnapshotNetworkTransform would be.
    /// </summary>
    private static SceneObject ForgerTemplate()
    {
        var o = new SceneObject("ball");
        o.AddComponent<NetworkObject>();
        o.AddComponent<Body>();
        o.AddComponent<CircleCollider>().Radius = 0.5f;
        o.AddComponent<CallForger>();
        return o;
    }

    /// <summary>
    /// Builds the payload in the order the real call carries it and pairs it with the call's
    /// number. Each forgery breaks one rule and is otherwise plausible, so a refusal can be put
    /// down to that rule.
    /// </summary>
    private static (byte Call, byte[] Bytes) Forged(string forgery)
    {
        var w = new NetWriter();
        byte call;
        switch (forgery)
        {
            case "a client's teleport of a host body" or "the owner's teleport beyond the position limit" or "the host's teleport beyond the position limit"
                or "the owner's teleport stamped far ahead of the host's clock":
                var ahead = forgery.Contains("ahead", StringComparison.Ordinal);
                // (3, 3) is an acceptable place, which leaves the sender or the time stamp as the
                // only thing wrong; the other teleports go to x = 5000, beyond the limit.
                w.WriteVector2(forgery.StartsWith("a client", StringComparison.Ordinal) || ahead ? new Vector2(3, 3) : new Vector2(5000, 0));
                w.WriteQuaternion(Quaternion.Identity);
                // The host's clock has run about a second: a stamp a day on would hold out every honest snapshot till then.
                w.WriteDouble(ahead ? 86_400.0 : 1.0);
                call = forgery.StartsWith("the host", StringComparison.Ordinal) ? CallForger.TeleportToAll : CallForger.TeleportToHost;
                break;
            case "a client's velocity call to the host":
                // The payload is ordinary; what is wrong is that this client does not own the
                // body.
                w.WriteVector2(new Vector2(10, 0));
                call = CallForger.VelocityToHost;
                break;
            default:
                // A well-formed snapshot to start from. When the forgery lies in who sends it,
                // none of the conditions below apply and it goes out unchanged.
                var s = new TransformSnapshot { remoteTime = 1, position = new Vector2(7, 7) };
                if (forgery.Contains("NaN position", StringComparison.Ordinal)) s.position = new Vector2(float.NaN, 0);
                if (forgery.Contains("NaN velocity", StringComparison.Ordinal)) s.velocity = new Vector2(0, float.NaN);
                if (forgery.Contains("position limit", StringComparison.Ordinal)) s.position = new Vector2(0, -5000);
                if (forgery.Contains("speed limit", StringComparison.Ordinal)) s.velocity = new Vector2(4000, 0);
                if (forgery.Contains("ahead", StringComparison.Ordinal)) s.remoteTime = 86_400.0;
                // Written only after the field has been spoiled, since the bytes are fixed from
                // here on.
                s.Write(w);
                call = forgery.StartsWith("the host", StringComparison.Ordinal) ? CallForger.SnapshotToClients : CallForger.SnapshotToHost;
                break;
        }
        return (call, w.Written.ToArray());
    }
}
