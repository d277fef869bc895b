using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>
/// A push in one direction over its collider's area (wind, currents), with drag that slows what is inside.
/// The angle is in degrees, in the object's own axes unless <see cref="UseGlobalAngle"/> is set.
/// </summary>
public sealed class AreaForceField : ForceField
{
    public float ForceAngle { get; set; }
    public bool UseGlobalAngle { get; set; }

    /// <summary>Linear drag on bodies inside, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag on bodies inside, per second.</summary>
    public float AngularDrag { get; set; }

    internal override void Push(Collider field, Body body)
    {
        var angle = UseGlobalAngle ? ForceAngle : ForceAngle + Owner.Transform.Rotation;
        var force = MathX.FromAngle(angle) * ForceMagnitude;
        if (Drag != 0f) force -= body.Velocity * (Drag * body.Mass);
        body.PendingForce += force;
        if (AngularDrag != 0f) body.PendingTorque -= AngularDrag * body.Inertia * body.AngularVelocity * MathX.Deg2Rad;
    }
}
