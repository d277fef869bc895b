using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A connectable block: frozen for its first <see cref="JoinSteps"/> steps of play, during which it is fixed to
/// every connectable block it touches (each pair once, by the block farther out and larger), then free.
/// Wheels join these blocks too.
/// </summary>
public sealed class ConnectedBlock : Component
{
    public const int JoinSteps = 15;

    public Body? rb;
    public int time_ = JoinSteps;

    /// <summary>The fixed joints this block made.</summary>
    public List<FixedJoint> Fjoint = new();

    protected override void OnStep()
    {
        time_--;
        if (time_ == 0 && rb != null) rb.Constraints = BodyConstraints.None;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (!Enabled || time_ <= 0) return;
        if (contact.Object.GetComponent<ConnectedBlock>() == null || contact.Body is not { } other) return;
        if (Weight(Transform) <= Weight(contact.Transform)) return;
        var joint = Owner.AddComponent(new FixedJoint { ConnectedBody = other, EnableCollision = false });
        joint.Anchor = Vector2.Zero;
        Fjoint.Add(joint);
    }

    /// <summary>Decides which of two touching blocks makes the joint: |position|² × |scale|².</summary>
    private static float Weight(Transform t) => t.Position.LengthSquared() * t.LocalScale.LengthSquared();
}
