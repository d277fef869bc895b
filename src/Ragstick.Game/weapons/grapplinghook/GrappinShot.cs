using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.GrapplingHook;

/// <summary>
/// The hook's throw, on the launched hook: thrown along the aim trailing a rope; where it touches something it
/// can hold it stops and the fighter's hand is drawn along the rope for 30 steps (10 on a weapon), then the hook
/// flies back and is stowed once the rope is short. A hook that holds nothing within 60 steps, or touches a
/// non-stick surface or the hazard layer, is stowed at once; it never holds on a lethal surface. Every stow
/// ends the launcher's cooldown. A hook whose fighter died (its launcher switched off) is stowed at once.
/// </summary>
public sealed class GrappinShot : WeaponAbility
{
    /// <summary>Steps a hook flies before it is stowed unless it holds.</summary>
    public const int FlightSteps = 60;

    /// <summary>Steps the hand is drawn before the hook flies back: on anything, on a weapon.</summary>
    public const int PullSteps = 30, PullStepsOnWeapon = 10;

    /// <summary>The rope's squared length under which a holding hook is stowed.</summary>
    public const float StowSquaredLength = 4f;

    /// <summary>Bounds of the squared rope length as a speed factor: the pull, the return.</summary>
    public const float MaxPullFactor = 3f, MaxReturnFactor = 2f;

    public const float ThrowFactor = 1.2f;

    /// <summary>The rope's depth, behind the fighters.</summary>
    public const float RopeDepth = -2f;

    /// <summary>The launched hook's mass, drag and fall in flight, and how it sits still while it holds.</summary>
    public const float HookMass = 0.1f, FlightDrag = 0.05f, FlightGravity = 2f, HoldMass = 0.5f, HoldDrag = 3.5f;

    public GrappinCont? grappin;
    public Body? rbStaticGrappin;
    public Body? rbShotGrappin;
    public SceneObject? BaseGrappin;
    public LineRenderer? filDuGrappin;
    public float speed;
    public float shootForce;
    public float Distance;
    public Collider? colGrabStatic;
    public SpriteRenderer? spGrabStatic;
    public Collider? colGrabShoot;
    public SpriteRenderer? spGrabShoot;

    /// <summary>The hook is stowed and can be thrown.</summary>
    public bool isGrab = true;

    public int timeGrab;
    public int timeReturnGrab;
    public AudioClip? LaunchGrab;
    public AudioClip? ImpactGrab;

    /// <summary>The hook holds on to something.</summary>
    public bool Contact;

    /// <summary>The hook is flying back.</summary>
    public bool BGrabReturn;

