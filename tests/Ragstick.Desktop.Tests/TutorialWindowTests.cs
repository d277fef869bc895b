using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Desktop.Tests;

/// <summary>A new player's first start in the window: the tutorial match, played with the keyboard alone, up to the menu.</summary>
public class TutorialWindowTests
{
    [DisplayFact]
    public void From_a_fresh_data_folder_the_tutorial_is_played_with_keys_from_its_first_step_to_the_menu()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-tutorial-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var script = Path.Combine(folder, "script.txt");
            static IEnumerable<string> Hold(string key, double seconds, double after = 0.3) =>
                [$"press {key}", $"wait {seconds}", $"release {key}", $"wait {after}"];
            File.WriteAllLines(script,
            [
                "scene Match",
                "wait 1",
                .. Hold("Enter", 0.1), // the opening prompt
                .. Hold("Enter", 0.1), // the stick on the left
                .. Hold("D", 1.3), // walk right
                .. Hold("A", 1.3), // walk left
                .. Hold("S", 2), // the shield
                .. Hold("W", 1.2, 3.5), // the power jump, then the sword's wait
                .. Hold("D", 0.1), // the flick
                "scene Menu",
                "wait 0.5",
            ]);
            var data = Path.Combine(folder, "data");
            var (exit, output) = DesktopProcess.RunIn(data, newPlayer: true, "--script", script);

            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var scenes = Regex.Matches(output, @"scene loaded: (\w+) \((\d+)\)").Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}");
            Assert.Equal(["Splash 0", "Match 2", "Menu 1"], scenes);
            var steps = Regex.Matches(output, @"Tutorial step (\d) of 5 done\.").Select(m => m.Groups[1].Value);
            Assert.Equal(["1", "2", "3", "4", "5"], steps);
            var prefs = new Preferences(Path.Combine(data, GameStorage.PreferencesFileName), new GameLog());
            Assert.Equal(1, prefs.GetInt(StoredKeys.TutorialDone, 0));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
