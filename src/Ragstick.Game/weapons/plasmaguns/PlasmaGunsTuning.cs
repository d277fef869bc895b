using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>The plasma guns' numbers (data/weapons/plasma-guns.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class PlasmaGunsTuning : WeaponTuning
{
    public const int DualDirectionAbility = 0;
    public const int RifleAbility = 1;

    /// <summary>Two bursts drawn at random: 0 the guns in opposite directions, 1 both along the aim.</summary>
    public PlasmaGunsTuning()
    {
        Cooldown = [220, 220];
        ActiveDuration = [42, 42];
        AbilityColours = [new Color(0.3f, 0.9f, 1f), new Color(1f, 0.35f, 0.9f)];
        Maniement = -220f;
        Mass = 0.15f;
        ContactDamage = 0.03f;
    }

    public static PlasmaGunsTuning Shipped { get; } = DataFile.Load(FileFor(PlasmaGunsKit.Key), () => new PlasmaGunsTuning());

    /// <summary>Steps between two constant shots (the guns in turn) while the stick is out.</summary>
    public int TimeRepeatShoot { get; init; } = 24;

    public float BoltSpeed { get; init; } = 1f;
    public float BoltRecoil { get; init; } = 4f;
    public int BoltPool { get; init; } = 4;
    public ShotShape Bolt { get; init; } = new("Plasma bolt", "PlasmaBolt", 0.08f, 0.04f, 0f, 0.04f, 60, Push: 2f);

    /// <summary>The bursts fire sticky plasma balls (the shared effect) at this impulse.</summary>
    public float BurstSpeed { get; init; } = 1.4f;

    public int BurstPool { get; init; } = 6;

    /// <summary>The rifle burst's push on the fighter per shot, per shot aimed steeply down, and the climb above which that one gives none.</summary>
    public float Knockback { get; init; } = 6f;

    public float KnockbackY { get; init; } = 10f;
    public float LimitY { get; init; } = 4f;
}
