using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lamp;

/// <summary>The lamp's numbers (data/weapons/lamp.json). Times are physics steps; speeds are impulses on the shot's mass.</summary>
public sealed class LampTuning : WeaponTuning
{
    public static TuningFile<LampTuning> Source { get; } = new(FileFor(LampKit.Key));

    public static LampTuning Shipped => Source.Value;

    /// <summary>The lamp's box (its picture as long) and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held lamp pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Impulse of the laser shot and of the fire shot along the aim.</summary>
    public required float LaserSpeed { get; init; }
    public required float FireSpeed { get; init; }

    /// <summary>The beam out of the glass: its length, width, damage and the steps it shows.</summary>
    public required float BeamLength { get; init; }
    public required float BeamWidth { get; init; }
    public required float BeamDamage { get; init; }
    public required int BeamSteps { get; init; }

    public required ShotShape FireShot { get; init; }

    public required ShotShape LaserShot { get; init; }
}
