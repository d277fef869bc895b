/*
 * Checks the menu's settings by running the game with scripted clicks and reading its output and
 * screenshots. Run writes the steps to a script file and starts a process on a data folder that
 * stays the same for the whole test. The first test relies on this: its first run changes the
 * settings, and its second, a new process, must find them again. The other test steps through the
 * maps in a single run.
 */
using System.Text.RegularExpressions;
using Ragstick.Game.Menus;

namespace Ragstick.Desktop.Tests;

/// <summary>The menu's settings in the window: what the player sets outlasts a restart; the map arrows go round every built-in map.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private static readonly string[] ToAudioPanel = ["scene Menu", "wait 1", "click OptionsButton", "wait 1.3", "click SoundButton", "wait 0.8"];

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-settings-{Guid.NewGuid():N}");
    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    /// <summary>
    /// Directory.Delete throws on a missing folder, hence the check; File.Delete accepts a missing
    /// file, as when a test fails before its screenshot.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        File.Delete(shot);
    }

    /// <summary>
    /// Each call overwrites script.txt but keeps the data folder, so a second call acts as a
    /// restart of the same player's game.
    /// </summary>
    private (int Exit, string Output) Run(IEnumerable<string> steps, params string[] args)
    {
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);
        return DesktopProcess.RunIn(Path.Combine(folder, "data"), ["--script", script, .. args]);
    }

    [DisplayFact]
    public void The_music_volume_and_a_key_set_in_the_settings_are_there_after_a_restart()
    {
        // The music slider one step up (a tenth of its range), player 1's up key moved to P.
        var (exit, output) = Run([.. ToAudioPanel, "click MusicSlider", "press Right", "wait 0.1", "release Right", "wait 0.2",
            "click ControlsButton", "wait 0.2", "click Key1Up", "press P", "wait 0.1", "release P", "wait 0.2",
            "click ControlsClose", "click AudioClose", "wait 0.5"]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        (exit, output) = Run([.. ToAudioPanel, "wait 0.5"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // Only the up key was changed; the other three must come back as they were.
        Assert.Matches(new Regex(@"input bindings read: player=0 up=P down=S left=A right=D"), output);

        // The music gauge shows 0.6 of its length, the effect gauge (untouched) 0.5.
        var png = PngReader.Read(shot);
        // Counts the gauge colour in one-pixel-high rows and takes the fullest row, which gives
        // the bar's length in pixels whatever its height or exact position in the band.
        int Fill(int y0, int y1) => Enumerable.Range(y0, y1 - y0).Max(y => png.CountNear(MenuLayout.Gauge, png.Width * 6 / 10, png.Width * 8 / 10, y, y + 1));
        var music = Fill(png.Height * 35 / 100, png.Height * 48 / 100);
        var effects = Fill(png.Height * 48 / 100, png.Height * 60 / 100);
        // Also keeps the division below away from zero.
        Assert.True(effects > 10, $"no effect gauge ({effects} px)");
        // The expected ratio is 0.6 / 0.5 = 1.2; the margin allows for whole-pixel edges.
        Assert.InRange(music / (float)effects, 1.1f, 1.3f);
    }

    [DisplayFact]
    public void The_map_arrows_go_round_every_built_in_map_with_its_preview()
    {
        var clicks = Enumerable.Repeat("click MapNext", 41 + 1);
        var (exit, output) = Run(["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", .. clicks, "wait 0.5"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // The second group matches only when the line reports a missing preview, so the next check
        // lists just those lines.
        var shown = Regex.Matches(output, @"The set-up page shows map (\d+): [^\n]*?(, no preview)?\.").ToList();
        Assert.Empty(shown.Where(m => m.Groups[2].Success).Select(m => m.Value));
        // Distinct and Order make the check independent of the starting map and of maps shown
        // twice; numbers 0 to 40 must all appear.
        Assert.Equal(Enumerable.Range(0, 41), shown.Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order());

        // Back at the map it started on, its preview fills the frame under the strip.
        var png = PngReader.Read(shot);
        // Counts the frame's plain colour, which a drawn preview covers, so a low count is the
        // good result.
        var frame = png.CountNear(MenuLayout.PreviewFrame, png.Width * 4 / 10, png.Width * 6 / 10, png.Height * 15 / 100, png.Height * 32 / 100);
        Assert.True(frame < 200, $"the preview frame is empty ({frame} px of the plain frame)");
    }
}
