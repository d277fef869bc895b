using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>
/// The arm cannon's numbers (data/weapons/arm-cannon.json). Abilities: 0 the green shot, 1 the red laser, 2 the
/// bomb. Times are physics steps; speeds are launch impulses on the shot's mass.
/// </summary>
public sealed class ArmCannonTuning : WeaponTuning
{
    public const int GreenShot = 0;
    public const int RedLaser = 1;
    public const int BombShot = 2;

    public static TuningFile<ArmCannonTuning> Source { get; } = new(FileFor(ArmCannonKit.Key));

    public static ArmCannonTuning Shipped => Source.Value;

    /// <summary>The cannon's box and the grip it is hinged at (its lower end), in its own frame; the muzzle is just past its top.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held cannon pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Steps between two shots of the stream while the stick is out (no reload).</summary>
    public required int TimeRepeatShoot { get; init; }

    public required float StreamSpeed { get; init; }
    public required int StreamPool { get; init; }
    public required ShotShape StreamShot { get; init; }

    public required float GreenSpeed { get; init; }
    public required float GreenRecoil { get; init; }
    public required ShotShape GreenBall { get; init; }

    public required float LaserSpeed { get; init; }

    /// <summary>The pull of the aim while the laser charges; the kick when it fires is half of it the other way.</summary>
    public required float LaserPull { get; init; }

    public required ShotShape LaserBeam { get; init; }

    public required float BombSpeed { get; init; }
    public required int BombPool { get; init; }
    public required int BombFuse { get; init; }
    public required float BlastRadius { get; init; }
    public required float BlastDamage { get; init; }
    public required int BlastSteps { get; init; }
    public required ShotShape Bomb { get; init; }
}
