using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>
/// The plasma guns' controller: a pistol in each hand. While the stick is off-centre the two guns fire in turn;
/// a flick fires the burst drawn at random (a new one each time the cooldown runs out). The stick drags the
/// second gun three times as hard as the first and pulls the fighter's head and body the other way.
/// </summary>
public sealed class PlasmaGunsCont : WeaponController
{
    public const int Guns = 2;

    /// <summary>The head and the body are pulled by this many times the guns' handling force.</summary>
    public const float BodyPull = -1.5f;

    /// <summary>The second gun is dragged this many times as hard as the first.</summary>
    public const float SecondGunPull = 3f;

    /// <summary>Gun 1 takes gun 0's scale this long after the equip.</summary>
    public const float SizeDelay = 0.1f;

    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public HingeJoint?[] hj = new HingeJoint?[Guns];

    /// <summary>The bursts the weapon draws among.</summary>
    public ABILITY_CLASS?[] abilities = [];

    /// <summary>Constant fire of gun 0 and gun 1.</summary>
    public ABILITY_CLASS?[] ConstantShot = new ABILITY_CLASS?[Guns];

    public SpriteRenderer?[] sp = new SpriteRenderer?[Guns];
    public SpriteRenderer?[] indic = new SpriteRenderer?[Guns];
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[Guns];
    public Body?[] Rb = new Body?[Guns];
    public float posXHj, posSp;
    public float maniement;

    /// <summary>False while gun 0 fires the next constant shot, true while gun 1 does.</summary>
    public bool whichGunShot;

    /// <summary>Whatever the part, both hands hold a gun; only the part's own slot is claimed.</summary>
    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        BindOwner(attachTo, TypeWeapon, player, team);
        for (var i = 0; i < Guns; i++)
        {
            if (hj[i] != null && i < player.mainsR.Length) hj[i]!.ConnectedBody = player.mainsR[i];
            ArmContactHandler(colWeap[i], team, player);
        }
        PutOnHeldLayer();
        var second = Rb[1]?.Owner;
        if (second != null) PutOnHeldLayer(second);
        PlaceOnAndActivate(attachTo);
        posXHj = hj[0]?.Anchor.X ?? 0f;
        posSp = sp[0]?.Owner.Transform.LocalPosition.X ?? 0f;
        DrawAbility();
        PrepareAbilities(abilities);
        PrepareAbilities(ConstantShot);
        second?.SetParent(Owner.Parent, keepWorldPose: true);
        Schedule(size, SizeDelay);
    }

    /// <summary>Gun 1 takes gun 0's scale.</summary>
    public void size()
    {
        if (Rb[1]?.Owner is { } second) second.Transform.LocalScale = Owner.Transform.LocalScale;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown(constantFire: true);
        Mirror(WeaponCycle.MirrorSide(playDir?.direction.X ?? 0f));
        if (ready) DrawAbility();
        TakeDirection();
        var pull = direction * maniement * WeaponCycle.Step;
        Rb[0]?.AddForce(pull);
        Rb[1]?.AddForce(pull * SecondGunPull);
        playDir?.tete?.AddForce(pull * BodyPull);
        playDir?.AvanceCorps?.AddForce(pull * BodyPull);
        Flick(AbilityActive);
        if (ConstantFire(ConstantShot[whichGunShot ? 1 : 0])) whichGunShot = !whichGunShot;
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        SetIndicators(UsedColour);
        ActivateAbility(ability < abilities.Length ? abilities[ability] : null, ability);
    }

    private void DrawAbility()
    {
        ChooseRandomAbility(abilities.Length);
        SetIndicators(ReadyColourByAbility);
    }

    private void SetIndicators(Color colour)
    {
        foreach (var indicator in indic)
            if (indicator != null) indicator.Color = colour;
    }

    private void Mirror(int side)
    {
        foreach (var hinge in hj) MirrorAnchor(hinge, posXHj, side);
        foreach (var picture in sp) MirrorSprite(picture, posSp, side);
    }
}
