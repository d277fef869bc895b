using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>
/// The bazooka's controller: a one-handed launcher that fires a rocket every <see cref="WeaponController.TimeRepeatShoot"/>
/// steps while the stick is off-centre, and a homing banana on the flick. It turns its pictures (the indicator
/// too, flipped vertically) to the side the fighter steers to; the indicator vanishes while the banana cools down.
/// </summary>
public sealed class BazookaCont : WeaponController
{
    /// <summary>The indicator during the cooldown: fully transparent, so it is simply not there.</summary>
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 0f);

    public HingeJoint? hj;

    /// <summary>The flick ability.</summary>
    public ABILITY_CLASS? BananaShot;

    /// <summary>The ability each constant-fire shot calls.</summary>
    public ABILITY_CLASS? ConstantShot;

    public SpriteRenderer? sp;
    public SpriteRenderer? spIndic;
    public CollisionWeapon? colWeap;
    public Body? RbBazzoka;
    public float posXHj, posSp, posspIndic;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities([BananaShot, ConstantShot]);
        posXHj = hj?.Anchor.X ?? 0f;
        posSp = LocalX(sp);
        posspIndic = LocalX(spIndic);
        PaintReady(spIndic);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown(constantFire: true);
        TakeDirection();
        Mirror();
        if (ready) PaintReady(spIndic);
        ApplyHandlingForce(RbBazzoka, maniement);
        Flick(0);
        ConstantFire(ConstantShot);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spIndic != null) spIndic.Color = UsedColour;
        ActivateAbility(BananaShot, ability);
    }

    private void Mirror()
    {
        var side = MirrorSide();
        MirrorAnchor(hj, posXHj, side);
        MirrorSprite(sp, posSp, side);
        MirrorSprite(spIndic, posspIndic, side);
    }

    private static float LocalX(SpriteRenderer? sprite) => sprite?.Owner.Transform.LocalPosition.X ?? 0f;
}
