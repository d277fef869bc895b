using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The potion's numbers (data/weapons/potion.json). Times are physics steps; speeds are launch impulses on the
/// thrown flask's mass, the punch speed in units a second per unit of aim.
/// </summary>
public sealed class PotionTuning : WeaponTuning
{
    public const int GiantAbility = 0;
    public const int FlaskAbility = 1;

    public static TuningFile<PotionTuning> Source { get; } = new(FileFor(PotionKit.Key));

    public static PotionTuning Shipped => Source.Value;

    /// <summary>The flask's box, hinged at its neck at the top.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held flask pushes a body part.</summary>
    public required float Push { get; init; }

    public required float PunchSpeed { get; init; }

    /// <summary>The exploding flask is thrown along the flick with this impulse.</summary>
    public required float FlaskSpeed { get; init; }

    public required float FlaskMass { get; init; }
    public required float FlaskRadius { get; init; }
    public required int FlaskPool { get; init; }

    /// <summary>Steps the exploding flask's fuse burns before it goes off.</summary>
    public required int FuseSteps { get; init; }

    public required BlastTuning FlaskBlast { get; init; }

    /// <summary>The giant potion's hit effect: a red shot that bursts where the punch struck.</summary>
    public required ShotShape HitShot { get; init; }

    public required float HitBurstSize { get; init; }
}
