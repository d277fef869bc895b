using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>
/// The laser sword's numbers (data/weapons/laser-sword.json). Abilities: 0 a force shot, 1 an electric shot,
/// 2 the throw. Times are physics steps; the throw lasts until the catch.
/// </summary>
public sealed class LaserswordTuning : WeaponTuning
{
    public const int ForceShot = 0;
    public const int ElectricShot = 1;
    public const int Throw = 2;

    public LaserswordTuning()
    {
        Cooldown = [80, 90, 140];
        ActiveDuration = [10, 10, 200];
        AbilityColours = [new Color(1f, 0.3f, 0.3f), new Color(0.4f, 0.8f, 1f), new Color(0.6f, 1f, 0.4f)];
        Maniement = 250f;
        Mass = 0.1f;
        ContactDamage = 0.1f;
    }

    public static LaserswordTuning Shipped { get; } = DataFile.Load(FileFor(LaserswordKit.Key), () => new LaserswordTuning());

    /// <summary>The shots' impulse along the aim.</summary>
    public float SpeedLaunch { get; init; } = 0.25f;

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public float LaunchSpeed { get; init; } = 1.6f;

    /// <summary>The thrown blade's spin, degrees a second, while it is far from the hand.</summary>
    public float RotSpeed { get; init; } = 900f;

    public ShotShape ForceBolt { get; init; } = new("Laser force bolt", "Circle", 0.3f, 0.02f, 0f, 0.12f, 50, Push: 12f,
        Tint: new Color(1f, 0.35f, 0.3f), PictureScale: 1.2f);

    public ShotShape ElectricBolt { get; init; } = new("Laser electric bolt", "Circle", 0.25f, 0.02f, 0f, 0.06f, 50, Push: 2f,
        Tint: new Color(0.45f, 0.85f, 1f));

    /// <summary>The electric bolt's paralysing area.</summary>
    public ElectricBladeTuning ElectricArea { get; init; } = new() { Damage = 0.04f, AreaRadius = 0.4f };
}
