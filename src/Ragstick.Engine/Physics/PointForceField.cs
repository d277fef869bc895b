using System.Numerics;

namespace Ragstick.Engine.Physics;

/// <summary>A radial push from the centre of its collider: a positive magnitude pushes away, a negative one pulls in.</summary>
public sealed class PointForceField : ForceField
{
    internal override void Push(Collider field, Body body)
    {
        var away = body.WorldCenterOfMass - field.WorldCenter;
        var length = away.Length();
        if (length < 1e-5f) return;
        body.PendingForce += away * (ForceMagnitude / length);
    }
}
