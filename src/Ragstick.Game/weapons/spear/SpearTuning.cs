using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>
/// The spear's numbers (data/weapons/spear.json). Abilities: 0 the thrust, 1 the throw and teleport. Times are
/// physics steps; a thrust needs at least 70 to bring the spear back in.
/// </summary>
public sealed class SpearTuning : WeaponTuning
{
    public const int Thrust = 0;
    public const int Throw = 1;

    public static TuningFile<SpearTuning> Source { get; } = new(FileFor(SpearKit.Key));

    public static SpearTuning Shipped => Source.Value;

    /// <summary>The head's box (the held body) and the shaft's, which runs from the head's back end along its axis.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 ShaftBox { get; init; }

    /// <summary>How hard a hit of the head, and of the shaft, pushes a body part.</summary>
    public required float Push { get; init; }

    public required float ShaftPush { get; init; }

    public required float ShaftMass { get; init; }
    public required float ShaftDamage { get; init; }

    /// <summary>Where the hand holds the spear, on the head's axis, before any thrust.</summary>
    public required Vector2 Grip { get; init; }

    /// <summary>The thrust's push along the aim.</summary>
    public required float SpeedDash { get; init; }

    /// <summary>The throw's impulse along the aim.</summary>
    public required float LaunchSpeed { get; init; }

    /// <summary>Subtracted from the flight direction's angle to turn the shaft along it (the head points down its own axis).</summary>
    public required float AngleRot { get; init; }

    public required int TrailSteps { get; init; }
    public required int TeleportFlashSteps { get; init; }
}
