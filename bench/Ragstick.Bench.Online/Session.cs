using System.Diagnostics;
using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Bench.Online;

/// <summary>
/// A host and, when given, a client, framed together in real time at 60 frames a second (the network's clock and
/// the simulated link's delays are real time). Both sticks swing left and right, in opposite phase, so the fighters
/// keep moving and the match keeps sending.
/// </summary>
public sealed class Session(BenchPeer host, BenchPeer? client)
{
    public const double FrameSeconds = 1.0 / 60;
    private const double SwingSeconds = 1.5;
    private const float SwingReach = 0.3f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frames;

    /// <summary>Frames until the condition holds, or false once <paramref name="limit"/> real seconds have passed.</summary>
    public bool RunUntil(Func<bool> condition, double limit)
    {
        var start = clock.Elapsed.TotalSeconds;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds - start > limit) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Frames for <paramref name="seconds"/> and gives what the host sent and took over them.</summary>
    public Figures Measure(double seconds)
    {
        var (hostBytes, hostMessages) = (host.World.Net.BytesSent, host.World.Net.MessagesSent);
        var (clientBytes, clientMessages) = (client?.World.Net.BytesSent ?? 0, client?.World.Net.MessagesSent ?? 0);
        var tick = host.World.Net.Time.Tick;
        var times = new List<double>();
        var start = clock.Elapsed.TotalSeconds;
        while (clock.Elapsed.TotalSeconds - start < seconds) times.Add(Frame());
        var elapsed = clock.Elapsed.TotalSeconds - start;
        var ticks = Math.Max(1, host.World.Net.Time.Tick - tick);
        return new Figures(
            (host.World.Net.BytesSent - hostBytes) / elapsed,
            ((client?.World.Net.BytesSent ?? 0) - clientBytes) / elapsed,
            (host.World.Net.MessagesSent - hostMessages) / (double)ticks,
            ((client?.World.Net.MessagesSent ?? 0) - clientMessages) / (double)ticks,
            times);
    }

    /// <summary>The median round trip, in milliseconds, of <paramref name="calls"/> calls from the client to the host and back.</summary>
    public double RoundTrip(PingPong ping, int calls)
    {
        var trips = new List<double>();
        for (var i = 0; i < calls; i++)
        {
            var sent = Stopwatch.StartNew();
            ping.SendPing(i);
            var number = i;
            if (RunUntil(() => ping.LastAnswered == number, 5)) trips.Add(sent.Elapsed.TotalMilliseconds);
        }
        trips.Sort();
        return trips.Count == 0 ? double.NaN : trips[trips.Count / 2];
    }

    /// <summary>One frame of both peers, then the wait to the next frame's time; gives the host's frame time in milliseconds.</summary>
    private double Frame()
    {
        var swing = Math.Floor(frames * FrameSeconds / SwingSeconds) % 2 == 0 ? SwingReach : -SwingReach;
        host.Screens.Stick.Hold(new Vector2(swing, 0f));
        client?.Screens.Stick.Hold(new Vector2(-swing, 0f));
        var hostFrame = Stopwatch.StartNew();
        host.World.RunFrame(FrameSeconds);
        var hostMilliseconds = hostFrame.Elapsed.TotalMilliseconds;
        client?.World.RunFrame(FrameSeconds);
        frames++;
        var wait = frames * FrameSeconds - clock.Elapsed.TotalSeconds;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        return hostMilliseconds;
    }

    /// <summary>What was sent each way, a second and a tick, and the host's frame times.</summary>
    public sealed record Figures(double HostBytesPerSecond, double ClientBytesPerSecond, double HostMessagesPerTick, double ClientMessagesPerTick,
        IReadOnlyList<double> HostFrameMilliseconds)
    {
        public double MeanFrame => HostFrameMilliseconds.Count == 0 ? double.NaN : HostFrameMilliseconds.Average();

        public double Percentile(double p)
        {
            if (HostFrameMilliseconds.Count == 0) return double.NaN;
            var sorted = HostFrameMilliseconds.Order().ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
        }
    }

    /// <summary>The link's own conditions, for the printout.</summary>
    public static string Describe(LinkConditions link) => $"{link.LatencyMilliseconds:0} ms each way";
}
