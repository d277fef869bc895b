/*
 * Plays the battle modes one after another in a single seeded desktop run, then checks the log and
 * one screenshot per mode to see that both fighters are armed and in view. The constructor makes
 * the folder that Dispose removes; the test puts the settings, the save file and the script there
 * before it starts the game. A mode's index in Modes ties the steps together: it gives the clicks
 * needed to reach the mode, the picture's name and the place of its log line.
 */
using System.Text.RegularExpressions;

namespace Ragstick.Desktop.Tests;

/// <summary>Every battle mode in one window run, each started from the main menu and left through the pause screen's home button.</summary>
public sealed class BattleModeWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-battle-modes-{Guid.NewGuid():N}");

    public BattleModeWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The order must be the one in which MapNext steps through the modes, since the log is
    /// compared with this list in sequence. Its length also sets how many flags the save file gets.
    /// </summary>
    private static readonly string[] Modes =
        ["DoubleTrouble", "StickZilla", "Mutation", "SuperFast", "Small", "GiantWeapon", "BootsFight", "RandomGravity", "SameWeapon", "SuperJump", "NoHealthBar"];

    [DisplayFact]
    public void Each_battle_mode_started_from_the_menu_arms_both_fighters_and_shows_them_on_its_map()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // A new player has neither the level nor the modes: the local remote settings and the save file open them all.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"BattleModeLevel": 0}""");
        // With three dollar signs only triple braces interpolate, so the JSON's own single and
        // double braces stay as text.
        File.WriteAllText(Path.Combine(data, "savefile.json"), $$$"""{"battleMode": {"bool[]": [{{{string.Join(", ", Modes.Select(_ => "true"))}}}]}}""");
        var lines = new List<string> { "scene Menu" };
        for (var mode = 0; mode < Modes.Length; mode++)
        {
            lines.AddRange(["wait 1", "click BattleModesButton", "wait 1.2"]);
            // Mode n takes n clicks: none for DoubleTrouble, ten for NoHealthBar. This counts on
            // the picker opening at the first mode in each round.
            for (var step = 0; step < mode; step++) lines.AddRange(["click MapNext", "wait 0.2"]);
            lines.AddRange(["click GoButton", "scene Match", "wait 3", $"shot {Shot(mode)}", "wait 0.2", "click PauseButton", "wait 0.3", "click MatchHomeButton", "scene Menu"]);
        }
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, lines);

        var (exit, output) = DesktopProcess.RunIn(data, "--seed", "3", "--script", script);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        var played = Regex.Matches(output, @"Battle mode (\w+) on map (\d+): weapons (.+?) against (.+?)\.\r?\n");
        // Equal sequences also mean one log line per mode, so played[mode] below stays in range.
        Assert.Equal(Modes, played.Select(m => m.Groups[1].Value));
        for (var mode = 0; mode < Modes.Length; mode++)
        {
            var match = played[mode];
            Assert.InRange(int.Parse(match.Groups[2].Value), 0, 40);
            Assert.True(match.Groups[3].Value != "none" && match.Groups[4].Value != "none", $"{Modes[mode]} left a fighter bare-handed: {match.Value}");
            var png = PngReader.Read(Shot(mode));
            Assert.True(png.CountNear(WindowPixels.SlotColour(0), 0, png.Width, 0, png.Height) > 150, $"{Modes[mode]}: no first fighter in view");
            Assert.True(png.CountNear(WindowPixels.SlotColour(1), 0, png.Width, 0, png.Height) > 150, $"{Modes[mode]}: no second fighter in view");
        }
    }

    private string Shot(int mode) => Path.Combine(folder, $"mode-{mode}.png");
}
