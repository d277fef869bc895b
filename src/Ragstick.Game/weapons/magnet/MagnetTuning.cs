using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's numbers (data/weapons/magnet.json). Abilities: 0 the throw, 1 the grab, 2 the polarity switch.
/// Times are physics steps; forces are force-field magnitudes.
/// </summary>
public sealed class MagnetTuning : WeaponTuning
{
    public const int ThrowAbility = 0;
    public const int GrabAbility = 1;
    public const int PolarityAbility = 2;

    public MagnetTuning()
    {
        Cooldown = [160, 180, 220];
        ActiveDuration = [50, 45, 120];
        AbilityColours = [new Color(1f, 0.6f, 0.2f), new Color(0.4f, 0.9f, 1f), new Color(1f, 0.35f, 0.45f)];
        Maniement = 250f;
        Mass = 0.25f;
        ContactDamage = 0.12f;
    }

    public static MagnetTuning Shipped { get; } = DataFile.Load(FileFor(MagnetKit.Key), () => new MagnetTuning());

    /// <summary>The throw's impulse per unit of aim.</summary>
    public float LaunchSpeed { get; init; } = 20f;

    /// <summary>The stuck magnet's field: how far it reaches, how hard it pulls the other teams in, how long it lasts.</summary>
    public float FieldRadius { get; init; } = 2f;
    public float FieldPull { get; init; } = 60f;
    public int FieldSteps { get; init; } = 60;

    /// <summary>The grab: how far it reaches, how hard it pulls, what it takes from a fighter it touches, how long it lasts.</summary>
    public float GrabRadius { get; init; } = 1.2f;
    public float GrabPull { get; init; } = 120f;
    public float GrabDamage { get; init; } = 0.08f;
    public int GrabSteps { get; init; } = 45;

    /// <summary>Each step the grab covers this share's inverse of its way back to the magnet.</summary>
    public float GrabRatio { get; init; } = 4f;

    /// <summary>The polarity switch's field: its reach and strength, and its colours while pulling and pushing.</summary>
    public float PolarityRadius { get; init; } = 2.2f;
    public float PolarityPower { get; init; } = 90f;
    public Color[] PolarityColours { get; init; } = [new Color(0.4f, 0.6f, 1f, 0.45f), new Color(1f, 0.35f, 0.3f, 0.45f)];

    /// <summary>Degrees added to the stick's angle when the polarity switch turns the magnet and the arm.</summary>
    public float RotCor { get; init; } = -90f;
}
