using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lamp;

/// <summary>
/// The lamp's controller: hinged in one hand and dragged by the stick, with three abilities shown by the indicator's
/// colour (black while the cooldown runs). The first is drawn freely; at the end of every cooldown the next is drawn
/// between the two others, so the same ability is never offered twice in a row.
/// </summary>
public sealed class LampCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The indicator's colour while the cooldown runs.</summary>
    public static readonly Color Cooling = new(0f, 0f, 0f, 1f);

    /// <summary>The ready colour of each ability.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;

    /// <summary>Only slot 0 is used: the one ability component runs all three.</summary>
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[1];

    /// <summary>The indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        this.PartEquipped = PartEquipped;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawReadyAbility(AbilityCount, sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown() && AbilityActive is >= 0 and < AbilityCount)
        {
            AbilityActive = NextAbility(AbilityActive, Random);
            World.Log.Debug($"Lamp readies ability {AbilityActive}.");
            PaintReady(sp, colSch);
        }
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Cooling;
        World.Log.Debug($"Lamp runs ability {ability}.");
        if (Abilities.Length == 0 || Abilities[0] is not { } runner || playDir == null)
        {
            World.Log.Warning($"{Owner.Name} has no ability; the flick does nothing.");
            return;
        }
        runner.activated(DurationOf(ability), playDir, ability, numTeam);
    }

    /// <summary>The ability readied after <paramref name="current"/> (0 to 2): one of the two others, with equal chance.</summary>
    public static int NextAbility(int current, GameRandom random) => current switch
    {
        LampAbilities.Laser => random.Range(0, 2),
        LampAbilities.Beam => random.Range(0, 2) == LampAbilities.Beam ? LampAbilities.Laser : LampAbilities.Fire,
        _ => random.Range(1, 3),
    };
}
