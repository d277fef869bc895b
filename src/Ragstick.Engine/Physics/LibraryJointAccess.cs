using System.Runtime.CompilerServices;
using AVector3 = nkast.Aether.Physics2D.Common.Vector3;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using RopeJoint = nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint;
using WeldJoint = nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint;

namespace Ragstick.Engine.Physics;

/// <summary>
/// What a kept library joint needs to be joined again to other bodies: the library sets its bodies and clears
/// its solver state only when it makes a joint. Written against library 2.2.0, whose member names these are.
/// </summary>
internal static class LibraryJointAccess
{
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyA")]
    private static extern void SetBodyA(NativeJoint joint, NativeBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyB")]
    private static extern void SetBodyB(NativeJoint joint, NativeBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref AVector3 HingeImpulse(RevoluteJoint joint);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_motorImpulse")]
    private static extern ref float HingeMotorImpulse(RevoluteJoint joint);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref AVector3 WeldImpulse(WeldJoint joint);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref float DistanceImpulse(NativeDistanceJoint joint);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref float RopeImpulse(RopeJoint joint);

    /// <summary>Joins a joint that is out of the world to new bodies, with none of the impulses it last solved.</summary>
    public static void Rejoin(NativeJoint joint, NativeBody a, NativeBody b)
    {
        SetBodyA(joint, a);
        SetBodyB(joint, b);
        switch (joint)
        {
            case RevoluteJoint r:
                HingeImpulse(r) = default;
                HingeMotorImpulse(r) = 0f;
                break;
            case WeldJoint w:
                WeldImpulse(w) = default;
                break;
            case NativeDistanceJoint d:
                DistanceImpulse(d) = 0f;
                break;
            case RopeJoint rope:
                RopeImpulse(rope) = 0f;
                break;
        }
    }
}
