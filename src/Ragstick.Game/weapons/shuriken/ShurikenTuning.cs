using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>
/// The shuriken's numbers (data/weapons/shuriken.json): entry 0 the throw (three in a row), entry 1 the fire dash
/// that follows them. Times are physics steps; speeds are impulses on the star's mass.
/// </summary>
public sealed class ShurikenTuning : WeaponTuning
{
    public static TuningFile<ShurikenTuning> Source { get; } = new(FileFor(ShurikenKit.Key));

    public static ShurikenTuning Shipped => Source.Value;

    /// <summary>The blades' core (it always hits), the outer ring (off during the fire dash), and the grip a little off the hand's centre.</summary>
    public required Vector2 Core { get; init; }

    public required float RingRadius { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held star pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>A thrown star.</summary>
    public required ShotShape Star { get; init; }

    /// <summary>Stars that can fly at once.</summary>
    public required int StarPool { get; init; }

    /// <summary>Launch impulse of a thrown star.</summary>
    public required float ThrowSpeed { get; init; }

    /// <summary>A thrown star's spin, degrees a second.</summary>
    public required float StarSpin { get; init; }

    /// <summary>The fire dash's impulse on the star per physics step per unit of aim.</summary>
    public required float DashSpeed { get; init; }

    /// <summary>The fire around the dashing star: its reach and what it burns a fighter it touches for.</summary>
    public required float FireRadius { get; init; }

    public required float FireDamage { get; init; }
}
