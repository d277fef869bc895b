using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>
/// The hoverboard's numbers (data/weapons/hoverboard.json). One cooldown and one gauge colour; two durations:
/// the stance switch's and the turbo's. Forces are per physics step, lengths in world units.
/// </summary>
public sealed class HoverboardTuning : WeaponTuning
{
    public const int SwitchDuration = 0;
    public const int TurboDuration = 1;

    public HoverboardTuning()
    {
        Cooldown = [60];
        ActiveDuration = [50, 20];
        AbilityColours = [new Color(0.2f, 0.9f, 1f)];
        Maniement = 6f;
        Mass = 0.1f;
        ContactDamage = 0.05f;
    }

    public static HoverboardTuning Shipped { get; } = DataFile.Load(FileFor(HoverboardKit.Key), () => new HoverboardTuning());

    /// <summary>Jet force per unit of aim while ridden.</summary>
    public float JetForce { get; init; } = 20f;

    /// <summary>The board's mass while ridden (carried, it has <see cref="WeaponTuning.Mass"/>).</summary>
    public float RideMass { get; init; } = 0.5f;

    /// <summary>The first ride is boosted: every jet pulse fires a plasma ball out of the jet.</summary>
    public bool BoostedFirstRide { get; init; } = true;

    public float BoostSpeed { get; init; } = 1.2f;
    public int BoostPool { get; init; } = 3;

    public float BoardLength { get; init; } = 2f;
    public float BoardWidth { get; init; } = 0.3f;

    /// <summary>Where the hands hold the carried board, along it, and the grip point on each hand.</summary>
    public float FirstGrip { get; init; } = 0.7f;
    public float SecondGrip { get; init; } = 0.25f;
    public Vector2 HandPoint { get; init; } = new(0f, -0.25f);

    /// <summary>Where the feet stand on the ridden board, either side of its centre, and the point under each foot.</summary>
    public float FootSpread { get; init; } = 0.45f;
    public Vector2 FootPoint { get; init; } = new(0f, -0.12f);

    /// <summary>The jet's distance from the board's centre, at its tail.</summary>
    public float JetOffset { get; init; } = 0.9f;
}
