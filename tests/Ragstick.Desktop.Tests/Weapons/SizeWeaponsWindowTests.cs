/*
 * Takes a screenshot of a match started with chosen weapons and looks for each weapon by colour:
 * its picture's main tint multiplied by an ability colour, counted in the box beside the fighter
 * that holds it.
 */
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
        var (png, left, right) = WeaponScreenshot.Take("atom,katana", "Atom, Katana");
        // Max needs more than 20 pixels of one single ability colour, so stray pixels in several
        // colours cannot add up to a pass.
        Assert.True(AtomTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(AtomTemplate.Picture, c))) > 20, $"no atom by the left fighter ({left})");
        Assert.True(KatanaTuning.Shipped.AbilityColours.Max(c => Count(png, right, Painted(KatanaTemplate.Picture, c))) > 20, $"no katana by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_lollipop_from_the_command_line_shows_in_the_fighter_s_hand_in_its_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("lollipop,atom", "Lollipop, Atom");
        // Only the first ability colour is tried, so a lollipop that starts in a different colour
        // fails here.
        Assert.True(Count(png, left, Painted(LollipopTemplate.Picture, LollipopTuning.Shipped.AbilityColours[0])) > 20, $"no lollipop by the left fighter ({left})");
    }
}
