using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>
/// The boxing gloves' controller: a glove hinged to each hand. While the fighter's feet have touched the ground
/// lately the second hand follows the stick. When the cooldown ends the normal ability (0) is ready; waited for
/// another <see cref="ChargeSteps"/> steps without a flick, the charged ability (1) replaces it. The gloves show
/// which one the next flick fires.
/// </summary>
public sealed class BoxingCont : WeaponController
{
    /// <summary>The charged ability is ready this many steps after the normal one.</summary>
    public const int ChargeSteps = 150;

    /// <summary>Below this many steps past the cooldown the readiness stops being watched.</summary>
    public const int WatchedUntil = -200;

    /// <summary>The second hand follows the stick at <see cref="speedMain"/> divided by this.</summary>
    public const float HandSpeedDivisor = 1.7f;

    /// <summary>The gloves' hits throw bodies with this force.</summary>
    public const float ImpactForce = 1010f;

    public const float SizeDelay = 0.1f;

    public const int Normal = 0, Charged = 1;

    /// <summary>The gloves' colour once the charged ability has been fired, until the next one is ready.</summary>
    public static readonly Color ChargedUsedColour = new(0.2f, 0.2f, 0.5f, 1f);

    public HingeJoint?[] hj = new HingeJoint?[2];

    /// <summary>The abilities by number: 0 normal, 1 charged.</summary>
    public ABILITY_CLASS?[] DashAttack = new ABILITY_CLASS?[2];

    /// <summary>The gloves' pictures, also the ability indicator.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public float speedMain;
    public Body?[] rbgloves = new Body?[2];

    /// <summary>The gloves' trails, shown by the flurry.</summary>
    public SceneObject?[] Flux = new SceneObject?[2];

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        // A glove on each hand: both hands are taken.
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        var glove2 = rbgloves[1]?.Owner;
        PlacePairOnLimbs(rbgloves, hj, player.mainsR);
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap)
        {
            ArmContactHandler(handler, team, player);
            if (handler?.impact is { } impact) impact.ForceMagnitude = ImpactForce;
        }
        PutOnHeldLayer();
        if (glove2 != null) PutOnHeldLayer(glove2);
        Owner.SetActive(true);
        glove2?.SetParent(Owner.Parent, keepWorldPose: true);
        Schedule(size, SizeDelay);
        PrepareAbilities(DashAttack);
    }

    /// <summary>Glove 2 takes glove 1's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbgloves[0] is { } first && rbgloves[1] is { } second) second.Owner.Transform.LocalScale = first.Owner.Transform.LocalScale;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        CountDown();
        if (TimeAbilityActive >= WatchedUntil)
        {
            if (TimeAbilityActive == 0) ShowReady(Normal);
            else if (TimeAbilityActive == -ChargeSteps) ShowReady(Charged);
        }
        TakeDirection();
        Flick(AbilityActive);
        if (playDir is { ColTime: >= 1 } && playDir.mainsR.Length > 1)
        {
            var hand = playDir.mainsR[1];
            hand.MovePosition(hand.Position + direction * (speedMain / HandSpeedDivisor) * WeaponCycle.Step);
        }
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (ability == Charged) Paint(ChargedUsedColour);
        if (ability >= 0 && ability < DashAttack.Length) ActivateAbility(DashAttack[ability], ability);
    }

    private void ShowReady(int ability)
    {
        AbilityActive = ability;
        Paint(ColourOf(ability));
        foreach (var glove in sp)
            if (glove != null) glove.Enabled = true;
    }

    /// <summary>Both gloves take <paramref name="colour"/>.</summary>
    public void Paint(Color colour)
    {
        foreach (var glove in sp)
            if (glove != null) glove.Color = colour;
    }
}
