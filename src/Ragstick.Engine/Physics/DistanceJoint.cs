using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using RopeJoint = nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Keeps the two anchors at <see cref="LengthJoint.Distance"/> from each other, or at most that far with
/// <see cref="MaxDistanceOnly"/>, like a rope.
/// </summary>
public sealed class DistanceJoint : LengthJoint
{
    private bool maxDistanceOnly;

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            if (maxDistanceOnly == value) return;
            maxDistanceOnly = value;
            // A rope is another library joint: the one made ahead is remade of the new kind.
            if (Spare != null) PhysicsWorld.PrepareNew(this);
            Physics?.Rebuild(this);
        }
    }

    internal override NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB)
    {
        if (!maxDistanceOnly) return CreateMeasured(a, b, anchorA, anchorB);
        Measure(a, b, anchorA, anchorB);
        return new RopeJoint(a, b, anchorA, anchorB, false);
    }

    internal override NativeJoint NewSpare(NativeBody a, NativeBody b) =>
        maxDistanceOnly ? new RopeJoint(a, b, default, default, false) : base.NewSpare(a, b);

    internal override bool Fits(NativeJoint spare) => spare is RopeJoint == maxDistanceOnly;
    internal override void SetNativeAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        if (Native is RopeJoint rope)
        {
            rope.LocalAnchorA = anchorA;
            rope.LocalAnchorB = anchorB;
            return;
        }
        var d = (NativeDistanceJoint)Native!;
        d.LocalAnchorA = anchorA;
        d.LocalAnchorB = anchorB;
    }

    internal override void ApplySettings()
    {
        if (Native is RopeJoint rope) rope.MaxLength = Distance;
        else ((NativeDistanceJoint)Native!).Length = Distance;
    }
}
