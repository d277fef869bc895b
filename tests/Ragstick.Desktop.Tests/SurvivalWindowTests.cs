using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Desktop.Tests;

/// <summary>Survival in a window, started from the main menu: the survival button, the set-up page, GO, a run to the fighter's death.</summary>
public sealed class SurvivalWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-survival-{Guid.NewGuid():N}");

    public SurvivalWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void Survival_from_the_menu_runs_to_the_fighters_death_shows_the_score_the_best_and_the_revive_which_an_advert_pays_then_replays()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // A fresh player may not open survival yet; the local remote settings open it at level 0.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"SurvivalLevel": 0}""");
        // The match rules' damage at its strongest, so the enemies finish the fighter off soon.
        var prefs = new Preferences(Path.Combine(data, GameStorage.PreferencesFileName), new GameLog());
        prefs.SetInt(StoredKeys.TutorialDone, 1);
        prefs.SetFloat(StoredKeys.DamageMult, 2f);
        prefs.Save();
        var script = Path.Combine(folder, "script.txt");
        var end = Path.Combine(folder, "end.png");
        var second = Path.Combine(folder, "second.png");
        // The fighter waits for the enemies, who soon kill it.
        File.WriteAllLines(script, [
            "scene Menu", "wait 1", "click SurvivalButton", "wait 1.2", "click GoButton", "scene Match",
            "wait 11", "click SurvivalEnd", $"shot {end}",
            // The advert's card counts down and pays the revive: the fighter is back on the path, its score kept.
            "click SurvivalRevive", "wait 15", "click SurvivalEnd", $"shot {second}",
            // The replay's interstitial card counts down, then the match loads again.
            "click SurvivalReplay", "wait 6"]);

        var (exit, output) = DesktopProcess.RunIn(data, "--seed", "3", "--script", script);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // The run ends twice, the second time after the revive, and the replay loads the match again.
        var ends = System.Text.RegularExpressions.Regex.Matches(output, @"Survival run over: score (\d+), best (\d+)\.");
        Assert.True(ends.Count == 2, output);
        // The score is kept through the revive, and the best is the run's score once it beats the stored 0.
        Assert.True(int.Parse(ends[1].Groups[1].Value) >= int.Parse(ends[0].Groups[1].Value), output);
        Assert.Equal(ends[1].Groups[1].Value, ends[1].Groups[2].Value);
        Assert.True(System.Text.RegularExpressions.Regex.Matches(output, @"scene loaded: Match \(2\)").Count == 2, output);
        // The end panel lies over the middle of the screen, both times.
        foreach (var shot in new[] { end, second })
        {
            var png = PngReader.Read(shot);
            Assert.True(png.CountNear(Ragstick.Engine.UI.UiTheme.Panel, png.Width / 3, 2 * png.Width / 3, png.Height / 3, 2 * png.Height / 3, 20) > 5000, $"no end panel in {Path.GetFileName(shot)}");
        }
    }
}
