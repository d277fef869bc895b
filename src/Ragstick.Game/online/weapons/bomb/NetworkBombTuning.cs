using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bomb;

/// <summary>
/// The online bomb's numbers (<c>data/online/weapons/bomb.json</c>): its one ability, the throw; where it is spawned,
/// the held bomb's body and hits; the throw's impulse and turn; the two thrown bombs. Read strictly; without it the
/// bomb is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBombTuning
{
    public const string FileName = "online/weapons/bomb.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The held bomb's hit box, a square of this side.</summary>
    public required float Size { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    /// <summary>The throw's impulse per unit of aim, and the degrees added to the throw's angle.</summary>
    public required float SpeedBullet { get; init; }

    public required float DefaultRot { get; init; }

    public required NetworkThrownBombTuning Bomb { get; init; }

    public required NetworkThrownBombTuning MegaBomb { get; init; }

    public static TuningFile<NetworkBombTuning> Source { get; } = new(FileName);

    public static NetworkBombTuning? Shipped => Source.Record;
}

/// <summary>A thrown bomb: its fuse, whether contacts burn it much faster, its body, its explosion, the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkThrownBombTuning
{
    /// <summary>Physics steps the fuse burns before the bomb explodes.</summary>
    public required int TimeToDisable { get; init; }

    public required bool InstantExplosion { get; init; }

    public required float Radius { get; init; }

    public required float Mass { get; init; }

    public required float Bounciness { get; init; }

    public required float Drag { get; init; }

    public required NetworkBurstTuning Explosion { get; init; }

    public required int Prewarm { get; init; }
}
