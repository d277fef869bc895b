using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A wheel: frozen for its first <see cref="JoinSteps"/> steps of play, during which it joins (by its hinge)
/// the first connectable block it touches; then free to roll, keeping that join.
/// </summary>
public sealed class wheelConnect : Component
{
    public const int JoinSteps = 15;

    public Body? rb;

    /// <summary>A hinge on the wheel, off until it joins a block.</summary>
    public HingeJoint? hj;

    /// <summary>Steps left in which the wheel may join a block.</summary>
    public int time = JoinSteps;

    protected override void OnStep()
    {
        time--;
        if (time == 0 && rb != null) rb.Constraints = BodyConstraints.None;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (!Enabled || time <= 0 || hj == null) return;
        if (contact.Object.GetComponent<ConnectedBlock>() == null || contact.Body is not { } block) return;
        hj.ConnectedBody = block;
        hj.EnableCollision = false;
        hj.Enabled = true;
    }
}
