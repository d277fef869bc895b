using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>The paintbrush's numbers (data/weapons/paintbrush.json). Times are physics steps; the drop's speed is a launch impulse on its mass.</summary>
public sealed class PaintbrushTuning : WeaponTuning
{
    public static TuningFile<PaintbrushTuning> Source { get; } = new(FileFor(PaintbrushKit.Key));

    public static PaintbrushTuning Shipped => Source.Value;

    /// <summary>The head's box and the handle's, which stands under the head, its top against the head's bottom.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 HandleBox { get; init; }

    /// <summary>How hard a hit of the head, and of the handle, pushes a body part.</summary>
    public required float Push { get; init; }

    public required float HandlePush { get; init; }

    public required float HandleMass { get; init; }
    public required float HandleDamage { get; init; }

    public required float DropSpeed { get; init; }
    public required float DropMass { get; init; }
    public required float DropRadius { get; init; }
    public required float DropGravity { get; init; }
    public required int DropPool { get; init; }

    /// <summary>How long a drop lasts, holding included (2 more steps per unit of line when it takes hold).</summary>
    public required int DropSteps { get; init; }

    /// <summary>Bars each drop can lay, and how long a bar lasts before its extra time.</summary>
    public required int BarPool { get; init; }
    public required int BarSteps { get; init; }

    /// <summary>A bar's thickness: a crate's side is this times its folded scale.</summary>
    public required float BarThickness { get; init; }

    public required float BarMass { get; init; }
    public required float CrateDamage { get; init; }
    public required float CratePush { get; init; }
}
