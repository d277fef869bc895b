using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>
/// The heavy green shot: one shot object with a muzzle flash, launched against the aim (or along the muzzle's
/// axes) with a recoil on the cannon. A new shot takes the old one back to the muzzle wherever it is.
/// </summary>
public sealed class ArmCannonGreen : WeaponAbility
{
    public const float ShotVolume = 0.4f;

    public AudioClip? shot;

    /// <summary>The shot.</summary>
    public Body? bullets;

    /// <summary>The muzzle flash.</summary>
    public SceneObject? effectShot;

    private EffectPool? pool;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    protected override void MakeCopies(int type)
    {
        pool = BuildPool(0, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: false);
        bullets = pool?.BodyAt(0);
        effectShot = BuildPool(1, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: false)?[0];
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(shot, ShotVolume);

        if (effectShot != null) ShowAtSpawn(effectShot);
        if (pool != null && pool.Count > 0)
        {
            var ball = pool[0];
            PlaceShot(ball);
            ShotLaunch.FromRest(bullets, LaunchImpulse(ball));
        }
        ApplyRecoil();
    }

    protected override void OnStep() => CountDownLife();
}
