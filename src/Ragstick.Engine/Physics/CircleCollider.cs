using System.Numerics;

namespace Ragstick.Engine.Physics;

public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in local units (scaled by the larger of the object's scale factors).</summary>
    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); GeometryChanged(); }
    }

    internal override void BuildShape(ShapeBuilder builder) => builder.Circle(Offset, radius);
}
