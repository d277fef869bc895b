/*
 * Runs three measurements in turn, each on a fresh Pair that is disposed before the next one
 * starts. A Pair joins a host world and a client world through a LinkSimulator, and their frames
 * run only while the main thread is inside one of its Run methods. Each scenario therefore spawns
 * objects on the host, pumps frames until the client has them, then reads counters or times calls.
 * The flood alone adds a second thread, which shares sent and flooding with the main one.
 */
using System.Diagnostics;
using Ragstick.Bench.Net;
using Ragstick.Engine;
using Ragstick.Engine.Net;

// Network traffic of a replicated match, the round trip of a call over a simulated slow link, and the round
// trip to the real client while strangers flood the host.
// Usage: dotnet run -c Release --project bench/Ragstick.Bench.Net [seconds]
var seconds = args.Length > 0 && double.TryParse(args[0], out var s) ? s : 10;
const int Fighters = 4, BodiesPerFighter = 13;

Console.WriteLine($"Replication: {Fighters} fighters x {BodiesPerFighter} bodies, tick rate {NetworkTime.TickRate}/s, {seconds:0} s over loopback");
using (var pair = Pair.Start(LinkConditions.Perfect))
{
    var body = new SceneObject("body");
    body.AddComponent<NetworkObject>();
    body.AddComponent<BodySync>();
    // Both worlds need the template under the same key before the host spawns, so that the client
    // can build its copies.
    foreach (var w in new[] { pair.Host, pair.Client }) w.Net.RegisterTemplate("body", body);
    var bodies = new List<BodySync>();
    for (var i = 0; i < Fighters * BodiesPerFighter; i++)
    {
        var o = pair.Host.Instantiate(body);
        o.GetComponent<NetworkObject>()!.Spawn();
        bodies.Add(o.GetComponent<BodySync>()!);
    }
    // A second of frames lets the spawns reach the client, which keeps that traffic out of the
    // counters read next.
    pair.RunFor(1.0);
    var bytes0 = pair.Host.Net.BytesSent;
    var messages0 = pair.Host.Net.MessagesSent;
    var tick0 = pair.Host.Net.Time.Tick;
    var received0 = Received(pair.Client);
    pair.RunFor(seconds);
    var bytes = pair.Host.Net.BytesSent - bytes0;
    var messages = pair.Host.Net.MessagesSent - messages0;
    var ticks = pair.Host.Net.Time.Tick - tick0;
    var received = Received(pair.Client) - received0;
    // 4 x 13 bodies of 44 bytes make 2,288 bytes a tick, without any headers; times the tick rate,
    // this is what the wire bytes are divided by.
    var payloadPerSecond = (double)Fighters * BodiesPerFighter * BodySync.RecordSize * NetworkTime.TickRate;
    Console.WriteLine($"  host sends {bytes / seconds:N0} bytes/s on the wire ({bytes / seconds / 1024:0.0} KiB/s), {messages / (double)ticks:0.0} messages a tick over {ticks} ticks");
    Console.WriteLine($"  baseline: the bare state records are {payloadPerSecond:N0} bytes/s; wire / records = {bytes / seconds / payloadPerSecond:0.00}");
    Console.WriteLine($"  client received {received:N0} records ({received / (double)(Fighters * BodiesPerFighter * ticks):P0} of those sent in the window)");
}

var link = new LinkConditions { LatencyMilliseconds = 75 };
Console.WriteLine($"Call round trip over a simulated link of {2 * link.LatencyMilliseconds:0} ms round trip");
using (var pair = Pair.Start(link))
{
    var ping = PingPong.Spawned(pair);
    var median = PingPong.Median(pair, ping, 20, 0);
    var nominal = 2 * link.LatencyMilliseconds;
    Console.WriteLine($"  20 calls: median {median:0.0} ms; median / link round trip = {median / nominal:0.00}");
}

