using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sword;

/// <summary>
/// The sword's numbers (data/weapons/sword.json): one ability, the dash. Times are physics steps; the gauge shows
/// the team's colour, so the ability colour is only the weapon data's entry.
/// </summary>
public sealed class SwordTuning : WeaponTuning
{
    public static TuningFile<SwordTuning> Source { get; } = new(FileFor(SwordKit.Key));

    public static SwordTuning Shipped => Source.Value;

    /// <summary>The blade's box (narrower than its picture) and the grip at its lower end, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How fast the dash drives the blade along the flick, units per second.</summary>
    public required float SpeedDash { get; init; }

    /// <summary>How hard a hit of the blade pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>In the tutorial, how long (seconds) the ability step lasts before the sword's counters run.</summary>
    public required float CanAttack { get; init; }

    /// <summary>Where the trail sits on the blade, along its length from the blade's centre.</summary>
    public required float TrailHeight { get; init; }
}
