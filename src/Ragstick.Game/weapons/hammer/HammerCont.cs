using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hammer;

/// <summary>
/// The hammer's controller: a heavy head on a handle hinged to one hand. The stick pulls the head harder the
/// further it points away from the head's side, a gauge on the head fills up over the cooldown, and the flick
/// starts the spin (<see cref="HammerRotation"/>). A fighter the spinning head touches, by its body or by the
/// weapon it holds, is dragged next to the hammer in the following physics step.
/// </summary>
public sealed class HammerCont : WeaponController
{
    /// <summary>Handling force added per degree between the head and the stick.</summary>
    public const float ForcePerDegree = 20f;

    /// <summary>Below this product of lengths the head and the stick make no angle.</summary>
    public const float AngleEpsilon = 1e-15f;

    /// <summary>The head's hit throws bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1035f, ImpactRadius = 1.1f;

    /// <summary>The full gauge's height and its top, in the gauge's own frame, and its depth in front of the head.</summary>
    public const float GaugeHeight = 1.13649f, GaugeTop = 1.0231f, GaugeDepth = -4.165527f;

    /// <summary>Where a dragged fighter goes: body contacts weigh the three offsets alike; weapon contacts follow the swing.</summary>
    public const float BodyDragShare = 0.9f, WeaponDragAway = 0.5f, WeaponDragHead = 0.5f, WeaponDragSwing = 4.5f;

    /// <summary>Distances up to this count as none when normalising.</summary>
    public const float NormaliseEpsilon = 0.00001f;

    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? RotationAttack;

    /// <summary>The gauge.</summary>
    public SpriteRenderer? sp;

    /// <summary>The head's and the handle's contact handlers.</summary>
    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();

    /// <summary>The head.</summary>
    public Body? Rb;

    /// <summary>The handle.</summary>
    public Body? rbManche;

    /// <summary>Degrees between the head (seen from the handle) and the stick, last computed.</summary>
    public float compense;

    /// <summary>A drag is due in the next physics step.</summary>
    public bool frappe;

    public CharHP? corpAutre;

    /// <summary>The pending drag came from a body contact (true) or from a held weapon (false).</summary>
    public bool type;

    /// <summary>The head's velocity, recorded every step without a drag.</summary>
    public Vector2 veloce;

    public float maniement;
    public ColorSheme? colTeamIndic;

    /// <summary>The spin is running.</summary>
    public bool Spinning => RotationAttack is { Enabled: true };

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        var handle = hj?.Owner;
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(RotationAttack);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        if (colWeap.Length > 0 && colWeap[0]?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        if (handle != null && handle != Owner) handle.Layer = Owner.Layer;
        PlaceOnAndActivate(attachTo);
        // The handle hangs beside the head rather than under it, so each body moves its own object; it keeps
        // the place it had on the head.
        if (handle != null && handle != Owner) handle.SetParent(Owner.Parent, keepWorldPose: true);
        if (rbManche != null) rbManche.Constraints = BodyConstraints.None;
        if (Rb != null) Rb.Constraints = BodyConstraints.None;
        if (sp != null && colTeamIndic != null) sp.Color = colTeamIndic.At(numTeam);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        CountDown();
        ShowGauge();
        TakeDirection();
        if (!Spinning) ApplyAngleForce();
        Flick(0);
        if (frappe) Drag();
        else if (Rb != null) veloce = Rb.Velocity;
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(RotationAttack, ability);
    }

    /// <summary>The gauge fills from empty to full over the cooldown and shows the team's colour once it is full.</summary>
    private void ShowGauge()
    {
        if (TimeAbilityActive < 0 || sp == null) return;
        var f = TimeAbilityActiveMax > 0 ? (TimeAbilityActiveMax - TimeAbilityActive) / (float)TimeAbilityActiveMax : 1f;
        var t = sp.Owner.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X, f * GaugeHeight, t.LocalScale.Z);
        t.LocalPosition = new Vector3(0f, GaugeTop - f * GaugeTop, GaugeDepth);
        if (TimeAbilityActive == 0 && colTeamIndic != null) sp.Color = colTeamIndic.At(numTeam);
    }

    private void ApplyAngleForce()
    {
        if (Rb == null || rbManche == null) return;
        compense = AngleDegrees(Rb.Position - rbManche.Position, direction);
        Rb.AddForce(direction * (compense * ForcePerDegree + maniement) * WeaponCycle.Step);
    }

    /// <summary>The angle in degrees (0 to 180) between two vectors; 0 when either is too short to have one.</summary>
    public static float AngleDegrees(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < AngleEpsilon) return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>Moves the touched fighter next to the hammer, once, and records no velocity this step.</summary>
    private void Drag()
    {
        frappe = false;
        if (corpAutre?.corps is not { } target || Rb == null || rbManche == null || playDir?.AvanceCorps is not { } own) return;
        var g = target.Position;
        var away = Unit(g - own.Position);
        var head = Rb.Position - rbManche.Position;
        var swing = Unit(veloce);
        target.MovePosition(type
            ? g + (away + head + swing) * BodyDragShare
            : g + away * WeaponDragAway + head * WeaponDragHead + swing * WeaponDragSwing);
    }

    private static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > NormaliseEpsilon ? v / length : Vector2.Zero;
    }

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object);

    /// <summary>
    /// The head touched <paramref name="other"/>: during the spin, a fighter's body or the weapon a fighter holds
    /// (not one it launched) marks that fighter for the drag of the next step.
    /// </summary>
    public void Touched(SceneObject other)
    {
        if (!Spinning) return;
        if (ContactThrow.IsFighterBody(other) && other.GetComponentInParent<CharHP>() is { } body)
        {
            corpAutre = body;
            frappe = true;
            type = true;
        }
        if (other.Tag == Tags.Weapon && other.GetComponentInParent<CharHP>() is { } holder
            && other.GetComponent<teleportable>() is not { Enabled: true })
        {
            frappe = true;
            corpAutre = holder;
            type = false;
        }
    }
}
