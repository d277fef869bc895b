using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// One flat shape of a map picture, in the picture's units (-0.5 to 0.5 across and up): a <c>rect</c> turned by
/// <see cref="Turn"/> degrees, an <c>ellipse</c>, a <c>capsule</c>, a <c>polygon</c> through <see cref="Points"/>, or
/// a <c>star</c> of <see cref="Tips"/> points whose outer and inner widths are <see cref="Size"/>'s x and y (a saw's
/// teeth, a cog). Polygons and stars are filled as a fan from their own centre <see cref="At"/>.
/// </summary>
public sealed class MapShape
{
    public const string Rect = "rect", Ellipse = "ellipse", Capsule = "capsule", Polygon = "polygon", Star = "star";

    public static readonly string[] Kinds = [Rect, Ellipse, Capsule, Polygon, Star];

    public required string Shape { get; init; }
    public required Vector2 Size { get; init; }
    public required Vector2 At { get; init; }
    public required Color Colour { get; init; }
    public float? Turn { get; init; }
    public Vector2[]? Points { get; init; }
    public int? Tips { get; init; }

    /// <summary>This shape as a part of a sprite.</summary>
    public SpritePart Part() => Shape switch
    {
        Ellipse => SpritePart.Ellipse(Size.X, Size.Y, Colour, At.X, At.Y),
        Capsule => SpritePart.Capsule(Size.X, Size.Y, Colour, At.X, At.Y),
        Polygon => Fan(Points ?? []),
        Star => Fan(Content.GameSprites.StarPoints(Math.Max(Tips ?? 0, 2), Size.X * 0.5f, Size.Y * 0.5f)),
        _ => SpritePart.Rect(Size.X, Size.Y, Colour, At.X, At.Y, Turn ?? 0f),
    };

    // The points are about this shape's own centre, turned, and the fan is filled from that centre.
    private SpritePart Fan(Vector2[] points)
    {
        var (sin, cos) = MathF.SinCos((Turn ?? 0f) * MathF.PI / 180f);
        var placed = points.Select(p => At + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos)).ToArray();
        return SpritePart.Polygon(Colour, placed) with { Center = At };
    }

    /// <summary>A picture of <paramref name="shapes"/> named <paramref name="name"/>, one unit square (renderers size it).</summary>
    public static Sprite Picture(string name, IReadOnlyList<MapShape> shapes) => new(name, Vector2.One, shapes.Select(s => s.Part()).ToArray());
}
