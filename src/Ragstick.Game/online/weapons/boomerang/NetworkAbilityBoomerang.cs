using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boomerang;

/// <summary>
/// The boomerang's throw and flight, run by its owner: thrown along the aim with a spin, pulled back to the hand
/// ever harder in a long flight, knocked back towards the hand by each hit on a fighter or a weapon (which sets off a
/// small pooled explosion the host spawns there, and keeps it out of reach for 17 steps), never faster than 50 units
/// a second, and caught once it has flown more than 20 steps and comes within 5 units of the hand.
/// </summary>
public sealed class NetworkAbilityBoomerang : NetworkAbilityBase
{
    /// <summary>No catch before this many steps of flight; a hit earlier brings the count to <see cref="HitFlightSteps"/>.</summary>
    public const int CatchAfter = 20, HitFlightSteps = 18, EarlyHitSteps = 17;

    /// <summary>The catch's reach and the strong pull's, both squared (5 and 10 units).</summary>
    public const float CatchReach = 25f, StrongPullReach = 100f;

    /// <summary>The strong pull comes after this many steps of flight, as (this − squared distance) × the return speed × the way to the hand over <see cref="StrongPullShare"/>.</summary>
    public const int StrongPullAfter = 40;
    public const float StrongPullBase = 150f, StrongPullShare = 30f;

    /// <summary>After this many steps of flight the pulls grow by <see cref="PullGrowth"/> a step.</summary>
    public const int GrowAfter = 35;
    public const float PullGrowth = 0.055f;

    /// <summary>A squared speed above this (50 units a second) is cut by a third each step.</summary>
    public const float SpeedCap = 2500f, SpeedCut = 1.5f;

    /// <summary>The throw's impulse per unit of aim and of <see cref="LaunchSpeed"/>, and its spin per unit of <see cref="LaunchSpeed"/>.</summary>
    public const float ThrowShare = 1.3f, SpinShare = 5f;

    /// <summary>The hit handling's damage and clash push while thrown and once caught.</summary>
    public const float ThrownDamage = 0.14f, ThrownClashPush = 13f, HeldDamage = 0.075f, HeldClashPush = 11.5f;

    /// <summary>After a hit the boomerang is out of reach on this layer, counted from <see cref="OutOfReachSteps"/>; it comes back when 3 or fewer are left.</summary>
    public const int OutOfReachLayer = PhysicsLayers.OutOfReach, OutOfReachSteps = 20, BackInReach = 3;

    /// <summary>The return kick after a fighter hit, after a weapon hit and again until the catch; it comes when 2 steps are left.</summary>
    public const int FighterKick = 80, WeaponKick = 40, KickAt = 2;

    /// <summary>The knock towards the hand at a fighter hit (over this) and at a weapon hit (times this), and the kick's (over this).</summary>
    public const float FighterKnockShare = 2.5f, WeaponKnockShare = 0.5f, KickShare = 1.5f;

    private const byte PlaySoundServerRpcId = 1;
    private const byte PlaySoundClientRpcId = 2;
    private const byte ResetAbilityTimeServerRpcId = 3;
    private const byte ResetAbilityTimeClientRpcId = 4;
    private const byte SpawnExplosionServerRpcId = 5;

