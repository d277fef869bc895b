/*
 * Checks that the lance, spear, trident, grappling hook, laser sword and circular saw chosen on
 * the command line are drawn by their fighters. WeaponScreenshot.Take plays each match and returns
 * the picture with the fighters' boxes, and the tests count pixels of one picture per weapon, in
 * its own colours.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.CircularSaw;
using Ragstick.Game.Weapons.GrapplingHook;
using Ragstick.Game.Weapons.Lance;
using Ragstick.Game.Weapons.LaserSword;
using Ragstick.Game.Weapons.Spear;
using Ragstick.Game.Weapons.Trident;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The long weapons of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class PolearmWindowTests
{
    [DisplayFact]
    public void The_lance_from_the_command_line_shows_in_the_fighter_s_hands()
    {
        var (png, left, _) = WeaponScreenshot.Take("lance,gun", "Lance, Gun");
        Assert.True(Count(png, left, Painted(LanceTemplate.Picture, Color.White)) > 20, $"no lance by the left fighter ({left})");
    }

    [DisplayFact]
    public void Spear_and_trident_from_the_command_line_show_in_the_fighters_hands_in_their_ready_colours()
    {
        var (png, left, right) = WeaponScreenshot.Take("spear,trident", "Spear, Trident");
        // The shafts are matched in their own colours, and 11 pixels are enough to pass.
        Assert.True(Count(png, left, Painted(SpearTemplate.ShaftPicture, Color.White)) > 10, $"no spear by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(TridentTemplate.ShaftPicture, Color.White)) > 10, $"no trident by the right fighter ({right})");
    }

    [DisplayFact]
    public void Grappling_hook_and_laser_sword_from_the_command_line_show_in_the_fighters_hands()
    {
        // The output says "Grapple" for the weapon typed as "grappling hook", so the two arguments
        // differ on purpose.
        var (png, left, right) = WeaponScreenshot.Take("grappling hook,laser sword", "Grapple, Laser Sword");
        Assert.True(Count(png, left, Painted(GrappinTemplate.LauncherPicture, Color.White)) > 10, $"no grappling hook by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(LaserswordTemplate.BladePicture, Color.White)) > 10, $"no laser sword by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_circular_saw_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("circular saw,gun", "Circular Saw, Gun");
        // The blade alone is counted, with the higher bar of more than 20.
        Assert.True(Count(png, left, Painted(CircularSawTemplate.BladePicture, Color.White)) > 20, $"no saw by the left fighter ({left})");
    }
}
