using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>A collider drawn through points in local units; a copy of the points is kept and handed out.</summary>
public abstract class PointsCollider : Collider
{
    private Vector2[] points;

    private protected PointsCollider(Vector2[] points) => this.points = points;

    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = (Vector2[])value.Clone(); GeometryChanged(); }
    }

    internal override void BuildShape(ShapeBuilder builder)
    {
        Span<Vector2> shifted = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
        BuildShape(builder, shifted);
    }

    /// <summary>Builds the shape through the points, already moved by the collider's offset.</summary>
    private protected abstract void BuildShape(ShapeBuilder builder, ReadOnlySpan<Vector2> shifted);
}
