namespace Ragstick.Engine.Tweening;

/// <summary>
/// One running animation of a value towards a goal. A tween waits its delay, reads its start value,
/// then moves along its ease for its duration (repeating if asked) and calls its completion action.
/// The setters return the tween so they chain: <c>tweens.Scale(o, Vector3.One, 0.62f).SetEase(Ease.OutCubic)</c>.
/// </summary>
public abstract class Tween
{
    /// <summary>The curve of a tween that is given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Frame lengths are floats summed in doubles, so a 0.62 s tween run in 0.02 s frames would end one
    // frame late without a little slack.
    internal const double TimeEpsilon = 1e-5;

    private double elapsed;
    private bool begun;
    private long cycle;
    private Action? onComplete;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration > 0f ? duration : 0f;
    }

    /// <summary>What the tween animates (a scene object, or what it was given); <see cref="Tweener.Kill"/> matches it.</summary>
    public object? Target { get; }

    /// <summary>Length of one run in seconds.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>Runs on real time, so it moves while the game is paused (time scale 0).</summary>
    public bool Unscaled { get; private set; }

    /// <summary>Number of runs; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal TweenSequence? Sequence { get; set; }

    /// <summary>Delay plus every run; infinite for endless tweens.</summary>
    public double TotalTime => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Runs the tween <paramref name="loops"/> times (-1: for ever). A relative tween goes on from where each run ended.</summary>
    public virtual Tween SetLoops(int loops)
    {
        Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        return this;
    }

    /// <summary>The action to run once the last run ends (replaces any earlier one).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion action does not run.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Reads the start value, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Called at the start of every run after the first; relative tweens read a new start there.</summary>
    protected virtual void BeginCycle() { }

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (0 start, 1 goal).</summary>
    protected abstract void Apply(float eased);

    /// <summary>False when the animated thing is gone (a destroyed object); the tween then ends quietly.</summary>
    protected virtual bool TargetAlive => Target is not SceneObject o || !o.IsDestroyed;

    /// <summary>Whether killing <paramref name="target"/> concerns this tween.</summary>
    internal virtual bool Concerns(object target) => ReferenceEquals(Target, target);

    /// <summary>Advances by <paramref name="deltaTime"/>; true once the tween is over.</summary>
    internal bool Advance(double deltaTime)
    {
        elapsed += deltaTime;
        return Evaluate(elapsed);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds after it was created; true once it is over.</summary>
    internal virtual bool Evaluate(double time)
    {
        if (!IsActive) return true;
        if (!TargetAlive)
        {
            IsActive = false;
            return true;
        }
        var t = time - Delay;
        if (t < -TimeEpsilon) return false;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        if (Duration <= 0f)
        {
            Apply(1f);
            Complete();
            return true;
        }
        var run = (long)Math.Floor((t + TimeEpsilon) / Duration);
        if (Loops > 0 && run >= Loops)
        {
            Apply(1f);
            Complete();
            return true;
        }
        while (cycle < run)
        {
            Apply(1f);
            cycle++;
            BeginCycle();
        }
        var progress = (float)Math.Clamp((t - run * (double)Duration) / Duration, 0.0, 1.0);
        Apply(Easing.Evaluate(Ease, progress));
        return false;
    }

    protected void Complete()
    {
        if (!IsActive) return;
        IsActive = false;
        onComplete?.Invoke();
    }
}
