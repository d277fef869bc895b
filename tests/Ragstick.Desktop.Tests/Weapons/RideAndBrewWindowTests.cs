using Ragstick.Engine;
using Ragstick.Game.Weapons.Hoverboard;
using Ragstick.Game.Weapons.Potion;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The hoverboard and the potion chosen from the command line, in the fighters' hands in a two-player match.</summary>
public class RideAndBrewWindowTests
{
    [DisplayFact]
    public void The_hoverboard_and_the_potion_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "hoverboard,potion", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Hoverboard, Potion.", output);
            var png = PngReader.Read(shot);

            // The board shows its cyan stripe and gauge; the flask's liquid the colour of the ability it has ready.
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            var cyan = HoverboardTuning.Shipped.AbilityColours[0];
            Assert.True(Count(png, left, cyan) > 20, $"no hoverboard by the left fighter ({left})");
            var liquid = PotionTuning.Shipped.AbilityColours.Sum(c => Count(png, right, Painted(PotionTemplate.LiquidPicture, c)));
            Assert.True(liquid > 20, $"no potion by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
