using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IronHand;

/// <summary>The iron hand's numbers (data/weapons/iron-hand.json). Times are physics steps; speeds are impulses on the shot's mass.</summary>
public sealed class IronHandTuning : WeaponTuning
{
    public IronHandTuning()
    {
        Cooldown = [150, 170, 90];
        ActiveDuration = [50, 60, 10];
        AbilityColours = [new Color(1f, 0.5f, 0.1f), new Color(0.45f, 0.75f, 1f), new Color(1f, 0.2f, 0.25f)];
        Maniement = 300f;
        Mass = 0.15f;
        ContactDamage = 0.12f;
    }

    public static IronHandTuning Shipped { get; } = DataFile.Load(FileFor(IronHandKit.Key), () => new IronHandTuning());

    /// <summary>Impulse of the laser shot along the aim, and of the fireball out of the fist.</summary>
    public float LaserSpeed { get; init; } = 0.6f;
    public float FireSpeed { get; init; } = 0.3f;

    /// <summary>The flame on the fist: its reach, damage and the steps it shows.</summary>
    public float FlameReach { get; init; } = 0.45f;
    public float FlameDamage { get; init; } = 0.06f;
    public int FlameSteps { get; init; } = 50;

    /// <summary>The jet out of the fist: its reach, damage and the steps it shows.</summary>
    public float JetReach { get; init; } = 0.35f;
    public float JetDamage { get; init; } = 0.04f;
    public int JetSteps { get; init; } = 60;

    public ShotShape Fireball { get; init; } = new("Iron hand fireball", "Circle", 0.18f, 0.02f, 0f, 0.08f, 30, Push: 3f,
        Tint: new Color(1f, 0.55f, 0.15f), PictureScale: 0.5f);

    public ShotShape LaserShot { get; init; } = new("Iron hand laser", "Circle", 0.15f, 0.02f, 0f, 0.14f, 40, Push: 6f,
        Tint: new Color(1f, 0.2f, 0.25f), PictureScale: 0.45f);
}
