using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Map;

/// <summary>
/// One seeded round of two computer fighters on every built-in map, one world per core: each ends with a winner
/// within the round's time limit and no fighter stays alive outside its map's area. The longer tournament with
/// its figures per map is <c>bench/Ragstick.Bench.Maps</c>.
/// </summary>
public class MapTournamentTests(ITestOutputHelper output)
{
    private const int Medium = 1;

    [Fact]
    public void On_every_map_a_round_of_two_computers_ends_with_a_winner_and_nobody_leaves_the_map_alive()
    {
        var weapons = WeaponTemplates.BuiltNumbers(WeaponTable.Classic);
        var setups = Enumerable.Range(0, MapDraw.BuiltInMapCount)
            .Select(map => new ComputerRoundSetup(500 + map, null, weapons[map % weapons.Count], weapons[(map + 1) % weapons.Count], Medium, Medium, map))
            .ToList();
        var batch = ComputerRound.PlayAll(setups);

        var faults = new List<string>();
        for (var map = 0; map < setups.Count; map++)
        {
            var result = batch.Results[map];
            output.WriteLine($"map {map,2} {MapNameList.Classic.NameOf(map),-15} {result.Seconds,6:F1} s  winner {result.Winner}  escapes {result.Escapes}");
            if (!result.Ended) faults.Add($"map {map}: no winner after {result.Seconds:F0} s");
            if (result.Escapes > 0) faults.Add($"map {map}: {result.Escapes} fighters alive outside the map");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
