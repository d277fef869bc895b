using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// One projectile per call: the first idle projectile of the pool is placed at the spawn point and launched
/// against the aim (or along the spawn point's axes with <see cref="WeaponAbility.DirArme"/>), with optional
/// recoil. With every projectile still out, a call plays its sound and recoils but launches nothing.
/// </summary>
public sealed class InstanteProjectil : WeaponAbility
{
    /// <summary>Played at every activation.</summary>
    public AudioClip? shot;

    /// <summary>The pool; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    public float volume = 1f;

    /// <summary>The pool is created under the weapon (<see cref="WeaponAbility.arme"/>) rather than free in the scene.</summary>
    public bool parentWeap = true;

    private EffectPool? pool;

    /// <summary>Projectiles launched so far.</summary>
    public int Launched { get; private set; }

    protected override void MakeCopies(int type) => pool = BuildPoolInto(bullets, type, PoolPolicy.FirstInactive, parentWeap);

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(shot, volume);

        var pick = pool?.Take() ?? PoolPick.Exhausted;
        if (!pick.IsExhausted)
        {
            PlaceShot(pool![pick.First]);
            ShotLaunch.FromRest(pool.BodyAt(pick.First), LaunchImpulse(pool[pick.First]));
            Launched++;
        }
        ApplyRecoil();
    }

    protected override void OnStep() => CountDownLife();
}
