using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Arena.Weapons.Hammer;

/// <summary>
/// The arena hammer: a heavy head on a handle hinged to the fighter's hand, pulled toward the stick every step, harder
/// the further it points away. The flick fires the spin (<see cref="S_WeaponAbilityHammerRotation"/>); a fighter or a
/// weapon the spinning head strikes is dragged along the hammer's motion in the next step. Not ready for its first
/// 100 steps; an indicator on the head fills over the cooldown.
/// </summary>
public sealed class S_WeaponHammer : S_Weapon
{
    public const int StartReadySteps = 100;
    public const float ForcePerDegree = 20f;

    /// <summary>The first striking part's hit push, and its reach.</summary>
    public const float HitForce = 1035f, HitRadius = 1.1f;

    /// <summary>Where a struck fighter is dragged: a body hit weighs the three offsets alike, a weapon hit follows the swing.</summary>
    public const float BodyDrag = 0.9f, WeaponDragAway = 0.5f, WeaponDragHead = 0.5f, WeaponDragSwing = 4.5f;

    public static readonly ArenaIndicator IndicatorBar = new(1.13649f, 1.0231f, 1.0231f);
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public SO_WeaponData WeaponData = new();
    public SO_ColorScheme teamColorsIndic = new();
    public HingeJoint? hj;
    public Body? rbHead;
    public Body? rbHandle;
    public S_WeaponAbilityHammerRotation? rotationAttack;
    public S_CollisionWeapon[] weaponCollisions = [];
    public SpriteRenderer? sp;
    public float handling = 700f;

    /// <summary>Where the hinge holds the hand, in the hand's frame.</summary>
    public Vector2 handAnchor;

    public S_PlayerMovement? movement;
    public int team;
    public int readySteps;
    public bool hitWasBody;
    public bool hitPending;
    public ArenaFlick flick;
    public float aimAngle;
    public int cooldown;
    public int cooldownTotal;
    public Body? attachBody;
    public Vector2 lastHeadVelocity;
    public Vector2 aimDirection;
    public S_PlayerController? hitPlayer;

    private Collider[] colliders = [];

    public int PartEquipped { get; private set; }
    public override WeaponKind Type => WeaponKind.Hammer;
    public override IReadOnlyList<Body> Rigidbodies => rbHead != null && rbHandle != null ? [rbHead, rbHandle] : [];
    public override IReadOnlyList<Collider> Colliders => colliders;
    public bool Spinning => rotationAttack is { Enabled: true };

    public override void InitWeapon(S_PlayerController controller, Body attach, int teamIndex, int part)
    {
        team = teamIndex;
        movement = controller.Movement;
        if (rotationAttack != null) rotationAttack.PlayerMovement = movement;
        attachBody = attach;
        PartEquipped = part;
        colliders = [.. Owner.GetComponentsInChildren<Collider>(includeInactive: true)];
        readySteps = StartReadySteps;
        if (movement != null) MarkEquippedPart(part, movement);
        SetTeamLayer(teamIndex);
        ArenaGrip.Hold(hj, attach, handAnchor);
        if (rbHandle != null)
        {
            rbHandle.Constraints = BodyConstraints.None;
            rbHandle.Owner.Layer = Owner.Layer;
            // The handle's body moves its own object, which must not hang under the head's.
            rbHandle.Owner.SetParent(Owner.Parent, keepWorldPose: true);
        }
        if (rbHead != null) rbHead.Constraints = BodyConstraints.None;
        if (movement == null) return;
        foreach (var part0 in weaponCollisions) part0.Init(movement, team, createHitEffect: true, searchParentBody: false);
        if (weaponCollisions.Length > 0 && weaponCollisions[0].CollisionPointEffector is { } push)
        {
            push.ForceMagnitude = HitForce;
            if (push.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = HitRadius;
        }
    }

    public override void ActivateAbility()
    {
        if (movement == null || rotationAttack == null) return;
        rotationAttack.Activate(WeaponData.ActiveDuration[0], movement, Type, team);
        cooldown = cooldownTotal = WeaponData.Cooldown[0];
        if (sp != null) sp.Color = UsedColour;
    }

    protected override void OnStep()
    {
        readySteps -= 1;
        cooldown -= 1;
        IndicatorBar.Fill(sp, cooldown, cooldownTotal, teamColorsIndic.At(team));
        if (movement == null) return;
        aimDirection = movement.Direction;
        if (!Spinning && rbHead != null && rbHandle != null)
        {
            aimAngle = MathX.AngleBetween(Transform.Position2D - rbHandle.Position, aimDirection);
            rbHead.AddForce(aimDirection * (aimAngle * ForcePerDegree + handling) * Time.FixedDeltaTime);
        }
        if (hitPending) Drag();
        else if (rbHead != null) lastHeadVelocity = rbHead.Velocity;
        if (flick.Fires(aimDirection.LengthSquared(), cooldown <= 0 && readySteps <= 0, movement.JoystickTouch)) ActivateAbility();
    }

    /// <summary>Moves the struck fighter along the hammer, once.</summary>
    private void Drag()
    {
        hitPending = false;
        if (hitPlayer?.Body is not { } struck || hitPlayer.Movement is not { } theirs || movement?.AdvanceBodyRb is not { } own || rbHandle == null) return;
        var p = struck.Position;
        var n = MathX.NormalizedOrZero(p - own.Position);
        var d = Transform.Position2D - rbHandle.Position;
        var v = MathX.NormalizedOrZero(lastHeadVelocity);
        theirs.MoveBody(hitWasBody ? p + BodyDrag * (n + d + v) : p + WeaponDragAway * n + WeaponDragHead * d + WeaponDragSwing * v);
    }

    protected override void OnCollisionEnter(Collision contact) => SpinContact(contact.Object);

    /// <summary>While spinning: a fighter's body, or a weapon a fighter holds, is dragged in the next step.</summary>
    public void SpinContact(SceneObject other)
    {
        if (!Spinning) return;
        if (PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0)
        {
            hitPending = true;
            hitPlayer = other.GetComponentInParent<S_PlayerController>();
            hitWasBody = true;
        }
        else if (other.CompareTag(Tags.Weapon) && other.GetComponentInParent<S_PlayerController>() is { } holder)
        {
            hitPlayer = holder;
            hitPending = true;
            hitWasBody = false;
        }
    }
}
