using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Map;

/// <summary>Seeded rounds of two medium computer fighters on a built-in map, the weapons drawn by the seed: the map lets them reach each other, so every round ends.</summary>
public class SeededMapRoundTests
{
    private const int Rounds = 20;
    private const int Medium = 1;

    [Theory]
    [InlineData(19)] // Kraken: the mast once split the deck in two.
    public void No_round_reaches_the_time_limit(int map)
    {
        var weapons = WeaponTemplates.BuiltNumbers(WeaponTable.Classic);
        var draw = new Random(map);
        var setups = Enumerable.Range(0, Rounds)
            .Select(i => new ComputerRoundSetup(52_000 + 100 * map + i, null, weapons[draw.Next(weapons.Count)], weapons[draw.Next(weapons.Count)], Medium, Medium, map))
            .ToList();

        var results = ComputerRound.PlayAll(setups).Results;

        var stalled = setups.Where((_, i) => !results[i].Ended).Select(s => $"seed {s.Seed} ({s.LeftWeapon} against {s.RightWeapon})").ToList();
        Assert.True(stalled.Count == 0, $"rounds on map {map} still going after 120 s: {string.Join(", ", stalled)}");
    }
}
