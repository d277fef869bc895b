using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>The gun's numbers (data/weapons/gun.json). Times are physics steps; speeds are launch impulses on the bullet's mass.</summary>
public sealed class GunTuning : WeaponTuning
{
    public static TuningFile<GunTuning> Source { get; } = new(FileFor(GunKit.Key));

    public static GunTuning Shipped => Source.Value;

    /// <summary>The gun's box (its picture as long), hinged at its lower end; the muzzle is just past its top.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held gun pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Steps between two single shots while the stick is out.</summary>
    public required int TimeRepeatShoot { get; init; }

    /// <summary>The number of the first shot of the first magazine (1: the magazine is full).</summary>
    public required int FirstShotNumber { get; init; }

    public required float ShotSpeed { get; init; }
    public required float VolleySpeed { get; init; }
    public required float VolleyRecoil { get; init; }
    public required float ShotRecoil { get; init; }

    /// <summary>Degrees between neighbouring bullets of the volley's fan.</summary>
    public required float AngleDispers { get; init; }

    public required int VolleyBullets { get; init; }
    public required int ShotPool { get; init; }
    public required ShotShape Bullet { get; init; }
}
