/*
 * Drives a connection manager over real loopback sockets and checks its host table, its events and
 * the state it leaves behind. Hosts are played either by LoopbackPeers, which send hand-made
 * answers to the world's SearchEndPoint, or by a second ConnectionWorld that really hosts. What
 * was sent is read after Frame or Await has run; Await also takes the other side's world where
 * both must advance. Calls checked without a frame in between are expected to have acted before
 * they return.
 */
using System.Net;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The connection manager: its found-host table, its operations and the order its handlers act in, on loopback.</summary>
public class ConnectionManagerTests
{
    private const long Id = ConnectionWorld.ApplicationId;

    /// <summary>
    /// The port is the game port the answer advertises, not the one it is sent from. The address
    /// under which a host is listed is not in the answer but is that of the sending peer.
    /// </summary>
    private static byte[] AnswerOf(ushort port, string name) => LoopbackPeer.Datagram(Id, 1, LoopbackPeer.Answer(port, name));

    /// <summary>
    /// Names the discovery's state for the event logs, so a log line shows what discovery was doing
    /// at the moment an event was raised.
    /// </summary>
    private static string Role(NetworkDiscovery d) => d.IsServer ? "answering" : d.IsClient ? "searching" : "off";

    [Fact]
    public void Searching_again_while_discovery_runs_sends_no_second_request_and_a_refresh_sends_one()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        // Taking the requests also clears them, so each later check counts just what was sent
        // since.
        Assert.Single(world.Requests.Take());

        world.Connection.StartLANDiscovery();
        Assert.Empty(world.Requests.Take());
        Assert.True(world.Logged(LogLevel.Info, "already running"));

