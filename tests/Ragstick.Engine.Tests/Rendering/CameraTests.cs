/*
 * Checks the camera's view rectangle, its conversions between screen and world, and the choice of
 * the main camera. OrthographicSize is half the view's height in world units; the width follows
 * from the screen's aspect, which comes from the render backend. Screen points are pixels with y
 * growing downwards, world points have y growing upwards.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 720)]
    [InlineData(2560, 1080)]
    public void The_view_keeps_its_vertical_extent_and_widens_with_the_aspect(int width, int height)
    {
        var world = TestWorld.Create();
        world.Graphics.Backend = new NullRenderBackend { ScreenWidth = width, ScreenHeight = height };
        var o = world.CreateObject("cam");
        o.Transform.LocalPosition = new Vector3(3, -2, -10);
        var cam = o.AddComponent<Camera>();
        cam.OrthographicSize = 6f;

        var view = cam.ViewBounds;

        Assert.Equal(12f, view.Size.Y, 4);
        // Size 6 gives a height of 12 on any screen, and the width scales from it: 21.33 at 1280 x
        // 720, 12 on a square screen.
        Assert.Equal(12f * width / height, view.Size.X, 3);
        // The view is centred on the camera's x and y; its z of -10 plays no part.
        Assert.True(Vector2.Distance(new Vector2(3, -2), view.Center) < 1e-4f);
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways_with_y_up_in_the_world()
    {
        var world = TestWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 5f;

        Assert.Equal(new Vector2(640, 360), cam.WorldToScreenPoint(Vector3.Zero));
        // With size 5, world y = 5 is the top edge and so pixel row 0. The bottom left pixel (0,
        // 720) maps back to y = -5 and x = -5 * 1280 / 720, about -8.89.
        Assert.Equal(new Vector2(640, 0), cam.WorldToScreenPoint(new Vector3(0, 5, 0)));
        Assert.Equal(new Vector3(-5f * 1280 / 720, -5, 0), cam.ScreenToWorldPoint(new Vector2(0, 720)));

        var p = new Vector3(1.5f, -2.25f, 0);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
        Assert.True(Vector3.Distance(p, back) < 1e-4f);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_live_one()
    {
        var world = TestWorld.Create();
        Assert.Null(world.Graphics.MainCamera);
        var first = world.CreateObject("a").AddComponent<Camera>();
        var tagged = world.CreateObject("b");
        tagged.Tag = Camera.MainCameraTag;
        var main = tagged.AddComponent<Camera>();

        // The tag wins although the untagged camera was created first. Switching the tagged object
        // off makes the choice fall back to the first one, so it can't be fixed once and kept.
        Assert.Same(main, world.Graphics.MainCamera);
        tagged.SetActive(false);
        Assert.Same(first, world.Graphics.MainCamera);
    }
}
