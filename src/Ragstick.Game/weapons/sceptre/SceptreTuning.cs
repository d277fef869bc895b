using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sceptre;

/// <summary>
/// The sceptre's numbers (data/weapons/sceptre.json). Abilities: 0 the teleport orb, 1 the comet, 2 the sticky
/// plasma ball. Times are physics steps; speeds are launch impulses on the effect's mass.
/// </summary>
public sealed class SceptreTuning : WeaponTuning
{
    public const int TeleportAbility = 0;
    public const int CometAbility = 1;
    public const int PlasmaAbility = 2;

    public static TuningFile<SceptreTuning> Source { get; } = new(FileFor(SceptreKit.Key));

    public static SceptreTuning Shipped => Source.Value;

    /// <summary>The round head's size and the shaft's box, which stands under the head, its top against the head's bottom; the hand holds the shaft a little above its lower end.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 ShaftBox { get; init; }

    /// <summary>How hard a hit of the head, and of the shaft, pushes a body part.</summary>
    public required float Push { get; init; }

    public required float ShaftPush { get; init; }

    public required float ShaftMass { get; init; }
    public required float ShaftDamage { get; init; }

    /// <summary>Launch impulse of the teleport orb.</summary>
    public required float TeleportSpeed { get; init; }

    /// <summary>Launch impulse of the plasma ball.</summary>
    public required float PlasmaSpeed { get; init; }

    public required int TeleportPool { get; init; }
    public required int CometPool { get; init; }
    public required int PlasmaPool { get; init; }

    /// <summary>Physics steps between two sparkles round the head.</summary>
    public required int SparkleEvery { get; init; }
}
