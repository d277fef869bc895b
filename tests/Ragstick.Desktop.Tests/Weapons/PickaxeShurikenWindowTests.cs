using Ragstick.Engine;
using Ragstick.Game.Weapons.Pickaxe;
using Ragstick.Game.Weapons.Shuriken;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The pickaxe and the shuriken from the command line, each in its fighter's hand in one match.</summary>
public class PickaxeShurikenWindowTests
{
    [DisplayFact]
    public void The_pickaxe_and_the_shuriken_from_the_command_line_show_in_the_fighters_hands()
    {
        var (png, left, right) = WeaponScreenshot.Take("pickaxe,shuriken", "Pickaxe, Shuriken");
        Assert.True(Count(png, left, Painted(PickaxeTemplate.HandlePicture, Color.White)) > 20, $"no pickaxe by the left fighter ({left})");
        // Other pictures share the steel colour; the blades of the star make many more pixels of it.
        Assert.True(Count(png, right, Painted(ShurikenTemplate.Picture, Color.White)) > 50, $"no shuriken by the right fighter ({right})");
    }
}
