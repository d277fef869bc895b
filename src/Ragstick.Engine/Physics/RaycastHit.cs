using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>One hit of a ray, line or circle cast.</summary>
public readonly record struct RaycastHit(Vector2 Point, Vector2 Normal, float Fraction, float Distance, Collider Collider)
{
    /// <summary>The hit collider's body, or null for a collider without one.</summary>
    public Body? Body => Collider.AttachedBody;

    public SceneObject Object => Collider.Owner;
}
