using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>
/// The online gun's numbers (<c>data/online/weapons/gun.json</c>): its one ability, the triple shot; where it is
/// spawned, its body, hit box and grip; its push toward the stick and the pace of its constant fire; both shots'
/// speeds and recoils and the fan's angle; its hits; its indicator's colour per team; its bullet. Read strictly;
/// without it the gun is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkGunTuning
{
    public const string FileName = "online/weapons/gun.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>Strength of the push along the stick, per second.</summary>
    public required float Handling { get; init; }

    /// <summary>Physics steps between two single shots of constant fire.</summary>
    public required int TimeRepeatShoot { get; init; }

    public required float ShotSpeed { get; init; }
    public required float ShotRecoil { get; init; }
    public required float TripleSpeed { get; init; }
    public required float TripleRecoil { get; init; }

    /// <summary>Degrees between the triple shot's middle bullet and each side bullet.</summary>
    public required float AngleDispers { get; init; }

    /// <summary>Degrees added to the aim's angle for a bullet's pose.</summary>
    public required float DefaultRot { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required NetworkColorScheme IndicatorColors { get; init; }

    public required NetworkBulletTuning Bullet { get; init; }

    public static TuningFile<NetworkGunTuning> Source { get; } = new(FileName);

    public static NetworkGunTuning? Shipped => Source.Record;
}
