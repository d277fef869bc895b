using Ragstick.Bench.Physics;
using LibrarySettings = nkast.Aether.Physics2D.Settings;

// Times one 0.02 s physics step of the same scene through the engine (which sweeps only fast bodies) and on the
// bare library (with its default continuous collision, and without it for reference), and counts the bytes allocated per step once warmed up.
// The scenes step in turn, one step each, so a busy machine slows them alike. Sleeping bodies cost next to
// nothing and the scenes drift apart (stacked bodies are chaotic: which pile falls asleep first is luck), so the
// awake counts are printed, the sleep-on runs pool several seeds, and every scene also runs with sleep off, where
// both simulate every body in every step.
// Usage: [steps of the small scene] [steps of the large scene] [seeds of the sleep-on runs].
// A sleep-on run measures half the steps for each of its seeds; a sleep-off run measures them all on one seed.
const int sleepOffSeed = 7;
var smallSteps = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 1500;
var largeSteps = args.Length > 1 && int.TryParse(args[1], out var l) ? l : 300;
var seedCount = args.Length > 2 && int.TryParse(args[2], out var n) ? Math.Max(1, n) : 8;
var sleepOnSeeds = Enumerable.Range(1, seedCount).ToArray();

foreach (var (plan, steps, warmUp) in new[] { (new RagdollPlan(4, 200), smallSteps, 500), (new RagdollPlan(32, 1600), largeSteps, 150) })
{
    Compare(plan, Math.Max(1, steps / 2), warmUp, sleep: true, sleepOnSeeds);
    Compare(plan, steps, warmUp, sleep: false, [sleepOffSeed]);
}

static void Compare(RagdollPlan plan, int steps, int warmUp, bool sleep, int[] seeds)
{
    LibrarySettings.AllowSleep = sleep;
    var total = steps * seeds.Length;
    var engineRun = new Run(total);
    var libraryRun = new Run(total);
    var discreteRun = new Run(total);
    var engineLibraryTicks = new double[total];
    var engineLibraryBytes = 0L;
    var engineLibraryPhases = default(LibraryPhases);
    var discretePhases = default(LibraryPhases);
    var seedRatios = new List<double>();
    var (bodies, joints, libraryBodies, libraryJoints) = (0, 0, 0, 0);
    var (engineAwake, libraryAwake, discreteAwake) = (0, 0, 0);
    foreach (var seed in seeds)
    {
        var engine = new EngineScene(plan, seed);
        var library = new AetherScene(plan, seed);
        var discrete = new AetherScene(plan, seed);
        var first = engineRun.Count;
        for (var i = -warmUp; i < steps; i++)
        {
            engineRun.Step(i >= 0, engine.Step, engine.AwakeCount);
            if (i >= 0)
            {
                engineLibraryTicks[first + i] = engine.World.Physics.LastLibraryStepTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
                engineLibraryBytes += engine.World.Physics.LastLibraryStepBytes;
                engineLibraryPhases += engine.LastLibraryPhases;
            }
            // The library's continuous collision is one switch for the whole process, which the engine turns off.
            LibrarySettings.ContinuousPhysics = true;
            libraryRun.Step(i >= 0, library.Step, library.AwakeCount);
            LibrarySettings.ContinuousPhysics = false;
            discreteRun.Step(i >= 0, discrete.Step, discrete.AwakeCount);
            if (i >= 0) discretePhases += discrete.LastPhases;
        }
        seedRatios.Add(engineRun.MeanSince(first) / libraryRun.MeanSince(first));
        (bodies, joints, libraryBodies, libraryJoints) = (engine.BodyCount, engine.JointCount, library.BodyCount, library.JointCount);
        engineAwake += engine.AwakeCount;
        libraryAwake += library.AwakeCount;
        discreteAwake += discrete.AwakeCount;
    }
    LibrarySettings.AllowSleep = true;
    var own = engineRun.Times.Select((t, i) => t - engineLibraryTicks[i]).ToArray();

    Console.WriteLine();
    var seedText = seeds.Length == 1 ? $"seed {seeds[0]}" : $"seeds {seeds[0]}-{seeds[^1]} pooled";
    Console.WriteLine($"{plan.Ragdolls} ragdolls x {RagdollPlan.Parts.Length} hinged bodies on a floor + {plan.Projectiles} shots, sleep {(sleep ? "on" : "off")}: "
        + $"{steps} steps of 0.02 s after {warmUp} to warm up, {seedText}");
    Console.WriteLine($"  scenes: engine {bodies} bodies / {joints} joints, library {libraryBodies} / {libraryJoints} (both with the floor's body)");
    Console.WriteLine($"  {"",-34}{"mean ms",9}{"p99 ms",9}{"bytes/step",12}{"awake mean",12}{"at end",8}");
    Row("engine step", engineRun.Times, engineRun.Bytes, total, engineRun.AwakeMean, engineAwake / seeds.Length);
    Row("  the library's part", engineLibraryTicks, engineLibraryBytes, total);
    Row("  the engine's own part", own, engineRun.Bytes - engineLibraryBytes, total);
    Row("library, continuous collision", libraryRun.Times, libraryRun.Bytes, total, libraryRun.AwakeMean, libraryAwake / seeds.Length);
    Row("library, discrete only", discreteRun.Times, discreteRun.Bytes, total, discreteRun.AwakeMean, discreteAwake / seeds.Length);
    Console.WriteLine($"  the library's own timing, discrete only: {discretePhases.Per(total)}");
    Console.WriteLine($"  the library's own timing, in the engine: {engineLibraryPhases.Per(total)}");
    Console.WriteLine($"  ratio engine / library (continuous): mean {Mean(engineRun.Times) / Mean(libraryRun.Times):0.00}, p99 {P99(engineRun.Times) / P99(libraryRun.Times):0.00}; "
        + $"per awake body: mean {Mean(engineRun.Times) / engineRun.AwakeMean / (Mean(libraryRun.Times) / libraryRun.AwakeMean):0.00}");
    if (seeds.Length > 1)
        Console.WriteLine($"  mean ratio by seed: {string.Join(" ", seedRatios.Select(r => r.ToString("0.00")))} (from {seedRatios.Min():0.00} to {seedRatios.Max():0.00})");
}

static double Mean(double[] t) => t.Average();

static double P99(double[] t)
{
    var sorted = (double[])t.Clone();
    Array.Sort(sorted);
    return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
}

static void Row(string label, double[] times, long bytes, int steps, double awakeMean = double.NaN, int awakeEnd = -1) =>
    Console.WriteLine($"  {label,-34}{Mean(times),9:0.000}{P99(times),9:0.000}{(double)bytes / steps,12:0.0}"
        + (awakeEnd < 0 ? "" : $"{awakeMean,12:0.0}{awakeEnd,8}"));

/// <summary>Step times (ms), bytes allocated and awake bodies of one scene over the measured steps of every seed.</summary>
internal sealed class Run(int steps)
{
    public readonly double[] Times = new double[steps];
    public long Bytes;
    private long awakeSum;

    /// <summary>Steps measured so far.</summary>
    public int Count { get; private set; }

    public double AwakeMean => (double)awakeSum / Times.Length;

    public double MeanSince(int first) => Times[first..Count].Average();

    /// <summary>Runs a step, measured or (while warming up) not.</summary>
    public void Step(bool measured, Action step, int awakeBefore)
    {
        if (!measured) { step(); return; }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        step();
        Times[Count++] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        awakeSum += awakeBefore;
    }
}
