using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>
/// The shuriken's throw: a star from the pool leaves the held star's place along the flick, spinning. With
/// every star of the pool still flying the throw makes its sound but sends nothing.
/// </summary>
public sealed class StarThrow : WeaponAbility
{
    public AudioClip? shot;

    /// <summary>How many stars can fly at once.</summary>
    public int PoolSize = 1;

    /// <summary>The thrown star's spin, degrees a second.</summary>
    public float Spin;

    public EffectPool? Pool;

    /// <summary>Stars thrown so far.</summary>
    public int Thrown { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) Pool = BuildPool(numAb, PoolSize, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);
        PlayOnce(shot);
        var pick = Pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) return;
        var star = Pool![pick.First];
        PlaceShot(star);
        var body = Pool.BodyAt(pick.First);
        ShotLaunch.FromRest(body, PowerHit * SpeedBullet);
        if (body != null) body.AngularVelocity = Spin;
        Thrown++;
    }

    protected override void OnStep() => CountDownLife();
}
