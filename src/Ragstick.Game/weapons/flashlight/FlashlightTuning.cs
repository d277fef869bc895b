using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>The flashlight's numbers (data/weapons/flashlight.json). Times are physics steps.</summary>
public sealed class FlashlightTuning : WeaponTuning
{
    public const int BeamAbility = 0;
    public const int LightAbility = 1;

    public static TuningFile<FlashlightTuning> Source { get; } = new(FileFor(FlashlightKit.Key));

    public static FlashlightTuning Shipped => Source.Value;

    /// <summary>The torch's box (its picture as long) and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held torch pushes a body part.</summary>
    public required float Push { get; init; }

    public required float BeamWidth { get; init; }
    public required Color BeamColour { get; init; }

    /// <summary>The light cone: its length and width, and what it deals to another team's fighter it touches.</summary>
    public required float ConeLength { get; init; }

    public required float ConeWidth { get; init; }
    public required float ConeDamage { get; init; }
    public required Color ConeColour { get; init; }

    /// <summary>How much the cone lengthens a step as it grows out of the torch, and the mass of its body.</summary>
    public required float ConeGrowth { get; init; }

    public required float ConeMass { get; init; }
}
