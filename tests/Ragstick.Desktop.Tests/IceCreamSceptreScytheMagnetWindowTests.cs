/*
 * Each test takes one screenshot of a match with two named weapons and counts the pixels near each
 * fighter that have the colour of that fighter's weapon picture. The first name is looked for on
 * the left, the second on the right.
 */
using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.IceCream;
using Ragstick.Game.Weapons.Magnet;
using Ragstick.Game.Weapons.Sceptre;
using Ragstick.Game.Weapons.Scythe;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>The ice cream, the sceptre, the scythe and the magnet chosen with <c>--weapons</c>, held in a match.</summary>
public class IceCreamSceptreScytheMagnetWindowTests
{
    [DisplayFact]
    public void Ice_cream_and_sceptre_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("ice cream,sceptre", "Ice Cream, Sceptre");
        // White is the tint that leaves a picture's own colours as they are, and the region goes
        // into the message so a failure shows where the count was made.
        Assert.True(Count(png, left, Painted(IceCreamTemplate.ConePicture, Color.White)) > 20, $"no ice cream cone by the left fighter ({left})");
        Assert.True(Count(png, right, Painted(SceptreTemplate.HeadPicture, Color.White)) > 20, $"no sceptre head by the right fighter ({right})");
    }

    [DisplayFact]
    public void Scythe_and_magnet_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("scythe,magnet", "Scythe, Magnet");
        // The blade shows its ready colour; the magnet wears its team's.
        Assert.True(Count(png, left, Painted(ScytheTemplate.BladePicture, ScytheTuning.Shipped.AbilityColours[0])) > 20, $"no scythe blade by the left fighter ({left})");
        // Index 1 is the second team's colour, as the magnet is the second weapon named.
        Assert.True(Count(png, right, Painted(MagnetTemplate.Picture, WeaponColours.Team().At(1))) > 20, $"no magnet by the right fighter ({right})");
    }
}
