/*
 * Checks how sessions start, refuse peers, shut down and keep time. The tests start a host and
 * client through NetPair, or single worlds by hand, then step frames until a condition holds or a
 * time limit passes. Starting and stopping are not finished when the call returns: refusals,
 * disconnects and queued messages need further frames on both sides. Outcomes are read from
 * IsListening, the connected ids, the recorded event lists and the log.
 */
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

public class NetSessionTests
{
    [Fact]
    public void Host_and_client_raise_their_start_and_connect_events_in_order()
    {
        using var pair = new NetPair();
        // The host counts as client 0 and so sees its own connection before the client's. The
        // client sees just its own, as 1.
        Assert.Equal(["server started", "client started", "connected 0", "connected 1"], pair.HostEvents);
        Assert.Equal(["client started", "connected 1"], pair.ClientEvents);
        Assert.True(pair.Host.Net.IsHost);
        Assert.False(pair.Client.Net.IsServer);
        Assert.Equal(1ul, pair.Client.Net.LocalClientId);
    }

    [Fact]
    public void A_third_peer_and_a_peer_with_another_key_are_refused()
    {
        using var pair = new NetPair();
        var third = NetPair.NewWorld();
        var thirdEvents = NetPair.Record(third.Net);
        // StartClient answers true because it only begins the attempt; the refusal arrives later.
        // The third world is passed to RunUntil so that it is stepped along with the pair.
        Assert.True(third.Net.StartClient(pair.ClientSettings()));
        Assert.True(pair.RunUntil(() => !third.Net.IsListening, 8, third), "the third peer was not turned away");
        Assert.Contains(thirdEvents, e => e.StartsWith("disconnected"));
        Assert.False(third.Net.IsConnectedClient);
        Assert.Equal(2, pair.Host.Net.ConnectedClientIds.Count);

        // This host has no client yet, so a full session cannot be the reason for the refusal and
        // the differing key must be. The one id left is the host's own.
        using var lone = new NetPair(connect: false);
        var stranger = NetPair.NewWorld();
        Assert.True(stranger.Net.StartClient(lone.ClientSettings(key: "another-key")));
        Assert.True(lone.RunUntil(() => !stranger.Net.IsListening, 8, stranger));
        Assert.Single(lone.Host.Net.ConnectedClientIds);
    }

    [Fact]
    public void No_session_starts_without_a_connection_key()
    {
        var world = NetPair.NewWorld();
        Assert.False(world.Net.StartHost(new NetSettings("127.0.0.1", 0, "")));
        Assert.False(world.Net.IsListening);
        Assert.True(world.Log.Contains(LogLevel.Error, "connection key"));
    }

    [Theory]
    [InlineData("not-an-address", "not an IP address")]
    [InlineData("300.1.2.3", "not an IP address")]
    [InlineData("::1", "not an IPv4 address")]
    [InlineData("in use", "could not be opened")]
    public void A_host_that_cannot_listen_says_why_and_stays_stopped_so_the_next_start_works(string listen, string why)
    {
        // Holds a port open for the "in use" row, whose text is a marker and not an address.
        using var other = new NetPair(connect: false);
        var world = NetPair.NewWorld();
        var settings = listen == "in use"
            ? new NetSettings("127.0.0.1", other.HostPort, NetPair.Key) { ListenAddress = "127.0.0.1" }
            : new NetSettings("127.0.0.1", 0, NetPair.Key) { ListenAddress = listen };
        Assert.False(world.Net.StartHost(settings));
        Assert.False(world.Net.IsListening);
        Assert.False(world.Net.IsServer);
        Assert.True(world.Log.Contains(LogLevel.Error, why), string.Join(" | ", world.Log.Entries.Select(e => e.Message)));

        // The same world starts again after the failure, which would not work if the failed start
        // had left a socket or a server flag behind. Port 0 lets the system choose a free one.
        Assert.True(world.Net.StartHost(new NetSettings("127.0.0.1", 0, NetPair.Key) { ListenAddress = "127.0.0.1" }));
        Assert.True(world.Net.IsHost);
        world.Net.Shutdown(discardQueue: true);
    }

