using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>
/// The spear's numbers (data/weapons/spear.json). Abilities: 0 the thrust, 1 the throw and teleport. Times are
/// physics steps; a thrust needs at least 70 to bring the spear back in.
/// </summary>
public sealed class SpearTuning : WeaponTuning
{
    public const int Thrust = 0;
    public const int Throw = 1;

    public SpearTuning()
    {
        Cooldown = [110, 160];
        ActiveDuration = [72, 120];
        AbilityColours = [new Color(1f, 0.75f, 0.3f), new Color(0.55f, 0.5f, 1f)];
        Maniement = 220f;
        Mass = 0.1f;
        ContactDamage = 0.07f;
    }

    public static SpearTuning Shipped { get; } = DataFile.Load(FileFor(SpearKit.Key), () => new SpearTuning());

    public float ShaftMass { get; init; } = 0.05f;
    public float ShaftDamage { get; init; } = 0.04f;

    /// <summary>Where the hand holds the spear, on the head's axis, before any thrust.</summary>
    public Vector2 Grip { get; init; } = new(0f, 1.1f);

    /// <summary>The thrust's push along the aim.</summary>
    public float SpeedDash { get; init; } = 4f;

    /// <summary>The throw's impulse along the aim.</summary>
    public float LaunchSpeed { get; init; } = 9f;

    /// <summary>Subtracted from the flight direction's angle to turn the shaft along it (the head points down its own axis).</summary>
    public float AngleRot { get; init; } = -90f;

    public int TrailSteps { get; init; } = 200;
    public int TeleportFlashSteps { get; init; } = 20;
}
