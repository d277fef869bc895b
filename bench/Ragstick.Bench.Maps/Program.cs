using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

// The map tournament: on every built-in map, seeded rounds of two computer fighters (medium against medium, the
// weapons drawn by the seed among the built ones), one world per core. Per map it prints the mean and longest round,
// the stalls (rounds without a winner after 120 s of game time), the escapes (a fighter alive outside the map's area for longer than a fall takes)
// and the game seconds played per wall second against the flat test map's, measured in the same run.
// Usage: [rounds per map] [threads].
var roundsPerMap = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 8;
var threads = args.Length > 1 && int.TryParse(args[1], out var t) ? t : Environment.ProcessorCount;
const int Medium = 1;

var weapons = WeaponTemplates.BuiltNumbers(WeaponTable.Classic);
var random = new Random(26);
ComputerRoundSetup Round(int map, int round, string? template = null) =>
    new(26_000 + 100 * map + round, template, weapons[random.Next(weapons.Count)], weapons[random.Next(weapons.Count)], Medium, Medium, map);

var baseline = Enumerable.Range(0, roundsPerMap).Select(i => Round(MapTemplates.DefaultMap, i, MapTemplates.FlatTestKey)).ToList();
var maps = Enumerable.Range(0, MapDraw.BuiltInMapCount).ToList();
var setups = maps.SelectMany(map => Enumerable.Range(0, roundsPerMap).Select(i => Round(map, i))).ToList();

// Warm up (code paths compiled, data tables read) before the timed runs.
ComputerRound.PlayAll(baseline.Take(threads).ToList(), threads);
var flat = ComputerRound.PlayAll(baseline, threads);
Console.WriteLine($"{setups.Count} rounds, {roundsPerMap} per map, {weapons.Count} built weapons, {threads} threads");
Console.WriteLine($"{"map",-4}{"name",-16}{"mean s",8}{"longest s",11}{"stalls",8}{"escapes",9}{"speed",8}");
var stalls = 0;
var escapes = 0;
foreach (var map in maps)
{
    var batch = ComputerRound.PlayAll(setups.Where(s => s.Map == map).ToList(), threads);
    var rounds = batch.Results;
    stalls += rounds.Count(x => !x.Ended);
    escapes += rounds.Sum(x => x.Escapes);
    Console.WriteLine($"{map,-4}{MapNameList.Classic.NameOf(map),-16}{rounds.Average(x => x.Seconds),8:0.0}{rounds.Max(x => x.Seconds),11:0.0}"
        + $"{rounds.Count(x => !x.Ended),8}{rounds.Sum(x => x.Escapes),9}{batch.GameSecondsPerWallSecond / flat.GameSecondsPerWallSecond,8:0.00}");
    var played = setups.Where(s => s.Map == map).ToList();
    for (var i = 0; i < rounds.Count; i++)
    {
        if (!rounds[i].Ended)
            Console.WriteLine($"    stall: seed {played[i].Seed}, {WeaponTable.Classic.Get(played[i].LeftWeapon)!.Label} against {WeaponTable.Classic.Get(played[i].RightWeapon)!.Label}");
    }
}
Console.WriteLine($"flat test map: {flat.GameSecondsPerWallSecond:0} game s per wall s (speed 1.00); stalls {stalls}, escapes {escapes}");
return stalls == 0 && escapes == 0 ? 0 : 1;
