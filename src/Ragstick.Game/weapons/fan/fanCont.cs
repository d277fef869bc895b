using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The fan's controller: a fan piece joined to each hand, steered by the stick. Its flick fires one of its
/// abilities, drawn at random whenever the cooldown ends and shown by the colour of both pieces: the small tornado
/// (<see cref="smallToarnade"/>) or the wind tornado (<see cref="tornade"/>). Both pose the fighter towards the aim
/// while an aim indicator, detached from the fan, turns with the stick.
/// </summary>
public sealed class fanCont : WeaponController
{
    public const float ImpactForce = 1010f, SizeDelay = 0.1f;

    public static readonly Color UsedColour = Color.White;

    public HingeJoint?[] hj = new HingeJoint?[2];

    /// <summary>The fan's main body (piece 0), steered by the stick and posed with the fighter.</summary>
    public Body? rb;

    public ABILITY_CLASS?[] DashAttack = [];
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    /// <summary>Piece 0 and piece 1.</summary>
    public Body?[] rbgloves = new Body?[2];

    public float maniement;

    /// <summary>The aim indicator.</summary>
    public Transform? gradientIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        // A piece in each hand: both hands are taken.
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        var piece1 = rbgloves[1]?.Owner;
        PlacePairOnLimbs(rbgloves, hj, player.mainsR);
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap)
        {
            ArmContactHandler(handler, team, player);
            if (handler?.impact is { } impact) impact.ForceMagnitude = ImpactForce;
        }
        PutOnHeldLayer();
        if (piece1 != null) PutOnHeldLayer(piece1);
        Owner.SetActive(true);
        piece1?.SetParent(Owner.Parent, keepWorldPose: true);
        Schedule(size, SizeDelay);
        ReadyNext();
        gradientIndic?.Owner.SetParent(null, keepWorldPose: true);
        PrepareAbilities(DashAttack);
    }

    /// <summary>Piece 1 takes piece 0's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbgloves[0] is { } first && rbgloves[1] is { } second) second.Owner.Transform.LocalScale = first.Owner.Transform.LocalScale;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) ReadyNext();
        TakeDirection();
        Flick(AbilityActive);
        rb?.AddForce(direction * maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (ability >= 0 && ability < DashAttack.Length) ActivateAbility(DashAttack[ability], ability);
        // Only the first piece turns white: the second keeps the ability's colour until the next draw.
        if (sp[0] != null) sp[0]!.Color = UsedColour;
    }

    private void ReadyNext()
    {
        ChooseRandomAbility(DashAttack.Length);
        foreach (var piece in sp)
            if (piece != null) piece.Color = ColourOf(AbilityActive);
    }
}
