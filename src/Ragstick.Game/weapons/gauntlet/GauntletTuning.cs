using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gauntlet;

/// <summary>
/// The gauntlet's numbers (data/weapons/gauntlet.json). Times are physics steps; speeds are launch impulses on the
/// shot's mass. Each power has its own cooldown; all take the first duration. The glove's colours are fixed per
/// power, so the file holds no ready colours.
/// </summary>
public sealed class GauntletTuning : WeaponTuning
{
    public GauntletTuning()
    {
        Cooldown = [130, 110, 150, 200, 120];
        ActiveDuration = [20];
        AbilityColours = [];
        Maniement = 250f;
        Mass = 0.3f;
        ContactDamage = 0.1f;
    }

    public static GauntletTuning Shipped { get; } = DataFile.Load(FileFor(GauntletKit.Key), () => new GauntletTuning());

    /// <summary>Launch impulse of the orb; shots fly against the aim, so a negative value sends them with the flick.</summary>
    public float OrbSpeed { get; init; } = -1f;

    /// <summary>Launch impulse of the ray, likewise.</summary>
    public float RaySpeed { get; init; } = -1f;

    /// <summary>How far the glove is pushed back along the aim by a power.</summary>
    public float RecoilForce { get; init; } = 8f;

    /// <summary>The field around the glove: its radius at scale 1, push, damage and life.</summary>
    public float FieldRadius { get; init; } = 0.9f;

    public float FieldForce { get; init; } = 400f;
    public float FieldDamage { get; init; } = 0.15f;
    public int FieldSteps { get; init; } = 30;

    /// <summary>The spark at the knuckles: an electric area that hurts and stuns, shown for its steps.</summary>
    public ElectricBladeTuning Spark { get; init; } = new() { Damage = 0.15f, AreaRadius = 0.7f, SparkColour = new Color(1f, 0.4f, 1f) };

    public int SparkSteps { get; init; } = 40;

    public ShotShape Orb { get; init; } = new("Gauntlet orb", GauntletKit.OrbPicture, 0.22f, 0.08f, 0f, 0.15f, 100, Tint: GauntletCont.PowerColours[1], PictureScale: 0.6f);
    public ShotShape RayShot { get; init; } = new("Gauntlet ray", GauntletKit.RayPicture, 0.1f, 0.03f, 0f, 0.12f, 40, Tint: GauntletCont.PowerColours[4], PictureScale: 1f);
}
