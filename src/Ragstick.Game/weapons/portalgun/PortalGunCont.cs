using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>
/// The portal gun's controller: hinged in one hand and dragged by the stick (with the fighter's own velocity
/// added, so it keeps up with a running fighter); each flick fires one of its two portals, in turn.
/// </summary>
public sealed class PortalGunCont : WeaponController
{
    /// <summary>The gun while its cooldown runs.</summary>
    public static readonly Color UsedColour = new(0.8f, 0.8f, 0.8f, 1f);

    public HingeJoint? hj;
    public Body? rb;
    public float maniement;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The gun's picture, also its indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(DashAttack);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) PaintReady(sp);
        TakeDirection();
        if (rb != null)
        {
            rb.AddForce(direction * maniement);
            if (playDir?.AvanceCorps is { } body) rb.AddForce(body.Velocity);
        }
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, ability);
    }
}
