using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>The crossbow's numbers (data/weapons/crossbow.json). Times are physics steps; speeds are launch impulses on the bolt's mass.</summary>
public sealed class CrossbowTuning : WeaponTuning
{
    public const int BlastAbility = 0;
    public const int FastBoltsAbility = 1;

    public static TuningFile<CrossbowTuning> Source { get; } = new(FileFor(CrossbowKit.Key));

    public static CrossbowTuning Shipped => Source.Value;

    /// <summary>The crossbow's box (nine tenths of its picture long), welded at its centre to the hand.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held crossbow pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The charge length in physics steps.</summary>
    public required int ShotTime { get; init; }

    /// <summary>The bolt's launch impulse.</summary>
    public required float SpeedBullet { get; init; }

    /// <summary>How far a downward shot in the fast mode lifts the fighter.</summary>
    public required float Dash { get; init; }

    public required int BoltPool { get; init; }
    public required ShotShape Bolt { get; init; }
    public required ShotShape Blast { get; init; }
}
