using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>The wrench's numbers (data/weapons/wrench.json). Times are physics steps; speeds are impulses on the thrown body's mass.</summary>
public sealed class WrenchTuning : WeaponTuning
{
    public WrenchTuning()
    {
        Cooldown = [250];
        ActiveDuration = [20];
        AbilityColours = [new Color(1f, 1f, 1f)];
        Maniement = 260f;
        Mass = 0.3f;
        ContactDamage = 0.07f;
    }

    public static WrenchTuning Shipped { get; } = DataFile.Load(FileFor(WrenchKit.Key), () => new WrenchTuning());

    public float HandleMass { get; init; } = 0.1f;
    public float HandleDamage { get; init; } = 0.05f;
    public float Push { get; init; } = 3f;

    /// <summary>How far the head may swing on the handle either way, in degrees.</summary>
    public float HeadSwing { get; init; } = 15f;

    /// <summary>Turrets out at once; a throw past them takes back the oldest.</summary>
    public int TurretPool { get; init; } = 2;

    public float ThrowSpeed { get; init; } = 3f;
    public float TurretMass { get; init; } = 0.4f;

    /// <summary>The force that drives a turret towards its enemy.</summary>
    public float TurretDrive { get; init; } = 4f;

    public float ShotSpeed { get; init; } = 0.6f;
    public float ShotDamage { get; init; } = 0.08f;
    public int ShotLife { get; init; } = 60;
}
