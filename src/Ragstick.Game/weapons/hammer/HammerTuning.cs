using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hammer;

/// <summary>The hammer's numbers (data/weapons/hammer.json): one ability, the spin. Times are physics steps; the mass is the head's.</summary>
public sealed class HammerTuning : WeaponTuning
{
    public static TuningFile<HammerTuning> Source { get; } = new(FileFor(HammerKit.Key));

    public static HammerTuning Shipped => Source.Value;

    /// <summary>The head's box and the handle's, which stands under the head, its top against the head's bottom.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 HandleBox { get; init; }

    public required float HandleMass { get; init; }

    /// <summary>The handle's contact damage, lighter than the head's.</summary>
    public required float HandleDamage { get; init; }

    /// <summary>The turning force on the head while spinning, before the step factor.</summary>
    public required float RotationSpeed { get; init; }

    /// <summary>How hard a hit of the head pushes a body part.</summary>
    public required float Push { get; init; }
}
