using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>A closed outline of points in local units; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider : PointsCollider
{
    public PolygonCollider() : base([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]) { }

    private protected override void BuildShape(ShapeBuilder builder, ReadOnlySpan<Vector2> shifted) => builder.Polygon(shifted);
}
