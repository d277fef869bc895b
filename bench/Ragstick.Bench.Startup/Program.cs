using System.Diagnostics;
using Ragstick.Engine;
using Ragstick.Game.Menus;

// Start-up cost of the game's sounds: the first menu frame of a fresh headless game, with its sounds
// synthesised as they are first played, against the same start with every sound made beforehand.
// Usage: dotnet run -c Release --project bench/Ragstick.Bench.Startup [runs]
// The real window's start, to the splash's first frame, of desktop builds started in turn (by default this checkout's
// Release and Debug builds; build them first):
//   xvfb-run -a -s "-screen 0 1280x720x24 -noreset" dotnet run -c Release --project bench/Ragstick.Bench.Startup window [runs] [DESKTOP...]
if (args.Length > 0 && args[0] == "window") return WindowStart.Run(args[1..]);
var runs = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 15;
var folder = Path.Combine(Path.GetTempPath(), "ragstick-bench-startup");
Directory.CreateDirectory(folder);
Environment.SetEnvironmentVariable("RAGSTICK_DATA_DIR", folder);

FirstMenuFrame(prewarm: false);
FirstMenuFrame(prewarm: true);
var cold = new List<double>();
var warm = new List<double>();
var all = new List<double>();
for (var i = 0; i < runs; i++)
{
    cold.Add(FirstMenuFrame(prewarm: false));
    warm.Add(FirstMenuFrame(prewarm: true));
    all.Add(RenderEverySound());
}
double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
Console.WriteLine($"First menu frame over {runs} runs (medians):");
Console.WriteLine($"  sounds made as first played: {Median(cold):0.0} ms");
Console.WriteLine($"  sounds made beforehand (baseline): {Median(warm):0.0} ms");
Console.WriteLine($"  added by the sounds: {Median(cold) - Median(warm):0.0} ms (ratio {Median(cold) / Median(warm):0.00}); budget 200 ms");
Console.WriteLine($"Making every sound of the game at once: {Median(all):0.0} ms");
return 0;

static double FirstMenuFrame(bool prewarm)
{
    var world = new GameWorld(1);
    world.Log.WriteToConsole = false;
    var clock = Stopwatch.StartNew();
    GameStart.Start(world);
    if (prewarm)
    {
        foreach (var name in world.Audio.Clips.Names) world.Audio.Clips.Get(name);
        clock.Restart();
    }
    world.RunFrame(1 / 60.0);
    world.RunFrame(1 / 60.0);
    return clock.Elapsed.TotalMilliseconds;
}

static double RenderEverySound()
{
    var world = new GameWorld(1);
    world.Log.WriteToConsole = false;
    GameStart.Start(world);
    var clock = Stopwatch.StartNew();
    foreach (var name in world.Audio.Clips.Names) world.Audio.Clips.Get(name);
    return clock.Elapsed.TotalMilliseconds;
}
