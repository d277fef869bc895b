namespace Ragstick.Engine.Assets;

/// <summary>
/// A delivery for tests: completions arrive one per frame (or <see cref="PerFrame"/>), first the keys
/// given to <see cref="DeliverInOrder"/> in that order (waiting until the next one is requested), then
/// the others in request order; loads of <see cref="Fail"/>ed keys fail; nothing arrives while
/// <see cref="Holding"/>.
/// </summary>
public sealed class ScriptedDelivery : AssetDelivery
{
    private readonly Queue<string> order = new();
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);

    /// <summary>While set, no load completes.</summary>
    public bool Holding { get; set; }

    public int PerFrame { get; set; } = 1;

    /// <summary>The keys still to be delivered in the chosen order.</summary>
    public IReadOnlyCollection<string> RemainingOrder => order;

    public ScriptedDelivery DeliverInOrder(params string[] keys)
    {
        foreach (var key in keys) order.Enqueue(key);
        return this;
    }

    public ScriptedDelivery Fail(params string[] keys)
    {
        foreach (var key in keys) failing.Add(key);
        return this;
    }

    public override string? ForcedFailure(string key) => failing.Contains(key) ? $"the test made '{key}' fail" : null;

    public override void SelectReady(IReadOnlyList<AssetHandle> waiting, List<AssetHandle> ready)
    {
        if (Holding) return;
        while (ready.Count < PerFrame)
        {
            var next = order.Count > 0 ? FirstWaiting(waiting, ready, order.Peek()) : FirstWaiting(waiting, ready, null);
            if (next is null) return;
            if (order.Count > 0) order.Dequeue();
            ready.Add(next);
        }
    }

    private static AssetHandle? FirstWaiting(IReadOnlyList<AssetHandle> waiting, List<AssetHandle> ready, string? key)
    {
        foreach (var handle in waiting)
            if ((key is null || handle.Key == key) && !ready.Contains(handle)) return handle;
        return null;
    }
}
