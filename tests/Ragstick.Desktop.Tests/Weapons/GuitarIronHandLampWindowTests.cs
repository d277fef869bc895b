using Ragstick.Engine;
using Ragstick.Game.Weapons.Guitar;
using Ragstick.Game.Weapons.IronHand;
using Ragstick.Game.Weapons.Lamp;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The guitar, the iron hand and the lamp from <c>--weapons</c>, held by the fighters of two-player matches.</summary>
public class GuitarIronHandLampWindowTests
{
    [DisplayFact]
    public void Guitar_and_iron_hand_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("guitar,iron hand", "Guitar, Iron Hand");
        // The guitar shows the colour of the power it has ready; the iron hand keeps its own.
        var guitar = GuitarTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(GuitarTemplate.Picture, c)));
        Assert.True(guitar > 20, $"no guitar by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(IronHandTemplate.Picture, Color.White)) > 20, $"no iron hand by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_lamp_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var (png, left, _) = WeaponScreenshot.Take("lamp,gun", "Lantern, Gun");
        Assert.True(Count(png, left, Painted(LampTemplate.Picture, Color.White)) > 20, $"no lamp by the left fighter ({left})");
    }
}
