/*
 * Runs RoundGain.Calculate over many seeded generators and checks the experience, coins and
 * presence flags of the results. Each case describes a round by two parallel arrays, the kind and
 * the team of each slot, plus the winning team and the game mode. OverSeeds turns a case into one
 * result per seed, so the assertions cover the spread of the random draws and not a single lucky
 * one.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class RoundGainTests
{
    /// <summary>
    /// Some tests compare the exact set of values drawn, so there must be enough seeds for the
    /// rarest value to turn up.
    /// </summary>
    private const int Seeds = 200;

    /// <summary>
    /// Index i of types and teams describes the same slot, and winner is a team number, not a slot.
    /// The sequence is lazy: each enumeration calculates afresh, which is why tests that look at
    /// the results more than once call ToList first.
    /// </summary>
    private static IEnumerable<RoundGain> OverSeeds(int[] types, int[] teams, int winner, int mode,
        int carried = 0, bool minTime = true, int coinsWin = 0)
    {
        for (var seed = 0; seed < Seeds; seed++)
            yield return RoundGain.Calculate(types, teams, winner, mode, carried, minTime, coinsWin, new GameRandom(seed));
    }

    [Fact]
    public void A_human_beating_a_hard_computer_earns_seven_to_ten_experience_and_four_or_five_coins()
    {
        var gains = OverSeeds([0, 3, -1, -1], [0, 1, 2, 3], winner: 0, GameModes.OnePlayer).ToList();

        Assert.All(gains, g => Assert.InRange(g.Exp, 7, 10));
        // Comparing the distinct sorted values fails in both directions: on a value outside the
        // range and on one that no seed reaches.
        Assert.Equal(new[] { 7, 8, 9, 10 }, gains.Select(g => g.Exp).Distinct().Order());
        Assert.Equal(new[] { 4, 5 }, gains.Select(g => g.Gold).Distinct().Order());
        Assert.All(gains, g => Assert.True(g.HumanPresent && g.HumanWon && g.ComputerPresent));
    }

    [Fact]
    public void The_remote_coin_figure_replaces_the_drawn_coins_when_set()
    {
        // 9 lies outside the drawn range of 4 to 5, so it can only come from coinsWin; 0 counts as
        // not set and leaves the draw in place.
        Assert.All(OverSeeds([0, 3, -1, -1], [0, 1, 2, 3], 0, GameModes.OnePlayer, coinsWin: 9), g => Assert.Equal(9, g.Gold));
        Assert.All(OverSeeds([0, 3, -1, -1], [0, 1, 2, 3], 0, GameModes.OnePlayer, coinsWin: 0), g => Assert.InRange(g.Gold, 4, 5));
    }

    [Fact]
    public void A_human_losing_earns_one_and_one()
    {
        Assert.All(OverSeeds([0, 3, -1, -1], [0, 1, 2, 3], winner: 1, GameModes.OnePlayer), g =>
        {
            Assert.Equal((1, 1), (g.Exp, g.Gold));
            Assert.True(g.HumanPresent);
            Assert.False(g.HumanWon);
        });
    }

    [Fact]
    public void Two_humans_share_at_most_eight_experience_and_two_coins()
    {
        var gains = OverSeeds([0, 0, -1, -1], [0, 1, 2, 3], winner: 0, GameModes.TwoPlayers).ToList();
        Assert.All(gains, g =>
        {
            Assert.InRange(g.Exp, 7, 8);
            Assert.Equal(2, g.Gold);
            Assert.False(g.ComputerPresent);
        });
        // The range check alone would accept a constant 8, so this shows that the lower value is
        // drawn too.
        Assert.Contains(gains, g => g.Exp == 7);
    }

    [Fact]
    public void Computers_alone_earn_half_the_experience_and_no_coins()
    {
        // The easy computer on team 0 beats the hard one: -1 + 8 + r1 + r2 limited to 10, then halved.
        var gains = OverSeeds([1, 3, -1, -1], [0, 1, 2, 3], winner: 0, GameModes.OnePlayer).ToList();
        // The halving drops the remainder: 7 gives 3, 8 and 9 give 4, and 10 gives 5.
        Assert.All(gains, g =>
        {
            Assert.InRange(g.Exp, 3, 5);
            Assert.Equal(0, g.Gold);
            Assert.False(g.HumanPresent);
        });
        Assert.Equal(new[] { 3, 4, 5 }, gains.Select(g => g.Exp).Distinct().Order());
    }

    /// <summary>
    /// The cases are a human losing to a human, a human beating a human and a human beating a
    /// computer. The carried 6 must not show in the result either.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    public void A_round_decided_before_the_minimum_time_grants_nothing(int human2Type, int winner)
    {
        Assert.All(OverSeeds([0, human2Type, -1, -1], [0, 1, 2, 3], winner, GameModes.OnePlayer, carried: 6, minTime: false),
            g => Assert.Equal((0, 0), (g.Exp, g.Gold)));
    }

    [Fact]
    public void Experience_builds_up_over_the_removals_of_one_round_within_the_cap()
    {
        // The human and a hard computer ally beat an easy computer: 4 to 8 on its own, 10 on top of a carried 6.
        int[] types = [0, 3, 1, -1], teams = [0, 0, 1, 3];
        var fresh = OverSeeds(types, teams, 0, GameModes.ThreePlayers).Select(g => g.Exp).ToList();
        Assert.Equal(4, fresh.Min());
        Assert.Equal(8, fresh.Max());
        // The carried 6 plus the lowest fresh gain of 4 already makes 10, so each seed ends
        // exactly on the cap.
        Assert.All(OverSeeds(types, teams, 0, GameModes.ThreePlayers, carried: 6), g => Assert.Equal(10, g.Exp));
    }

    [Fact]
    public void A_human_winning_beside_a_computer_ally_against_humans_earns_three_coins()
    {
        // The human and a computer ally beat the other human: a computer took part but none was beaten.
        Assert.All(OverSeeds([0, 2, 0, -1], [0, 0, 1, 3], winner: 0, GameModes.ThreePlayers), g => Assert.Equal(3, g.Gold));
    }

    [Fact]
    public void Slots_of_unknown_kinds_take_no_part()
    {
        // Kinds 7 and -4 stand beside the usual -1 for an empty slot; neither may count as a
        // computer opponent, though the human still gets 2 coins.
        Assert.All(OverSeeds([0, 7, -1, -4], [0, 1, 2, 3], winner: 0, GameModes.OnePlayer), g =>
        {
            Assert.False(g.ComputerPresent);
            Assert.InRange(g.Exp, 0, 1);
            Assert.Equal(2, g.Gold);
        });
    }
}