Console.WriteLine("Round trip to the real client over loopback, calm and during a 10,000-datagram flood from strangers");
using (var pair = Pair.Start(LinkConditions.Perfect))
{
    var ping = PingPong.Spawned(pair);
    var calm = PingPong.Median(pair, ping, 200, 0, fastFrames: true);
    var flooding = true;
    var sent = 0;
    // A stranger asks to connect with a wrong key (its transport keeps asking), and floods from that port.
    var strangerWorld = new GameWorld(2);
    strangerWorld.Log.WriteToConsole = false;
    using var strangerPort = new LinkSimulator(pair.Host.Net.LocalPort, LinkConditions.Perfect, seed: 5);
    strangerWorld.Net.StartClient(new NetSettings("127.0.0.1", strangerPort.Port, "wrong-key"));
    Thread.Sleep(20);
    var stranger = new Thread(() =>
    {
        var random = new Random(9);
        var buffer = new byte[400];
        while (sent < 10_000)
        {
            // Lengths run from 1 to 399, so the first byte, whose low five bits are overwritten
            // with 0 to 18 below, is part of every datagram.
            var length = random.Next(1, buffer.Length);
            random.NextBytes(buffer.AsSpan(0, length));
            // Every kind of the library's packets: data on the channels, acknowledgements, pings, requests.
            buffer[0] = (byte)(buffer[0] & 0xE0 | sent % 19);
            strangerPort.SendToHost(buffer.AsSpan(0, length));
            // A pause after every fifth datagram, 2,000 in all, spreads the flood over time so
            // that it overlaps the timed calls.
            if (++sent % 5 == 0) Thread.Sleep(1);
        }
        flooding = false;
    });
    stranger.Start();
    // Numbers start at 1,000 because the calm run used 0 to 199: LastAnswered still holds one of
    // those, and it must not pass for a new answer.
    var flood = PingPong.Median(pair, ping, 200, 1_000, fastFrames: true);
    while (flooding) pair.RunFor(0.05);
    // The thread must have ended before the block does, since strangerPort, which it sends
    // through, is disposed there.
    stranger.Join();
    strangerWorld.Net.Shutdown(discardQueue: true);
    Console.WriteLine($"  calm: median {calm:0.0} ms; during the flood ({sent:N0} datagrams, {pair.Host.Net.Refused:N0} refused): median {flood:0.0} ms; flood / calm = {flood / calm:0.00}");
}
return 0;

// Adds up the client's copies; spawned objects without a BodySync count as 0.
static int Received(GameWorld client) => client.Net.SpawnedObjects.Sum(o => o.GetComponent<BodySync>()?.Received ?? 0);

/// <summary>A host and a client in this process, run in real time at 60 frames a second.</summary>
public sealed class Pair : IDisposable
{
    private LinkSimulator? link;

    public GameWorld Host { get; } = NewWorld();
    public GameWorld Client { get; } = NewWorld();

    private static GameWorld NewWorld()
    {
        var w = new GameWorld(1);
        w.Log.WriteToConsole = false;
        return w;
    }

    public static Pair Start(LinkConditions conditions)
    {
        var pair = new Pair();
        // Port 0 lets the system pick a free port, so the order is fixed: the host starts first,
        // the simulator takes its LocalPort, and the client connects to the simulator's port.
        pair.Host.Net.StartHost(new NetSettings("127.0.0.1", 0, "bench-key") { ListenAddress = "127.0.0.1" });
        pair.link = new LinkSimulator(pair.Host.Net.LocalPort, conditions);
        pair.Client.Net.StartClient(new NetSettings("127.0.0.1", pair.link.Port, "bench-key"));
        if (!pair.RunUntil(() => pair.Client.Net.IsConnectedClient, 5)) throw new InvalidOperationException("The client did not connect.");
        return pair;
    }

    public bool RunUntil(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frame = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // Tested before each frame, so a condition that already holds costs no frame; the test
            // after the loop catches one met by the last frame.
            if (condition()) return true;
            Frame(clock, ref frame);
        }
        return condition();
    }

    /// <summary>Frames without waiting between them (a frame of the game's length would hide a round trip of a few milliseconds).</summary>
    public bool RunFastUntil(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            var now = clock.Elapsed.TotalSeconds;
            // The step is the time since the previous pass, so game time follows the wall clock;
            // the floor of 0.1 ms keeps it above zero when two passes fall close together.
            Host.RunFrame(Math.Max(now - last, 1e-4));
            Client.RunFrame(Math.Max(now - last, 1e-4));
            last = now;
            Thread.Yield();
        }
        return condition();
    }

    public void RunFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frame = 0;
        while (clock.Elapsed.TotalSeconds < seconds) Frame(clock, ref frame);
    }

    // Frames keep to real time, so the network clocks advance as the wall clock does.
    private void Frame(Stopwatch clock, ref int frame)
    {
        Host.RunFrame(1 / 60.0);
        Client.RunFrame(1 / 60.0);
        frame++;
        // Frame 3 is due at 50 ms: if 42 ms have passed, this sleeps 8 ms. A late frame does not
        // sleep, and the next ones run back to back until they catch up. Clock and count start
        // anew with each Run call, so no delay carries over.
        var due = frame / 60.0 - clock.Elapsed.TotalSeconds;
        if (due > 0) Thread.Sleep(TimeSpan.FromSeconds(due));
    }

    public void Dispose()
    {
        Client.Net.Shutdown(discardQueue: true);
        Host.Net.Shutdown(discardQueue: true);
        link?.Dispose();
    }
}
