/*
 * An immutable rectangle for overlap and containment tests, whose growing methods return a new
 * value; nothing here reorders Min and Max, so callers must pass them in order.
 */
using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds2(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    /// <summary>
    /// Edges are inclusive: rectangles that merely touch overlap.
    /// </summary>
    public bool Overlaps(in Bounds2 other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public Bounds2 Encapsulate(Vector2 p) => new(Vector2.Min(Min, p), Vector2.Max(Max, p));

    public Bounds2 Expand(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The bounds of a w × h box centred at <paramref name="center"/>, turned by <paramref name="degrees"/>.</summary>
    public static Bounds2 OfBox(Vector2 center, Vector2 size, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathX.Deg2Rad);
        // Half extents of the turned box: each side adds its projection on the axis. A 4 × 2 box
        // at 90 degrees gives hx = 1 and hy = 2.
        var hx = (MathF.Abs(size.X * c) + MathF.Abs(size.Y * s)) * 0.5f;
        var hy = (MathF.Abs(size.X * s) + MathF.Abs(size.Y * c)) * 0.5f;
        return new Bounds2(center - new Vector2(hx, hy), center + new Vector2(hx, hy));
    }
}
