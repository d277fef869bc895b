using System.Net;
using System.Net.Sockets;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// Two game windows on one machine play the online mode from the main menu, everything on loopback: one opens online,
/// LAN, hosts a game and waits; the other opens online, LAN, joins, finds the game by name and connects. At the player
/// settings window each picks its weapon, skin and colour, the host picks the first arena, and each window shows the
/// other's choice. Both press Go, and once the round is fought each player walks its fighter with the keyboard, the
/// host's left and the other's right: each window shows both fighters going their ways.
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
    public void Two_windows_meet_through_the_lan_screens_from_the_main_menu_reach_the_players_screen_and_walk_their_fighters_with_the_keyboard()
    {
        // Both keep discovery and the game on loopback, on ports free now (the host answers on one, listens on the other).
        string[] network = ["--lan-address", "127.0.0.1", "--lan-ports", FreePort(SocketType.Dgram), FreePort(SocketType.Dgram)];
        var hostShot = Path.Combine(folder, "host.png");
        var joinShot = Path.Combine(folder, "join.png");
        string[] toTheLobby = ["scene Menu", "wait 1", "click OnlineButton", "click LanButton", "scene MultiplayerArena", "wait 1"];
        // At the settings window the host picks the sword (card 1; card 0 is the random weapon, the joining player's),
        // each a skin and a colour of its own. Each waits a little then, so the other's choice has reached it.
        string[] Choose(string view, int weaponCard, NetworkSkinType skin, int colour) =>
        [
            $"click {view}/Customization/WeaponButton", $"click WeaponMenu/WeaponCard{weaponCard}",
            $"click {view}/Customization/SkinButton", $"click SkinMenu/{SettingsWindowTemplate.SkinCardName(skin)}",
            $"click {view}/Customization/ColourButton", $"click ColourMenu/ColourCard{colour}",
        ];
        // Once the round is fought (the player's stick shows), a picture, the key held a second, another picture; the key
        // is held a little longer, so the other window sees this fighter walk until its own second picture too.
        string[] Walk(string name, string key) =>
            ["click GoButton", "shown RightJoystick 60", "wait 0.3", $"shot {Shot(name, 1)}", $"press {key}", "wait 1", $"shot {Shot(name, 2)}", "wait 0.4", $"release {key}"];
        string[] host = [.. toTheLobby, "click LobbyHostButton", "click StartHostButton", "shown SettingsWindow 120", "wait 1",
            .. Choose("HostPlayerView", 1, NetworkSkinType.Space_Explorer, HostPreset), "click NextArena", "wait 3", $"shot {hostShot}", .. Walk("host", "A"), "wait 4"];
        string[] join = [.. toTheLobby, "click LobbyJoinButton", "shown FoundHost 30", "click FoundHost", "shown SettingsWindow 60", "wait 1",
            .. Choose("JoinPlayerView", 0, NetworkSkinType.Thief, JoinPreset), "wait 3", $"shot {joinShot}", .. Walk("join", "D"), "wait 1"];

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

        var (look, window) = (OnlineScreensTuning.Shipped!.Look, OnlineScreensTuning.Shipped!.Settings);
        foreach (var shot in new[] { hostShot, joinShot })
        {
            var png = PngReader.Read(shot);
            // The players' screen's panel in the middle.
            Assert.True(png.CountNear(look.Panel, png.Width / 3, 2 * png.Width / 3, png.Height / 3, 2 * png.Height / 3) > 10000, $"{shot}: no panel");
            // Each window shows both players' figures in the colours they picked: the host's on the left, the other's on the right.
            Assert.True(png.CountNear(HostColour, 0, png.Width / 2, 0, png.Height) > 300, $"{shot}: the host's figure is not in its colour");
            Assert.True(png.CountNear(JoinColour, png.Width / 2, png.Width, 0, png.Height) > 300, $"{shot}: the joining player's figure is not in its colour");
            // The host's figure holds the sword on the blue badge; the joining player's random weapon shows none.
            Assert.True(png.CountNear(window.BlueTeam, 0, png.Width / 2, 0, png.Height) > 150, $"{shot}: the host's figure holds no blue weapon");
            Assert.True(png.CountNear(window.RedTeam, png.Width / 2, png.Width, 0, png.Height) < 20, $"{shot}: the joining player's figure holds a weapon");
        }

        // The host stepped from the random draw to the first arena, so nothing was drawn.
        Assert.DoesNotContain("The random draw picks", hosted);

        // In each window, measured along the first arena's grass (a fixed strip of the scene), the host's fighter went
        // left and the other's right, each in its player's colour.
        foreach (var name in new[] { "host", "join" })
        {
            var (before, after) = (PngReader.Read(Shot(name, 1)), PngReader.Read(Shot(name, 2)));
            foreach (var (colour, way) in new[] { (HostColour, -1f), (JoinColour, 1f) })
            {
                var went = AlongGrass(after, colour) - AlongGrass(before, colour);
                Assert.True(went * way > 0.05f, $"{name}: the fighter in {colour} went {went:0.000} of the grass's length, not {(way < 0 ? "left" : "right")}");
            }
        }
    }

    // The colour presets the two players pick (an orange and a violet of the shipped table), which their fighters wear.
    private const int HostPreset = 3, JoinPreset = 8;
    private static readonly Color HostColour = PlayerSettingsTuning.Shipped!.ColorPresets[HostPreset];
    private static readonly Color JoinColour = PlayerSettingsTuning.Shipped!.ColorPresets[JoinPreset];
    private static readonly Color Grass = new(0.36f, 0.72f, 0.3f);

    private string Shot(string name, int moment) => Path.Combine(folder, $"{name}-{moment}.png");

    /// <summary>
    /// Where the pixels of <paramref name="colour"/> lie across the grass: 0 at its left end, 1 at its right. Only the
    /// screen above the sticks is looked at: the stick shown wears its team's colour.
    /// </summary>
    private static float AlongGrass(PngReader png, Color colour)
    {
        var (grassLeft, grassRight) = Across(png, Grass);
        var (left, right) = Across(png, colour);
        return ((left + right) / 2f - grassLeft) / (grassRight - grassLeft);
    }

    private static (float Left, float Right) Across(PngReader png, Color colour)
    {
        var (left, right) = (int.MaxValue, -1);
        for (var y = 0; y < png.Height * 3 / 5; y++)
            for (var x = 0; x < png.Width; x++)
                if (WindowPixels.Near(png, x, y, colour)) (left, right) = (Math.Min(left, x), Math.Max(right, x));
        Assert.True(right >= 0, $"nothing in {colour} on the screen");
        return (left, right);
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
