using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.GrapplingHook;

/// <summary>
/// The grappling hook's launcher: welded to one hand, no handling force and no colours; the flick throws the
/// hook (<see cref="GrappinShot"/>), and every stow of the hook ends the cooldown at once.
/// </summary>
public sealed class GrappinCont : WeaponController
{
    public FixedJoint? fj;
    public ABILITY_CLASS? LaunchGrappin;

    /// <summary>The launcher's and the hook's contact handlers.</summary>
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    public Body? Rb;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (fj != null && fj.Owner != Owner) fj.Owner.SetParent(Owner.Parent);
        if (fj != null) fj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        if (LaunchGrappin is GrappinShot { colGrabStatic: { } resting }) PutOnHeldLayer(resting.Owner);
        // The flying hook waits on its own team's launched layer, not on the template's.
        if (LaunchGrappin is GrappinShot shot) shot.Owner.Layer = TeamLayers.LaunchedWeapon(team);
        PlaceOnAndActivate(attachTo);
        Transform.Position -= new Vector3(0f, WeaponCycle.EquipDrop, 0f);
        if (Rb != null) Rb.Constraints = BodyConstraints.None;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        CountDown();
        TakeDirection();
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        ActivateAbility(LaunchGrappin, ability);
    }
}
