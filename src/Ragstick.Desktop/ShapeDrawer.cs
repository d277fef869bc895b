/*
 * Turns sprites, strips and basic shapes into coloured triangles and textured quads for Raylib's
 * batch. DrawSprite works out each part's place, size, angle and colour and passes it to the fill
 * method for its kind; lines, trails and plain overlay boxes come in through the static methods
 * instead. Each fill method opens and closes its own Rlgl block, while Quad, TexQuad and Vertex
 * only add to a block that is already open. Local points go through Point, which turns them and
 * flips y for the screen. Nothing is sorted here, so the order of calls decides what covers what.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Raylib_cs;
using EngineColor = Ragstick.Engine.Color;
using Material = Ragstick.Engine.Rendering.Material;

namespace Ragstick.Desktop;

/// <summary>
/// Fills the library's vector shapes and textured parts straight into Raylib's vertex batch, in
/// screen pixels. Curves get as many segments as their size on screen needs, so shapes stay crisp
/// at any zoom. Sprite space has y up; the screen has y down.
/// </summary>
internal sealed class ShapeDrawer(TextureCache textures)
{
    /// <summary>
    /// Modes for Rlgl.Begin: vertices are taken in threes for triangles and in fours for quads, so
    /// a block must add whole groups.
    /// </summary>
    private const int RlTriangles = 0x0004;
    private const int RlQuads = 0x0007;

    /// <summary>
    /// Draws a sprite centred at <paramref name="center"/> (pixels), <paramref name="size"/> pixels wide and
    /// tall (negative to mirror), turned <paramref name="degrees"/> counter-clockwise as seen on screen.
    /// <paramref name="pixelsPerUnit"/> sizes what does not stretch: rounded corners and, when
    /// <paramref name="sliced"/>, a textured sprite's nine-slice border.
    /// </summary>
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float degrees, EngineColor tint, Material? material,
        float pixelsPerUnit, bool sliced)
    {
        // Mirroring one axis reverses the sense of a turn; mirroring both equals a half turn and
        // keeps it.
        var mirrored = (size.X < 0) != (size.Y < 0);
        var abs = Vector2.Abs(size);
        var parts = sprite.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var color = part.Tint * tint;
            if (material != null) color *= material.Tint;
            if (color.A <= 0f) continue;
            var partCenter = Map(center, size, degrees, part.Center);
            // A part's size is a share of the sprite's: 0.5 of a 200-pixel width is 100 pixels.
            // Signs are dropped because these shapes look the same mirrored; polygons and textures
            // use the signed size instead.
            var partSize = part.Size * abs;
            // A part turned 30 degrees in a sprite turned 10 is drawn at 40, or at -20 when
            // mirrored.
            var partAngle = degrees + (mirrored ? -part.Rotation : part.Rotation);
            switch (part.Kind)
            {
                case ShapeKind.Rectangle:
                    RoundedRect(partCenter, partSize, partAngle, 0f, color);
                    break;
                case ShapeKind.RoundedRectangle:
                    RoundedRect(partCenter, partSize, partAngle, part.CornerRadius * pixelsPerUnit, color);
                    break;
                case ShapeKind.Ellipse:
                    Ellipse(partCenter, partSize * 0.5f, partAngle, color);
                    break;
                case ShapeKind.Capsule:
                    RoundedRect(partCenter, partSize, partAngle, MathF.Min(partSize.X, partSize.Y) * 0.5f, color);
                    break;
                // Points are in the sprite's space, so the part's own size and rotation do not
                // apply; its centre only serves as the hub of the fan. With fewer than three
                // points nothing is drawn.
                case ShapeKind.Polygon when part.Points is { Length: >= 3 } points:
                    Polygon(center, size, degrees, partCenter, points, color);
                    break;
                case ShapeKind.Textured when part.Texture is { } texture:
                    var border = sliced ? sprite.SliceBorder * pixelsPerUnit : 0f;
                    // The last argument converts the border from sprite units to texels: 0.25 of a
                    // 1-unit-wide sprite on a 64-texel texture is 16. A zero width gives 0, which
                    // selects the plain quad.
                    Textured(texture, partCenter, size * part.Size, partAngle, color, material, border,
                        sprite.Size.X > 0 ? sprite.SliceBorder / sprite.Size.X * texture.Width : 0f);
                    break;
            }
        }
    }

    /// <summary>A triangle strip (pairs of vertices), already in screen pixels.</summary>
    public static void Strip(ReadOnlySpan<Vector2> positions, ReadOnlySpan<EngineColor> colors)
    {
        Rlgl.Begin(RlTriangles);
        // Each step joins one pair to the next as two triangles, so 6 vertices make two quads.
        // Fewer than 4 draw nothing, and an odd last vertex is ignored.
        for (var i = 0; i + 3 < positions.Length; i += 2)
        {
            Vertex(positions[i], colors[i]);
            Vertex(positions[i + 1], colors[i + 1]);
            Vertex(positions[i + 2], colors[i + 2]);
            Vertex(positions[i + 1], colors[i + 1]);
            Vertex(positions[i + 3], colors[i + 3]);
            Vertex(positions[i + 2], colors[i + 2]);
        }
        Rlgl.End();
    }

    /// <summary>
    /// The corners may come in either winding only while backface culling is off, as RaylibRenderer
    /// leaves it.
    /// </summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, EngineColor ca, EngineColor cb, EngineColor cc)
    {
        Rlgl.Begin(RlTriangles);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
        Rlgl.End();
    }

    public static void Ellipse(Vector2 center, Vector2 radii, float degrees, EngineColor color)
    {
        // The longer radius sets the count, so a flat ellipse stays smooth along its long side.
        var segments = SegmentsFor(MathF.Max(radii.X, radii.Y), 360f);
        Rlgl.Begin(RlTriangles);
        var previous = Point(center, degrees, new Vector2(radii.X, 0));
        for (var i = 1; i <= segments; i++)
        {
            // The last step makes a full turn, back to the starting point, which closes the fan.
            var (s, c) = MathF.SinCos(2f * MathF.PI * i / segments);
            var next = Point(center, degrees, new Vector2(c * radii.X, s * radii.Y));
            Vertex(center, color);
            Vertex(previous, color);
            Vertex(next, color);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>A rectangle with rounded corners (radius 0: sharp; half the short side: a capsule).</summary>
    public static void RoundedRect(Vector2 center, Vector2 size, float degrees, float radius, EngineColor color)
    {
        var half = size * 0.5f;
        // Limits the radius to half the short side, so the corner arcs cannot overlap: a 40 by 20
        // box asked for 50 gets 10.
        radius = MathX.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        // Half extents of the rectangle joining the corner arcs' centres; 40 by 20 with radius 5
        // gives (15, 5).
        var inner = half - new Vector2(radius);
        Rlgl.Begin(RlTriangles);
        if (radius <= 0.01f)
        {
            // The corners are too small to see, so one quad does. The block must still be closed
            // before returning.
            Quad(center, degrees, -half, new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y), color);
            Rlgl.End();
            return;
        }
        // The cross of two rectangles, then a quarter fan in each corner.
        Quad(center, degrees, new(-inner.X, -half.Y), new(inner.X, -half.Y), new(inner.X, half.Y), new(-inner.X, half.Y), color);
        // The side pieces stop where the middle piece and the corner fans begin; an overlap would
        // blend a translucent colour twice.
        Quad(center, degrees, new(-half.X, -inner.Y), new(-inner.X, -inner.Y), new(-inner.X, inner.Y), new(-half.X, inner.Y), color);
        Quad(center, degrees, new(inner.X, -inner.Y), new(half.X, -inner.Y), new(half.X, inner.Y), new(inner.X, inner.Y), color);
        var segments = SegmentsFor(radius, 90f);
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners go counter-clockwise from the top right with y up: (1, 1), (-1, 1), (-1,
            // -1), (1, -1). This matches start angles of 0, 90, 180 and 270.
            var sign = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var pivot = inner * sign;
            var start = corner * 90f;
            var previous = pivot + MathX.FromAngle(start) * radius;
            for (var i = 1; i <= segments; i++)
            {
                var next = pivot + MathX.FromAngle(start + 90f * i / segments) * radius;
                Vertex(Point(center, degrees, pivot), color);
                Vertex(Point(center, degrees, previous), color);
                Vertex(Point(center, degrees, next), color);
                previous = next;
            }
        }
        Rlgl.End();
    }

    /// <summary>
    /// Fills the outline as a fan around fanCenter, which is right only if straight lines from
    /// there reach each edge without leaving the shape, as in a convex outline with the hub inside.
    /// </summary>
    private static void Polygon(Vector2 spriteCenter, Vector2 size, float degrees, Vector2 fanCenter, Vector2[] points, EngineColor color)
    {
        Rlgl.Begin(RlTriangles);
        var first = Map(spriteCenter, size, degrees, points[0]);
        var previous = first;
        for (var i = 1; i <= points.Length; i++)
        {
            // The extra last step returns to the first point and closes the outline; four points
            // give four triangles.
            var next = i < points.Length ? Map(spriteCenter, size, degrees, points[i]) : first;
            Vertex(fanCenter, color);
            Vertex(previous, color);
            Vertex(next, color);
            previous = next;
        }
        Rlgl.End();
    }

    private void Textured(Engine.Rendering.Texture texture, Vector2 center, Vector2 size, float degrees, EngineColor color,
        Material? material, float borderPx, float borderTexels)
    {
        var id = textures.Get(texture);
        var offset = material?.MainTextureOffset ?? Vector2.Zero;
        var scale = material?.MainTextureScale ?? Vector2.One;
        var half = Vector2.Abs(size) * 0.5f;
        // Holds only the mirroring, 1 or -1 per axis, so the slices can be laid out with positive
        // extents. A size of zero counts as 1.
        var flip = new Vector2(MathF.Sign(size.X) is 0 ? 1 : MathF.Sign(size.X), MathF.Sign(size.Y) is 0 ? 1 : MathF.Sign(size.Y));
        Rlgl.SetTexture(id);
        Rlgl.Begin(RlQuads);
        if (borderPx > 0f && borderTexels > 0f)
        {
            // Nine slices: the border keeps its pixel size, the middle stretches.
            var bx = MathF.Min(borderPx, half.X);
            // At most half the side, so the cuts never cross: a border of 12 on a box 10 pixels
            // tall becomes 5 and leaves no middle.
            var by = MathF.Min(borderPx, half.Y);
            // The border as a share of the texture: 16 of 64 texels is 0.25, which cuts u at 0,
            // 0.25, 0.75 and 1.
            var tu = borderTexels / texture.Width;
            var tv = borderTexels / texture.Height;
            ReadOnlySpan<float> xs = [-half.X, -half.X + bx, half.X - bx, half.X];
            ReadOnlySpan<float> ys = [-half.Y, -half.Y + by, half.Y - by, half.Y];
            ReadOnlySpan<float> us = [0f, tu, 1f - tu, 1f];
            ReadOnlySpan<float> vs = [0f, tv, 1f - tv, 1f];
            for (var j = 0; j < 3; j++)
                for (var i = 0; i < 3; i++)
                    TexQuad(center, degrees, flip, new(xs[i], ys[j]), new(xs[i + 1], ys[j + 1]), new(us[i], vs[j]), new(us[i + 1], vs[j + 1]), offset, scale, color);
        }
        else TexQuad(center, degrees, flip, -half, half, Vector2.Zero, Vector2.One, offset, scale, color);
        Rlgl.End();
        // Clears the binding so that untextured shapes drawn next do not pick up this texture.
        Rlgl.SetTexture(0);
    }

    private static void TexQuad(Vector2 center, float degrees, Vector2 flip, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax,
        Vector2 offset, Vector2 scale, EngineColor color)
    {
        // Engine rows run bottom-up and are uploaded in that order, so v grows upwards here too.
        void Corner(float x, float y, float u, float v)
        {
            Rlgl.TexCoord2f(u * scale.X + offset.X, v * scale.Y + offset.Y);
            Vertex(Point(center, degrees, new Vector2(x * flip.X, y * flip.Y)), color);
        }
        // The corners must follow the outline, here top left, bottom left, bottom right, top
        // right; a crossed order would fold the quad. Mirroring moves the positions but not the
        // texture coordinates, which is what flips the image.
        Corner(min.X, max.Y, uvMin.X, uvMax.Y);
        Corner(min.X, min.Y, uvMin.X, uvMin.Y);
        Corner(max.X, min.Y, uvMax.X, uvMin.Y);
        Corner(max.X, max.Y, uvMax.X, uvMax.Y);
    }

    /// <summary>
    /// Splits a quad into a-b-c and a-c-d, so the corners must be given in order around the
    /// outline. The caller must have a triangle block open.
    /// </summary>
    private static void Quad(Vector2 center, float degrees, Vector2 a, Vector2 b, Vector2 c, Vector2 d, EngineColor color)
    {
        var pa = Point(center, degrees, a);
        var pb = Point(center, degrees, b);
        var pc = Point(center, degrees, c);
        var pd = Point(center, degrees, d);
        Vertex(pa, color);
        Vertex(pb, color);
        Vertex(pc, color);
        Vertex(pa, color);
        Vertex(pc, color);
        Vertex(pd, color);
    }

    /// <summary>A point in sprite units (y up, -0.5..0.5) of a sprite drawn at center/size/degrees, in screen pixels.</summary>
    private static Vector2 Map(Vector2 center, Vector2 size, float degrees, Vector2 spritePoint) =>
        Point(center, degrees, spritePoint * size);

    /// <summary>A local point in pixels (y up) turned counter-clockwise and placed on the y-down screen.</summary>
    private static Vector2 Point(Vector2 center, float degrees, Vector2 local)
    {
        // The turn happens while y still points up, and y is flipped afterwards: (10, 0) turned 90
        // degrees becomes (0, 10), which lands 10 pixels above the centre.
        var r = MathX.Rotate(local, degrees);
        return new Vector2(center.X + r.X, center.Y - r.Y);
    }

    /// <summary>
    /// Arc length in pixels over 3, so segments are about 3 pixels long, kept between 3 and 96. A
    /// quarter arc of radius 5 needs 3, a full circle of radius 30 needs 63, and one of radius 60
    /// stops at 96.
    /// </summary>
    private static int SegmentsFor(float radiusPx, float arcDegrees) =>
        Math.Clamp((int)MathF.Ceiling(radiusPx * arcDegrees * MathX.Deg2Rad / 3f), 3, 96);

    private static void Vertex(Vector2 p, EngineColor c)
    {
        // The colour must be set first, because Rlgl gives each vertex the colour current when it
        // is added.
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Clamped first, since tints multiplied together may pass 1 and a byte cannot hold more than
    /// 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);
}
