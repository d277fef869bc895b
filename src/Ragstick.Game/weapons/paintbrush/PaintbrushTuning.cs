using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>The paintbrush's numbers (data/weapons/paintbrush.json). Times are physics steps; the drop's speed is a launch impulse on its mass.</summary>
public sealed class PaintbrushTuning : WeaponTuning
{
    public PaintbrushTuning()
    {
        Cooldown = [90];
        ActiveDuration = [10];
        AbilityColours = [new Color(0.15f, 0.35f, 1f)];
        Maniement = 250f;
        Mass = 0.2f;
        ContactDamage = 0.08f;
    }

    public static PaintbrushTuning Shipped { get; } = DataFile.Load(FileFor(PaintbrushKit.Key), () => new PaintbrushTuning());

    public float HandleMass { get; init; } = 0.15f;
    public float HandleDamage { get; init; } = 0.04f;

    public float DropSpeed { get; init; } = 0.75f;
    public float DropMass { get; init; } = 0.05f;
    public float DropRadius { get; init; } = 0.15f;
    public float DropGravity { get; init; } = 0.3f;
    public int DropPool { get; init; } = 2;

    /// <summary>How long a drop lasts, holding included (2 more steps per unit of line when it takes hold).</summary>
    public int DropSteps { get; init; } = 120;

    /// <summary>Bars each drop can lay, and how long a bar lasts before its extra time.</summary>
    public int BarPool { get; init; } = 2;
    public int BarSteps { get; init; } = 120;

    /// <summary>A bar's thickness: a crate's side is this times its folded scale.</summary>
    public float BarThickness { get; init; } = 0.3f;

    public float BarMass { get; init; } = 1.5f;
    public float CrateDamage { get; init; } = 0.12f;
    public float CratePush { get; init; } = 6f;
}