    /// <summary>The rope's object: the launched hook's first child.</summary>
    private SceneObject? Rope => filDuGrappin?.Owner;

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation())
        {
            // The hook flies on its own from now on, beside its fighter's parts rather than under the launcher.
            Owner.SetParent(grappin?.Owner.Parent);
            Owner.SetActive(true);
            if (rbStaticGrappin != null) Owner.GetComponent<EFFECT_CLASS>()?.Init(rbStaticGrappin, player, TeamAbi);
            filDuGrappin = Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponent<LineRenderer>() : null;
        }
        if (isGrab)
        {
            timeGrab = FlightSteps;
            prepareShot();
            rbShotGrappin?.AddForce(PowerHit * shootForce * ThrowFactor, ForceMode.Impulse);
        }
        isGrab = false;
        PlayOnce(LaunchGrab);
    }

    /// <summary>The hook leaves the launcher: the resting hook is hidden and the launched one put in its place, free to fly.</summary>
    public void prepareShot()
    {
        SetResting(false);
        Rope?.SetActive(false);
        var angle = MathF.Atan2(PowerHit.Y, PowerHit.X);
        if (rbShotGrappin is { } hook)
        {
            hook.Constraints = BodyConstraints.FreezeAll;
            hook.Drag = 0f;
            hook.AngularDrag = 1f;
            hook.GravityScale = FlightGravity;
            hook.Mass = HookMass;
            hook.Drag = FlightDrag;
        }
        isGrab = true;
        timeReturnGrab = -2;
        RopeAtHook();
        if (rbShotGrappin is { } shot)
        {
            shot.Constraints = BodyConstraints.FreezeRotation;
            SetLaunched(true);
            var rest = rbStaticGrappin?.Owner.Transform ?? Transform;
            shot.Teleport(rest.Position2D, angle * WeaponCycle.DegreesPerRadian - 90f);
            shot.Velocity = Vector2.Zero;
            shot.AngularVelocity = 0f;
        }
        Rope?.SetActive(true);
        BGrabReturn = false;
    }

    /// <summary>The stow: the resting hook shows again, the launched one stops where it is, unseen, and waits on the launched layer.</summary>
    public void resetGrab()
    {
        timeGrab = -2;
        timeReturnGrab = -2;
        SetResting(true);
        if (rbShotGrappin is { } hook)
        {
            hook.Mass = HookMass;
            hook.Drag = FlightDrag;
            hook.Constraints = BodyConstraints.FreezeAll;
        }
        SetLaunched(false);
        RopeAtHook();
        Rope?.SetActive(false);
        isGrab = true;
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        Contact = false;
        BGrabReturn = false;
    }

    private void SetResting(bool on)
    {
        if (colGrabStatic != null) colGrabStatic.Enabled = on;
        if (spGrabStatic != null) spGrabStatic.Enabled = on;
    }

    private void SetLaunched(bool on)
    {
        if (colGrabShoot != null) colGrabShoot.Enabled = on;
        if (spGrabShoot != null) spGrabShoot.Enabled = on;
    }

    private void RopeAtHook()
    {
        if (filDuGrappin == null) return;
        var at = new Vector3(Transform.Position2D, RopeDepth);
        filDuGrappin.SetPosition(0, at);
        filDuGrappin.SetPosition(1, at);
    }

    /// <summary>Stows the hook and lets the launcher fire again at once.</summary>
    private void Stow()
    {
        resetGrab();
        if (grappin != null) grappin.TimeAbilityActive = 0;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>What a contact of the hook does: hold where it may, and stow on a non-stick surface or the hazard layer.</summary>
    public void Touched(SceneObject other)
    {
        if (isGrab) return;
        if (!Contact && CanHold(other))
        {
            timeGrab = -2;
            timeReturnGrab = PullSteps;
            if (rbShotGrappin != null) rbShotGrappin.Velocity = Vector2.Zero;
            RopeAtHook();
            Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
            Contact = true;
            if (rbShotGrappin is { } hook)
            {
                hook.GravityScale = 0f;
                hook.Mass = HoldMass;
                hook.Drag = HoldDrag;
            }
            if (other.Tag == Tags.Weapon) timeReturnGrab = PullStepsOnWeapon;
            else if (other.Tag is Tags.Obstacle or Tags.Platform or Tags.Ground) PlayOnce(ImpactGrab);
        }
        if (other.Tag == Tags.NonStick || other.Layer == PhysicsLayers.Hazard) Stow();
    }

    /// <summary>
    /// What the hook holds on to: never a lethal surface nor anything on the hazard layer; a fighter's body; a
    /// solid map surface or a weapon by its tag; anything on the movable layer. A fixed map object holds it only
    /// by its surface tag, so an untagged one (a limit, a zone) lets it fly on.
    /// </summary>
    public static bool CanHold(SceneObject other)
    {
        if (other.GetComponent<endgame>() != null || other.GetComponentInParent<endgame>() != null) return false;
        if (other.Layer == PhysicsLayers.Hazard) return false;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0) return true;
        if (other.Tag is Tags.Obstacle or Tags.Platform or Tags.Ground or Tags.Weapon) return true;
        return other.Layer == PhysicsLayers.Movable;
    }

    protected override void OnStep()
    {
        if (grappin == null) return;
        if (!grappin.Enabled)
        {
            if (!isGrab || Contact) Stow();
            return;
        }
        var hand = grappin.rbAttached;
        var rope = BaseGrappin?.Transform.Position ?? Vector3.Zero;
        Distance = (rope - Transform.Position).LengthSquared();
        if (Contact && hand != null)
        {
            var toHand = hand.Position - Transform.Position2D;
            var u = toHand.Length() > 0.00001f ? Vector2.Normalize(toHand) : Vector2.Zero;
            hand.MovePosition(hand.Position + u * speed * Math.Clamp(Distance, 1f, MaxPullFactor) * WeaponCycle.Step);
            if (Distance < StowSquaredLength)
            {
                Stow();
                return;
            }
        }
        if (BGrabReturn && hand != null && rbShotGrappin is { } hook)
            hook.MovePosition(hook.Position + (hand.Position - hook.Position) * Math.Clamp(Distance, 1f, MaxReturnFactor) * WeaponCycle.Step);
        if (timeGrab > 0 && --timeGrab == 0)
        {
            Stow();
            return;
        }
        if (timeReturnGrab >= 1 && --timeReturnGrab == 0) BGrabReturn = true;
    }

    protected override void OnLateFrame()
    {
        if (filDuGrappin == null || BaseGrappin == null) return;
        filDuGrappin.SetPosition(0, new Vector3(Transform.Position2D, RopeDepth));
        filDuGrappin.SetPosition(1, new Vector3(BaseGrappin.Transform.Position2D, RopeDepth));
    }
}
