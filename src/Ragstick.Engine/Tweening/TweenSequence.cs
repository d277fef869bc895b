namespace Ragstick.Engine.Tweening;

/// <summary>
/// Tweens and actions on one timeline: <see cref="Append"/> starts a step when the previous ones have
/// ended, <see cref="Join"/> runs alongside the last appended step. The sequence drives its tweens by
/// its own clock, so their timing does not drift by frames; their own time base is ignored.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Step> steps = new();
    private double lastStart;
    private double end;

    internal TweenSequence() : base(null, 0f) { }

    private sealed class Step(Tween? tween, Action? action, double start)
    {
        public readonly Tween? Tween = tween;
        public readonly Action? Action = action;
        public readonly double Start = start;
        public bool Done;
    }

    /// <summary>Runs <paramref name="tween"/> once everything appended so far has ended.</summary>
    public TweenSequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = end;
        steps.Add(new Step(tween, null, lastStart));
        end = Math.Max(end, lastStart + tween.TotalTime);
        Duration = (float)end;
        return this;
    }

    /// <summary>Runs <paramref name="tween"/> together with the step appended last.</summary>
    public TweenSequence Join(Tween tween)
    {
        Adopt(tween);
        steps.Add(new Step(tween, null, lastStart));
        end = Math.Max(end, lastStart + tween.TotalTime);
        Duration = (float)end;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the next appended step.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        lastStart = end;
        end += Math.Max(seconds, 0f);
        Duration = (float)end;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> once everything appended so far has ended.</summary>
    public TweenSequence AppendCallback(Action action)
    {
        lastStart = end;
        steps.Add(new Step(null, action, end));
        return this;
    }

    /// <summary>A sequence runs once; repeat its steps instead.</summary>
    public override Tween SetLoops(int loops) =>
        loops == 1 ? this : throw new NotSupportedException("A sequence runs once.");

    internal override bool Concerns(object target) => false;

    /// <summary>Kills the tweens of the sequence that concern <paramref name="target"/>; the rest go on.</summary>
    internal int KillConcerning(object target)
    {
        var count = 0;
        foreach (var s in steps)
            if (s.Tween is { IsActive: true } t && t.Concerns(target))
            {
                t.Kill();
                count++;
            }
        return count;
    }

    private void Adopt(Tween tween)
    {
        if (tween.Sequence != null || tween == this) throw new InvalidOperationException("A tween belongs to one sequence.");
        if (double.IsInfinity(tween.TotalTime)) throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.Sequence = this;
    }

    protected override void Begin() { }

    protected override void Apply(float eased) { }

    internal override bool Evaluate(double time)
    {
        if (!IsActive) return true;
        var t = time - Delay;
        if (t < -TimeEpsilon) return false;
        foreach (var s in steps)
        {
            if (s.Done || t + TimeEpsilon < s.Start) continue;
            if (s.Action is { } action)
            {
                s.Done = true;
                action();
            }
            else if (s.Tween!.Evaluate(t - s.Start)) s.Done = true;
            if (!IsActive) return true;
        }
        if (t + TimeEpsilon >= end)
        {
            foreach (var s in steps) if (!s.Done) return false;
            Complete();
            return true;
        }
        return false;
    }
}
