using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The fan's numbers (data/weapons/fan.json): ability 0 the small tornado, ability 1 the wind tornado, with the two
/// poses of each, the tornado, the wind head and the wind segments. Times are physics steps; angles degrees.
/// </summary>
public sealed class FanTuning : WeaponTuning
{
    public static TuningFile<FanTuning> Source { get; } = new(FileFor(FanKit.Key));

    public static FanTuning Shipped => Source.Value;

    /// <summary>Each fan's box and the foot it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Foot { get; init; }

    /// <summary>The wind head's round collider and mass.</summary>
    public required float HeadRadius { get; init; }

    public required float HeadMass { get; init; }

    /// <summary>A wind segment's trigger box.</summary>
    public required Vector2 SegmentBox { get; init; }

    public required float Push { get; init; }

    /// <summary>The poses, eleven angles each: legs, feet, arms, hands, the two balance bodies, the fan.</summary>
    public required int[] AimPose { get; init; }
    public required int[] SpinPose { get; init; }

    /// <summary>The small tornado: its launch step, pool, launch impulse (against the aim) and where it appears.</summary>
    public required int SmallTornadoLaunch { get; init; }
    public required int TornadoPool { get; init; }
    public required float TornadoSpeed { get; init; }
    public required float TornadoSpawnAlongAim { get; init; }
    public required float TornadoSpawnUp { get; init; }
    public required float TornadoRecoil { get; init; }
    public required ShotShape Tornado { get; init; }

    /// <summary>The tornado's wind: its reach, seconds between changes and sway either side of straight up.</summary>
    public required float WindRadius { get; init; }
    public required float WindChange { get; init; }
    public required float WindSway { get; init; }

    /// <summary>The wind tornado: the head's speed, the fighter's throw, the squared distance between segments and their number.</summary>
    public required float WindHeadSpeed { get; init; }
    public required float WindKnockback { get; init; }
    public required float SegmentSpacing { get; init; }
    public required int WindSegments { get; init; }
    public required float WindHeadDamage { get; init; }
    public required float SegmentDamage { get; init; }
    public required float SegmentForce { get; init; }
}
