using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>
/// The red laser: the fighter charges and aims for <see cref="AimSteps"/> steps (the cannon turned to the
/// aim and pulled along it, the fighter slowed), the laser leaves in step <see cref="FireStep"/> with a kick
/// back against the pull, and the ability stays on until its duration ends. A duration shorter than the
/// charge fires nothing.
/// </summary>
public sealed class ArmCannonRedLaser : WeaponAbility
{
    public const int AimSteps = 40;
    public const int FireStep = 39;
    public const float SlowDown = 1.5f;
    public const float ShotVolume = 0.7f;
    public const float KickBack = -0.5f;

    /// <summary>The duration received.</summary>
    public int timeMax;

    public AudioClip? shot;
    public AudioClip? prep;

    public Body? Laser;

    /// <summary>The charging glow, which follows the muzzle while aiming.</summary>
    public SceneObject? LaserPrep;

    /// <summary>The flash at the muzzle when the laser leaves.</summary>
    public SceneObject? LaserEffect;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    protected override void MakeCopies(int type)
    {
        Laser = BuildPool(0, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: false)?.BodyAt(0);
        LaserPrep = BuildPool(1, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: true, deactivate: false)?[0];
        if (LaserPrep is not { ChildCount: > 0 }) return;
        LaserEffect = LaserPrep.GetChild(0);
        LaserEffect.SetParent(null);
        LaserEffect.SetActive(false);
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timeMax = duration;
        FirstActivation();
        PlayOnce(prep);
        var spawn = (SpawnPoint ?? Owner).Transform;
        if (LaserPrep != null)
        {
            LaserPrep.Transform.Position = spawn.Position;
            LaserPrep.SetActive(true);
        }
        if (LaserEffect != null) LaserEffect.Transform.Position = spawn.Position;
    }

    protected override void OnStep()
    {
        CountDownLife();
        var k = timeMax - time;
        if (k < 1 || k > AimSteps) return;
        Aim();
        if (k == FireStep) Fire();
    }

    private void Aim()
    {
        if (rb != null)
        {
            rb.MoveRotation(AimAngle);
            rb.AddForce(PowerHit * recoilForce);
        }
        if (playDir != null)
        {
            Slow(playDir.AvanceCorps);
            Slow(playDir.rb2);
            Slow(playDir.tete);
        }
        if (LaserPrep != null && SpawnPoint != null) LaserPrep.Transform.Position = SpawnPoint.Transform.Position;
    }

    private void Fire()
    {
        if (Laser != null)
        {
            var beam = Laser.Owner;
            beam.SetActive(false);
            beam.Transform.SetPose(Transform.Position, AimAngle);
            beam.SetActive(true);
            ShotLaunch.FromRest(Laser, -PowerHit * SpeedBullet);
        }
        rb?.AddForce(PowerHit * recoilForce * KickBack, ForceMode.Impulse);
        if (LaserEffect != null) ShowAtSpawn(LaserEffect);
        PlayOnce(shot, ShotVolume);
    }

    private float AimAngle => WeaponCycle.AimDegrees(PowerHit, 90f);

    private static void Slow(Body? body)
    {
        if (body != null) body.Velocity /= SlowDown;
    }
}
