namespace Ragstick.Engine;

/// <summary>
/// Finds what allocates in a running world: while a world has one, each callback, routine, tween and world
/// system adds the bytes it allocated on the world's thread to its source (component type and callback, or
/// system). Bytes count once, in the innermost source open when they were allocated. A diagnostic: its own
/// bookkeeping is made ready for <see cref="ReadySources"/> sources, so meeting a new source does not show as
/// bytes of the source around it; beyond that it allocates.
/// </summary>
public sealed class AllocationProbe
{
    public const int ReadySources = 1024;
    private const int ReadyDepth = 64;

    private readonly Dictionary<(Type Type, string What), (long Bytes, long Calls)> totals = new(ReadySources);
    private readonly Stack<long> innerBytes = new(ReadyDepth);

    // The table's key comparer is made at its first look-up: made here, it is not counted in the first frame measured.
    public AllocationProbe() => totals.TryGetValue((typeof(AllocationProbe), ""), out _);

    /// <summary>Opens a source; pass what it returns to <see cref="End"/>.</summary>
    internal long Begin()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        innerBytes.Push(0);
        var start = GC.GetAllocatedBytesForCurrentThread();
        LeaveOutOfEnclosing(start - before, skipOwn: true);
        return start;
    }

    internal void End(Type type, string what, long start)
    {
        var end = GC.GetAllocatedBytesForCurrentThread();
        var inclusive = end - start;
        var own = inclusive - innerBytes.Pop();
        totals.TryGetValue((type, what), out var t);
        totals[(type, what)] = (t.Bytes + own, t.Calls + 1);
        // The table grows when it meets a new source: that is the probe's cost, not the enclosing source's.
        LeaveOutOfEnclosing(inclusive + GC.GetAllocatedBytesForCurrentThread() - end, skipOwn: false);
    }

    /// <summary>Counts <paramref name="bytes"/> as inner bytes of the enclosing source (the one below the top with <paramref name="skipOwn"/>).</summary>
    private void LeaveOutOfEnclosing(long bytes, bool skipOwn)
    {
        if (bytes == 0) return;
        if (!skipOwn)
        {
            if (innerBytes.Count > 0) innerBytes.Push(innerBytes.Pop() + bytes);
            return;
        }
        if (innerBytes.Count < 2) return;
        var own = innerBytes.Pop();
        innerBytes.Push(innerBytes.Pop() + bytes);
        innerBytes.Push(own);
    }

    /// <summary>The sources that allocated most since the last <see cref="Clear"/>, largest first.</summary>
    public IReadOnlyList<(string Source, long Bytes, long Calls)> Largest(int count) =>
        totals.Where(static t => t.Value.Bytes > 0)
            .OrderByDescending(static t => t.Value.Bytes)
            .Take(count)
            .Select(static t => ($"{t.Key.Type.Name}.{t.Key.What}", t.Value.Bytes, t.Value.Calls))
            .ToList();

    /// <summary>Every byte counted in a source since the last <see cref="Clear"/>.</summary>
    public long TotalBytes => totals.Values.Sum(static t => t.Bytes);

    public void Clear() => totals.Clear();
}

/// <summary>One source open in a probe while it is in scope; does nothing when the world has no probe.</summary>
internal readonly struct ProbeScope : IDisposable
{
    private readonly AllocationProbe? probe;
    private readonly Type? type;
    private readonly string? what;
    private readonly long start;

    internal ProbeScope(AllocationProbe? probe, Type type, string what)
    {
        this.probe = probe;
        if (probe == null) return;
        this.type = type;
        this.what = what;
        start = probe.Begin();
    }

    public void Dispose() => probe?.End(type!, what!, start);
}
