using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// Blows the shield up and rams it forward along the flick for its first <see cref="DashSteps"/> steps, with the
/// holding hand, its arm and the fighter's body locked so the fighter braces behind it; at the end the shield
/// shrinks back and everything is free again.
/// </summary>
public sealed class ShieldGrow : ShieldAbility
{
    public const int DashSteps = 50;

    /// <summary>A drag so high that the grown shield only moves where the dash puts it.</summary>
    public const float BracedDrag = 10000f;

    /// <summary>The arm on the side of the holding hand.</summary>
    public Body? Bras;

    public AudioClip? grow;

    /// <summary>Speed of the dash, units per second.</summary>
    public float speedDash;

    /// <summary>Scale factor of the grown shield.</summary>
    public float ExpandRatio = 1f;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, grow);

        if (rbshield != null)
        {
            rbshield.Owner.Transform.LocalScale = Transform.LocalScale * ExpandRatio;
            rbshield.Drag = BracedDrag;
            rbshield.FreezeRotation = true;
        }
        var hand = shield?.rbAttached;
        if (hand != null) hand.FreezeRotation = true;
        Bras = ArmOf(player, hand);
        if (Bras != null) Bras.FreezeRotation = true;
        if (player.AvanceCorps != null) player.AvanceCorps.FreezeRotation = true;
    }

    protected override void OnStep()
    {
        time_--;
        if (time_ <= 0) Restore();
        if (time_ > TotalTime - DashSteps && rbshield != null)
            rbshield.MovePosition(rbshield.Position + PowerHit * speedDash * WeaponCycle.Step);
    }

    /// <summary>The arm on the holding hand's side: the first arm for the first hand, the second otherwise (a foot too).</summary>
    public static Body? ArmOf(PlayerDirection player, Body? hand)
    {
        var index = player.mainsR.Length > 0 && hand == player.mainsR[0] ? 0 : 1;
        return index < player.BrasR.Length ? player.BrasR[index] : null;
    }

    private void Restore()
    {
        Enabled = false;
        if (rbshield != null)
        {
            rbshield.Drag = 0f;
            rbshield.Owner.Transform.LocalScale = Transform.LocalScale / ExpandRatio;
            rbshield.Constraints = BodyConstraints.None;
        }
        if (shield?.rbAttached is { } hand) hand.Constraints = BodyConstraints.None;
        if (Bras != null) Bras.Constraints = BodyConstraints.None;
        if (playDir?.AvanceCorps is { } body) body.Constraints = BodyConstraints.None;
    }
}
