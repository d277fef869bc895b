/*
 * Covers how discovery changes between off, searching and answering, and when a running server
 * session switches it on. Roles are started directly on the discovery object or through the
 * connection manager, and the flags, the local port and the found hosts are then checked. Whether
 * a socket was really closed is tested by binding a second one to its port, which throws while the
 * port is held. Automatic answering begins in a frame, not in the call that starts the host.
 */
using System.Net;
using System.Net.Sockets;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The two roles of discovery, and when it starts answering on its own.</summary>
public class DiscoveryRoleTests
{
    [Fact]
    public void Starting_the_answering_role_closes_the_searching_socket_and_leaves_the_found_hosts_alone()
    {
        using var world = new ConnectionWorld();
        world.StartSearching();
        using var host = new LoopbackPeer();
        // Puts one host in the found list, so the last assertion has an entry that a role change
        // could lose.
        host.Send(world.SearchEndPoint, LoopbackPeer.Datagram(ConnectionWorld.ApplicationId, 1, LoopbackPeer.Answer(7777, "Den")));
        world.Frame();
        // Kept now, because LocalPort describes the answering socket once the role changes.
        var searchPort = world.Discovery.LocalPort;
        // StartSearching pointed Port at the Requests peer, which still holds it, so answering
        // there would fail to bind.
        world.Discovery.Port = FreePort();

        world.Discovery.StartServer();

        Assert.True(world.Discovery is { IsRunning: true, IsServer: true, IsClient: false });
        // The search port is free again: its socket is closed.
        using (var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
            probe.Bind(new IPEndPoint(IPAddress.Loopback, searchPort));
        Assert.Single(world.Connection.FoundServers);
    }

    // A port nothing holds right now (taken from the system, then let go).
    private static ushort FreePort()
    {
        using var peer = new LoopbackPeer();
        return (ushort)peer.Port;
    }

    [Fact]
    public void Stopping_clears_every_role_flag_and_frees_the_port()
    {
        using var world = new ConnectionWorld();
        world.Discovery.StartServer();
        // Read before stopping, after which LocalPort is 0.
        var port = world.Discovery.LocalPort;

        world.Discovery.StopDiscovery();

        Assert.True(world.Discovery is { IsRunning: false, IsServer: false, IsClient: false, LocalPort: 0 });
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, port));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_can_only_be_broadcast_while_searching(bool answering)
    {
        // Without answering, discovery is off; with it, discovery runs in the other role. The
        // broadcast must throw in both states.
        using var world = new ConnectionWorld();
        if (answering) world.Discovery.StartServer();

        Assert.Throws<InvalidOperationException>(() => world.Discovery.ClientBroadcast(new DiscoveryBroadcastData()));
    }

    [Fact]
    public void A_port_already_taken_leaves_discovery_off_with_an_error()
    {
        using var taken = new LoopbackPeer();
        using var world = new ConnectionWorld();
        world.Discovery.Port = (ushort)taken.Port;

        world.Discovery.StartServer();

        Assert.False(world.Discovery.IsRunning);
        Assert.True(world.Logged(Engine.LogLevel.Error, "could not start answering"));
    }

    [Fact]
    public void Discovery_starts_answering_by_itself_once_when_the_session_runs_as_server()
    {
        using var world = new ConnectionWorld(ConnectionMode.Local);
        world.Connection.StartLocalHost();
        Assert.False(world.Discovery.IsRunning);

        world.Frame();
        Assert.True(world.Discovery.IsServer);

        // After a manual stop the session still runs as server, so the two frames show that the
        // automatic start does not repeat.
        world.Discovery.StopDiscovery();
        world.Frame();
        world.Frame();
        Assert.False(world.Discovery.IsRunning);
    }

    [Fact]
    public void With_starting_by_itself_turned_off_a_host_answers_nobody()
    {
        using var world = new ConnectionWorld(ConnectionMode.Local);
        // Set before the host starts, so the first frame already finds it off.
        world.Discovery.StartWithServer = false;
        world.Connection.StartLocalHost();

        world.Frame();

        Assert.False(world.Discovery.IsRunning);
    }

    [Fact]
    public void A_running_host_advertises_the_port_it_listens_on()
    {
        using var world = new ConnectionWorld();
        world.Connection.StartLANHost("Den");
        using var searcher = new LoopbackPeer();

        searcher.Send(world.DiscoveryEndPoint, LoopbackPeer.Datagram(ConnectionWorld.ApplicationId, 0));
        world.Frame();

        var answer = Assert.Single(searcher.Take());
        // Skips the nine header bytes, so the reader starts at the port.
        var reader = new NetReader(answer.AsSpan(9));
        Assert.Equal(world.World.Net.LocalPort, reader.ReadUInt16());
        // The configured game port is 0 and the system picks the real one. Without this line, the
        // comparison above would also pass if both sides were 0.
        Assert.NotEqual(0, world.World.Net.LocalPort);
    }
}
