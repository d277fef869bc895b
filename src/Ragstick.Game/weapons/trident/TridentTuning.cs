using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The trident's numbers (data/weapons/trident.json). Abilities: 0 the throw, 1 the water wave ridden by the
/// fighter, 2 the fish. Times are physics steps.
/// </summary>
public sealed class TridentTuning : WeaponTuning
{
    public const int Throw = 0;
    public const int Wave = 1;
    public const int Fish = 2;

    public static TuningFile<TridentTuning> Source { get; } = new(FileFor(TridentKit.Key));

    public static TridentTuning Shipped => Source.Value;

    /// <summary>The trident's box and the holds of the two hands, in its own frame, and how far each may stretch.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 FirstHold { get; init; }

    public required Vector2 SecondHold { get; init; }

    public required float HoldLength { get; init; }

    /// <summary>The wave's wind area.</summary>
    public required float WaveWindRadius { get; init; }

    /// <summary>How hard a hit of the trident pushes a body part.</summary>
    public required float Push { get; init; }

    // The throw.
    public required float ThrowSpeed { get; init; }
    public required float ThrownMass { get; init; }
    public required float SpeedStuckInPlayer { get; init; }
    public required int ThrowStep { get; init; }

    // The wave.
    public required int WavePool { get; init; }
    public required float WaveSpeed { get; init; }
    public required float WaveSpawnDistance { get; init; }
    public required float WaveHeightAdjust { get; init; }
    public required int WaveStep { get; init; }
    public required float RideHeight { get; init; }
    public required float RideSpeed { get; init; }

    /// <summary>The pose of the wave ride, degrees for the legs, feet, arms, hands, body parts and the trident in turn.</summary>
    public required int[] RidePose { get; init; }

    public required ShotShape WaveShot { get; init; }

    public required float WindForce { get; init; }

    // The fish.
    public required int FishPool { get; init; }
    public required float FishJumpSpeed { get; init; }
    public required float FishHeightAdjust { get; init; }
    public required int FishStep { get; init; }
    public required float FishThrust { get; init; }

    public required ShotShape FishShot { get; init; }
}
