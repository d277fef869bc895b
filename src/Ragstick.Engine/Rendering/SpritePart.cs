using System.Numerics;

namespace Ragstick.Engine.Rendering;

public enum ShapeKind { Rectangle, RoundedRectangle, Ellipse, Capsule, Polygon, Textured }

/// <summary>
/// One filled shape of a sprite, placed and sized in sprite units (the sprite spans -0.5..0.5 on both
/// axes, whatever its size). Shapes are vector outlines, so they stay crisp at any zoom; a textured
/// part shows a picture instead. <see cref="CornerRadius"/> is in world units and does not stretch,
/// so a rounded panel drawn sliced keeps its corners.
/// </summary>
public sealed record SpritePart(
    ShapeKind Kind,
    Vector2 Center,
    Vector2 Size,
    Color Tint,
    float Rotation = 0f,
    float CornerRadius = 0f,
    Vector2[]? Points = null,
    Texture? Texture = null)
{
    public static SpritePart Rect(float width, float height, Color tint, float x = 0, float y = 0, float rotation = 0) =>
        new(ShapeKind.Rectangle, new Vector2(x, y), new Vector2(width, height), tint, rotation);

    public static SpritePart Rounded(float width, float height, float radius, Color tint, float x = 0, float y = 0) =>
        new(ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(width, height), tint, CornerRadius: radius);

    public static SpritePart Ellipse(float width, float height, Color tint, float x = 0, float y = 0) =>
        new(ShapeKind.Ellipse, new Vector2(x, y), new Vector2(width, height), tint);

    public static SpritePart Circle(float diameter, Color tint, float x = 0, float y = 0) => Ellipse(diameter, diameter, tint, x, y);

    /// <summary>A stadium along its longer side: the limbs of a stick figure.</summary>
    public static SpritePart Capsule(float width, float height, Color tint, float x = 0, float y = 0) =>
        new(ShapeKind.Capsule, new Vector2(x, y), new Vector2(width, height), tint);

    /// <summary>A polygon filled as a fan from the sprite's centre (so convex, or star-shaped about the centre), in sprite units.</summary>
    public static SpritePart Polygon(Color tint, params Vector2[] points) =>
        new(ShapeKind.Polygon, Vector2.Zero, BoundsOf(points), tint, Points: points);

    public static SpritePart Picture(Texture texture, float width, float height, Color tint, float x = 0, float y = 0) =>
        new(ShapeKind.Textured, new Vector2(x, y), new Vector2(width, height), tint, Texture: texture);

    private static Vector2 BoundsOf(Vector2[] points)
    {
        var max = Vector2.Zero;
        foreach (var p in points) max = Vector2.Max(max, Vector2.Abs(p));
        return max * 2f;
    }
}
