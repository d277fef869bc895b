using System.Net;
using System.Net.Sockets;

namespace Ragstick.Engine.Net;

/// <summary>The conditions of a simulated link, each way.</summary>
public sealed record LinkConditions
{
    /// <summary>Delay added to every datagram, in milliseconds.</summary>
    public double LatencyMilliseconds { get; init; }
    /// <summary>Up to this much more delay, drawn per datagram (which also reorders them).</summary>
    public double JitterMilliseconds { get; init; }
    /// <summary>Chance that a datagram is lost.</summary>
    public double LossChance { get; init; }
    /// <summary>Chance that a datagram is delivered twice.</summary>
    public double DuplicateChance { get; init; }

    public static readonly LinkConditions Perfect = new();
}

/// <summary>
/// A loopback relay between a client and a host that delays, reorders, drops and duplicates datagrams, so
/// sessions can be tried over a bad link on one machine. The client connects to <see cref="Port"/>; the
/// relay forwards to the host's port. It binds to the loopback address only.
/// </summary>
public sealed class LinkSimulator : IDisposable
{
    private readonly UdpClient front;
    private readonly UdpClient back;
    private readonly IPEndPoint host;
    private readonly LinkConditions conditions;
    private readonly Random random;
    private readonly PriorityQueue<(byte[] Data, bool ToHost), long> pending = new();
    private readonly object gate = new();
    private readonly Thread[] threads;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private volatile bool running = true;
    private IPEndPoint? client;
    private readonly List<byte[]> recorded = new();

    public LinkSimulator(int hostPort, LinkConditions conditions, int seed = 1)
    {
        this.conditions = conditions;
        random = new Random(seed);
        host = new IPEndPoint(IPAddress.Loopback, hostPort);
        front = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        front.Client.ReceiveTimeout = back.Client.ReceiveTimeout = 50;
        threads = [new Thread(() => Relay(front, toHost: true)), new Thread(() => Relay(back, toHost: false)), new Thread(Deliver)];
        foreach (var t in threads)
        {
            t.IsBackground = true;
            t.Start();
        }
    }

    /// <summary>The port the client connects to.</summary>
    public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    public long Forwarded { get; private set; }

    /// <summary>Datagrams the relay keeps of what the client sent, to replay them.</summary>
    public const int RecordLimit = 10_000;

    /// <summary>The first datagrams the client sent towards the host (up to <see cref="RecordLimit"/>).</summary>
    public byte[][] RecordedToHost()
    {
        lock (gate) return recorded.ToArray();
    }

    /// <summary>
    /// Sends a datagram to the host from the relay's own socket, so the host sees it come from the address and
    /// port the client's traffic comes from (a spoofed or replayed packet).
    /// </summary>
    public void SendToHost(ReadOnlySpan<byte> datagram) => back.Client.SendTo(datagram, SocketFlags.None, host);

    private void Relay(UdpClient socket, bool toHost)
    {
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (running)
        {
            byte[] data;
            try { data = socket.Receive(ref from); }
            catch (SocketException) { continue; }
            catch (ObjectDisposedException) { return; }
            if (toHost) client = from;
            lock (gate)
            {
                if (toHost && recorded.Count < RecordLimit) recorded.Add(data);
                if (random.NextDouble() < conditions.LossChance) continue;
                var copies = random.NextDouble() < conditions.DuplicateChance ? 2 : 1;
                for (var i = 0; i < copies; i++)
                {
                    var delay = conditions.LatencyMilliseconds + random.NextDouble() * conditions.JitterMilliseconds;
                    pending.Enqueue((data, toHost), clock.ElapsedTicks + (long)(delay * System.Diagnostics.Stopwatch.Frequency / 1000.0));
                }
                Monitor.Pulse(gate);
            }
        }
    }

    private void Deliver()
    {
        while (running)
        {
            (byte[] Data, bool ToHost) next;
            lock (gate)
            {
                if (!pending.TryPeek(out next, out var due))
                {
                    Monitor.Wait(gate, 20);
                    continue;
                }
                var wait = (due - clock.ElapsedTicks) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
                if (wait > 0.5)
                {
                    Monitor.Wait(gate, TimeSpan.FromMilliseconds(Math.Min(wait, 20)));
                    continue;
                }
                pending.Dequeue();
            }
            try
            {
                if (next.ToHost) back.Send(next.Data, next.Data.Length, host);
                else if (client is { } c) front.Send(next.Data, next.Data.Length, c);
                Forwarded++;
            }
            catch (SocketException) { }
            catch (ObjectDisposedException) { return; }
        }
    }

    public void Dispose()
    {
        running = false;
        lock (gate) Monitor.PulseAll(gate);
        foreach (var t in threads) t.Join(500);
        front.Dispose();
        back.Dispose();
    }
}
