using System.Text.RegularExpressions;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Menus;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// The arena's screens walked in the window with the mouse: home, set-up, the customisation popup (a skin tried on
/// and used, a locked one showing its price), the arena ring and a game setting, into the match and back out to the
/// classic menu; then the game started again still dresses the fighter in the skin chosen.
/// </summary>
public sealed class ArenaCustomisationWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-arena-walk-{Guid.NewGuid():N}");

    private string Shot(string name) => Path.Combine(folder, $"{name}.png");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private (int, string) Run(params string[] steps)
    {
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);
        return DesktopProcess.RunIn(Path.Combine(folder, "data"), "--script", script);
    }

    private static string Item(string what) => ItemElementTemplate.NamePrefix + what;

    [DisplayFact]
    public void The_arena_screens_walk_through_customisation_and_set_up_into_a_match_and_out_and_the_chosen_skin_stays_after_a_restart()
    {
        var (exit, output) = Run(
            "scene Menu",
            "wait 1",
            $"click {MenuMainPage.Arena}",
            "scene ArenaMenu",
            "wait 0.5",
            $"shot {Shot("home")}",
            $"click {S_UI_HomeScreen.PlayName}",
            "wait 1.2",
            $"shot {Shot("setup")}",
            $"click PlayerFigure/{S_UIElement_Stickman.CustomizeName}",
            "wait 0.6",
            $"shot {Shot("weapons")}",
            $"click {S_UI_ItemSelectPopup.HeadTabName}",
            "wait 0.6",
            $"click {Item("Knight")}",
            "wait 0.3",
            $"shot {Shot("tried")}",
            $"click {Item("Knight")}/{S_UIElement.UseName}",
            $"click {S_UI_ItemSelectPopup.ShirtTabName}",
            "wait 0.6",
            $"click {Item("Anubis")}",
            "wait 0.3",
            $"shot {Shot("locked")}",
            $"click {S_UI_ItemSelectPopup.CloseName}",
            "wait 1.2",
            $"shot {Shot("dressed")}",
            $"click {S_UI_GameSetupScreen.NextName}",
            $"click {S_UI_GameSetupScreen.SettingsName}",
            "wait 0.4",
            $"click InstantKO/{S_UIElement_ParameterBuilder.SwitchName}",
            "wait 0.2",
            $"shot {Shot("settings")}",
            $"click {S_UI_GameSettingsPopup.CloseName}",
            "wait 0.3",
            $"click {S_UI_GameSetupScreen.StartName}",
            "scene ArenaMatch",
            "wait 2",
            "press Escape",
            "wait 0.1",
            "release Escape",
            "wait 0.5",
            $"shot {Shot("paused")}",
            $"click {UI_InGame_PauseMenu.HomeName}",
            "scene ArenaMenu",
            "wait 0.5",
            $"click {S_UI_HomeScreen.ClassicMenuName}",
            "scene Menu",
            "wait 0.5");
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var scenes = Regex.Matches(output, @"scene loaded: (\w+) \((\d+)\)").Select(m => m.Groups[1].Value);
        Assert.Equal(["Splash", "Menu", "ArenaMenu", ArenaMatchScene.Name, "ArenaMenu", "Menu"], scenes);
        Assert.DoesNotContain("[Error]", output);

        var home = PngReader.Read(Shot("home"));
        Assert.True(home.CountNear(ArenaLayout.Title, home.Width / 4, home.Width * 3 / 4, home.Height / 5, home.Height * 2 / 5, 30) > 2000, "the home title");

        // The knight's helmet is grey: tried on, the preview's head (left of the popup) turns grey; the worn list entry is marked green.
        var weapons = PngReader.Read(Shot("weapons"));
        var tried = PngReader.Read(Shot("tried"));
        var helmet = new Ragstick.Engine.Color(0.62f, 0.65f, 0.7f);
        int Helmet(PngReader png) => png.CountNear(helmet, png.Width / 10, png.Width * 3 / 10, png.Height / 5, png.Height / 2, 12);
        Assert.True(Helmet(tried) > Helmet(weapons) + 500, $"helmet {Helmet(weapons)} → {Helmet(tried)} px");
        Assert.True(tried.CountNear(ArenaLayout.FocusMark, 0, tried.Width, 0, tried.Height, 20) > 500, "the focus border");

        // A locked skin shows its price in the title colour and is not focused.
        var locked = PngReader.Read(Shot("locked"));
        Assert.True(locked.CountNear(ArenaLayout.Title, locked.Width / 3, locked.Width, locked.Height / 5, locked.Height, 30) > 100, "the prices");
        Assert.True(locked.CountNear(ArenaLayout.FocusMark, 0, locked.Width, 0, locked.Height, 20) < 100, "no focus border on the locked skin");

        // Back on the set-up, the left fighter wears the helmet.
        var dressed = PngReader.Read(Shot("dressed"));
        var leftHelmet = dressed.CountNear(helmet, 0, dressed.Width / 2, dressed.Height / 5, dressed.Height / 2, 12);
        Assert.True(leftHelmet > 500, $"{leftHelmet} px of the left fighter's helmet");

        // Started again: the set-up still shows the helmet.
        var (again, againOutput) = Run(
            "scene Menu",
            "wait 1",
            $"click {MenuMainPage.Arena}",
            "scene ArenaMenu",
            "wait 0.5",
            $"click {S_UI_HomeScreen.PlayName}",
            "wait 1.2",
            $"shot {Shot("restarted")}");
        Assert.True(again == 0, $"exit code {again}:\n{againOutput}");
        var restarted = PngReader.Read(Shot("restarted"));
        var kept = restarted.CountNear(helmet, 0, restarted.Width / 2, restarted.Height / 5, restarted.Height / 2, 12);
        Assert.True(kept > 500, $"{kept} px of the helmet after the restart");
    }
}
