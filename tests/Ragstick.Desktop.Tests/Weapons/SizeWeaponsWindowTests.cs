using Ragstick.Game.Weapons.Atom;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The atom, the katana and the lollipop from <c>--weapons</c> in the window, held in the match.</summary>
public class SizeWeaponsWindowTests
{
    [DisplayFact]
    public void The_atom_from_the_command_line_shows_by_the_fighter_in_its_ready_ability_s_colour()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "atom,gun", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Atom, Gun.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            Assert.True(AtomTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(AtomTemplate.Picture, c))) > 20, $"no atom by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
