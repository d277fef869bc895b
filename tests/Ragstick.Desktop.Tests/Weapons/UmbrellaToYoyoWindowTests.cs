using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Umbrella;
using Ragstick.Game.Weapons.Wheel;
using Ragstick.Game.Weapons.Wrench;
using Ragstick.Game.Weapons.Yoyo;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The umbrella and the weapons after it from the command line, held by the fighters of one match in the window.</summary>
public class UmbrellaToYoyoWindowTests
{
    [DisplayFact]
    public void The_umbrella_and_the_wheels_from_the_command_line_show_in_the_left_fighter_s_hand_and_under_the_right_one_s_feet()
    {
        var (png, left, right) = WeaponScreenshot.Take("umbrella,wheel", "Umbrella, Wheels");
        var painted = UmbrellaTuning.Shipped.AbilityColours.Sum(c => Count(png, left, Painted(UmbrellaKit.CanopyPicture, c)));
        Assert.True(painted > 20, $"no umbrella by the left fighter ({left})");
        // The wheels' hub rings show their turbo is ready.
        Assert.True(Count(png, right, Painted(WheelKit.ChargePicture, Color.White)) > 10, $"no wheels by the right fighter ({right})");
    }

    [DisplayFact]
    public void The_wrench_and_the_yoyo_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("wrench,yoyo", "Wrench, Yoyo");
        // The wrench's jaw wears the team's colour; the yoyo's ball the colour of the special it has ready.
        Assert.True(Count(png, left, Painted(WrenchKit.HeadPicture, WeaponColours.TeamIndicator().At(0))) > 20, $"no wrench by the left fighter ({left})");
        var ball = YoyoTuning.Shipped.AbilityColours.Sum(c => Count(png, right, Painted(YoyoKit.BallPicture, c)));
        Assert.True(ball > 10, $"no yoyo by the right fighter ({right})");
    }
}
