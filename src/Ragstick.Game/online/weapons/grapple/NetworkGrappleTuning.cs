using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Grapple;

/// <summary>
/// The online grappling hook's numbers (<c>data/online/weapons/grappling-hook.json</c>): its one ability, the throw;
/// where the gun is spawned, its body, box and grip; where the hook rests and its size; the pull's and the throw's
/// factors; how far from the host's copy of the gun a client's hook may leave or come home; the gun's and the
/// hook's hits. Read strictly; without it the grappling hook is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkGrappleTuning
{
    public const string FileName = "online/weapons/grappling-hook.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>Where the hook rests on the gun, in the gun's frame, and its radius.</summary>
    public required Vector2 HookRest { get; init; }

    public required float HookRadius { get; init; }

    /// <summary>The pull's speed factor: units a second for each unit of the (bounded) squared rope length.</summary>
    public required float Speed { get; init; }

    /// <summary>The throw's impulse factor.</summary>
    public required float ShootForce { get; init; }

    public required float LaunchReach { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required NetworkHitTuning HookHits { get; init; }

    public static TuningFile<NetworkGrappleTuning> Source { get; } = new(FileName);

    public static NetworkGrappleTuning? Shipped => Source.Record;
}
