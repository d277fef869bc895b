using System.Numerics;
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

    public static TuningFile<HarpTuning> Source { get; } = new(FileFor(HarpKit.Key));

    public static HarpTuning Shipped => Source.Value;

    /// <summary>The harp's box (its picture as tall) and the grip at its lower end, in its own frame; its top is just above the box.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held harp pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Launch impulse of the sticky note (a plasma ball).</summary>
    public required float PlasmaSpeed { get; init; }

    /// <summary>Launch impulse of the trap, dropped close by.</summary>
    public required float TrapSpeed { get; init; }

    /// <summary>Launch impulse of the prison point.</summary>
    public required float PrisonSpeed { get; init; }

    public required int PlasmaPool { get; init; }
    public required int TrapPool { get; init; }
    public required int PrisonPool { get; init; }
}
