using System.Text.RegularExpressions;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Menus;

namespace Ragstick.Desktop.Tests;

/// <summary>An arena match in the window, from the classic menu through the arena's home and set-up screens: played with the keys, paused and resumed, fought to the knock-out, and played again.</summary>
public sealed class ArenaMatchWindowTests : IDisposable
{
    private readonly string paused = Path.Combine(Path.GetTempPath(), $"ragstick-arena-paused-{Guid.NewGuid():N}.png");
    private readonly string ended = Path.Combine(Path.GetTempPath(), $"ragstick-arena-ended-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        File.Delete(paused);
        File.Delete(ended);
    }

    [DisplayFact]
    public void A_match_from_the_arena_set_up_pauses_resumes_ends_and_plays_again_with_two_fighters()
    {
        var (exit, output) = DesktopProcess.RunScript(
        [
            "scene Menu",
            "wait 1",
            $"click {MenuMainPage.Arena}",
            "scene ArenaMenu",
            "wait 0.5",
            $"click {S_UI_HomeScreen.PlayName}",
            "wait 0.5",
            $"click {S_UI_GameSetupScreen.StartName}",
            "scene ArenaMatch",
            // The keys steer the fighter through the countdown and into the fight.
            "press D",
            "wait 2.5",
            "release D",
            "press A",
            "wait 0.5",
            "release A",
            "press Escape",
            "wait 0.1",
            "release Escape",
            "wait 0.5",
            $"shot {paused}",
            $"click {UI_InGame_PauseMenu.ResumeName}",
            "wait 0.5",
            $"shown {UI_InGame_MatchEnd.PlayAgainName} 150",
            "wait 1.5",
            $"shot {ended}",
            $"click {UI_InGame_MatchEnd.PlayAgainName}",
            "wait 3",
        ],
        // A seeded match plays the same fight every time: the knock-out comes at the same moment of the game's own
        // time, however loaded the machine.
        "--seed", "1");
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var scenes = Regex.Matches(output, @"scene loaded: (\w+) \((\d+)\)").Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}");
        Assert.Equal(["Splash 0", "Menu 1", $"ArenaMenu 30", $"{ArenaMatchScene.Name} 31"], scenes);
        Assert.DoesNotContain("[Error]", output);
        Assert.Equal(2, Regex.Matches(output, "The arena fight starts: 2 fighters").Count);

        // Paused: the shade dims the match, and the title and the resume button show over it.
        var pause = PngReader.Read(paused);
        var title = pause.CountNear(ArenaLayout.Title, pause.Width / 4, pause.Width * 3 / 4, pause.Height / 5, pause.Height * 2 / 5, 30);
        Assert.True(title > 2000, $"{title} px of the pause title");
        var resume = pause.CountNear(ArenaLayout.Button, pause.Width * 2 / 5, pause.Width * 3 / 5, pause.Height * 2 / 5, pause.Height * 3 / 5, 30);
        Assert.True(resume > 5000, $"{resume} px of the resume button");

        // Ended: the knock-out title and the play-again button.
        var end = PngReader.Read(ended);
        var knockOut = end.CountNear(ArenaLayout.Title, end.Width / 4, end.Width * 3 / 4, end.Height / 5, end.Height * 2 / 5, 30);
        Assert.True(knockOut > 1000, $"{knockOut} px of the knock-out title");
        var again = end.CountNear(ArenaLayout.Button, end.Width * 2 / 5, end.Width * 3 / 5, end.Height * 2 / 5, end.Height * 3 / 5, 30);
        Assert.True(again > 5000, $"{again} px of the play-again button");
    }
}
