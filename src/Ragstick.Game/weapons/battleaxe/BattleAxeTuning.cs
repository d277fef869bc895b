using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// The battle axe's numbers (data/weapons/battle-axe.json): three abilities, the dash strike, the throw and the wind
/// slash, in that order, their effects, and the axe's two bodies. Times are physics steps.
/// </summary>
public sealed class BattleAxeTuning : WeaponTuning
{
    public BattleAxeTuning()
    {
        Cooldown = [100, 120, 140];
        ActiveDuration = [30, 40, 40];
        AbilityColours = [new Color(1f, 0.45f, 0.2f), new Color(0.35f, 0.75f, 1f), new Color(0.7f, 1f, 0.7f)];
        Maniement = 300f;
        Mass = 0.3f;
        ContactDamage = 0.04f;
    }

    public static BattleAxeTuning Shipped { get; } = DataFile.Load(FileFor(BattleAxeKit.Key), () => new BattleAxeTuning());

    public float HandleMass { get; init; } = 0.15f;
    public float HandleDamage { get; init; } = 0.0075f;

    /// <summary>How hard a hit of the swung axe pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>How far the handle may turn on the hand either way, in degrees.</summary>
    public float HingeLimit { get; init; } = 150f;

    /// <summary>The dash strike's force per unit of aim (the drive is 2.5 times this).</summary>
    public float DashSpeed { get; init; } = 45f;

    /// <summary>The throw's impulse per unit of aim.</summary>
    public float ThrowSpeed { get; init; } = 9f;

    /// <summary>Degrees added to the aim for the wind's direction.</summary>
    public float WindTurn { get; init; }

    public float ShockRadius { get; init; } = 1.6f;
    public float ShockDamage { get; init; } = 0.25f;
    public float ShockForce { get; init; } = 500f;
    public int ShockSteps { get; init; } = 15;

    public float WaveRadius { get; init; } = 2.2f;
    public float WaveDamage { get; init; } = 0.3f;
    public float WaveForce { get; init; } = 700f;
    public int WaveSteps { get; init; } = 18;

    public float WindLength { get; init; } = 5f;
    public float WindWidth { get; init; } = 1.6f;
    public float WindDamage { get; init; } = 0.1f;
    public int WindSteps { get; init; } = 60;
}
