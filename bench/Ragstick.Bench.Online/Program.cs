using System.Net;
using System.Net.Sockets;
using Ragstick.Bench.Online;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

// A two-fighter online match over loopback, both peers in this process and framed in real time: the bytes a second
// each way and the messages a tick while a round is fought, the round trip of a remote call over a simulated link
// of 150 ms each way, and the host's frame time with the client connected beside the same host waiting alone (the
// ratio). Usage: dotnet run -c Release --project bench/Ragstick.Bench.Online [seconds]
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 10;
if (ConnectionSettings.Shipped is not { } shipped)
{
    Console.Error.WriteLine($"The connection settings ({ConnectionSettings.FileName}) did not load: {ConnectionSettings.Source.Error}");
    return 1;
}
const double RoundLimitSeconds = 60;
var slowLink = new LinkConditions { LatencyMilliseconds = 150 };

Console.WriteLine($"Two fighters online over loopback, tick rate {NetworkTime.TickRate}/s, 60 frames a second, {seconds:0} s measured");

Session.Figures alone;
var hostPort = FreePort();
using (var host = BenchPeer.Make(shipped with { GamePort = hostPort }, 1))
{
    host.Match.ConnectionManager!.StartLocalHost();
    var session = new Session(host, null);
    session.RunUntil(() => false, 1);
    alone = session.Measure(seconds);
}

Session.Figures fought;
int rounds;
using (var host = BenchPeer.Make(shipped with { GamePort = hostPort = FreePort() }, 1))
using (var client = BenchPeer.Make(shipped with { GamePort = hostPort }, 2))
{
    host.Match.ConnectionManager!.StartLocalHost();
    client.Match.ConnectionManager!.StartLocalClient();
    var session = new Session(host, client);
    if (!session.RunUntil(() => host.Fighting && client.Fighting, RoundLimitSeconds))
    {
        Console.Error.WriteLine($"No round started within {RoundLimitSeconds:0} s.");
        return 1;
    }
    var firstRound = host.Match.RoundNumber;
    fought = session.Measure(seconds);
    rounds = host.Match.RoundNumber - firstRound + 1;
}

double roundTrip;
using (var host = BenchPeer.Make(shipped with { GamePort = hostPort = FreePort() }, 1))
using (var link = new LinkSimulator(hostPort, slowLink))
using (var client = BenchPeer.Make(shipped with { GamePort = (ushort)link.Port }, 2))
{
    host.Match.ConnectionManager!.StartLocalHost();
    client.Match.ConnectionManager!.StartLocalClient();
    var session = new Session(host, client);
    if (!session.RunUntil(() => host.Fighting && client.Fighting, RoundLimitSeconds))
    {
        Console.Error.WriteLine($"No round started over the slow link within {RoundLimitSeconds:0} s.");
        return 1;
    }
    var pinger = host.World.Instantiate(host.PingerTemplate).GetComponent<NetworkObject>()!;
    pinger.Spawn();
    PingPong? copy = null;
    session.RunUntil(() => (copy = client.World.Net.TryGetSpawned(pinger.NetworkObjectId, out var o) ? o.GetComponent<PingPong>() : null) != null, 5);
    roundTrip = copy == null ? double.NaN : session.RoundTrip(copy, 20);
}

Console.WriteLine($"While a round is fought ({rounds} round(s) in the measured time):");
Console.WriteLine($"  host to client: {fought.HostBytesPerSecond:N0} bytes/s ({fought.HostBytesPerSecond / 1024:0.0} KiB/s), {fought.HostMessagesPerTick:0.0} messages a tick");
Console.WriteLine($"  client to host: {fought.ClientBytesPerSecond:N0} bytes/s ({fought.ClientBytesPerSecond / 1024:0.0} KiB/s), {fought.ClientMessagesPerTick:0.0} messages a tick");
var nominal = 2 * slowLink.LatencyMilliseconds;
Console.WriteLine($"Remote call round trip over a link of {Session.Describe(slowLink)}: median of 20 {roundTrip:0.0} ms; / the link's {nominal:0} ms = {roundTrip / nominal:0.00}");
Console.WriteLine("Host frame time (ms): mean, median, 99th percentile");
Console.WriteLine($"  alone, waiting for a player (baseline): {alone.MeanFrame:0.000}, {alone.Percentile(0.5):0.000}, {alone.Percentile(0.99):0.000}");
Console.WriteLine($"  with the client, a round fought:       {fought.MeanFrame:0.000}, {fought.Percentile(0.5):0.000}, {fought.Percentile(0.99):0.000}");
Console.WriteLine($"  ratio (with client / alone): mean {fought.MeanFrame / alone.MeanFrame:0.00}, median {fought.Percentile(0.5) / alone.Percentile(0.5):0.00}");
return 0;

// A port the system has just said is free, for the host to listen on.
static ushort FreePort()
{
    using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
    return (ushort)((IPEndPoint)probe.Client.LocalEndPoint!).Port;
}
