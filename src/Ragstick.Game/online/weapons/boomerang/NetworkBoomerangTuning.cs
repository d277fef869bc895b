using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boomerang;

/// <summary>
/// The online boomerang's numbers (<c>data/online/weapons/boomerang.json</c>): its one ability, the throw; where it
/// is spawned, its body, hit box and fall in flight; the hand's pull and the throw's impulse; the held angles; its
/// hits while held (the throw and the catch set their own damage and clash push); the hit explosion; what the host
/// takes of a client's explosions. Read strictly; without it the boomerang is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBoomerangTuning
{
    public const string FileName = "online/weapons/boomerang.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    public required Vector2 Box { get; init; }

    /// <summary>Its fall, as a share of the world's gravity.</summary>
    public required float GravityScale { get; init; }

    /// <summary>How strongly the hand pulls it back, held or flying.</summary>
    public required float ReturnSpeed { get; init; }

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public required float LaunchSpeed { get; init; }

    /// <summary>The held angle (both hinge limits) while the stick points right, and while it points left.</summary>
    public required float RightAngle { get; init; }
    public required float LeftAngle { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required BoomerangExplosionTuning Explosion { get; init; }

    public static TuningFile<NetworkBoomerangTuning> Source { get; } = new(FileName);

    public static NetworkBoomerangTuning? Shipped => Source.Record;
}

/// <summary>
/// The boomerang's hit explosion: how long it lives and how long of that it pushes, its push and reach, the copies the pool makes ahead;
/// and, for a client's boomerang, how far from the host's copy it may stand and how many a second the host takes.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class BoomerangExplosionTuning
{
    public required int LifeTime { get; init; }

    public required int PushSteps { get; init; }

    public required float Push { get; init; }

    public required float Radius { get; init; }

    public required int Prewarm { get; init; }

    public required float Reach { get; init; }

    public required int PerSecond { get; init; }
}
