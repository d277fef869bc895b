using System.Text.RegularExpressions;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Menus;

namespace Ragstick.Desktop.Tests;

/// <summary>The arena mode in the window: the main menu's Arena button opens its home screen, whose button leads back.</summary>
public sealed class ArenaWindowTests : IDisposable
{
    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-arena-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(shot);

    [DisplayFact]
    public void The_arena_button_opens_the_arena_home_screen_which_returns_to_the_classic_menu_and_opens_again()
    {
        var (exit, output) = DesktopProcess.RunScript(
        [
            "scene Menu",
            "wait 1",
            $"click {MenuMainPage.Arena}",
            "scene ArenaMenu",
            "wait 0.5",
            $"click {S_UI_HomeScreen.ClassicMenuName}",
            "scene Menu",
            "wait 1",
            $"click {MenuMainPage.Arena}",
            "scene ArenaMenu",
            "wait 0.8",
        ], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var scenes = Regex.Matches(output, @"scene loaded: (\w+) \((\d+)\)").Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value}");
        Assert.Equal(["Splash 0", "Menu 1", "ArenaMenu 30", "Menu 1", "ArenaMenu 30"], scenes);
        Assert.DoesNotContain("[Error]", output);

        // The second visit shows the home screen again: its backdrop fills the window and its title shows.
        var png = PngReader.Read(shot);
        var backdrop = png.CountNear(ArenaLayout.Backdrop, 0, png.Width, png.Height * 80 / 100, png.Height);
        Assert.True(backdrop > png.Width * png.Height / 20, $"{backdrop} px of the arena's backdrop");
        var title = png.CountNear(ArenaLayout.Title, png.Width / 4, png.Width * 3 / 4, png.Height / 5, png.Height * 2 / 5, 30);
        Assert.True(title > 2000, $"{title} px of the arena's title");
    }
}
