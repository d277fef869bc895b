using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Harp;

/// <summary>The harp's numbers (data/weapons/harp.json). Times are physics steps; speeds are launch impulses on the effect's mass.</summary>
public sealed class HarpTuning : WeaponTuning
{
    public const int PlasmaAbility = 0;
    public const int TrapAbility = 1;
    public const int PrisonAbility = 2;

    public HarpTuning()
    {
        Cooldown = [150, 200, 250];
        ActiveDuration = [40, 40, 40];
        AbilityColours = [new Color(0.55f, 0.85f, 1f), new Color(1f, 0.45f, 0.3f), new Color(0.7f, 0.7f, 0.75f)];
        Maniement = 250f;
        Mass = 0.25f;
        ContactDamage = 0.1f;
    }

    public static HarpTuning Shipped { get; } = DataFile.Load(FileFor(HarpKit.Key), () => new HarpTuning());

    /// <summary>Launch impulse of the sticky note (a plasma ball).</summary>
    public float PlasmaSpeed { get; init; } = 1.6f;

    /// <summary>Launch impulse of the trap, dropped close by.</summary>
    public float TrapSpeed { get; init; } = 1.5f;

    /// <summary>Launch impulse of the prison point.</summary>
    public float PrisonSpeed { get; init; } = 0.8f;

    public int PlasmaPool { get; init; } = 3;
    public int TrapPool { get; init; } = 2;
    public int PrisonPool { get; init; } = 1;
}
