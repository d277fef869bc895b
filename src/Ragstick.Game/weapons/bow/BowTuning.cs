using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>The bow's numbers (data/weapons/bow.json). Times are physics steps; speeds are launch impulses on the arrow's mass.</summary>
public sealed class BowTuning
{
    public static BowTuning Shipped { get; } = DataFile.Load("weapons/bow.json", () => new BowTuning());

    public int[] Cooldown { get; init; } = [300];
    public int[] ActiveDuration { get; init; } = [150];
    public Color[] AbilityColours { get; init; } = [new Color(0.45f, 0.9f, 0.35f)];
    public float Maniement { get; init; } = 150f;
    public float Mass { get; init; } = 0.15f;
    public float ContactDamage { get; init; } = 0.03f;

    public float SpeedBullet { get; init; } = 0.85f;
    public float Dash { get; init; } = 6f;
    public int ArrowPool { get; init; } = 6;
    public ShotShape Arrow { get; init; } = new("Arrow", "Arrow", 0.08f, 0.03f, 0.35f, 0.12f, 120);

    /// <summary>A fresh copy of the ability values for a template's controller.</summary>
    public WeaponData Data() => new()
    {
        Cooldown = (int[])Cooldown.Clone(),
        ActiveDuration = (int[])ActiveDuration.Clone(),
        col = (Color[])AbilityColours.Clone(),
    };
}
