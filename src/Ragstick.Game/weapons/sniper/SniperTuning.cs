using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sniper;

/// <summary>The sniper's numbers (data/weapons/sniper.json). Times are physics steps; speeds are launch impulses on the bullet's mass.</summary>
public sealed class SniperTuning : WeaponTuning
{
    public static TuningFile<SniperTuning> Source { get; } = new(FileFor(SniperKit.Key));

    public static SniperTuning Shipped => Source.Value;

    /// <summary>The rifle's box (its picture as long; the sight and the muzzle at its top) and the stock and fore-end the two hands hold, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Stock { get; init; }

    public required Vector2 ForeEnd { get; init; }

    /// <summary>How hard a hit of the held rifle pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Bullet impulse per unit of flick.</summary>
    public required float SpeedBullet { get; init; }

    /// <summary>The shooter's body is kicked back by this many times the flick.</summary>
    public required float Kick { get; init; }

    public required bool Recoil { get; init; }
    public required float RecoilForce { get; init; }

    /// <summary>Where a bullet appears past the muzzle, in its own axes.</summary>
    public required Vector2 DefaultPos { get; init; }

    public required int BulletPool { get; init; }
    public required ShotShape Bullet { get; init; }

    /// <summary>The particles of a hit on a fighter (a body hit shows them darker).</summary>
    public required Color ColEx { get; init; }

    public required BlastTuning Impact { get; init; }
}
