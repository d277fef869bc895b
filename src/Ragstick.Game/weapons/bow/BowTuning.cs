using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>The bow's numbers (data/weapons/bow.json). Times are physics steps; speeds are launch impulses on the arrow's mass.</summary>
public sealed class BowTuning : WeaponTuning
{
    public static TuningFile<BowTuning> Source { get; } = new(FileFor(BowKit.Key));

    public static BowTuning Shipped => Source.Value;

    /// <summary>The bow's box (nine tenths of its picture across), welded at its centre to the hand.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held bow pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The arrow's launch impulse per unit of aim.</summary>
    public required float SpeedBullet { get; init; }

    /// <summary>How far a downward shot during fast shots lifts the fighter.</summary>
    public required float Dash { get; init; }

    public required int ArrowPool { get; init; }
    public required ShotShape Arrow { get; init; }
}
