using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>The scythe's numbers (data/weapons/scythe.json). Times are physics steps.</summary>
public sealed class ScytheTuning : WeaponTuning
{
    public static TuningFile<ScytheTuning> Source { get; } = new(FileFor(ScytheKit.Key));

    public static ScytheTuning Shipped => Source.Value;

    /// <summary>The handle's box (its picture as long) and the grip it is hinged at, in the weapon's frame.</summary>
    public required Vector2 HandleBox { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The handle's (and the blade's) x in the weapon's frame: the hand holds the handle, not the frame's centre.</summary>
    public required float HandleX { get; init; }

    /// <summary>The blade's box, across the handle just below its top.</summary>
    public required Vector2 BladeBox { get; init; }

    /// <summary>How hard a hit of the scythe pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>What a whirling soul takes from a fighter it reaches, before the body-part factor.</summary>
    public required float SoulDamage { get; init; }

    /// <summary>Souls out at once; the next one calls back the oldest.</summary>
    public required int SoulPool { get; init; }
}
