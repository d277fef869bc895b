using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// The spring's controller: a coil hinged to a hand or a foot, steered by the stick, with three abilities drawn
/// at random after each cooldown: the green (the spring passes to its launched layer a while), the purple (a
/// spring shot) and the red (the spring flies out on a chain and bounces its fighter off a surface). Its coil
/// and its cap show the ability ready and face the side the stick points to.
/// </summary>
public sealed class springCont : WeaponController
{
    /// <summary>The stick's x beyond which the pictures turn to its side.</summary>
    public const float MirrorBand = 0.1f;

    /// <summary>The cap while the spring cools down.</summary>
    public static readonly Color UsedCapColour = new(0.75f, 0.75f, 0.75f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = Array.Empty<ABILITY_CLASS?>();

    /// <summary>The coil and the cap: both show the ability ready.</summary>
    public SpriteRenderer? sp, sp2;

    public CollisionWeapon? colWeap;

    /// <summary>The cap's bumper (the green ability brings it out); it keeps to the spring's layer.</summary>
    public megaSpring? bumper;

    public Body? Rb;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        if (bumper != null) PutOnHeldLayer(bumper.Owner);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        Ready();
    }

    private void Ready()
    {
        ChooseRandomAbility();
        PaintReady(sp);
        PaintReady(sp2);
    }

    protected override void OnStep()
    {
        if (CountDown()) Ready();
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
        var side = MirrorSide(MirrorBand);
        if (side == 0) return;
        if (sp != null) sp.FlipY = side < 0;
        if (sp2 != null) sp2.FlipY = side < 0;
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        if (sp2 != null) sp2.Color = UsedCapColour;
        ActivateAbility(Abilities, ability);
    }
}