    private static readonly int[] FighterLayers = [PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1)];

    public NetworkBoomerang? Boomerang;

    /// <summary>The hit explosion's template, taken from the scene's pool.</summary>
    public SceneObject? ExplosionPrefab;

    /// <summary>The throw's impulse per unit of aim.</summary>
    public float LaunchSpeed;

    /// <summary>On the host: how far from its copy of the boomerang a client's explosion may stand, and how many a second it takes.</summary>
    public float ExplosionReach;
    public int ExplosionsPerSecond;

    /// <summary>Steps left out of reach after a hit.</summary>
    public int TimeRepear;

    private int team;
    private Vector2 aim;
    private int flightSteps;
    private int returnKickTimer;
    private bool soundPermitted;
    private double explosionWindowStart = double.NegativeInfinity;
    private int explosionsInWindow;

    public int FlightSteps => flightSteps;

    public int ReturnKickTimer => returnKickTimer;

    public Vector2 Aim => aim;

    private bool InFlight => Boomerang?.Hj is { Enabled: false };

    protected override void RegisterCalls()
    {
        RegisterServerRpc(PlaySoundServerRpcId, OnPlaySoundServerRpc);
        RegisterClientRpc(PlaySoundClientRpcId, (ref NetReader _) => PlaySound());
        RegisterServerRpc(ResetAbilityTimeServerRpcId, OnResetAbilityTimeServerRpc);
        RegisterClientRpc(ResetAbilityTimeClientRpcId, (ref NetReader _) => Boomerang?.ResetAbilityTime());
        RegisterServerRpc(SpawnExplosionServerRpcId, OnSpawnExplosionServerRpc, NetArg.Vector3);
    }

    /// <summary>On the owner: the throw along the movement's last stick direction.</summary>
    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        if (Boomerang is not { Rb: { } rb } boomerang) return;
        this.team = team;
        aim = movement.DirPower;
        Enabled = true;
        if (boomerang.Hj != null) boomerang.Hj.Enabled = false;
        rb.Velocity = Vector2.Zero;
        rb.AddForce(aim * (LaunchSpeed * ThrowShare), ForceMode.Impulse);
        rb.AddTorque(SpinShare * LaunchSpeed, ForceMode.Impulse);
        returnKickTimer = 0;
        boomerang.SetHits(ThrownDamage, ThrownClashPush);
        boomerang.SpeedReturnFactor = 1f;
        ActAndTell(PlaySoundClientRpcId, PlaySoundServerRpcId, PlaySound);
    }

    private static void PlaySound() => NetworkAudioManager.Instance?.PlayBoomerangSound();

    // The throw's sound, once for each throw the host took.
    private bool OnPlaySoundServerRpc(ref NetReader args, ulong sender)
    {
        if (!soundPermitted) return false;
        soundPermitted = false;
        PlaySound();
        return true;
    }

    /// <summary>On the host: a throw of the owner's was taken, so its sound may come.</summary>
    internal void PermitSound() => soundPermitted = true;

    // Only a boomerang out of the hand is caught.
    private bool OnResetAbilityTimeServerRpc(ref NetReader args, ulong sender)
    {
        if (Boomerang is not { ThrownOnHost: true } boomerang) return false;
        boomerang.ResetAbilityTime();
        return true;
    }

    // A client's hit explosion: only while its boomerang is out of the hand, a few a second, and never farther than
    // the reach from where the host sees the boomerang; the team is the host's copy's.
    private bool OnSpawnExplosionServerRpc(ref NetReader args, ulong sender)
    {
        var point = args.ReadVector3();
        if (Boomerang is not { ThrownOnHost: true, Rb: { } rb } boomerang || !TakeExplosion()) return false;
        var from = rb.Position;
        var offset = new Vector2(point.X, point.Y) - from;
        if (offset.Length() > ExplosionReach) offset = Vector2.Normalize(offset) * ExplosionReach;
        SpawnHitExplosionOnHost(from + offset, boomerang.Team);
        return true;
    }

    private bool TakeExplosion()
    {
        var now = World.Time.TimeAsDouble;
        if (now - explosionWindowStart >= 1.0)
        {
            explosionWindowStart = now;
            explosionsInWindow = 0;
        }
        if (explosionsInWindow >= ExplosionsPerSecond) return false;
        explosionsInWindow++;
        return true;
    }

    protected override void OnStep()
    {
        if (!IsOwner || Boomerang is not { Rb: { } rb, RbAttached: { } hand } boomerang) return;
        var toHand = hand.Position - rb.Position;
        if (InFlight)
        {
            flightSteps++;
            if (flightSteps > CatchAfter)
            {
                if (boomerang.Distance < CatchReach) Catch(boomerang, rb, hand);
                if (flightSteps > GrowAfter) boomerang.SpeedReturnFactor += PullGrowth;
            }
        }
        if (InFlight && boomerang.Distance < StrongPullReach && flightSteps > StrongPullAfter)
            rb.AddForce(toHand * ((StrongPullBase - boomerang.Distance) * boomerang.ReturnSpeed / StrongPullShare * boomerang.SpeedReturnFactor));
        if (rb.Velocity.LengthSquared() > SpeedCap) rb.Velocity /= SpeedCut;
        if (TimeRepear > 0)
        {
            if (TimeRepear-- <= BackInReach) Owner.Layer = boomerang.InitialLayer;
        }
        if (returnKickTimer >= 1 && --returnKickTimer == KickAt)
        {
            rb.AddForce(toHand * (boomerang.ReturnSpeed / KickShare), ForceMode.Impulse);
            if (InFlight) returnKickTimer = WeaponKick;
        }
    }

    private void Catch(NetworkBoomerang boomerang, Body rb, Body hand)
    {
        if (boomerang.Hj != null) boomerang.Hj.Enabled = true;
        rb.Rotation = hand.Rotation;
        flightSteps = 0;
        ActAndTell(ResetAbilityTimeClientRpcId, ResetAbilityTimeServerRpcId, () => boomerang.ResetAbilityTime());
        boomerang.SetHits(HeldDamage, HeldClashPush);
        // Caught within its steps out of reach, it would stay out of reach in the hand: it comes back at once.
        TimeRepear = 0;
        Owner.Layer = boomerang.InitialLayer;
        Enabled = false;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object, collision.Point);

    /// <summary>On the owner, in flight: a contact with <paramref name="other"/> at <paramref name="point"/>.</summary>
    internal void Touched(SceneObject other, Vector2 point)
    {
        if (!IsOwner || !InFlight || Boomerang is not { Rb: { } rb, RbAttached: { } hand } boomerang) return;
        var toHand = hand.Position - rb.Position;
        if (Array.IndexOf(FighterLayers, other.Layer) >= 0)
        {
            Hit(point, FighterKick);
            rb.AddForce(toHand * (boomerang.ReturnSpeed / FighterKnockShare), ForceMode.Impulse);
        }
        if (other.Tag == Tags.Weapon)
        {
            Hit(point, WeaponKick);
            rb.AddForce(toHand * (boomerang.ReturnSpeed * WeaponKnockShare), ForceMode.Impulse);
        }
    }

    private void Hit(Vector2 point, int kick)
    {
        Owner.Layer = OutOfReachLayer;
        TimeRepear = OutOfReachSteps;
        returnKickTimer = kick;
        SpawnHitExplosion(point);
        if (flightSteps <= EarlyHitSteps) flightSteps = HitFlightSteps;
    }

    private void SpawnHitExplosion(Vector2 point)
    {
        if (IsServer)
        {
            SpawnHitExplosionOnHost(point, team);
            return;
        }
        var args = CallArguments();
        args.WriteVector3(new Vector3(point, 0f));
        SendServerRpc(SpawnExplosionServerRpcId, args);
    }

    /// <summary>On the host: a hit explosion for <paramref name="forTeam"/> from the scene's pool at <paramref name="point"/>.</summary>
    private void SpawnHitExplosionOnHost(Vector2 point, int forTeam)
    {
        if (ExplosionPrefab == null) return;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error("The boomerang's hit explosion has no pool to come from; none is shown.");
            return;
        }
        var instance = pool.GetNetworkObject(ExplosionPrefab, new Vector3(point, 0f), 0f);
        if (!instance.Spawn()) return;
        instance.GetComponent<NetworkExplosion>()?.Init(forTeam);
    }
}
