using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>
/// The claw flurry: both claws (the gloves) and both hands turn to the aim; one claw flies forward while the other
/// rests on its hand, and every <see cref="timeReverse"/> steps they swap, the forward one snapping back to its hand
/// and the other one leaving. A claw that hits something during the flurry knocks it away and pushes the fighter
/// back (<see cref="multiHitCol"/>).
/// </summary>
public sealed class clawMuliAttack : WeaponAbility
{
    /// <summary>The fighter's arms stay stiff this long while the flurry runs.</summary>
    public const float ArmStun = 20f;

    public const float PunchVolume = 0.4f;

    /// <summary>The speed, per unit of the stored aim, given to what a claw hits (and to a claw that hits a weapon).</summary>
    public const float KnockAway = 30f;

    public static readonly Color FlurryColour = new(1f, 0f, 0f, 1f);

    public BoxingCont? clawC;
    public float TotalTime;
    public AudioClip? punch1, punch2;

    public float DefaultSpeedDash, DefaultSpeedBras;
    public int DefaulttimeReverse;

    /// <summary>The claw and hand forces now; their sign says which claw goes forward.</summary>
    public float speedDash, speedBras;

    /// <summary>Steps between swaps, and steps since the last one.</summary>
    public int timeReverse, timeProg;

    /// <summary>The push on the torso along the aim, the fighter's knock-back after a hit, and the lift on each hand.</summary>
    public float speedAdv, autoKnockBack, upF;

    /// <summary>A hit is waiting to push the fighter back.</summary>
    public bool autoKnock;

    protected override void OnStart() => source ??= Core.State.soundEffectManag.soundSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timeProg = 0;
        TotalTime = duration;
        FirstActivation();
        if (clawC == null) return;
        SetHinge(0, false);
        SetHinge(1, true);
        speedDash = DefaultSpeedDash;
        speedBras = DefaultSpeedBras;
        timeReverse = DefaulttimeReverse;
        foreach (var trail in clawC.Flux) trail?.SetActive(true);
        clawC.Paint(FlurryColour);
        PlayOnce(punch1, PunchVolume);
    }

    protected override void OnStep()
    {
        if (playDir == null || clawC == null) return;
        var d = playDir.dirPower;
        time--;
        playDir.stunBras = ArmStun;
        var claws = clawC.rbgloves;
        var hands = playDir.mainsR;
        var angle = WeaponCycle.AimDegrees(d, 90f);
        claws[0]?.MoveRotation(angle);
        claws[1]?.MoveRotation(angle);
        var hand0 = hands.Length > 0 ? hands[0] : null;
        var hand1 = hands.Length > 1 ? hands[1] : null;
        hand0?.MoveRotation(angle);
        claws[0]?.AddForce(speedDash * d);
        hand0?.AddForce(speedBras * d);
        hand1?.MoveRotation(angle);
        claws[1]?.AddForce(-speedDash * d);
        hand1?.AddForce(-speedBras * d);
        hand0?.AddForce(upF * Vector2.UnitY);
        hand1?.AddForce(upF * Vector2.UnitY);
        playDir.corpsR?.AddForce(speedAdv * d);

        if (++timeProg == timeReverse) Swap(hands);

        if (time < 1)
        {
            Enabled = false;
            SetHinge(0, true);
            SetHinge(1, true);
            foreach (var trail in clawC.Flux) trail?.SetActive(false);
            clawC.Paint(BoxingCont.ChargedUsedColour);
        }
        if (autoKnock)
        {
            autoKnock = false;
            if (playDir.AvanceCorps is { } hips) hips.Velocity -= PowerHit * autoKnockBack;
        }
    }

    /// <summary>The forward claw snaps back onto its hand and the resting one leaves, carried by the fighter's speed.</summary>
    private void Swap(Body[] hands)
    {
        timeProg = 0;
        var forward = speedDash > 0f ? 0 : 1;
        var other = 1 - forward;
        speedDash = -speedDash;
        speedBras = -speedBras;
        var claws = clawC!.rbgloves;
        if (claws[forward] is { } f && forward < hands.Length)
        {
            f.MovePosition(hands[forward].Position);
            f.Position = hands[forward].Position;
        }
        foreach (var claw in claws)
            if (claw != null) claw.Velocity = Vector2.Zero;
        SetHinge(forward, true);
        clawC.Flux[forward]?.SetActive(true);
        SetHinge(other, false);
        if (claws[other] is { } o && playDir?.RelativeCorpsPoint is { } point) o.Velocity = point.Velocity;
        clawC.Flux[other]?.SetActive(false);
        PlayOnce(speedDash > 0f ? punch1 : punch2, PunchVolume);
    }

    private void SetHinge(int index, bool on)
    {
        if (clawC?.hj[index] is { } hinge) hinge.Enabled = on;
    }

    /// <summary>A hit is waiting: the fighter is pushed back in the next step.</summary>
    public void punchKnockBack() => autoKnock = true;
}
