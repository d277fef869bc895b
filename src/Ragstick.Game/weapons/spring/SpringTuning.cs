using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// The spring's numbers (data/weapons/spring.json): three abilities drawn at random, green (0), purple (1) and
/// red (2). Times are physics steps.
/// </summary>
public sealed class SpringTuning : WeaponTuning
{
    public static TuningFile<SpringTuning> Source { get; } = new(FileFor(SpringKit.Key));

    public static SpringTuning Shipped => Source.Value;

    /// <summary>The spring's box and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the spring pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The red flight's pull back towards the hand, per unit of distance.</summary>
    public required float ReturnSpeed { get; init; }

    /// <summary>Spring shots in the purple ability's pool.</summary>
    public required int ShotPool { get; init; }

    public required ShotShape Shot { get; init; }

    /// <summary>The green ability's bumper over the cap: its radius, and the speed it launches a fighter at (units a second).</summary>
    public required float BumperRadius { get; init; }

    public required float BumperLaunch { get; init; }
}
