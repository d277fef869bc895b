namespace Ragstick.Engine;

/// <summary>
/// The world's clock. Scaled time drives physics steps, timed calls, routines and tweens;
/// unscaled time keeps running at time scale 0 for menus and real-time waits.
/// </summary>
public sealed class GameTime
{
    public const float DefaultStep = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.3333f;

    private float timeScale = 1f;
    private float fixedDeltaTime = DefaultStep;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Length of one physics step, in scaled seconds.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>The most game time one frame may run (caps physics catch-up).</summary>
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Scaled length of the current frame; the step length inside physics-step callbacks.</summary>
    public float DeltaTime => InStep ? fixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the world started (the step time inside step callbacks).</summary>
    public float Time => (float)(InStep ? FixedTimeAsDouble : TimeAsDouble);
    public double TimeAsDouble { get; internal set; }
    public double FixedTimeAsDouble { get; internal set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double UnscaledTimeAsDouble { get; internal set; }

    public long FrameCount { get; internal set; }
    public long StepCount { get; internal set; }

    /// <summary>True while physics-step callbacks, the physics world and contact callbacks run.</summary>
    public bool InStep { get; internal set; }
}
