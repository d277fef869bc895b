using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>The wrench's numbers (data/weapons/wrench.json). Times are physics steps; speeds are impulses on the thrown body's mass.</summary>
public sealed class WrenchTuning : WeaponTuning
{
    public static TuningFile<WrenchTuning> Source { get; } = new(FileFor(WrenchKit.Key));

    public static WrenchTuning Shipped => Source.Value;

    public required float HandleMass { get; init; }
    public required float HandleDamage { get; init; }
    public required float Push { get; init; }

    /// <summary>How far the head may swing on the handle either way, in degrees.</summary>
    public required float HeadSwing { get; init; }

    /// <summary>Turrets out at once; a throw past them takes back the oldest.</summary>
    public required int TurretPool { get; init; }

    public required float ThrowSpeed { get; init; }
    public required float TurretMass { get; init; }

    /// <summary>The force that drives a turret towards its enemy.</summary>
    public required float TurretDrive { get; init; }

    public required float ShotSpeed { get; init; }
    public required ShotShape Shot { get; init; }
}
