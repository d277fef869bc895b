/*
 * Checks S_CameraController, which follows two head transforms, and its handover to
 * NetworkWinCamera. The constructor puts both components on one camera object; a test then calls
 * Init with two heads and runs the world long enough for the smoothed view to settle before
 * reading it. EndGame disables the follower and enables the win camera, and a later Init reverses
 * that.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>The arena match's camera: it frames the fighters' heads within its zoom limits and hands over to the win camera once.</summary>
public sealed class ArenaCameraTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings { Map = null });
    private readonly Camera camera;
    private readonly NetworkWinCamera win;
    private readonly S_CameraController follow;

    public ArenaCameraTests()
    {
        var o = w.World.CreateObject("Main Camera");
        camera = o.AddComponent<Camera>();
        // None of the sizes expected below is 15, so a camera that never zooms cannot pass, and
        // the test without heads can tell that the size was left alone.
        camera.OrthographicSize = 15f;
        win = o.AddComponent<NetworkWinCamera>();
        follow = o.AddComponent(new S_CameraController { mainCamera = camera, WinCameraBehaviour = win });
    }

    public void Dispose() => w.Dispose();

    private Transform Head(float x, float y)
    {
        var o = w.World.CreateObject("Head");
        o.Transform.Position = new Vector3(x, y, 0f);
        return o.Transform;
    }

    // the two heads → the view size it settles on: 1.5 above the box's height, between 10 and 30
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f)]
    [InlineData(3f, 2f, -3f, 2f, 10f)]
    [InlineData(0f, 0f, 0f, 10f, 11.5f)]
    [InlineData(0f, -10f, 4f, 10f, 21.5f)]
    [InlineData(0f, 0f, 0f, 28.5f, 30f)]
    [InlineData(0f, 0f, 0f, 40f, 30f)]
    public void The_view_fits_the_heads_within_its_limits(float x1, float y1, float x2, float y2, float size)
    {
        // Heads at y -10 and 10 make a box 20 high, which gives 21.5. A box 28.5 high lands
        // exactly on the limit of 30, one 40 high would give 41.5 and is held at 30, and one of
        // height 0 is raised to 10.
        follow.Init(Head(x1, y1), Head(x2, y2));

        w.Runner.RunSeconds(3);

        Assert.Equal(size, camera.OrthographicSize, 2);
    }

    [Fact]
    public void Heads_far_apart_sideways_fit_by_the_screens_width()
    {
        // Dividing this width by the aspect gives a height of 20, so the expected size is 20 + 1.5
        // whatever the window's shape.
        var wide = 20f * camera.Aspect;
        follow.Init(Head(0f, 0f), Head(wide, 0f));

        w.Runner.RunSeconds(3);

        Assert.Equal(21.5f, camera.OrthographicSize, 2);
    }

    [Fact]
    public void The_camera_glides_toward_the_middle_of_the_heads_and_keeps_its_depth()
    {
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        follow.Init(Head(4f, 2f), Head(8f, 6f));

        w.Runner.RunFrames(1);
        var first = camera.Transform.Position;
        // The middle is at (6, 4): after one frame the camera has started to move but has covered
        // at most 1 of the 6 units.
        Assert.InRange(first.X, 0.01f, 1f);
        // Both axes cover the same share of their way, so the path from the origin is a straight
        // line with y = x * 4 / 6.
        Assert.Equal(first.X * 4f / 6f, first.Y, 3);

        w.Runner.RunSeconds(8);
        var settled = camera.Transform.Position;
        // X and Y are rounded because the glide only approaches its goal; the depth has to match
        // exactly.
        Assert.Equal((6f, 4f, -10f), (MathF.Round(settled.X, 1), MathF.Round(settled.Y, 1), settled.Z));
    }

    [Fact]
    public void The_end_hands_over_to_the_win_camera_once()
    {
        follow.Init(Head(0f, 0f), Head(5f, 0f));
        Assert.True(follow.Enabled);
        Assert.False(win.Enabled);
        var winner = Head(5f, 0f);
        var other = Head(0f, 0f);

        follow.EndGame(winner);
        // The second call names another head and must be ignored, so the first winner stays on
        // screen.
        follow.EndGame(other);

        Assert.True(win.Enabled);
        Assert.Same(winner, win.Player);
        Assert.False(follow.Enabled);

        // Init makes the camera ready for another match, after which EndGame takes a new winner
        // again.
        follow.Init(Head(0f, 0f), Head(5f, 0f));
        Assert.True(follow.Enabled);
        Assert.False(win.Enabled);
        follow.EndGame(other);
        Assert.Same(other, win.Player);
    }

    [Fact]
    public void Without_heads_the_camera_stays_where_it_is()
    {
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        w.Runner.RunSeconds(1);
        Assert.Equal(new Vector3(1f, 2f, -10f), camera.Transform.Position);
        Assert.Equal(15f, camera.OrthographicSize);
    }
}
