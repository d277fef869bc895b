using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lollipop;

/// <summary>
/// The lollipop's controller: a candy on a stick hinged in one hand and pushed by the stick; the flick fires its
/// one ability, the dash (<see cref="LollipopGrab"/>). Two indicators on the candy show the ready colour and white
/// while it is ready, two greys while it cools down.
/// </summary>
public sealed class LollipopCont : WeaponController
{
    public static readonly Color UsedColour = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color UsedSecondColour = new(0.2f, 0.2f, 0.2f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;

    /// <summary>[0] the ability indicator, [1] the second indicator.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon? colWeap;

    /// <summary>The part number received at equip.</summary>
    public int equipPartWeap;

    public float maniment;
    public Body? rbLollip;

    /// <summary>The candy's hit area, which bounces the wielder off what it strikes.</summary>
    public LollipopHit? hit;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        this.PartEquipped = equipPartWeap = PartEquipped;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        if (hit != null)
        {
            hit.corps = player.rb;
            hit.ownRule = DashAttack;
            hit.Owner.Layer = Owner.Layer;
        }
        PrepareAbilities(DashAttack);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) ShowReady();
        TakeDirection();
        Flick(0);
        ApplyHandlingForce(rbLollip, maniment);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp[0] != null) sp[0]!.Color = UsedColour;
        if (sp[1] != null) sp[1]!.Color = UsedSecondColour;
        ActivateAbility(DashAttack, ability);
    }

    private void ShowReady()
    {
        if (sp[0] != null) sp[0]!.Color = ColourOf(AbilityActive);
        if (sp[1] != null) sp[1]!.Color = Color.White;
    }
}
