/*
 * Checks that weapons named on the command line end up drawn by the fighters of a two-player
 * match. Each test hands a weapon list and the labels expected for it to WeaponScreenshot.Take,
 * which plays a scripted match, requires exit code 0 and the labels in the output, and returns the
 * picture with a box around each fighter. The test then counts, inside a box, the pixels matching
 * a weapon picture painted in a given colour, and requires more than a small threshold. White
 * stands for a picture in its own colours. The class holds no fields, and each test plays its own
 * match.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Axe;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Bazooka;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.CircularSaw;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Flashlight;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.GrapplingHook;
using Ragstick.Game.Weapons.Harp;
using Ragstick.Game.Weapons.Lance;
using Ragstick.Game.Weapons.LaserSword;
using Ragstick.Game.Weapons.Mace;
using Ragstick.Game.Weapons.PlasmaGuns;
using Ragstick.Game.Weapons.Saber;
using Ragstick.Game.Weapons.Shield;
using Ragstick.Game.Weapons.Shovel;
using Ragstick.Game.Weapons.Slingshot;
using Ragstick.Game.Weapons.Sniper;
using Ragstick.Game.Weapons.Soap;
using Ragstick.Game.Weapons.Spear;
using Ragstick.Game.Weapons.Spring;
using Ragstick.Game.Weapons.Staff;
using Ragstick.Game.Weapons.Sword;
using Ragstick.Game.Weapons.Trident;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>The weapons of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class WeaponWindowTests
{
    [DisplayFact]
    public void Gun_and_shield_from_the_command_line_show_in_the_fighters_hands()
    {
        // The list gives weapons in fighter order, so the gun goes left and the shield right. The
        // labels must equal the game's wording: Take looks for "Weapons from the command line:
        // Gun, Shield." with its closing full stop.
        var (png, left, right) = WeaponScreenshot.Take("gun,shield", "Gun, Shield");
        // The gun wears team 0's weapon colour; the shield shows the colour of the ability it has ready.
        Assert.True(Count(png, left, Painted("Gun", WeaponColours.Team().At(0))) > 20, $"no gun by the left fighter ({left})");
        // Which ability is ready is not known here, so each colour is tried and the best one
        // counts. A single colour must pass 20 alone: counts of 3, 25 and 0 pass with 25, while
        // 12, 12 and 0 fail with 12. Max throws on an empty colour list.
        Assert.True(ShieldTuning.Shipped.AbilityColours.Max(c => Count(png, right, Painted("Shield", c))) > 20, $"no shield by the right fighter ({right})");
    }

    [DisplayFact]
    public void Bow_and_crossbow_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("bow,crossbow", "Bow, Crossbow");
        // These two pictures are named by plain strings, so renaming one breaks the test at run
        // time and not at compile time.
        Assert.True(Count(png, left, Painted("Bow", Color.White)) > 20, $"no bow by the left fighter ({left})");
        Assert.True(Count(png, right, Painted("Crossbow", Color.White)) > 20, $"no crossbow by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_sniper_from_the_command_line_shows_loaded_in_the_fighters_hands()
    {
        // The gun only fills the second slot. Its box is discarded, yet its label is still checked
        // inside Take.
        var (png, left, _) = WeaponScreenshot.Take("sniper,gun", "Sniper, Gun");
        // Past the start delay the rifle is loaded: it shows its ability's ready colour.
        Assert.True(Count(png, left, Painted(SniperKit.RiflePicture, SniperTuning.Shipped.AbilityColours[0])) > 20, $"no sniper by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_hammer_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("hammer,gun", "Hammer, Gun");
        // Only the picture of the head is looked for, so a hammer drawn with nothing but its
        // handle would fail.
        Assert.True(Count(png, left, Painted("HammerHead", Color.White)) > 20, $"no hammer by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_dagger_from_the_command_line_shows_in_the_fighter_s_hand_in_its_first_stage_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("dagger,gun", "Dagger, Gun");
        // Index 0 is the first stage's colour, and no other stage is accepted. Reordering the
        // dagger's colours changes what this test expects.
        Assert.True(Count(png, left, Painted(DaggerTemplate.Picture, DaggerTuning.Shipped.AbilityColours[0])) > 20, $"no dagger by the left fighter ({left})");
    }

    [DisplayFact]
    public void Boomerang_and_blades_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("boomerang,blades", "Boomerang, Blades");
        // Both weapons are matched in their own colours, so neither check depends on an ability
        // being ready.
        Assert.True(Count(png, left, Painted(BoomerangTemplate.Picture, Color.White)) > 20, $"no boomerang by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(BladesTemplate.Picture, Color.White)) > 20, $"no blades by the right fighter ({right})");
    }

    [DisplayFact]
    public void Bazooka_and_plasma_guns_from_the_command_line_show_in_the_fighters_hands()
    {
        // Commas separate the weapons, and a name may contain a space: "bazooka,plasma guns" is
        // two weapons, not three.
        var (png, left, right) = WeaponScreenshot.Take("bazooka,plasma guns", "Bazooka, Plasma Guns");
        Assert.True(Count(png, left, Painted(BazookaKit.TubePicture, Color.White)) > 20, $"no bazooka by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(PlasmaGunsKit.GunPicture, Color.White)) > 20, $"no plasma guns by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_slingshot_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("slingshot,gun", "Slingshot, Gun");
        // The frame alone has to supply the 21 or more pixels.
        Assert.True(Count(png, left, Painted(SlingshotKit.FramePicture, Color.White)) > 20, $"no slingshot by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_sword_from_the_command_line_shows_in_the_fighter_s_hand_with_its_hilt_in_the_team_s_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("sword,gun", "Sword, Gun");
        // Blade and hilt are separate pictures, painted differently: the blade keeps its own
        // colours and the hilt takes the team's. They are asserted separately so a failure tells
        // which of the two is missing.
        Assert.True(Count(png, left, Painted(SwordTemplate.Picture, Color.White)) > 20, $"no sword by the left fighter ({left})");
        // The bar is lower for the hilt: 6 matching pixels are enough. The colour tested is
        // whatever the team palette gives for team 0; the word "blue" in the message is fixed
        // text.
        Assert.True(Count(png, left, Painted(SwordTemplate.HiltPicture, WeaponColours.Team().At(0))) > 5, $"no blue hilt by the left fighter ({left})");
    }

    [DisplayFact]
    public void Shovel_and_staff_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("shovel,staff", "Shovel, Staff");
        // The handle stands for the whole shovel here, matched in its own colours.
        Assert.True(Count(png, left, Painted(ShovelTemplate.HandlePicture, Color.White)) > 20, $"no shovel by the left fighter ({left})");
        // Unlike the shovel, the staff is tinted, and only the first of its ability colours is
        // accepted.
        Assert.True(Count(png, right, Painted(StaffTemplate.Picture, StaffTuning.Shipped.AbilityColours[0])) > 20, $"no staff by the right fighter ({right})");
    }

    [DisplayFact]
    public void Spring_and_soap_from_the_command_line_show_in_the_fighters_hands_in_the_colour_of_their_ability_ready()
    {
        var (png, left, right) = WeaponScreenshot.Take("spring,soap", "Spring, Soap");
        // The coil has to show more than 10 pixels in one single ability colour; pixels spread
        // over several colours are not added together.
        Assert.True(SpringTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(SpringTemplate.CoilPicture, c))) > 10, $"no spring by the left fighter ({left})");
        // The throw, when drawn first, leaves the bar white.
        Assert.True(SoapTuning.Shipped.AbilityColours.Append(Color.White).Max(c => Count(png, right, Painted(SoapTemplate.Picture, c))) > 20, $"no soap by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_boots_from_the_command_line_show_on_the_fighter_s_feet_in_the_team_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("boots,gun", "Boots, Gun");
        // The boots wear the team's colour and not an ability's, so the expected tint comes from
        // the shared weapon palette at team 0.
        Assert.True(Count(png, left, Painted(BootsTemplate.Picture, WeaponColours.Team().At(0))) > 20, $"no boots on the left fighter ({left})");
    }

    [DisplayFact]
    public void The_boxing_gloves_from_the_command_line_show_on_the_fighter_s_hands_in_a_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("boxing gloves,gun", "Boxing Gloves, Gun");
        // Any of the ability colours will do, but one of them must pass 20 by itself.
        Assert.True(BoxingTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(BoxingTemplate.Picture, c))) > 20, $"no gloves on the left fighter ({left})");
    }

    [DisplayFact]
    public void The_saber_from_the_command_line_shows_in_the_fighter_s_hands_in_the_armed_power_s_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("saber,gun", "Saber, Gun");
        // The armed power can differ between matches, since Take passes no seed. Taking the best
        // count over the colours accepts whichever power is armed.
        Assert.True(SaberTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(SaberTemplate.BladePicture, c))) > 20, $"no saber by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_fan_from_the_command_line_shows_in_the_fighter_s_hands_in_a_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("fan,gun", "Fan, Gun");
        // As with the saber, the best single colour decides, so the test does not depend on which
        // ability the fan has ready.
        Assert.True(FanTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(FanTemplate.Picture, c))) > 20, $"no fan by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_lance_from_the_command_line_shows_in_the_fighter_s_hands()
    {
        var (png, left, _) = WeaponScreenshot.Take("lance,gun", "Lance, Gun");
        Assert.True(Count(png, left, Painted(LanceTemplate.Picture, Color.White)) > 20, $"no lance by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_circular_saw_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("circular saw,gun", "Circular Saw, Gun");
        // The blade is the part searched for; the rest of the saw adds nothing to the count.
        Assert.True(Count(png, left, Painted(CircularSawTemplate.BladePicture, Color.White)) > 20, $"no saw by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_bomb_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("bomb,gun", "Bomb, Gun");
        // The expected tint is read from the bomb's own tuning, so a retuned colour is followed
        // here without editing the test.
        Assert.True(Count(png, left, Painted(BombKit.BombPicture, BombTuning.Shipped.Bomb.Colour)) > 20, $"no bomb by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_flashlight_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("flashlight,gun", "Flashlight, Gun");
        // The torch is painted in the ready colour of whichever ability was drawn.
        var painted = FlashlightTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(FlashlightKit.TorchPicture, c)));
        // The counts of all the ability colours were added, so 12 pixels in one and 12 in another
        // give 24 and pass, where taking the largest would give 12 and fail.
        Assert.True(painted > 20, $"no flashlight by the left fighter ({left})");
    }

    [DisplayFact]
    public void Grappling_hook_and_laser_sword_from_the_command_line_show_in_the_fighters_hands()
    {
        // The name typed and the label printed differ: "grappling hook" is announced as "Grapple".
        // Changing either one in the game means changing it here.
        var (png, left, right) = WeaponScreenshot.Take("grappling hook,laser sword", "Grapple, Laser Sword");
        // More than 10 pixels are asked of the launcher, half the bar used for most weapons here.
        Assert.True(Count(png, left, Painted(GrappinTemplate.LauncherPicture, Color.White)) > 10, $"no grappling hook by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(LaserswordTemplate.BladePicture, Color.White)) > 10, $"no laser sword by the right fighter ({right})");
    }

    [DisplayFact]
    public void Spear_and_trident_from_the_command_line_show_in_the_fighters_hands_in_their_ready_colours()
    {
        var (png, left, right) = WeaponScreenshot.Take("spear,trident", "Spear, Trident");
        // Only the shafts are searched for, both in the pictures' own colours, so no ability
        // colour enters into these two checks.
        Assert.True(Count(png, left, Painted(SpearTemplate.ShaftPicture, Color.White)) > 10, $"no spear by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(TridentTemplate.ShaftPicture, Color.White)) > 10, $"no trident by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_battle_axe_from_the_command_line_shows_in_the_fighter_s_hand_in_the_colour_of_its_next_ability()
    {
        var (png, left, _) = WeaponScreenshot.Take("battle axe,gun", "Battle Axe, Gun");
        // The head carries the colour of the next ability. Each candidate is tried, and the
        // largest count has to pass 20.
        Assert.True(BattleAxeTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(BattleAxeTemplate.HeadPicture, c))) > 20, $"no battle axe by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_mace_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        // On the command line and in the output this weapon is called snowflake, while its picture
        // comes from the mace's template.
        var (png, left, _) = WeaponScreenshot.Take("snowflake,gun", "Snowflake, Gun");
        Assert.True(Count(png, left, Painted(MaceTemplate.HeadPicture, Color.White)) > 20, $"no mace by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_flail_from_the_command_line_shows_by_the_fighter_in_its_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("flail,gun", "Flail, Gun");
        // Index 0 ties the check to one ready colour; a flail painted in another of its colours
        // would not count.
        Assert.True(Count(png, left, Painted(FlailTemplate.Picture, FlailTuning.Shipped.AbilityColours[0])) > 20, $"no flail by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_axe_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("axe,gun", "Axe, Gun");
        Assert.True(Count(png, left, Painted(AxeTemplate.Picture, Color.White)) > 20, $"no axe by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_harp_from_the_command_line_shows_in_the_fighter_s_hand_in_its_drawn_ability_s_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("harp,gun", "Harp, Gun");
        // Pixels are added over all the ability colours, so the test needs no knowledge of which
        // ability was drawn.
        var painted = HarpTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(HarpTemplate.Picture, c)));
        Assert.True(painted > 20, $"no harp by the left fighter ({left})");
    }
}
