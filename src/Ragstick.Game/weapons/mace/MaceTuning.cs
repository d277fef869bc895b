using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>The mace's numbers (data/weapons/mace.json): one ability, the leap and slam, and the ice path it launches. Times are physics steps.</summary>
public sealed class MaceTuning : WeaponTuning
{
    public static TuningFile<MaceTuning> Source { get; } = new(FileFor(MaceKit.Key));

    public static MaceTuning Shipped => Source.Value;

    /// <summary>The handle's box (its picture as long) and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The round head on the handle: its centre (where its picture sits) and radius.</summary>
    public required Vector2 HeadPoint { get; init; }

    public required float HeadRadius { get; init; }

    /// <summary>An ice spike's trigger box (its picture as tall).</summary>
    public required Vector2 SpikeBox { get; init; }

    /// <summary>The mass of the ice path's sliding body.</summary>
    public required float IcePathMass { get; init; }

    /// <summary>How hard a hit of the swung mace pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The spike clock's threshold: a slow path drops a spike every ⌈scan / 25⌉ steps, a fast one every ⌈scan / 58⌉.</summary>
    public required int IceScan { get; init; }

    public required int IceSpikePool { get; init; }

    public required float IceRadius { get; init; }

    public required float SpikeDamage { get; init; }

    /// <summary>How long a dropped spike stands.</summary>
    public required int SpikeSteps { get; init; }

    /// <summary>How long the burst at the path's start shows.</summary>
    public required int BurstSteps { get; init; }
}
