/*
 * Checks that thrown and magic weapons named on the command line are drawn beside the fighter that
 * should hold them. Every test gets a screenshot and the two fighters' boxes from
 * WeaponScreenshot.Take, then counts the pixels in a box that lie close to the weapon picture's
 * main tint under an expected colour. The tests differ in that colour: plain white, one tuned
 * colour, or any of the ability colours.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Flashlight;
using Ragstick.Game.Weapons.Harp;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The thrown and magic weapons of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class ThrownAndMagicWindowTests
{
    [DisplayFact]
    public void Boomerang_and_blades_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("boomerang,blades", "Boomerang, Blades");
        // White multiplies the tint by one, so this looks for the picture in its own unchanged
        // paint.
        Assert.True(Count(png, left, Painted(BoomerangTemplate.Picture, Color.White)) > 20, $"no boomerang by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(BladesTemplate.Picture, Color.White)) > 20, $"no blades by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_bomb_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        // The gun only fills the second slot; the right fighter's box is dropped.
        var (png, left, _) = WeaponScreenshot.Take("bomb,gun", "Bomb, Gun");
        Assert.True(Count(png, left, Painted(BombKit.BombPicture, BombTuning.Shipped.Bomb.Colour)) > 20, $"no bomb by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_flashlight_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("flashlight,gun", "Flashlight, Gun");
        // The torch is painted in the ready colour of whichever ability was drawn.
        var painted = FlashlightTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(FlashlightKit.TorchPicture, c)));
        Assert.True(painted > 20, $"no flashlight by the left fighter ({left})");
    }

    [DisplayFact]
    public void The_harp_from_the_command_line_shows_in_the_fighter_s_hand_in_its_drawn_ability_s_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("harp,gun", "Harp, Gun");
        // Summing over the ability colours lets whichever one was drawn pass, but colours closer
        // together than the pixel tolerance would count the same pixel more than once.
        var painted = HarpTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(HarpTemplate.Picture, c)));
        Assert.True(painted > 20, $"no harp by the left fighter ({left})");
    }
}
