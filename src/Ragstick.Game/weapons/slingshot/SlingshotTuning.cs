using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>The slingshot's numbers (data/weapons/slingshot.json). Times are physics steps; speeds are units a second.</summary>
public sealed class SlingshotTuning : WeaponTuning
{
    public const int SingleShotAbility = 0;
    public const int DoubleShotAbility = 1;
    public const int RocketShotAbility = 2;
    public const int SuperShotAbility = 3;

    public static TuningFile<SlingshotTuning> Source { get; } = new(FileFor(SlingshotKit.Key));

    public static SlingshotTuning Shipped => Source.Value;

    /// <summary>The frame's box (its picture as tall), hinged at its lower end; the band's ends are at its top.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the frame pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Launch speed per unit of flick, for the stones and the previews.</summary>
    public required float PowerShot { get; init; }

    /// <summary>Steps from the flick to the shot, while the arms hold the aiming pose.</summary>
    public required int TimeToShoot { get; init; }

    /// <summary>The recoil on the head and the body per unit of flick.</summary>
    public required float Knockback { get; init; }

    /// <summary>The aiming and the release pose: degrees from the aim of arm 0, arm 1, hand 0, hand 1 (entries 4 to 7) and the frame (10).</summary>
    public required int[] AimPose { get; init; }

    public required int[] ReleasePose { get; init; }

    /// <summary>Preview: gravity, points and seconds between two points.</summary>
    public required float PreviewGravity { get; init; }

    public required int PreviewPoints { get; init; }
    public required float PreviewStep { get; init; }

    public required int StonePool { get; init; }
    public required ShotShape Stone { get; init; }

    /// <summary>A flying stone grows by this much of its scale, and gains this much mass, every step.</summary>
    public required float Growth { get; init; }

    public required float MassGrowth { get; init; }

    public required ShotShape ElasticStone { get; init; }

    /// <summary>The rocket shot: its pool, its stone, its engine's thrust and its pull on the body it drags.</summary>
    public required int RocketPool { get; init; }

    public required ShotShape Rocket { get; init; }
    public required float RocketThrust { get; init; }
    public required float RocketPull { get; init; }

    /// <summary>The super shot's stone (its pool is as big as the single shot's) and the burst where it ends.</summary>
    public required ShotShape SuperStone { get; init; }

    public required BlastTuning SuperBurst { get; init; }

    /// <summary>The elastic pair: the step it brakes, its pull on a caught body and the pull between stones far apart.</summary>
    public required int TimeStop { get; init; }

    public required float ElasticPull { get; init; }
    public required float StonePull { get; init; }
}
