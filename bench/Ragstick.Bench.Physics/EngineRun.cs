namespace Ragstick.Bench.Physics;

/// <summary>An engine scene's steps, split into the library's part (timed inside the engine's step) and the engine's own.</summary>
internal sealed class EngineRun(int steps)
{
    public readonly Run Steps = new(steps);
    private readonly double[] libraryTimes = new double[steps];
    private long libraryBytes;

    /// <summary>The library's own timing of its part, summed over the measured steps.</summary>
    public LibraryPhases Phases { get; private set; }

    public void Step(bool measured, EngineScene scene)
    {
        var index = Steps.Count;
        Steps.Step(measured, scene.Step, scene.AwakeCount);
        if (!measured) return;
        var physics = scene.World.Physics;
        libraryTimes[index] = physics.LastLibraryStepTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        libraryBytes += physics.LastLibraryStepBytes;
        Phases += scene.LastLibraryPhases;
    }

    private double[] OwnTimes => [.. Steps.Times.Select((t, i) => t - libraryTimes[i])];

    /// <summary>The engine's own part of its mean step, in per cent.</summary>
    public double OwnShare => 100 * OwnTimes.Average() / Steps.Times.Average();

    public void Rows(string label, int awakeEnd)
    {
        Figures.Row(label, Steps.Times, Steps.Bytes, Steps.Times.Length, Steps.AwakeMean, awakeEnd);
        Figures.Row("  the library's part", libraryTimes, libraryBytes, Steps.Times.Length);
        Figures.Row("  the engine's own part", OwnTimes, Steps.Bytes - libraryBytes, Steps.Times.Length);
    }
}
