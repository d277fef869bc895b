using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using NativeDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using RopeJoint = nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Keeps the two anchors at <see cref="Distance"/> from each other (or at most that far with
/// <see cref="MaxDistanceOnly"/>, like a rope). With <see cref="AutoConfigureDistance"/> the distance is the
/// one the anchors have when the joint is made.
/// </summary>
public sealed class DistanceJoint : Joint
{
    private float distance = 1f;
    private bool autoConfigureDistance = true;
    private bool maxDistanceOnly;

    /// <summary>The connected anchor defaults to the connected body's origin, so the joint keeps the bodies apart.</summary>
    public DistanceJoint() => AutoConfigureConnectedAnchor = false;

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

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            if (maxDistanceOnly == value) return;
            maxDistanceOnly = value;
            Physics?.Rebuild(this);
        }
    }

    internal override NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB)
    {
        var measured = new NativeDistanceJoint(a, b, anchorA, anchorB, false);
        if (autoConfigureDistance) distance = MathF.Max(0.005f, measured.Length);
        if (!maxDistanceOnly) return measured;
        return new RopeJoint(a, b, anchorA, anchorB, false);
    }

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
        if (Native is RopeJoint rope) rope.MaxLength = distance;
        else ((NativeDistanceJoint)Native!).Length = distance;
    }
}
