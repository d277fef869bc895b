/*
 * Hands a list of script steps to DesktopProcess.RunScript and judges the run only by its exit
 * code and printed text; one test expects success, the other a failure.
 */
using System.Text.RegularExpressions;

namespace Ragstick.Desktop.Tests;

/// <summary>The game in a window from its main menu: taps on the menu's controls lead into matches and back.</summary>
public class MenuWindowTests
{
    [DisplayFact]
    public void One_player_against_the_computer_then_home_then_two_players_each_start_a_match()
    {
        var (exit, output) = DesktopProcess.RunScript(
        [
            "scene Menu",
            "wait 1",
            "click OnePlayerButton",
            "wait 1.2",
            "click GoButton",
            "scene Match",
            "# fight a little, then home",
            "wait 2",
            "click PauseButton",
            "click MatchHomeButton",
            "scene Menu",
            "wait 1",
            "click TwoPlayersButton",
            "wait 1.2",
            "click GoButton",
            "scene Match",
            "wait 1",
        ]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("script done", output);
        // A printed "scene loaded: Menu (1)" becomes "Menu 1", kept in the order printed.
        var scenes = Regex.Matches(output, @"scene loaded: (\w+) \((\d+)\)").Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}");
        // Compares the whole sequence, so an extra, missing or reordered load fails; Splash is
        // expected first though no step names it.
        Assert.Equal(["Splash 0", "Menu 1", "Match 2", "Menu 1", "Match 2"], scenes);
    }

    [DisplayFact]
    public void A_script_step_that_cannot_be_done_fails_the_run()
    {
        var (exit, output) = DesktopProcess.RunScript(["scene Menu", "click NoSuchButton"]);
        // Exactly 3, not just non-zero: a run ending with another code fails here.
        Assert.Equal(3, exit);
        Assert.Contains("NoSuchButton", output);
    }
}
