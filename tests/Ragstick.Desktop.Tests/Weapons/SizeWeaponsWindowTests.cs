using Ragstick.Game.Weapons.Atom;
using Ragstick.Game.Weapons.Katana;
using Ragstick.Game.Weapons.Lollipop;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The atom, the katana and the lollipop from <c>--weapons</c> in the window, held in the match.</summary>
public class SizeWeaponsWindowTests
{
    [DisplayFact]
    public void Atom_and_katana_from_the_command_line_show_by_the_fighters_in_their_ready_ability_s_colour()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "atom,katana", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Atom, Katana.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(AtomTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(AtomTemplate.Picture, c))) > 20, $"no atom by the left fighter ({left})");
            Assert.True(KatanaTuning.Shipped.AbilityColours.Max(c => Count(png, right, Painted(KatanaTemplate.Picture, c))) > 20, $"no katana by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_lollipop_from_the_command_line_shows_in_the_fighter_s_hand_in_its_ready_colour()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "lollipop,atom", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Lollipop, Atom.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            Assert.True(Count(png, left, Painted(LollipopTemplate.Picture, LollipopTuning.Shipped.AbilityColours[0])) > 20, $"no lollipop by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
