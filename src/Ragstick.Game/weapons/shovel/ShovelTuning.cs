using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// The shovel's numbers (data/weapons/shovel.json): two abilities that take turns, the ride (0) and the dash (1).
/// Times are physics steps.
/// </summary>
public sealed class ShovelTuning : WeaponTuning
{
    public static TuningFile<ShovelTuning> Source { get; } = new(FileFor(ShovelKit.Key));

    public static ShovelTuning Shipped => Source.Value;

    /// <summary>The shovel's box (narrower than its picture) and the grips of the two hands: the second holds the top of the handle, the first lower down.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 TopGrip { get; init; }

    public required Vector2 LowGrip { get; init; }

    /// <summary>How hard a hit of the shovel pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The dash's backswing and swing impulses on the shovel, per unit of aim.</summary>
    public required float Recul { get; init; }

    public required float Avance { get; init; }

    /// <summary>The ride's throw: the impulse on each of the rider's bodies, per unit of aim.</summary>
    public required float RideImpulse { get; init; }

    /// <summary>Clods the dash throws.</summary>
    public required int ClodPool { get; init; }

    /// <summary>A clod of earth: heavy, since it leaves with a fixed impulse.</summary>
    public required ShotShape Clod { get; init; }

    /// <summary>How long the impact burst of a ride bounce on a fighter shows.</summary>
    public required int ImpactSteps { get; init; }
}
