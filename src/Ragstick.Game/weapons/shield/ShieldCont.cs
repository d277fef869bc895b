using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// The shield's controller: hinged to a hand or a foot and dragged by the stick, it readies one of its three
/// abilities at random, shows it by the shield's colour, fires it on a flick and is white while it cools down;
/// a new ability is drawn in the step the cooldown ends.
/// </summary>
public sealed class ShieldCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The colour of each ability.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];
    public SpriteRenderer? sp;
    public CollisionWeapon? colWeap;
    public Body? Rb;

    /// <summary>How strongly the stick pulls the shield around its hinge.</summary>
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        if (hj != null && hj.Owner != Owner) hj.Owner.SetParent(Owner.Parent);
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawReadyAbility(AbilityCount, sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawReadyAbility(AbilityCount, sp, colSch);
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        ActivateAbility(Abilities, ability);
    }
}
