/*
 * Runs a host and one client as a NetPair and checks calls and synchronised variables between a
 * ball on the host and its copy on the client. A test spawns the ball, looks up the copy, sends
 * from one side and then runs the pair until the effect shows in the other side's journal, counter
 * or value. Ownership decides who may send or write, and the host checks again whatever arrives.
 * The last tests cover delivery: a bad link, bursts of unreliable calls, and reading everything
 * that has arrived in one frame.
 */
using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

public class NetCallTests
{
    [Fact]
    public void A_host_call_runs_on_the_host_at_sending_and_on_the_client_on_arrival_unless_it_is_for_clients_only()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        Assert.True(ball.SendFlash(5));
        Assert.Equal(["flash 5"], ball.Journal);
        Assert.True(ball.SendWhisper(6));
        // Both calls must arrive before the order is compared; the whisper then shows up here but
        // not in the host's own journal.
        Assert.True(pair.RunUntil(() => copy.Journal.Count == 2));
        Assert.Equal(["flash 5", "whisper 6"], copy.Journal);
        Assert.Equal(["flash 5"], ball.Journal);
        // The client's copy may not send a call that belongs to the host, so the send is refused
        // on the spot.
        Assert.False(copy.SendFlash(1));
    }

    [Fact]
    public void Calls_to_the_host_carry_the_sender_from_the_transport_and_owner_only_calls_are_refused_at_both_ends()
    {
        using var pair = new NetPair();
        var hostOwned = pair.SpawnBall();
        // Peer 1 is the client, the same number the journals show as the sender.
        var clientOwned = pair.SpawnBall(owner: 1);
        var hostOwnedCopy = pair.OnClient<TestBall>(hostOwned.NetworkObject);
        var clientOwnedCopy = pair.OnClient<TestBall>(clientOwned.NetworkObject);

        Assert.True(clientOwnedCopy.SendPush(3f));
        Assert.False(hostOwnedCopy.SendPush(3f));
        Assert.True(pair.Client.Log.Contains(LogLevel.Error, "without owning"));
        // A ping does not require ownership, so the copy whose push was just refused may send it.
        Assert.True(hostOwnedCopy.SendPing());
        Assert.True(pair.RunUntil(() => clientOwned.Journal.Count == 1 && hostOwned.Journal.Count == 1));
        Assert.Equal(["push 3 from 1"], clientOwned.Journal);
        Assert.Equal(["ping from 1"], hostOwned.Journal);

        // The same owner-only call forged past the client's own check is refused by the host.
        var forged = new NetWriter();
        forged.WriteByte(5);
        // The fields must stand in the order in which the host reads a call: the object's id comes
        // before the call's number, and the argument comes last. Otherwise the host would not get
        // as far as the ownership check that the test waits for.
        forged.WritePacked(hostOwned.NetworkObjectId);
        forged.WritePacked(0);
        forged.WriteByte(TestBall.Push);
        forged.WriteFloat(3f);
        pair.Client.Net.SendRawToHost(forged.Written, NetDelivery.Reliable);
        Assert.True(pair.RunUntil(() => pair.Host.Log.Contains(LogLevel.Error, "without owning it")));
        Assert.Equal(["ping from 1"], hostOwned.Journal);
    }

    [Fact]
    public void The_host_refuses_values_out_of_range_and_not_finite()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        // Sending succeeds even for bad values, because the range is judged on the host.
        Assert.True(copy.SendPush(500f));
        Assert.True(copy.SendPush(float.NaN));
        // The valid push goes last on the same ordered stream, so once it has arrived the two bad
        // ones have been dealt with as well.
        Assert.True(copy.SendPush(7f));
        Assert.True(pair.RunUntil(() => ball.Journal.Count == 1));
        // Gives a wrongly accepted push time to show up before the journal is compared.
        pair.RunFor(0.1);
        Assert.Equal(["push 7 from 1"], ball.Journal);
        Assert.True(pair.Host.Log.Contains(LogLevel.Error, "out of range"));
        Assert.True(pair.Host.Log.Contains(LogLevel.Error, "malformed arguments"));
    }

    [Fact]
    public void Variables_reach_the_other_peer_with_their_change_hooks_and_only_their_writer_may_change_them()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var seen = new List<(int, int)>();
        copy.Score.OnValueChanged += (before, after) => seen.Add((before, after));
        ball.Score.Value = 11;
        Assert.True(pair.RunUntil(() => copy.Score.Value == 11));
        // The score was 10 when the hook was attached, and a single entry means that the hook ran
        // once for the one change.
        Assert.Equal([(10, 11)], seen);

        // A write by the wrong peer does not throw: the value stays as it was and the error goes
        // to that peer's log.
        copy.Score.Value = 99;
        Assert.Equal(11, copy.Score.Value);
        Assert.True(pair.Client.Log.Contains(LogLevel.Error, "may not write"));

        var hostSeen = new List<Vector2>();
        ball.Aim.OnValueChanged += (_, after) => hostSeen.Add(after);
        copy.Aim.Value = new Vector2(1, -1);
        Assert.True(pair.RunUntil(() => ball.Aim.Value == new Vector2(1, -1)));
        Assert.Equal([new Vector2(1, -1)], hostSeen);
        // Aim belongs to the owner, so even the host cannot change it.
        ball.Aim.Value = Vector2.Zero;
        Assert.Equal(new Vector2(1, -1), ball.Aim.Value);
    }

    [Fact]
    public void An_owner_write_that_is_not_finite_changes_nothing_on_the_host()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var forged = new NetWriter();
        forged.WriteByte(4);
        forged.WritePacked(ball.NetworkObjectId);
        forged.WritePacked(0);
        forged.WritePacked(0);
        // The infinity is written straight into the message, after the object's id, so the host
        // has to find it while reading.
        forged.WriteVector2(new Vector2(float.PositiveInfinity, 0));
        pair.Client.Net.SendRawToHost(forged.Written, NetDelivery.Reliable);
        // A refused write changes no value to wait for, so the log entry is the sign that the
        // message has arrived.
        Assert.True(pair.RunUntil(() => pair.Host.Log.Contains(LogLevel.Error, "non-finite")));
        Assert.Equal(Vector2.Zero, ball.Aim.Value);
    }

    [Fact]
    public void Calls_reach_disabled_components_and_inactive_objects()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        // Switches off both the component and its object, so neither state may hold the call back.
        copy.Enabled = false;
        copy.Owner.SetActive(false);
        ball.SendFlash(1);
        Assert.True(pair.RunUntil(() => copy.Journal.Count == 1));
    }

    [Fact]
    public void Reliable_messages_arrive_once_and_in_order_over_a_bad_link()
    {
        // Jitter larger than the latency can reorder packets, and some are lost or doubled, so
        // resending, dropping doubles and restoring order are all put to use.
        var link = new LinkConditions { LatencyMilliseconds = 20, JitterMilliseconds = 40, LossChance = 0.15, DuplicateChance = 0.15 };
        using var pair = new NetPair(link);
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        for (var i = 0; i < 200; i++)
        {
            copy.SendCount(i);
            // Ten changes, at 0, 20 and so on up to 180, travel towards the client while the
            // counts go the other way.
            if (i % 20 == 0) ball.Score.Value = i;
            if (i % 10 == 0) pair.RunFor(0.01);
        }
        Assert.True(pair.RunUntil(() => ball.Counted.Count == 200, 15));
        // The last score goes out like any change over the lossy link: it arrives, however long that takes on a busy machine.
        Assert.True(pair.RunUntil(() => copy.Score.Value == 180, 15), $"the copy's score is {copy.Score.Value}");
        // Extra time for late doubles: a call delivered twice would make the list longer than 200.
        pair.RunFor(0.2);
        Assert.Equal(Enumerable.Range(0, 200), ball.Counted);
        // Proves that the traffic really passed through the bad link and not around it.
        Assert.True(pair.Link!.Forwarded > 0);
    }

    // A frame may send a burst of unreliable calls (a flood, a busy frame): each leaves with the transport's next
    // sends, never held back for a later call on the stream to bring it. The next burst goes only once this one has
    // arrived whole, so a call left behind would never come.
    [Fact]
    public void Every_unreliable_call_of_a_burst_arrives_without_a_later_call_to_bring_it()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        for (var burst = 0; burst < 200; burst++)
        {
            // The numbers run on from burst to burst, so burst 2 starts at 600, and the final
            // comparison would show a missing, doubled or misplaced call anywhere.
            for (var i = 0; i < 300; i++) Assert.True(copy.SendNudge(burst * 300 + i));
            Assert.True(pair.RunUntil(() => ball.Counted.Count == (burst + 1) * 300, 5),
                $"burst {burst}: {ball.Counted.Count - burst * 300} of its 300 calls arrived");
        }
        Assert.Equal(Enumerable.Range(0, 60_000), ball.Counted);
    }

    [Fact]
    public void Unreliable_calls_travel_apart_from_the_ordered_stream()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        Assert.True(pair.RunUntil(() =>
        {
            // Sends again each time the condition is checked, as a single unreliable call may be
            // lost; one arrival is enough.
            ball.SendSync(new Vector2(1, 2));
            return copy.Journal.Contains("sync <1, 2>");
        }));
    }

    [Fact]
    public void Calls_a_client_sends_between_frames_in_datagrams_apart_are_all_read_in_the_hosts_next_frame_once_delivered()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        // Setting up the pair has already sent datagrams, so only the increase counts.
        var datagramsBefore = pair.Client.Net.DatagramsSent;

        // Three bunches of calls, each taken into datagrams by its own update of the client's transport.
        for (var bunch = 0; bunch < 3; bunch++)
        {
            // Waits until the transport has emptied its queue, without running a frame. Sent at
            // once, the bunches could share datagrams and the test would no longer cover several
            // of them.
            if (bunch > 0) Assert.True(SpinWait.SpinUntil(() => pair.Client.Net.QueuedReliable == 0, TimeSpan.FromSeconds(10)));
            for (var i = 0; i < 40; i++) Assert.True(copy.SendPush(bunch));
        }
        pair.DeliverToHost();
        Assert.True(pair.Client.Net.DatagramsSent >= datagramsBefore + 3);
        // The datagrams have reached the host, but calls run only within a frame, so nothing may
        // have happened yet.
        Assert.Empty(ball.Journal);
        pair.Frame();

        // All 3 x 40 = 120 calls must have run in that single frame. The 40 pushes of bunch 2 were
        // sent last, so they would be missing if the host stopped reading early.
        Assert.Equal(120, ball.Journal.Count);
        Assert.Equal(40, ball.Journal.Count(j => j == "push 2 from 1"));
    }
}