    [Fact]
    public void Shutdown_delivers_what_was_queued_and_the_client_learns_the_host_left()
    {
        using var pair = new NetPair(new LinkConditions { LatencyMilliseconds = 30, LossChance = 0.2 });
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        // No frame runs between the sends and Shutdown, so the flashes still have to cross the
        // lossy link after the shutdown was asked for.
        for (var i = 0; i < 20; i++) ball.SendFlash(i);
        pair.Host.Net.Shutdown();
        // Bounded by the shutdown's own two waits; on a busy machine the resends of a lossy link take a while.
        Assert.True(pair.RunUntil(() => !pair.Client.Net.IsListening && !pair.Host.Net.IsListening, 20));
        // Comparing the whole journal demands all twenty flashes, in order and without duplicates.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"flash {i}"), copy.Journal);
        Assert.Contains("disconnected 1 RemoteShutdown", pair.ClientEvents);
        Assert.Equal("client stopped False", pair.ClientEvents[^1]);
        Assert.Equal(["server stopped True", "client stopped True"], pair.HostEvents[^2..]);
        // Without this warning the shutdown ended because the queue was delivered, not because its
        // waiting time ran out.
        Assert.False(pair.Host.Log.Contains(LogLevel.Warning, "Shutdown stopped waiting"));
    }

    [Theory]
    [InlineData(2.5, true)]   // longer than a lost datagram's resend can take: the host keeps waiting
    [InlineData(11.0, false)] // past both of the shutdown's waits: the host gives up and says so
    public void A_host_shutdown_waits_for_a_stalled_client_only_so_long(double stallSeconds, bool hostStillWaiting)
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        for (var i = 0; i < 20; i++) ball.SendFlash(i);
        pair.Host.Net.Shutdown();
        // Only the host is stepped, so the client acknowledges nothing meanwhile.
        pair.RunHostAlone(stallSeconds);
        Assert.Equal(hostStillWaiting, pair.Host.Net.IsListening);
        Assert.Equal(!hostStillWaiting, pair.Host.Log.Contains(LogLevel.Warning, "Shutdown stopped waiting"));
        Assert.True(pair.RunUntil(() => !pair.Client.Net.IsListening && !pair.Host.Net.IsListening, 20));
        // Holds for both rows: in the 11-second one the host has already stopped, so the flashes
        // the client now reads were sent before that.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"flash {i}"), copy.Journal);
        Assert.Contains("disconnected 1 RemoteShutdown", pair.ClientEvents);
    }

    [Fact]
    public void A_client_that_leaves_tells_itself_so_and_the_host_despawns_what_it_owned()
    {
        using var pair = new NetPair();
        var owned = pair.SpawnBall(owner: 1);
        pair.OnClient<TestBall>(owned.NetworkObject);
        pair.Client.Net.Shutdown();
        // A count of 1 is the host alone. The client must have stopped as well, since both event
        // lists are read next.
        Assert.True(pair.RunUntil(() => pair.Host.Net.ConnectedClientIds.Count == 1 && !pair.Client.Net.IsListening, 8));
        Assert.Contains("disconnected 1 LocalShutdown", pair.ClientEvents);
        Assert.Contains(pair.HostEvents, e => e.StartsWith("disconnected 1"));
        Assert.False(owned.NetworkObject.IsSpawned);
    }

    [Fact]
    public void A_new_session_starts_afresh()
    {
        // Disposed by hand, not with using, because its worlds are still stepped and inspected
        // after Dispose.
        var first = new NetPair();
        first.SpawnBall();
        first.Dispose();
        first.RunFor(0.1);
        Assert.Empty(first.Host.Net.SpawnedObjects);
        Assert.False(first.Host.Net.IsListening);
        using var second = new NetPair();
        // The first pair also spawned a ball, so an id counter shared between worlds would give
        // something other than 1 here.
        Assert.Equal(1ul, second.SpawnBall().NetworkObjectId);
    }

    [Fact]
    public void Network_time_runs_while_the_game_is_paused()
    {
        using var pair = new NetPair();
        pair.Host.Time.TimeScale = 0f;
        var before = pair.Host.Net.Time.LocalTime;
        pair.RunFor(0.1);
        Assert.True(pair.Host.Net.Time.LocalTime > before);
        // The tick is rounded down from the time: 2.9 tick lengths give tick 2.
        Assert.Equal((int)Math.Floor(pair.Host.Net.Time.LocalTime * NetworkTime.TickRate), pair.Host.Net.Time.Tick);
    }

    [Fact]
    public void A_client_that_asked_for_a_while_before_the_host_took_it_does_not_lead_the_hosts_clock()
    {
        using var pair = new NetPair(connect: false);
        Assert.True(pair.Client.Net.StartClient(pair.ClientSettings()));
        // Three seconds of the client's asking while the host, busy, answers nothing.
        for (var i = 0; i < 60; i++) pair.Client.RunFrame(0.05);
        Assert.True(pair.RunUntil(() => pair.Client.Net.IsConnectedClient, 20), "the client did not connect");

        // Had the client's clock counted from its first request, it would read about three seconds
        // more than the host's.
        Assert.True(pair.Client.Net.Time.LocalTime <= pair.Host.Net.Time.LocalTime,
            $"the client's clock reads {pair.Client.Net.Time.LocalTime:F2} s, the host's {pair.Host.Net.Time.LocalTime:F2} s");
    }
}
