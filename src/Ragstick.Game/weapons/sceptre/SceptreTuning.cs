using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sceptre;

/// <summary>
/// The sceptre's numbers (data/weapons/sceptre.json). Abilities: 0 the teleport orb, 1 the comet, 2 the sticky
/// plasma ball. Times are physics steps; speeds are launch impulses on the effect's mass.
/// </summary>
public sealed class SceptreTuning : WeaponTuning
{
    public const int TeleportAbility = 0;
    public const int CometAbility = 1;
    public const int PlasmaAbility = 2;

    public SceptreTuning()
    {
        Cooldown = [200, 180, 160];
        ActiveDuration = [40, 40, 40];
        AbilityColours = [new Color(0.85f, 0.4f, 1f), new Color(1f, 0.6f, 0.2f), new Color(0.45f, 1f, 0.55f)];
        Maniement = 250f;
        Mass = 0.2f;
        ContactDamage = 0.12f;
    }

    public static SceptreTuning Shipped { get; } = DataFile.Load(FileFor(SceptreKit.Key), () => new SceptreTuning());

    public float ShaftMass { get; init; } = 0.12f;
    public float ShaftDamage { get; init; } = 0.05f;

    /// <summary>Launch impulse of the teleport orb.</summary>
    public float TeleportSpeed { get; init; } = 1.2f;

    /// <summary>Launch impulse of the plasma ball.</summary>
    public float PlasmaSpeed { get; init; } = 1.6f;

    public int TeleportPool { get; init; } = 1;
    public int CometPool { get; init; } = 2;
    public int PlasmaPool { get; init; } = 2;

    /// <summary>Physics steps between two sparkles round the head.</summary>
    public int SparkleEvery { get; init; } = 3;
}
