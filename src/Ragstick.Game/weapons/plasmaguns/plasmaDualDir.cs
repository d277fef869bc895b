using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>
/// The dual-direction burst: the guns point opposite ways (gun 0 against the flick, gun 1 along it) and fire in
/// turn while the fighter hovers, its velocity halved every step; arms and hands stay locked for a second while
/// the legs, the head and the body move freely.
/// </summary>
public sealed class plasmaDualDir : PlasmaBurst
{
    protected override void Pose(float aim)
    {
        Turn(Gun(0), aim);
        Turn(Hand(0), aim);
        Turn(Arm(0), aim);
        Turn(Gun(1), aim + 180f);
        Turn(Hand(1), aim + 180f);
        Turn(Arm(1), aim + 180f);
    }

    protected override void AfterPose()
    {
        if (playDir == null) return;
        foreach (var body in playDir.PiedsR) body.Constraints = BodyConstraints.None;
        foreach (var body in playDir.JambesR) body.Constraints = BodyConstraints.None;
        if (playDir.tete != null) playDir.tete.Constraints = BodyConstraints.None;
        if (playDir.AvanceCorps != null) playDir.AvanceCorps.Constraints = BodyConstraints.None;
    }

    protected override void OnStep()
    {
        if (ShotDue()) shot();
        if (playDir?.AvanceCorps is { } hover) hover.Velocity *= 0.5f;
        if (time < 1) Enabled = false;
    }

    /// <summary>A bullet from the firing hand along the hand's local y axis.</summary>
    private void shot()
    {
        if (TakeBullet() is not { } taken) return;
        var (bullet, body) = taken;
        var hand = FiringHand;
        if (hand != null) bullet.Transform.SetPose(hand.Owner.Transform.Position, hand.Rotation);
        Loose(bullet, body, bullet.Transform.TransformDirection(new Vector2(0f, SpeedBullet)), 1f);
    }
}
