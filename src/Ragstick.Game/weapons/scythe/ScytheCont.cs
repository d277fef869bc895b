using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>
/// The scythe's controller: a blade on a long handle that hangs freely on its hinge in one hand (the stick never
/// drags it; it swings with the hand and its own weight), with one ability. The blade is the indicator: the ready
/// colour while the ability is ready, light grey while it cools down. The hinge and both pictures are mirrored
/// to the side the stick points to, the blade turned over while it points right.
/// </summary>
public sealed class ScytheCont : WeaponController
{
    public static readonly Color UsedColour = new(0.8f, 0.8f, 0.8f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The blade's picture, which is also the indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;

    /// <summary>Kept with the weapon data; the scythe is never steered by it.</summary>
    public float maniment;

    /// <summary>The handle's picture.</summary>
    public SpriteRenderer? spManche;

    /// <summary>Recorded at equip: the hinge anchor's x, and (both) the handle picture's local x.</summary>
    public float posXHj, posSp, posspIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        PutOnHeldLayer();
        if (sp != null) sp.Owner.Layer = Owner.Layer;
        PlaceOnAndActivate(attachTo);
        posXHj = hj?.Anchor.X ?? 0f;
        posSp = posspIndic = spManche?.Owner.Transform.LocalPosition.X ?? 0f;
        PrepareAbilities(DashAttack);
    }

    protected override void OnStart()
    {
        StartCycle();
        PaintReady(sp);
    }

    protected override void OnStep()
    {
        if (CountDown()) PaintReady(sp);
        TakeDirection();
        Mirror();
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, ability);
    }

    /// <summary>The blade turns over while the stick points right; the handle is flipped while it points left.</summary>
    private void Mirror()
    {
        var side = MirrorSide();
        if (side == 0) return;
        MirrorAnchor(hj, posXHj, side);
        MirrorLocalX(sp?.Owner.Transform, posSp, side);
        MirrorLocalX(spManche?.Owner.Transform, posspIndic, side);
        if (sp != null) sp.FlipY = side > 0;
        if (spManche != null) spManche.FlipX = side < 0;
    }
}
