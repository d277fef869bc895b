using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>
/// The soap's controller: a bar of soap hinged to a hand or a foot, steered by the stick while it is held, with
/// four abilities drawn at random after each cooldown: the big bubble, the bubble stream, the ghost dash and the
/// throw. The first three show their colour on the soap; the throw leaves the colour as it was.
/// </summary>
public sealed class SoapCont : WeaponController
{
    /// <summary>The soap while it cools down.</summary>
    public static readonly Color UsedColour = new(1f, 0.87f, 0.725f, 1f);

    /// <summary>The ready colours of the first three abilities.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = Array.Empty<ABILITY_CLASS?>();
    public SpriteRenderer? sp;
    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    /// <summary>The soap's collider, off during the ghost dash.</summary>
    public Collider? cc;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        Ready();
    }

    private void Ready()
    {
        var ability = ChooseRandomAbility(Math.Max(Abilities.Length, 1));
        if (ability <= 2 && sp != null && colSch != null) sp.Color = colSch.At(ability);
    }

    protected override void OnStep()
    {
        if (CountDown()) Ready();
        TakeDirection();
        Flick(AbilityActive);
        if (hj is { Enabled: true }) Rb?.AddForce(direction * maniement * WeaponCycle.Step);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(Abilities, ability);
    }
}
