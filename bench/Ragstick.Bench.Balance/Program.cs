using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

// The balance report: seeded rounds between two computer fighters of the same level for every pair of built
// weapons, each weapon as often on the left as on the right, on the flat map and on map 21. Prints who beat
// whom how often (the win matrix) and each weapon's overall win rate; rounds that reach the time limit count
// as played but won by neither. Usage: [rounds per pair, side and map] [level 0 easy .. 2 hard] [threads]
// [weapon labels, comma-separated: only their rows are played, each against every other weapon].
// With "mirror" first, it plays each weapon against itself instead and prints how often each side won:
// mirror [rounds per weapon and map] [level] [threads] [weapon labels].
var mirror = args.Length > 0 && args[0] == "mirror";
if (mirror) args = args[1..];
var roundsPerSide = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 4;
var level = args.Length > 1 && int.TryParse(args[1], out var l) ? Math.Clamp(l, 0, 2) : 1;
var threads = args.Length > 2 && int.TryParse(args[2], out var t) ? t : 0;

var table = WeaponTable.Classic;
var weapons = WeaponTemplates.BuiltNumbers(table);
var rowLabels = args.Length > 3 ? args[3].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) : [];
var rows = rowLabels.Length == 0
    ? weapons
    : weapons.Where(w => rowLabels.Contains(table.Get(w)!.Label, StringComparer.OrdinalIgnoreCase)).ToList();
if (rows.Count < rowLabels.Length)
{
    Console.Error.WriteLine($"Not every label names a built weapon; built: {string.Join(", ", weapons.Select(w => table.Get(w)!.Label))}.");
    return 1;
}
var maps = new (string Name, string? Template)[] { ("flat", MapTemplates.FlatTestKey), ($"map {MapTemplates.DefaultMap}", null) };
var setups = (from map in maps
              from a in weapons
              from b in weapons
              where mirror ? a == b && rows.Contains(a) : a != b && (rows.Contains(a) || rows.Contains(b))
              from round in Enumerable.Range(0, roundsPerSide)
              select new ComputerRoundSetup(20_000 + 1000 * Array.IndexOf(maps, map) + 100 * a + 10 * b + round, map.Template, a, b, level, level))
    .ToList();

Console.WriteLine($"Balance: {weapons.Count} weapons, {setups.Count} rounds at level {level} " +
                  $"({roundsPerSide} per pair, side and map; maps: {string.Join(", ", maps.Select(m => m.Name))}).");
var batch = ComputerRound.PlayAll(setups, threads, done =>
{
    if (done % 4 == 0 || done == setups.Count) Console.Error.Write($"\rplayed {done}/{setups.Count} rounds");
});
Console.Error.WriteLine();

var leftWins = batch.Results.Count(r => r.Ended && r.Winner == ComputerRound.LeftSide);
var rightWins = batch.Results.Count(r => r.Ended && r.Winner == ComputerRound.RightSide);
Console.WriteLine($"Sides: left won {leftWins}, right won {rightWins} " +
                  $"({100.0 * leftWins / Math.Max(leftWins + rightWins, 1):0.0}% left of the {leftWins + rightWins} rounds won).");
if (mirror)
{
    foreach (var map in maps)
    {
        var onMap = Enumerable.Range(0, setups.Count).Where(i => setups[i].MapTemplate == map.Template && batch.Results[i].Ended).ToList();
        var left = onMap.Count(i => batch.Results[i].Winner == ComputerRound.LeftSide);
        Console.WriteLine($"  {map.Name}: left won {left} of {onMap.Count} ({100.0 * left / Math.Max(onMap.Count, 1):0.0}%)");
    }
    return 0;
}

// wins[x, y]: rounds weapon x won against weapon y; played[x, y]: rounds between them (both sides, both maps).
var index = weapons.Select((w, i) => (w, i)).ToDictionary(p => p.w, p => p.i);
var wins = new int[weapons.Count, weapons.Count];
var played = new int[weapons.Count, weapons.Count];
var unfinished = 0;
for (var i = 0; i < setups.Count; i++)
{
    var (left, right) = (index[setups[i].LeftWeapon], index[setups[i].RightWeapon]);
    played[left, right]++;
    played[right, left]++;
    var result = batch.Results[i];
    if (!result.Ended) unfinished++;
    else if (result.Winner == ComputerRound.LeftSide) wins[left, right]++;
    else wins[right, left]++;
}

string Label(int weapon) => table.Get(weapon)!.Label;
// Columns as wide as the longest label, so neighbouring labels never run together.
var column = weapons.Max(w => Label(w).Length) + 2;
Console.WriteLine();
Console.WriteLine("Win rate of the row's weapon against the column's:");
Console.WriteLine("".PadRight(column) + string.Concat(weapons.Select(w => Label(w).PadLeft(column))));
foreach (var x in rows.Select(r => index[r]))
{
    var cells = Enumerable.Range(0, weapons.Count).Select(y =>
        (x == y || played[x, y] == 0 ? "-" : $"{100.0 * wins[x, y] / played[x, y]:0}%").PadLeft(column));
    Console.WriteLine(Label(weapons[x]).PadRight(column) + string.Concat(cells));
}
Console.WriteLine();
Console.WriteLine("Overall win rate:");
foreach (var x in rows.Select(r => index[r]))
{
    var won = Enumerable.Range(0, weapons.Count).Sum(y => wins[x, y]);
    var total = Enumerable.Range(0, weapons.Count).Sum(y => played[x, y]);
    Console.WriteLine($"{Label(weapons[x]).PadRight(column)}{100.0 * won / Math.Max(total, 1),6:0.0}%  ({won} of {total})");
}
Console.WriteLine();
Console.WriteLine($"{unfinished} of {setups.Count} rounds reached the {ComputerRound.TimeLimit:0} s limit; " +
                  $"{batch.GameSeconds:0} game s in {batch.Wall.TotalSeconds:0.0} s on {batch.Workers} threads.");
return 0;
