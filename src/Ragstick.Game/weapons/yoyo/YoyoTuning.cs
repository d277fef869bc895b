using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>The yoyo's numbers (data/weapons/yoyo.json). Times are physics steps; lengths are world units.</summary>
public sealed class YoyoTuning : WeaponTuning
{
    public static TuningFile<YoyoTuning> Source { get; } = new(FileFor(YoyoKit.Key));

    public static YoyoTuning Shipped => Source.Value;

    /// <summary>The small box hinged on the ball that carries its hits, and its mass.</summary>
    public required Vector2 HitBox { get; init; }

    public required float HitBoxMass { get; init; }

    public required float BallRadius { get; init; }

    /// <summary>How far below the hand the ball hangs on its string.</summary>
    public required float StringLength { get; init; }

    public required float StringWidth { get; init; }
    public required float Push { get; init; }

    /// <summary>The base attack: the throw's speed per unit of flick and the reel per unit of distance (negative pulls back).</summary>
    public required float BaseLaunch { get; init; }

    public required float BaseReturn { get; init; }

    /// <summary>The wind zone: its reach and the speed per unit of distance at which the ball is thrown at what enters.</summary>
    public required float WindRadius { get; init; }

    public required float WindLaunch { get; init; }

    /// <summary>The wind sign on the fighter while the wind zone is ready.</summary>
    public required Vector2 SignScale { get; init; }

    /// <summary>The kick: the throw, the wielder's launch and the grab step it comes at, the reel, the pulls and the kick's push.</summary>
    public required float KickLaunch { get; init; }

    public required float KickSpeed { get; init; }
    public required int KickPrepSteps { get; init; }
    public required float KickReturn { get; init; }
    public required float GrabPlayerPull { get; init; }
    public required float GrabWeaponPull { get; init; }
    public required float KickPush { get; init; }
}
