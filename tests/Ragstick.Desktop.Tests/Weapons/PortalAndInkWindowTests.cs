using Ragstick.Engine;
using Ragstick.Game.Weapons.Paintbrush;
using Ragstick.Game.Weapons.PortalGun;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The portal gun and the paintbrush chosen from the command line, in the fighters' hands in a two-player match.</summary>
public class PortalAndInkWindowTests
{
    [DisplayFact]
    public void The_portal_gun_and_the_paintbrush_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("portal gun,paintbrush", "Portal Gun, Paintbrush");
        // The gun shows its ready colour; the brush its bristles.
        var gun = Count(png, left, Painted(PortalGunTemplate.Picture, PortalGunTuning.Shipped.AbilityColours[0]));
        Assert.True(gun > 20, $"no portal gun by the left fighter ({left})");
        var brush = Count(png, right, Painted(PaintbrushTemplate.HeadPicture, Color.White));
        Assert.True(brush > 10, $"no paintbrush by the right fighter ({right})");
    }
}
