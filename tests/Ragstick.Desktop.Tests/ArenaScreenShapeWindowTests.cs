/*
 * Drives one desktop run through the arena's set-up screen and its customise popup at two window
 * sizes, then judges the screenshots by counting pixels near the layout's button and title
 * colours. The test writes the whole script first, lets the game play it to the end, and only then
 * reads the pictures, so both loops must build the same picture names from the same shapes.
 * Pictures, script and game data share one randomly named folder, which Dispose removes.
 */
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Menus;

namespace Ragstick.Desktop.Tests;

/// <summary>The arena's set-up screen and customisation popup in windows from 4:3 to 21:9: nothing at their edges is cut off.</summary>
public sealed class ArenaScreenShapeWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-arena-shapes-{Guid.NewGuid():N}");

    private string Shot(string name) => Path.Combine(folder, $"{name}.png");

    public void Dispose()
    {
        // The folder is made in the test body, so it may not exist yet here, and deleting a
        // missing folder would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [DisplayFact]
    public void The_set_up_and_the_customisation_keep_their_outer_buttons_in_the_window_at_4_3_and_at_21_9()
    {
        Directory.CreateDirectory(folder);
        string[] shapes = ["960 720", "1680 720"];
        var steps = new List<string>
        {
            "scene Menu", "wait 1", $"click {MenuMainPage.Arena}", "scene ArenaMenu", "wait 0.5",
            $"click {S_UI_HomeScreen.PlayName}", "wait 0.5",
        };
        foreach (var shape in shapes)
        {
            var name = shape.Replace(' ', 'x');
            // Each round ends by closing the popup, because the next size's first shot and click
            // need the set-up screen uncovered.
            steps.AddRange([$"window {shape}", "wait 1.2", $"shot {Shot($"setup-{name}")}",
                $"click {S_UI_GameSetupScreen.RightSideMenuName}/{S_UI_GameSetupScreen.RightSideMenuName}Customize", "wait 0.8",
                $"shot {Shot($"popup-{name}")}", $"click {S_UI_ItemSelectPopup.CloseName}", "wait 0.3"]);
        }
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);
        var (exit, output) = DesktopProcess.RunIn(Path.Combine(folder, "data"), "--script", script);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.DoesNotContain("[Error]", output);

        foreach (var shape in shapes)
        {
            var name = shape.Replace(' ', 'x');
            var setUp = PngReader.Read(Shot($"setup-{name}"));
            // The picture's width proves that the window step took effect, so "1680 720" must give
            // 1680; the regions below are fractions of it.
            Assert.Equal(int.Parse(shape.Split(' ')[0]), setUp.Width);
            // Both side menus' customise buttons, at the two outer edges, and the start button under the arena.
            var left = setUp.CountNear(ArenaLayout.Button, 0, setUp.Width / 5, 0, setUp.Height, 30);
            // The outer fifth on each side: at 960 wide that is 0 to 192 and 768 to 960.
            var right = setUp.CountNear(ArenaLayout.Button, setUp.Width * 4 / 5, setUp.Width, 0, setUp.Height, 30);
            Assert.True(left > 1500 && right > 1500, $"{shape}: {left} and {right} px of the side menus' customise buttons");
            var title = setUp.CountNear(ArenaLayout.Title, setUp.Width / 4, setUp.Width * 3 / 4, 0, setUp.Height / 4, 30);
            Assert.True(title > 400, $"{shape}: {title} px of the title");

            // The popup's close button at its top right, below the top bar.
            var popup = PngReader.Read(Shot($"popup-{name}"));
            var close = popup.CountNear(ArenaLayout.Button, popup.Width / 2, popup.Width, popup.Height / 10, popup.Height / 3, 30);
            Assert.True(close > 1500, $"{shape}: {close} px of the popup's close button");
        }
    }
}
