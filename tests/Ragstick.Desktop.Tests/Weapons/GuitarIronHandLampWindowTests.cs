using Ragstick.Engine;
using Ragstick.Game.Weapons.Guitar;
using Ragstick.Game.Weapons.IronHand;
using Ragstick.Game.Weapons.Lamp;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The guitar, the iron hand and the lamp from <c>--weapons</c>, held by the fighters of two-player matches.</summary>
public class GuitarIronHandLampWindowTests
{
    private static readonly string[] ToTheMatch = ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"];

    [DisplayFact]
    public void Guitar_and_iron_hand_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(ToTheMatch, "--weapons", "guitar,iron hand", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Guitar, Iron Hand.", output);
            var png = PngReader.Read(shot);

            // The guitar shows the colour of the power it has ready; the iron hand keeps its own.
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var guitar = GuitarTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(GuitarTemplate.Picture, c)));
            Assert.True(guitar > 20, $"no guitar by the left fighter ({left})");
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(Count(png, right, Painted(IronHandTemplate.Picture, Color.White)) > 20, $"no iron hand by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_lamp_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(ToTheMatch, "--weapons", "lamp,gun", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Lantern, Gun.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            Assert.True(Count(png, left, Painted(LampTemplate.Picture, Color.White)) > 20, $"no lamp by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
