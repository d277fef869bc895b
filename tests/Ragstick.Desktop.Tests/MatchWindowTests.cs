using Ragstick.Game.Core.Map;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>A classic match on map 21, reached from the menu's two-player page.</summary>
public class MatchWindowTests
{
    /// <summary>From the menu: two players, Go, and <paramref name="seconds"/> of the match.</summary>
    private static (int Exit, string Output) TwoPlayerMatch(string shot, float seconds) => DesktopProcess.RunScript(
        ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match",
         $"wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}"],
        "--screenshot", shot);

    [DisplayFact]
    public void A_two_player_match_on_map_21_shows_both_fighters_standing()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            // Three seconds of play: the signs have come and gone and the fighters stand on the floor.
            var (exit, output) = TwoPlayerMatch(shot, 3f);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var png = PngReader.Read(shot);

            var (r, g, b, _) = png.Pixel(png.Width / 2, 8);
            Assert.True(b > r + 60 && b > g + 60, $"the top of the screen is ({r}, {g}, {b}), not map 21's blue sky");

            // The grass strip along the top of the floor, and one fighter in its colours on each side of the screen.
            Assert.True(png.CountNear(MapRecords.Of(MapTemplates.DefaultMap).TopColour, 0, png.Width, 0, png.Height) > 2000, "no floor of map 21 in view");
            Assert.True(png.CountNear(SlotColour(0), 0, png.Width / 2, 0, png.Height) > 300, "no fighter on the left");
            Assert.True(png.CountNear(SlotColour(1), png.Width / 2, png.Width, 0, png.Height) > 300, "no fighter on the right");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_ready_and_go_signs_show_at_the_start()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            // One second in, the go sign is at its full size in the middle of the screen.
            var (exit, output) = TwoPlayerMatch(shot, 1f);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var png = PngReader.Read(shot);
            Assert.True(png.CountNear(Ragstick.Game.Core.State.MatchScene.SignColour, 0, png.Width, 0, png.Height) > 1000, "no go sign");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
