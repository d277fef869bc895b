using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// The shovel's numbers (data/weapons/shovel.json): two abilities that take turns, the ride (0) and the dash (1).
/// Times are physics steps.
/// </summary>
public sealed class ShovelTuning : WeaponTuning
{
    public ShovelTuning()
    {
        Cooldown = [120, 90];
        ActiveDuration = [150, 30];
        AbilityColours = [new Color(1f, 0.65f, 0.2f), new Color(0.55f, 0.9f, 0.35f)];
        Maniement = 12f;
        Mass = 1f;
        ContactDamage = 0.06f;
    }

    public static ShovelTuning Shipped { get; } = DataFile.Load(FileFor(ShovelKit.Key), () => new ShovelTuning());

    /// <summary>How hard a hit of the shovel pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The dash's backswing and swing impulses on the shovel, per unit of aim.</summary>
    public float Recul { get; init; } = 2f;

    public float Avance { get; init; } = 5f;

    /// <summary>The ride's throw: the impulse on each of the rider's bodies, per unit of aim.</summary>
    public float RideImpulse { get; init; } = 12f;

    /// <summary>Clods the dash throws.</summary>
    public int ClodPool { get; init; } = 3;

    /// <summary>A clod of earth: heavy, since it leaves with a fixed impulse.</summary>
    public ShotShape Clod { get; init; } = new("Clod", ShovelTemplate.ClodPicture, 0.14f, 2.5f, 1f, 0.04f, 200, 2f, new Color(0.45f, 0.3f, 0.15f));

    /// <summary>How long the impact burst of a ride bounce on a fighter shows.</summary>
    public int ImpactSteps { get; init; } = 12;
}
