/*
 * Checks the rules for the maps offered after a round: which two are drawn, when other maps are
 * offered at all, and what each map is called. The built-in maps are 0 to 40; -1 is the random
 * choice and 41 the first number past them, so both serve as edge cases.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class ReplayMapChoiceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(40)]
    public void The_offered_maps_are_built_in_different_and_never_the_current_one(int current)
    {
        // A fixed seed makes the 2000 draws the same on every run.
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var (first, second) = ReplayMapChoice.Draw(current, random);
            Assert.NotEqual(first, second);
            Assert.NotEqual(current, first);
            Assert.NotEqual(current, second);
            Assert.InRange(first, 0, 40);
            Assert.InRange(second, 0, 40);
            seen.Add(first);
        }
        // Of the 41 maps all but the current one must turn up as the first offer, which leaves 40.
        Assert.Equal(40, seen.Count);
    }

    /// <summary>
    /// The first two cases lie just outside the range on either side, the third fails on its mode
    /// alone, and the last is the highest map that still counts.
    /// </summary>
    [Theory]
    [InlineData(-1, GameModes.OnePlayer, false)]
    [InlineData(41, GameModes.TwoPlayers, false)]
    [InlineData(12, GameModes.MiniGames, false)]
    [InlineData(12, GameModes.OnePlayer, true)]
    [InlineData(40, GameModes.FourPlayers, true)]
    public void Only_a_built_in_map_outside_the_mini_games_offers_other_maps(int map, int mode, bool offers) =>
        Assert.Equal(offers, ReplayMapChoice.Offers(map, mode));

    [Fact]
    public void Every_built_in_map_has_a_name_and_the_random_choice_comes_first()
    {
        Assert.Equal("Random", MapNameList.Classic.NameOf(-1));
        // "Map" is the fallback name for a number without an entry, so getting it here would mean
        // a built-in map lacks its name.
        for (var map = 0; map < 41; map++)
            Assert.NotEqual("Map", MapNameList.Classic.NameOf(map));
        Assert.Equal("Map", MapNameList.Classic.NameOf(41));
    }
}
