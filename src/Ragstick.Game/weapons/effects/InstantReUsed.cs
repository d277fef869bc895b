using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>Where <see cref="InstantReUsed"/> places a projectile, relative to its spawn point.</summary>
public enum ReUsedPlacement
{
    /// <summary>Two units to the world's left of the spawn point.</summary>
    Behind = 0,

    /// <summary>1.5 units ahead along the aim.</summary>
    AheadAlongAim = 1,

    /// <summary>At the spawn point plus twice the fighter's aim vector.</summary>
    AheadOfFighter = 2,
}

/// <summary>
/// Launches the next projectile of a fixed pool at every call, in strict rotation, taking it back even if it
/// is still in flight: a pool of n holds at most n projectiles out, and the next launch recalls the oldest.
/// Projectiles fly along the aim.
/// </summary>
public sealed class InstantReUsed : WeaponAbility
{
    private const float BehindDistance = 2f;
    private const float AheadDistance = 1.5f;
    private const float FighterAimFactor = 2f;

    public AudioClip? shot;

    /// <summary>The pool; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    /// <summary>Placement mode: 0 behind, 1 ahead along the aim, 2 ahead of the fighter; any other value leaves it at the spawn point.</summary>
    public int num;

    /// <summary>The pool index of the next projectile.</summary>
    public int numObj;

    public float vol = 1f;

    private EffectPool? pool;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(shot, vol);
        if (pool == null || pool.Count == 0) return;

        var index = numObj;
        var projectile = pool[index];
        projectile.SetActive(false);
        projectile.Transform.SetPose((SpawnPoint ?? Owner).Transform.Position, 0f);
        switch ((ReUsedPlacement)num)
        {
            case ReUsedPlacement.AheadOfFighter:
                projectile.Transform.Translate(new Vector3(FighterAimFactor * player.dirPower, 0f), Space.World);
                break;
            case ReUsedPlacement.AheadAlongAim:
                projectile.Transform.Rotation = WeaponCycle.AimDegrees(PowerHit, 0f);
                projectile.Transform.Translate(new Vector3(AheadDistance, 0f, 0f));
                break;
            case ReUsedPlacement.Behind:
                projectile.Transform.Translate(new Vector3(-BehindDistance, 0f, 0f));
                break;
        }
        projectile.SetActive(true);
        ShotLaunch.FromRest(pool.BodyAt(index), SpeedBullet * PowerHit);
        numObj = (numObj + 1) % pool.Count;
    }

    protected override void MakeCopies(int type) => pool = BuildPoolInto(bullets, type, PoolPolicy.RoundRobin, asChildrenOfWeapon: false);

    protected override void OnStep() => CountDownLife();
}
