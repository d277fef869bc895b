using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>The gun's numbers (data/weapons/gun.json). Times are physics steps; speeds are launch impulses on the bullet's mass.</summary>
public sealed class GunTuning : WeaponTuning
{
    public GunTuning()
    {
        Cooldown = [150];
        ActiveDuration = [20];
        AbilityColours = [new Color(1f, 0.85f, 0.3f)];
        Maniement = -300f;
        Mass = 0.2f;
        ContactDamage = 0.05f;
    }

    public static GunTuning Shipped { get; } = DataFile.Load(FileFor(GunKit.Key), () => new GunTuning());

    /// <summary>Steps between two single shots while the stick is out.</summary>
    public int TimeRepeatShoot { get; init; } = 12;

    /// <summary>The number of the first shot of the first magazine (1: the magazine is full).</summary>
    public int FirstShotNumber { get; init; } = 1;

    public float ShotSpeed { get; init; } = 1.2f;
    public float VolleySpeed { get; init; } = 0.6f;
    public float VolleyRecoil { get; init; } = 20f;
    public float ShotRecoil { get; init; } = 5f;

    /// <summary>Degrees between neighbouring bullets of the volley's fan.</summary>
    public float AngleDispers { get; init; } = 12f;

    public int VolleyBullets { get; init; } = 3;
    public int ShotPool { get; init; } = 6;
    public ShotShape Bullet { get; init; } = new("Bullet", "Shot", 0.09f, 0.05f, 0f, 0.1f, 60);
}