        world.Connection.RefreshLANHosts();
        Assert.Single(world.Requests.Take());
    }

    [Fact]
    public void One_entry_per_address_the_later_answer_wins_and_every_answer_is_reported()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        // The table is keyed by address, so two hosts on one machine need two different loopback
        // addresses.
        using var first = new LoopbackPeer("127.0.0.1");
        using var second = new LoopbackPeer("127.0.0.2");

        first.Send(world.SearchEndPoint, AnswerOf(1000, "One"));
        first.Send(world.SearchEndPoint, AnswerOf(2000, "Two"));
        second.Send(world.SearchEndPoint, AnswerOf(3000, "Three"));
        // All three answers wait for this one frame and are handled in the order they were sent.
        world.Frame();

        // Three reports but two entries: "Two" on port 2000 replaces "One" on port 1000, as both
        // came from the same address.
        Assert.Equal([("127.0.0.1", "One"), ("127.0.0.1", "Two"), ("127.0.0.2", "Three")], world.Found);
        var table = world.Connection.FoundServers.ToDictionary(e => e.Key.ToString(), e => (e.Value.Port, e.Value.ServerName));
        Assert.Equal(new Dictionary<string, (ushort, string)> { ["127.0.0.1"] = (2000, "Two"), ["127.0.0.2"] = (3000, "Three") }, table);
    }

    [Fact]
    public void A_refresh_empties_the_table_before_it_asks_again_so_a_silent_host_is_no_longer_listed()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        using var gone = new LoopbackPeer("127.0.0.1");
        using var staying = new LoopbackPeer("127.0.0.2");
        gone.Send(world.SearchEndPoint, AnswerOf(1000, "Gone"));
        staying.Send(world.SearchEndPoint, AnswerOf(2000, "Staying"));
        world.Frame();
        // Throws away the request of the first search, so the check after the refresh counts the
        // refresh's own.
        world.Requests.Take();

        world.Connection.RefreshLANHosts();
        // No frame has run since the refresh, so the table is emptied inside the call and not when
        // new answers arrive.
        Assert.Empty(world.Connection.FoundServers);
        Assert.Single(world.Requests.Take());

        staying.Send(world.SearchEndPoint, AnswerOf(2000, "Staying"));
        world.Frame();
        Assert.Equal(["127.0.0.2"], world.Connection.FoundServers.Keys.Select(a => a.ToString()));
    }

    [Fact]
    public void Answers_from_more_addresses_than_the_table_holds_are_dropped_but_listed_hosts_still_update()
    {
        // With room for two, A and B fill the table and C is turned away with an error. B's second
        // answer still gets through, because its address is listed and needs no new place.
        using var world = new ConnectionWorld(settings: ConnectionWorld.Loopback with { FoundServerLimit = 2 });
        world.StartSearching();
        using var a = new LoopbackPeer("127.0.0.1");
        using var b = new LoopbackPeer("127.0.0.2");
        using var c = new LoopbackPeer("127.0.0.3");

        a.Send(world.SearchEndPoint, AnswerOf(1, "A"));
        b.Send(world.SearchEndPoint, AnswerOf(2, "B"));
        c.Send(world.SearchEndPoint, AnswerOf(3, "C"));
        b.Send(world.SearchEndPoint, AnswerOf(4, "B again"));
        world.Frame();

        // C is missing here as well: an answer that finds no place in the table is not reported
        // either.
        Assert.Equal([("127.0.0.1", "A"), ("127.0.0.2", "B"), ("127.0.0.2", "B again")], world.Found);
        Assert.Equal(2, world.Connection.FoundServers.Count);
        Assert.True(world.Logged(LogLevel.Error, "hosts are listed already"));
    }

    [Fact]
    public void Stopping_the_search_empties_the_table_and_reports_nothing_more()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        using var host = new LoopbackPeer();
        // Read while the search is running, because the second answer is sent to it after the
        // search has stopped.
        var searchAt = world.SearchEndPoint;
        host.Send(searchAt, AnswerOf(1000, "Den"));
        world.Frame();

        world.Connection.StopLANDiscovery();
        host.Send(searchAt, AnswerOf(1000, "Den"));
        world.Frame();

        Assert.False(world.Discovery.IsRunning);
        Assert.Empty(world.Connection.FoundServers);
        Assert.Single(world.Found);
    }

    [Fact]
    public void A_search_begun_again_after_hosting_reports_each_answer_once()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        // Discovery is switched to answering and then stopped directly, past the manager. If the
        // second search added its handler on top of the first one, the single answer below would
        // be reported twice.
        world.Discovery.StartServer();
        world.Discovery.StopDiscovery();
        world.StartSearching();
        using var host = new LoopbackPeer();

        host.Send(world.SearchEndPoint, AnswerOf(1000, "Den"));
        world.Frame();

        Assert.Single(world.Found);
    }

    [Fact]
    public void While_nothing_runs_refresh_stop_search_stop_host_and_disconnect_do_nothing()
    {
        using var world = new ConnectionWorld();

        world.Connection.RefreshLANHosts();
        world.Connection.StopLANDiscovery();
        world.Connection.StopLANHost();
        world.Connection.Disconnect();
        world.Frame();

        // Neither operation may start anything as a side effect, and having nothing to stop is not
        // logged as an error.
        Assert.False(world.Discovery.IsRunning || world.World.Net.IsListening);
        Assert.DoesNotContain(world.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_refresh_while_answering_empties_the_table_and_the_refused_broadcast_reaches_the_caller()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        using var host = new LoopbackPeer();
        host.Send(world.SearchEndPoint, AnswerOf(1000, "Den"));
        world.Frame();
        world.Discovery.Port = 0;
        // Started directly on the discovery, so it now answers while the table still lists the
        // host found before.
        world.Discovery.StartServer();

        // The exception is passed on to the caller, and the empty table afterwards shows that the
        // clearing comes before the broadcast.
        Assert.Throws<InvalidOperationException>(world.Connection.RefreshLANHosts);
        Assert.Empty(world.Connection.FoundServers);
    }

    [Fact]
    public void Connecting_to_an_address_that_never_answered_is_refused_with_an_error()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();

        // The manager connects to listed hosts, and the table is empty here, so there is no game
        // port to connect to.
        world.Connection.ConnectToLANServer(IPAddress.Parse("127.0.0.9"));

        Assert.False(world.World.Net.IsListening);
        Assert.True(world.Logged(LogLevel.Error, "No LAN host at 127.0.0.9"));
        // The refused attempt leaves the search running, so a host can still be found and chosen.
        Assert.True(world.Discovery.IsClient);
    }

    [Fact]
    public void A_LAN_session_host_and_client_handlers_act_in_order_from_hosting_to_connected()
    {
        using var host = new ConnectionWorld();
        using var client = new ConnectionWorld();
        // Each handler writes down the discovery's role as it runs, so the lists check both the
        // order of events and the state each one sees.
        var hostLog = new List<string>();
        var clientLog = new List<string>();
        host.Connection.LANServerStarted += () => hostLog.Add($"LAN host up as '{host.Discovery.ServerName}' ({Role(host.Discovery)})");
        host.World.Net.ServerStarted += () => hostLog.Add($"server started ({Role(host.Discovery)})");
        host.World.Net.ClientStarted += () => hostLog.Add($"client started ({Role(host.Discovery)})");
        host.World.Net.ClientConnected += id => hostLog.Add($"connected {id} ({Role(host.Discovery)})");
        client.Connection.LANServerFound += (address, name) => clientLog.Add($"found '{name}' at {address} ({Role(client.Discovery)})");
        client.World.Net.ClientStarted += () => clientLog.Add($"client started ({Role(client.Discovery)}, {client.Connection.FoundServers.Count} listed)");
        client.World.Net.ClientConnected += id => clientLog.Add($"connected {id}");

        host.Connection.StartLANHost("Den");
        // No frame has run: hosting raises all four events before StartLANHost returns, and
        // discovery is answering by the first of them. The host connects to itself as client 0.
        Assert.Equal(["LAN host up as 'Den' (answering)", "server started (answering)", "client started (answering)", "connected 0 (answering)"], hostLog);

        // The client searches on the port the host's discovery is really bound to.
        client.Discovery.Port = (ushort)host.Discovery.LocalPort;
        client.Connection.StartLANDiscovery();
        client.Await(() => client.Found.Count > 0, "the client found no host", host);
        // The answer must carry the port the session really listens on, since the client has no
        // other way to learn it.
        Assert.Equal(host.World.Net.LocalPort, client.Connection.FoundServers[IPAddress.Loopback].Port);

        client.Connection.ConnectToLANServer(IPAddress.Loopback);
        // Address and port come from the table's entry; the listen address stays null for a
        // client.
        Assert.Equal(("127.0.0.1", (ushort)host.World.Net.LocalPort, (string?)null), (client.Transport.Address, client.Transport.Port, client.Transport.ListenAddress));
        // Two, because the host counts itself among the connected clients.
        client.Await(() => client.World.Net.IsConnectedClient && host.World.Net.ConnectedClientIds.Count == 2, "the client did not connect", host);

        // By the time the client starts, the search is off and the table empty, so the entry's
        // address and port have to be taken from it before it is cleared.
        Assert.Equal(["found 'Den' at 127.0.0.1 (searching)", "client started (off, 0 listed)", "connected 1"], clientLog);
        // The host goes on answering searches after a player has joined.
        Assert.Equal("connected 1 (answering)", hostLog[^1]);
    }

    [Fact]
    public void A_second_LAN_host_start_while_hosting_changes_nothing()
    {
        using var host = new ConnectionWorld();
        host.Connection.StartLANHost("Den");

        // The name must stay "Den": the refusal has to come before the new name is handed to
        // discovery.
        host.Connection.StartLANHost("Other");

        Assert.Equal(1, host.ServersStarted);
        Assert.Equal("Den", host.Discovery.ServerName);
    }

    [Fact]
    public void Stopping_a_LAN_host_stops_its_discovery_when_the_server_has_stopped()
    {
        using var host = new ConnectionWorld();
        host.Connection.StartLANHost("Den");

        host.Connection.StopLANHost();
        // The session ends over some frames after the call, and discovery is checked once it has.
        host.Await(() => !host.World.Net.IsListening, "the host did not stop");

        Assert.False(host.Discovery.IsRunning);
    }

    [Fact]
    public void In_the_local_mode_both_peers_use_the_local_address_and_game_port_and_no_discovery_starts()
    {
        using var host = new ConnectionWorld(ConnectionMode.Local);
        using var client = new ConnectionWorld(ConnectionMode.Local);
        // Otherwise discovery would start by itself along with the server, as the next test shows,
        // and the check that none runs would fail.
        host.Discovery.StartWithServer = false;

        host.Connection.StartLocalHost();
        Assert.Equal("127.0.0.1", host.Transport.HostSettings.ListenAddress);
        client.Connection.GamePort = (ushort)host.World.Net.LocalPort;
        client.Connection.StartLocalClient();
        client.Await(() => client.World.Net.IsConnectedClient, "the local client did not connect", host);

        Assert.Equal(("127.0.0.1", (ushort)host.World.Net.LocalPort), (client.Transport.Address, client.Transport.Port));
        Assert.False(host.Discovery.IsRunning || client.Discovery.IsRunning);
        // ServersStarted counts LAN hosting; a local host leaves it at 0.
        Assert.Equal(0, host.ServersStarted);
    }

    [Fact]
    public void In_the_local_mode_a_server_stop_leaves_the_discovery_that_started_by_itself_running()
    {
        using var host = new ConnectionWorld(ConnectionMode.Local);
        host.Connection.StartLocalHost();
        // Discovery that starts by itself needs a frame before it runs.
        host.Frame();
        Assert.True(host.Discovery.IsServer);

        host.Connection.Disconnect();
        host.Await(() => !host.World.Net.IsListening, "the host did not stop");

        // In a LAN session the same stop ends discovery; in the local mode the manager did not
        // start it and so leaves it alone.
        Assert.True(host.Discovery.IsServer);
    }

    /// <summary>
    /// Among them plain text, an IPv6 address and one with a part above 255.
    /// </summary>
    public static TheoryData<string> BadAddresses => new() { "not an address", "::1", "256.0.0.1", "" };

    [Theory]
    [MemberData(nameof(BadAddresses))]
    public void A_local_address_the_transport_refuses_is_logged_and_starts_neither_host_nor_client(string address)
    {
        using var world = new ConnectionWorld(ConnectionMode.Local);
        world.Connection.LocalAddress = address;

        world.Connection.StartLocalHost();
        world.Connection.StartLocalClient();

        Assert.False(world.World.Net.IsListening);
        // One error from the host start and one from the client start; each gives up before the
        // session begins.
        Assert.Equal(2, world.World.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("connection data could not be set")));
    }

    [Fact]
    public void A_transport_failure_is_logged_and_shuts_the_session_down()
    {
        using var host = new ConnectionWorld();
        host.Connection.StartLANHost("Den");

        ((ITransportEvents)host.World.Net).Failed("socket error NetworkDown");
        // The failure is raised by hand on the line above; the shutdown it causes is finished some
        // frames later.
        host.Await(() => !host.World.Net.IsListening, "the session is still running");

        Assert.True(host.Logged(LogLevel.Error, "transport failed (socket error NetworkDown)"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disconnect_shuts_down_a_host_and_a_client(bool asHost)
    {
        using var host = new ConnectionWorld(ConnectionMode.Local);
        using var client = new ConnectionWorld(ConnectionMode.Local);
        host.Discovery.StartWithServer = false;
        host.Connection.StartLocalHost();
        client.Connection.GamePort = (ushort)host.World.Net.LocalPort;
        client.Connection.StartLocalClient();
        client.Await(() => client.World.Net.IsConnectedClient, "the client did not connect", host);
        var leaving = asHost ? host : client;

        leaving.Connection.Disconnect();

        // The other side's world is passed along so that both ends of the link advance while the
        // leaving one shuts down.
        leaving.Await(() => !leaving.World.Net.IsListening, "the session is still running", asHost ? client : host);
    }

    [Fact]
    public void Close_without_init_stops_a_running_search_and_returns()
    {
        // With no mode the manager is not initialised, so Close has to cope with having nothing
        // set up but still stop the search.
        using var world = new ConnectionWorld(mode: null);
        world.StartSearching();

        world.Connection.Close();

        Assert.False(world.Discovery.IsRunning);
    }

    [Fact]
    public void Close_stops_discovery_shuts_the_session_down_and_hears_no_more_of_it()
    {
        using var host = new ConnectionWorld();
        host.Connection.StartLANHost("Den");

        host.Connection.Close();
        // Discovery stops within Close itself, while the session needs frames to end.
        Assert.False(host.Discovery.IsRunning);
        host.Await(() => !host.World.Net.IsListening, "the session is still running");

        // Hosts again on the network directly, past the closed manager. A handler still attached
        // would start discovery or raise the count of LAN starts to 2; both are read before
        // another frame runs.
        Assert.True(host.World.Net.StartHost(host.Transport.HostSettings));
        Assert.False(host.Discovery.IsRunning);
        Assert.Equal(1, host.ServersStarted);
    }
}
