namespace Ragstick.Testing;

/// <summary>Measures what a piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The least a repeated piece of work allocated over a few runs. A steady cost shows in every run; the least
    /// leaves out a one-off of the test process (a lazily built runtime table, a cache another test left half-filled).
    /// </summary>
    public static long LeastOf(Action work, int runs = 3)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
