using System.Collections;

namespace Ragstick.Engine;

/// <summary>A resumable routine owned by a component; yields <see cref="Wait"/> instructions, null, nested routines or enumerators.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private double resumeAt;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    internal bool WaitsForStep => waitingOn is WaitInstruction { ResumesInStepPhase: true };

    /// <summary>Whether the routine may resume in this phase (time stopped holds all but real-time waits).</summary>
    internal bool IsDue(GameTime time, bool stepPhase)
    {
        if (!IsRunning) return false;
        if (stepPhase) return WaitsForStep;
        if (WaitsForStep) return false;
        return waitingOn switch
        {
            Wait.RealTimeSeconds => time.UnscaledTimeAsDouble + Scheduler.TimeEpsilon >= resumeAt,
            _ when time.TimeScale == 0f => false,
            Wait.ScaledSeconds => time.TimeAsDouble + Scheduler.TimeEpsilon >= resumeAt,
            Wait.Condition c => c.Holds(),
            Routine r => !r.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs until the next pause or the end.</summary>
    internal void Advance(GameTime time)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            var more = top.MoveNext();
            // A step that deactivates or destroys its own object has stopped the routine and emptied its stack.
            if (!IsRunning) return;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            waitingOn = yielded;
            resumeAt = yielded switch
            {
                Wait.ScaledSeconds s => time.TimeAsDouble + s.Seconds,
                Wait.RealTimeSeconds r => time.UnscaledTimeAsDouble + r.Seconds,
                _ => 0,
            };
            if (yielded is Wait.Condition c && c.Holds()) continue;
            return;
        }
        IsRunning = false;
    }
}

/// <summary>The running routines of one world.</summary>
public sealed class RoutineRunner
{
    /// <summary>Room for the routines a busy match runs at once, so a new high grows neither list in the middle of play.</summary>
    private const int ReadyRoutines = 256;

    private readonly GameWorld world;
    private readonly List<Routine> running = new(ReadyRoutines);
    private readonly List<Routine> batch = new(ReadyRoutines);

    internal RoutineRunner(GameWorld world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            world.Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal void Resume(bool stepPhase)
    {
        batch.Clear();
        foreach (var r in running)
            if (r.IsDue(world.Time, stepPhase)) batch.Add(r);
        foreach (var r in batch) Step(r);
        batch.Clear();
        running.RemoveAll(static r => !r.IsRunning);
    }

    private void Step(Routine r)
    {
        using var measured = world.Measure(r.Owner.GetType(), "routine");
        try { r.Advance(world.Time); }
        catch (Exception e) when (!world.RethrowCallbackExceptions)
        {
            r.Stop();
            world.ReportException(r.Owner, "routine", e);
        }
    }
}
