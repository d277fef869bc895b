using System.Diagnostics;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.NetPeer;

// A headless peer for the two-process network test:
//   host KEY         listens on a loopback port (printed as "port N"), spawns a moving object once a client joins
//   client PORT KEY  joins, prints "at X Y" for that object every few frames
// Each exits by itself after a few seconds, or when the other side leaves.
if (args.Length < 2) return Fail("usage: host KEY | client PORT KEY");
var world = new GameWorld(1);
world.Log.WriteToConsole = false;
var template = new SceneObject("mover");
template.AddComponent<NetworkObject>();
template.AddComponent<Mover>();
world.Net.RegisterTemplate("mover", template);
var clock = Stopwatch.StartNew();
var limit = TimeSpan.FromSeconds(15);

if (args[0] == "host")
{
    if (!world.Net.StartHost(new NetSettings("127.0.0.1", 0, args[1]) { ListenAddress = "127.0.0.1" })) return Fail("could not host");
    Console.WriteLine($"port {world.Net.LocalPort}");
    Mover? mover = null;
    world.Net.ClientConnected += id =>
    {
        if (id == NetworkManager.ServerClientId) return;
        var obj = world.Instantiate(template).GetComponent<NetworkObject>()!;
        obj.Spawn();
        mover = obj.GetComponent<Mover>();
    };
    world.Net.ClientDisconnected += (_, _) => world.Net.Shutdown();
    while (world.Net.IsListening && clock.Elapsed < limit)
    {
        if (mover != null) mover.Position.Value += new Vector2(0.1f, 0);
        Frame();
    }
    return 0;
}

if (args[0] == "client" && args.Length >= 3 && int.TryParse(args[1], out var port))
{
    if (!world.Net.StartClient(new NetSettings("127.0.0.1", port, args[2]))) return Fail("could not connect");
    var frames = 0;
    while (world.Net.IsListening && clock.Elapsed < limit)
    {
        Frame();
        if (++frames % 5 != 0) continue;
        foreach (var obj in world.Net.SpawnedObjects)
            if (obj.GetComponent<Mover>() is { } m) Console.WriteLine($"at {m.Position.Value.X:0.###} {m.Position.Value.Y:0.###}");
    }
    return 0;
}
return Fail("usage: host KEY | client PORT KEY");

void Frame()
{
    world.RunFrame(1 / 60.0);
    Thread.Sleep(16);
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
