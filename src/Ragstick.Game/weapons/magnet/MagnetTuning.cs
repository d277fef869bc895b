using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's numbers (data/weapons/magnet.json). Abilities: 0 the throw, 1 the grab, 2 the polarity switch.
/// Times are physics steps; forces are force-field magnitudes.
/// </summary>
public sealed class MagnetTuning : WeaponTuning
{
    public const int ThrowAbility = 0;
    public const int GrabAbility = 1;
    public const int PolarityAbility = 2;

    public static TuningFile<MagnetTuning> Source { get; } = new(FileFor(MagnetKit.Key));

    public static MagnetTuning Shipped => Source.Value;

    /// <summary>The magnet's box (its picture as tall); it is hinged just above its lower end, its poles at its top.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held magnet pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The throw's impulse per unit of aim.</summary>
    public required float LaunchSpeed { get; init; }

    /// <summary>The stuck magnet's field: how far it reaches, how hard it pulls the other teams in, how long it lasts.</summary>
    public required float FieldRadius { get; init; }
    public required float FieldPull { get; init; }
    public required int FieldSteps { get; init; }

    /// <summary>The grab: how far it reaches, how hard it pulls, what it takes from a fighter it touches, how long it lasts.</summary>
    public required float GrabRadius { get; init; }
    public required float GrabPull { get; init; }
    public required float GrabDamage { get; init; }
    public required int GrabSteps { get; init; }

    /// <summary>Each step the grab covers this share's inverse of its way back to the magnet.</summary>
    public required float GrabRatio { get; init; }

    /// <summary>The polarity switch's field: its reach and strength, and its colours while pulling and pushing.</summary>
    public required float PolarityRadius { get; init; }
    public required float PolarityPower { get; init; }
    public required Color[] PolarityColours { get; init; }

    /// <summary>Degrees added to the stick's angle when the polarity switch turns the magnet and the arm.</summary>
    public required float RotCor { get; init; }
}
