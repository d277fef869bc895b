using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>The crossbow's numbers (data/weapons/crossbow.json). Times are physics steps; speeds are launch impulses on the bolt's mass.</summary>
public sealed class CrossbowTuning : WeaponTuning
{
    public const int BlastAbility = 0;
    public const int FastBoltsAbility = 1;

    public CrossbowTuning()
    {
        Cooldown = [250, 300];
        ActiveDuration = [100, 120];
        AbilityColours = [new Color(1f, 0.55f, 0.15f), new Color(0.2f, 0.95f, 0.95f)];
        Maniement = 150f;
        Mass = 0.2f;
        ContactDamage = 0.03f;
    }

    public static CrossbowTuning Shipped { get; } = DataFile.Load(FileFor(CrossbowKit.Key), () => new CrossbowTuning());

    /// <summary>The charge length in physics steps.</summary>
    public int ShotTime { get; init; } = 50;

    /// <summary>The bolt's launch impulse.</summary>
    public float SpeedBullet { get; init; } = 1.05f;

    /// <summary>How far a downward shot in the fast mode lifts the fighter.</summary>
    public float Dash { get; init; } = 6f;

    public int BoltPool { get; init; } = 6;
    public ShotShape Bolt { get; init; } = new("Bolt", "Bolt", 0.08f, 0.035f, 0.2f, 0.13f, 120);
    public ShotShape Blast { get; init; } = new("Crossbow blast", "Circle", 1.1f, 1f, 0f, 0.2f, 12, 8f, new Color(1f, 0.55f, 0.15f, 0.85f), 2.2f);
}
