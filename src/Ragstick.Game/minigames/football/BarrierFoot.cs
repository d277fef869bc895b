using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// A barrier of the pitch that goes up and down between two heights of its own (local y) at a steady speed; with
/// <see cref="push"/> set, a body that touches it is thrown sideways at <see cref="dirPush"/>, keeping its fall.
/// </summary>
public sealed class BarrierFoot : Component
{
    public Body? rb;
    public Vector2 dir;
    public bool up;
    public float speed;
    public float maxY, minY;
    public bool push;

    /// <summary>The horizontal velocity a touching body is given.</summary>
    public float dirPush;

    protected override void OnStep()
    {
        if (rb == null) return;
        var y = Transform.LocalPosition.Y;
        if (y > maxY) up = false;
        else if (y < minY) up = true;
        // A kinematic body driven by its velocity covers the step's way and, unlike one moved to a point, keeps that
        // velocity, so what it pushes takes it up.
        rb.Velocity = (up ? dir : -dir) * speed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (push && collision.Body is { } body) body.Velocity = body.Velocity with { X = dirPush };
    }
}
