using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Ragstick.Engine.Physics;

/// <summary>
/// A joint that holds its two anchors at a distance. With <see cref="AutoConfigureDistance"/> the distance
/// is the one the anchors have when the joint is made.
/// </summary>
public abstract class LengthJoint : Joint
{
    private float distance = 1f;

    /// <summary>The connected anchor defaults to the connected body's origin, so the joint keeps the bodies apart.</summary>
    protected LengthJoint() => AutoConfigureConnectedAnchor = false;

    public float Distance
    {
        get => distance;
        set
        {
            distance = MathF.Max(0.005f, value);
            AutoConfigureDistance = false;
            SettingsChanged();
        }
    }

    public bool AutoConfigureDistance { get; set; } = true;

    /// <summary>A native distance joint between the anchors, taking their distance when auto-configured.</summary>
    private protected NativeDistanceJoint CreateMeasured(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB)
    {
        var joint = new NativeDistanceJoint(a, b, anchorA, anchorB, false);
        if (AutoConfigureDistance) distance = MathF.Max(0.005f, joint.Length);
        return joint;
    }

    /// <summary>Takes the anchors' distance when auto-configured, worked out as a new library distance joint works out its length.</summary>
    private protected void Measure(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB)
    {
        if (AutoConfigureDistance) distance = MathF.Max(0.005f, (b.GetWorldPoint(ref anchorB) - a.GetWorldPoint(ref anchorA)).Length());
    }

    internal override bool KeepsNative => true;

    internal override NativeJoint NewSpare(NativeBody a, NativeBody b) => new NativeDistanceJoint(a, b, default, default, false);

    internal override void Rejoined(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB) => Measure(a, b, anchorA, anchorB);
}
