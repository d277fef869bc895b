using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>
/// The arm cannon's numbers. Abilities: 0 the green shot, 1 the red laser, 2 the bomb. Times are physics steps
/// (50 a second); speeds are launch impulses on the shot's mass.
/// </summary>
public static class ArmCannonTuning
{
    public const int GreenShot = 0;
    public const int RedLaser = 1;
    public const int BombShot = 2;

    /// <summary>Cooldowns: 3.5 s, 4 s, 3.2 s.</summary>
    public static readonly int[] Cooldown = { 175, 200, 160 };

    /// <summary>The laser's duration covers its 40-step charge and a little after.</summary>
    public static readonly int[] ActiveDuration = { 30, 60, 30 };

    public static readonly Color[] AbilityColours =
    {
        new(0.3f, 1f, 0.35f), new(1f, 0.25f, 0.2f), new(1f, 0.6f, 0.1f),
    };

    /// <summary>A shot every 15 steps while the stick is out, without reload.</summary>
    public const int TimeRepeatShoot = 15;

    /// <summary>Negative: the cannon points the way its shots fly (against the stick).</summary>
    public const float Maniement = -300f;

    public const float Mass = 0.3f;
    public const float ContactDamage = 0.08f;

    public const float StreamSpeed = 1.1f;
    public const int StreamPool = 5;
    public static readonly ShotShape StreamShot = new("Cannon shot", "Shot", 0.09f, 0.05f, 0f, 0.06f, 50);

    public const float GreenSpeed = 1.5f;
    public const float GreenRecoil = 40f;
    public static readonly ShotShape GreenBall = new("Green shot", "CannonBall", 0.25f, 0.1f, 0.3f, 0.25f, 70, Push: 8f,
        Tint: new Color(0.35f, 1f, 0.35f));

    public const float LaserSpeed = 2f;

    /// <summary>The pull of the aim while the laser charges; the kick when it fires is half of it the other way.</summary>
    public const float LaserPull = 3f;

    public static readonly ShotShape LaserBeam = new("Red laser", "Laser", 0.12f, 0.05f, 0f, 0.35f, 45, Push: 10f,
        Tint: new Color(1f, 0.2f, 0.15f));

    public const float BombSpeed = 1f;
    public const int BombPool = 2;
    public const int BombFuse = 80;
    public const float BlastRadius = 1.8f;
    public const float BlastDamage = 0.3f;
    public const int BlastSteps = 12;
    public static readonly ShotShape Bomb = new("Cannon bomb", "Bomb", 0.22f, 0.1f, 1f, 0.05f, 200, Tint: Color.White);

    public static WeaponData Data() => new()
    {
        Cooldown = (int[])Cooldown.Clone(),
        ActiveDuration = (int[])ActiveDuration.Clone(),
        col = (Color[])AbilityColours.Clone(),
    };
}
