using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boomerang;

/// <summary>
/// The boomerang's numbers (data/weapons/boomerang.json): one ability, the throw. Times are physics steps; the
/// throw has no end by time, it lasts until the catch.
/// </summary>
public sealed class BoomerangTuning : WeaponTuning
{
    public static TuningFile<BoomerangTuning> Source { get; } = new(FileFor(BoomerangKit.Key));

    public static BoomerangTuning Shipped => Source.Value;

    /// <summary>The boomerang's box, hinged at the held anchor, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How strongly the hand pulls the boomerang back, held or flying.</summary>
    public required float ReturnSpeed { get; init; }

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public required float LaunchSpeed { get; init; }

    /// <summary>The boomerang's fall in flight, as a share of the world's gravity.</summary>
    public required float GravityScale { get; init; }

    /// <summary>The hinge's anchor on the boomerang, held on the right; on the left its x is mirrored.</summary>
    public required Vector2 HeldAnchor { get; init; }

    /// <summary>The held angle (both hinge limits) when the stick points right, and when it points left.</summary>
    public required float RightAngle { get; init; }
    public required float LeftAngle { get; init; }

    /// <summary>The small flash at every hit.</summary>
    public required int HitFlashSteps { get; init; }

    /// <summary>The large burst a mega throw drags along.</summary>
    public required ShotShape MegaBurst { get; init; }
}
