using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Online.Weapons.Grapple;

/// <summary>
/// The grappling hook's hook and its throw, run by its owner: thrown along the last stick direction, it grips a
/// surface, a weapon or a fighter and drags the hand towards itself, then is reeled back (after 30 steps, 10 on a
/// weapon) and comes home once the hand is within 2 units; a hook that grips nothing comes home after 60 steps, and
/// one that meets a hook-repelling surface at once. It never grips a death zone. Every return clears the cooldown;
/// every peer is told of the launch, the return and the grip's sound.
/// </summary>
public sealed class NetworkAbilityGrappleLaunch : NetworkAbilityBase
{
    /// <summary>Steps a hook flies before it comes home unless it grips.</summary>
    public const int FlightSteps = 60;

    /// <summary>Steps from the grip to the reeling: on anything, on a weapon.</summary>
    public const int HoldSteps = 30, HoldStepsOnWeapon = 10;

    /// <summary>A gripping hook comes home once its squared distance to its base is below this.</summary>
    public const float RecallDistanceSq = 4f;

    /// <summary>The squared distance's bounds as a speed factor: of the pull, of the reeling.</summary>
    public const float MaxPullFactor = 3f, MaxReelFactor = 2f;

    /// <summary>The throw's impulse per unit of aim and of <see cref="ShootForce"/>.</summary>
    public const float ThrowShare = 1.2f;

    /// <summary>The hook's mass and damping in flight and at home, and while it grips.</summary>
    public const float FlightMass = 0.1f, FlightDamping = 0.05f, FlightAngularDamping = 1f, FlightGravity = 2f;
    public const float GripMass = 0.5f, GripDamping = 3.5f;

    /// <summary>The rope's depth, behind the fighters.</summary>
    public const float RopeDepth = -2f;

    /// <summary>A count that is off.</summary>
    public const int Off = -2;

    /// <summary>Hand and hook closer than this have no direction.</summary>
    private const float SameSpot = 0.00001f;

    private const byte ActivateFillClientRpcId = 1;
    private const byte ActivateFillServerRpcId = 2;
    private const byte RetreiveGrappleClientRpcId = 3;
    private const byte RetreiveGrappleServerRpcId = 4;
    private const byte SetGrappleAbilityTimerClientRpcId = 5;
    private const byte SetGrappleAbilityTimerServerRpcId = 6;
    private const byte PlayGrappleImpactSoundClientRpcId = 7;
    private const byte PlayGrappleImpactSoundServerRpcId = 8;

    /// <summary>The pull's speed factor and the throw's impulse factor.</summary>
    public float Speed, ShootForce;

    /// <summary>On the host: how far from its copy of the gun a client's hook may be said to leave or come home.</summary>
    public float LaunchReach;

    public NetworkWeaponGrapple? Grapple;

    /// <summary>Where the hook rests on the gun; the body it rides on; its collider there.</summary>
    public SceneObject? GrappleBase;
    public Body? GrappleBaseRigidbody;
    public Collider? GrappleBaseCollider;

    public Body? GrappleShotRigidbody;
    public Collider? GrappleShotCollider;
    public LineRenderer? GrappleLine;
    public SpriteRenderer? GrappleSprite, GrappleShotSprite;

    private bool launched;
    private bool gripped;
    private bool reeling;
    private int flightSteps = Off;
    private int holdSteps = Off;
    private float hookDistanceSq;

    // On the host, for a client's hook: the launch it showed, the return whose cooldown clearing may follow, the grip's sound.
    private bool launchedOnHost;
    // On the host: the frame a client's launch was last taken in. A return (and the clearing after it) arriving in
    // that same frame is held and taken at the next frame, so launch, return, clearing and launch never cycle in one.
    private long launchFrame = -1;
    private Vector2? heldReturn;
    private bool clearHeld;
    private bool clearPermitted;
    private bool soundPermitted;

    public bool Launched => launched;
    public bool Gripped => gripped;
    public bool Reeling => reeling;
    public int FlightStepsLeft => flightSteps;
    public int HoldStepsLeft => holdSteps;
    public float HookDistanceSq => hookDistanceSq;

