using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

// The map tournament: on every built-in map, the tutorial's and the survival maps, seeded rounds of two computer
// fighters (medium against medium, the weapons drawn by the seed among the built ones), one world per core. Per map
// it prints the mean and longest round, the stalls (rounds without a winner after 120 s of game time), the escapes
// (a fighter alive outside the map's area for longer than a fall takes), the rounds a hazard ended (the last fighter
// died touching one of the map's hazards) and the game seconds played per wall second against the flat test map's,
// measured in the same run. It fails when a map has a stall or an escape, or hazards end more than half its rounds.
// Usage: [rounds per map] [threads] [only these maps: numbers and keys, comma-separated].
var roundsPerMap = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 20;
var threads = args.Length > 1 && int.TryParse(args[1], out var t) ? t : Environment.ProcessorCount;
var only = args.Length > 2 ? args[2].Split(',') : null;
const int Medium = 1;

var weapons = WeaponTemplates.BuiltNumbers(WeaponTable.Classic);
var random = new Random(26);
ComputerRoundSetup Round(int row, int map, int round, string? template = null) =>
    new(26_000 + 100 * row + round, template, weapons[random.Next(weapons.Count)], weapons[random.Next(weapons.Count)], Medium, Medium, map);

// The built-in maps, then the shipped maps played in place of map 21's content: the tutorial's and the survival maps.
var rows = Enumerable.Range(0, MapDraw.BuiltInMapCount).Select(map => (Name: $"{map} {MapNameList.Classic.NameOf(map)}", Map: map, Template: (string?)null))
    .Concat(new[] { MapTemplates.TutorialKey }.Concat(MapTemplates.SurvivalKeys).Select(key => (Name: key, Map: MapTemplates.DefaultMap, Template: (string?)key)))
    .ToList();
// The seeds follow a map's row in the full list, so a map played alone plays the same rounds.
var played = rows.Select((row, k) => k).Where(k => only == null || only.Contains(rows[k].Template ?? rows[k].Map.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
var baseline = Enumerable.Range(0, roundsPerMap).Select(i => Round(-1, MapTemplates.DefaultMap, i, MapTemplates.FlatTestKey)).ToList();
var setups = rows.Select((row, k) => Enumerable.Range(0, roundsPerMap).Select(i => Round(k, row.Map, i, row.Template)).ToList()).ToList();

// Warm up (code paths compiled, data tables read) before the timed runs.
ComputerRound.PlayAll(baseline.Take(threads).ToList(), threads);
var flat = ComputerRound.PlayAll(baseline, threads);
Console.WriteLine($"{played.Sum(k => setups[k].Count)} rounds, {roundsPerMap} per map, {weapons.Count} built weapons, {threads} threads");
Console.WriteLine($"{"map",-22}{"mean s",8}{"longest s",11}{"stalls",8}{"escapes",9}{"hazard",8}{"speed",8}");
var failed = new List<string>();
foreach (var k in played)
{
    var batch = ComputerRound.PlayAll(setups[k], threads);
    var rounds = batch.Results;
    var stalls = rounds.Count(x => !x.Ended);
    var escapes = rounds.Sum(x => x.Escapes);
    var hazard = rounds.Count(x => x.HazardEnd);
    Console.WriteLine($"{rows[k].Name,-22}{rounds.Average(x => x.Seconds),8:0.0}{rounds.Max(x => x.Seconds),11:0.0}"
        + $"{stalls,8}{escapes,9}{hazard,8}{batch.GameSecondsPerWallSecond / flat.GameSecondsPerWallSecond,8:0.00}");
    for (var i = 0; i < rounds.Count; i++)
    {
        if (!rounds[i].Ended)
            Console.WriteLine($"    stall: seed {setups[k][i].Seed}, {WeaponTable.Classic.Get(setups[k][i].LeftWeapon)!.Label} against {WeaponTable.Classic.Get(setups[k][i].RightWeapon)!.Label}");
    }
    if (stalls > 0 || escapes > 0 || 2 * hazard > rounds.Count) failed.Add(rows[k].Name);
}
Console.WriteLine($"flat test map: {flat.GameSecondsPerWallSecond:0} game s per wall s (speed 1.00)");
Console.WriteLine(failed.Count == 0 ? "every map passes" : "maps with a stall, an escape or more than half the rounds ended by hazards: " + string.Join(", ", failed));
return failed.Count == 0 ? 0 : 1;
