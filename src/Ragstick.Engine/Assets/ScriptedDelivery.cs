namespace Ragstick.Engine.Assets;

/// <summary>
/// A delivery for tests: completions arrive one per frame, first the keys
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
        var key = order.Count > 0 ? order.Peek() : null;
        foreach (var handle in waiting)
        {
            if (key != null && handle.Key != key) continue;
            if (key != null) order.Dequeue();
            ready.Add(handle);
            return;
        }
    }
}
