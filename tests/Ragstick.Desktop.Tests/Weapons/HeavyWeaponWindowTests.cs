/*
 * Checks that the hammer, mace, flail, shovel and staff chosen on the command line are drawn by
 * their fighters. Each test gets a picture and the fighters' boxes from WeaponScreenshot.Take,
 * then requires more than 20 pixels of the weapon's picture in its expected colour.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Mace;
using Ragstick.Game.Weapons.Shovel;
using Ragstick.Game.Weapons.Staff;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The hammers, maces and staves of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class HeavyWeaponWindowTests
{
    [DisplayFact]
    public void The_hammer_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("hammer,gun", "Hammer, Gun");
        // The head's picture is named by a plain string, which the compiler cannot check.
        Assert.True(Count(png, left, Painted("HammerHead", Color.White)) > 20, $"no hammer by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_mace_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        // The mace is requested and announced as snowflake; only its template carries the other
        // name.
        var (png, left, _) = WeaponScreenshot.Take("snowflake,gun", "Snowflake, Gun");
        Assert.True(Count(png, left, Painted(MaceTemplate.HeadPicture, Color.White)) > 20, $"no mace by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_flail_from_the_command_line_shows_by_the_fighter_in_its_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("flail,gun", "Flail, Gun");
        // The flail must show its first ability colour; its others are not tried.
        Assert.True(Count(png, left, Painted(FlailTemplate.Picture, FlailTuning.Shipped.AbilityColours[0])) > 20, $"no flail by the left fighter ({left})");
    }

    [DisplayFact]
    public void Shovel_and_staff_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("shovel,staff", "Shovel, Staff");
        Assert.True(Count(png, left, Painted(ShovelTemplate.HandlePicture, Color.White)) > 20, $"no shovel by the left fighter ({left})");
        // The staff is tinted with its first ability colour, whereas the shovel's handle keeps its
        // own.
        Assert.True(Count(png, right, Painted(StaffTemplate.Picture, StaffTuning.Shipped.AbilityColours[0])) > 20, $"no staff by the right fighter ({right})");
    }
}
