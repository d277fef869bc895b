/*
 * Steps the follow camera, the safe-area fitter and the colour probe through frames of fixed
 * length in a bare TestWorld, without the editor scene. Each test builds the objects it needs,
 * runs frames and reads the result from the camera, the panel's anchors or the probe and the log.
 * The expected camera figures depend on the frame length and the speed, so changing either means
 * working them out again.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The test-play camera, the safe-area fitter and the colour probe.</summary>
public sealed class EditorCameraTests
{
    [Fact]
    public void The_follow_camera_eases_in_from_size_60_to_just_under_20_in_its_54th_frame_and_stays()
    {
        using var w = new TestWorld();
        var camera = w.World.CreateObject("Camera");
        var cam = camera.AddComponent(new Camera { OrthographicSize = 60f });
        var follow = camera.AddComponent(new camMapEdi { cam = cam, speed = 2f });
        // While the component is off the size must stay at 60, so the frames counted below start
        // at the moment it is switched on.
        follow.Enabled = false;
        w.Runner.RunFrames(3, 1.0 / 30);
        Assert.Equal(60f, cam.OrthographicSize);

        follow.Enabled = true;
        var sizes = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            w.World.RunFrame(1.0 / 30);
            sizes.Add(cam.OrthographicSize);
        }
        // Index 52 is the 53rd frame. The figures fit a size closing 2/30 of its distance to 19 in
        // each frame: 19 + 41 × (14/15)^53 is about 20.06, and one frame later it is 19.988, the
        // first size below 20.
        Assert.True(sizes[52] > 20f, $"frame 53: {sizes[52]}");
        Assert.Equal(19.988f, sizes[53], 2);
        // Exact equality, without a tolerance: once below 20 the size is no longer changed at all.
        Assert.All(sizes.Skip(54), s => Assert.Equal(sizes[53], s));
    }

    [Fact]
    public void The_follow_camera_glides_after_its_fighter_and_a_later_test_play_starts_where_the_zoom_stopped()
    {
        using var w = new TestWorld();
        var camera = w.World.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent(new Camera { OrthographicSize = 30f });
        var fighter = w.World.CreateObject("Fighter");
        fighter.Transform.Position = new Vector3(10f, 4f, 0f);
        var follow = camera.AddComponent(new camMapEdi { cam = cam, player = fighter.Transform, speed = 3f });

        w.World.RunFrame(0.1);
        // A tenth of a second at a gain of 3: 30 % of the way.
        Assert.Equal(3f, camera.Transform.Position.X, 3);
        // The same 30 % of the way from 0 to 4 is 1.2. Depth is not followed: the fighter is at z
        // 0 and the camera keeps its -10.
        Assert.Equal(1.2f, camera.Transform.Position.Y, 3);
        Assert.Equal(-10f, camera.Transform.Position.Z);

        w.Runner.RunFrames(100, 1.0 / 30);
        follow.Enabled = false;
        // The size set by hand must not become the new start. One eased frame from 45 would end
        // far above 20, so a size of 20 or less shows that the component went on from the size it
        // had reached itself.
        cam.OrthographicSize = 45f;
        follow.Enabled = true;
        w.World.RunFrame(1.0 / 30);
        Assert.True(cam.OrthographicSize <= 20f);
    }

    /// <summary>
    /// Each anchor is a safe-area edge divided by the screen size: 120 / 2400 = 0.05 and (120 +
    /// 2160) / 2400 = 0.95, or upright 60 / 2400 = 0.025 and (60 + 2240) / 2400 = 0.958333. With
    /// null the platform's own safe area stays, which is expected to cover the whole screen.
    /// </summary>
    [Theory]
    // screen, safe area (x, y, width, height from the bottom left), expected anchors
    [InlineData(1280, 720, null, 0f, 0f, 1f, 1f)]
    [InlineData(2400, 1080, new[] { 120f, 0f, 2160f, 1080f }, 0.05f, 0f, 0.95f, 1f)]
    [InlineData(1080, 2400, new[] { 0f, 60f, 1080f, 2240f }, 0f, 0.025f, 1f, 0.958333f)]
    public void The_safe_area_becomes_the_panels_anchors(int width, int height, float[]? safe, float minX, float minY, float maxX, float maxY)
    {
        using var w = new TestWorld();
        w.World.Graphics.Backend = new NullRenderBackend { ScreenWidth = width, ScreenHeight = height };
        if (safe != null) w.World.Platform.SafeArea = new UiRect(safe[0], safe[1], safe[2], safe[3]);
        var canvas = UiFactory.Canvas(w.World, "Canvas");
        var panels = UiFactory.Element(canvas.Owner, "Panels", Vector2.Zero);
        panels.Stretch();
        panels.Owner.AddComponent<SafeAreaFitter>();
        w.World.RunFrame(1.0 / 30);

        Assert.Equal(minX, panels.AnchorMin.X, 4);
        Assert.Equal(minY, panels.AnchorMin.Y, 4);
        Assert.Equal(maxX, panels.AnchorMax.X, 4);
        Assert.Equal(maxY, panels.AnchorMax.Y, 4);
    }

    [Fact]
    public void The_colour_probe_logs_the_pixel_under_the_pointer_once_for_each_change()
    {
        using var w = new TestWorld();
        w.World.Graphics.Backend = new NullRenderBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        var camera = w.World.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // An orthographic size of 5 shows 10 units over 720 pixels, so one unit is 72 pixels; the
        // move off the block further down relies on this.
        camera.AddComponent(new Camera { OrthographicSize = 5f });
        var picture = new Texture("Probed", 4, 4);
        // Each pixel gets its own colour, so the colour read tells which pixel was hit: (2, 2) is
        // (0.5, 0.5, 0) and (1, 1) is (0.25, 0.25, 0).
        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 4; y++) picture.SetPixel(x, y, new Color(x / 4f, y / 4f, 0f));
        var block = w.World.CreateObject("Block");
        // Scaled by 4, the unit collider and sprite reach from -2 to 2 on both axes, so world x
        // 4.5 lies outside them.
        block.Transform.LocalScale = new Vector3(4f, 4f, 1f);
        block.AddComponent(new Ragstick.Engine.Physics.BoxCollider { Size = Vector2.One });
        block.AddComponent(new SpriteRenderer { Sprite = new Sprite("Probed", Vector2.One, [SpritePart.Picture(picture, 1f, 1f, Color.White)]) });
        w.World.CreateObject("Probe").AddComponent(new Colorpickertest2 { rayDistance = 100f, imageMap = picture });

        // Screen centre is world (0, 0): the middle of the block, pixel (2, 2).
        w.World.Input.PointerMove(0, new Vector2(640f, 360f));
        w.World.Input.PointerDown(0, new Vector2(640f, 360f));
        // The pointer rests for three frames, yet the log may hold only one line for the pixel.
        w.Runner.RunFrames(3, 1.0 / 30);
        var probe = w.World.FindAll<Colorpickertest2>().Single();
        Assert.Equal(picture.GetPixel(2, 2), probe.colors);
        Assert.NotEqual(picture.GetPixel(1, 1), probe.colors);
        Assert.Single(w.World.Log.Entries, e => e.Message.Contains("pixel (2, 2)"));

        // Off the block (world x 4.5): one line saying nothing was found.
        w.World.Input.PointerMove(0, new Vector2(640f + 4.5f * 72f, 360f));
        w.Runner.RunFrames(3, 1.0 / 30);
        Assert.Single(w.World.Log.Entries, e => e.Message.Contains("no picture"));
    }
}
