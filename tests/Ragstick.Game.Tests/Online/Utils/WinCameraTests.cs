/*
 * Checks the three things NetworkWinCamera does once enabled: it slows the world's clock, zooms
 * the camera in and follows the winner with a growing gain. The constructor builds the camera with
 * the component switched off, and HandOver sets the scene and switches it on. The first step with
 * a winner is special: it makes one large zoom and leaves the gain at 0. From the second step on
 * the clock runs normally and the small follow steps begin.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

/// <summary>The win camera, enabled on a match camera with a winner standing somewhere.</summary>
public sealed class WinCameraTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly Camera camera;
    private readonly NetworkWinCamera win;
    private readonly SceneObject winner;

    public WinCameraTests()
    {
        var o = w.World.CreateObject("MainCamera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = o.AddComponent<Camera>();
        win = o.AddComponent<NetworkWinCamera>();
        // Switched off before any step runs, so the slow motion and the zoom wait for HandOver.
        win.Enabled = false;
        winner = w.World.CreateObject("Winner");
        w.Steps(1);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Size, position and winner are set before Enabled, so the component finds them in place when
    /// it wakes. Without a winner Player stays unset.
    /// </summary>
    private void HandOver(float size, Vector2 winnerAt, bool withWinner = true)
    {
        camera.OrthographicSize = size;
        winner.Transform.Position = new Vector3(winnerAt, 0f);
        if (withWinner) win.Player = winner.Transform;
        win.Enabled = true;
    }

    // the size at the hand-over → after the first step with a winner (it may end below 11)
    [Theory]
    [InlineData(30f, 27.85f)]
    [InlineData(14f, 11.93f)]
    [InlineData(12f, 9.94f)]
    [InlineData(11f, 11f)]
    [InlineData(8f, 11f)]
    public void The_first_step_zooms_in_by_a_two_hundredth_and_two(float size, float after)
    {
        // 30 loses 30 / 200 = 0.15 and 2, which gives 27.85. A size of 11 or less is set to 11
        // instead, so 8 grows.
        HandOver(size, new Vector2(5f, 0f));
        w.Steps(1);

        Assert.Equal(after, camera.OrthographicSize, 3);
    }

    // the size at the second step → after one follow step: above 11 it falls by a fiftieth and 0.005, else it stays
    [Theory]
    [InlineData(30f, 29.395f)]
    [InlineData(11.2f, 10.971f)]
    [InlineData(11f, 11f)]
    [InlineData(9f, 9f)]
    public void The_follow_steps_zoom_in_while_the_view_is_larger_than_eleven(float size, float after)
    {
        HandOver(40f, new Vector2(5f, 0f));
        w.Steps(1);
        // The first step's big zoom is overwritten, so only the follow step is measured: 11.2 -
        // 0.224 - 0.005 = 10.971. Unlike the first step, this one leaves 9 as it is.
        camera.OrthographicSize = size;
        w.Steps(1);

        Assert.Equal(after, camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_slow_motion_lasts_until_the_second_step_with_a_winner()
    {
        HandOver(14f, new Vector2(5f, 0f), withWinner: false);
        // A frame of one millisecond is shorter than a fixed step, so the slowdown is seen to come
        // from the frame. The fixed step is halved along with the time scale, which keeps the
        // number of steps per real second.
        w.Runner.RunFrames(1, 0.001);
        Assert.Equal(0.5f, w.World.Time.TimeScale);
        Assert.Equal(0.01f, w.World.Time.FixedDeltaTime, 6);
        // Without a winner, steps neither end the slow motion nor start the zoom.
        w.Steps(5);
        Assert.Equal(0.5f, w.World.Time.TimeScale);
        Assert.Equal(14f, camera.OrthographicSize);

        win.Player = winner.Transform;
        w.Steps(1);
        Assert.Equal(0.5f, w.World.Time.TimeScale);
        w.Steps(1);
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.Equal(0.02f, w.World.Time.FixedDeltaTime, 6);
    }

    [Fact]
    public void The_follow_gain_grows_by_0_15_a_step_to_7_after_47_steps_and_the_camera_reaches_the_winner()
    {
        HandOver(14f, new Vector2(6f, 3f));
        w.Steps(1);
        Assert.Equal(0f, win.Speed);

        // 46 * 0.15 = 6.9, and the next step would make 7.05 but is held at 7.
        w.Steps(46);
        Assert.Equal(6.9f, win.Speed, 4);
        w.Steps(1);
        Assert.Equal(7f, win.Speed);
        w.Steps(150);
        Assert.Equal(7f, win.Speed);
        Assert.Equal(6f, camera.Transform.Position.X, 2);
        Assert.Equal(3f, camera.Transform.Position.Y, 2);
        // Only x and y follow the winner, who stands at depth 0; the camera must keep its -10 to
        // go on seeing the scene.
        Assert.Equal(-10f, camera.Transform.Position.Z);
    }

    [Fact]
    public void A_camera_switched_off_in_the_slow_motion_gives_the_clock_back()
    {
        HandOver(14f, new Vector2(5f, 0f));
        w.Runner.RunFrames(1, 0.001);
        Assert.Equal(0.5f, w.World.Time.TimeScale);

        // No step or frame runs before the checks, so switching off must itself restore both clock
        // values. Otherwise the world would stay at half speed with nothing left to end it.
        win.Enabled = false;

        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.Equal(0.02f, w.World.Time.FixedDeltaTime, 6);
    }
}
