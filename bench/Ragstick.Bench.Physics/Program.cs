using System.Diagnostics;
using Ragstick.Bench.Physics;

// Times one 0.02 s physics step of the same scene through the engine and on the bare library, and counts
// the bytes allocated per step once warmed up. The two scenes start alike but drift apart (stacked bodies
// are chaotic), so the engine's own share is also timed inside its step, apart from the library's part.
const int seed = 7;
const int warmUp = 500;
var steps = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 1500;

var engine = new EngineScene(seed);
var baseline = new AetherScene(seed);
for (var i = 0; i < warmUp; i++)
{
    engine.Step();
    baseline.Step();
}

var own = new double[steps];
var libraryBytesInEngine = 0L;
var engineTimes = Measure(i =>
{
    engine.Step();
    own[i] = engine.World.Physics.LastLibraryStepTicks;
    libraryBytesInEngine += engine.World.Physics.LastLibraryStepBytes;
}, steps, out var engineBytes);
for (var i = 0; i < steps; i++) own[i] = engineTimes[i] - own[i] * 1000.0 / Stopwatch.Frequency;
var baselineTimes = Measure(_ => baseline.Step(), steps, out var baselineBytes);

Console.WriteLine($"Scene: {RagdollPlan.Ragdolls} ragdolls x {RagdollPlan.Parts.Length} bodies with hinges on a floor, {RagdollPlan.Projectiles} projectiles; {steps} steps of 0.02 s after {warmUp} to warm up.");
Console.WriteLine($"{"",-30}{"mean ms",10}{"p99 ms",10}{"bytes/step",12}");
Report("engine step", engineTimes, engineBytes, steps);
Report("  of which the engine's own", own, engineBytes - libraryBytesInEngine, steps);
Report("library alone", baselineTimes, baselineBytes, steps);
Console.WriteLine($"ratio engine / library: mean {Mean(engineTimes) / Mean(baselineTimes):0.00}, p99 {P99(engineTimes) / P99(baselineTimes):0.00}");
Console.WriteLine($"engine: {engine.World.Physics.BodyCount} bodies, {engine.World.Physics.JointCount} joints, {engine.World.Physics.ContactPairCount} touching pairs at the end");

static double[] Measure(Action<int> step, int steps, out long bytes)
{
    var times = new double[steps];
    GC.Collect();
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < steps; i++)
    {
        var start = Stopwatch.GetTimestamp();
        step(i);
        times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    return times;
}

static double Mean(double[] t) => t.Average();

static double P99(double[] t)
{
    var sorted = (double[])t.Clone();
    Array.Sort(sorted);
    return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
}

static void Report(string label, double[] times, long bytes, int steps) =>
    Console.WriteLine($"{label,-30}{Mean(times),10:0.000}{P99(times),10:0.000}{(bytes < 0 ? "" : ((double)bytes / steps).ToString("0.0")),12}");
