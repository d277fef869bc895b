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

    public TridentTuning()
    {
        Cooldown = [120, 170, 150];
        ActiveDuration = [70, 80, 60];
        AbilityColours = [new Color(1f, 0.85f, 0.3f), new Color(0.3f, 0.6f, 1f), new Color(1f, 0.5f, 0.3f)];
        Maniement = 0f;
        Mass = 0.1f;
        ContactDamage = 0.06f;
    }

    public static TridentTuning Shipped { get; } = DataFile.Load(FileFor(TridentKit.Key), () => new TridentTuning());

    // The throw.
    public float ThrowSpeed { get; init; } = 30f;
    public float ThrownMass { get; init; } = 0.6f;
    public float SpeedStuckInPlayer { get; init; } = 12f;
    public int ThrowStep { get; init; } = 8;

    // The wave.
    public int WavePool { get; init; } = 1;
    public float WaveSpeed { get; init; } = 0.6f;
    public float WaveSpawnDistance { get; init; } = 0.5f;
    public float WaveHeightAdjust { get; init; } = -0.2f;
    public int WaveStep { get; init; } = 10;
    public float RideHeight { get; init; } = 1.6f;
    public float RideSpeed { get; init; } = 12f;

    /// <summary>The pose of the wave ride, degrees for the legs, feet, arms, hands, body parts and the trident in turn.</summary>
    public int[] RidePose { get; init; } = [20, -20, 0, 0, 60, 100, 60, 100, 0, 0, 90];

    public ShotShape WaveShot { get; init; } = new("Trident wave", "Circle", 0.9f, 0.3f, 0f, 0.05f, 200, Push: 8f,
        Tint: new Color(0.35f, 0.65f, 1f, 0.8f), PictureScale: 2f);

    public float WindForce { get; init; } = 40f;

    // The fish.
    public int FishPool { get; init; } = 2;
    public float FishJumpSpeed { get; init; } = 9f;
    public float FishHeightAdjust { get; init; } = 0.3f;
    public int FishStep { get; init; } = 12;
    public float FishThrust { get; init; } = 1.5f;

    public ShotShape FishShot { get; init; } = new("Trident fish", "TridentFish", 0.3f, 0.1f, 0f, 0.08f, 250, Push: 5f,
        Tint: new Color(1f, 0.55f, 0.3f));
}
