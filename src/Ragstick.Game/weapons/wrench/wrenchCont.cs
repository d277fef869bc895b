using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>
/// The wrench's controller: a head on a handle hinged in one hand and swung by the stick, with one ability, the
/// turret throw. Its jaw shows the team's colour while ready and white while it cools down.
/// </summary>
public sealed class wrenchCont : WeaponController
{
    public const float SizeDelay = 0.1f;

    /// <summary>The handle's hinge in the hand.</summary>
    public HingeJoint? hj;

    /// <summary>The hinge between the head and the handle.</summary>
    public HingeJoint? hjManche;

    public ABILITY_CLASS? DashAttack;

    /// <summary>The jaw, tinted by team, and the handle.</summary>
    public SpriteRenderer? sp, spManche;

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    /// <summary>The head, which the stick swings, and the handle.</summary>
    public Body? Rb, rbManche;

    public float maniment;
    public ColorSheme? colTeamIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(DashAttack);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        if (rbManche?.Owner is { } handle && handle != Owner) handle.Layer = Owner.Layer;
        PlaceOnAndActivate(attachTo);
        // The handle carries the hand's hinge and moves its own object beside the head's.
        if (hj?.Owner is { } hinged && hinged != Owner) hinged.SetParent(Owner.Parent, keepWorldPose: true);
        Schedule(size, SizeDelay);
    }

    /// <summary>The handle takes the head's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbManche?.Owner is { } handle) handle.Transform.LocalScale = Owner.Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        ShowTeam();
    }

    protected override void OnStep()
    {
        if (CountDown()) ShowTeam();
        TakeDirection();
        ApplyHandlingForce(Rb, maniment);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        ActivateAbility(DashAttack, ability);
        if (sp != null) sp.Color = Color.White;
    }

    private void ShowTeam()
    {
        if (sp != null && colTeamIndic != null) sp.Color = colTeamIndic.At(numTeam);
    }
}
