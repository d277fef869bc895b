using Ragstick.Engine;
using Ragstick.Game.Weapons.Pickaxe;
using Ragstick.Game.Weapons.Shuriken;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The pickaxe and the shuriken from the command line, each in its fighter's hand in one match.</summary>
public class PickaxeShurikenWindowTests
{
    [DisplayFact]
    public void The_pickaxe_and_the_shuriken_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "pickaxe,shuriken", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Pickaxe, Shuriken.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(Count(png, left, Painted(PickaxeTemplate.HandlePicture, Color.White)) > 20, $"no pickaxe by the left fighter ({left})");
            // Other pictures share the steel colour; the blades of the star make many more pixels of it.
            Assert.True(Count(png, right, Painted(ShurikenTemplate.Picture, Color.White)) > 50, $"no shuriken by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
