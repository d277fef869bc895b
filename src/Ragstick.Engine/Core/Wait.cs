namespace Ragstick.Engine;

/// <summary>What a routine yields to pause. Yielding null waits one frame.</summary>
public abstract class WaitInstruction
{
    internal abstract bool ResumesInStepPhase { get; }
}

public static class Wait
{
    /// <summary>Resumes once this many seconds of scaled time have passed.</summary>
    public static WaitInstruction Seconds(float seconds) => new ScaledSeconds(seconds);

    /// <summary>Resumes once this many seconds of real time have passed, even while time is stopped.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new RealTimeSeconds(seconds);

    /// <summary>Resumes right after the next physics step.</summary>
    public static readonly WaitInstruction NextStep = new StepWait();

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new Condition(condition);

    public static WaitInstruction While(Func<bool> condition) => new Condition(() => !condition());

    internal sealed class ScaledSeconds(float seconds) : WaitInstruction
    {
        public readonly float Seconds = seconds;
        internal override bool ResumesInStepPhase => false;
    }

    internal sealed class RealTimeSeconds(float seconds) : WaitInstruction
    {
        public readonly float Seconds = seconds;
        internal override bool ResumesInStepPhase => false;
    }

    internal sealed class StepWait : WaitInstruction
    {
        internal override bool ResumesInStepPhase => true;
    }

    internal sealed class Condition(Func<bool> holds) : WaitInstruction
    {
        public readonly Func<bool> Holds = holds;
        internal override bool ResumesInStepPhase => false;
    }
}
