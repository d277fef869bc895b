/*
 * Runs the demo scene headless on a backend that records nothing and requires a warmed-up stretch
 * of 60 frames to allocate zero.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Desktop.Tests;

public class FrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_demo_scene_allocates_nothing_once_warmed_up()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        world.Graphics.Backend = new NullRenderBackend { Recording = false };
        DemoScene.Build(world);
        var runner = new HeadlessRunner(world);
        // 200 frames reach 3.33 s, past the burst at 3 s; 60 more end at 4.33 s, before the one at
        // 4.5 s.
        runner.RunFrames(200, 1.0 / 60);

        // Frames between two bursts (which restart at 1.5 s steps) are the steady state.
        Assert.Equal(0, Allocations.LeastOf(() => runner.RunFrames(60, 1.0 / 60)));
        Assert.True(world.Graphics.Renderers.Count > 30);
    }
}
