/*
 * Builds a capsule from two end circles and a box joining them, or from one circle when no
 * straight middle is left.
 */
using System.Numerics;

namespace Ragstick.Engine.Physics;

public enum CapsuleDirection { Vertical, Horizontal }

/// <summary>A box with round ends along its long axis; the shorter side of <see cref="Size"/> is the diameter.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction = CapsuleDirection.Vertical;

    public Vector2 Size
    {
        get => size;
        set { size = Vector2.Abs(value); GeometryChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { direction = value; GeometryChanged(); }
    }

    internal override void BuildShape(ShapeBuilder builder)
    {
        var vertical = direction == CapsuleDirection.Vertical;
        var along = vertical ? size.Y : size.X;
        var across = vertical ? size.X : size.Y;
        var r = across * 0.5f;
        // Distance from the centre to each end circle; the default 0.5 by 1 gives r 0.25 and half
        // 0.25, so the tips reach 0.5.
        var half = MathF.Max(0f, along * 0.5f - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var side = vertical ? Vector2.UnitX : Vector2.UnitY;
        // A vertical 2 by 1 gives r 1 and half 0: one circle, as wide as the side across and
        // taller than the side along.
        if (half <= 0f)
        {
            builder.Circle(Offset, MathF.Max(r, along * 0.5f));
            return;
        }
        builder.Circle(Offset + axis * half, r);
        builder.Circle(Offset - axis * half, r);
        Span<Vector2> box = stackalloc Vector2[4];
        // The box ends at the circles' centres, leaving only their outer halves to round the ends.
        box[0] = Offset - axis * half - side * r;
        box[1] = Offset - axis * half + side * r;
        box[2] = Offset + axis * half + side * r;
        box[3] = Offset + axis * half - side * r;
        builder.Polygon(box);
    }
}
