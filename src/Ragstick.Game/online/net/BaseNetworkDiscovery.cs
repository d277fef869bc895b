using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// LAN discovery over one UDP socket, in one of two roles: searching (a request broadcast to <see cref="Port"/>,
/// answers read) or answering (bound to <see cref="Port"/>, each request answered). Every datagram starts with
/// the application identifier (8 bytes) and the message type (1 byte), little-endian, then the request or answer
/// record. The socket is read on the main loop each frame, so the answers and everything behind them run there.
/// Nothing from the network is trusted: foreign or stray datagrams are dropped (the too short and the malformed
/// with a rate-limited log line), every read is bounded by the datagram, and at most <see cref="DatagramsPerSecond"/>
/// are handled a second.
/// </summary>
public abstract class BaseNetworkDiscovery<TRequest, TResponse> : Component
    where TRequest : class, INetSerializable, new()
    where TResponse : class, INetSerializable, new()
{
    /// <summary>A datagram is built in this many bytes, which may grow up to <see cref="MaxDatagramBytes"/>.</summary>
    public const int DatagramCapacity = 1024;

    /// <summary>The largest datagram discovery builds; a longer one is refused with an error.</summary>
    public const int MaxDatagramBytes = 65536;

    private readonly NetWriter datagram = new(DatagramCapacity);
    private readonly DatagramSocket.DatagramHandler onRequest, onAnswer;
    private DatagramSocket? socket;
    private RateLimitedLog? drops;
    private double windowStart = double.NegativeInfinity;
    private int handledInWindow;

    protected BaseNetworkDiscovery()
    {
        onRequest = ReceiveBroadcastOnce;
        onAnswer = ReceiveResponseOnce;
    }

    /// <summary>The discovery port: the answering role binds it, the searching role sends to it (0 lets the system pick the answering port).</summary>
    public ushort Port { get; set; }

    public long UniqueApplicationId { get; set; }

    /// <summary>Where requests are sent: the network's broadcast address (loopback in tests).</summary>
    public string BroadcastAddress { get; set; } = "";

    /// <summary>The local address both roles bind to; empty binds every address.</summary>
    public string BindAddress { get; set; } = "";

    public int DatagramsPerSecond { get; set; }

    public bool IsRunning { get; private set; }
    public bool IsServer { get; private set; }
    public bool IsClient { get; private set; }

    /// <summary>The port the running role's socket is bound to; 0 while off.</summary>
    public int LocalPort => socket?.LocalPort ?? 0;

    private RateLimitedLog Drops => drops ??= new RateLimitedLog(World.Log, () => World.Time.UnscaledTimeAsDouble);

    public void StartServer() => OpenDiscovery(isServer: true);

    public void StartClient() => OpenDiscovery(isServer: false);

    public void StopDiscovery()
    {
        IsClient = IsRunning = IsServer = false;
        socket?.Close();
        socket = null;
    }

    /// <summary>Sends one request to <see cref="BroadcastAddress"/> at <see cref="Port"/>; only while searching.</summary>
    public void ClientBroadcast(TRequest request)
    {
        if (!IsClient) throw new InvalidOperationException("A discovery request can only be broadcast while searching for hosts.");
        if (!IPAddress.TryParse(BroadcastAddress, out var to) || to.AddressFamily != AddressFamily.InterNetwork)
        {
            World.Log.Error($"The discovery broadcast address '{BroadcastAddress}' is not an IPv4 address; no request was sent.");
            return;
        }
        if (Build(DiscoveryMessageType.BroadCast, request)) Send(new IPEndPoint(to, Port));
    }

    /// <summary>Builds the answer to a request; false sends none.</summary>
    protected abstract bool AnswerBroadcast(IPEndPoint sender, TRequest request, out TResponse response);

    /// <summary>An answer arrived.</summary>
    protected abstract void OnResponse(IPEndPoint sender, TResponse response);

    protected override void OnFrame() => socket?.Poll(IsServer ? onRequest : onAnswer);

    protected override void OnDestroy() => StopDiscovery();

    private void OpenDiscovery(bool isServer)
    {
        StopDiscovery();
        socket = DatagramSocket.Open(BindAddress, isServer ? Port : 0, out var error);
        if (socket == null)
        {
            World.Log.Error($"LAN discovery could not start {(isServer ? "answering" : "searching")}: {error}.");
            return;
        }
        IsServer = isServer;
        IsClient = !isServer;
        IsRunning = true;
    }

    private void ReceiveResponseOnce(IPEndPoint sender, ReadOnlySpan<byte> data)
    {
        if (!TryRead(sender, data, DiscoveryMessageType.Response, out TResponse? response)) return;
        try { OnResponse(sender, response); }
        catch (Exception e) { World.Log.Error($"A discovery answer from {sender} could not be handled: {e}"); }
    }

    private void ReceiveBroadcastOnce(IPEndPoint sender, ReadOnlySpan<byte> data)
    {
        if (!TryRead(sender, data, DiscoveryMessageType.BroadCast, out TRequest? request)) return;
        try
        {
            if (AnswerBroadcast(sender, request, out var response) && Build(DiscoveryMessageType.Response, response)) Send(sender);
        }
        catch (Exception e) { World.Log.Error($"A discovery request from {sender} could not be answered: {e}"); }
    }

    // The record a datagram of the expected type carries, when it is this application's, within the rate and whole.
    private bool TryRead<T>(IPEndPoint sender, ReadOnlySpan<byte> data, DiscoveryMessageType type, [NotNullWhen(true)] out T? record)
        where T : class, INetSerializable, new()
    {
        record = null;
        var reader = new NetReader(data);
        if (!CheckHeader(ref reader, type, sender) || !WithinRate(sender)) return false;
        var read = new T();
        read.Read(ref reader);
        if (reader.Failed)
        {
            Drops.Error("malformed", $"A malformed discovery {Kind(type)} from {sender} ({data.Length} bytes) was dropped.");
            return false;
        }
        record = read;
        return true;
    }

    private static string Kind(DiscoveryMessageType type) => type == DiscoveryMessageType.Response ? "answer" : "request";

    // Another application's datagrams and the other role's are dropped without a word; one too short to say
    // whose it is is logged.
    private bool CheckHeader(ref NetReader reader, DiscoveryMessageType expected, IPEndPoint sender)
    {
        var id = reader.ReadUInt64();
        if (!reader.Failed && (long)id != UniqueApplicationId) return false;
        var type = reader.ReadByte();
        if (reader.Failed)
        {
            Drops.Error("short", $"A discovery datagram from {sender} too short for its header ({reader.Position + reader.Remaining} bytes) was dropped.");
            return false;
        }
        return type == (byte)expected;
    }

    private bool WithinRate(IPEndPoint sender)
    {
        var now = World.Time.UnscaledTimeAsDouble;
        if (now - windowStart >= 1.0)
        {
            windowStart = now;
            handledInWindow = 0;
        }
        if (handledInWindow >= DatagramsPerSecond)
        {
            Drops.Error("rate", $"A discovery datagram from {sender} over the limit of {DatagramsPerSecond} a second was dropped.");
            return false;
        }
        handledInWindow++;
        return true;
    }

    private bool Build(DiscoveryMessageType type, INetSerializable body)
    {
        datagram.Clear();
        datagram.WriteUInt64((ulong)UniqueApplicationId);
        datagram.WriteByte((byte)type);
        body.Write(datagram);
        if (datagram.Length <= MaxDatagramBytes) return true;
        World.Log.Error($"A discovery {Kind(type)} of {datagram.Length} bytes does not fit in {MaxDatagramBytes}; nothing was sent.");
        return false;
    }

    private void Send(IPEndPoint to)
    {
        if (socket?.Send(to, datagram.Written) is { } error) World.Log.Error($"A discovery datagram was not sent: {error}.");
    }
}
