/*
 * Checks that guns, bows, the shield and the slingshot chosen on the command line are drawn by the
 * fighters holding them. Each test plays a match through WeaponScreenshot.Take, which also checks
 * the printed labels, then counts pixels of the weapon's picture inside a fighter's box. The
 * expected colour is the picture's own, the team's or an ability's, depending on the weapon.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.Bazooka;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.PlasmaGuns;
using Ragstick.Game.Weapons.Shield;
using Ragstick.Game.Weapons.Slingshot;
using Ragstick.Game.Weapons.Sniper;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The firearms and bows of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class FirearmWindowTests
{
    [DisplayFact]
    public void Gun_and_shield_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("gun,shield", "Gun, Shield");
        // The gun wears team 0's weapon colour; the shield shows the colour of the ability it has ready.
        Assert.True(Count(png, left, Painted("Gun", WeaponColours.Team().At(0))) > 20, $"no gun by the left fighter ({left})");
        // The shield's ready ability is unknown here, so each of its colours is tried and the
        // largest count must pass 20.
        Assert.True(ShieldTuning.Shipped.AbilityColours.Max(c => Count(png, right, Painted("Shield", c))) > 20, $"no shield by the right fighter ({right})");
    }

    [DisplayFact]
    public void Bow_and_crossbow_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("bow,crossbow", "Bow, Crossbow");
        // Bow and crossbow are looked up by plain strings, so a renamed picture surfaces only when
        // the test runs.
        Assert.True(Count(png, left, Painted("Bow", Color.White)) > 20, $"no bow by the left fighter ({left})");
        Assert.True(Count(png, right, Painted("Crossbow", Color.White)) > 20, $"no crossbow by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_sniper_from_the_command_line_shows_loaded_in_the_fighters_hands()
    {
        var (png, left, _) = WeaponScreenshot.Take("sniper,gun", "Sniper, Gun");
        // Past the start delay the rifle is loaded: it shows its ability's ready colour.
        Assert.True(Count(png, left, Painted(SniperKit.RiflePicture, SniperTuning.Shipped.AbilityColours[0])) > 20, $"no sniper by the left fighter ({left})");
    }

    [DisplayFact]
    public void Bazooka_and_plasma_guns_from_the_command_line_show_in_the_fighters_hands()
    {
        // The comma alone separates weapons; "plasma guns" is one name with a space in it.
        var (png, left, right) = WeaponScreenshot.Take("bazooka,plasma guns", "Bazooka, Plasma Guns");
        Assert.True(Count(png, left, Painted(BazookaKit.TubePicture, Color.White)) > 20, $"no bazooka by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(PlasmaGunsKit.GunPicture, Color.White)) > 20, $"no plasma guns by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_slingshot_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("slingshot,gun", "Slingshot, Gun");
        // The slingshot is recognised by its frame, in its own colours.
        Assert.True(Count(png, left, Painted(SlingshotKit.FramePicture, Color.White)) > 20, $"no slingshot by the left fighter ({left})");
    }
}
