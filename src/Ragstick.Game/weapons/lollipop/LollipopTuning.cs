using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lollipop;

/// <summary>The lollipop's numbers (data/weapons/lollipop.json). Times are physics steps.</summary>
public sealed class LollipopTuning : WeaponTuning
{
    public static TuningFile<LollipopTuning> Source { get; } = new(FileFor(LollipopKit.Key));

    public static LollipopTuning Shipped => Source.Value;

    /// <summary>The lollipop's box and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    public required float Push { get; init; }

    /// <summary>The blast a parry fires: its body and the damage it deals.</summary>
    public required ProjectileTuning Blast { get; init; }
    public required float BlastDamage { get; init; }
}
