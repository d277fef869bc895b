using System.Net;
using System.Net.Sockets;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

/// <summary>Strangers, spoofers and replays against a host on real loopback sockets.</summary>
public class NetStrangerTests
{
    private static readonly IPEndPoint Loopback = new(IPAddress.Loopback, 0);

    // A connection request as the transport sends it, with the given key, caught on its way to the host.
    private static byte[] ConnectRequest(NetPair pair, string key)
    {
        var requester = NetPair.NewWorld();
        using var relay = new LinkSimulator(pair.HostPort, LinkConditions.Perfect, seed: 3);
        Assert.True(requester.Net.StartClient(new NetSettings("127.0.0.1", relay.Port, key)));
        Assert.True(pair.RunUntil(() => relay.RecordedToHost().Length > 0, 5, requester));
        requester.Net.Shutdown(discardQueue: true);
        return relay.RecordedToHost()[0];
    }

    private static void AssertClientServed(NetPair pair, TestBall ball, TestBall copy, int score)
    {
        Assert.True(copy.SendPing());
        ball.Score.Value = score;
        Assert.True(pair.RunUntil(() => ball.Journal.Contains("ping from 1") && copy.Score.Value == score, 5), "the real client is no longer served");
        Assert.Equal(2, pair.Host.Net.ConnectedClientIds.Count);
    }

    [Fact]
    public void A_stranger_that_asks_to_connect_and_then_floods_from_its_port_is_dropped_before_the_library_sees_it()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var stranger = NetPair.NewWorld();
        using var strangerPort = new LinkSimulator(pair.HostPort, LinkConditions.Perfect, seed: 5);
        Assert.True(stranger.Net.StartClient(new NetSettings("127.0.0.1", strangerPort.Port, "wrong-key")));
        var random = new Random(11);
        var buffer = new byte[300];
        for (var i = 0; i < 10_000; i++)
        {
            var length = random.Next(1, buffer.Length);
            random.NextBytes(buffer.AsSpan(0, length));
            // Every kind of the library's packets: data on the channels, acknowledgements, pings, requests.
            buffer[0] = (byte)(buffer[0] & 0xE0 | i % 19);
            strangerPort.SendToHost(buffer.AsSpan(0, length));
            // In bursts the system's receive buffer holds, so a host starved of processor time by a busy machine
            // loses none of them before its gate sees them.
            var sent = i + 1;
            if (sent % 50 == 0) Assert.True(pair.RunUntil(() => pair.Host.Net.Refused >= sent, 5, stranger), $"the host saw {pair.Host.Net.Refused} of {sent} datagrams");
        }
        pair.RunFor(0.5, stranger);

