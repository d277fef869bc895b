using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>
/// The online flail's numbers (<c>data/online/weapons/flail.json</c>): its one ability, the explosion; where the head
/// is spawned, its body, ball and spikes, the chain's length, the steering and the wind-up's force; the head's hits;
/// the blast and the growing collider. Read strictly; without it the flail is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkFlailTuning
{
    public const string FileName = "online/weapons/flail.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns the head from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    public required float BallRadius { get; init; }

    /// <summary>Each of the head's two crossed spikes: a box through its centre.</summary>
    public required Vector2 SpikeBox { get; init; }

    /// <summary>How far the head can get from the hand.</summary>
    public required float ChainLength { get; init; }

    /// <summary>The steering force per unit of stick per second.</summary>
    public required float Handling { get; init; }

    /// <summary>The wind-up's force per unit of aim.</summary>
    public required float SpeedBeforeExplosion { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required FlailBlastTuning Blast { get; init; }

    public required FlailColliderTuning Collider { get; init; }

    public static TuningFile<NetworkFlailTuning> Source { get; } = new(FileName);

    public static NetworkFlailTuning? Shipped => Source.Record;
}

/// <summary>
/// The flail's blast: how long it stands, its reach, push and damage, the copies the pool makes ahead, and how far from
/// the host's copy of a client's head it may stand.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FlailBlastTuning
{
    public required int DespawnTime { get; init; }

    public required float Radius { get; init; }

    public required float Push { get; init; }

    public required float Damage { get; init; }

    public required int Prewarm { get; init; }

    public required float Reach { get; init; }
}

/// <summary>
/// The flail explosion's growing collider: how long it stands, its size at its first use, its growth (towards
/// maxSize × enlargeRatio, its width the size over sizeRatio), its hits and the copies the pool makes ahead.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FlailColliderTuning
{
    public required int DespawnTime { get; init; }

    public required float Size { get; init; }

    public required float MaxSize { get; init; }

    public required float SizeRatio { get; init; }

    public required float EnlargeRatio { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required int Prewarm { get; init; }
}
