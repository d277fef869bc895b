using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>The boots' numbers (data/weapons/boots.json): one ability, the rocket dash, and its flames and explosion. Times are physics steps.</summary>
public sealed class BootsTuning : WeaponTuning
{
    public static TuningFile<BootsTuning> Source { get; } = new(FileFor(BootsKit.Key));

    public static BootsTuning Shipped => Source.Value;

    /// <summary>Each boot's box, hinged at its centre to the foot.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>The thrust on each boot per unit of aim, in newtons.</summary>
    public required float SpeedDash { get; init; }

    /// <summary>How hard a kick pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The lift a boot standing on the ground gives the head, as the feet give the hips.</summary>
    public required float BootLift { get; init; }

    public required int FlameSteps { get; init; }

    public required float BlastRadius { get; init; }
    public required float BlastDamage { get; init; }
    public required float BlastForce { get; init; }
    public required int BlastSteps { get; init; }
}
