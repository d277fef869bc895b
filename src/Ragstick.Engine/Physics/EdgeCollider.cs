using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>A line of connected segments through points in local units (ground outlines, ropes, walls).</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = (Vector2[])value.Clone(); GeometryChanged(); }
    }

    internal override void BuildShape(ShapeBuilder builder)
    {
        Span<Vector2> shifted = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
        builder.Chain(shifted);
    }
}
