using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The saber's numbers (data/weapons/saber.json): the stance switch's cooldown, which every flick takes; the
/// durations of the stance switch, the double laser and the spin; the colours of the two powers; the blade forces,
/// the lasers and the spin fields. Times are physics steps.
/// </summary>
public sealed class SaberTuning : WeaponTuning
{
    public SaberTuning()
    {
        Cooldown = [60];
        ActiveDuration = [20, 60, 40];
        AbilityColours = [new Color(0f, 1f, 1f), new Color(1f, 1f, 0f)];
        Mass = 0.15f;
        ContactDamage = 0.05f;
    }

    public static SaberTuning Shipped { get; } = DataFile.Load(FileFor(SaberKit.Key), () => new SaberTuning());

    /// <summary>The stick's force on the blades.</summary>
    public float SpeedMain { get; init; } = 12f;

    /// <summary>How hard a blade's hit pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    public ShotShape Laser { get; init; } = new("Saber laser", SaberTemplate.LaserPicture, 0.12f, 0.05f, 0f, 0.1f, 60, Push: 3f);

    /// <summary>The lasers' launch impulse per unit of aim.</summary>
    public float SpeedBullet { get; init; } = 1.25f;

    public int GlowSteps { get; init; } = 40;

    /// <summary>The spin fields round each blade: reach, damage, push on the other teams.</summary>
    public float SpinRadius { get; init; } = 0.8f;
    public float SpinDamage { get; init; } = 0.05f;
    public float SpinForce { get; init; } = 200f;
}
