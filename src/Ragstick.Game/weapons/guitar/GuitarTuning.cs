using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Guitar;

/// <summary>The guitar's numbers (data/weapons/guitar.json). Times are physics steps.</summary>
public sealed class GuitarTuning : WeaponTuning
{
    public const int Attack = 0;
    public const int Wave = 1;
    public const int Throw = 2;

    public static TuningFile<GuitarTuning> Source { get; } = new(FileFor(GuitarKit.Key));

    public static GuitarTuning Shipped => Source.Value;

    /// <summary>The guitar's box (its picture as tall) and the grip on its neck it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held guitar pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The attack's blast round the guitar: radius, damage, push, and the steps it shows.</summary>
    public required float AttackRadius { get; init; }
    public required float AttackDamage { get; init; }
    public required float AttackForce { get; init; }
    public required int AttackSteps { get; init; }

    /// <summary>The stage wave at the spawn point: radius, damage, push, and the steps it shows.</summary>
    public required float WaveRadius { get; init; }
    public required float WaveDamage { get; init; }
    public required float WaveForce { get; init; }
    public required int WaveSteps { get; init; }

    /// <summary>Steps the thrown guitar's trail shows.</summary>
    public required int TrailSteps { get; init; }
}
