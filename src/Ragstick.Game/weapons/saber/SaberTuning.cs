using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The saber's numbers (data/weapons/saber.json): the stance switch's cooldown, which every flick takes; the
/// durations of the stance switch, the double laser and the spin; the colours of the two powers; the blade forces,
/// the lasers and the spin fields. Times are physics steps.
/// </summary>
public sealed class SaberTuning : WeaponTuning
{
    public static TuningFile<SaberTuning> Source { get; } = new(FileFor(SaberKit.Key));

    public static SaberTuning Shipped => Source.Value;

    /// <summary>Each blade's box and its hilt, where it is hinged to the hand, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Hilt { get; init; }

    /// <summary>The stick's force on the blades.</summary>
    public required float SpeedMain { get; init; }

    /// <summary>How hard a blade's hit pushes a body part.</summary>
    public required float Push { get; init; }

    public required ShotShape Laser { get; init; }

    /// <summary>The lasers' launch impulse per unit of aim.</summary>
    public required float SpeedBullet { get; init; }

    public required int GlowSteps { get; init; }

    /// <summary>The spin fields round each blade: reach, damage, push on the other teams.</summary>
    public required float SpinRadius { get; init; }
    public required float SpinDamage { get; init; }
    public required float SpinForce { get; init; }
}
