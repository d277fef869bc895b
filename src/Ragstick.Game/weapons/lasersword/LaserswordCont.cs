using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>
/// The laser sword's controller: a one-handed blade with three abilities drawn at random (a force shot, an
/// electric shot and the throw), one indicator each showing what the next flick fires. The stick steers the
/// blade only while it is ready: during the cooldown it hangs free.
/// </summary>
public sealed class LaserswordCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The blade's hit throws bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1035f, ImpactRadius = 1.07f;

    public SceneObject?[] Indic = new SceneObject?[AbilityCount];
    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];
    public SpriteRenderer? sp;
    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    /// <summary>The squared distance between the hand and the blade, refreshed every step; the throw reads it.</summary>
    public float Distance;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null && hj.Owner != Owner) hj.Owner.SetParent(Owner.Parent);
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
        ArmContactHandler(colWeap, team, player);
        if (colWeap?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
    }

    protected override void OnStart()
    {
        StartCycle();
        ChooseRandomAbility(AbilityCount);
        HideIndicators();
        ShowIndicator();
    }

    protected override void OnStep()
    {
        CountDown();
        if (rbAttached != null) Distance = (rbAttached.Owner.Transform.Position - Transform.Position).LengthSquared();
        if (TimeAbilityActive == 0)
        {
            ChooseRandomAbility(AbilityCount);
            ShowIndicator();
        }
        TakeDirection();
        if (TimeAbilityActive > 0) return;
        if (StartGame <= 0 && Flick(AbilityActive))
        {
            AbilityEnabled = false;
            HideIndicators();
            if (TimeAbilityActive > 0) return;
        }
        Rb?.AddForce(direction * maniement * WeaponCycle.Step);
    }

    /// <summary>Whether the blade is out of the hand: the throw is running.</summary>
    public bool Thrown => hj is { Enabled: false };

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        var chosen = AbilityAt(Abilities, ability);
        if (chosen == null)
        {
            World.Log.Warning($"{Owner.Name} has no ability {ability}; the flick does nothing.");
            return;
        }
        // The ability number stands in for the type number: the shots pick their bolt by it.
        if (playDir != null) chosen.activated(DurationOf(ability), playDir, ability, numTeam);
    }

    private void HideIndicators()
    {
        foreach (var indicator in Indic) indicator?.SetActive(false);
    }

    private void ShowIndicator()
    {
        if (AbilityActive >= 0 && AbilityActive < Indic.Length) Indic[AbilityActive]?.SetActive(true);
    }
}
