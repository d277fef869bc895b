/*
 * Turns a frame's items and overlay commands into pixel-space calls on the shape drawer and the
 * font set. Render and RenderToTexture both go through DrawItems, which first stores the camera's
 * centre and scale for ToScreen and the item methods, then picks a method by renderer type. Lines
 * and trails share two strip buffers, each filled and drawn within one call. Overlay commands are
 * already in screen pixels and bypass the camera. Items and commands are drawn in list order, so
 * later ones cover earlier ones.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Raylib_cs;
using EngineColor = Ragstick.Engine.Color;

namespace Ragstick.Desktop;

/// <summary>
/// Draws the engine's frame into the window: clears to the camera's colour, draws the world's
/// renderers back to front through the camera (world y up, the window's y down), then the overlay; and the
/// frames of cameras that draw into render targets, into those. Call between BeginDrawing and EndDrawing.
/// </summary>
internal sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    /// <summary>
    /// One cache serves both the render targets and the textures that sprites draw with.
    /// </summary>
    private readonly TextureCache textures = new();
    private readonly ShapeDrawer shapes;
    private readonly FontSet fonts;
    /// <summary>
    /// White, so multiplying it by a particle's colour leaves that colour unchanged.
    /// </summary>
    private readonly Sprite dot = new("ParticleDot", Vector2.One, [SpritePart.Circle(1, EngineColor.White)]);
    private Vector2[] stripPositions = new Vector2[64];
    private EngineColor[] stripColors = new EngineColor[64];

    /// <summary>
    /// These three hold only for the frame being drawn: DrawItems overwrites them for each camera,
    /// so ToScreen must not be used before it has set them.
    /// </summary>
    private Vector2 viewCenter;
    private float pixelsPerUnit;
    private Vector2 screenCenter;

    public RaylibRenderer(GameLog log)
    {
        shapes = new ShapeDrawer(textures);
        fonts = new FontSet(log);
    }

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    public Vector2 MeasureText(string text, float size, bool bold) => fonts.Measure(text, size, bold);

    public void Render(RenderFrame frame)
    {
        // Mirrored sprites wind the other way; the batch is drawn later, so culling stays off for good.
        Rlgl.DisableBackfaceCulling();
        if (frame.Camera is not { } view)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            Raylib.ClearBackground(ToRaylib(view.Background));
            DrawItems(frame, view);
        }
        // Drawn last to lie over the world, and also when there is no camera.
        DrawOverlay(frame.Overlay);
    }

    /// <summary>Draws a camera's frame into its render target, cleared to transparent, so only what it sees shows when the target is drawn.</summary>
    public void RenderToTexture(Texture target, RenderFrame frame)
    {
        // Without a camera the target is neither cleared nor drawn, so it keeps what it held.
        if (frame.Camera is not { } view) return;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginTextureMode(textures.Target(target));
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        DrawItems(frame, view);
        Raylib.EndTextureMode();
    }

    public void ReleaseTarget(Texture target) => textures.ReleaseTarget(target);

    private void DrawItems(RenderFrame frame, CameraView view)
    {
        viewCenter = view.Center;
        // Half the view's height fills half the frame's: 720 pixels and a HalfHeight of 5 give 72
        // pixels per unit. The size comes from the frame, not the window, so render targets scale
        // by their own frame.
        pixelsPerUnit = frame.ScreenHeight / (2f * view.HalfHeight);
        screenCenter = new Vector2(frame.ScreenWidth * 0.5f, frame.ScreenHeight * 0.5f);
        foreach (var item in frame.Items)
        {
            switch (item.Renderer)
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case LineRenderer l: DrawLine(l); break;
                case TextRenderer t: DrawText(t); break;
                case ParticleSystem p: DrawParticles(p); break;
            }
        }
    }

    private Vector2 ToScreen(Vector2 world) =>
        new(screenCenter.X + (world.X - viewCenter.X) * pixelsPerUnit, screenCenter.Y - (world.Y - viewCenter.Y) * pixelsPerUnit);

    private void DrawSprite(SpriteRenderer r)
    {
        if (r.Sprite is not { } sprite) return;
        r.GetWorldPose(out var position, out var rotation, out var scale);
        var size = r.DrawnSize * scale * pixelsPerUnit;
        // The flip multiplies with the sign of the scale, so FlipX on a sprite already mirrored by
        // a negative X scale turns it back.
        if (r.FlipX) size.X = -size.X;
        if (r.FlipY) size.Y = -size.Y;
        // Corners and borders follow the smaller axis, so an uneven stretch does not distort them:
        // a scale of (3, 1) counts as 1.
        var unit = MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        shapes.DrawSprite(sprite, ToScreen(position), size, rotation, r.Color, r.SharedMaterial, unit, r.DrawMode == SpriteDrawMode.Sliced);
    }

    private void DrawLine(LineRenderer line)
    {
        var mesh = line.Mesh;
        EnsureStrip(mesh.Length);
        for (var i = 0; i < mesh.Length; i++)
        {
            stripPositions[i] = ToScreen(mesh[i].Position);
            stripColors[i] = mesh[i].Color;
        }
        // The buffers can be longer than this mesh and hold vertices of earlier strips; the slices
        // keep those out.
        ShapeDrawer.Strip(stripPositions.AsSpan(0, mesh.Length), stripColors.AsSpan(0, mesh.Length));
    }

    private void DrawText(TextRenderer t)
    {
        t.GetWorldPose(out var position, out var rotation, out var scale);
        // Only the Y scale sizes text, and its sign is dropped, so text is neither stretched
        // sideways nor mirrored.
        var pixels = t.Size * MathF.Abs(scale.Y) * pixelsPerUnit;
        var extent = fonts.Measure(t.Text, pixels, t.Bold);
        var origin = new Vector2(AlignOffset(t.Alignment, extent.X), extent.Y * 0.5f);
        // The shadow goes first so the text covers it. Its offset is added in world space and does
        // not turn with the text.
        if (t.Shadow)
            fonts.Draw(t.Text, ToScreen(position + t.ShadowOffset), origin, -rotation, pixels, t.Bold, ToRaylib(t.ShadowColor));
        fonts.Draw(t.Text, ToScreen(position), origin, -rotation, pixels, t.Bold, ToRaylib(t.Color));
    }

    private void DrawParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        var sprite = system.ParticleSprite ?? dot;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = system.ColorOf(p);
            // The trail goes under its own particle, though it can cover particles drawn before
            // it.
            if (system.Trails.Enabled) DrawTrail(system, i, p, color);
            // The sprite's height becomes the particle's size and the width keeps its proportion:
            // a 2 by 4 sprite at size 1 is drawn 0.5 by 1 unit. The floor avoids dividing by a
            // zero height.
            var size = sprite.Size * (p.Size / MathF.Max(sprite.Size.Y, 1e-4f)) * pixelsPerUnit;
            shapes.DrawSprite(sprite, ToScreen(p.Position), size, 0f, color, system.SharedMaterial, pixelsPerUnit, sliced: false);
        }
    }

    private void DrawTrail(ParticleSystem system, int index, in Particle p, EngineColor particleColor)
    {
        var trail = system.GetTrail(index);
        // One point has no direction, and the fade below would divide by zero.
        if (trail.Length < 2) return;
        var color = particleColor * system.Trails.ColorOverLifetime.Evaluate(p.NormalizedAge);
        var halfWidth = p.Size * system.Trails.WidthRatio * 0.5f;
        EnsureStrip(trail.Length * 2);
        for (var k = 0; k < trail.Length; k++)
        {
            var here = trail[k];
            // The last point has no successor, so it reuses the segment before it. Both forms
            // point towards index 0, which keeps the normals on one side.
            var along = k + 1 < trail.Length ? here - trail[k + 1] : trail[k - 1] - here;
            var d = MathX.NormalizedOrZero(along);
            // Falls from 1 at index 0 to 0 at the last point, narrowing and fading the trail
            // together; five points give 1, 0.75, 0.5, 0.25, 0.
            var fade = 1f - (float)k / (trail.Length - 1);
            // Where two points coincide the direction is zero, so the strip pinches to a point
            // there.
            var normal = new Vector2(-d.Y, d.X) * halfWidth * fade;
            var c = color.WithAlpha(color.A * fade);
            stripPositions[2 * k] = ToScreen(here + normal);
            stripPositions[2 * k + 1] = ToScreen(here - normal);
            stripColors[2 * k] = c;
            stripColors[2 * k + 1] = c;
        }
        ShapeDrawer.Strip(stripPositions.AsSpan(0, trail.Length * 2), stripColors.AsSpan(0, trail.Length * 2));
    }

    private void DrawOverlay(ScreenCanvas overlay)
    {
        foreach (var c in overlay.Commands)
        {
            if (c.Kind == ScreenCommandKind.Text)
            {
                if (c.Text is not { Length: > 0 } text) continue;
                var extent = fonts.Measure(text, c.FontSize, c.Bold);
                // Alignment is about Rect.Position alone; the rectangle's width plays no part.
                fonts.Draw(text, c.Rect.Position, new Vector2(AlignOffset(c.Alignment, extent.X), 0f), 0f, c.FontSize, c.Bold, ToRaylib(c.Color));
            }
            else if (c.Sprite is { } sprite)
            {
                // A slice border in pixels fixes the sprite's scale; otherwise it is stretched to the rectangle's width.
                var sliced = c.SliceBorder > 0f && sprite.SliceBorder > 0f;
                // DrawSprite multiplies this by the sprite's border again: 12 pixels over a border
                // of 0.25 units gives 48, and 0.25 * 48 is 12.
                var unit = sliced ? c.SliceBorder / sprite.SliceBorder : c.Rect.Width / MathF.Max(sprite.Size.X, 1e-4f);
                shapes.DrawSprite(sprite, c.Rect.Center, c.Rect.Size, c.Rotation, c.Color, null, unit, sliced);
            }
            else
                ShapeDrawer.RoundedRect(c.Rect.Center, c.Rect.Size, c.Rotation, 0f, c.Color);
        }
    }

    /// <summary>
    /// Distance from the text's left edge to its anchor: for a width of 100, Left gives 0, Right
    /// 100 and anything else 50.
    /// </summary>
    private static float AlignOffset(TextAlignment alignment, float width) => alignment switch
    {
        TextAlignment.Left => 0f,
        TextAlignment.Right => width,
        _ => width * 0.5f,
    };

    /// <summary>
    /// Makes room for n vertices in both buffers, which stay equally long. Growing drops the old
    /// contents, so call it before filling. From 64, a need of 70 gives 128 and a need of 300 gives
    /// 300.
    /// </summary>
    private void EnsureStrip(int n)
    {
        if (stripPositions.Length >= n) return;
        var size = Math.Max(n, stripPositions.Length * 2);
        stripPositions = new Vector2[size];
        stripColors = new EngineColor[size];
    }

    /// <summary>
    /// Clamping comes before the cast because a byte cannot hold results outside 0 to 255; a
    /// channel of 1.5 becomes 255.
    /// </summary>
    internal static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new((byte)MathF.Round(MathX.Clamp01(c.R) * 255f), (byte)MathF.Round(MathX.Clamp01(c.G) * 255f),
            (byte)MathF.Round(MathX.Clamp01(c.B) * 255f), (byte)MathF.Round(MathX.Clamp01(c.A) * 255f));

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
