/*
 * Checks cameras that draw into a texture instead of the screen. Picture places named sprites on
 * chosen layers, and a NullRenderBackend records the last screen frame and the last target frame
 * separately, so the tests can compare what each camera drew. Visibility and the choice of main
 * camera are tested too, because both must follow the screen camera alone.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

/// <summary>A camera that draws into a render target: what it draws, that it is never the main camera, and what headless shows of it.</summary>
public class RenderTargetTests
{
    /// <summary>
    /// Object and sprite share one name, so a recorded draw can be matched to its picture by name.
    /// </summary>
    private static SpriteRenderer Picture(GameWorld world, string name, Vector2 at, int layer)
    {
        var o = world.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(at, 0f);
        return o.AddComponent(new SpriteRenderer { Sprite = new Sprite(name) });
    }

    [Fact]
    public void A_target_camera_draws_only_its_layers_within_its_square_view_into_the_target_every_frame()
    {
        var world = TestWorld.Create();
        var backend = new NullRenderBackend();
        world.Graphics.Backend = backend;
        var main = world.CreateObject("Main").AddComponent<Camera>();
        var o = world.CreateObject("Outline");
        // The tag alone would make this camera a candidate for main camera; its target texture has
        // to rule it out.
        o.Tag = Camera.MainCameraTag;
        // The mask 1 << 8 admits layer 8 only, which leaves out the ground on layer 10 although it
        // lies within the view.
        var outline = o.AddComponent(new Camera { OrthographicSize = 2f, CullingMask = 1 << 8 });
        var target = Texture.RenderTarget("Outline", 1024, 1024, 24);
        outline.TargetTexture = target;
        Picture(world, "Fighter", new Vector2(1f, 1f), 8);
        Picture(world, "Ground", new Vector2(0f, -1f), 10);
        Picture(world, "FarFighter", new Vector2(3.5f, 0f), 8); // inside the screen's wide view, outside the target's square one

        new HeadlessRunner(world).RunFrames(3);

        Assert.Same(main, world.Graphics.MainCamera);
        Assert.Equal(3, target.RenderedFrames);
        // A size of 2 and a square target give a view from -2 to 2 on both axes: (1, 1) is inside
        // and x = 3.5 is not.
        Assert.Equal(["Fighter"], backend.LastTargetFrame.Select(d => d.Name));
        // The names are sorted because drawing order is not what is being tested.
        Assert.Equal(["FarFighter", "Fighter", "Ground"], backend.LastFrame.Select(d => d.Name).Order());
        Assert.Equal(1f, outline.Aspect);
        Assert.Equal((1024, 1024, 24), (target.Width, target.Height, target.DepthBits));
        // Headless, the target keeps its declared size and depth but holds no pixel data, and
        // reading a pixel yields clear instead of failing.
        Assert.Equal(0, target.Pixels.Length);
        Assert.Equal(Color.Clear, target.GetPixel(3, 3));
    }

    private sealed class Watcher : Component, IVisibilityListener
    {
        /// <summary>
        /// A net count: it rises on becoming visible and falls on becoming invisible.
        /// </summary>
        public int Seen;

        public void OnBecameVisible() => Seen++;

        public void OnBecameInvisible() => Seen--;
    }

    [Fact]
    public void What_only_a_target_camera_sees_is_not_seen_on_screen()
    {
        var world = TestWorld.Create();
        world.Graphics.Backend = new NullRenderBackend();
        // The main camera stays at the origin with a half-height of 1, so the sprite at x = 20 is
        // in view of the outline camera only.
        world.CreateObject("Main").AddComponent<Camera>().OrthographicSize = 1f;
        var o = world.CreateObject("Outline");
        o.Transform.Position = new Vector3(20f, 0f, 0f);
        o.AddComponent(new Camera { OrthographicSize = 2f }).TargetTexture = Texture.RenderTarget("Outline", 64, 64, 24);
        var far = Picture(world, "Far", new Vector2(20f, 0f), 8);
        var watcher = far.Owner.AddComponent<Watcher>();

        new HeadlessRunner(world).RunFrames(3);

        Assert.False(far.IsVisible);
        Assert.Equal(0, watcher.Seen);
    }

    [Fact]
    public void A_texture_that_is_no_render_target_is_refused_and_the_camera_keeps_drawing_to_the_screen()
    {
        var world = TestWorld.Create();
        var camera = world.CreateObject("Cam").AddComponent<Camera>();

        // The assignment does not throw; the property simply stays null, and the camera remains
        // eligible as main camera.
        camera.TargetTexture = new Texture("Picture", 4, 4);

        Assert.Null(camera.TargetTexture);
        Assert.Same(camera, world.Graphics.MainCamera);
    }
}
