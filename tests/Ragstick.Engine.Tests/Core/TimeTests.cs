/*
 * Checks how the length of a frame turns into scaled time and fixed steps. Frames are run either
 * by HeadlessRunner or directly through world.RunFrame, and small components count or sample the
 * callbacks.
 */
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class TimeTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public int Frames;
        protected override void OnStep() => Steps++;
        protected override void OnFrame() => Frames++;
    }

    /// <summary>
    /// Steps are the whole step lengths that fit into scaled time: 1 s / 0.02 = 50, 0.5 s / 0.01 =
    /// 50, and 0.3333 s / 0.02 = 16 with a rest. Frame callbacks still come once a frame, even with
    /// time stopped.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 60, 1.0 / 60, 50)]   // one real second at the default step
    [InlineData(0.01f, 0.5f, 60, 1.0 / 60, 50)] // the winner camera's slow motion
    [InlineData(0.02f, 1f, 1, 1.0, 16)]         // a one-second frame runs at most 0.3333 s
    [InlineData(0.02f, 0f, 30, 1.0 / 30, 0)]    // stopped time
    public void Steps_follow_scaled_time(float step, float scale, int frames, double frameTime, int expectedSteps)
    {
        var world = TestWorld.Create();
        world.Time.FixedDeltaTime = step;
        world.Time.TimeScale = scale;
        var c = world.CreateObject("a").AddComponent<StepCounter>();
        new HeadlessRunner(world).RunFrames(frames, frameTime);
        Assert.Equal(expectedSteps, c.Steps);
        Assert.Equal(frames, c.Frames);
    }

    [Fact]
    public void Long_frame_is_capped_at_the_largest_frame_step()
    {
        var world = TestWorld.Create();
        world.RunFrame(1.0);
        // The cap holds for scaled time only; unscaled time takes the whole second.
        Assert.Equal(0.3333, world.Time.TimeAsDouble, 4);
        Assert.Equal(1.0, world.Time.UnscaledTimeAsDouble, 6);
    }

    [Fact]
    public void Delta_time_is_the_step_length_inside_step_callbacks()
    {
        var world = TestWorld.Create();
        var seen = new List<float>();
        world.CreateObject("a").AddComponent(new Probe(() => seen.Add(world.Time.DeltaTime)));
        world.RunFrame(0.05);
        Assert.All(seen, d => Assert.Equal(0.02f, d));
        // A frame of 0.05 s holds two steps of 0.02 s and leaves 0.01 s over.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Takes its action through the constructor, so the test adds a ready-made instance instead of
    /// having the world create one.
    /// </summary>
    private sealed class Probe(Action onStep) : Component
    {
        protected override void OnStep() => onStep();
    }
}
