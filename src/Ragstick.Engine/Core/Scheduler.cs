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
        public long Sequence;
        public bool Cancelled;
    }

    private sealed class DueOrder : IComparer<TimedCall>
    {
        public int Compare(TimedCall? a, TimedCall? b)
        {
            var c = a!.Due.CompareTo(b!.Due);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    private readonly GameWorld world;
    private readonly SortedSet<TimedCall> pending = new(new DueOrder());
    private readonly List<TimedCall> due = new();
    private long sequence;

    // Delays arrive as single-precision seconds; this absorbs their rounding against the double clock.
    internal const double TimeEpsilon = 1e-6;

    internal Scheduler(GameWorld world) => this.world = world;

    public int PendingCount => pending.Count;

    internal void Add(Component owner, string name, Action operation, float delay, float interval)
    {
        if (owner.IsDestroyed) return;
        pending.Add(new TimedCall
        {
            Owner = owner, Name = name, Operation = operation,
            Due = world.Time.TimeAsDouble + Math.Max(0f, delay),
            Interval = interval, Sequence = sequence++,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        pending.RemoveWhere(t =>
        {
            if (t.Owner != owner || (name != null && t.Name != name)) return false;
            t.Cancelled = true;
            return true;
        });
        foreach (var t in due)
            if (t.Owner == owner && (name == null || t.Name == name)) t.Cancelled = true;
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var t in pending)
            if (t.Owner == owner && t.Name == name) return true;
        return false;
    }

    internal void RunDue()
    {
        var now = world.Time.TimeAsDouble + TimeEpsilon;
        while (pending.Count > 0 && pending.Min!.Due <= now)
        {
            var t = pending.Min;
            pending.Remove(t);
            due.Add(t);
        }
        foreach (var t in due)
        {
            if (t.Cancelled || t.Owner.IsDestroyed) continue;
            if (t.Interval >= 0)
            {
                // A repeating call is due again one interval later, at the earliest in the next frame.
                t.Due = Math.Max(t.Due + t.Interval, world.Time.TimeAsDouble + (t.Interval > 0 ? 0 : 1e-6));
                t.Sequence = sequence++;
                pending.Add(t);
            }
            world.Guard(t.Owner, t.Operation, t.Name);
        }
        due.Clear();
    }
}
