using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>
/// The online ice cream's numbers (<c>data/online/weapons/ice-cream.json</c>): its one ability, the throw; where it
/// is spawned, its cone and grip; its push along the stick and its hits; the throw; the scoop and the mountains.
/// Read strictly; without it the ice cream is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkIceCreamTuning
{
    public const string FileName = "online/weapons/ice-cream.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The cone's hit box and the grip at its tip, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>Strength of the push along the stick, per second.</summary>
    public required float Handling { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    /// <summary>The throw: its impulse per unit of aim, the cone's kick back, how the scoop is turned.</summary>
    public required float SpeedProjectile { get; init; }

    public required float RecoilForce { get; init; }
    public required bool Recoil { get; init; }
    public required bool FireInWeaponDirection { get; init; }
    public required float DefaultRot { get; init; }

    public required NetworkScoopTuning Scoop { get; init; }

    public required NetworkMountainTuning Mountain { get; init; }

    public static TuningFile<NetworkIceCreamTuning> Source { get; } = new(FileName);

    public static NetworkIceCreamTuning? Shipped => Source.Record;
}

/// <summary>A thrown scoop: its life, body and zone (the push and the damage it gives the other teams), and the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkScoopTuning
{
    public required int LifeTime { get; init; }
    public required float Radius { get; init; }
    public required float Mass { get; init; }
    public required float GravityScale { get; init; }

    /// <summary>The zone round the scoop, its push (and the push's angle, degrees) and the damage of a fighter's entry.</summary>
    public required float ZoneRadius { get; init; }

    public required float ZoneForce { get; init; }
    public required float ZoneAngle { get; init; }
    public required float ZoneDamage { get; init; }
    public required int Prewarm { get; init; }
}

/// <summary>An ice-cream mountain: its life, how it grows, the hits of the one that collides, and the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkMountainTuning
{
    public required int LifeTime { get; init; }

    /// <summary>What the size gains each step before its share (the size over <see cref="EnlargeRatio"/>) is taken off; the width is the size over <see cref="SizeRatio"/>.</summary>
    public required float MaxSize { get; init; }

    public required float SizeRatio { get; init; }
    public required float EnlargeRatio { get; init; }
    public required NetworkHitTuning Hits { get; init; }
    public required int Prewarm { get; init; }
}
