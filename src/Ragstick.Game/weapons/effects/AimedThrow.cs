using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// One piece of the pool per call, sent the way of the flick: it is placed at the spawn point turned to the aim
/// (plus <see cref="WeaponAbility.defaultRot"/>), leaves along the aim from rest, and spins at <see cref="Spin"/>.
/// With every piece still out the call makes its sound but sends nothing.
/// </summary>
public sealed class AimedThrow : WeaponAbility
{
    public AudioClip? shot;

    /// <summary>How many pieces can be out at once.</summary>
    public int PoolSize = 1;

    /// <summary>The piece's spin, degrees a second.</summary>
    public float Spin;

    public EffectPool? Pool;

    /// <summary>Pieces sent so far.</summary>
    public int Thrown { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(shot);
        var pick = Pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) return;
        PlaceShot(Pool![pick.First]);
        var body = Pool.BodyAt(pick.First);
        ShotLaunch.FromRest(body, PowerHit * SpeedBullet);
        if (body != null) body.AngularVelocity = Spin;
        Thrown++;
    }

    protected override void MakeCopies(int type) => Pool = BuildPool(type, PoolSize, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    protected override void OnStep() => CountDownLife();
}
