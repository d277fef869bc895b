using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bomb;

/// <summary>The bomb's numbers (data/weapons/bomb.json). Times are physics steps; speeds are launch impulses on the bomb's mass.</summary>
public sealed class BombTuning : WeaponTuning
{
    public static TuningFile<BombTuning> Source { get; } = new(FileFor(BombKit.Key));

    public static BombTuning Shipped => Source.Value;

    /// <summary>The held bomb's box is this wide and high, hinged at its centre.</summary>
    public required float Size { get; init; }

    /// <summary>How hard a hit of the held bomb pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Launch impulse per unit of flick; negative throws along the flick rather than against it.</summary>
    public required float ThrowSpeed { get; init; }

    public required int BombPool { get; init; }

    /// <summary>The bombs' air drag, so a hard flick does not send them off the map.</summary>
    public required float BombDrag { get; init; }

    public required float Bounciness { get; init; }

    public required ProjectileTuning Bomb { get; init; }
    public required BlastTuning Blast { get; init; }

    public required ProjectileTuning MegaBomb { get; init; }
    public required BlastTuning MegaBlast { get; init; }
}
