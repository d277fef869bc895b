using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Guitar;

/// <summary>
/// The guitar's controller: hinged in one hand and swung by the stick, with three powers of which one is ready at
/// a time, shown by the guitar's colour (white while it cools down). At the end of every cooldown the next power is
/// drawn by a rule that depends on the power just played, so the stage wave and the throw never follow themselves.
/// </summary>
public sealed class GuitareCont : WeaponController
{
    public const int PowerCount = 3;

    /// <summary>The ready colour of each power.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;

    /// <summary>Element 0 is the guitar's ability, which plays every power.</summary>
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[1];

    /// <summary>The guitar's picture, which is also its indicator.</summary>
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
        DrawReadyAbility(PowerCount, sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown())
        {
            AbilityActive = NextPower(AbilityActive, Random);
            World.Log.Debug($"Guitar readies power {AbilityActive}.");
            PaintReady(sp, colSch);
        }
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        if (Abilities.Length == 0 || Abilities[0] is not { } player || playDir == null)
        {
            World.Log.Warning($"{Owner.Name} has no ability; the flick does nothing.");
            return;
        }
        player.activated(DurationOf(ability), playDir, ability, numTeam);
    }

    /// <summary>
    /// The power readied after <paramref name="used"/>: after the throw (2) the attack or the wave; after the wave (1)
    /// the attack two times in three, else the throw; after the attack (0) any of the three.
    /// </summary>
    public static int NextPower(int used, GameRandom random)
    {
        switch (used)
        {
            case GuitarTuning.Throw:
                return random.Range(0, 2);
            case GuitarTuning.Wave:
                var r = random.Range(0, PowerCount);
                return r == GuitarTuning.Wave ? GuitarTuning.Attack : r;
            default:
                return random.Range(0, PowerCount);
        }
    }
}
