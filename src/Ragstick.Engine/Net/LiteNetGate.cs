using System.Diagnostics;
using System.Net;
using LiteNetLib.Layers;

namespace Ragstick.Engine.Net;

/// <summary>
/// The first look at every datagram, on the transport's receive thread, before the library parses it. A host
/// lets through traffic of the peers it accepted and connection requests that carry the session's key, at
/// most <see cref="MaxPendingRequests"/> at a time; a client lets through only the host it connects to. Anything
/// else is dropped and counted, so a stranger costs the host one look at one byte, never a half-open peer.
/// </summary>
internal sealed class LiteNetGate() : PacketLayerBase(0)
{
    /// <summary>Connection requests a host keeps waiting for an answer at once; further ones are dropped.</summary>
    public const int MaxPendingRequests = 4;

    /// <summary>How long a request waits for its answer before its room goes to another.</summary>
    public static readonly TimeSpan PendingLifetime = TimeSpan.FromSeconds(3);

    // The library's packet kinds this gate tells apart (the low five bits of a datagram's first byte).
    private const byte PropertyMask = 0x1F, ConnectRequest = 6;

    private readonly object gate = new();
    // Each admitted peer with the request it was admitted by (resent while the answer is on its way).
    private readonly Dictionary<IPEndPoint, byte[]> admitted = new(EndPointComparer.Instance);
    private readonly Dictionary<IPEndPoint, (long Expiry, byte[] Request)> pending = new(EndPointComparer.Instance);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private byte[] connectData = [];
    private bool serving;
    private long strangers, wrongKeys, overCap, reconnects;

    /// <summary>As a host: requests must end with these bytes (what a client presents as its key).</summary>
    public void Serve(byte[] requestData)
    {
        lock (gate)
        {
            connectData = requestData;
            serving = true;
        }
    }

    /// <summary>As a client: only this host is heard.</summary>
    public void Hear(IPEndPoint host)
    {
        lock (gate) admitted[host] = [];
    }

    public void Admit(IPEndPoint peer)
    {
        lock (gate)
        {
            admitted[peer] = pending.Remove(peer, out var p) ? p.Request : [];
        }
    }

    /// <summary>A request answered with a refusal, or a peer that left.</summary>
    public void Forget(IPEndPoint peer)
    {
        lock (gate)
        {
            pending.Remove(peer);
            if (serving) admitted.Remove(peer);
        }
    }

    public int Pending
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>The datagrams dropped since the last call, by why; the counts start again from zero.</summary>
    public (long Strangers, long WrongKeys, long OverCap, long Reconnects) TakeDropped() =>
        (Interlocked.Exchange(ref strangers, 0), Interlocked.Exchange(ref wrongKeys, 0),
            Interlocked.Exchange(ref overCap, 0), Interlocked.Exchange(ref reconnects, 0));

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (!Admits(endPoint, data.AsSpan(0, length))) length = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) { }

    private bool Admits(IPEndPoint from, ReadOnlySpan<byte> datagram)
    {
        var request = datagram.Length > 0 && (datagram[0] & PropertyMask) == ConnectRequest;
        lock (gate)
        {
            if (admitted.TryGetValue(from, out var admittedBy))
            {
                // The request that admitted a peer is resent until its answer arrives; any other request from a
                // connected address (a forged one) would make the library drop the peer it has there.
                if (!request || !serving || datagram.SequenceEqual(admittedBy)) return true;
                Interlocked.Increment(ref reconnects);
                return false;
            }
            if (!serving || !request)
            {
                Interlocked.Increment(ref strangers);
                return false;
            }
            if (!datagram.EndsWith(connectData))
            {
                Interlocked.Increment(ref wrongKeys);
                return false;
            }
            var now = clock.ElapsedTicks;
            if (pending.TryGetValue(from, out var waiting))
            {
                pending[from] = (waiting.Expiry, datagram.ToArray());
                return true;
            }
            if (pending.Count >= MaxPendingRequests) DropExpired(now);
            if (pending.Count >= MaxPendingRequests)
            {
                Interlocked.Increment(ref overCap);
                return false;
            }
            pending[from] = (now + (long)(PendingLifetime.TotalSeconds * Stopwatch.Frequency), datagram.ToArray());
            return true;
        }
    }

    private void DropExpired(long now)
    {
        foreach (var (peer, waiting) in pending.ToArray())
            if (waiting.Expiry <= now) pending.Remove(peer);
    }
}

/// <summary>Compares endpoints by address and port alone, whatever subclass the library hands over.</summary>
internal sealed class EndPointComparer : IEqualityComparer<IPEndPoint>
{
    public static readonly EndPointComparer Instance = new();

    public bool Equals(IPEndPoint? x, IPEndPoint? y) =>
        ReferenceEquals(x, y) || x != null && y != null && x.Port == y.Port && x.Address.Equals(y.Address);

    public int GetHashCode(IPEndPoint e) => HashCode.Combine(e.Address, e.Port);
}
