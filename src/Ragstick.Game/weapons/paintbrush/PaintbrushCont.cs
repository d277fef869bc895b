using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>
/// The paintbrush's controller: a brush head on a handle hinged in one hand, dragged by the stick. Its one
/// ability throws a drop of ink; while it is ready, paint shows on the brush in the ready colour. The brush
/// is never mirrored.
/// </summary>
public sealed class PaintbrushCont : WeaponController
{
    /// <summary>The indicator while the cooldown runs.</summary>
    public static readonly Color UsedColour = Color.White;

    public const float SizeDelay = 0.1f;

    /// <summary>The hinge on the handle, in the hand.</summary>
    public HingeJoint? hj;

    public ABILITY_CLASS? InkAttack;

    /// <summary>The paint on the brush, shown while the ability is ready.</summary>
    public ParticleSystem? sp;

    public SpriteRenderer? spIndic;
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public Body? Rb;
    public Body? rbManche;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        numTeam = team;
        if (hj != null)
        {
            hj.Owner.SetParent(Owner.Parent, keepWorldPose: true);
            hj.ConnectedBody = attachTo;
        }
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        if (rbManche != null) PutOnHeldLayer(rbManche.Owner);
        if (hj != null) hj.Owner.Transform.Position = attachTo.Owner.Transform.Position;
        PlaceOnAndActivate(attachTo);
        PrepareAbilities(InkAttack);
        ShowReady();
        Schedule(size, SizeDelay);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) ShowReady();
        ApplyHandlingForce(Rb, maniement);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        sp?.Owner.SetActive(false);
        if (spIndic != null) spIndic.Color = UsedColour;
        ActivateAbility(InkAttack, ability);
    }

    /// <summary>Gives the handle the brush's size (the equip may have resized the brush).</summary>
    public void size()
    {
        if (rbManche != null) rbManche.Owner.Transform.LocalScale = Transform.LocalScale;
    }

    private void ShowReady()
    {
        var colour = ReadyColourByAbility;
        if (spIndic != null) spIndic.Color = colour;
        if (sp == null) return;
        sp.StartColor = colour;
        sp.Owner.SetActive(true);
    }
}
