using Ragstick.Bench.Physics;
using LibrarySettings = nkast.Aether.Physics2D.Settings;

// Times one 0.02 s physics step of the same scene through the engine and on the bare library, and counts the bytes
// allocated per step once warmed up, booked to whoever's code allocated them. The engine sweeps only fast bodies
// itself and switches the library's continuous collision off; so the headline compares like with like, the engine
// with its sweep off against the library discrete, and beside it the engine as it plays against the library with
// its own continuous collision. The scenes step in turn, one step each, so a busy machine slows them alike.
// Sleeping bodies cost next to nothing and the scenes drift apart (stacked bodies are chaotic: which pile falls
// asleep first is luck), so the awake counts are printed, the sleep-on runs pool many seeds, and every scene also
// runs with sleep off, where all of them simulate every body in every step.
// A body hash of each engine scene at its end shows whether a change to the engine left the simulation as it was.
// Usage: [steps of the small scene] [steps of the large scene] [seeds of the small sleep-on run] [seeds of the large one].
// A sleep-on run measures steps / 4 for each of its seeds; a sleep-off run measures them all on one seed.
const int sleepOffSeed = 7;
var smallSteps = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 1500;
var largeSteps = args.Length > 1 && int.TryParse(args[1], out var l) ? l : 300;
var smallSeeds = args.Length > 2 && int.TryParse(args[2], out var n) ? Math.Max(1, n) : 24;
var largeSeeds = args.Length > 3 && int.TryParse(args[3], out var m) ? Math.Max(1, m) : 6;

foreach (var (plan, steps, warmUp, seeds) in new[] { (new RagdollPlan(4, 200), smallSteps, 500, smallSeeds), (new RagdollPlan(32, 1600), largeSteps, 150, largeSeeds) })
{
    Compare(plan, Math.Max(1, steps / 4), warmUp, sleep: true, [.. Enumerable.Range(1, seeds)]);
    Compare(plan, steps, warmUp, sleep: false, [sleepOffSeed]);
}

static void Compare(RagdollPlan plan, int steps, int warmUp, bool sleep, int[] seeds)
{
    LibrarySettings.AllowSleep = sleep;
    var total = steps * seeds.Length;
    var engineRun = new EngineRun(total);
    var sameWorkRun = new EngineRun(total);
    var libraryRun = new Run(total);
    var discreteRun = new Run(total);
    var discretePhases = default(LibraryPhases);
    var seedRatios = new List<double>();
    var (bodies, joints, libraryBodies, libraryJoints) = (0, 0, 0, 0);
    var (engineAwake, sameWorkAwake, libraryAwake, discreteAwake) = (0, 0, 0, 0);
    var (engineHash, sameWorkHash) = (14695981039346656037UL, 14695981039346656037UL);
    foreach (var seed in seeds)
    {
        var engine = new EngineScene(plan, seed);
        var sameWork = new EngineScene(plan, seed, sweepFastBodies: false);
        var library = new AetherScene(plan, seed);
        var discrete = new AetherScene(plan, seed);
        var first = discreteRun.Count;
        for (var i = -warmUp; i < steps; i++)
        {
            var measured = i >= 0;
            engineRun.Step(measured, engine);
            sameWorkRun.Step(measured, sameWork);
            // The library's continuous collision is one switch for the whole process, which the engine turns off.
            LibrarySettings.ContinuousPhysics = true;
            libraryRun.Step(measured, library.Step, library.AwakeCount);
            LibrarySettings.ContinuousPhysics = false;
            discreteRun.Step(measured, discrete.Step, discrete.AwakeCount);
            if (measured) discretePhases += discrete.LastPhases;
        }
        seedRatios.Add(sameWorkRun.Steps.MeanSince(first) / discreteRun.MeanSince(first));
        (bodies, joints, libraryBodies, libraryJoints) = (engine.BodyCount, engine.JointCount, library.BodyCount, library.JointCount);
        engineHash = engine.Hash(engineHash);
        sameWorkHash = sameWork.Hash(sameWorkHash);
        engineAwake += engine.AwakeCount;
        sameWorkAwake += sameWork.AwakeCount;
        libraryAwake += library.AwakeCount;
        discreteAwake += discrete.AwakeCount;
    }
    LibrarySettings.AllowSleep = true;

    Console.WriteLine();
    var seedText = seeds.Length == 1 ? $"seed {seeds[0]}" : $"seeds {seeds[0]}-{seeds[^1]} pooled";
    Console.WriteLine($"{plan.Ragdolls} ragdolls x {RagdollPlan.Parts.Length} hinged bodies on a floor + {plan.Projectiles} shots, sleep {(sleep ? "on" : "off")}: "
        + $"{steps} steps of 0.02 s after {warmUp} to warm up, {seedText}");
    Console.WriteLine($"  scenes: engine {bodies} bodies / {joints} joints, library {libraryBodies} / {libraryJoints} (both with the floor's body)");
    Console.WriteLine($"  {"",-40}{"mean ms",9}{"p99 ms",9}{"bytes/step",12}{"awake mean",12}{"at end",8}");
    engineRun.Rows("engine, sweeping fast bodies (as in play)", engineAwake / seeds.Length);
    sameWorkRun.Rows("engine, no sweep (the library's work)", sameWorkAwake / seeds.Length);
    Figures.Row("library, continuous collision", libraryRun.Times, libraryRun.Bytes, total, libraryRun.AwakeMean, libraryAwake / seeds.Length);
    Figures.Row("library, discrete only", discreteRun.Times, discreteRun.Bytes, total, discreteRun.AwakeMean, discreteAwake / seeds.Length);
    Console.WriteLine($"  the library's own timing, discrete only: {discretePhases.Per(total)}");
    Console.WriteLine($"  the library's own timing, in the engine without sweep: {sameWorkRun.Phases.Per(total)}");
    Console.WriteLine($"  same work, engine (no sweep) / library (discrete): {Ratios(sameWorkRun.Steps, discreteRun)}; "
        + $"the engine's own share {sameWorkRun.OwnShare:0.0} %");
    Console.WriteLine($"  as played, engine (sweep) / library (continuous): {Ratios(engineRun.Steps, libraryRun)}; "
        + $"the engine's own share {engineRun.OwnShare:0.0} %");
    Console.WriteLine($"  body hash at the end (the same for the same simulation): engine (sweep) {engineHash:X16}, engine (no sweep) {sameWorkHash:X16}");
    if (seeds.Length > 1)
        Console.WriteLine($"  same-work mean ratio by seed: {string.Join(" ", seedRatios.Select(r => r.ToString("0.00")))} (from {seedRatios.Min():0.00} to {seedRatios.Max():0.00})");
}

static string Ratios(Run engine, Run library) =>
    $"mean {Figures.Mean(engine.Times) / Figures.Mean(library.Times):0.00}, p99 {Figures.P99(engine.Times) / Figures.P99(library.Times):0.00}, "
    + $"per awake body {Figures.Mean(engine.Times) / engine.AwakeMean / (Figures.Mean(library.Times) / library.AwakeMean):0.00}";
