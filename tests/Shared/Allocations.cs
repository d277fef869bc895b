namespace Ragstick.Testing;

/// <summary>Measures what a piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The least a repeated piece of work allocated over a few runs. A steady cost shows in every run; the least
    /// leaves out a one-off of the test process (a lazily built runtime table, a cache another test left half-filled).
    /// </summary>
    public static long LeastOf(Action work, int runs = 3) => LeastOf(work, static () => 0, runs);

    /// <summary>As <see cref="LeastOf(Action, int)"/>, leaving out what a counter of bytes allocated apart (the physics library's) counted meanwhile.</summary>
    public static long LeastOf(Action work, Func<long> apart, int runs = 3)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs; run++) least = Math.Min(least, Once(work, apart));
        return least;
    }

    /// <summary>
    /// What a first time allocates, measured once in each of a few new settings (a world, a scene) that
    /// <paramref name="firstTimeInNew"/> makes and measures: one first as a warm-up (what the test process does only
    /// once), then the least of the rest. What a new setting's first time allocates shows in every one of them, while
    /// the runtime's own work meanwhile (a method compiled again, optimised, in the middle of the measure) shows in one.
    /// </summary>
    public static long FirstTime(Func<long> firstTimeInNew, int settings = 3)
    {
        firstTimeInNew();
        var least = long.MaxValue;
        for (var setting = 0; setting < settings; setting++) least = Math.Min(least, firstTimeInNew());
        return least;
    }

    /// <summary>
    /// What one run of a piece of work allocated, leaving out what <paramref name="apart"/> counted meanwhile: for a
    /// first time that happens once (the least of runs would hide it), after a warm-up of everything else it does.
    /// </summary>
    public static long Once(Action work, Func<long> apart)
    {
        var apartBefore = apart();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        var all = GC.GetAllocatedBytesForCurrentThread() - before;
        return all - (apart() - apartBefore);
    }
}
