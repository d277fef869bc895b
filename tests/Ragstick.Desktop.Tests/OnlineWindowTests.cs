using System.Net;
using System.Net.Sockets;
using Ragstick.Engine;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// Two game windows on one machine play the online mode from the main menu, everything on loopback: one opens online,
/// LAN, hosts a game and waits; the other opens online, LAN, joins, finds the game by name and connects; both reach
/// the screen that opens once both players are there, and each saves a picture of it.
/// </summary>
public sealed class OnlineWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-online-{Guid.NewGuid():N}");

    public OnlineWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void Two_windows_meet_through_the_lan_screens_from_the_main_menu_and_both_reach_the_players_screen()
    {
        // Both keep discovery and the game on loopback, on ports free now (the host answers on one, listens on the other).
        string[] network = ["--lan-address", "127.0.0.1", "--lan-ports", FreePort(SocketType.Dgram), FreePort(SocketType.Dgram)];
        var hostShot = Path.Combine(folder, "host.png");
        var joinShot = Path.Combine(folder, "join.png");
        string[] toTheLobby = ["scene Menu", "wait 1", "click OnlineButton", "click LanButton", "scene MultiplayerArena", "wait 1"];
        // Each waits a little once there, so the other has drawn its own screen before the first leaves.
        string[] host = [.. toTheLobby, "click LobbyHostButton", "click StartHostButton", "shown SettingsWindow 120", "wait 1", $"shot {hostShot}", "wait 4"];
        string[] join = [.. toTheLobby, "click LobbyJoinButton", "shown FoundHost 30", "click FoundHost", "shown SettingsWindow 60", "wait 1", $"shot {joinShot}", "wait 1"];

        using var hosting = Start("host", host, network);
        // The joining window starts once the host answers searches: its first look at the list is then not empty.
        hosting.WaitForText("answers discovery on port");
        using var joining = Start("join", join, network);

        var joined = joining.Output();
        Assert.True(joining.ExitCode() == 0, $"the joining window failed:\n{joined}");
        var hosted = hosting.Output();
        Assert.True(hosting.ExitCode() == 0, $"the hosting window failed:\n{hosted}");
        foreach (var output in new[] { hosted, joined })
        {
            Assert.Contains("scene loaded: MultiplayerArena (40)", output);
            Assert.Contains("script done", output);
        }
        Assert.Contains("Connecting to the LAN host", joined);

        var look = OnlineScreensTuning.Shipped!.Look;
        foreach (var shot in new[] { hostShot, joinShot })
        {
            var png = PngReader.Read(shot);
            // The players' screen's panel in the middle, with its title above the middle.
            Assert.True(png.CountNear(look.Panel, png.Width / 3, 2 * png.Width / 3, png.Height / 3, 2 * png.Height / 3) > 10000, $"{shot}: no panel");
            Assert.True(png.CountNear(look.Title, 0, png.Width, 0, png.Height / 2) > 300, $"{shot}: no title");
        }
    }

    private GameLines Start(string name, string[] steps, string[] network)
    {
        var script = Path.Combine(folder, $"{name}.txt");
        File.WriteAllLines(script, steps);
        var data = Path.Combine(folder, name);
        DesktopProcess.PastTutorial(data);
        return GameLines.StartWindowed(data, ["--script", script, .. network]);
    }

    private static string FreePort(SocketType type)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, type, type == SocketType.Dgram ? ProtocolType.Udp : ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
