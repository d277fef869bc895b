/*
 * Opens the menu without a match scene and expects that alone to store the tutorial flag as 1; an
 * unset flag reads 0.
 */
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Menus;

namespace Ragstick.Game.Tests.Minigames.Bots;

public class BotTutorialTests
{
    [Fact]
    public void Reaching_the_menu_ends_the_tutorial_so_the_next_match_has_its_computer_fighters()
    {
        using var menu = new MenuFixture(withMatchScene: false);

        Assert.Equal(1, menu.World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0));
    }
}
