using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>A line of connected segments through points in local units (ground outlines, ropes, walls).</summary>
public sealed class EdgeCollider : PointsCollider
{
    public EdgeCollider() : base([new(-0.5f, 0f), new(0.5f, 0f)]) { }

    private protected override void BuildShape(ShapeBuilder builder, ReadOnlySpan<Vector2> shifted) => builder.Chain(shifted);
}
