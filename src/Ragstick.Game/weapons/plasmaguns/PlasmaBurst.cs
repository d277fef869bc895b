using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>
/// What the two bursts of the plasma guns share: the aim taken at the flick, one shot every
/// <see cref="ShotPeriod"/> steps of the burst (the two hands in turn) from a pool built on the first burst,
/// and the fighter's arm poses.
/// </summary>
public abstract class PlasmaBurst : WeaponAbility
{
    /// <summary>A shot leaves in every step whose time left is a multiple of this (0 included).</summary>
    public const int ShotPeriod = 7;

    public PlasmaGunsCont? gun;
    public AudioClip? shotSFX;

    /// <summary>The pool; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = [];

    /// <summary>Flipped before every shot: false fires from hand 1, true from hand 0.</summary>
    public bool WhichGun;

    public float knockback, knockback_Y, limit_Y;

    private EffectPool? pool;

    /// <summary>Shots fired so far (an exhausted pool fires none).</summary>
    public int Fired { get; private set; }

    /// <summary>The first template, whatever the type number.</summary>
    protected override void MakeCopies(int type) => pool = BuildPoolInto(bullets, 0, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        Pose(AimDegrees);
        Health?.ParalyseReverseTimer(1f, false);
        AfterPose();
    }

    /// <summary>The aim angle: a body turned to it has its local y axis against the flick.</summary>
    protected float AimDegrees => WeaponCycle.AimDegrees(PowerHit, 90f);

    protected CharHP? Health => playDir?.CharData ?? playDir?.GetComponent<CharHP>();

    protected abstract void Pose(float aim);

    protected abstract void AfterPose();

    /// <summary>One step of the burst: true in the steps a shot is due (the hand flipped already).</summary>
    protected bool ShotDue()
    {
        time--;
        if (time % ShotPeriod != 0) return false;
        WhichGun = !WhichGun;
        return true;
    }

    /// <summary>The hand that fires: hand 0 while <see cref="WhichGun"/>, else hand 1.</summary>
    protected Body? FiringHand => Hand(WhichGun ? 0 : 1);

    protected Body? Hand(int i) => playDir != null && i < playDir.mainsR.Length ? playDir.mainsR[i] : null;
    protected Body? Arm(int i) => playDir != null && i < playDir.BrasR.Length ? playDir.BrasR[i] : null;
    protected Body? Gun(int i) => gun != null && i < gun.Rb.Length ? gun.Rb[i] : null;

    protected static void Turn(Body? body, float degrees)
    {
        if (body != null) body.Rotation = degrees;
    }

    /// <summary>The first idle bullet, switched off to be placed; null (nothing fired, no sound) when every bullet is out.</summary>
    protected (SceneObject Shot, Body? Body)? TakeBullet()
    {
        var pick = pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) return null;
        var shot = pool![pick.First];
        shot.SetActive(false);
        return (shot, pool.BodyAt(pick.First));
    }

    /// <summary>Switches a placed bullet on and sends it off with <paramref name="impulse"/> from rest.</summary>
    protected void Loose(SceneObject shot, Body? body, Vector2 impulse, float volume)
    {
        shot.SetActive(true);
        PlayOnce(shotSFX, volume);
        ShotLaunch.FromRest(body, impulse);
        Fired++;
    }
}
