using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>
/// A beam that grows out of the body it is linked to: each showing it starts from nothing and lengthens by
/// <see cref="speed"/> a step along its own y; touching something sends it back at full speed, the shrinking
/// eases off by <see cref="Recovery"/> a step and it grows again. It keeps the link's turn and hangs on it by
/// <see cref="hj"/>.
/// </summary>
public sealed class LaserFlash : Component
{
    /// <summary>How much the growth speed comes back each step after a touch sent it backwards.</summary>
    public const float Recovery = 0.05f;

    public Body? rb;
    public float speed, MaxSpeed, size;
    public HingeJoint? hj;
    public Effect? eff;

    protected override void OnEnable()
    {
        size = 0f;
        speed = MaxSpeed;
    }

    protected override void OnStart()
    {
        MaxSpeed = speed;
        size = Transform.LocalScale.Y;
        if (hj == null) return;
        hj.ConnectedBody = eff?.rbLink;
        hj.Enabled = true;
    }

    protected override void OnStep()
    {
        if (rb != null && eff?.rbLink is { } link) rb.MoveRotation(link.Rotation);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, size, scale.Z);
        // Sent back from close by, it stops at nothing rather than turning inside out.
        size = MathF.Max(0f, size + speed);
        if (speed < MaxSpeed) speed += Recovery;
    }

    protected override void OnCollisionEnter(Collision contact) => SendBack();

    // The beam of light is a trigger: what enters it is what it touches.
    protected override void OnTriggerEnter(Collider other) => SendBack();

    private void SendBack() => speed = -MaxSpeed;
}
