using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>The yoyo's numbers (data/weapons/yoyo.json). Times are physics steps; lengths are world units.</summary>
public sealed class YoyoTuning : WeaponTuning
{
    public YoyoTuning()
    {
        Cooldown = [300, 250];
        ActiveDuration = [200, 80];
        AbilityColours = [new Color(0.6f, 0.9f, 1f), new Color(1f, 0.5f, 0.2f)];
        Mass = 0.1f;
        ContactDamage = 0.06f;
    }

    public static YoyoTuning Shipped { get; } = DataFile.Load(FileFor(YoyoKit.Key), () => new YoyoTuning());

    public float BallRadius { get; init; } = 0.22f;

    /// <summary>How far below the hand the ball hangs on its string.</summary>
    public float StringLength { get; init; } = 0.7f;

    public float StringWidth { get; init; } = 0.03f;
    public float Push { get; init; } = 3f;

    /// <summary>The base attack: the throw's speed per unit of flick and the reel per unit of distance (negative pulls back).</summary>
    public float BaseLaunch { get; init; } = 16f;

    public float BaseReturn { get; init; } = -30f;

    /// <summary>The wind zone: its reach and the speed per unit of distance at which the ball is thrown at what enters.</summary>
    public float WindRadius { get; init; } = 2.2f;

    public float WindLaunch { get; init; } = 6f;

    /// <summary>The wind sign on the fighter while the wind zone is ready.</summary>
    public Vector2 SignScale { get; init; } = new(1.4f, 0.5f);

    /// <summary>The kick: the throw, the wielder's launch and the grab step it comes at, the reel, the pulls and the kick's push.</summary>
    public float KickLaunch { get; init; } = 18f;

    public float KickSpeed { get; init; } = 25f;
    public int KickPrepSteps { get; init; } = 15;
    public float KickReturn { get; init; } = -3f;
    public float GrabPlayerPull { get; init; } = 30f;
    public float GrabWeaponPull { get; init; } = 20f;
    public float KickPush { get; init; } = 3f;
}
