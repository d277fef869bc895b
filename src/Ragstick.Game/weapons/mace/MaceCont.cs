using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>
/// The mace's controller: hinged to a hand or a foot and swung by the stick; its head wears the team's colour and
/// its indicator is grey while the leap and slam (<see cref="MaceAb"/>) cools down, white when it is ready.
/// </summary>
public sealed class MaceCont : WeaponController
{
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;
    public Body? rbMace;
    public float maniment;

    /// <summary>The team colours and the part of the mace that wears them.</summary>
    public ColorSheme? colTeam;

    public SpriteRenderer? spTeam;

    /// <summary>The ready indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(DashAttack);
        if (spTeam != null && colTeam != null) spTeam.Color = colTeam.At(team);
        if (sp != null) sp.Color = Color.White;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown() && sp != null) sp.Color = Color.White;
        ApplyHandlingForce(rbMace, maniment);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, ability);
    }
}
