/*
 * Plays a round to its end in a real game process, clicks the replay button for the same map, and
 * checks the printed output and the final screenshot. Both tests share the WalkOff steps of
 * RoundEndWindowTests and differ mainly in the last wait: 3 reaches the next round, 0.6 catches
 * the card before it.
 */
using System.Text.RegularExpressions;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using static Ragstick.Desktop.Tests.RoundEndWindowTests;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>After a round of a two-player match on map 21 ended in the window, the replay panel starts the next one.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each run gets its own file, which
    /// Dispose removes even after a failed assertion.
    /// </summary>
    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(shot);

    [DisplayFact]
    public void The_replay_panel_starts_the_next_round()
    {
        var (exit, output) = DesktopProcess.RunScript(
            [.. WalkOff, "click ReplayButtonMap/SameMap", "wait 3"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // Exactly one round end: the second round must still be running when the script stops.
        Assert.Single(Regex.Matches(output, "Round over"));
        var scenes = Regex.Matches(output, @"scene loaded: (\w+)").Select(m => m.Groups[1].Value);
        // The second Match is the reload caused by the replay click.
        Assert.Equal(["Splash", "Menu", "Match", "Match"], scenes);

        var png = PngReader.Read(shot);
        // Below the pause button of the top left corner.
        Assert.True(png.CountNear(UiTheme.Button, 0, png.Width, png.Height / 5, png.Height) < 500, "the replay panel is still showing");
        Assert.True(png.CountNear(RoundEndScreen.Gold, 0, png.Width, 0, png.Height) < 200, "the after-game panel is still showing");
        Assert.True(png.CountNear(SlotColour(0), 0, png.Width / 2, 0, png.Height) > 300, "no first fighter on the left");
        Assert.True(png.CountNear(SlotColour(1), png.Width / 2, png.Width, 0, png.Height) > 300, "no second fighter on the right");
    }

    [DisplayFact]
    public void The_replay_card_darkens_the_match_before_the_next_round()
    {
        var (exit, output) = DesktopProcess.RunScript([.. WalkOff, "click ReplayButtonMap/SameMap", "wait 0.6"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // A single Match proves that the screenshot came before the reload.
        Assert.Equal(["Splash", "Menu", "Match"], Regex.Matches(output, @"scene loaded: (\w+)").Select(m => m.Groups[1].Value));
        var png = PngReader.Read(shot);
        // A pixel is lit if its brightest channel exceeds 80. Under a tenth may be: at 1280 × 720,
        // fewer than 92,160.
        var lit = png.CountBrighterThan(80, 0, png.Width, 0, png.Height);
        Assert.True(lit < png.Width * png.Height / 10, $"the match is not darkened ({lit} bright pixels)");
    }
}
