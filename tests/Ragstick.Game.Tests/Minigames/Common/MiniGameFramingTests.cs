/*
 * Places kinematic bodies and a camera by hand, calls MiniGameFraming.Frame once with 0.1 s, and
 * compares the glide, the camera position and the zoom with the expected values. The glide is
 * given by each case, while the zoom is recomputed from the bodies' box. A second test leaves the
 * body list empty and expects the camera untouched.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Minigames.Common;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Common;

/// <summary>The mini-games' camera framing: towards the middle of the bodies' box, 2 below it, at three times the offset per second, zoomed to the widened box.</summary>
public class MiniGameFramingTests
{
    /// <summary>
    /// Second case: the box runs from (-6, -3) to (4, 5), so its middle is (-1, 1) and the target
    /// (-1, -1). From the camera at (2, 0) that is (-3, -1), times three (-9, -3).
    /// </summary>
    public static TheoryData<Vector2[], Vector2, float, float, float, float> Cases() => new()
    {
        // bodies, camera, margins across and up, expected glide per second across and up
        { [new(4f, 7f)], Vector2.Zero, 10f, 8f, 12f, 15f },
        { [new(-6f, 1f), new(4f, 5f), new(2f, -3f)], new(2f, 0f), 10f, 8f, -9f, -3f },
        { [new(-10f, 0f), new(10f, 2f)], new(0f, 3f), 4f, 30f, 0f, -12f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_camera_glides_to_the_middle_of_the_bodies_box_and_zooms_to_show_it_with_its_margins(
        Vector2[] bodies, Vector2 camera, float marginX, float marginY, float glideX, float glideY)
    {
        using var t = new TestWorld();
        var cam = t.World.CreateObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(camera, -10f);
        var framing = new MiniGameFraming(marginX, marginY);
        foreach (var at in bodies)
        {
            var o = t.World.CreateObject("Body");
            o.Transform.Position = new Vector3(at, 0f);
            framing.rbList.Add(o.AddComponent(new Body { BodyType = BodyType.Kinematic }));
        }

        framing.Frame(cam, 0.1f);

        Assert.Equal(-2f, framing.delay);
        Assert.Equal(glideX, framing.xpos, 1e-4f);
        Assert.Equal(glideY, framing.ypos, 1e-4f);
        // The glide is a speed, so one call moves the camera by a tenth of it.
        Assert.True(Vector2.Distance(camera + new Vector2(glideX, glideY) * 0.1f, cam.Transform.Position2D) < 1e-4f, $"camera at {cam.Transform.Position2D}");
        var min = bodies.Aggregate(Vector2.Min);
        var max = bodies.Aggregate(Vector2.Max);
        // Orthographic size is half the visible height, so the width is first converted by the
        // screen's proportions. In the third case, on a screen wider than it is high, the height
        // of 2 + 30 wins and the size is 16.
        var size = 0.5f * MathF.Max((max.X - min.X + marginX) * cam.ScreenHeight / cam.ScreenWidth, max.Y - min.Y + marginY);
        Assert.Equal(size, cam.OrthographicSize, 1e-4f);
        Assert.Equal(size, framing.size3, 1e-4f);
    }

    [Fact]
    public void Without_a_body_left_to_frame_the_camera_stays()
    {
        using var t = new TestWorld();
        var cam = t.World.CreateObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(3f, 4f, -10f);
        cam.OrthographicSize = 7f;
        new MiniGameFraming(10f, 8f).Frame(cam, 0.1f);
        Assert.Equal(new Vector2(3f, 4f), cam.Transform.Position2D);
        Assert.Equal(7f, cam.OrthographicSize);
    }
}
