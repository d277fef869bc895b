using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>A skin chosen on the set-up page is worn by the fighter in the match.</summary>
public class SkinWindowTests
{
    [DisplayFact]
    public void A_skin_chosen_in_the_panel_shows_on_the_fighter_s_head_in_the_match()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            // Skin 2, owned from the first start: a red party hat with a yellow star on top.
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.5", "click SkinTabGauche", "wait 0.5", "click ItemsGauche/Skin2", "wait 0.5",
                    "click GoButton", "scene Match", "wait 3"],
                "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            ColourCodes.TryGet('2', out var hat);
            ColourCodes.TryGet('5', out var star);
            Assert.True(Count(png, left, hat) > 40, $"no hat on the left fighter ({left})");
            Assert.True(Count(png, left, star) > 5, $"no star on the left fighter's hat ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
