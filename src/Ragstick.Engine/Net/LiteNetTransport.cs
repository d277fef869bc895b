using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Ragstick.Engine.Net;

/// <summary>What the transport reports; every call arrives on the thread that polls it (the main loop).</summary>
internal interface ITransportEvents
{
    /// <summary>Whether a new connection may be accepted at all (the key is checked by the transport).</summary>
    bool AcceptsConnection();

    void Connected(int connection);
    void Disconnected(int connection, NetDisconnectReason reason);
    void Received(int connection, ReadOnlySpan<byte> data, NetDelivery delivery);
    void Failed(string message);

    /// <summary>Datagrams the gate dropped since the last poll, or lines of the library's own log.</summary>
    void Refused(string kind, string message, long count);
}

/// <summary>
/// The UDP transport: LiteNetLib with one reliable-ordered channel and plain unreliable datagrams, behind a
/// gate that drops what strangers send before the library sees it. The unreliable stream keeps off the
/// library's sequenced channel: that channel's send queue can miss its wake-up when a message is queued just as
/// the library's thread finishes sending the ones before, and the message then waits for the channel's next
/// send, however long (a burst's last calls, or a last snapshot, stayed unsent). The session's own message
/// numbers already drop late and doubled datagrams.
/// </summary>
internal sealed class LiteNetTransport : INetEventListener
{
    private readonly ITransportEvents events;
    private readonly NetManager net;
    private readonly LiteNetGate gate = new();
    private readonly LiteNetLibraryLog.Inbox libraryLog = LiteNetLibraryLog.Open();
    private readonly Dictionary<int, NetPeer> peers = new();
    private byte[] key = [];

    public LiteNetTransport(ITransportEvents events)
    {
        this.events = events;
        net = new NetManager(this, gate)
        {
            ChannelsCount = 1,
            AutoRecycle = true,
            EnableStatistics = true,
            UpdateTime = 5,
            UnconnectedMessagesEnabled = false,
            IPv6Enabled = false,
        };
    }

    public bool IsRunning => net.IsRunning;

    public int LocalPort => net.LocalPort;

    public long BytesSent => net.Statistics.BytesSent;

    public long BytesReceived => net.Statistics.BytesReceived;

    /// <summary>Datagrams sent, counted once each has left the socket.</summary>
    public long PacketsSent => net.Statistics.PacketsSent;

    /// <summary>
    /// Datagrams received, counted as the receive thread starts on each (it takes them one at a time, so every
    /// datagram before the counted ones has been fully taken in).
    /// </summary>
    public long PacketsReceived => net.Statistics.PacketsReceived;

    /// <summary>Reliable messages waiting for the transport's update to take them into a datagram.</summary>
    public int QueuedReliable => peers.Values.Sum(p => p.GetPacketsCountInReliableQueue((byte)NetDelivery.Reliable, ordered: true));

    /// <summary>Connection requests waiting for an answer (at most the gate's cap).</summary>
    public int PendingRequests => gate.Pending;

    /// <summary>Starts listening; null when it did, else why not.</summary>
    public string? StartServer(NetSettings settings)
    {
        key = KeyBytes(settings.ConnectionKey);
        net.DisconnectTimeout = settings.DisconnectTimeoutMilliseconds;
        var listen = IPAddress.Any;
        if (!string.IsNullOrEmpty(settings.ListenAddress) && !IPAddress.TryParse(settings.ListenAddress, out listen!))
            return $"the listen address '{settings.ListenAddress}' is not an IP address";
        if (listen.AddressFamily != AddressFamily.InterNetwork)
            return $"the listen address '{settings.ListenAddress}' is not an IPv4 address";
        gate.Serve(key);
        using var scope = LiteNetLibraryLog.Enter(libraryLog);
        return net.Start(listen, IPAddress.IPv6None, settings.Port) ? null : $"port {settings.Port} on {listen} could not be opened";
    }

    /// <summary>Starts connecting; null when the attempt is under way, else why not.</summary>
    public string? StartClient(NetSettings settings)
    {
        key = KeyBytes(settings.ConnectionKey);
        net.DisconnectTimeout = settings.DisconnectTimeoutMilliseconds;
        if (settings.Port is <= 0 or > IPEndPoint.MaxPort) return $"the port {settings.Port} is out of range";
        var host = Resolve(settings.Address);
        if (host == null) return $"the address '{settings.Address}' names no IPv4 host";
        var endPoint = new IPEndPoint(host, settings.Port);
        gate.Hear(endPoint);
        using var scope = LiteNetLibraryLog.Enter(libraryLog);
        if (!net.Start()) return "no local port could be opened";
        var data = new LiteNetLib.Utils.NetDataWriter();
        data.Put(key);
        return net.Connect(endPoint, data) != null ? null : $"{endPoint} could not be reached";
    }

