using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>
/// The spear's controller: a head and a shaft welded together and hinged to a hand or foot, dragged by the stick,
/// with two abilities drawn at random, shown by the spear's colour: the thrust (<see cref="SpearAttack"/>) and
/// the throw that teleports the fighter to where it struck (<see cref="SpearThrow"/>).
/// </summary>
public sealed class SpearCont : WeaponController
{
    public const int AbilityCount = 2;

    public static readonly Color UsedColour = new(0.6f, 0.6f, 0.6f, 1f);

    public ColorSheme? colSch;
    public HingeJoint? hj;
    public ABILITY_CLASS?[] SpearAtt = new ABILITY_CLASS?[AbilityCount];
    public SpriteRenderer? sp;
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public Body? Rb;
    public Body? rbManche;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        if (hj != null && hj.Owner != Owner) hj.Owner.SetParent(Owner.Parent);
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(SpearAtt);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        if (rbManche != null) rbManche.Owner.Layer = Owner.Layer;
        if (sp != null) sp.Color = ColourOf(AbilityActive);
        PlaceOnAndActivate(attachTo);
        Schedule(nameof(size), size, 0.1f);
    }

    /// <summary>The shaft takes the spear's scale (a giant weapon mode scales the head only).</summary>
    public void size()
    {
        if (rbManche != null && rbManche.Owner.Parent != Owner) rbManche.Owner.Transform.LocalScale = Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawReadyAbility(AbilityCount, sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawReadyAbility(AbilityCount, sp, colSch);
        ApplyHandlingForce(Rb, maniement);
        Flick(AbilityActive);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        var chosen = AbilityAt(SpearAtt, ability);
        if (chosen == null)
        {
            World.Log.Warning($"{Owner.Name} has no ability {ability}; the flick does nothing.");
            return;
        }
        // The type argument is always 0.
        if (playDir != null) chosen.activated(DurationOf(ability), playDir, 0, numTeam);
    }
}
