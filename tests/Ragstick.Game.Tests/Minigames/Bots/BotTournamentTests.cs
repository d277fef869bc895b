/*
 * Builds one seeded setup for each combination of map, weapon and round index, giving both sides
 * the same weapon so that the fighters differ only in computer level and side.
 * ComputerRound.PlayAll runs the setups as one batch, and its results are joined back to the games
 * by list index, so neither list may be reordered in between. The joined records feed the printed
 * table first and the assertions after it, which keeps the figures readable when a check fails.
 */
using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.Bots;

/// <summary>
/// Hard against easy in the real match scene, 20 rounds per map and weapon (hard on the left in half of
/// them), each round seeded, one world per core. The win table goes to the test output.
/// </summary>
public class BotTournamentTests(ITestOutputHelper output)
{
    private const int RoundsPerMapAndWeapon = 20;
    private const int Hard = 2, Easy = 0;

    [Fact]
    public void Hard_beats_easy_with_every_weapon_and_every_round_ends_within_two_minutes()
    {
        var weapons = WeaponTemplates.BuiltNumbers(WeaponTable.Classic);
        Assert.NotEmpty(weapons);
        var maps = new (string Name, string? Template)[] { ("flat", MapTemplates.FlatTestKey), ("map 21", null) };

        // Map index 1, weapon 3 and round 5 give seed 1305, and the odd round puts hard on the
        // right.
        var games = (from map in maps
                     from weapon in weapons
                     from round in Enumerable.Range(0, RoundsPerMapAndWeapon)
                     let seed = 1000 * Array.IndexOf(maps, map) + 100 * weapon + round
                     let hardLeft = round % 2 == 0
                     select (map: map.Name, weapon, seed, hardLeft,
                         setup: new ComputerRoundSetup(seed, map.Template, weapon, weapon, hardLeft ? Hard : Easy, hardLeft ? Easy : Hard))).ToList();
        var batch = ComputerRound.PlayAll(games.Select(g => g.setup).ToList());
        // Winner tells the side and not the level, so a left win has to agree with hardLeft. A
        // round that did not end is never a win for hard.
        var results = games.Select((g, i) => (g.map, g.weapon, g.seed, result: batch.Results[i],
            hardWon: batch.Results[i].Ended && (batch.Results[i].Winner == ComputerRound.LeftSide) == g.hardLeft)).ToList();

        output.WriteLine($"{batch.Results.Count} rounds on {batch.Workers} threads: {batch.GameSecondsPerWallSecond:F0} game seconds per wall second");
        output.WriteLine("map     weapon          hard  easy  none  mean s  longest s");
        foreach (var group in results.GroupBy(r => (r.map, r.weapon)))
        {
            var rounds = group.ToList();
            output.WriteLine($"{group.Key.map,-7} {WeaponTable.Classic.Entries[group.Key.weapon].Label,-14}  {rounds.Count(r => r.hardWon),4}  "
                + $"{rounds.Count(r => r.result.Ended && !r.hardWon),4}  {rounds.Count(r => !r.result.Ended),4}  "
                + $"{rounds.Average(r => r.result.Seconds),6:F1}  {rounds.Max(r => r.result.Seconds),9:F1}");
        }

        var late = results.Where(r => !r.result.Ended).Select(r => $"{r.map} weapon {r.weapon} seed {r.seed}").ToList();
        Assert.True(late.Count == 0, "rounds that did not end within 120 s: " + string.Join(", ", late));
        foreach (var weapon in weapons)
        {
            var rounds = results.Where(r => r.weapon == weapon).ToList();
            var hard = rounds.Count(r => r.hardWon);
            // Whatever hard did not win counts for easy; unfinished rounds have already failed the
            // assertion above. Each weapon has 40 rounds over the two maps, so 21 to 19 passes and
            // 20 to 20 fails.
            var easy = rounds.Count - hard;
            Assert.True(hard > easy, $"with the {WeaponTable.Classic.Entries[weapon].Label} hard won {hard} rounds and easy {easy}");
        }
    }
}
