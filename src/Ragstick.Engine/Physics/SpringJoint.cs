using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Ragstick.Engine.Physics;

/// <summary>A springy distance joint: it pulls the anchors towards <see cref="Distance"/> with a frequency and a damping ratio.</summary>
public sealed class SpringJoint : LengthJoint
{
    private float frequency = 1f;
    private float dampingRatio;

    /// <summary>Oscillations per second of the spring.</summary>
    public float Frequency
    {
        get => frequency;
        set { frequency = MathF.Max(0f, value); SettingsChanged(); }
    }

    /// <summary>0 oscillates freely, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = MathX.Clamp01(value); SettingsChanged(); }
    }

    internal override NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB) =>
        CreateMeasured(a, b, anchorA, anchorB);

    internal override void SetNativeAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        var d = (NativeDistanceJoint)Native!;
        d.LocalAnchorA = anchorA;
        d.LocalAnchorB = anchorB;
    }

    internal override void ApplySettings()
    {
        var d = (NativeDistanceJoint)Native!;
        d.Length = Distance;
        d.Frequency = frequency;
        d.DampingRatio = dampingRatio;
    }
}
