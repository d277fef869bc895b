using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>
/// The arm cannon's controller: a cannon worn on a hand that fires a steady stream of shots while the stick is
/// off the centre (no reload) and, on a flick, one of three abilities drawn at random at the start and again
/// each time the cooldown ends. The cannon's colour shows the drawn ability; it is black while cooling down.
/// </summary>
public sealed class ArmCannonCont : WeaponController
{
    public const int AbilityCount = 3;
    public static readonly Color UsedColour = new(0f, 0f, 0f, 1f);

    public ColorSheme? colSch;
    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The ability constant fire calls.</summary>
    public ABILITY_CLASS? ConstantShot;

    public SpriteRenderer? sp;
    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities([.. Abilities, ConstantShot]);
        ShowReadyColour();
    }

    protected override void OnStart()
    {
        StartCycle();
        ChooseRandomAbility(AbilityCount);
        ShowReadyColour();
    }

    protected override void OnStep()
    {
        if (CountDown(constantFire: true))
        {
            ChooseRandomAbility(AbilityCount);
            ShowReadyColour();
        }
        ApplyHandlingForce(Rb, maniement);
        Flick(AbilityActive);
        ConstantFire(ConstantShot);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(Abilities, ability);
    }

    /// <summary>The drawn ability's colour; any other number leaves the cannon as it is.</summary>
    private void ShowReadyColour()
    {
        if (AbilityActive is >= 0 and < AbilityCount) PaintReady(sp, colSch);
    }
}
