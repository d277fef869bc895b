namespace Ragstick.Bench.Physics;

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
