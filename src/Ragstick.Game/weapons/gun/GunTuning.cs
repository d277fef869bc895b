using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>The gun's numbers. Times are physics steps (50 a second); speeds are launch impulses on the bullet's mass.</summary>
public static class GunTuning
{
    /// <summary>The triple shot: a 3 s cooldown.</summary>
    public static readonly int[] Cooldown = { 150 };

    public static readonly int[] ActiveDuration = { 20 };

    /// <summary>The indicator's ready colour per ability (the gun shows its team's indicator colour instead).</summary>
    public static readonly Color[] AbilityColours = { new(1f, 0.85f, 0.3f) };

    /// <summary>A shot every 12 steps (about four a second) while the stick is out.</summary>
    public const int TimeRepeatShoot = 12;

    /// <summary>The first magazine is full.</summary>
    public const int FirstShotNumber = 1;

    /// <summary>Negative: the stick pulls the grip, so the barrel points the way the shots fly (against the stick).</summary>
    public const float Maniement = -300f;

    public const float Mass = 0.2f;
    public const float ContactDamage = 0.05f;

    /// <summary>Single shots leave at 24 units a second, the volley at about 20 (× 1.7 on a lower setting).</summary>
    public const float ShotSpeed = 1.2f;
    public const float VolleySpeed = 0.6f;

    public const float VolleyRecoil = 20f;
    public const float ShotRecoil = 5f;
    public const float AngleDispers = 12f;
    public const int VolleyBullets = 3;
    public const int ShotPool = 6;

    public static readonly ShotShape Bullet = new("Bullet", "Shot", 0.09f, 0.05f, 0f, 0.1f, 60);

    public static WeaponData Data() => new()
    {
        Cooldown = (int[])Cooldown.Clone(),
        ActiveDuration = (int[])ActiveDuration.Clone(),
        col = (Color[])AbilityColours.Clone(),
    };
}
