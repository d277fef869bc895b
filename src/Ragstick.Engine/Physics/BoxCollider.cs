/*
 * Supplies a rectangle centred on Offset as one four-corner polygon; changing Size only marks the
 * geometry, and BuildShape reads the new value later.
 */
using System.Numerics;

namespace Ragstick.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        // Negative sides turn positive, so the corners keep running the same way round.
        set { size = Vector2.Abs(value); GeometryChanged(); }
    }

    internal override void BuildShape(ShapeBuilder builder)
    {
        var h = size * 0.5f;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = o + new Vector2(-h.X, -h.Y);
        corners[1] = o + new Vector2(h.X, -h.Y);
        corners[2] = o + new Vector2(h.X, h.Y);
        corners[3] = o + new Vector2(-h.X, h.Y);
        builder.Polygon(corners);
    }
}
