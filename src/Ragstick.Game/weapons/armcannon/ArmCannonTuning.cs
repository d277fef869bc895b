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

    public ArmCannonTuning()
    {
        Cooldown = [175, 200, 160];
        ActiveDuration = [30, 60, 30];
        AbilityColours = [new Color(0.3f, 1f, 0.35f), new Color(1f, 0.25f, 0.2f), new Color(1f, 0.6f, 0.1f)];
        Maniement = -300f;
        Mass = 0.3f;
        ContactDamage = 0.08f;
    }

    public static ArmCannonTuning Shipped { get; } = DataFile.Load(FileFor(ArmCannonKit.Key), () => new ArmCannonTuning());

    /// <summary>Steps between two shots of the stream while the stick is out (no reload).</summary>
    public int TimeRepeatShoot { get; init; } = 15;

    public float StreamSpeed { get; init; } = 1.1f;
    public int StreamPool { get; init; } = 5;
    public ShotShape StreamShot { get; init; } = new("Cannon shot", "Shot", 0.09f, 0.05f, 0f, 0.06f, 50);

    public float GreenSpeed { get; init; } = 1.5f;
    public float GreenRecoil { get; init; } = 40f;
    public ShotShape GreenBall { get; init; } = new("Green shot", "CannonBall", 0.25f, 0.1f, 0.3f, 0.25f, 70, Push: 8f,
        Tint: new Color(0.35f, 1f, 0.35f));

    public float LaserSpeed { get; init; } = 2f;

    /// <summary>The pull of the aim while the laser charges; the kick when it fires is half of it the other way.</summary>
    public float LaserPull { get; init; } = 3f;

    public ShotShape LaserBeam { get; init; } = new("Red laser", "Laser", 0.12f, 0.05f, 0f, 0.35f, 45, Push: 10f,
        Tint: new Color(1f, 0.2f, 0.15f));

    public float BombSpeed { get; init; } = 1f;
    public int BombPool { get; init; } = 2;
    public int BombFuse { get; init; } = 80;
    public float BlastRadius { get; init; } = 1.8f;
    public float BlastDamage { get; init; } = 0.3f;
    public int BlastSteps { get; init; } = 12;
    public ShotShape Bomb { get; init; } = new("Cannon bomb", "Bomb", 0.22f, 0.1f, 1f, 0.05f, 200, Tint: Color.White);
}
