using System.Numerics;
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

    public static TuningFile<PickaxeTuning> Source { get; } = new(FileFor(PickaxeKit.Key));

    public static PickaxeTuning Shipped => Source.Value;

    /// <summary>The head's box and the handle's (its picture that size), which lies along x from the grip end.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 HandleBox { get; init; }

    /// <summary>How far along the handle the head's centre sits, and where on the head the handle is welded.</summary>
    public required float HeadAlong { get; init; }

    public required float WeldX { get; init; }

    /// <summary>The piston ram's box and its offset from the ram's centre.</summary>
    public required Vector2 RamBox { get; init; }

    public required Vector2 RamOffset { get; init; }

    /// <summary>The spiked rock: its round core, and the outer and inner radii of its five-pointed crown of spikes.</summary>
    public required float RockCore { get; init; }

    public required float RockSpikeOuter { get; init; }

    public required float RockSpikeInner { get; init; }

    /// <summary>The handle's body and its hits.</summary>
    public required float HandleMass { get; init; }

    public required float HandleDamage { get; init; }

    /// <summary>How hard a hit of the pickaxe pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The indicator that trails above the fighter's head: how fast it follows and how high it floats.</summary>
    public required float IndicatorFollow { get; init; }

    public required float IndicatorHeight { get; init; }

    public required PistonTuning Piston { get; init; }
    public required RockSpikeTuning Rock { get; init; }
    public required MountainShotTuning Mountain { get; init; }
}

/// <summary>A piston planted where the pickaxe strikes: its ram punches out along the strike, comes back and pauses, over and over.</summary>
public sealed record PistonTuning
{
    public required int Pool { get; init; }

    /// <summary>How long a planted piston lasts.</summary>
    public required int LifeSteps { get; init; }

    /// <summary>
    /// The ram's speed and steps out, its (negative) speed and steps back, and the pause between punches. The ram
    /// keeps its return speed through the pause, so the way back covers the return and the pause.
    /// </summary>
    public required float OutSpeed { get; init; }

    public required int OutSteps { get; init; }
    public required float BackSpeed { get; init; }
    public required int BackSteps { get; init; }
    public required int PauseSteps { get; init; }

    public required float Damage { get; init; }
    public required float Push { get; init; }
}

/// <summary>A spiked rock thrown along the strike; it lies where it lands and flings whoever touches its spikes.</summary>
public sealed record RockSpikeTuning
{
    public required int Pool { get; init; }
    public required float Speed { get; init; }
    public required float Mass { get; init; }
    public required float GravityScale { get; init; }
    public required int LifeSteps { get; init; }
    public required float Damage { get; init; }
}

/// <summary>The mountain shot and the mountain it leaves.</summary>
public sealed record MountainShotTuning
{
    public required int Pool { get; init; }
    public required float Speed { get; init; }
    public required float Mass { get; init; }
    public required float GravityScale { get; init; }
    public required float Radius { get; init; }

    /// <summary>How long a shot that meets nothing flies.</summary>
    public required int LifeSteps { get; init; }

    /// <summary>The growth added every step and its divisor (the full height is their product), and how many times narrower than high the mountain is.</summary>
    public required float Growth { get; init; }

    public required float GrowthDivisor { get; init; }
    public required float Narrowing { get; init; }

    public required float MountainMass { get; init; }
    public required int MountainSteps { get; init; }
    public required float MountainDamage { get; init; }

    /// <summary>The blow where the mountain comes out: its reach, damage and how long it shows.</summary>
    public required float HitRadius { get; init; }

    public required float HitDamage { get; init; }
    public required int HitSteps { get; init; }
}
