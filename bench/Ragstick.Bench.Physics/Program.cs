using Ragstick.Bench.Physics;
using LibrarySettings = nkast.Aether.Physics2D.Settings;

// Times one 0.02 s physics step of the same scene through the engine (which sweeps only fast bodies) and on the
// bare library (with its default continuous collision, and without it for reference), and counts the bytes allocated per step once warmed up.
// The scenes step in turn, one step each, so a busy machine slows them alike. Sleeping bodies cost next to
// nothing and the scenes drift apart (stacked bodies are chaotic), so the awake counts are printed and every
// scene also runs with sleep off, where both simulate every body in every step.
// Usage: [steps of the small scene] [steps of the large scene].
const int seed = 7;
var smallSteps = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 1500;
var largeSteps = args.Length > 1 && int.TryParse(args[1], out var l) ? l : 300;

foreach (var (plan, steps, warmUp) in new[] { (new RagdollPlan(4, 200), smallSteps, 500), (new RagdollPlan(32, 1600), largeSteps, 150) })
    foreach (var sleep in new[] { true, false })
        Compare(plan, steps, warmUp, sleep);

static void Compare(RagdollPlan plan, int steps, int warmUp, bool sleep)
{
    LibrarySettings.AllowSleep = sleep;
    var engine = new EngineScene(plan, seed);
    var library = new AetherScene(plan, seed);
    var discrete = new AetherScene(plan, seed);
    var engineRun = new Run(steps);
    var libraryRun = new Run(steps);
    var discreteRun = new Run(steps);
    var engineLibraryTicks = new double[steps];
    var engineLibraryBytes = 0L;
    for (var i = -warmUp; i < steps; i++)
    {
        engineRun.Step(i, engine.Step, engine.AwakeCount);
        if (i >= 0)
        {
            engineLibraryTicks[i] = engine.World.Physics.LastLibraryStepTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
            engineLibraryBytes += engine.World.Physics.LastLibraryStepBytes;
        }
        // The library's continuous collision is one switch for the whole process, which the engine turns off.
        LibrarySettings.ContinuousPhysics = true;
        libraryRun.Step(i, library.Step, library.AwakeCount);
        LibrarySettings.ContinuousPhysics = false;
        discreteRun.Step(i, discrete.Step, discrete.AwakeCount);
    }
    LibrarySettings.AllowSleep = true;
    var own = engineRun.Times.Select((t, i) => t - engineLibraryTicks[i]).ToArray();

    Console.WriteLine();
    Console.WriteLine($"{plan.Ragdolls} ragdolls x {RagdollPlan.Parts.Length} hinged bodies on a floor + {plan.Projectiles} shots, sleep {(sleep ? "on" : "off")}: "
        + $"{steps} steps of 0.02 s after {warmUp} to warm up");
    Console.WriteLine($"  scenes: engine {engine.BodyCount} bodies / {engine.JointCount} joints, library {library.BodyCount} / {library.JointCount} (both with the floor's body)");
    Console.WriteLine($"  {"",-34}{"mean ms",9}{"p99 ms",9}{"bytes/step",12}{"awake mean",12}{"at end",8}");
    Row("engine step", engineRun.Times, engineRun.Bytes, steps, engineRun.AwakeMean, engine.AwakeCount);
    Row("  the library's part", engineLibraryTicks, engineLibraryBytes, steps);
    Row("  the engine's own part", own, engineRun.Bytes - engineLibraryBytes, steps);
    Row("library, continuous collision", libraryRun.Times, libraryRun.Bytes, steps, libraryRun.AwakeMean, library.AwakeCount);
    Row("library, discrete only", discreteRun.Times, discreteRun.Bytes, steps, discreteRun.AwakeMean, discrete.AwakeCount);
    Console.WriteLine($"  ratio engine / library (continuous): mean {Mean(engineRun.Times) / Mean(libraryRun.Times):0.00}, p99 {P99(engineRun.Times) / P99(libraryRun.Times):0.00}; "
        + $"per awake body: mean {Mean(engineRun.Times) / engineRun.AwakeMean / (Mean(libraryRun.Times) / libraryRun.AwakeMean):0.00}");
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

/// <summary>Step times (ms), bytes allocated and awake bodies of one scene over the measured steps.</summary>
internal sealed class Run(int steps)
{
    public readonly double[] Times = new double[steps];
    public long Bytes;
    private long awakeSum;

    public double AwakeMean => (double)awakeSum / Times.Length;

    /// <summary>Runs step <paramref name="index"/> (negative while warming up, unmeasured).</summary>
    public void Step(int index, Action step, int awakeBefore)
    {
        if (index < 0) { step(); return; }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        step();
        Times[index] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        awakeSum += awakeBefore;
    }
}
