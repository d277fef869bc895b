using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IceCream;

/// <summary>
/// The ice cream's controller: a cone hinged in one hand and swung by the stick, with one ability. Its scoop is
/// the indicator: the ready colour while the ability is ready, white while it cools down.
/// </summary>
public sealed class IceCreamCont : WeaponController
{
    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The scoop's picture, which is also the indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public float maniment;
    public Body? rbIceCream;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities([DashAttack]);
    }

    protected override void OnStart()
    {
        StartCycle();
        PaintReady(sp);
    }

    protected override void OnStep()
    {
        if (CountDown()) PaintReady(sp);
        ApplyHandlingForce(rbIceCream, maniment);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        ActivateAbility(DashAttack, ability);
    }
}
