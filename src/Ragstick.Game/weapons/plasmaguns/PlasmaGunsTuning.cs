using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>The plasma guns' numbers (data/weapons/plasma-guns.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class PlasmaGunsTuning : WeaponTuning
{
    public const int DualDirectionAbility = 0;
    public const int RifleAbility = 1;

    public static TuningFile<PlasmaGunsTuning> Source { get; } = new(FileFor(PlasmaGunsKit.Key));

    public static PlasmaGunsTuning Shipped => Source.Value;

    /// <summary>Each gun's box (its picture as long), hinged at its lower end; the muzzle is just past its top.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of a held gun pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Steps between two constant shots (the guns in turn) while the stick is out.</summary>
    public required int TimeRepeatShoot { get; init; }

    public required float BoltSpeed { get; init; }
    public required float BoltRecoil { get; init; }
    public required int BoltPool { get; init; }
    public required ShotShape Bolt { get; init; }

    /// <summary>The bursts fire sticky plasma balls (the shared effect) at this impulse.</summary>
    public required float BurstSpeed { get; init; }

    public required int BurstPool { get; init; }

    /// <summary>The rifle burst's push on the fighter per shot, per shot aimed steeply down, and the climb above which that one gives none.</summary>
    public required float Knockback { get; init; }

    public required float KnockbackY { get; init; }
    public required float LimitY { get; init; }
}
