/*
 * Checks that worn and hand-held gadgets named on the command line are drawn on the fighter that
 * chose them. WeaponScreenshot.Take supplies the picture and a box per fighter, and the tests
 * count pixels in a box that match the gadget's main tint under an expected colour. The boots have
 * one expected colour; the others may start with any of several, so the best match among these is
 * used.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Soap;
using Ragstick.Game.Weapons.Spring;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The worn and hand-held gadgets of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class WornWeaponWindowTests
{
    [DisplayFact]
    public void The_boots_from_the_command_line_show_on_the_fighter_s_feet_in_the_team_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("boots,gun", "Boots, Gun");
        // The boots are looked for in the team colour at index 0 and not in an ability colour, so
        // no choice among colours is needed.
        Assert.True(Count(png, left, Painted(BootsTemplate.Picture, WeaponColours.Team().At(0))) > 20, $"no boots on the left fighter ({left})");
    }

    [DisplayFact]
    public void The_boxing_gloves_from_the_command_line_show_on_the_fighter_s_hands_in_a_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("boxing gloves,gun", "Boxing Gloves, Gun");
        // One glove colour alone must pass 20 pixels; which ability starts ready is left open.
        Assert.True(BoxingTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(BoxingTemplate.Picture, c))) > 20, $"no gloves on the left fighter ({left})");
    }

    [DisplayFact]
    public void Spring_and_soap_from_the_command_line_show_in_the_fighters_hands_in_the_colour_of_their_ability_ready()
    {
        var (png, left, right) = WeaponScreenshot.Take("spring,soap", "Spring, Soap");
        // The coil passes with 11 matching pixels, where the soap in the other hand needs 21.
        Assert.True(SpringTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(SpringTemplate.CoilPicture, c))) > 10, $"no spring by the left fighter ({left})");
        // The throw, when drawn first, leaves the bar white.
        Assert.True(SoapTuning.Shipped.AbilityColours.Append(Color.White).Max(c => Count(png, right, Painted(SoapTemplate.Picture, c))) > 20, $"no soap by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_fan_from_the_command_line_shows_in_the_fighter_s_hands_in_a_ready_colour()
    {
        var (png, left, _) = WeaponScreenshot.Take("fan,gun", "Fan, Gun");
        Assert.True(FanTuning.Shipped.AbilityColours.Max(c => Count(png, left, Painted(FanTemplate.Picture, c))) > 20, $"no fan by the left fighter ({left})");
    }
}
