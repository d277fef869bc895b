using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>The scythe's numbers (data/weapons/scythe.json). Times are physics steps.</summary>
public sealed class ScytheTuning : WeaponTuning
{
    public static TuningFile<ScytheTuning> Source { get; } = new(FileFor(ScytheKit.Key));

    public static ScytheTuning Shipped => Source.Value;

    /// <summary>What a whirling soul takes from a fighter it reaches, before the body-part factor.</summary>
    public required float SoulDamage { get; init; }

    /// <summary>Souls out at once; the next one calls back the oldest.</summary>
    public required int SoulPool { get; init; }
}
