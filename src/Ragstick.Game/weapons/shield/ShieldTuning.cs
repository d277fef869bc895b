using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// The shield's numbers (data/weapons/shield.json). Abilities: 0 grow and ram, 1 throw and return, 2 a shield
/// wave. Times are physics steps.
/// </summary>
public sealed class ShieldTuning : WeaponTuning
{
    public const int Grow = 0;
    public const int Throw = 1;
    public const int Wave = 2;

    public ShieldTuning()
    {
        Cooldown = [150, 180, 120];
        ActiveDuration = [70, 110, 10];
        AbilityColours = [new Color(1f, 0.8f, 0.2f), new Color(0.3f, 0.9f, 1f), new Color(0.8f, 0.45f, 1f)];
        Maniement = 250f;
        Mass = 0.1f;
        ContactDamage = 0.1f;
    }

    public static ShieldTuning Shipped { get; } = DataFile.Load(FileFor(ShieldKit.Key), () => new ShieldTuning());

    public float SpeedDash { get; init; } = 8f;
    public float ExpandRatio { get; init; } = 1.8f;

    /// <summary>The throw's impulse on the held shield's mass.</summary>
    public float SpeedLaunch { get; init; } = 1.5f;

    public float ThrownMass { get; init; } = 0.5f;
    public int WavePool { get; init; } = 2;
    public float WaveSpeed { get; init; } = 2f;
    public ShotShape WaveShot { get; init; } = new("Shield wave", "Circle", 0.35f, 0.1f, 0f, 0.15f, 40, Push: 6f);
}
