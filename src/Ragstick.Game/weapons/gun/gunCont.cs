using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>
/// The gun's controller. While the stick is off the centre it fires single shots every
/// <see cref="WeaponController.TimeRepeatShoot"/> steps, three to a magazine, with a reload pause of
/// <see cref="ReloadPause"/> steps after each magazine; a flick fires the fan-shaped triple shot. The gun is
/// tinted by team, turns its pictures to the side the fighter steers to, and its indicator is grey while the
/// triple shot cools down.
/// </summary>
public sealed class gunCont : WeaponController
{
    public const int MagazineSize = 3;

    /// <summary>A reload puts the shot clock this far below zero.</summary>
    public const int ReloadPause = 50;

    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public HingeJoint? hj;

    /// <summary>The flick ability.</summary>
    public ABILITY_CLASS? TripleShot;

    /// <summary>The ability each constant-fire shot calls.</summary>
    public ABILITY_CLASS? ConstantShot;

    public SpriteRenderer? sp;
    public SpriteRenderer? sp2;
    public SpriteRenderer? spIndic;
    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();
    public Body? Rb;
    public float posXHj, posSp, posSp2, posspIndic;
    public float maniement;

    /// <summary>The number of the next shot in the magazine, 1 to 3; above 3 the magazine is empty.</summary>
    public int NumShoot = 1;

    /// <summary>The reload sign, shown at each reload; it hides itself.</summary>
    public SceneObject? Reload;

    public ColorSheme? colTeam;
    public ColorSheme? colTeamIndic;
    public Effect? eff;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap.Length > 0 ? colWeap[0] : null, TypeWeapon, player, team);
        posXHj = hj?.Anchor.X ?? 0f;
        posSp = LocalX(sp);
        posSp2 = LocalX(sp2);
        posspIndic = LocalX(spIndic);
        if (spIndic != null && colTeamIndic != null) spIndic.Color = colTeamIndic.At(numTeam);
        if (sp != null && colTeam != null) sp.Color = colTeam.At(numTeam);
        eff?.Init(Rb!, player, numTeam);
        PrepareAbilities([TripleShot, ConstantShot]);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown(constantFire: true);
        Mirror();
        if (ready && spIndic != null && colTeamIndic != null) spIndic.Color = colTeamIndic.At(numTeam);
        ApplyHandlingForce(Rb, maniement);
        Flick(0);
        MagazineFire();
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spIndic != null) spIndic.Color = UsedColour;
        ActivateAbility(TripleShot, ability);
    }

    /// <summary>Constant fire with a magazine: the step a fourth shot would be due reloads instead of firing.</summary>
    private void MagazineFire()
    {
        if (TimeShoot < TimeRepeatShoot) return;
        if (direction == System.Numerics.Vector2.Zero || StartGame > 0) return;
        if (NumShoot > MagazineSize)
        {
            Reload?.SetActive(true);
            TimeShoot = -ReloadPause;
            NumShoot = 1;
            return;
        }
        if (ConstantShot != null && playDir != null) ConstantShot.activated(WeaponCycle.ConstantShotDuration, playDir, TypeWeapon, numTeam);
        TimeShoot = 0;
        NumShoot++;
    }

    private void Mirror()
    {
        var side = WeaponCycle.MirrorSide(playDir?.direction.X ?? 0f);
        MirrorAnchor(hj, posXHj, side);
        MirrorSprite(sp, posSp, side);
        MirrorSprite(sp2, posSp2, side);
        MirrorSprite(spIndic, posspIndic, side, flipVertically: false);
    }

    private static float LocalX(SpriteRenderer? sprite) => sprite?.Owner.Transform.LocalPosition.X ?? 0f;
}
