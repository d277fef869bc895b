using Ragstick.Game.Weapons.Hoverboard;
using Ragstick.Game.Weapons.Potion;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The hoverboard and the potion chosen from the command line, in the fighters' hands in a two-player match.</summary>
public class RideAndBrewWindowTests
{
    [DisplayFact]
    public void The_hoverboard_and_the_potion_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("hoverboard,potion", "Hoverboard, Potion");
        // The board shows its cyan stripe and gauge; the flask's liquid the colour of the ability it has ready.
        var cyan = HoverboardTuning.Shipped.AbilityColours[0];
        Assert.True(Count(png, left, cyan) > 20, $"no hoverboard by the left fighter ({left})");
        var liquid = PotionTuning.Shipped.AbilityColours.Sum(c => Count(png, right, Painted(PotionTemplate.LiquidPicture, c)));
        Assert.True(liquid > 20, $"no potion by the right fighter ({right})");
    }
}
