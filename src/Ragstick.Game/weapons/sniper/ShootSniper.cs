using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sniper;

/// <summary>
/// The sniper's shot: the first idle bullet of its pool leaves the muzzle against the flick, the shooter is
/// kicked back and the rifle jolts. With every bullet still in flight a flick only plays the shot sound.
/// </summary>
public sealed class ShootSniper : WeaponAbility
{
    public SniperCont? sniper;
    public AudioClip? shot;

    /// <summary>The pool; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = [];

    /// <summary>The shooter's body is kicked back by this many times the flick.</summary>
    public float kick;

    private EffectPool? pool;

    protected override void MakeCopies(int type)
    {
        pool = BuildPoolInto(bullets, type, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);
        for (var i = 0; pool != null && i < pool.Count; i++)
            if (pool[i].GetComponent<BullSn>() is { } bullet) bullet.sniperData = sniper;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();

        var pick = pool?.Take() ?? PoolPick.Exhausted;
        if (!pick.IsExhausted)
        {
            var bullet = pool![pick.First];
            PlaceShot(bullet);
            ShotLaunch.FromRest(pool.BodyAt(pick.First), -PowerHit * SpeedBullet);
            player.AvanceCorps?.AddForce(-kick * PowerHit, ForceMode.Impulse);
            rb?.MovePosition(rb.Position - PowerHit * SpeedBullet * WeaponCycle.Step);
        }
        PlayOnce(shot);
        ApplyRecoil();
    }

    protected override void OnStep() => CountDownLife();
}
