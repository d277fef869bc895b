/*
 * Runs a world against a backend that records what it is asked to draw, then compares the recorded
 * list. A test sets up a world with a tagged camera, adds renderers, runs a frame and reads
 * LastFrame, which holds the world's items followed by the screen overlay. The remaining tests ask
 * the sprite library or a renderer's bounds directly, without running a frame.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class DrawingTests
{
    /// <summary>
    /// The backend is returned along with the world because its LastFrame and LastCamera are what
    /// the tests read. The camera is needed: without one nothing is drawn.
    /// </summary>
    private static (GameWorld World, NullRenderBackend Backend) WorldWithCamera()
    {
        var world = TestWorld.Create();
        var backend = new NullRenderBackend();
        world.Graphics.Backend = backend;
        var cam = world.CreateObject("cam");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        return (world, backend);
    }

    /// <summary>
    /// Creates a root object, so the local position given is also its world position, and sets the
    /// two keys that decide drawing order ahead of depth.
    /// </summary>
    private static T Add<T>(GameWorld world, string name, Vector3 at, int layer = SortingLayers.Default, int order = 0) where T : Renderer, new()
    {
        var o = world.CreateObject(name);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<T>();
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Null_backend_records_every_kind_back_to_front()
    {
        // Objects are created in a mixed order, so creation order can't produce the expected list
        // by chance.
        var (world, backend) = WorldWithCamera();
        var text = Add<TextRenderer>(world, "title", Vector3.Zero, SortingLayers.Foreground);
        text.Text = "hello";
        var burst = Add<ParticleSystem>(world, "burst", Vector3.Zero, SortingLayers.Effects);
        // Without speed the particles stay where they start, inside the view.
        burst.StartSpeed = 0f;
        var sky = Add<LineRenderer>(world, "sky", new Vector3(0, 0, 30), SortingLayers.Background);
        sky.SetPositions([new Vector3(0, 5, 0), new Vector3(0, -5, 0)]);
        var front = Add<SpriteRenderer>(world, "front", new Vector3(0, 0, 0), order: 2);
        front.Sprite = world.Graphics.Sprites.Get("Head");
        var far = Add<SpriteRenderer>(world, "far", new Vector3(1, 0, 5));
        far.Sprite = world.Graphics.Sprites.Get("Crate");
        var near = Add<SpriteRenderer>(world, "near", new Vector3(1, 0, -1));
        near.Sprite = world.Graphics.Sprites.Get("Limb");

        world.RunFrame(0.02);

        // The layer decides first: Background, Default, Foreground, Effects. Within Default the
        // sorting order comes next, so Head (2) is drawn last although Limb is nearer. For equal
        // orders the greater z goes first: Crate at 5 before Limb at -1.
        Assert.Equal(
            [(DrawKind.Line, "sky"), (DrawKind.Sprite, "Crate"), (DrawKind.Sprite, "Limb"), (DrawKind.Sprite, "Head"),
             (DrawKind.Text, "hello"), (DrawKind.Particles, "burst")],
            backend.LastFrame.Select(r => (r.Kind, r.Name)));
    }

    [Fact]
    public void A_disabled_renderer_is_not_drawn_while_its_object_keeps_running()
    {
        var (world, backend) = WorldWithCamera();
        var sprite = Add<SpriteRenderer>(world, "fighter", Vector3.Zero);
        sprite.Sprite = world.Graphics.Sprites.Get("Head");
        var recorder = sprite.Owner.AddComponent<Recorder>();

        sprite.Enabled = false;
        world.RunFrame(0.02);

        Assert.True(sprite.Owner.ActiveInHierarchy);
        // The recorder shares the sprite's object, so its frame entry shows that Enabled switches
        // off the drawing only, not the object's other components.
        Assert.Contains("r.frame", recorder.Journal);
        Assert.Empty(backend.LastFrame);

        sprite.Enabled = true;
        world.RunFrame(0.02);
        Assert.Single(backend.LastFrame);
    }

    [Fact]
    public void Renderers_outside_the_view_are_not_drawn_and_without_a_camera_nothing_is()
    {
        var (world, backend) = WorldWithCamera();
        // The view reaches 5 up from its centre and further to the sides, so 8.5 to the right is
        // still inside while a sprite centred at height 6 is out.
        var inside = Add<SpriteRenderer>(world, "in", new Vector3(8.5f, 0, 0));
        inside.Sprite = world.Graphics.Sprites.Get("Square");
        var outside = Add<SpriteRenderer>(world, "out", new Vector3(0, 6f, 0));
        outside.Sprite = world.Graphics.Sprites.Get("Circle");

        world.RunFrame(0.02);
        Assert.Equal(["Square"], backend.LastFrame.Select(r => r.Name));

        // The only camera goes off with its object, so the next frame has no camera to draw with
        // and the backend's last frame becomes empty instead of keeping the old one.
        world.Graphics.MainCamera!.Owner.SetActive(false);
        world.RunFrame(0.02);
        Assert.Null(backend.LastCamera);
        Assert.Empty(backend.LastFrame);
    }

    [Fact]
    public void Screen_overlay_follows_the_world_in_call_order()
    {
        var (world, backend) = WorldWithCamera();
        Add<SpriteRenderer>(world, "s", Vector3.Zero).Sprite = world.Graphics.Sprites.Get("Head");
        world.Graphics.ScreenDrawers.Add(new Overlay(world.Graphics.Sprites.Get("Panel")));

        world.RunFrame(0.02);

        Assert.Equal([(false, "Head"), (true, "Panel"), (true, "Pause")], backend.LastFrame.Select(r => (r.OnScreen, r.Name)));
    }

    /// <summary>
    /// Makes two calls in a fixed order. A sprite is recorded under its name and a text under its
    /// own words, which is how the test tells them apart.
    /// </summary>
    private sealed class Overlay(Sprite panel) : IScreenDrawer
    {
        public void DrawScreen(ScreenCanvas canvas)
        {
            canvas.DrawSprite(panel, new ScreenRect(0, 0, 100, 40), Color.White, sliceBorder: 8);
            canvas.DrawText("Pause", new Vector2(10, 10), 20, Color.Black);
        }
    }

    [Fact]
    public void Unknown_sprite_names_draw_the_placeholder_and_are_logged_once()
    {
        var world = TestWorld.Create();
        var a = world.Graphics.Sprites.Get("NoSuchSprite");
        var b = world.Graphics.Sprites.Get("NoSuchSprite");

        // The second request must give the same placeholder instance. The single log entry shows
        // that repeated requests for a bad name, for example one per frame, don't fill the log.
        Assert.Same(a, b);
        Assert.Equal(SpriteLibrary.Missing, a.Name);
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NoSuchSprite"));
    }

    [Fact]
    public void Every_library_sprite_has_a_size_and_at_least_one_part()
    {
        var world = TestWorld.Create();
        foreach (var name in world.Graphics.Sprites.Names)
        {
            var s = world.Graphics.Sprites.Get(name);
            Assert.True(s.Size.X > 0 && s.Size.Y > 0, name);
            Assert.NotEmpty(s.Parts);
        }
        // An unknown name would log an error, so an empty log shows that every listed name gave a
        // real sprite and not the placeholder.
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void Sliced_sprite_draws_at_its_set_size_and_simple_at_the_sprite_size()
    {
        var (world, _) = WorldWithCamera();
        var panel = Add<SpriteRenderer>(world, "panel", Vector3.Zero);
        panel.Sprite = world.Graphics.Sprites.Get("Panel");
        panel.Owner.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.True(panel.TryGetBounds(out var simple));
        // The object's scale of 2 doubles the sprite's own 2 x 1 to 4 x 2. In sliced mode the
        // renderer's Size replaces the sprite's size before scaling, so 3 x 1.5 becomes 6 x 3.
        Assert.Equal(new Vector2(4, 2), simple.Size);

        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(3, 1.5f);
        Assert.True(panel.TryGetBounds(out var sliced));
        Assert.Equal(new Vector2(6, 3), sliced.Size);
    }
}
