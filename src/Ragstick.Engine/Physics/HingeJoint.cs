using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Lets this body turn about the anchor relative to the connected body. <see cref="Angle"/> is this body's
/// rotation relative to the connected body, less the difference they had when the hinge was made; limits
/// use the same measure, and a motor drives it.
/// </summary>
public sealed class HingeJoint : Joint
{
    private bool useLimits;
    private JointLimits limits;
    private bool useMotor;
    private JointMotor motor;

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; SettingsChanged(); }
    }

    public JointLimits Limits
    {
        get => limits;
        set { limits = value; SettingsChanged(); }
    }

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; SettingsChanged(); }
    }

    public JointMotor Motor
    {
        get => motor;
        set { motor = value; SettingsChanged(); }
    }

    /// <summary>The current hinge angle in degrees (continuous, not wrapped).</summary>
    public float Angle => Native is RevoluteJoint r ? r.JointAngle * MathX.Rad2Deg : 0f;

    /// <summary>The current hinge speed in degrees per second.</summary>
    public float Speed => Native is RevoluteJoint r ? r.JointSpeed * MathX.Rad2Deg : 0f;

    internal override NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB) =>
        new RevoluteJoint(a, b, anchorA, anchorB, false);

    internal override bool KeepsNative => true;

    internal override void SetNativeAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        var r = (RevoluteJoint)Native!;
        r.LocalAnchorA = anchorA;
        r.LocalAnchorB = anchorB;
    }

    internal override float NativeReference
    {
        get => ((RevoluteJoint)Native!).ReferenceAngle;
        set => ((RevoluteJoint)Native!).ReferenceAngle = value;
    }

    internal override void ApplySettings()
    {
        var r = (RevoluteJoint)Native!;
        r.SetLimits(MathF.Min(limits.Min, limits.Max) * MathX.Deg2Rad, MathF.Max(limits.Min, limits.Max) * MathX.Deg2Rad);
        r.LimitEnabled = useLimits;
        r.MotorSpeed = motor.MotorSpeed * MathX.Deg2Rad;
        r.MaxMotorTorque = MathF.Max(0f, motor.MaxMotorTorque);
        r.MotorEnabled = useMotor;
    }
}
