/*
 * Welds two bodies rigidly through the library's WeldJoint, which is kept when taken out and then
 * given new anchors and a reference angle.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using WeldJoint = nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint;

namespace Ragstick.Engine.Physics;

/// <summary>Holds this body at the pose it had relative to the connected body when the joint was made.</summary>
public sealed class FixedJoint : Joint
{
    /// <summary>
    /// The final false means the anchors are in each body's local space.
    /// </summary>
    internal override NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB) =>
        new WeldJoint(a, b, anchorA, anchorB, false);

    internal override bool KeepsNative => true;

    internal override void SetNativeAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        var w = (WeldJoint)Native!;
        w.LocalAnchorA = anchorA;
        w.LocalAnchorB = anchorB;
    }

    /// <summary>
    /// The angle of b less that of a which the weld holds; Native must be set first.
    /// </summary>
    internal override float NativeReference
    {
        get => ((WeldJoint)Native!).ReferenceAngle;
        set => ((WeldJoint)Native!).ReferenceAngle = value;
    }
}
