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
}

/// <summary>The UDP transport: LiteNetLib with one reliable-ordered and one sequenced channel.</summary>
internal sealed class LiteNetTransport : INetEventListener
{
    private readonly ITransportEvents events;
    private readonly NetManager net;
    private readonly Dictionary<int, NetPeer> peers = new();
    private string key = "";

    public LiteNetTransport(ITransportEvents events)
    {
        this.events = events;
        net = new NetManager(this)
        {
            ChannelsCount = 2,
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

    public long PacketsSent => net.Statistics.PacketsSent;

    public bool StartServer(NetSettings settings)
    {
        key = settings.ConnectionKey;
        net.DisconnectTimeout = settings.DisconnectTimeoutMilliseconds;
        var listen = string.IsNullOrEmpty(settings.ListenAddress) ? IPAddress.Any : IPAddress.Parse(settings.ListenAddress);
        return net.Start(listen, IPAddress.IPv6None, settings.Port);
    }

    public bool StartClient(NetSettings settings)
    {
        key = settings.ConnectionKey;
        net.DisconnectTimeout = settings.DisconnectTimeoutMilliseconds;
        if (!net.Start()) return false;
        return net.Connect(settings.Address, settings.Port, key) != null;
    }

    public void Send(int connection, ReadOnlySpan<byte> data, NetDelivery delivery)
    {
        if (!peers.TryGetValue(connection, out var peer)) return;
        peer.Send(data, (byte)delivery, delivery == NetDelivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
    }

    public IEnumerable<int> Connections => peers.Keys;

    public void Poll() => net.PollEvents();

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
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (!events.AcceptsConnection())
        {
            request.Reject();
            return;
        }
        request.AcceptIfKey(key);
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        peers[peer.Id] = peer;
        events.Connected(peer.Id);
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        peers.Remove(peer.Id);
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
        var delivery = channel == (byte)NetDelivery.Reliable && method == DeliveryMethod.ReliableOrdered
            ? NetDelivery.Reliable
            : NetDelivery.Unreliable;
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
