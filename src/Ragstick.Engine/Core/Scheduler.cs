namespace Ragstick.Engine;

/// <summary>
/// Timed calls of a world, by operation name. Due calls fire in the frame phase of the first frame
/// whose scaled time reaches their due time, in due-time then scheduling order.
/// </summary>
public sealed class Scheduler
{
    private sealed class TimedCall
    {
        public required Component Owner;
        public required string Name;
        public required Action Operation;
        public double Due;
        public double Interval;
        public bool Cancelled;
    }

    // A heap over an array: scheduling and re-queueing a repeating call allocate nothing once it has grown.
    // Cancelled calls stay in it, flagged, until they come due or the heap is compacted.
    // Made up front for as many calls as a four-fighter match keeps waiting at once, so a new high of waiting calls
    // in the middle of a match allocates nothing.
    private const int ReadyCalls = 256;
    private readonly PriorityQueue<TimedCall, (double Due, long Sequence)> pending = new(ReadyCalls);
    private readonly List<TimedCall> due = new(ReadyCalls);
    // Calls that fired or were dropped, kept for the next schedule: timed calls are made all match long.
    private readonly Stack<TimedCall> spare = new(ReadyCalls);
    private readonly List<(TimedCall, (double, long))> kept = new(ReadyCalls);
    private long sequence;
    private int live;

    // Delays arrive as single-precision seconds; this absorbs their rounding against the double clock.
    internal const double TimeEpsilon = 1e-6;

    private readonly GameWorld world;

    internal Scheduler(GameWorld world)
    {
        this.world = world;
        for (var i = 0; i < ReadyCalls; i++) spare.Push(new TimedCall { Owner = null!, Name = "", Operation = null! });
        _ = pending.UnorderedItems; // made at its first use, kept by the queue
    }

    /// <summary>Calls waiting to fire (cancelled ones not counted).</summary>
    public int PendingCount => live;

    /// <summary>Entries held, cancelled ones included.</summary>
    internal int QueuedCount => pending.Count;

    internal void Add(Component owner, string name, Action operation, float delay, float interval)
    {
        if (owner.IsDestroyed) return;
        TimedCall call;
        if (spare.TryPop(out var reused))
        {
            call = reused;
            call.Owner = owner;
            call.Name = name;
            call.Operation = operation;
            call.Interval = interval;
            call.Cancelled = false;
        }
        else call = new TimedCall { Owner = owner, Name = name, Operation = operation, Interval = interval };
        Enqueue(call, world.Time.TimeAsDouble + Math.Max(0f, delay));
    }

    private void Enqueue(TimedCall call, double dueTime)
    {
        call.Due = dueTime;
        pending.Enqueue(call, (dueTime, sequence++));
        live++;
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var (t, _) in pending.UnorderedItems)
        {
            if (t.Cancelled || t.Owner != owner || (name != null && t.Name != name)) continue;
            t.Cancelled = true;
            live--;
        }
        foreach (var t in due)
            if (t.Owner == owner && (name == null || t.Name == name)) t.Cancelled = true;
        if (pending.Count > 2 * live + 64) Compact();
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var (t, _) in pending.UnorderedItems)
            if (!t.Cancelled && t.Owner == owner && t.Name == name) return true;
        return false;
    }

    internal void RunDue()
    {
        var now = world.Time.TimeAsDouble + TimeEpsilon;
        while (pending.TryPeek(out var t, out var at) && at.Due <= now)
        {
            pending.Dequeue();
            if (t.Cancelled)
            {
                Recycle(t);
                continue;
            }
            live--;
            due.Add(t);
        }
        foreach (var t in due)
        {
            if (t.Cancelled || t.Owner.IsDestroyed) continue;
            if (t.Interval >= 0)
            {
                // A repeating call is due again one interval later, at the earliest in the next frame.
                Enqueue(t, Math.Max(t.Due + t.Interval, world.Time.TimeAsDouble + (t.Interval > 0 ? 0 : 1e-6)));
            }
            world.Guard(t.Owner, t.Operation, t.Name);
        }
        // A repeating call went back into the queue; one that fired once, or was cancelled while due, is done.
        foreach (var t in due)
            if (t.Interval < 0 || t.Cancelled || t.Owner.IsDestroyed)
                if (!IsQueued(t)) Recycle(t);
        due.Clear();
    }

    private bool IsQueued(TimedCall call)
    {
        if (call.Interval < 0) return false;
        foreach (var (t, _) in pending.UnorderedItems)
            if (t == call) return true;
        return false;
    }

    private void Recycle(TimedCall call)
    {
        call.Owner = null!;
        call.Operation = null!;
        spare.Push(call);
    }

    /// <summary>Drops cancelled calls once they outnumber the live ones.</summary>
    private void Compact()
    {
        kept.Clear();
        foreach (var item in pending.UnorderedItems)
            if (!item.Element.Cancelled) kept.Add(item);
            else Recycle(item.Element);
        pending.Clear();
        foreach (var (call, at) in kept) pending.Enqueue(call, at);
        kept.Clear();
    }
}
