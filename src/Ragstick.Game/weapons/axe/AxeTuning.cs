using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>The axe's numbers (data/weapons/axe.json): one ability, the leap and slam, and the burst it ends in. Times are physics steps.</summary>
public sealed class AxeTuning : WeaponTuning
{
    public static TuningFile<AxeTuning> Source { get; } = new(FileFor(AxeKit.Key));

    public static AxeTuning Shipped => Source.Value;

    /// <summary>The held axe's box and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The trigger on the head that sets off the burst: its centre and radius.</summary>
    public required Vector2 HeadPoint { get; init; }

    public required float HeadRadius { get; init; }

    /// <summary>How hard a hit of the swung axe pushes a body part.</summary>
    public required float Push { get; init; }

    public required float BlastRadius { get; init; }
    public required float BlastDamage { get; init; }

    /// <summary>The burst's push on the other teams' bodies, in newtons.</summary>
    public required float BlastForce { get; init; }

    public required int BlastSteps { get; init; }
}