    /// <summary>On the host: a client's hook is out, as its calls tell.</summary>
    public bool LaunchedOnHost => launchedOnHost;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ActivateFillClientRpcId, (ref NetReader a) => ShowLaunch(a.ReadFloat(), a.ReadFloat()), NetArg.Float, NetArg.Float);
        RegisterServerRpc(ActivateFillServerRpcId, OnActivateFillServerRpc, NetArg.Float, NetArg.Float);
        RegisterClientRpc(RetreiveGrappleClientRpcId, (ref NetReader a) => ResetHook(a.ReadFloat(), a.ReadFloat()), NetArg.Float, NetArg.Float);
        RegisterServerRpc(RetreiveGrappleServerRpcId, OnRetreiveGrappleServerRpc, NetArg.Float, NetArg.Float);
        RegisterClientRpc(SetGrappleAbilityTimerClientRpcId, (ref NetReader _) => ClearCooldown());
        RegisterServerRpc(SetGrappleAbilityTimerServerRpcId, OnSetGrappleAbilityTimerServerRpc);
        RegisterClientRpc(PlayGrappleImpactSoundClientRpcId, (ref NetReader _) => PlayImpactSound());
        RegisterServerRpc(PlayGrappleImpactSoundServerRpcId, OnPlayGrappleImpactSoundServerRpc);
    }

    /// <summary>On every peer, from the weapon's equip: the hook waits on its team's launched layer; on the owner it rides its base.</summary>
    public void Init()
    {
        if (Grapple != null) Owner.Layer = TeamLayers.HeldToLaunched(Grapple.Owner.Layer);
        if (IsOwner && GrappleShotRigidbody != null) GrappleShotRigidbody.BodyType = BodyType.Kinematic;
    }

    /// <summary>On the owner: the hook is thrown along the movement's last stick direction.</summary>
    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        if (IsOwner) LaunchHook(movement.DirPower);
    }

    private void LaunchHook(Vector2 aim)
    {
        if (GrappleShotRigidbody is not { } hook) return;
        launched = true;
        if (GrappleBaseCollider != null) GrappleBaseCollider.Enabled = false;
        ShowShot(true);
        reeling = false;
        flightSteps = FlightSteps;
        holdSteps = Off;
        hook.BodyType = BodyType.Dynamic;
        hook.AngularDrag = FlightAngularDamping;
        hook.GravityScale = FlightGravity;
        hook.Mass = FlightMass;
        hook.Drag = FlightDamping;
        if (GrappleShotCollider != null) GrappleShotCollider.Enabled = true;
        hook.Velocity = Vector2.Zero;
        hook.AddForce(aim * (ShootForce * ThrowShare), ForceMode.Impulse);
        hook.Constraints = BodyConstraints.FreezeRotation;
        var at = hook.Position;
        ActAndTell(ActivateFillClientRpcId, ActivateFillServerRpcId, Point(at), () => ShowLaunch(at.X, at.Y));
    }

    private NetWriter Point(Vector2 at)
    {
        var args = CallArguments();
        args.WriteFloat(at.X);
        args.WriteFloat(at.Y);
        return args;
    }

    /// <summary>On every peer: the rope leaves from (<paramref name="x"/>, <paramref name="y"/>) and the flying hook shows.</summary>
    private void ShowLaunch(float x, float y)
    {
        SetRope(x, y, visible: true);
        NetworkAudioManager.Instance?.PlayGrappleLaunchSound();
        ShowShot(true);
    }

    private void ShowShot(bool flying)
    {
        if (GrappleSprite != null) GrappleSprite.Enabled = !flying;
        if (GrappleShotSprite != null) GrappleShotSprite.Enabled = flying;
    }

    private void SetRope(float x, float y, bool visible)
    {
        if (GrappleLine == null) return;
        var point = new Vector3(x, y, RopeDepth);
        GrappleLine.SetPosition(0, point);
        GrappleLine.SetPosition(1, point);
        GrappleLine.Enabled = visible;
    }

    // A client's launch: only while the host's copy of the gun is ready, which then starts its cooldown, and at most one
    // a host frame; the rope starts near where the host sees the gun.
    private bool OnActivateFillServerRpc(ref NetReader args, ulong sender)
    {
        var at = NearBase(new Vector2(args.ReadFloat(), args.ReadFloat()));
        if (Grapple is not { WeaponData: { } data } grapple || !grapple.ReadyOnHost() || Time.FrameCount == launchFrame) return false;
        launchFrame = Time.FrameCount;
        grapple.TimeAbilityActive = data.Cooldown[0];
        launchedOnHost = true;
        soundPermitted = true;
        clearPermitted = false;
        ShowLaunch(at.X, at.Y);
        return true;
    }

    // A client's return: once for each launch the host showed; one in the launch's own frame is held for the next frame.
    // Its cooldown clearing may follow.
    private bool OnRetreiveGrappleServerRpc(ref NetReader args, ulong sender)
    {
        var at = NearBase(new Vector2(args.ReadFloat(), args.ReadFloat()));
        if (!launchedOnHost || heldReturn != null) return false;
        if (Time.FrameCount == launchFrame) heldReturn = at;
        else TakeReturn(at);
        return true;
    }

    private void TakeReturn(Vector2 at)
    {
        launchedOnHost = false;
        clearPermitted = true;
        ResetHook(at.X, at.Y);
    }

    // A client's cooldown clearing: once for each return the host took, or held with the return it follows.
    private bool OnSetGrappleAbilityTimerServerRpc(ref NetReader args, ulong sender)
    {
        if (heldReturn == null || clearHeld) return TakeClear();
        clearHeld = true;
        return true;
    }

    private bool TakeClear()
    {
        if (!clearPermitted) return false;
        clearPermitted = false;
        ClearCooldown();
        return true;
    }

    // A client's grip sound: once for each launch the host showed, while the hook is out and not yet said home.
    private bool OnPlayGrappleImpactSoundServerRpc(ref NetReader args, ulong sender)
    {
        if (!launchedOnHost || heldReturn != null || !soundPermitted) return false;
        soundPermitted = false;
        PlayImpactSound();
        return true;
    }

    private Vector2 NearBase(Vector2 at)
    {
        var from = GrappleBase?.Transform.Position2D ?? at;
        var offset = at - from;
        return offset.Length() > LaunchReach ? from + Vector2.Normalize(offset) * LaunchReach : at;
    }

    private void ClearCooldown()
    {
        if (Grapple != null) Grapple.TimeAbilityActive = 0;
    }

    private static void PlayImpactSound() => NetworkAudioManager.Instance?.PlayGrappleImpactSound();

    // Before this frame's calls: a return held from the launch's frame is taken, then the clearing held after it.
    protected override void OnFrame()
    {
        if (heldReturn is not { } at) return;
        heldReturn = null;
        TakeReturn(at);
        if (!clearHeld) return;
        clearHeld = false;
        TakeClear();
    }

    protected override void OnLateFrame()
    {
        if (GrappleLine == null || GrappleBase == null) return;
        var hook = Transform.Position;
        var home = GrappleBase.Transform.Position;
        GrappleLine.SetPosition(0, new Vector3(hook.X, hook.Y, RopeDepth));
        GrappleLine.SetPosition(1, new Vector3(home.X, home.Y, RopeDepth));
    }

    protected override void OnStep()
    {
        if (!IsOwner || GrappleShotRigidbody is not { } hook || GrappleBaseRigidbody is not { } home || GrappleBase == null) return;
        if (!launched)
        {
            hook.MovePosition(GrappleBase.Transform.Position2D);
            hook.MoveRotation(home.Rotation);
            return;
        }
        hookDistanceSq = Vector2.DistanceSquared(GrappleBase.Transform.Position2D, hook.Position);
        var d = Time.FixedDeltaTime;
        if (gripped && Grapple?.RbAttached is { } hand)
        {
            var way = hook.Position - hand.Position;
            var direction = way.Length() > SameSpot ? Vector2.Normalize(way) : Vector2.Zero;
            hand.MovePosition(hand.Position + direction * (d * Speed * Math.Clamp(hookDistanceSq, 1f, MaxPullFactor)));
            if (hookDistanceSq < RecallDistanceSq)
            {
                RecallHook();
                TellCooldownClear();
                return;
            }
        }
        if (reeling && Grapple?.RbAttached is { } reelTo)
            hook.MovePosition(hook.Position + (reelTo.Position - hook.Position) * (d * Math.Clamp(hookDistanceSq, 1f, MaxReelFactor)));
        if (flightSteps > 0 && --flightSteps == 0)
        {
            RecallHook();
            TellCooldownClear();
            return;
        }
        if (holdSteps >= 1 && --holdSteps == 0) reeling = true;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>On the owner, while the hook is out: it met <paramref name="other"/>.</summary>
    internal void Touched(SceneObject other)
    {
        if (!IsOwner || !launched) return;
        if (!gripped && Grips(other)) Grip(other);
        if (other.Tag == Tags.NonStick || other.Layer == PhysicsLayers.Hazard)
        {
            RecallHook();
            TellCooldownClear();
        }
    }

    /// <summary>
    /// What a hook grips: never a death zone; a fighter's body of any team; a scenery surface, a weapon or a loose
    /// object, unless it lies on the hazard layer.
    /// </summary>
    public static bool Grips(SceneObject other)
    {
        if (other.GetComponentInParent<ArenaDeathZone>() != null) return false;
        if (other.Layer == PhysicsLayers.BodyLayer(2) || other.Layer == PhysicsLayers.BodyLayer(3)) return true;
        if (other.Layer == PhysicsLayers.Hazard) return false;
        return NetworkBullet.SceneryTags.Contains(other.Tag) || other.Tag == Tags.Weapon
            || other.Layer == PhysicsLayers.BodyLayer(0) || other.Layer == PhysicsLayers.BodyLayer(1) || other.Layer == PhysicsLayers.Movable;
    }

    private void Grip(SceneObject other)
    {
        var hook = GrappleShotRigidbody!;
        flightSteps = Off;
        holdSteps = HoldSteps;
        hook.Velocity = Vector2.Zero;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        gripped = true;
        hook.GravityScale = 0f;
        hook.Mass = GripMass;
        hook.Drag = GripDamping;
        if (other.Tag == Tags.Weapon) holdSteps = HoldStepsOnWeapon;
        else if (NetworkBullet.SceneryTags.Contains(other.Tag)) TellImpactSound();
    }

    private void TellImpactSound()
    {
        ActAndTell(PlayGrappleImpactSoundClientRpcId, PlayGrappleImpactSoundServerRpcId, PlayImpactSound);
    }

    /// <summary>On the owner: the hook comes home at once and every peer shows it there.</summary>
    private void RecallHook()
    {
        if (GrappleShotRigidbody is not { } hook) return;
        var from = hook.Position;
        hook.BodyType = BodyType.Kinematic;
        hook.Constraints = BodyConstraints.None;
        hook.Mass = FlightMass;
        hook.Drag = FlightDamping;
        if (GrappleShotCollider != null) GrappleShotCollider.Enabled = false;
        if (GrappleShotSprite != null) GrappleShotSprite.Enabled = false;
        if (GrappleBase != null) hook.Teleport(GrappleBase.Transform.Position2D, GrappleBaseRigidbody?.Rotation ?? hook.Rotation);
        hook.Velocity = Vector2.Zero;
        ActAndTell(RetreiveGrappleClientRpcId, RetreiveGrappleServerRpcId, Point(from), () => ResetHook(from.X, from.Y));
    }

    /// <summary>On every peer: the hook is home, its counts off, the rope hidden at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private void ResetHook(float x, float y)
    {
        flightSteps = Off;
        holdSteps = Off;
        if (GrappleBaseCollider != null) GrappleBaseCollider.Enabled = true;
        // A hook that gripped comes back from the held layer; one that did not stays on the launched layer.
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        reeling = launched = gripped = false;
        SetRope(x, y, visible: false);
        ShowShot(false);
    }

    private void TellCooldownClear()
    {
        ActAndTell(SetGrappleAbilityTimerClientRpcId, SetGrappleAbilityTimerServerRpcId, ClearCooldown);
    }
}
