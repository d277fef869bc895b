using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boomerang;

/// <summary>
/// The boomerang's throw: it leaves the hand along the aim with a spin, hits harder while it flies, is pulled
/// back by a force that grows with the distance and by recall impulses after a hit, bounces back from what it
/// hits, and is caught when it comes within reach after its first 20 steps out. A mega throw (the boomerang
/// grown) flies about three times as hard, returns more slowly and drags a large burst along until its first
/// hit. A throw whose fighter has died (its controller switched off) is caught at once, so nothing is left
/// flying.
/// </summary>
public sealed class BoomerangLaunch : WeaponAbility
{
    /// <summary>Steps out before a catch is allowed, and the squared distance to the hand within which it happens.</summary>
    public const int CatchAfter = 20;
    public const float CatchSquaredDistance = 25f;

    /// <summary>Steps out after which the return force grows by <see cref="ReturnGrowth"/> each step.</summary>
    public const int ReturnGrowsAfter = 35;
    public const float ReturnGrowth = 0.055f;

    /// <summary>Steps out after which, within <see cref="CloseSquaredDistance"/>, an extra return force draws it in.</summary>
    public const int CloseReturnAfter = 40;
    public const float CloseSquaredDistance = 100f;

    /// <summary>A hit raises the steps out to at least this, so a catch becomes possible three steps later.</summary>
    public const int StepsOutAfterHit = 18;

    /// <summary>Steps on the out-of-reach layer after a hit.</summary>
    public const int RepairSteps = 20;

    /// <summary>Recall impulses: after a fighter hit, after a weapon hit, and every this many steps once started.</summary>
    public const int RecallAfterFighter = 80, RecallAfterWeapon = 40;

    /// <summary>The contact handler's push and damage in flight and in hand.</summary>
    public const float FlightPush = 13f, FlightDamage = 0.145f, HeldPush = 11.5f, HeldDamage = 0.075f;

    /// <summary>Squared speeds above which the speed is divided by <see cref="SpeedCut"/>: mega, plain.</summary>
    public const float MegaSpeedLimit = 3500f, SpeedLimit = 2500f, SpeedCut = 1.5f;

    /// <summary>Throw impulse factors, mega and plain, and the return factor of a mega throw.</summary>
    public const float MegaThrow = 4f, PlainThrow = 1.3f, MegaReturnFactor = 0.3f;

    /// <summary>The scale x above which the boomerang counts as grown for a mega throw.</summary>
    public const float MegaScaleThreshold = 1.1f;

    /// <summary>Where the small hit effect sits on the boomerang when first made.</summary>
    public static readonly Vector3 HitEffectPoint = new(0f, 0.51f, 0f);

    public BoomerangCont? boomerang;

    /// <summary>The boomerang's body, owner of its effects.</summary>
    public Body? rbBoomer;

    public teleportable? telep;
    public AudioClip? launchBoomerang;

    public SceneObject? MiniExplose;
    public SceneObject? MegaExplose;

    public float LaunchSpeed;
    public int timeToRetakeBoomerang;
    public float Veloce;
    public int TimeRepear;
    public int timeRecoverBoomerang;

    /// <summary>The boomerang has hit something in this flight.</summary>
    public bool touch;

    private bool InFlight => boomerang?.hj is { Enabled: false };

    private bool Mega => boomerang != null && boomerang.Transform.LocalScale.X > MegaScaleThreshold;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        numAb = TypeWeapon;
        TeamAbi = team;
        FirstActivation();
        if (boomerang == null) return;
        var mega = Mega;
        MegaExplose?.SetActive(mega);
        PlayOnce(launchBoomerang);
        MiniExplose?.SetActive(false);

