using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lance;

/// <summary>
/// The lance's controller: a long weapon held by a distance joint to each hand. The stick steers it by pushing the
/// hands apart, except while the orb spin runs. One of two abilities is drawn at random whenever the cooldown
/// ends and shown by its indicator (the orb spin also by an electric glow): ability 0 a bolt loosed along the lance,
/// ability 1 the orb spin (<see cref="LanceRotOrb"/>).
/// </summary>
public sealed class LanceCont : WeaponController
{
    public const int Bolt = 0, OrbSpin = 1;

    public static readonly Color UnreadyColour = new(0f, 0f, 0f, 1f);

    public DistanceJoint? hj1, hj2;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[2];

    /// <summary>The indicators, one per ability.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniment;

    /// <summary>The orb spin's extra indicator.</summary>
    public SceneObject? ElectricIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        // Held in both hands: both are taken, whatever part the weapon was given.
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        if (hj1 != null && player.mainsR.Length > 0) hj1.ConnectedBody = player.mainsR[0];
        if (hj2 != null && player.mainsR.Length > 1) hj2.ConnectedBody = player.mainsR[1];
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
        ArmContactHandler(colWeap, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        // The second hand follows the lance wherever it turns.
        if (player.mainsR.Length > 1 && player.mainsR[1].GetComponent<HingeJoint>() is { } wrist) wrist.UseLimits = false;
    }

    protected override void OnStart()
    {
        StartCycle();
        ChooseRandomAbility(Abilities.Length);
        ShowReady();
    }

    protected override void OnStep()
    {
        if (CountDown())
        {
            ChooseRandomAbility(Abilities.Length);
            ShowReady();
        }
        TakeDirection();
        Flick(AbilityActive);
        if (Abilities[OrbSpin] is { Enabled: true } || playDir == null || playDir.mainsR.Length < 2) return;
        var push = direction * maniment * WeaponCycle.Step;
        playDir.mainsR[0].AddForce(push);
        playDir.mainsR[1].AddForce(-push);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        Paint();
        ElectricIndic?.SetActive(false);
        World.Log.Debug($"{Owner.Name} fires ability {ability}.");
        if (ability >= 0 && ability < Abilities.Length) ActivateAbility(Abilities[ability], ability);
    }

    /// <summary>Both indicators black, then the ready ability's in its colour; the orb spin also shows its glow.</summary>
    private void ShowReady()
    {
        Paint();
        if (AbilityActive >= 0 && AbilityActive < sp.Length && sp[AbilityActive] != null) sp[AbilityActive]!.Color = ColourOf(AbilityActive);
        if (AbilityActive == OrbSpin) ElectricIndic?.SetActive(true);
    }

    private void Paint()
    {
        foreach (var indicator in sp)
            if (indicator != null) indicator.Color = UnreadyColour;
    }
}
