using System.Diagnostics;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Testing;

/// <summary>
/// The two-peer harness: a host world and a client world in one process, talking over loopback, directly or
/// through a simulated link (latency, jitter, loss, duplication). Both worlds must register the same templates.
/// Each test project adds its own way of making the worlds.
/// </summary>
internal sealed partial class NetPair : IDisposable
{
    public const string Key = "test-key";

    public NetPair(GameWorld host, GameWorld client, LinkConditions? link = null, bool connect = true)
    {
        Host = host;
        Client = client;
        HostEvents = Record(Host.Net);
        ClientEvents = Record(Client.Net);
        Assert.True(Host.Net.StartHost(new NetSettings("127.0.0.1", 0, Key) { ListenAddress = "127.0.0.1" }));
        if (link != null) Link = new LinkSimulator(Host.Net.LocalPort, link, seed: 7);
        if (!connect) return;
        Assert.True(Client.Net.StartClient(ClientSettings()));
        // The transport's own connect attempts end the wait; over a lossy link on a busy machine they can take seconds.
        RunUntil(() => !Client.Net.IsListening || Client.Net.IsConnectedClient && Host.Net.ConnectedClientIds.Count == 2, 20);
        Assert.True(Client.Net.IsConnectedClient && Host.Net.ConnectedClientIds.Count == 2, "the client did not connect");
    }

    // A display's frame: every frame of the pair is this long, so a round plays the same steps whatever the load.
    private const double FrameSeconds = 1.0 / 60;

    // How far the frames may fall behind the wall clock before the worlds' time lets the rest go.
    private const double MostBehind = 0.1;

    private readonly Stopwatch wallClock = Stopwatch.StartNew();
    private double framesEnd;

    public GameWorld Host { get; }
    public GameWorld Client { get; }
    public LinkSimulator? Link { get; }
    public List<string> HostEvents { get; }
    public List<string> ClientEvents { get; }

    public int HostPort => Host.Net.LocalPort;

    /// <summary>Called after every frame of both worlds (a test's per-frame sampling or steering).</summary>
    public Action? AfterFrame { get; set; }

    public NetSettings ClientSettings(string key = Key) => new("127.0.0.1", Link?.Port ?? HostPort, key);

    public static List<string> Record(NetworkManager net)
    {
        var events = new List<string>();
        net.ServerStarted += () => events.Add("server started");
        net.ClientStarted += () => events.Add("client started");
        net.ClientConnected += id => events.Add($"connected {id}");
        net.ClientDisconnected += (id, why) => events.Add($"disconnected {id} {why}");
        net.ServerStopped += host => events.Add($"server stopped {host}");
        net.ClientStopped += host => events.Add($"client stopped {host}");
        return events;
    }

    /// <summary>
    /// Runs frames of both worlds (and any extra ones) until the condition holds or the worlds' time runs out. The
    /// worlds' time keeps to the wall clock's while the machine keeps up: on a busy machine the wait is as long in
    /// real time, or longer, and the worlds still get their seconds.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double seconds = 5, params GameWorld[] others)
    {
        var end = Host.Time.UnscaledTimeAsDouble + seconds;
        while (Host.Time.UnscaledTimeAsDouble < end)
        {
            if (condition()) return true;
            Frame(others);
        }
        return condition();
    }

    /// <summary>Runs frames of both worlds (and any extra ones) for that many seconds of the worlds' time.</summary>
    public void RunFor(double seconds, params GameWorld[] others)
    {
        var end = Host.Time.UnscaledTimeAsDouble + seconds;
        while (Host.Time.UnscaledTimeAsDouble < end) Frame(others);
    }

    /// <summary>Runs frames of the host alone, as while the client's machine stalls; the time is the host's own.</summary>
    public void RunHostAlone(double seconds, double frameSeconds = 0.05)
    {
        for (var t = 0.0; t < seconds; t += frameSeconds)
        {
            Thread.Sleep(1);
            Host.RunFrame(frameSeconds);
        }
    }

    /// <summary>
    /// Runs one frame of both worlds (and any extra ones), a display's frame long. The frames keep to the wall clock,
    /// as in the game, so network time and the transport's own timers agree (a shutdown's wait, for instance, is in
    /// real seconds); a frame waits for its time, and frames that fall behind run back to back until they catch up or
    /// lag so far that the worlds' time lets the rest go. A frame's length never follows the load: a slow machine
    /// plays the same frames, only later.
    /// </summary>
    public void Frame(params GameWorld[] others)
    {
        var now = wallClock.Elapsed.TotalSeconds;
        if (framesEnd > now) Thread.Sleep(TimeSpan.FromSeconds(framesEnd - now));
        framesEnd = Math.Max(framesEnd, now - MostBehind) + FrameSeconds;
        Host.RunFrame(FrameSeconds);
        Client.RunFrame(FrameSeconds);
        foreach (var w in others) w.RunFrame(FrameSeconds);
        AfterFrame?.Invoke();
    }

    // How long the wall clock may take to carry what the client sent to the host's transport, on a busy machine.
    private const double DeliverSeconds = 10;

    // A message the host only answers, queued behind everything sent before it.
    private static readonly byte[] Marker = [(byte)NetMessage.Closing];

    /// <summary>
    /// Between frames, waits until the host's transport has taken in everything the client has sent, so the host's next
    /// frame reads all of it. The client's transport sends on its own thread, so messages sent one after another can leave
    /// in datagrams apart, and a host frame could read the first before the next arrived. The count of datagrams needs the
    /// direct link: a relay loses and copies them.
    /// </summary>
    public void DeliverToHost()
    {
        Assert.Null(Link);
        var client = Client.Net;
        // The transport's update that took the last message has begun; a marker queued now waits for a later update.
        AwaitDelivery(() => client.QueuedReliable == 0);
        client.SendRawToHost(Marker, NetDelivery.Reliable);
        // That later update has begun, so the one before it has sent its datagrams, and they are counted.
        AwaitDelivery(() => client.QueuedReliable == 0);
        var sent = client.DatagramsSent;
        // The host counts a datagram as it starts on it, one at a time: once it has started on one after all of those (a
        // second marker's), it has taken them all in.
        client.SendRawToHost(Marker, NetDelivery.Reliable);
        AwaitDelivery(() => Host.Net.DatagramsReceived > sent);
    }

    private static void AwaitDelivery(Func<bool> arrived) =>
        Assert.True(SpinWait.SpinUntil(arrived, TimeSpan.FromSeconds(DeliverSeconds)), "what the client sent did not reach the host's transport");

    /// <summary>The client's copy of a host object.</summary>
    public T OnClient<T>(NetworkObject hostObject) where T : class
    {
        Assert.True(RunUntil(() => Client.Net.TryGetSpawned(hostObject.NetworkObjectId, out _)), "the spawn did not reach the client");
        Client.Net.TryGetSpawned(hostObject.NetworkObjectId, out var copy);
        return copy.GetComponent<T>()!;
    }

    public void Dispose()
    {
        Client.Net.Shutdown(discardQueue: true);
        Host.Net.Shutdown(discardQueue: true);
        Link?.Dispose();
    }
}
