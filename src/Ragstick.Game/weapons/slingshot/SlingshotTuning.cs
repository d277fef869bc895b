using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>The slingshot's numbers (data/weapons/slingshot.json). Times are physics steps; speeds are units a second.</summary>
public sealed class SlingshotTuning : WeaponTuning
{
    public const int SingleShotAbility = 0;
    public const int DoubleShotAbility = 1;

    /// <summary>Two abilities drawn at random: 0 one growing stone, 1 the elastic pair fanned either side of the flick.</summary>
    public SlingshotTuning()
    {
        Cooldown = [80, 100];
        ActiveDuration = [40, 40];
        AbilityColours = [new Color(1f, 0.8f, 0.3f), new Color(0.5f, 1f, 0.4f)];
        Maniement = 12f;
        Mass = 0.2f;
        ContactDamage = 0.03f;
    }

    public static SlingshotTuning Shipped { get; } = DataFile.Load(FileFor(SlingshotKit.Key), () => new SlingshotTuning());

    /// <summary>Launch speed per unit of flick, for the stones and the previews.</summary>
    public float PowerShot { get; init; } = 22f;

    /// <summary>Steps from the flick to the shot, while the arms hold the aiming pose.</summary>
    public int TimeToShoot { get; init; } = 12;

    /// <summary>The recoil on the head and the body per unit of flick.</summary>
    public float Knockback { get; init; } = -12f;

    /// <summary>The aiming and the release pose: degrees from the aim of arm 0, arm 1, hand 0, hand 1 (entries 4 to 7) and the frame (10).</summary>
    public int[] AimPose { get; init; } = [0, 0, 0, 0, 90, -90, 90, -90, 0, 0, -90];

    public int[] ReleasePose { get; init; } = [0, 0, 0, 0, 90, 70, 90, 70, 0, 0, -90];

    /// <summary>Preview: gravity, points and seconds between two points.</summary>
    public float PreviewGravity { get; init; } = -9.8f;

    public int PreviewPoints { get; init; } = 20;
    public float PreviewStep { get; init; } = 0.1f;

    public int StonePool { get; init; } = 3;
    public ShotShape Stone { get; init; } = new("Slingshot stone", "SlingStone", 0.12f, 0.15f, 1f, 0.4f, 150, Push: 4f);

    /// <summary>A flying stone grows by this much of its scale, and gains this much mass, every step.</summary>
    public float Growth { get; init; } = 0.01f;

    public float MassGrowth { get; init; } = 0.004f;

    public ShotShape ElasticStone { get; init; } = new("Elastic stone", "SlingStone", 0.12f, 0.12f, 1f, 0.3f, 250, Push: 3f);

    /// <summary>The elastic pair: the step it brakes, its pull on a caught body and the pull between stones far apart.</summary>
    public int TimeStop { get; init; } = 40;

    public float ElasticPull { get; init; } = 0.6f;
    public float StonePull { get; init; } = 2f;
}
