using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>
/// The pickaxe's controller: a head on a handle that hangs from the hand by a hinge, swung by the stick. Whenever
/// the cooldown runs out it draws one of its three abilities at random and shows it on the indicator that trails
/// above the fighter's head; while ready the pickaxe is white and glints, once used it takes the used colour.
/// The head's hits throw bodies harder and wider than the handle's.
/// </summary>
public sealed class PickaxeCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The head's hit throws bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1035f, ImpactRadius = 1.1f;

    /// <summary>The weapon is put this far under the hand when equipped; the hinge pulls it back up.</summary>
    public const float EquipDrop = 2.5f;

    /// <summary>One indicator per ability; only the drawn one shows.</summary>
    public SceneObject?[] indic = new SceneObject?[AbilityCount];

    /// <summary>The hinge on the handle's own object.</summary>
    public HingeJoint? hj;

    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>Element 0 the pickaxe, white while ready; element 1 shown only while ready.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    /// <summary>Element 0 the head's contact handler (the stronger blast), element 1 the handle's.</summary>
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    /// <summary>The head's body, steered by the handling force.</summary>
    public Body? Rb;

    public Body? rbManche;

    /// <summary>The marker that trails the fighter's head (it carries the indicators).</summary>
    public suiveur? suiv;

    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
        hj?.Owner.SetParent(Owner.Parent, keepWorldPose: true);
        if (hj != null) hj.ConnectedBody = attachTo;
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        if (colWeap[0]?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        if (hj != null) PutOnHeldLayer(hj.Owner);
        PlaceOnAndActivate(attachTo);
        Owner.Transform.Position -= new Vector3(0f, EquipDrop, 0f);
        foreach (var body in new[] { rbManche, Rb })
            if (body != null) body.Constraints = BodyConstraints.None;
        if (suiv != null)
        {
            suiv.Joueur = player.tete?.Owner.Transform;
            suiv.Owner.SetParent(null, keepWorldPose: true);
        }
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawAbility();
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawAbility();
        TakeDirection();
        if (Flick(AbilityActive))
        {
            if (sp[0] != null) sp[0]!.Color = ColourOf(0);
            sp[1]?.Owner.SetActive(false);
        }
        ApplyHandlingForce(Rb, maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        ActivateAbility(Abilities, ability);
    }

    /// <summary>A new ability at random, and the ready look: white, glinting, the drawn ability's indicator alone.</summary>
    private void DrawAbility()
    {
        ChooseRandomAbility(AbilityCount);
        if (sp[0] != null) sp[0]!.Color = Color.White;
        sp[1]?.Owner.SetActive(true);
        for (var i = 0; i < indic.Length; i++) indic[i]?.SetActive(i == AbilityActive);
    }
}
