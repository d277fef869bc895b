using Ragstick.Testing;

namespace Ragstick.Game.Tests.Menus;

public class MenuMemoryTests
{
    /// <summary>
    /// With the clock standing still (the reward countdowns then show the same second), a settled page allocates
    /// nothing frame after frame: garbage made every frame would make the collector stutter the menu's animations.
    /// </summary>
    [Fact]
    public void The_main_page_and_the_set_up_pages_allocate_nothing_frame_after_frame()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        using var f = new MenuFixture(beforeStart: w => w.Platform.LocalClock = () => now);
        f.SetExperience(1000);
        AssertNothingAllocated(f, "main page");
        foreach (var button in new[] { "OnePlayerButton", "TwoPlayersButton", "FourPlayersButton", "BossFightButton" })
        {
            f.Click(button);
            f.Run(1.2f);
            AssertNothingAllocated(f, button);
            f.Click("HomeButton");
            f.Run(0.6f);
        }
    }

    private static void AssertNothingAllocated(MenuFixture f, string page)
    {
        f.Run(1f);
        var bytes = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 30; i++) f.Frame();
        }, () => f.World.Physics.LibraryAllocatedBytes);
        Assert.True(bytes == 0, $"{page}: 30 settled frames allocated {bytes} bytes");
    }
}
