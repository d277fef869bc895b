using Ragstick.Game.Weapons.Umbrella;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The umbrella and the weapons after it from the command line, held by the fighters of one match in the window.</summary>
public class UmbrellaToYoyoWindowTests
{
    [DisplayFact]
    public void The_umbrella_from_the_command_line_shows_in_the_fighter_s_hand_in_its_ready_ability_s_colour()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "umbrella,gun", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Umbrella, Gun.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var painted = UmbrellaTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(UmbrellaKit.CanopyPicture, c)));
            Assert.True(painted > 20, $"no umbrella by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
