using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>
/// The axe's controller: hinged to one hand and swung by the stick, its indicator shows when the leap and
/// slam (<see cref="AxeExplosion"/>) is ready, and the flick starts it.
/// </summary>
public sealed class AxeCont : WeaponController
{
    public static readonly Color UsedColour = new(0.5f, 0.5f, 0.5f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The ability indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public float maniment;
    public Body? rbAxe;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(DashAttack);
    }

    protected override void OnStart()
    {
        StartCycle();
        if (sp != null) sp.Color = ColourOf(0);
    }

    protected override void OnStep()
    {
        if (CountDown() && sp != null) sp.Color = ColourOf(0);
        ApplyHandlingForce(rbAxe, maniment);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, 0);
    }
}
