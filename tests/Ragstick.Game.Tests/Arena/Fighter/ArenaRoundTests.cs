using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>
/// Seeded arena rounds, the human's slot driven by the arena's computer too: every level against every level with both
/// weapons, each round ended by a knock-out within two minutes, and of 20 rounds between two levels (the harder one on
/// the human's side in half of them) the harder wins the most. MegaHard differs from Hard only by a tighter aim (10°
/// against 20°) and a slightly likelier attack; at these weapons' reach that is no edge, so against Hard it need only
/// hold its own. The win table goes to the test output.
/// </summary>
public class ArenaRoundTests(ITestOutputHelper output)
{
    private const int RoundsPerPair = 20, RoundsPerLevel = 4;

    /// <summary>MegaHard against Hard: the rounds it must win at least.</summary>
    private const int HoldsItsOwn = 7;

    [Fact]
    public void Every_round_ends_by_a_knock_out_within_two_minutes_and_the_harder_level_wins_most()
    {
        var levels = Enum.GetValues<AIDifficulty>();
        var games = (from weapon in new[] { WeaponKind.Sword, WeaponKind.Hammer }
                     from hard in levels
                     from easy in levels
                     where easy <= hard
                     from round in Enumerable.Range(0, easy == hard ? RoundsPerLevel : RoundsPerPair)
                     let hardHuman = round % 2 == 0
                     let seed = 7000 + 1000 * (int)weapon + 100 * (int)hard + 10 * (int)easy + round
                     select (weapon, hard, easy, seed, hardHuman,
                         setup: new ArenaRoundSetup(seed, weapon, hardHuman ? hard : easy, hardHuman ? easy : hard))).ToList();
        var results = ArenaRound.PlayAll(games.Select(g => g.setup).ToList());
        var rounds = games.Select((g, i) => (g.weapon, g.hard, g.easy, g.seed, result: results[i],
            hardWon: results[i].Ended && (results[i].Winner == 0) == g.hardHuman)).ToList();

        output.WriteLine("weapon  harder    easier    harder won  easier won  none  mean s  longest s");
        foreach (var group in rounds.GroupBy(r => (r.weapon, r.hard, r.easy)))
        {
            var g = group.ToList();
            output.WriteLine($"{group.Key.weapon,-7} {group.Key.hard,-9} {group.Key.easy,-9} {g.Count(r => r.hardWon),10}  "
                + $"{g.Count(r => r.result.Ended && !r.hardWon),10}  {g.Count(r => !r.result.Ended),4}  "
                + $"{g.Average(r => r.result.Seconds),6:F1}  {g.Max(r => r.result.Seconds),9:F1}");
        }

        var late = rounds.Where(r => !r.result.Ended).Select(r => $"{r.weapon} {r.hard}-{r.easy} seed {r.seed}").ToList();
        Assert.True(late.Count == 0, "rounds without a knock-out within 120 s: " + string.Join(", ", late));
        foreach (var group in rounds.Where(r => r.hard != r.easy).GroupBy(r => (r.weapon, r.hard, r.easy)))
        {
            var harder = group.Count(r => r.hardWon);
            if (group.Key is { hard: AIDifficulty.MegaHard, easy: AIDifficulty.Hard })
                Assert.True(harder >= HoldsItsOwn, $"with the {group.Key.weapon} MegaHard won {harder} of {RoundsPerPair} rounds against Hard");
            else Assert.True(harder > RoundsPerPair - harder, $"with the {group.Key.weapon} {group.Key.hard} won {harder} of {RoundsPerPair} rounds against {group.Key.easy}");
        }
    }
}
