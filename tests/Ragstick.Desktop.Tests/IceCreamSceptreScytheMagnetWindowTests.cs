using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.IceCream;
using Ragstick.Game.Weapons.Magnet;
using Ragstick.Game.Weapons.Sceptre;
using Ragstick.Game.Weapons.Scythe;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>The ice cream, the sceptre, the scythe and the magnet chosen with <c>--weapons</c>, held in a match.</summary>
public class IceCreamSceptreScytheMagnetWindowTests
{
    [DisplayFact]
    public void Ice_cream_and_sceptre_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "ice cream,sceptre", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Ice Cream, Sceptre.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(Count(png, left, Painted(IceCreamTemplate.ConePicture, Color.White)) > 20, $"no ice cream cone by the left fighter ({left})");
            Assert.True(Count(png, right, Painted(SceptreTemplate.HeadPicture, Color.White)) > 20, $"no sceptre head by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void Scythe_and_magnet_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "scythe,magnet", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Scythe, Magnet.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            // The blade shows its ready colour; the magnet wears its team's.
            Assert.True(Count(png, left, Painted(ScytheTemplate.BladePicture, ScytheTuning.Shipped.AbilityColours[0])) > 20, $"no scythe blade by the left fighter ({left})");
            Assert.True(Count(png, right, Painted(MagnetTemplate.Picture, WeaponColours.Team().At(1))) > 20, $"no magnet by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
