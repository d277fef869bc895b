/*
 * Clicks through the menu to a match and back, then on to a two-player match, running game time
 * after each click so that the scene change is over before the next check.
 */
namespace Ragstick.Game.Tests.Menus;

public class SmokeTests
{
    [Fact]
    public void One_player_then_go()
    {
        using var f = new MenuFixture();
        Assert.Equal("Menu", f.SceneName);
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        Assert.Equal(1, f.Game.Mode);
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Equal("MatchStandIn", f.SceneName);
        f.Click("MatchHomeButton");
        f.Run(1f);
        Assert.Equal("Menu", f.SceneName);
        f.Click("TwoPlayersButton");
        f.Run(1.2f);
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Equal("MatchStandIn", f.SceneName);
        Assert.Equal(2, f.MatchStarts.Count);
    }
}