        Assert.True(pair.Host.Net.Refused >= 10_000, $"only {pair.Host.Net.Refused} datagrams were refused");
        Assert.True(pair.Host.Log.Contains(LogLevel.Error, "from addresses outside the session were dropped"));
        Assert.DoesNotContain(pair.Host.Log.Entries, e => e.Message.Contains("Exception"));
        Assert.True(pair.Host.Log.Entries.Count < 500, "the flood flooded the log");
        Assert.Equal(0, pair.Host.Net.PendingConnectionRequests);
        AssertClientServed(pair, ball, copy, 11);
    }

    [Theory]
    [InlineData("another-key", 0)]             // refused at once: nothing is kept for it
    [InlineData(NetPair.Key, 4)]               // the right key: at most four wait for an answer at once
    public void Connection_requests_from_many_new_ports_keep_only_a_few_waiting(string key, int mostWaiting)
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var request = ConnectRequest(pair, key);
        var host = new IPEndPoint(IPAddress.Loopback, pair.HostPort);
        var mostSeen = 0;
        for (var i = 0; i < 2_000; i++)
        {
            using (var port = new UdpClient(Loopback)) port.Send(request, request.Length, host);
            if (i % 100 == 99)
            {
                Thread.Sleep(2);
                mostSeen = Math.Max(mostSeen, pair.Host.Net.PendingConnectionRequests);
            }
        }
        mostSeen = Math.Max(mostSeen, pair.Host.Net.PendingConnectionRequests);
        Assert.InRange(mostSeen, 0, mostWaiting);
        pair.RunFor(0.2);
        Assert.True(pair.Host.Log.Contains(LogLevel.Error, key == NetPair.Key ? "already wait for an answer" : "with another key were refused"));
        AssertClientServed(pair, ball, copy, 12);
    }

    [Fact]
    public void Datagrams_replayed_or_forged_from_the_clients_own_address_neither_repeat_its_calls_nor_drop_it()
    {
        using var pair = new NetPair(LinkConditions.Perfect);
        var ball = pair.SpawnBall(owner: 1);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        for (var i = 0; i < 20; i++)
        {
            Assert.True(copy.SendCount(i));
            Assert.True(copy.SendNudge(100 + i));
            pair.RunFor(0.01);
        }
        // Enough later calls that the transport's own packet numbers come round again (they have 32,768 values).
        for (var i = 0; i < 17_000; i++)
        {
            copy.SendNudge(1_000 + i);
            if (i % 250 == 249) pair.RunFor(0.005);
        }
        // What is heard before the replay: all 20 counts (a loaded machine's transport may take a while with them).
        Assert.True(pair.RunUntil(() => ball.Counted.Count >= 20, 10), $"the host heard {ball.Counted.Count} of the 20 counts");
        pair.RunFor(0.5);
        var heard = ball.Counted.ToArray();
        Assert.Equal(heard.Length, heard.Distinct().Count());

        // What the client sent first comes again from its address, and then a connection request of its own
        // with a later connection time than the real one.
        var recorded = pair.Link!.RecordedToHost();
        foreach (var datagram in recorded.Take(200)) pair.Link.SendToHost(datagram);
        var forged = recorded[0].ToArray();
        forged[5]++;
        pair.Link.SendToHost(forged);
        pair.RunFor(1.0);

        Assert.Equal(heard, ball.Counted);
        Assert.True(pair.Client.Net.IsConnectedClient);
        AssertClientServed(pair, ball, copy, 13);
    }

    [Fact]
    public void The_librarys_own_complaints_reach_the_hosts_log_a_few_lines_a_second()
    {
        using var pair = new NetPair(LinkConditions.Perfect);
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        // From the client's own address: past the gate, and no packet kind the library knows.
        var bad = new byte[] { 0x1F, 1, 2, 3, 4, 5, 6, 7 };
        for (var i = 0; i < 1_000; i++) pair.Link!.SendToHost(bad);
        int Lines() => pair.Host.Log.Entries.Count(e => e.Message.StartsWith("Network library:"));
        // The link's and the transport's threads hand them on; on a loaded machine the first complaint may take a while.
        Assert.True(pair.RunUntil(() => Lines() > 0, 10), "the library's complaints did not reach the log");
        pair.RunFor(0.5);

        Assert.InRange(Lines(), 1, 20);
        AssertClientServed(pair, ball, copy, 14);
    }

    [Fact]
    public void An_unreliable_call_sent_with_its_objects_spawn_arrives_after_the_spawn_over_a_jittery_link()
    {
        using var pair = new NetPair(new LinkConditions { LatencyMilliseconds = 5, JitterMilliseconds = 40 });
        var balls = new List<TestBall>();
        for (var i = 0; i < 30; i++)
        {
            var ball = pair.SpawnBall();
            // The transport sends on its own clock: the spawn leaves in one datagram, the call in the next.
            Thread.Sleep(8);
            Assert.True(ball.SendSync(new System.Numerics.Vector2(i, 0)));
            balls.Add(ball);
            // The next call goes only once this one has arrived, so the calls keep their order among themselves (a
            // later one would make the unreliable stream drop an earlier one) however late a loaded machine's
            // transport sends them; only the spawn can fall behind its call.
            Assert.True(pair.RunUntil(() => Heard(ball).Count > 0, 5), $"ball {i}'s call did not arrive");
        }
        pair.RunFor(0.3);

        foreach (var (ball, i) in balls.Select((b, i) => (b, i))) Assert.Equal([$"sync <{i}, 0>"], Heard(ball));
        Assert.False(pair.Client.Log.Contains(LogLevel.Error, "unknown object"));

        // What the client's copy of a ball has heard; nothing while the spawn has not arrived.
        List<string> Heard(TestBall ball) =>
            pair.Client.Net.TryGetSpawned(ball.NetworkObjectId, out var copy) ? copy.GetComponent<TestBall>()!.Journal : [];
    }
}
