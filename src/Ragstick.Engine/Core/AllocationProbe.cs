namespace Ragstick.Engine;

/// <summary>
/// Finds what allocates in a running world: while a world has one, each callback, routine, tween and world
/// system adds the bytes it allocated on the world's thread to its source (component type and callback, or
/// system). Bytes count once, in the innermost source open when they were allocated. A diagnostic: its own
/// bookkeeping allocates when it meets a new source.
/// </summary>
public sealed class AllocationProbe
{
    private readonly Dictionary<(Type Type, string What), (long Bytes, long Calls)> totals = new();
    private readonly Stack<long> innerBytes = new();

    /// <summary>Opens a source; pass what it returns to <see cref="End"/>.</summary>
    internal long Begin()
    {
        innerBytes.Push(0);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    internal void End(Type type, string what, long start)
    {
        var inclusive = GC.GetAllocatedBytesForCurrentThread() - start;
        var own = inclusive - innerBytes.Pop();
        if (innerBytes.Count > 0) innerBytes.Push(innerBytes.Pop() + inclusive);
        totals.TryGetValue((type, what), out var t);
        totals[(type, what)] = (t.Bytes + own, t.Calls + 1);
    }

    /// <summary>The sources that allocated most since the last <see cref="Clear"/>, largest first.</summary>
    public IReadOnlyList<(string Source, long Bytes, long Calls)> Largest(int count) =>
        totals.Where(static t => t.Value.Bytes > 0)
            .OrderByDescending(static t => t.Value.Bytes)
            .Take(count)
            .Select(static t => ($"{t.Key.Type.Name}.{t.Key.What}", t.Value.Bytes, t.Value.Calls))
            .ToList();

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
