using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Dagger;

/// <summary>
/// The online dagger's numbers (<c>data/online/weapons/dagger.json</c>): its one ability, the dash, with a ready
/// colour for each of the two dashes; where it is spawned, its body, hit box and grip; the stick's and the dash's
/// push on the blade; its hits' damage and pushes; how long the dash's trace shows. Read strictly; without it the
/// dagger is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkDaggerTuning
{
    public const string FileName = "online/weapons/dagger.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The blade's hit box and the grip near its lower end, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The stick's push on the blade, per unit of stick.</summary>
    public required float Handling { get; init; }

    /// <summary>The dash's push on the blade, before its factor of 5.</summary>
    public required float DashHandling { get; init; }

    /// <summary>What the blade's hits do: their damage and pushes.</summary>
    public required NetworkHitTuning Hits { get; init; }

    /// <summary>How long the dash's trace shows, physics steps.</summary>
    public required int TraceSteps { get; init; }

    public static TuningFile<NetworkDaggerTuning> Source { get; } = new(FileName);

    public static NetworkDaggerTuning? Shipped => Source.Record;
}
