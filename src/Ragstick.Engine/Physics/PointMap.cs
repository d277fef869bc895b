using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Maps a collider's local points into the frame of the native body that carries it: the object's scale,
/// then its rotation and position relative to the body's object.
/// </summary>
internal readonly record struct PointMap(Vector2 Origin, float Cos, float Sin, Vector2 Scale)
{
    public static PointMap Between(Transform collider, Transform frame)
    {
        var s = collider.LossyScale;
        if (collider == frame) return new PointMap(Vector2.Zero, 1f, 0f, new Vector2(s.X, s.Y));
        var frameRotation = frame.Rotation;
        var origin = MathX.Rotate(collider.Position2D - frame.Position2D, -frameRotation);
        var (sin, cos) = MathF.SinCos((collider.Rotation - frameRotation) * MathX.Deg2Rad);
        return new PointMap(origin, cos, sin, new Vector2(s.X, s.Y));
    }

    public Vector2 Apply(Vector2 local)
    {
        var x = local.X * Scale.X;
        var y = local.Y * Scale.Y;
        return new Vector2(Origin.X + x * Cos - y * Sin, Origin.Y + x * Sin + y * Cos);
    }

    /// <summary>How much a radius grows: the larger of the two scale factors.</summary>
    public float RadiusScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>A mirrored scale turns polygons inside out; their points are then reversed.</summary>
    public bool Mirrored => Scale.X * Scale.Y < 0f;

    public bool NearlyEquals(in PointMap other) =>
        Vector2.DistanceSquared(Origin, other.Origin) < 1e-10f && MathF.Abs(Cos - other.Cos) < 1e-6f
        && MathF.Abs(Sin - other.Sin) < 1e-6f && Vector2.DistanceSquared(Scale, other.Scale) < 1e-12f;
}
