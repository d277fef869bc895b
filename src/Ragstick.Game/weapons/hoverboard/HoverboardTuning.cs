using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>
/// The hoverboard's numbers (data/weapons/hoverboard.json). One cooldown and one gauge colour; two durations:
/// the stance switch's and the turbo's. Forces are per physics step, lengths in world units.
/// </summary>
public sealed class HoverboardTuning : WeaponTuning
{
    public const int SwitchDuration = 0;
    public const int TurboDuration = 1;

    public static TuningFile<HoverboardTuning> Source { get; } = new(FileFor(HoverboardKit.Key));

    public static HoverboardTuning Shipped => Source.Value;

    /// <summary>How hard a hit of the board pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Jet force per unit of aim while ridden.</summary>
    public required float JetForce { get; init; }

    /// <summary>The board's mass while ridden (carried, it has <see cref="WeaponTuning.Mass"/>).</summary>
    public required float RideMass { get; init; }

    /// <summary>The first ride is boosted: every jet pulse fires a plasma ball out of the jet.</summary>
    public required bool BoostedFirstRide { get; init; }

    public required float BoostSpeed { get; init; }
    public required int BoostPool { get; init; }

    public required float BoardLength { get; init; }
    public required float BoardWidth { get; init; }

    /// <summary>Where the hands hold the carried board, along it, and the grip point on each hand.</summary>
    public required float FirstGrip { get; init; }
    public required float SecondGrip { get; init; }
    public required Vector2 HandPoint { get; init; }

    /// <summary>Where the feet stand on the ridden board, either side of its centre, and the point under each foot.</summary>
    public required float FootSpread { get; init; }
    public required Vector2 FootPoint { get; init; }

    /// <summary>The jet's distance from the board's centre, at its tail.</summary>
    public required float JetOffset { get; init; }
}