        if (boomerang.hj != null) boomerang.hj.Enabled = false;
        if (boomerang.Rb is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AddForce((mega ? MegaThrow : PlainThrow) * LaunchSpeed * PowerHit, ForceMode.Impulse);
            body.AddTorque(LaunchSpeed * 5f);
        }
        timeRecoverBoomerang = 0;
        SetHandler(FlightPush, FlightDamage);
        if (telep != null) telep.Enabled = true;
        boomerang.SpeedReturnFactor = mega ? MegaReturnFactor : 1f;
        touch = false;
    }

    protected override void MakeCopies(int type)
    {
        if (rbBoomer == null) return;
        MiniExplose = MakeEffect(type, HitEffectPoint);
        MegaExplose = MakeEffect(1, Vector3.Zero);
    }

    private SceneObject? MakeEffect(int slot, Vector3 at)
    {
        if (CopyTemplate(slot, null, "the throw shows no effect") is not { } effect) return null;
        effect.Transform.LocalPosition = at;
        Tie(effect, rbBoomer);
        return effect;
    }

    protected override void OnStep()
    {
        if (boomerang == null) return;
        time--;
        if (!boomerang.Enabled)
        {
            Catch(snapToHand: true);
            return;
        }
        var body = boomerang.Rb;
        var hand = boomerang.rbAttached;
        if (InFlight && body != null && hand != null)
        {
            timeToRetakeBoomerang++;
            if (timeToRetakeBoomerang > CatchAfter)
            {
                if (boomerang.Distance < CatchSquaredDistance)
                {
                    Catch(snapToHand: false);
                    return;
                }
                if (timeToRetakeBoomerang > ReturnGrowsAfter) boomerang.SpeedReturnFactor += ReturnGrowth;
            }
            if (timeToRetakeBoomerang > CloseReturnAfter && boomerang.Distance < CloseSquaredDistance)
                body.AddForce(boomerang.SpeedReturnFactor * (hand.Position - body.Position) * boomerang.retrunspeed * (150f - boomerang.Distance) / 30f);
        }
        if (body != null)
        {
            Veloce = body.Velocity.LengthSquared();
            if (Veloce > (Mega ? MegaSpeedLimit : SpeedLimit)) body.Velocity /= SpeedCut;
        }
        if (TimeRepear > 0)
        {
            if (TimeRepear-- <= 3) boomerang.Owner.Layer = boomerang.InitialLayer;
        }
        if (timeRecoverBoomerang > 0)
        {
            if (timeRecoverBoomerang-- == 3 && body != null && hand != null)
            {
                body.AddForce((hand.Position - body.Position) * boomerang.retrunspeed / 1.5f, ForceMode.Impulse);
                if (InFlight) timeRecoverBoomerang = RecallAfterWeapon;
            }
        }
        if (Mega && !touch && MegaExplose != null && body != null) MegaExplose.Transform.Position = new Vector3(body.Position, 0f);
    }

    /// <summary>
    /// The catch: the hinge holds the boomerang again in the hand's turn, the cooldown ends at once (which brings
    /// the next mega draw), the handler takes its held values and the throw stops. <paramref name="snapToHand"/>
    /// also puts it on the hand, for a boomerang whose fighter can no longer draw it in.
    /// </summary>
    public void Catch(bool snapToHand)
    {
        Enabled = false;
        if (boomerang == null) return;
        var hand = boomerang.rbAttached;
        if (boomerang.Rb is { } body && hand != null)
        {
            body.MoveRotation(hand.Rotation);
            if (snapToHand)
            {
                body.Velocity = Vector2.Zero;
                body.Position = hand.Position;
            }
        }
        if (boomerang.hj != null) boomerang.hj.Enabled = true;
        boomerang.TimeAbilityActive = 0;
        boomerang.Owner.Layer = boomerang.InitialLayer;
        timeToRetakeBoomerang = 0;
        TimeRepear = 0;
        timeRecoverBoomerang = 0;
        SetHandler(HeldPush, HeldDamage);
        if (telep != null) telep.Enabled = false;
        MegaExplose?.SetActive(false);
    }

    private void SetHandler(float push, float damage)
    {
        if (boomerang is not { colWeap: [{ } handler, ..] }) return;
        handler.chocpowerWeapon = push;
        handler.DAMAGE = damage;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object, collision.Point);

    /// <summary>What a contact does in flight: a fighter's body or a weapon bounces the boomerang back towards the hand.</summary>
    public void Touched(SceneObject other, Vector2 at)
    {
        if (!InFlight || boomerang == null) return;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0)
        {
            Bounce(at, RecallAfterFighter);
            Pull(1f / 2.5f);
        }
        if (other.Tag == Tags.Weapon)
        {
            Bounce(at, RecallAfterWeapon);
            Pull(0.5f);
        }
    }

    private void Bounce(Vector2 at, int recall)
    {
        touch = true;
        boomerang!.Owner.Layer = PhysicsLayers.OutOfReach;
        TimeRepear = RepairSteps;
        if (MiniExplose != null)
        {
            MiniExplose.SetActive(false);
            MiniExplose.SetActive(true);
            MiniExplose.Transform.Position = new Vector3(at, 0f);
        }
        timeRecoverBoomerang = recall;
        if (timeToRetakeBoomerang < StepsOutAfterHit) timeToRetakeBoomerang = StepsOutAfterHit;
    }

    private void Pull(float share)
    {
        if (boomerang?.Rb is { } body && boomerang.rbAttached is { } hand)
            body.AddForce((hand.Position - body.Position) * boomerang.retrunspeed * share, ForceMode.Impulse);
    }
}
