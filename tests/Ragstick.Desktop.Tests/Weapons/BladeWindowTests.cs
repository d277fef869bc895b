/*
 * Checks that the sword, dagger, saber, axe and battle axe chosen on the command line are drawn by
 * the left fighter. WeaponScreenshot.Take plays the match, checks the printed labels and returns
 * the picture with the fighters' boxes; each test then counts pixels of the weapon's picture in
 * its expected colour. The gun fills the second slot, and its box is ignored.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.Axe;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Saber;
using Ragstick.Game.Weapons.Sword;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The blades of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class BladeWindowTests
{
    [DisplayFact]
    public void The_sword_from_the_command_line_shows_in_the_fighter_s_hand_with_its_hilt_in_the_team_s_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("sword,gun", "Sword, Gun");
        Assert.True(Count(png, left, Painted(SwordTemplate.Picture, Color.White)) > 20, $"no sword by the left fighter ({left})");
        // The hilt is a picture of its own in team 0's colour, with a lower bar than the blade: 6
        // pixels pass.
        Assert.True(Count(png, left, Painted(SwordTemplate.HiltPicture, WeaponColours.Team().At(0))) > 5, $"no blue hilt by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_dagger_from_the_command_line_shows_in_the_fighter_s_hand_in_its_first_stage_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("dagger,gun", "Dagger, Gun");
        // Only the first stage's colour, at index 0, is accepted.
        Assert.True(Count(png, left, Painted(DaggerTemplate.Picture, DaggerTuning.Shipped.AbilityColours[0])) > 20, $"no dagger by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_saber_from_the_command_line_shows_in_the_fighter_s_hands_in_the_armed_power_s_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("saber,gun", "Saber, Gun");
        // The armed power is not known in advance, so the best count over the colours decides.
        Assert.True(SaberTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(SaberTemplate.BladePicture, c))) > 20, $"no saber by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_axe_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("axe,gun", "Axe, Gun");
        Assert.True(Count(png, left, Painted(AxeTemplate.Picture, Color.White)) > 20, $"no axe by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_battle_axe_from_the_command_line_shows_in_the_fighter_s_hand_in_the_colour_of_its_next_ability()
    {
        var (png, left, _) = WeaponScreenshot.Take("battle axe,gun", "Battle Axe, Gun");
        // One colour alone must pass 20: 15 pixels in each of two colours fail.
        Assert.True(BattleAxeTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(BattleAxeTemplate.HeadPicture, c))) > 20, $"no battle axe by the left fighter ({left})");
    }
}
