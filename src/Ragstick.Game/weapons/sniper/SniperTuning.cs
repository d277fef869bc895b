using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sniper;

/// <summary>The sniper's numbers (data/weapons/sniper.json). Times are physics steps; speeds are launch impulses on the bullet's mass.</summary>
public sealed class SniperTuning : WeaponTuning
{
    /// <summary>One ability, the shot: its cooldown (hits shorten it), duration and ready colour; the handling force pulls the stock.</summary>
    public SniperTuning()
    {
        Cooldown = [150];
        ActiveDuration = [10];
        AbilityColours = [new Color(0.3f, 1f, 0.45f)];
        Maniement = -260f;
        Mass = 0.35f;
        ContactDamage = 0.04f;
    }

    public static SniperTuning Shipped { get; } = DataFile.Load(FileFor(SniperKit.Key), () => new SniperTuning());

    /// <summary>Bullet impulse per unit of flick.</summary>
    public float SpeedBullet { get; init; } = 1.6f;

    /// <summary>The shooter's body is kicked back by this many times the flick.</summary>
    public float Kick { get; init; } = 70f;

    public bool Recoil { get; init; }
    public float RecoilForce { get; init; } = 10f;

    /// <summary>Where a bullet appears past the muzzle, in its own axes.</summary>
    public Vector2 DefaultPos { get; init; }

    public int BulletPool { get; init; } = 3;
    public ShotShape Bullet { get; init; } = new("Sniper bullet", "SniperBullet", 0.07f, 0.05f, 0f, 0.3f, 120, Push: 3f, Tint: new Color(1f, 0.9f, 0.4f));

    /// <summary>The particles of a hit on a fighter (a body hit shows them darker).</summary>
    public Color ColEx { get; init; } = new(1f, 0.15f, 0.15f);

    public BlastTuning Impact { get; init; } = new() { Radius = 0.6f, Force = 0f, Damage = 0f, ShowSteps = 12 };
}
