using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// The shield's numbers (data/weapons/shield.json). Abilities: 0 grow and ram, 1 throw and return, 2 a shield
/// wave. Times are physics steps.
/// </summary>
public sealed class ShieldTuning : WeaponTuning
{
    public const int Grow = 0;
    public const int Throw = 1;
    public const int Wave = 2;

    public static TuningFile<ShieldTuning> Source { get; } = new(FileFor(ShieldKit.Key));

    public static ShieldTuning Shipped => Source.Value;

    /// <summary>The shield's face and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held shield pushes a body part.</summary>
    public required float Push { get; init; }

    public required float SpeedDash { get; init; }
    public required float ExpandRatio { get; init; }

    /// <summary>The throw's impulse on the held shield's mass.</summary>
    public required float SpeedLaunch { get; init; }

    public required float ThrownMass { get; init; }
    public required int WavePool { get; init; }
    public required float WaveSpeed { get; init; }
    public required ShotShape WaveShot { get; init; }
}
