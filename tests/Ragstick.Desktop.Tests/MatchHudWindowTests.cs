/*
 * Each test scripts a run of the real game, requires exit code 0 and then judges the final
 * screenshot by counting pixels of known interface colours in regions given as fractions of its
 * size. The pause tests also read the simulation step numbers the game prints, which show whether
 * the match stood still where a picture could not. All tests save to the same field's path, and
 * xUnit builds a new instance for each, so no two share a file.
 */
using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;

namespace Ragstick.Desktop.Tests;

/// <summary>The splash screen, the start of a match and its head-up display in the window.</summary>
public sealed class MatchHudWindowTests : IDisposable
{
    /// <summary>
    /// Ends as the match scene loads, so the waits a test appends count from the start of the
    /// match.
    /// </summary>
    private static readonly string[] IntoMatch =
        ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match"];

    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    /// <summary>
    /// Runs after each test, passed or failed; File.Delete accepts a file that was never written,
    /// as when the game fails before its screenshot.
    /// </summary>
    public void Dispose() => File.Delete(shot);

    /// <summary>
    /// Reads the first pause and the first resume in the output. A missing pause fails the test,
    /// while a missing resume gives -1, which no printed step can equal: paused at step 120 and
    /// never resumed gives (120, -1).
    /// </summary>
    private static (long Paused, long Resumed) PauseSteps(string output)
    {
        var paused = Regex.Match(output, @"The match is paused at step (\d+)\.");
        Assert.True(paused.Success, $"the match was not paused:\n{output}");
        var resumed = Regex.Match(output, @"The match goes on at step (\d+)\.");
        return (long.Parse(paused.Groups[1].Value), resumed.Success ? long.Parse(resumed.Groups[1].Value) : -1);
    }

    [DisplayFact]
    public void Escape_pauses_the_match_under_the_pause_screen_and_losing_the_focus_keeps_it_paused()
    {
        var (exit, output) = DesktopProcess.RunScript(
            [.. IntoMatch, "wait 2", "press Escape", "wait 0.2", "release Escape", "wait 1", "focus off", "wait 1"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var (_, resumed) = PauseSteps(output);
        // The focus is lost while the match is already paused, and that must not print a resume.
        Assert.Equal(-1, resumed);

        var png = PngReader.Read(shot);
        // The resume and home buttons in the top left corner, the scores in the middle, over the dimmed match.
        Assert.True(png.CountNear(UiTheme.Button, 0, png.Width / 4, 0, png.Height / 3) > 8000, "no resume and home buttons");
        Assert.True(png.CountNear(UiTheme.Panel, png.Width / 3, png.Width * 2 / 3, png.Height / 3, png.Height * 2 / 3, tolerance: 12) > 20000, "no scores");
        // Fewer than a tenth of all pixels may be bright: at 1280 × 720 that would be under 92160.
        Assert.True(png.CountBrighterThan(200, 0, png.Width, 0, png.Height) < png.Width * png.Height / 10, "the match is not dimmed");
    }

    [DisplayFact]
    public void Losing_the_focus_freezes_the_running_match_without_the_pause_screen_and_Escape_again_resumes_where_it_was_paused()
    {
        var away = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            // The order matters: the focus goes and returns before the first Escape, so the freeze
            // and the pause are separate stops, and the extra shot is taken while the game is
            // still away.
            var (exit, output) = DesktopProcess.RunScript(
                [.. IntoMatch, "wait 1", "focus off", "wait 1", $"shot {away}", "focus on", "wait 1",
                    "press Escape", "wait 0.2", "release Escape", "wait 2", "press Escape", "wait 0.2", "release Escape", "wait 1"],
                "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var (paused, resumed) = PauseSteps(output);
            // The script waits 2 s between the two Escapes, so equal steps mean none was played
            // during the pause.
            Assert.Equal(paused, resumed);

            // Away, no step is played and no pause screen opens; back, the match goes on.
            var frozen = Regex.Match(output, @"The match is frozen while the game is away, at step (\d+)\.");
            var back = Regex.Match(output, @"The match goes on after the game was away, at step (\d+)\.");
            Assert.True(frozen.Success && back.Success, $"the match did not freeze and go on:\n{output}");
            Assert.Equal(frozen.Groups[1].Value, back.Groups[1].Value);
            // A pause at a later step than the return shows that the match really ran on during
            // the second in between.
            Assert.True(paused > long.Parse(back.Groups[1].Value));
            var awayShot = PngReader.Read(away);
            Assert.True(awayShot.CountNear(UiTheme.Panel, awayShot.Width / 3, awayShot.Width * 2 / 3, awayShot.Height / 3, awayShot.Height * 2 / 3, tolerance: 12) < 2000,
                "the pause screen opened");

            var png = PngReader.Read(shot);
            // The same corner must exceed 8000 when it holds both the resume and home buttons, so
            // a count between the bounds means one button.
            Assert.True(png.CountNear(UiTheme.Button, 0, png.Width / 4, 0, png.Height / 3) is > 3000 and < 8000, "not the pause button alone");
            Assert.True(png.CountNear(UiTheme.Panel, png.Width / 3, png.Width * 2 / 3, png.Height / 3, png.Height * 2 / 3, tolerance: 12) < 2000, "the scores still show");
        }
        finally
        {
            File.Delete(away);
        }
    }

    [DisplayFact]
    public void A_match_opens_with_the_ready_sign_over_the_fading_flash()
    {
        var (exit, output) = DesktopProcess.RunScript([.. IntoMatch, "wait 0.3"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var png = PngReader.Read(shot);
        Assert.True(png.CountNear(MatchScene.SignColour, 0, png.Width, 0, png.Height / 2, tolerance: 40) > 1500, "no ready sign");
    }

    [DisplayFact]
    public void The_game_opens_on_the_splash_screen_filling_its_loading_bar()
    {
        var (exit, output) = DesktopProcess.RunScript(["scene Splash", "wait 1.2"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.StartsWith("Splash", Regex.Match(output, @"scene loaded: (\w+)").Groups[1].Value);
        var png = PngReader.Read(shot);
        Assert.True(png.CountNear(SplashScene.Title, 0, png.Width, 0, png.Height / 2) > 5000, "no title");
        // The bar has to be caught part way: its colour must fill the left half and be nearly
        // absent from the last quarter. The stretch between is left unchecked, which gives the
        // timing of the 1.2 s wait some room.
        var fill = png.CountNear(UiTheme.Fill, 0, png.Width / 2, png.Height / 2, png.Height);
        Assert.True(fill > 1500, $"the loading bar has not filled its left half ({fill} pixels)");
        Assert.True(png.CountNear(UiTheme.Fill, png.Width * 3 / 4, png.Width, png.Height / 2, png.Height) < 200, "the loading bar is already full");
    }
}
