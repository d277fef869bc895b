using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IceCream;

/// <summary>The ice cream's numbers (data/weapons/ice-cream.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class IceCreamTuning : WeaponTuning
{
    public static TuningFile<IceCreamTuning> Source { get; } = new(FileFor(IceCreamKit.Key));

    public static IceCreamTuning Shipped => Source.Value;

    /// <summary>The cone's box: this wide, as tall as the cone and the scoop on it (their pictures that tall), hinged at its lower end.</summary>
    public required float Width { get; init; }

    public required float ConeHeight { get; init; }

    public required float ScoopSize { get; init; }

    /// <summary>How hard a hit of the held cone pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>How long a fighter an ice shot reaches stays frozen.</summary>
    public required int FreezeSteps { get; init; }

    /// <summary>Launch impulse of an ice shot, out of the scoop.</summary>
    public required float ShotSpeed { get; init; }

    /// <summary>Radius of the area whose entry freezes a fighter (the shot's solid body is smaller).</summary>
    public required float FreezeRadius { get; init; }

    public required int ShotPool { get; init; }

    public required ProjectileTuning Shot { get; init; }
}
