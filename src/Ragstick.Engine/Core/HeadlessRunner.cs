namespace Ragstick.Engine;

/// <summary>Advances a world deterministically with no window: by frames of a given length, by steps or by seconds.</summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(GameWorld world) => World = world;

    public GameWorld World { get; }

    public void RunFrames(int frames, double frameTime = GameTime.DefaultStep)
    {
        for (var i = 0; i < frames; i++) World.RunFrame(frameTime);
    }

    /// <summary>Runs frames one physics step long (in real time, so at time scale 1 each runs one step).</summary>
    public void RunSteps(int steps) => RunFrames(steps, World.Time.FixedDeltaTime / Math.Max(World.Time.TimeScale, 1e-6f));

    /// <summary>Runs frames of <paramref name="frameTime"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds, double frameTime = GameTime.DefaultStep)
    {
        var frames = (int)Math.Round(seconds / frameTime);
        RunFrames(frames, frameTime);
    }

    /// <summary>Runs frames until the condition holds or the real-time limit passes; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, double frameTime = GameTime.DefaultStep)
    {
        var limit = (int)Math.Ceiling(maxSeconds / frameTime);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            World.RunFrame(frameTime);
        }
        return condition();
    }
}
