using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.CircularSaw;

/// <summary>The circular saw's numbers (data/weapons/circular-saw.json): one ability, the grow and ride, and the blade's motor and bodies. Times are physics steps.</summary>
public sealed class CircularSawTuning : WeaponTuning
{
    public static TuningFile<CircularSawTuning> Source { get; } = new(FileFor(CircularSawKit.Key));

    public static CircularSawTuning Shipped => Source.Value;

    /// <summary>The handle's box; the blade's centre sits a handle's length above the handle's, and the hand holds the handle's lower end.</summary>
    public required Vector2 HandleBox { get; init; }

    /// <summary>The side of each of the four square teeth on the blade's rim.</summary>
    public required float EdgeSize { get; init; }

    public required float Push { get; init; }
    public required float HandleMass { get; init; }
    public required float HandleDamage { get; init; }

    /// <summary>The largest torque of the blade's motor.</summary>
    public required float MotorTorque { get; init; }
}
