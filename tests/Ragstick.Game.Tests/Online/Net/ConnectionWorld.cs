using System.Diagnostics;
using System.Net;
using Ragstick.Engine;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>
/// A test world holding the online scene's connection object, everything on loopback: discovery and the game
/// transport bind 127.0.0.1 on ports the system picks, requests go to 127.0.0.1, and the application identifier is
/// 0x0102030405060708. The manager is initialised in the given mode (none leaves it uninitialised).
/// </summary>
internal sealed class ConnectionWorld : TestWorld
{
    public const long ApplicationId = 0x0102030405060708;

    public static ConnectionSettings Loopback { get; } = ConnectionSettings.Shipped! with
    {
        DiscoveryPort = 0,
        ApplicationId = ApplicationId,
        BroadcastAddress = "127.0.0.1",
        LanBindAddress = "127.0.0.1",
        GamePort = 0,
        LocalAddress = "127.0.0.1",
        ServerNameLimit = 32,
        DatagramsPerSecond = 20,
    };

    /// <summary>A local match's set-up on the loopback settings, so no test answers discovery on the game's own port.</summary>
    public static OnlineMatchSetup LocalMatch => new(ConnectionMode.Local) { Connection = Loopback };

    public ConnectionWorld(ConnectionMode? mode = ConnectionMode.LAN, ConnectionSettings? settings = null)
    {
        Connection = ConnectionObject.Build(World, settings ?? Loopback);
        if (mode is { } m) Connection.Init(World.Net, m);
        Connection.LANServerFound += (address, name) => Found.Add((address.ToString(), name));
        Connection.LANServerStarted += () => ServersStarted++;
    }

    public ConnectionManager Connection { get; }
    public NetworkDiscovery Discovery => Connection.NetworkDiscovery!;
    public OnlineTransport Transport => Connection.Transport!;

    /// <summary>Every <see cref="ConnectionManager.LANServerFound"/>, in order: address text and name.</summary>
    public List<(string Address, string Name)> Found { get; } = [];

    public int ServersStarted { get; private set; }

    /// <summary>A socket standing where hosts would listen: a searching world's requests arrive there.</summary>
    public LoopbackPeer Requests => requests ??= new LoopbackPeer();

    private LoopbackPeer? requests;

    /// <summary>Starts searching, with the requests sent to <see cref="Requests"/>.</summary>
    public void StartSearching()
    {
        Discovery.Port = (ushort)Requests.Port;
        Connection.StartLANDiscovery();
    }

    /// <summary>Where a peer sends answers to this world's searching role.</summary>
    public IPEndPoint SearchEndPoint => new(IPAddress.Loopback, Discovery.LocalPort);

    /// <summary>The discovery endpoint of this world's answering role.</summary>
    public IPEndPoint DiscoveryEndPoint => new(IPAddress.Loopback, Discovery.LocalPort);

    /// <summary>
    /// Runs frames of the given worlds, each as long as the wall clock says (at most a twentieth of a second), until
    /// the condition holds or the first world's own time has run the given seconds: a loaded machine's long frames
    /// do not cut the wait short.
    /// </summary>
    public static bool RunUntil(Func<bool> condition, double seconds, params TestWorld[] worlds)
    {
        var start = worlds[0].World.Time.UnscaledTimeAsDouble;
        var frame = Stopwatch.StartNew();
        while (worlds[0].World.Time.UnscaledTimeAsDouble - start < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(1);
            var dt = Math.Clamp(frame.Elapsed.TotalSeconds, 0.001, 0.05);
            frame.Restart();
            foreach (var w in worlds) w.World.RunFrame(dt);
        }
        return condition();
    }

    /// <summary>Runs frames until the condition holds, failing the test when it does not within a few seconds.</summary>
    public void Await(Func<bool> condition, string what, params ConnectionWorld[] others) =>
        Assert.True(RunUntil(condition, 10, [this, .. others]), what);

    /// <summary>One frame of a tenth of a second, so datagrams waiting now are handled.</summary>
    public void Frame() => World.RunFrame(0.1);

    public override void Dispose()
    {
        Connection.Close();
        Discovery.StopDiscovery();
        World.Net.Shutdown(discardQueue: true);
        requests?.Dispose();
        base.Dispose();
    }
}
