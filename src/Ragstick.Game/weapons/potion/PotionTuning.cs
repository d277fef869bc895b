using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The potion's numbers (data/weapons/potion.json). Times are physics steps; speeds are launch impulses on the
/// thrown flask's mass, the punch speed in units a second per unit of aim.
/// </summary>
public sealed class PotionTuning : WeaponTuning
{
    public const int GiantAbility = 0;
    public const int FlaskAbility = 1;

    public PotionTuning()
    {
        Cooldown = [250, 150];
        ActiveDuration = [150, 20];
        AbilityColours = [new Color(0.3f, 1f, 0.35f), new Color(1f, 0.5f, 0.1f)];
        Mass = 0.3f;
        ContactDamage = 0.12f;
    }

    public static PotionTuning Shipped { get; } = DataFile.Load(FileFor(PotionKit.Key), () => new PotionTuning());

    public float PunchSpeed { get; init; } = 20f;

    /// <summary>The exploding flask is thrown along the flick with this impulse.</summary>
    public float FlaskSpeed { get; init; } = 1.6f;

    public float FlaskMass { get; init; } = 0.15f;
    public float FlaskRadius { get; init; } = 0.22f;
    public int FlaskPool { get; init; } = 2;

    /// <summary>Steps the exploding flask's fuse burns before it goes off.</summary>
    public int FuseSteps { get; init; } = 75;

    public BlastTuning FlaskBlast { get; init; } = new() { Radius = 1.7f, Force = 350f, Damage = 0.15f, ShowSteps = 12, Colour = new Color(1f, 0.5f, 0.1f) };

    /// <summary>The giant potion's hit effect: a red shot that bursts where the punch struck.</summary>
    public ShotShape HitShot { get; init; } = new("RedShot", "Spark", 0.55f, 0.05f, 0f, 0.04f, 25, Push: 4f, Tint: new Color(1f, 0.15f, 0.1f), PictureScale: 5f);

    public float HitBurstSize { get; init; } = 2f;
}
