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
    public BoomerangTuning()
    {
        Cooldown = [70];
        ActiveDuration = [200];
        AbilityColours = [new Color(1f, 0.85f, 0.4f)];
        Maniement = 0f;
        Mass = 0.1f;
        ContactDamage = 0.075f;
    }

    public static BoomerangTuning Shipped { get; } = DataFile.Load(FileFor(BoomerangKit.Key), () => new BoomerangTuning());

    /// <summary>How strongly the hand pulls the boomerang back, held or flying.</summary>
    public float ReturnSpeed { get; init; } = 0.25f;

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public float LaunchSpeed { get; init; } = 1.5f;

    /// <summary>The boomerang's fall in flight, as a share of the world's gravity.</summary>
    public float GravityScale { get; init; } = 0.2f;

    /// <summary>The hinge's anchor on the boomerang, held on the right; on the left its x is mirrored.</summary>
    public Vector2 HeldAnchor { get; init; } = new(0.804f, -0.32f);

    /// <summary>The held angle (both hinge limits) when the stick points right, and when it points left.</summary>
    public float RightAngle { get; init; } = 90f;
    public float LeftAngle { get; init; } = -30f;

    /// <summary>The small flash at every hit.</summary>
    public int HitFlashSteps { get; init; } = 12;

    /// <summary>The large burst a mega throw drags along.</summary>
    public ShotShape MegaBurst { get; init; } = new("Boomerang mega burst", "Circle", 1.1f, 0.01f, 0f, 0.08f, 90, Push: 4f,
        Tint: new Color(1f, 0.6f, 0.1f, 0.45f), PictureScale: 2.2f);
}
