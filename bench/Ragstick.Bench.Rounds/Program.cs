using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

// Plays the same batch of seeded two-computer rounds (every pair of built weapons, medium against medium, on
// the flat map and map 21) on one thread, then one world per core, and prints game seconds per wall second
// and the speed-up. Usage: [rounds per pair and map] [threads] [weapons: the first this many of the table].
var roundsPerPair = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 6;
var threads = args.Length > 1 && int.TryParse(args[1], out var t) ? t : Environment.ProcessorCount;
var weaponLimit = args.Length > 2 && int.TryParse(args[2], out var w) ? w : int.MaxValue;
const int Medium = 1;

var weapons = WeaponTemplates.BuiltNumbers(WeaponTable.Classic).Take(weaponLimit).ToList();
var maps = new[] { MapTemplates.FlatTestKey, null };
var setups = (from map in maps
              from left in weapons
              from right in weapons
              from round in Enumerable.Range(0, roundsPerPair)
              select new ComputerRoundSetup(10_000 + 100 * left + 10 * right + round, map, left, right, Medium, Medium)).ToList();

// Warm up (code paths compiled, data tables read) before either timed run.
ComputerRound.PlayAll(setups.Take(threads).ToList(), threads);

var single = ComputerRound.PlayAll(setups, 1);
var parallel = ComputerRound.PlayAll(setups, threads);
var speedUp = parallel.GameSecondsPerWallSecond / single.GameSecondsPerWallSecond;

Console.WriteLine($"{setups.Count} rounds ({weapons.Count} weapons, every pair, {roundsPerPair} per pair and map, 2 maps), {Environment.ProcessorCount} cores");
Console.WriteLine($"{"",-24}{"wall s",9}{"game s",10}{"game s / wall s",17}");
Report("one thread", single);
Report($"{parallel.Workers} threads", parallel);
Console.WriteLine($"speed-up {speedUp:0.00} x = {speedUp / parallel.Workers:0.00} x the thread count");
var same = single.Results.SequenceEqual(parallel.Results);
Console.WriteLine(same ? "both runs gave the same rounds" : "the two runs differ: a round depends on something besides its seed");

static void Report(string label, ComputerRoundBatch batch) =>
    Console.WriteLine($"{label,-24}{batch.Wall.TotalSeconds,9:0.00}{batch.GameSeconds,10:0}{batch.GameSecondsPerWallSecond,17:0}");
