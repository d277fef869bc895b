using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>
/// The pickaxe's numbers (data/weapons/pickaxe.json): three abilities drawn at random, the piston (0), the spiked
/// rock (1) and the mountain shot (2). Times are physics steps; speeds are launch impulses on the shot's mass.
/// The first ready colour is also the pickaxe's colour once used.
/// </summary>
public sealed class PickaxeTuning : WeaponTuning
{
    public const int PistonAbility = 0, RockAbility = 1, MountainAbility = 2;

    public PickaxeTuning()
    {
        Cooldown = [150, 150, 180];
        ActiveDuration = [10, 10, 10];
        AbilityColours = [new Color(0.6f, 0.62f, 0.68f), new Color(0.8f, 0.45f, 0.3f), new Color(0.45f, 0.78f, 0.35f)];
        Maniement = 300f;
        Mass = 0.3f;
        ContactDamage = 0.07f;
    }

    public static PickaxeTuning Shipped { get; } = DataFile.Load(FileFor(PickaxeKit.Key), () => new PickaxeTuning());

    /// <summary>The handle's body and its hits.</summary>
    public float HandleMass { get; init; } = 0.2f;

    public float HandleDamage { get; init; } = 0.03f;

    /// <summary>How hard a hit of the pickaxe pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The indicator that trails above the fighter's head: how fast it follows and how high it floats.</summary>
    public float IndicatorFollow { get; init; } = 8f;

    public float IndicatorHeight { get; init; } = 1.3f;

    public PistonTuning Piston { get; init; } = new();
    public RockSpikeTuning Rock { get; init; } = new();
    public MountainShotTuning Mountain { get; init; } = new();
}

/// <summary>A piston planted where the pickaxe strikes: its ram punches out along the strike, comes back and pauses, over and over.</summary>
public sealed record PistonTuning
{
    public int Pool { get; init; } = 2;

    /// <summary>How long a planted piston lasts.</summary>
    public int LifeSteps { get; init; } = 120;

    /// <summary>
    /// The ram's speed and steps out, its (negative) speed and steps back, and the pause between punches. The ram
    /// keeps its return speed through the pause, so the way back covers the return and the pause.
    /// </summary>
    public float OutSpeed { get; init; } = 12f;

    public int OutSteps { get; init; } = 6;
    public float BackSpeed { get; init; } = -2.4f;
    public int BackSteps { get; init; } = 15;
    public int PauseSteps { get; init; } = 15;

    public float Damage { get; init; } = 0.1f;
    public float Push { get; init; } = 4f;
}

/// <summary>A spiked rock thrown along the strike; it lies where it lands and flings whoever touches its spikes.</summary>
public sealed record RockSpikeTuning
{
    public int Pool { get; init; } = 2;
    public float Speed { get; init; } = 4f;
    public float Mass { get; init; } = 0.4f;
    public float GravityScale { get; init; } = 1f;
    public int LifeSteps { get; init; } = 150;
    public float Damage { get; init; } = 0.12f;
}

/// <summary>The mountain shot and the mountain it leaves.</summary>
public sealed record MountainShotTuning
{
    public int Pool { get; init; } = 2;
    public float Speed { get; init; } = 1.5f;
    public float Mass { get; init; } = 0.1f;
    public float GravityScale { get; init; } = 0.5f;
    public float Radius { get; init; } = 0.25f;

    /// <summary>How long a shot that meets nothing flies.</summary>
    public int LifeSteps { get; init; } = 100;

    /// <summary>The growth added every step and its divisor (the full height is their product), and how many times narrower than high the mountain is.</summary>
    public float Growth { get; init; } = 0.25f;

    public float GrowthDivisor { get; init; } = 10f;
    public float Narrowing { get; init; } = 1.5f;

    public float MountainMass { get; init; } = 20f;
    public int MountainSteps { get; init; } = 150;
    public float MountainDamage { get; init; } = 0.12f;

    /// <summary>The blow where the mountain comes out: its reach, damage and how long it shows.</summary>
    public float HitRadius { get; init; } = 1f;

    public float HitDamage { get; init; } = 0.08f;
    public int HitSteps { get; init; } = 10;
}
