using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>The umbrella's numbers (data/weapons/umbrella.json). Times are physics steps; lengths are world units.</summary>
public sealed class UmbrellaTuning : WeaponTuning
{
    public UmbrellaTuning()
    {
        Cooldown = [180, 240, 200];
        ActiveDuration = [60, 90, 80];
        AbilityColours = [new Color(0.3f, 0.6f, 1f), new Color(0.3f, 0.95f, 0.85f), new Color(1f, 0.8f, 0.3f)];
        Maniement = 220f;
        Mass = 0.25f;
        ContactDamage = 0.09f;
    }

    public static UmbrellaTuning Shipped { get; } = DataFile.Load(FileFor(UmbrellaKit.Key), () => new UmbrellaTuning());

    /// <summary>Texture units a second the water of the mega shield flows by.</summary>
    public Vector2 ScrollSpeed { get; init; } = new(0f, 1f);

    /// <summary>Degrees added to the flick's angle when the jet turns the umbrella (0: the jet goes the way of the flick).</summary>
    public float JetTurn { get; init; }

    /// <summary>Points of the traced jet and the time in seconds between two of them.</summary>
    public int JetPoints { get; init; } = 24;

    public float JetTimeStep { get; init; } = 0.04f;
    public float JetGravity { get; init; } = -9.81f;

    /// <summary>The jet's speed over the ability's time (0 to 1): the curve's keys, times the most speed, plus the base speed.</summary>
    public Vector2[] JetPower { get; init; } = [new(0f, 0f), new(0.25f, 1f), new(1f, 0.5f)];

    public float MaxJetPower { get; init; } = 14f;
    public float JetWidth { get; init; } = 0.14f;
    public Color JetColour { get; init; } = new(0.35f, 0.65f, 1f, 0.85f);

    /// <summary>The scale at which the mega shield stops growing (it starts at 1.7 times its picture), and what it deals.</summary>
    public float ShieldMaxSize { get; init; } = 3.2f;

    public float ShieldDamage { get; init; } = 0.1f;
    public float ShieldPush { get; init; } = 4f;

    /// <summary>The opened umbrella's lift, in its own axes (x along the shaft), and its strength.</summary>
    public Vector2 GlideLift { get; init; } = new(1f, 0f);

    public float GlideForce { get; init; } = 40f;
}
