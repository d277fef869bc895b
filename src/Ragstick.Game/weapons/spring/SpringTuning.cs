using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// The spring's numbers (data/weapons/spring.json): three abilities drawn at random, green (0), purple (1) and
/// red (2). Times are physics steps.
/// </summary>
public sealed class SpringTuning : WeaponTuning
{
    public SpringTuning()
    {
        Cooldown = [100, 110, 130];
        ActiveDuration = [80, 30, 70];
        AbilityColours = [new Color(0.35f, 0.95f, 0.4f), new Color(0.75f, 0.4f, 1f), new Color(1f, 0.3f, 0.25f)];
        Maniement = 250f;
        Mass = springRedAbility.RestMass;
        ContactDamage = 0.12f;
    }

    public static SpringTuning Shipped { get; } = DataFile.Load(FileFor(SpringKit.Key), () => new SpringTuning());

    /// <summary>How hard a hit of the spring pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The red flight's pull back towards the hand, per unit of distance.</summary>
    public float ReturnSpeed { get; init; } = 450f;

    /// <summary>Spring shots in the purple ability's pool.</summary>
    public int ShotPool { get; init; } = 2;

    public ShotShape Shot { get; init; } = new("Spring shot", SpringTemplate.ShotPicture, 0.2f, 2f, 0.5f, 0.15f, 120, 4f);
}
