using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gauntlet;

/// <summary>
/// The gauntlet's controller: a glove on one hand, dragged by the stick, with five powers. One is drawn at random
/// at the start and at every cooldown end (it may repeat) and the glove shows it in the power's colour; the flick
/// fires it through the one ability, with that power's own cooldown and the first duration, and the glove turns
/// white until the next draw. Its cuff is drawn mirrored when the stick leans left.
/// </summary>
public sealed class GauntletCont : WeaponController
{
    public const int PowerCount = 5;

    /// <summary>How far the stick must lean to one side before the cuff turns that way.</summary>
    public const float MirrorDeadBand = 0.1f;

    /// <summary>The glove's colour for each power: red, cyan, magenta, green, orange.</summary>
    public static readonly Color[] PowerColours =
    [
        new(1f, 0f, 0f, 1f),
        new(0f, 1f, 1f, 1f),
        new(1f, 0f, 1f, 1f),
        new(0f, 1f, 0f, 1f),
        new(1f, 0.5f, 0f, 1f),
    ];

    public HingeJoint? hj;

    /// <summary>Entry 0 is the ability that fires every power.</summary>
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[1];

    /// <summary>The glove, coloured by the power it holds.</summary>
    public SpriteRenderer? sp;

    /// <summary>The cuff, mirrored with the stick.</summary>
    public SpriteRenderer? spSkin;

    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // Unlike most weapons the gauntlet is not switched off before it claims its slot.
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawPower();
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawPower();
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
        if (spSkin == null) return;
        if (direction.X > MirrorDeadBand) spSkin.FlipX = false;
        else if (direction.X < -MirrorDeadBand) spSkin.FlipX = true;
    }

    /// <summary>Fires power <paramref name="ability"/>: its own cooldown, the first duration, the power's number passed on to the ability.</summary>
    public override void activePower(int ability, int team)
    {
        World.Log.Debug($"{Owner.Name} fires power {ability}.");
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(ability);
        if (sp != null) sp.Color = Color.White;
        if (Abilities.Length > 0 && Abilities[0] is { } power && playDir != null)
            power.activated(DurationOf(0), playDir, AbilityActive, numTeam);
    }

    private void DrawPower()
    {
        AbilityActive = Random.Range(0, PowerCount);
        if (sp != null) sp.Color = PowerColours[AbilityActive];
    }
}
