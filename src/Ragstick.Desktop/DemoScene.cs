/*
 * Fills a GameWorld with objects and their components, then leaves the motion to them: a scheduled
 * component replays the burst, animators bob the figures, and an overlay drawer is asked to paint
 * its hint. Build first calls BuildStage, which can also be used alone by a caller that wants the
 * camera, scenery and fighters, then adds the title, burst, hint and panel. Nearly every picture
 * goes through AddSprite, and a fighter is a bare root object with such sprites as children, so
 * moving the root moves the whole figure.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Desktop;

/// <summary>
/// The scene the window shows until the game's menus take over: a sky gradient, ground tiles, two
/// stick figures and props from the sprite library, a hanging rope, a title and a particle burst that
/// fires every 1.5 s, with the interface panel of <see cref="DemoPanel"/> at the right.
/// </summary>
public static class DemoScene
{
    /// <summary>Top and bottom of the sky; the camera clears to the top colour, as every map does.</summary>
    public static readonly Color SkyTop = new(0.3f, 0.48f, 0.87f);
    public static readonly Color SkyBottom = new(0.6f, 0.7f, 1f);

    /// <summary>
    /// The view is twice this high, 10 units. The sky's scale follows it, but the ground at -4.5
    /// and the rope's top at 5.2 are plain numbers that suit a value of 5.
    /// </summary>
    public const float CameraHalfHeight = 5f;

    private sealed class BurstRepeater : Component
    {
        /// <summary>
        /// Set just after the component is added; until then Fire does nothing.
        /// </summary>
        public ParticleSystem? Burst;

        protected override void OnStart() => ScheduleRepeating(Fire, 1.5f, 1.5f);

        private void Fire() => Burst?.Play();
    }

    private sealed class OverlayHint(Sprite panel) : IScreenDrawer
    {
        public void DrawScreen(ScreenCanvas canvas)
        {
            // The 60 is the panel's 44 plus a gap of 16, equal to the left margin: on a canvas 720
            // high the panel runs from 660 to 704. It is worked out at each draw, so it follows a
            // resized window.
            var top = canvas.Height - 60f;
            canvas.DrawSprite(panel, new ScreenRect(16, top, 230, 44), new Color(0, 0, 0, 0.45f), sliceBorder: 14f);
            canvas.DrawText("F11: full screen", new Vector2(32, top + 10), 22f, Color.White);
        }
    }

    public static void Build(GameWorld world)
    {
        BuildStage(world);
        var sprites = world.Graphics.Sprites;

        var title = world.CreateObject("Title");
        title.Transform.LocalPosition = new Vector3(0, 1.9f, 0);
        var text = title.AddComponent<TextRenderer>();
        text.Text = "Ragstick";
        text.Size = 1.4f;
        text.Bold = true;
        text.Shadow = true;
        text.ShadowOffset = new Vector2(0.07f, -0.07f);
        text.SortingLayer = SortingLayers.Foreground;

        var burstObject = world.CreateObject("Burst");
        // Halfway between the fighters, whose x positions are -3 and 1.5.
        burstObject.Transform.LocalPosition = new Vector3(-0.75f, -0.6f, 0);
        var burst = burstObject.AddComponent<ParticleSystem>();
        // A burst makes 40 and particles live up to 1.6 s, longer than the 1.5 s between bursts,
        // so the cap leaves room for 8 survivors of the last one.
        burst.MaxParticles = 48;
        burst.BurstCount = 40;
        burst.StartColor = new Color(1f, 0.85f, 0.3f);
        burst.StartSize = new MinMax(0.08f, 0.2f);
        burst.StartSpeed = new MinMax(2f, 5f);
        burst.StartLifetime = new MinMax(1f, 1.6f);
        burst.GravityModifier = 0.4f;
        burst.OrbitalVelocityZ = 40f;
        // The end colour has zero alpha, so particles fade out instead of vanishing at full
        // strength.
        burst.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 0.4f, 0.1f, 0f));
        burst.Trails.Enabled = true;
        burst.Trails.Lifetime = 0.25f;
        burst.Trails.WidthRatio = 0.6f;
        burst.SortingLayer = SortingLayers.Effects;
        burstObject.AddComponent<BurstRepeater>().Burst = burst;

        // Each call to Build adds another drawer to the world's list, so it is meant to run once
        // per world.
        world.Graphics.ScreenDrawers.Add(new OverlayHint(sprites.Get("Panel")));
        DemoPanel.Build(world);
    }

    /// <summary>The scene without its title, burst and panel: camera, sky, props, ground, the two stick figures (returned) and the rope.</summary>
    public static (SceneObject Blue, SceneObject Red) BuildStage(GameWorld world)
    {
        var sprites = world.Graphics.Sprites;

        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = CameraHalfHeight;
        cam.BackgroundColor = SkyTop;

        // The sky: a vertical line in its object's space, stretched by the object's scale to cover the view.
        var sky = world.CreateObject("Sky");
        sky.Transform.LocalPosition = new Vector3(0, 0, 27.9f);
        // The line is one unit long, so the y scale of 10 stretches it from 5 down to -5, exactly
        // the camera's height. The x scale of 60 covers views up to six times as wide as high.
        sky.Transform.LocalScale = new Vector3(60f, 2f * CameraHalfHeight, 1f);
        var skyLine = sky.AddComponent<LineRenderer>();
        skyLine.UseWorldSpace = false;
        // The top point comes first because the gradient runs from the first point to the last,
        // SkyTop to SkyBottom.
        skyLine.SetPositions([new Vector3(0, 0.5f, 0), new Vector3(0, -0.5f, 0)]);
        skyLine.Width = 1f;
        skyLine.ColorGradient = new Gradient(SkyTop, SkyBottom);
        skyLine.SortingLayer = SortingLayers.Background;

        AddSprite(world, "Moon", sprites.Get("Moon"), new Vector2(6f, 2.8f), SortingLayers.Background);
        AddSprite(world, "Cloud", sprites.Get("Cloud"), new Vector2(-4.5f, 3f), SortingLayers.Background, color: Color.White.WithAlpha(0.85f));
        AddSprite(world, "Cloud", sprites.Get("Cloud"), new Vector2(2f, 3.6f), SortingLayers.Background, scale: 0.7f, color: Color.White.WithAlpha(0.7f));

        // Tiles one unit apart reach 12 units either side, past the 8.9 seen in a 1280 by 720
        // window (5 x 16 / 9).
        for (var x = -12; x <= 12; x++)
            AddSprite(world, "Ground", sprites.Get("GroundTile"), new Vector2(x, -4.5f), SortingLayers.Default);
        AddSprite(world, "Crate", sprites.Get("Crate"), new Vector2(5f, -3.5f), SortingLayers.Default);
        AddSprite(world, "Crate", sprites.Get("Crate"), new Vector2(6.05f, -3.5f), SortingLayers.Default);
        AddSprite(world, "Crate", sprites.Get("Crate"), new Vector2(5.5f, -2.5f), SortingLayers.Default, rotation: 8f);

        var blue = Fighter(world, sprites, new Vector2(-3f, -1.6f), new Color(0.15f, 0.45f, 1f), "Hammer", 1);
        var red = Fighter(world, sprites, new Vector2(1.5f, -1.6f), new Color(1f, 0.25f, 0.2f), "Sword", -1);
        Bob(blue, 0f);
        Bob(red, 0.6f);

        // A rope hanging from the top left, darker at its end.
        var rope = world.CreateObject("Rope").AddComponent<LineRenderer>();
        var points = new Vector3[9];
        for (var i = 0; i < points.Length; i++)
        {
            // Without the cast the integer division would give 0 for every point but the last.
            var t = i / (float)(points.Length - 1);
            // The sine term bends the rope but is zero at both ends: it starts at (-7.5, 5.2),
            // just above the view, passes (-6.25, 3.4) halfway and ends at (-5, -0.8).
            points[i] = new Vector3(-7.5f + 2.5f * t, 5.2f - 6f * t + 1.2f * MathF.Sin(t * MathF.PI), 0);
        }
        rope.SetPositions(points);
        rope.StartWidth = 0.12f;
        rope.EndWidth = 0.06f;
        rope.ColorGradient = new Gradient(
            [new(new Color(0.7f, 0.5f, 0.3f), 0f), new(new Color(0.9f, 0.8f, 0.5f), 0.5f), new(new Color(0.35f, 0.22f, 0.12f), 1f)],
            [new(1f, 0f), new(1f, 1f)]);
        // Placed on the rope's last point; change the two together.
        AddSprite(world, "Weight", sprites.Get("Circle"), new Vector2(-5f, -0.8f), SortingLayers.Default, scale: 0.5f, color: Color.Gray);

        return (blue, red);
    }

    /// <summary>
    /// The position is relative to the parent when one is given. The renderer is returned so
    /// callers can set what has no parameter here, such as sorting order or flip.
    /// </summary>
    private static SpriteRenderer AddSprite(GameWorld world, string name, Sprite sprite, Vector2 at, int layer,
        float scale = 1f, float rotation = 0f, Color? color = null, SceneObject? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = layer;
        r.Color = color ?? Color.White;
        return r;
    }

    /// <summary>A stick figure of library capsules with a weapon in its front hand; <paramref name="facing"/> 1 right, -1 left.</summary>
    private static SceneObject Fighter(GameWorld world, SpriteLibrary sprites, Vector2 at, Color color, string weapon, int facing)
    {
        var root = world.CreateObject("Fighter");
        root.Transform.LocalPosition = new Vector3(at, 0);
        void Limb(string sprite, Vector2 p, float rot, float length, Color c, int order)
        {
            var r = AddSprite(world, sprite, sprites.Get(sprite), p, SortingLayers.Default, rotation: rot, color: c, parent: root);
            // Replaces the uniform scale AddSprite has set, so that only the length changes and
            // the thickness stays.
            r.Transform.LocalScale = new Vector3(1, length, 1);
            r.SortingOrder = order;
        }
        var dark = Color.Lerp(color, Color.Black, 0.25f);
        // Sorting orders stack the parts from back to front: legs 1, torso 2, arms 3, head 4,
        // weapon 5.
        Limb("Limb", new Vector2(-0.25f, -1.2f), 15f, 1.1f, dark, 1);
        Limb("Limb", new Vector2(0.25f, -1.2f), -15f, 1.1f, dark, 1);
        Limb("Torso", new Vector2(0, 0), 0f, 1.5f, color, 2);
        // Multiplying both the x offset and the angle by facing mirrors the pose; the legs are
        // symmetric and need no such factor.
        Limb("Limb", new Vector2(-0.45f * facing, 0.1f), 50f * facing, 1f, dark, 3);
        Limb("Limb", new Vector2(0.45f * facing, 0.2f), -70f * facing, 1f, color, 3);
        var head = AddSprite(world, "Head", sprites.Get("Head"), new Vector2(0, 1.25f), SortingLayers.Default, scale: 0.8f, color: color, parent: root);
        head.SortingOrder = 4;
        var arm = AddSprite(world, weapon, sprites.Get(weapon), new Vector2(1.2f * facing, 0.8f), SortingLayers.Default,
            rotation: -30f * facing, parent: root);
        arm.SortingOrder = 5;
        arm.FlipX = facing < 0;
        return root;
    }

    /// <summary>
    /// Call it after the fighter is placed: the curve holds absolute heights taken from the current
    /// y, so -1.6 rises to -1.45 and returns.
    /// </summary>
    private static void Bob(SceneObject fighter, float phase)
    {
        var y = fighter.Transform.LocalPosition.Y;
        var animator = fighter.AddComponent<Animator>();
        // The first and last keys are equal and the last falls at the clip's length, so the loop
        // repeats without a jump.
        animator.AddState(new AnimationClip("Idle", 1.2f, loop: true).Add(AnimatedProperty.PositionY,
            new AnimationCurve(new Keyframe(0f, y), new Keyframe(0.6f, y + 0.15f), new Keyframe(1.2f, y))));
        animator.Play("Idle");
        // The phase changes the speed, not the starting point: 0.6 gives 1.18, so both fighters
        // start together and then drift out of step.
        animator.Speed = 1f + phase * 0.3f;
    }
}
