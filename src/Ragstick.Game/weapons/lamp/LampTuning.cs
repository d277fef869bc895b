using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lamp;

/// <summary>The lamp's numbers (data/weapons/lamp.json). Times are physics steps; speeds are impulses on the shot's mass.</summary>
public sealed class LampTuning : WeaponTuning
{
    public LampTuning()
    {
        Cooldown = [120, 150, 100];
        ActiveDuration = [10, 40, 10];
        AbilityColours = [new Color(1f, 0.45f, 0.1f), new Color(1f, 0.95f, 0.55f), new Color(0.55f, 1f, 0.9f)];
        Maniement = 280f;
        Mass = 0.12f;
        ContactDamage = 0.1f;
    }

    public static LampTuning Shipped { get; } = DataFile.Load(FileFor(LampKit.Key), () => new LampTuning());

    /// <summary>Impulse of the laser shot and of the fire shot along the aim.</summary>
    public float LaserSpeed { get; init; } = 0.7f;
    public float FireSpeed { get; init; } = 0.35f;

    /// <summary>The beam out of the glass: its length, width, damage and the steps it shows.</summary>
    public float BeamLength { get; init; } = 3f;
    public float BeamWidth { get; init; } = 0.6f;
    public float BeamDamage { get; init; } = 0.1f;
    public int BeamSteps { get; init; } = 40;

    public ShotShape FireShot { get; init; } = new("Lamp fire", "Circle", 0.22f, 0.03f, 0.2f, 0.12f, 60, Push: 4f,
        Tint: new Color(1f, 0.45f, 0.1f), PictureScale: 0.6f);

    public ShotShape LaserShot { get; init; } = new("Lamp laser", "Circle", 0.14f, 0.02f, 0f, 0.1f, 50, Push: 5f,
        Tint: new Color(0.55f, 1f, 0.9f), PictureScale: 0.4f);
}
