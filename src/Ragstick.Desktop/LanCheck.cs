using System.Diagnostics;
using System.Net;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;

namespace Ragstick.Desktop;

/// <summary>
/// The headless LAN check (<c>--host-lan NAME</c>, <c>--find-lan</c>), the connection without the screens: one
/// process hosts a LAN game under a name and waits for a player; another searches the network by discovery, lists
/// every host that answers and connects to the first. Both print each step on standard output, the searcher leaves
/// once connected, and the host exits once its player has left. With <c>--lan-match</c> both build the online match,
/// are ready as soon as both are there, both steer right, and the searcher leaves once the first round has ended on
/// its side (the fighter on the right walks into a death zone).
/// </summary>
public static class LanCheck
{
    /// <summary>How long the host waits for a player, and the searcher for a host and its connection.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>A searcher asks again this often, as a request can be lost on a real network.</summary>
    private const double RefreshSeconds = 1.0;

    public static int Run(LanCheckOptions options)
    {
        if (ConnectionSettings.Shipped is not { } shipped)
        {
            Console.Error.WriteLine($"The game's data file '{ConnectionSettings.FileName}' is damaged: {ConnectionSettings.Source.Error}");
            return DesktopHost.ExitDamagedData;
        }
        var settings = OnlineOptions.Applied(shipped, options.Address, options.DiscoveryPort, options.GamePort);
        var world = new GameWorld();
        world.Log.ConsoleLevel = LogLevel.Warning;
        LanMatchScreens? match = null;
        ConnectionManager manager;
        if (options.Match)
        {
            GameContent.Install(world);
            // Both players steer right: the fighter on the right walks off the arena's ground into a death zone.
            match = new LanMatchScreens(new System.Numerics.Vector2(0.25f, 0f));
            var arenas = NetworkArenaTemplate.Build(world, ArenaSceneTuning.Shipped, ArenaDefinitionsList.Shipped, "");
            var game = OnlineMatch.Build(world, new OnlineMatchSetup(ConnectionMode.LAN) { Connection = settings, Screens = match, Arenas = arenas });
            if (options.Arena is { } arena && game.PlayerSettings != null) game.PlayerSettings.SelectedArenaIndex = arena;
            manager = game.ConnectionManager!;
        }
        else
        {
            manager = ConnectionObject.Build(world, settings);
            manager.Init(world.Net, ConnectionMode.LAN);
        }
        try
        {
            return options.HostName is { } name ? Host(world, manager, name, match) : Find(world, manager, match);
        }
        finally
        {
            manager.Close();
            RunWhile(world, () => world.Net.IsListening, TimeSpan.FromSeconds(10));
        }
    }

    private static int Host(GameWorld world, ConnectionManager manager, string name, LanMatchScreens? match)
    {
        var discovery = manager.NetworkDiscovery!;
        bool joined = false, left = false;
        world.Net.ClientConnected += id =>
        {
            if (id == NetworkManager.ServerClientId) return;
            joined = true;
            Say($"client {id} connected");
        };
        world.Net.ClientDisconnected += (id, _) =>
        {
            if (!joined) return;
            left = true;
            Say($"client {id} left");
        };
        manager.StartLANHost(name);
        if (!world.Net.IsServer || !discovery.IsServer)
        {
            Say("the LAN host could not start (see the log)");
            return DesktopHost.ExitNotConnected;
        }
        Say($"hosting '{discovery.ServerName}' on game port {world.Net.LocalPort}, discovery port {discovery.LocalPort}");
        var fought = false;
        RunWhile(world, () =>
        {
            fought |= match?.RoundFought() == true;
            match?.Steered();
            return !left;
        }, Limit);
        if (!joined) Say("no player joined");
        else if (match != null && !fought) Say("the match did not start");
        return joined && (match == null || fought) ? 0 : DesktopHost.ExitNotConnected;
    }

    private static int Find(GameWorld world, ConnectionManager manager, LanMatchScreens? match)
    {
        IPAddress? chosen = null;
        var connected = false;
        manager.LANServerFound += (address, name) =>
        {
            var port = manager.FoundServers.TryGetValue(address, out var entry) ? entry.Port : 0;
            Say($"found '{name}' at {address}:{port}");
            chosen ??= address;
        };
        world.Net.ClientConnected += id =>
        {
            connected = true;
            Say($"connected to the host as client {id}");
        };
        manager.StartLANDiscovery();
        var asked = Stopwatch.StartNew();
        var connecting = false;
        RunWhile(world, () =>
        {
            if (chosen != null && !connecting)
            {
                connecting = true;
                manager.ConnectToLANServer(chosen);
            }
            else if (!connecting && asked.Elapsed.TotalSeconds >= RefreshSeconds)
            {
                asked.Restart();
                manager.RefreshLANHosts();
            }
            if (match == null) return !connected;
            // The round is over once it has ended here and the stick was held its whole time.
            match.RoundFought();
            return !(match.Steered() && match.RoundEnded);
        }, Limit);
        if (connected && (match == null || match.RoundEnded)) return 0;
        Say(chosen == null ? "no LAN host answered" : !connected ? "the connection was not made" : "the match did not start");
        return DesktopHost.ExitNotConnected;
    }


    private static void Say(string line) => Console.WriteLine(line);

    // The world's frames on the real clock, about 60 a second.
    private static void RunWhile(GameWorld world, Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        var frame = Stopwatch.StartNew();
        while (condition() && clock.Elapsed < limit)
        {
            Thread.Sleep(16);
            world.RunFrame(frame.Elapsed.TotalSeconds);
            frame.Restart();
        }
    }
}
