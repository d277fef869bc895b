using Ragstick.Bench.MatchMemory;
using Ragstick.Engine;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

// Four-fighter matches (four medium computers, no damage so only a fall ends a fighter, map 21), headless at 60
// frames a second: after a warm-up in which every ability has been used, prints the bytes allocated per frame of
// steady play, ours and the physics library's apart (a second in which a fighter fell or the round was over is
// left out), and the full collections. Each weapon plays alone (all four fighters with it); with --groups every
// built weapon plays once in a match of four different weapons, the matches side by side on worker threads.
// With --sources the measured run has the allocation probe on and lists what allocated most (by component and callback,
// and what was allocated outside every callback).
// With --window it plays one four-computer match in the real desktop window instead (a display is needed: run it
// under xvfb-run on a machine without one) and prints the desktop host's figures.
// The matches are seeded: --seed N plays seed N (the groups N, N + 1, ...; 1 by default).
// Usage: [warm-up seconds] [measured seconds] [weapon template key ...] [--sources] [--groups] [--seed N]
//        or --window [frames] [weapon names, comma-separated] [--sources].
const string SourcesFlag = "--sources", GroupsFlag = "--groups", WindowFlag = "--window", SeedOption = "--seed";
if (args.Length > 0 && args[0] == WindowFlag)
{
    var windowSources = args.Contains(SourcesFlag);
    var windowArgs = args.Where(a => a != SourcesFlag).ToArray();
    var windowFrames = windowArgs.Length > 1 && int.TryParse(windowArgs[1], out var f) ? f : 3600;
    var windowWeapons = windowArgs.Length > 2 ? windowArgs[2] : "arm cannon,shield,atom,gun";
    Console.WriteLine($"four medium computers in the window, no damage, map 21: {windowWeapons}; {windowFrames} frames, the second half measured");
    var (exit, output) = WindowMatch.Run(windowWeapons, windowFrames, windowSources);
    foreach (var line in output.Split('\n'))
        if (line.StartsWith("allocated per frame", StringComparison.Ordinal) || line.StartsWith("    ", StringComparison.Ordinal) || exit != 0)
            Console.WriteLine(line);
    return exit;
}
var sources = args.Contains(SourcesFlag);
var groups = args.Contains(GroupsFlag);
var seedAt = Array.IndexOf(args, SeedOption);
var seed = seedAt >= 0 && seedAt + 1 < args.Length && int.TryParse(args[seedAt + 1], out var s) ? s : 1;
if (seedAt >= 0) args = [.. args.Take(seedAt), .. args.Skip(seedAt + 2)];
args = args.Where(a => a != SourcesFlag && a != GroupsFlag).ToArray();
var warmUp = args.Length > 0 && int.TryParse(args[0], out var w) ? w : 60;
var measured = args.Length > 1 && int.TryParse(args[1], out var m) ? m : 30;
var only = args.Skip(2).ToHashSet();

var matches = groups
    ? ComputerMatchMemory.EveryWeaponInFours()
    : WeaponKits.All.Where(k => only.Count == 0 || only.Contains(k.Template)).OrderBy(k => k.Template).Select(k => new[] { k.Template, k.Template, k.Template, k.Template }).ToList();
Console.WriteLine($"four medium computers, no damage, map 21; {warmUp} s warm-up, {measured} s measured; seed {seed}");
Console.WriteLine($"{"weapons",-70}{"ours B/frame",14}{"library B/frame",17}{"steady s",10}{"falls s",9}{"ours B/fall s",15}{"ends s",8}{"ours B/end s max",18}{"full GCs",10}");
var run = WorldBatch.Run(matches.Count, i => ComputerMatchMemory.Play(matches[i], groups ? seed + i : seed, warmUp, measured, sources), workers: groups ? 0 : 1);
foreach (var r in run.Results)
{
    var name = groups ? string.Join(", ", r.Weapons) : r.Weapons[0];
    Console.WriteLine($"{name,-70}{r.OursPerFrame,14:0.0}{r.LibraryPerFrame,17:0.0}{r.SteadySeconds,10}{r.FallSeconds,9}"
        + $"{r.FallOursBytes / (double)Math.Max(1, r.FallSeconds),15:0}{r.RoundEndSeconds,8}{r.RoundEndOursMax,18}{r.FullCollections,10}");
    foreach (var (source, bytes, calls) in r.Sources)
        Console.WriteLine($"    {source,-52}{bytes / (double)(measured * ComputerMatchMemory.FramesPerSecond),10:0.0} B/frame{calls,9} calls");
}
Console.WriteLine($"{run.Results.Count} matches on {run.Workers} threads in {run.Wall.TotalSeconds:0.0} s");
return 0;
