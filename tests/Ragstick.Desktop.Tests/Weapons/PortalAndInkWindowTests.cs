using Ragstick.Engine;
using Ragstick.Game.Weapons.Paintbrush;
using Ragstick.Game.Weapons.PortalGun;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The portal gun and the paintbrush chosen from the command line, in the fighters' hands in a two-player match.</summary>
public class PortalAndInkWindowTests
{
    [DisplayFact]
    public void The_portal_gun_and_the_paintbrush_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "portal gun,paintbrush", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Portal Gun, Paintbrush.", output);
            var png = PngReader.Read(shot);

            // The gun shows its ready colour; the brush its bristles.
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            var gun = Count(png, left, Painted(PortalGunTemplate.Picture, PortalGunTuning.Shipped.AbilityColours[0]));
            Assert.True(gun > 20, $"no portal gun by the left fighter ({left})");
            var brush = Count(png, right, Painted(PaintbrushTemplate.HeadPicture, Color.White));
            Assert.True(brush > 10, $"no paintbrush by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
