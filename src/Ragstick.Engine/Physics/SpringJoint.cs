using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using NativeDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>A springy distance joint: it pulls the anchors towards <see cref="Distance"/> with a frequency and a damping ratio.</summary>
public sealed class SpringJoint : Joint
{
    private float distance = 1f;
    private bool autoConfigureDistance = true;
    private float frequency = 1f;
    private float dampingRatio;

    /// <summary>The connected anchor defaults to the connected body's origin, so the joint keeps the bodies apart.</summary>
    public SpringJoint() => AutoConfigureConnectedAnchor = false;

    public float Distance
    {
        get => distance;
        set
        {
            distance = MathF.Max(0.005f, value);
            autoConfigureDistance = false;
            SettingsChanged();
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set => autoConfigureDistance = value;
    }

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

    internal override NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB)
    {
        var joint = new NativeDistanceJoint(a, b, anchorA, anchorB, false);
        if (autoConfigureDistance) distance = MathF.Max(0.005f, joint.Length);
        return joint;
    }

    internal override void SetNativeAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        var d = (NativeDistanceJoint)Native!;
        d.LocalAnchorA = anchorA;
        d.LocalAnchorB = anchorB;
    }

    internal override void ApplySettings()
    {
        var d = (NativeDistanceJoint)Native!;
        d.Length = distance;
        d.Frequency = frequency;
        d.DampingRatio = dampingRatio;
    }
}
