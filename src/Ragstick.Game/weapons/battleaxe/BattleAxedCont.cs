using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// The battle axe's controller: a head welded to a handle that hangs from the hand by a hinge, swung by the stick.
/// At the end of every cooldown it picks its next ability at random, never the wind slash twice in a row, and
/// shows the choice by the head's colour; it faces the side the stick points to.
/// </summary>
public sealed class BattleAxedCont : WeaponController
{
    /// <summary>The abilities by number.</summary>
    public const int Dash = 0, Throw = 1, Wind = 2;

    /// <summary>The head's hit throws bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1035f, ImpactRadius = 1.1f;

    /// <summary>The weapon is dropped this far under the hand when equipped; the hinge pulls it back up.</summary>
    public const float EquipDrop = 2.5f;

    /// <summary>How long after the equip the handle takes the weapon's scale.</summary>
    public const float SizeDelay = 0.1f;

    public ColorSheme? colSch;
    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[3];

    /// <summary>The head's picture, coloured by the ability the next flick fires.</summary>
    public SpriteRenderer? sp;

    /// <summary>The skin over the head's picture.</summary>
    public SpriteRenderer? spSkin;

    public SpriteRenderer? spManche;

    /// <summary>Element 0 the head's contact handler, element 1 the handle's.</summary>
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    public Body? Rb;
    public Body? rbManche;
    public float maniement;

    /// <summary>Portal markers of the head and the handle: portals move them only while the axe is thrown.</summary>
    public teleportable?[] tele = new teleportable?[2];

    /// <summary>Recorded at equip for mirroring.</summary>
    public float posXHj, posSp, posspIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        BindOwner(attachTo, TypeWeapon, player, team);
        // The handle hangs on its own from the hand; the head follows it through the weld.
        rbManche?.Owner.SetParent(Owner.Parent, keepWorldPose: true);
        if (hj != null) hj.ConnectedBody = attachTo;
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        if (colWeap[0]?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        if (rbManche != null) PutOnHeldLayer(rbManche.Owner);
        PlaceOnAndActivate(attachTo);
        Owner.Transform.Position -= new Vector3(0f, EquipDrop, 0f);
        foreach (var body in new[] { rbManche, Rb })
            if (body != null) body.Constraints = BodyConstraints.None;
        foreach (var marker in tele)
            if (marker != null) marker.Enabled = false;
        posXHj = hj?.Anchor.X ?? 0f;
        posSp = sp?.Owner.Transform.LocalPosition.Y ?? 0f;
        posspIndic = spSkin?.Owner.Transform.LocalPosition.Y ?? 0f;
        Schedule(size, SizeDelay);
        PrepareAbilities(Abilities);
    }

    /// <summary>The handle, no longer under the weapon, takes the weapon's scale (a giant weapon grows both).</summary>
    public void size()
    {
        if (rbManche != null) rbManche.Owner.Transform.LocalScale = Owner.Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        ChooseRandomAbility();
        PaintReady(sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown()) ChooseNext();
        ApplyHandlingForce(Rb, maniement);
        Flick(AbilityActive);
        Mirror(MirrorSide());
    }

    /// <summary>The next ability after the one last fired: the wind slash never follows itself.</summary>
    private void ChooseNext()
    {
        var last = AbilityActive;
        if (last == Throw) last = Random.Range(0, 3);
        AbilityActive = last == Wind ? Random.Range(0, 2) : Random.Range(0, 3);
        World.Log.Debug($"{Owner.Name} readies ability {AbilityActive}.");
        PaintReady(sp, colSch);
    }

    private void Mirror(int side)
    {
        if (side == 0) return;
        MirrorAnchor(hj, posXHj, side);
        SetLocalY(sp, side * posSp);
        SetLocalY(spSkin, side * posspIndic);
        if (sp != null) sp.FlipY = side < 0;
        if (spSkin != null) spSkin.FlipY = side > 0;
        if (spManche != null) spManche.FlipX = side < 0;
    }

    private static void SetLocalY(SpriteRenderer? sprite, float y)
    {
        if (sprite == null) return;
        var p = sprite.Owner.Transform.LocalPosition;
        sprite.Owner.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        World.Log.Debug($"{Owner.Name} fires ability {ability}.");
        ActivateAbility(Abilities, ability);
    }
}
