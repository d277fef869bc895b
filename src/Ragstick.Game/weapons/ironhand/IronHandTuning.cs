using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IronHand;

/// <summary>The iron hand's numbers (data/weapons/iron-hand.json). Times are physics steps; speeds are impulses on the shot's mass.</summary>
public sealed class IronHandTuning : WeaponTuning
{
    public static TuningFile<IronHandTuning> Source { get; } = new(FileFor(IronHandKit.Key));

    public static IronHandTuning Shipped => Source.Value;

    /// <summary>The hand's box (its picture as long) and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the hand pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Impulse of the laser shot along the aim, and of the fireball out of the fist.</summary>
    public required float LaserSpeed { get; init; }
    public required float FireSpeed { get; init; }

    /// <summary>The flame on the fist: its reach, damage and the steps it shows.</summary>
    public required float FlameReach { get; init; }
    public required float FlameDamage { get; init; }
    public required int FlameSteps { get; init; }

    /// <summary>The jet out of the fist: its reach, damage and the steps it shows.</summary>
    public required float JetReach { get; init; }
    public required float JetDamage { get; init; }
    public required int JetSteps { get; init; }

    public required ShotShape Fireball { get; init; }

    public required ShotShape LaserShot { get; init; }
}
