using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>The flashlight's numbers (data/weapons/flashlight.json). Times are physics steps.</summary>
public sealed class FlashlightTuning : WeaponTuning
{
    public const int BeamAbility = 0;
    public const int LightAbility = 1;

    /// <summary>Two abilities drawn at random: 0 the beam, 1 the blinking light cone.</summary>
    public FlashlightTuning()
    {
        Cooldown = [200, 220];
        ActiveDuration = [60, 90];
        AbilityColours = [new Color(1f, 0.95f, 0.4f), new Color(0.5f, 0.85f, 1f)];
        Maniement = 10f;
        Mass = 0.2f;
        ContactDamage = 0.03f;
    }

    public static FlashlightTuning Shipped { get; } = DataFile.Load(FileFor(FlashlightKit.Key), () => new FlashlightTuning());

    public float BeamWidth { get; init; } = 0.12f;
    public Color BeamColour { get; init; } = new(1f, 0.95f, 0.5f, 0.85f);

    /// <summary>The light cone: its length and width, and what it deals to another team's fighter it touches.</summary>
    public float ConeLength { get; init; } = 3f;

    public float ConeWidth { get; init; } = 2f;
    public float ConeDamage { get; init; } = 0.1f;
    public Color ConeColour { get; init; } = new(1f, 1f, 0.7f, 0.45f);
}
