using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Arena.Weapons.Sword;

/// <summary>
/// The arena sword: one blade hinged to the fighter's hand. The flick fires the dash
/// (<see cref="S_WeaponAbilitySwordDash"/>); not ready for its first 100 steps; an indicator along the blade fills over
/// the cooldown and shows the team's colour exactly when it is over.
/// </summary>
public sealed class S_WeaponSword : S_Weapon
{
    public const int StartReadySteps = 100;

    public static readonly ArenaIndicator IndicatorBar = new(1.259323f, 0.5378f, 1.1267f);
    public static readonly Color UsedColour = new(0.9f, 0.9f, 0.9f, 1f);

    public SO_WeaponData WeaponData = new();
    public HingeJoint? HingeJoint;
    public S_WeaponAbilitySwordDash? DashAttack;
    public S_CollisionWeapon? CollisionWeapon;
    public SpriteRenderer? Sprite;
    public SpriteRenderer? TeamSprite;
    public SO_ColorScheme TeamColors = new();
    public SO_ColorScheme TeamColorsIndic = new();

    /// <summary>Where the hinge holds the hand, in the hand's frame.</summary>
    public System.Numerics.Vector2 handAnchor;

    public S_PlayerMovement? movement;
    public int team;
    public int readySteps;
    public bool initialised;
    public ArenaFlick flick;
    public int cooldown;
    public int cooldownTotal;
    public System.Numerics.Vector2 aimDirection;
    public Body? body;

    private Collider[] colliders = [];

    public override WeaponKind Type => WeaponKind.Sword;
    public override IReadOnlyList<Body> Rigidbodies => body != null ? [body] : [];
    public override IReadOnlyList<Collider> Colliders => colliders;

    public override void InitWeapon(S_PlayerController controller, Body attach, int teamIndex, int part)
    {
        readySteps = StartReadySteps;
        movement = controller.Movement;
        team = teamIndex;
        body = GetComponent<Body>();
        colliders = [.. Owner.GetComponentsInChildren<Collider>(includeInactive: true)];
        if (movement != null) MarkEquippedPart(part, movement);
        ArenaGrip.Hold(HingeJoint, attach, handAnchor);
        SetTeamLayer(teamIndex);
        if (movement != null) CollisionWeapon?.Init(movement, team, createHitEffect: true, searchParentBody: false);
        if (Sprite != null) Sprite.Color = TeamColorsIndic.At(team);
        if (TeamSprite != null) TeamSprite.Color = TeamColors.At(team);
        initialised = true;
    }

    public override void ActivateAbility()
    {
        if (movement == null || DashAttack == null) return;
        DashAttack.Activate(WeaponData.ActiveDuration[0], movement, Type, team);
        cooldown = cooldownTotal = WeaponData.Cooldown[0];
        if (Sprite != null) Sprite.Color = UsedColour;
    }

    /// <summary>The body follows the physics again.</summary>
    public void SetDynamic()
    {
        if (body == null) return;
        body.BodyType = BodyType.Dynamic;
        body.Simulated = true;
    }

    /// <summary>The body is held out of the physics.</summary>
    public void SetKinematic()
    {
        if (body == null) return;
        body.BodyType = BodyType.Kinematic;
        body.Simulated = false;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        cooldown -= 1;
        readySteps -= 1;
        IndicatorBar.Fill(Sprite, cooldown, cooldownTotal, TeamColorsIndic.At(team));
        if (movement == null) return;
        aimDirection = movement.Direction;
        if (flick.Fires(aimDirection.LengthSquared(), cooldown <= 0 && readySteps <= 0, movement.JoystickTouch)) ActivateAbility();
    }
}
