using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>
/// What a collision callback receives: the touching collider and its body, which of our own colliders was
/// touched, the first contact point, the contact normal and the relative velocity taken when the contact began.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Body? body, Collider ownCollider, Body? ownBody, Vector2 point, Vector2 normal,
        Vector2 relativeVelocity)
    {
        Collider = collider;
        Body = body;
        OwnCollider = ownCollider;
        OwnBody = ownBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The touching collider.</summary>
    public Collider Collider { get; }

    /// <summary>The touching collider's body (null for a collider without one).</summary>
    public Body? Body { get; }

    /// <summary>Which of the receiver's colliders was touched.</summary>
    public Collider OwnCollider { get; }

    public Body? OwnBody { get; }

    /// <summary>The touching object: its tag, layer, name, parent and components.</summary>
    public SceneObject Object => Collider.Owner;

    public Transform Transform => Collider.Owner.Transform;

    /// <summary>The first contact point, in world units.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal of the contact; <c>-Normal</c> points away from the receiver's collider towards the toucher.</summary>
    public Vector2 Normal { get; }

    /// <summary>Velocity of the toucher relative to the receiver at the contact point, taken before the solver acted on the contact.</summary>
    public Vector2 RelativeVelocity { get; }
}
