using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The fan's numbers (data/weapons/fan.json): ability 0 the small tornado, ability 1 the wind tornado, with the two
/// poses of each, the tornado, the wind head and the wind segments. Times are physics steps; angles degrees.
/// </summary>
public sealed class FanTuning : WeaponTuning
{
    public FanTuning()
    {
        Cooldown = [120, 160];
        ActiveDuration = [60, 60];
        AbilityColours = [new Color(0.6f, 0.9f, 1f), new Color(0.7f, 1f, 0.6f)];
        Maniement = 6f;
        Mass = 0.12f;
        ContactDamage = 0.05f;
    }

    public static FanTuning Shipped { get; } = DataFile.Load(FileFor(FanKit.Key), () => new FanTuning());

    public float Push { get; init; } = 3f;

    /// <summary>The poses, eleven angles each: legs, feet, arms, hands, the two balance bodies, the fan.</summary>
    public int[] AimPose { get; init; } = [10, -10, 0, 0, -90, -90, -90, -90, 0, 0, -90];
    public int[] SpinPose { get; init; } = [-20, 20, 0, 0, 90, -90, 90, -90, 0, 0, -90];

    /// <summary>The small tornado: its launch step, pool, launch impulse (against the aim) and where it appears.</summary>
    public int SmallTornadoLaunch { get; init; } = 20;
    public int TornadoPool { get; init; } = 2;
    public float TornadoSpeed { get; init; } = 6f;
    public float TornadoSpawnAlongAim { get; init; } = -1f;
    public float TornadoSpawnUp { get; init; } = 0.3f;
    public float TornadoRecoil { get; init; } = 20f;
    public ShotShape Tornado { get; init; } = new("Fan tornado", FanTemplate.TornadoPicture, 0.45f, 0.3f, 0f, 0.08f, 120, Push: 3f);

    /// <summary>The tornado's wind: its reach, seconds between changes and sway either side of straight up.</summary>
    public float WindRadius { get; init; } = 1.6f;
    public float WindChange { get; init; } = 0.3f;
    public float WindSway { get; init; } = 30f;

    /// <summary>The wind tornado: the head's speed, the fighter's throw, the squared distance between segments and their number.</summary>
    public float WindHeadSpeed { get; init; } = 20f;
    public float WindKnockback { get; init; } = 12f;
    public float SegmentSpacing { get; init; } = 1f;
    public int WindSegments { get; init; } = 8;
    public float WindHeadDamage { get; init; } = 0.1f;
    public float SegmentDamage { get; init; } = 0.04f;
    public float SegmentForce { get; init; } = 60f;
}
