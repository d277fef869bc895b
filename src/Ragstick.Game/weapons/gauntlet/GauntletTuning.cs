using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gauntlet;

/// <summary>
/// The gauntlet's numbers (data/weapons/gauntlet.json). Times are physics steps; speeds are launch impulses on the
/// shot's mass. Each power has its own cooldown; all take the first duration. The glove's colours are fixed per
/// power, so the file holds no ready colours.
/// </summary>
public sealed class GauntletTuning : WeaponTuning
{
    public static TuningFile<GauntletTuning> Source { get; } = new(FileFor(GauntletKit.Key));

    public static GauntletTuning Shipped => Source.Value;

    /// <summary>The glove's box and the wrist it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Wrist { get; init; }

    /// <summary>How hard a hit of the glove pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Launch impulse of the orb; shots fly against the aim, so a negative value sends them with the flick.</summary>
    public required float OrbSpeed { get; init; }

    /// <summary>Launch impulse of the ray, likewise.</summary>
    public required float RaySpeed { get; init; }

    /// <summary>How far the glove is pushed back along the aim by a power.</summary>
    public required float RecoilForce { get; init; }

    /// <summary>The field around the glove: its radius at scale 1, push, damage and life.</summary>
    public required float FieldRadius { get; init; }

    public required float FieldForce { get; init; }
    public required float FieldDamage { get; init; }
    public required int FieldSteps { get; init; }

    /// <summary>The spark at the knuckles: an electric area that hurts and stuns, shown for its steps.</summary>
    public required ElectricBladeTuning Spark { get; init; }

    public required int SparkSteps { get; init; }

    public required ShotShape Orb { get; init; }
    public required ShotShape RayShot { get; init; }
}
