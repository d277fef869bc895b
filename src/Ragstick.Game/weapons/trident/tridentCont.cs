using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The trident's controller: held in both hands by two distance joints and never steered by the stick, with
/// three abilities drawn at random (the throw, the water wave and the fish), shown by the colour of both prongs.
/// </summary>
public sealed class tridentCont : WeaponController
{
    public DistanceJoint? hj1;
    public DistanceJoint? hj2;
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];
    public ABILITY_CLASS?[] Abilities = Array.Empty<ABILITY_CLASS?>();
    public CollisionWeapon? colWeap;
    public Body? Rb;

    /// <summary>The handling force; the trident never reads it.</summary>
    public float maniment;

    private readonly Body?[] posed = new Body?[11];

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        if (hj1 != null) hj1.ConnectedBody = player.mainsR[0];
        if (hj2 != null) hj2.ConnectedBody = player.mainsR[1];
        numTeam = team;
        rbAttached = attachTo;
        playDir = player;
        this.TypeWeapon = TypeWeapon;
        ArmContactHandler(colWeap, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        if (player.mainsR[1].GetComponent<HingeJoint>() is { } wrist) wrist.UseLimits = false;
        ChooseRandomAbility(Abilities.Length);
        Paint(ColourOf(AbilityActive));
        PrepareAbilities(Abilities);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown())
        {
            ChooseRandomAbility(Abilities.Length);
            Paint(ColourOf(AbilityActive));
        }
        TakeDirection();
        Flick(AbilityActive);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        Paint(Color.White);
        ActivateAbility(Abilities, ability);
    }

    private void Paint(Color colour)
    {
        foreach (var prong in sp)
            if (prong != null) prong.Color = colour;
    }

    /// <summary>
    /// The posed set, in its fixed order: both legs, both feet, both arms, both hands, the fighter's two balance
    /// bodies and the trident; a part the fighter lacks leaves its place empty. Filled afresh in an array the
    /// controller keeps, since the poses read it every step.
    /// </summary>
    public Body?[] PosedSet()
    {
        static Body? Balance(PlayerDirection? p, int i) => p != null && i < p.corps.Length ? p.corps[i]?.rb2D : null;
        var p = playDir;
        posed[0] = BodySlots.PartAt(p?.JambesR, 0);
        posed[1] = BodySlots.PartAt(p?.JambesR, 1);
        posed[2] = BodySlots.PartAt(p?.PiedsR, 0);
        posed[3] = BodySlots.PartAt(p?.PiedsR, 1);
        posed[4] = BodySlots.PartAt(p?.BrasR, 0);
        posed[5] = BodySlots.PartAt(p?.BrasR, 1);
        posed[6] = BodySlots.PartAt(p?.mainsR, 0);
        posed[7] = BodySlots.PartAt(p?.mainsR, 1);
        posed[8] = Balance(p, 0);
        posed[9] = Balance(p, 1);
        posed[10] = Rb;
        return posed;
    }

    /// <summary>Sets <paramref name="constraints"/> on every body of <see cref="PosedSet"/>.</summary>
    public void stateRbConstraint(BodyConstraints constraints)
    {
        foreach (var body in PosedSet())
            if (body != null) body.Constraints = constraints;
    }
}
