using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>The umbrella's numbers (data/weapons/umbrella.json). Times are physics steps; lengths are world units.</summary>
public sealed class UmbrellaTuning : WeaponTuning
{
    public static TuningFile<UmbrellaTuning> Source { get; } = new(FileFor(UmbrellaKit.Key));

    public static UmbrellaTuning Shipped => Source.Value;

    /// <summary>The closed umbrella's box (its pictures as long), hinged at its end; the tip is just past the other end.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held umbrella pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Texture units a second the water of the mega shield flows by.</summary>
    public required Vector2 ScrollSpeed { get; init; }

    /// <summary>Degrees added to the flick's angle when the jet turns the umbrella (0: the jet goes the way of the flick).</summary>
    public required float JetTurn { get; init; }

    /// <summary>Points of the traced jet and the time in seconds between two of them.</summary>
    public required int JetPoints { get; init; }

    public required float JetTimeStep { get; init; }
    public required float JetGravity { get; init; }

    /// <summary>The jet's speed over the ability's time (0 to 1): the curve's keys, times the most speed, plus the base speed.</summary>
    public required Vector2[] JetPower { get; init; }

    public required float MaxJetPower { get; init; }
    public required float JetWidth { get; init; }
    public required Color JetColour { get; init; }

    /// <summary>The scale at which the mega shield stops growing (it starts at 1.7 times its picture), and what it deals.</summary>
    public required float ShieldMaxSize { get; init; }

    public required float ShieldDamage { get; init; }
    public required float ShieldPush { get; init; }

    /// <summary>The opened umbrella's lift, in its own axes (x along the shaft), and its strength.</summary>
    public required Vector2 GlideLift { get; init; }

    public required float GlideForce { get; init; }
}
