/*
 * Plays full rounds between a hard and an easy computer fighter and checks that the hard one wins
 * more often with each available weapon. The list of games is laid out first, played in parallel
 * through BotTournament.Play, and the results are then read for the printed table, for rounds that
 * overran and for the wins per weapon. The table is written before the results are checked, so it
 * is there to read when a check fails.
 */
using Ragstick.Game.Weapons.Framework;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Bots;

/// <summary>
/// Hard against easy in the real match scene, 20 rounds per map and weapon (hard on the left in half of
/// them), each round seeded. The win table goes to the test output.
/// </summary>
public class BotTournamentTests(ITestOutputHelper output)
{
    private const int RoundsPerMapAndWeapon = 20;
    private const int Hard = 2, Easy = 0;

    [Fact]
    public void Hard_beats_easy_with_every_weapon_and_every_round_ends_within_two_minutes()
    {
        var weapons = BotTournament.AvailableWeapons();
        Assert.NotEmpty(weapons);
        var maps = new[] { TournamentMap.Flat, TournamentMap.Map21 };

        // The seed follows from map, weapon and round: Map21 (1) with weapon 3 in round 7 gives
        // 1000 + 300 + 7 = 1307, and as 7 is odd the hard fighter stands on the right.
        var games = (from map in maps
                     from weapon in weapons
                     from round in Enumerable.Range(0, RoundsPerMapAndWeapon)
                     select (map, weapon, seed: 1000 * (int)map + 100 * weapon + round, hardLeft: round % 2 == 0)).ToList();
        var results = games.AsParallel().AsOrdered()
            .Select(g => (g.map, g.weapon, g.seed, result: g.hardLeft
                ? BotTournament.Play(g.seed, g.map, g.weapon, Hard, Easy)
                : BotTournament.Play(g.seed, g.map, g.weapon, Easy, Hard)))
            .ToList();

        output.WriteLine("map     weapon          hard  easy  none  mean s  longest s");
        foreach (var group in results.GroupBy(r => (r.map, r.weapon)))
        {
            var rounds = group.Select(r => r.result).ToList();
            output.WriteLine($"{group.Key.map,-7} {WeaponTable.Classic.Entries[group.Key.weapon].Label,-14}  {rounds.Count(r => r.Winner == Hard),4}  {rounds.Count(r => r.Winner == Easy),4}  "
                + $"{rounds.Count(r => r.Winner < 0),4}  {rounds.Average(r => r.Seconds),6:F1}  {rounds.Max(r => r.Seconds),9:F1}");
        }

        // A round that did not end carries infinite seconds, so this comparison catches it; the
        // same infinity then shows as its group's mean and longest time in the table.
        var late = results.Where(r => r.result.Seconds > BotTournament.RoundLimit).Select(r => $"{r.map} weapon {r.weapon} seed {r.seed}").ToList();
        Assert.True(late.Count == 0, "rounds that did not end within 120 s: " + string.Join(", ", late));
        foreach (var weapon in weapons)
        {
            var rounds = results.Where(r => r.weapon == weapon).Select(r => r.result).ToList();
            var hard = rounds.Count(r => r.Winner == Hard);
            var easy = rounds.Count(r => r.Winner == Easy);
            // Both maps count together here, 40 rounds a weapon, and a tie fails.
            Assert.True(hard > easy, $"with the {WeaponTable.Classic.Entries[weapon].Label} hard won {hard} rounds and easy {easy}");
        }
    }
}
