namespace Ragstick.Engine;

/// <summary>
/// A stack of ready-made instances, handed out last in, first out, and made only when none is kept. The callbacks
/// say how an instance is made, taken, given back and destroyed; at most <see cref="MaxKept"/> are kept, and an
/// instance given back beyond that is destroyed. An instance given back while it is already kept is ignored, so
/// a double return never hands one instance out twice.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> create;
    private readonly Action<T>? onTake;
    private readonly Action<T>? onReturn;
    private readonly Action<T>? onDestroy;
    private readonly List<T> kept;
    private readonly HashSet<T> keptSet;

    public ObjectPool(Func<T> create, Action<T>? onTake, Action<T>? onReturn, Action<T>? onDestroy, int initialCapacity, int maxKept)
    {
        this.create = create;
        this.onTake = onTake;
        this.onReturn = onReturn;
        this.onDestroy = onDestroy;
        MaxKept = Math.Max(0, maxKept);
        var room = Math.Clamp(initialCapacity, 0, MaxKept);
        kept = new List<T>(room);
        keptSet = new HashSet<T>(room, ReferenceEqualityComparer.Instance);
    }

    public int MaxKept { get; }

    /// <summary>Instances kept, waiting to be taken.</summary>
    public int CountInactive => kept.Count;

    /// <summary>Instances made over the pool's life.</summary>
    public int CountCreated { get; private set; }

    /// <summary>The instance given back last, or a new one when none is kept; then the take callback.</summary>
    public T Take()
    {
        T item;
        if (kept.Count > 0)
        {
            item = kept[^1];
            kept.RemoveAt(kept.Count - 1);
            keptSet.Remove(item);
        }
        else
        {
            item = create();
            CountCreated++;
        }
        onTake?.Invoke(item);
        return item;
    }

    /// <summary>Gives an instance back; false (and nothing done) when it is already kept.</summary>
    public bool Return(T item)
    {
        if (keptSet.Contains(item)) return false;
        onReturn?.Invoke(item);
        if (kept.Count < MaxKept)
        {
            kept.Add(item);
            keptSet.Add(item);
        }
        else onDestroy?.Invoke(item);
        return true;
    }

    /// <summary>Destroys every kept instance; the pool is empty afterwards.</summary>
    public void Clear()
    {
        foreach (var item in kept) onDestroy?.Invoke(item);
        kept.Clear();
        keptSet.Clear();
    }
}
