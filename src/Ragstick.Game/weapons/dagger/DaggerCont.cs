using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Dagger;

/// <summary>
/// The dagger's controller: a light blade hinged to one hand that the stick steers directly, while the fighter's
/// body is pushed along with its own velocity every step. The flick throws the whole fighter along the aim
/// (<see cref="DaggerDash"/>), in two stages; the blade itself shows the colour of the stage the next flick
/// fires and faces the side the stick points to.
/// </summary>
public sealed class DaggerCont : WeaponController
{
    /// <summary>The blade's hit throws bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1006f, ImpactRadius = 1.2f;

    /// <summary>The stick's x beyond which the blade turns to face its side.</summary>
    public const float MirrorBand = 0.1f;

    public static readonly Color UsedColour = new(0.8f, 0.8f, 0.8f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The blade's picture, also the ready indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public Body? rbDagger;
    public float maniment;

    /// <summary>Every body of the fighter and its weapon, collected at equip: what a dash throws.</summary>
    public Body[] rigid = Array.Empty<Body>();

    /// <summary>The dash stage the next flick fires: 0 or 1.</summary>
    public int numberOfUlt;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        if (colWeap?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        rigid = player.Owner.GetComponentsInChildren<Body>().ToArray();
        PrepareAbilities(DashAttack);
    }

    protected override void OnStart()
    {
        StartCycle();
        if (sp != null) sp.Color = ColourOf(AbilityActive);
    }

    protected override void OnStep()
    {
        if (CountDown() && sp != null) sp.Color = ColourOf(numberOfUlt);
        TakeDirection();
        if (playDir?.AvanceCorps is { } body) body.AddForce(body.Velocity);
        rbDagger?.AddForce(direction * maniment);
        Flick(0);
        var side = MirrorSide(MirrorBand);
        if (side != 0 && sp != null) sp.FlipX = side < 0;
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, ability);
    }
}
