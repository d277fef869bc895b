using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Staff;

/// <summary>
/// The staff's controller: a long pole held in both hands; the stick steers the pole and pushes the hands
/// opposite ways, so it turns. The flick fires its one ability, the lengthening (<see cref="StaffAbility"/>).
/// </summary>
public sealed class StaffCont : WeaponController
{
    /// <summary>The pole while it cools down.</summary>
    public static readonly Color UsedColour = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>The first and the second hand's hinges.</summary>
    public HingeJoint? hj1, hj2;

    public Body? main1, main2;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The pole's picture, also the ready indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;

    /// <summary>The pole's body and the stick's pull on it.</summary>
    public Body? rb;

    public float speed;

    /// <summary>The stick's push on the hands, one each way.</summary>
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        main1 = player.mainsR.Length > 0 ? player.mainsR[0] : null;
        main2 = player.mainsR.Length > 1 ? player.mainsR[1] : null;
        if (hj1 != null) hj1.ConnectedBody = main1;
        if (hj2 != null) hj2.ConnectedBody = main2;
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        PaintReady(sp);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        TakeDirection();
        if (CountDown()) PaintReady(sp);
        rb?.AddForce(direction * speed);
        main1?.AddForce(direction * maniement);
        main2?.AddForce(-direction * maniement);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, ability);
    }
}
