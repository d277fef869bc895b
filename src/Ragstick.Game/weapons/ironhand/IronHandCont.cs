using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IronHand;

/// <summary>
/// The iron hand's controller: a metal fist hinged in one hand and dragged by the stick. The ability the next flick
/// runs is drawn at random among three at the start and at the end of every cooldown, shown by the indicator's
/// colour; the indicator is invisible while the cooldown runs. The picture, the hinge and the indicator face right
/// only while the stick leans right past a small dead band, and the other way otherwise, the stick at rest included.
/// </summary>
public sealed class IronHandCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The stick's x the iron hand must exceed to face right.</summary>
    public const float FacingDeadBand = 0.05f;

    /// <summary>The indicator's colour while the cooldown runs: nothing shows.</summary>
    public static readonly Color Cooling = new(0f, 0f, 0f, 0f);

    /// <summary>The ready colour of each ability.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;

    /// <summary>Only slot 0 is used: the one ability component runs all three.</summary>
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[1];

    /// <summary>The ability indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    /// <summary>The weapon's picture.</summary>
    public SpriteRenderer? spSkin;

    /// <summary>The hinge anchor's y and the indicator's local y recorded at equip, mirrored with the facing.</summary>
    public float posYHj;
    public float posIndicY;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        this.PartEquipped = PartEquipped;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
        posYHj = hj?.Anchor.Y ?? 0f;
        posIndicY = sp?.Owner.Transform.LocalPosition.Y ?? 0f;
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawReadyAbility(AbilityCount, sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawReadyAbility(AbilityCount, sp, colSch);
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
        Face();
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Cooling;
        World.Log.Debug($"Iron hand runs ability {ability}.");
        if (Abilities.Length == 0 || Abilities[0] is not { } runner || playDir == null)
        {
            World.Log.Warning($"{Owner.Name} has no ability; the flick does nothing.");
            return;
        }
        runner.activated(DurationOf(ability), playDir, ability, numTeam);
    }

    /// <summary>Facing by the stick's x against the dead band; exactly on it nothing changes.</summary>
    private void Face()
    {
        if (direction.X == FacingDeadBand) return;
        var right = direction.X > FacingDeadBand;
        var side = right ? 1f : -1f;
        if (spSkin != null) spSkin.FlipX = !right;
        if (hj != null) hj.Anchor = new Vector2(hj.Anchor.X, side * posYHj);
        if (sp != null)
        {
            var t = sp.Owner.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, side * posIndicY, 0f);
        }
    }
}
