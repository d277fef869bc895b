using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>The bow's numbers (data/weapons/bow.json). Times are physics steps; speeds are launch impulses on the arrow's mass.</summary>
public sealed class BowTuning : WeaponTuning
{
    public BowTuning()
    {
        Cooldown = [300];
        ActiveDuration = [150];
        AbilityColours = [new Color(0.45f, 0.9f, 0.35f)];
        Maniement = 150f;
        Mass = 0.15f;
        ContactDamage = 0.03f;
    }

    public static BowTuning Shipped { get; } = DataFile.Load(FileFor(BowKit.Key), () => new BowTuning());

    /// <summary>The arrow's launch impulse per unit of aim.</summary>
    public float SpeedBullet { get; init; } = 0.85f;

    /// <summary>How far a downward shot during fast shots lifts the fighter.</summary>
    public float Dash { get; init; } = 6f;

    public int ArrowPool { get; init; } = 6;
    public ShotShape Arrow { get; init; } = new("Arrow", "Arrow", 0.08f, 0.03f, 0.35f, 0.12f, 120);
}
