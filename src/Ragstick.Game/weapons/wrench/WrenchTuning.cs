using System.Numerics;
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

    /// <summary>The head's box and the handle's, which stands under the head, its top against the head's bottom.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 HandleBox { get; init; }

    /// <summary>The turret's box (its picture as wide) and the reach of the trigger that feels the weapons that hit it.</summary>
    public required Vector2 TurretBox { get; init; }

    public required float TurretReach { get; init; }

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
