using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// The spring's purple ability: one spring shot from in front of the fighter along the flick, while the spring
/// itself is on its launched layer and cannot turn.
/// </summary>
public sealed class springPurpleAbility : WeaponAbility
{
    /// <summary>The shot starts this far along the aim from the fighter's body, then this much further.</summary>
    public const float StartAhead = 3f, NudgeAhead = 0.5f;

    /// <summary>The push along the aim, a force held for one step.</summary>
    public const float LaunchForce = 2000f;

    public float TotalTime;
    public AudioClip? LaunchSound;
    public EffectPool? bullets;
    public int ShotCount;

    protected override void MakeCopies(int type) => bullets = BuildPool(0, ShotCount, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(LaunchSound);
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        if (rb != null) rb.Constraints = BodyConstraints.FreezeRotation;
        Shoot(player);
    }

    private void Shoot(PlayerDirection player)
    {
        if (bullets == null || player.AvanceCorps == null) return;
        var pick = bullets.Take();
        if (pick.IsExhausted) return;
        var shot = bullets[pick.First];
        var at = player.AvanceCorps.Position + PowerHit * StartAhead + PowerHit * NudgeAhead;
        shot.Transform.SetPose(new Vector3(at, 0f), WeaponCycle.AimDegrees(PowerHit, 90f));
        shot.SetActive(true);
        ShotLaunch.FromRest(bullets.BodyAt(pick.First), PowerHit * LaunchForce * WeaponCycle.Step);
    }

    protected override void OnStep()
    {
        if (!CountDownLife()) return;
        if (rb != null) rb.Constraints = BodyConstraints.None;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
    }
}
