using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Katana;

/// <summary>
/// The online katana's numbers (<c>data/online/weapons/katana.json</c>): its one ability, the dragon; where it is
/// spawned, its body, hit box and the grips of the two hands; its push along the stick, its hits, the flames' time;
/// the launch and the dragon itself. Read strictly; without it the katana is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkKatanaTuning
{
    public const string FileName = "online/weapons/katana.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The blade's hit box and the points of its grip the first and the second hand hold, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2[] Grips { get; init; }

    /// <summary>Strength of the push along the stick, per second.</summary>
    public required float Handling { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    /// <summary>Steps the flames burn on the blade after a launch.</summary>
    public required int FireSteps { get; init; }

    /// <summary>The dragon's launch impulse and the degrees added to the launch angle for its first pose.</summary>
    public required float SpeedBullet { get; init; }

    public required float DefaultRot { get; init; }

    public required NetworkDragonTuning Dragon { get; init; }

    public static TuningFile<NetworkKatanaTuning> Source { get; } = new(FileName);

    public static NetworkKatanaTuning? Shipped => Source.Record;
}

/// <summary>The katana's dragon: its life, how its picture faces its flight, its body and its hits, and the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkDragonTuning
{
    /// <summary>Physics steps from spawn to despawn.</summary>
    public required int LifeTime { get; init; }

    /// <summary>Degrees taken from the flight angle when it is turned (0 for a picture facing right).</summary>
    public required float AngleRot { get; init; }

    public required float Radius { get; init; }

    public required float Mass { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required int Prewarm { get; init; }
}