    private static IPAddress? Resolve(string address)
    {
        if (IPAddress.TryParse(address, out var parsed)) return parsed.AddressFamily == AddressFamily.InterNetwork ? parsed : null;
        try { return Dns.GetHostAddresses(address).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork); }
        catch (Exception e) when (e is SocketException or ArgumentException) { return null; }
    }

    // What a client presents and a host expects: the key's bytes, checked whole (never a prefix or suffix).
    private static byte[] KeyBytes(string connectionKey) => System.Text.Encoding.UTF8.GetBytes(connectionKey);

    /// <summary>Sends a message; false when it is longer than its stream carries (the reliable one splits long messages, the other does not).</summary>
    public bool Send(int connection, ReadOnlySpan<byte> data, NetDelivery delivery)
    {
        if (!peers.TryGetValue(connection, out var peer)) return true;
        var method = delivery == NetDelivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
        if (method != DeliveryMethod.ReliableOrdered && data.Length > peer.GetMaxSinglePacketSize(method)) return false;
        peer.Send(data, method);
        return true;
    }

    public IEnumerable<int> Connections => peers.Keys;

    public void Poll()
    {
        using (LiteNetLibraryLog.Enter(libraryLog)) net.PollEvents();
        var (strangers, wrongKeys, overCap, reconnects) = gate.TakeDropped();
        if (strangers > 0) events.Refused("stranger", $"{strangers} datagram(s) from addresses outside the session were dropped.", strangers);
        if (wrongKeys > 0) events.Refused("key", $"{wrongKeys} connection request(s) with another key were refused.", wrongKeys);
        if (overCap > 0)
            events.Refused("pending", $"{overCap} connection request(s) were dropped: {LiteNetGate.MaxPendingRequests} already wait for an answer.", overCap);
        if (reconnects > 0) events.Refused("reconnect", $"{reconnects} connection request(s) from a connected address were dropped.", reconnects);
        while (libraryLog.Lines.TryDequeue(out var line)) events.Refused("transport library", $"Network library: {line.Line}", 1);
        var leftOut = Interlocked.Exchange(ref libraryLog.LeftOut, 0);
        if (leftOut > 0) events.Refused("transport library", $"{leftOut} more lines of the network library were left out.", leftOut);
    }

    /// <summary>Sends what was queued this frame without waiting for the transport's own update.</summary>
    public void Flush() => net.TriggerUpdate();

    public void Disconnect(int connection)
    {
        if (peers.TryGetValue(connection, out var peer)) net.DisconnectPeer(peer);
    }

    /// <summary>Asks every peer to close; the transport keeps resending until they acknowledge.</summary>
    public void DisconnectAll() => net.DisconnectAll();

    /// <summary>Peers still connected or not yet done closing.</summary>
    public int OpenPeers => net.GetPeersCount(ConnectionState.Connected | ConnectionState.ShutdownRequested | ConnectionState.Outgoing);

    public void Stop()
    {
        net.Stop(sendDisconnectMessages: true);
        peers.Clear();
        LiteNetLibraryLog.Close(libraryLog);
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        var from = new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port);
        var data = request.Data;
        if (!events.AcceptsConnection() || !data.RawData.AsSpan(data.Position, data.AvailableBytes).SequenceEqual(key))
        {
            gate.Forget(from);
            request.Reject();
            return;
        }
        gate.Admit(from);
        request.Accept();
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        peers[peer.Id] = peer;
        events.Connected(peer.Id);
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        peers.Remove(peer.Id);
        gate.Forget(new IPEndPoint(peer.Address, peer.Port));
        events.Disconnected(peer.Id, info.Reason switch
        {
            DisconnectReason.RemoteConnectionClose => NetDisconnectReason.RemoteShutdown,
            DisconnectReason.DisconnectPeerCalled => NetDisconnectReason.LocalShutdown,
            DisconnectReason.ConnectionRejected or DisconnectReason.InvalidProtocol => NetDisconnectReason.Refused,
            _ => NetDisconnectReason.ConnectionLost,
        });
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var delivery = method == DeliveryMethod.ReliableOrdered ? NetDelivery.Reliable : NetDelivery.Unreliable;
        events.Received(peer.Id, reader.RawData.AsSpan(reader.Position, reader.AvailableBytes), delivery);
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        events.Failed($"socket error {socketError} with {endPoint}");

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) { }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
