using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bow;

/// <summary>
/// The online bow's numbers (<c>data/online/weapons/bow.json</c>): its one ability, the multi-shot; where it is spawned,
/// its body and hit box; its push along the stick and the shifts of downward shots; its hits; its arrows (speed, the
/// most one activation spawns, the arrow itself) and their blast. Read strictly; without it the bow is out of play
/// (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBowTuning
{
    public const string FileName = "online/weapons/bow.json";

    public required NetworkWeaponData WeaponData { get; init; }

    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    public required Vector2 Box { get; init; }

    public required float Handling { get; init; }

    public required float Dash { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required float ArrowSpeed { get; init; }

    public required int ArrowCount { get; init; }

    public required NetworkArrowTuning Arrow { get; init; }

    public required NetworkBlastTuning Explosion { get; init; }

    public static TuningFile<NetworkBowTuning> Source { get; } = new(FileName);

    public static NetworkBowTuning? Shipped => Source.Record;
}

/// <summary>The bow's arrow: its life and the host's margin past it, its body, how its picture faces its flight, its hits, and the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkArrowTuning
{
    public required int LifeTime { get; init; }

    public required int BackstopSteps { get; init; }

    public required bool DestroyOnHit { get; init; }

    /// <summary>Degrees taken from the flight angle for the arrow's pose (90 for an arrow along its own y).</summary>
    public required float AngleRot { get; init; }

    /// <summary>The collider's size at the arrow's unit scale.</summary>
    public required Vector2 Box { get; init; }

    public required float Mass { get; init; }

    public required float GravityScale { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required int Prewarm { get; init; }
}

/// <summary>A blast: its life and how long it pushes, in physics steps, its push's reach and strength, and the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBlastTuning
{
    public required int Lifetime { get; init; }

    public required int KnockBackLifetime { get; init; }

    public required float Radius { get; init; }

    public required float Force { get; init; }

    public required int Prewarm { get; init; }
}
