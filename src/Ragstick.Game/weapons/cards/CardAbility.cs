using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Cards;

/// <summary>
/// The deck's throw: the first card of the pool not in play leaves from the deck along the aim, spinning the
/// way it goes, as the card type it was given. The pool is put out on the first throw (its cards copied at the equip); with every card in play
/// nothing is thrown.
/// </summary>
public sealed class CardAbility : WeaponAbility
{
    public const float ThrowVolume = 0.6f;

    /// <summary>Degrees a second a thrown card spins: counter-clockwise when thrown to the right, clockwise to the left.</summary>
    public float SpinSpeed;

    /// <summary>The throw sound.</summary>
    public AudioClip? trow;

    /// <summary>The card pool; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    private EffectPool? pool;

    /// <summary>Cards thrown so far.</summary>
    public int Thrown { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();

        var pick = pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) return;
        var card = pool![pick.First];
        card.Transform.SetPose(Transform.Position, WeaponCycle.AimDegrees(PowerHit, 0f));
        card.SetActive(true);
        if (pool.BodyAt(pick.First) is { } body)
        {
            ShotLaunch.FromRest(body, SpeedBullet * PowerHit);
            body.AngularVelocity = PowerHit.X > 0f ? SpinSpeed : -SpinSpeed;
        }
        PlayOnce(trow, ThrowVolume);
        Thrown++;
    }

    protected override void MakeCopies(int type)
    {
        pool = BuildPoolInto(bullets, 0, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);
        for (var i = 0; pool != null && i < pool.Count; i++)
            if (pool[i].GetComponent<carteTrow>() is { } thrown) thrown.cardAb = this;
    }

    protected override void OnStep() => CountDownLife();
}
