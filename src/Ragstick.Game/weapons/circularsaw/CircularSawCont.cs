using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.CircularSaw;

/// <summary>
/// The circular saw's controller: a handle hinged to one hand and a blade turned by a motor whose sense follows the
/// side the stick points to. The stick drags the hand, the handle and the blade; the flick makes the saw grow and
/// lets the fighter ride the surfaces it touches (<see cref="CircularSawGrow"/>). The handle shows when it is ready, in the ability's colour.
/// </summary>
public sealed class CircularSawCont : WeaponController
{
    /// <summary>The stick's x beyond which the blade turns the other way.</summary>
    public const float MotorBand = 0.1f;

    /// <summary>The motor's speed, degrees a second, when the stick points right (negated for left).</summary>
    public const float MotorSpeed = 1000f;

    public const float SizeDelay = 0.1f;

    public static readonly Color BladeReadyColour = Color.White;
    public static readonly Color HandleUsedColour = new(0.031f, 0.211f, 0.443f, 1f);
    public static readonly Color BladeGrownColour = new(0f, 1f, 1f, 1f);

    public HingeJoint? hj;

    /// <summary>The blade's motorised hinge.</summary>
    public HingeJoint? hjRot;

    public ABILITY_CLASS? DashAttack;
    public SpriteRenderer? sp;

    /// <summary>The handle's picture, also the ready indicator.</summary>
    public SpriteRenderer? spManche;

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    /// <summary>The blade and the handle.</summary>
    public Body? Rb, rbManche;

    /// <summary>The blade's cutting edges.</summary>
    public BoxCollider[] scie = [];

    public float maniment;

    /// <summary>Steps of surface riding left.</summary>
    public int secondControl;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        if (rbManche != null) PutOnHeldLayer(rbManche.Owner);
        foreach (var edge in scie) PutOnHeldLayer(edge.Owner);
        PlaceOnAndActivate(attachTo);
        // The handle is a body of its own: it leaves the blade's frame for the fighter's.
        hj?.Owner.SetParent(Owner.Parent, keepWorldPose: true);
        Schedule(size, SizeDelay);
    }

    /// <summary>The handle takes the weapon's size, once the equip has settled it.</summary>
    public void size()
    {
        if (hj != null) hj.Owner.Transform.LocalScale = Owner.Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        ShowReady();
    }

    protected override void OnStep()
    {
        if (CountDown()) ShowReady();
        TakeDirection();
        var drag = direction * maniment * WeaponCycle.Step;
        rbAttached?.AddForce(drag);
        rbManche?.AddForce(drag);
        Rb?.AddForce(drag);
        Flick(0);
        var side = MirrorSide(MotorBand);
        if (side == 0 || hjRot == null) return;
        hjRot.Motor = hjRot.Motor with { MotorSpeed = side * MotorSpeed };
        if (sp != null) sp.FlipX = side > 0;
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spManche != null) spManche.Color = HandleUsedColour;
        ActivateAbility(DashAttack, ability);
        if (sp != null) sp.Color = BladeGrownColour;
    }

    private void ShowReady()
    {
        if (sp != null) sp.Color = BladeReadyColour;
        if (spManche != null) spManche.Color = ColourOf(0);
    }
}
