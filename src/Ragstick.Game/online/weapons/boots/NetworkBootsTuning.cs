using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boots;

/// <summary>
/// The online boots' numbers (<c>data/online/weapons/boots.json</c>): the launch; where they are spawned, each boot's
/// body and hit box; the launch's push; the boots' hits' damage and pushes; how a boot on the ground lifts the head;
/// how long the flames show; the explosion; the trails' ready colour per team. Read strictly; without it the boots
/// are out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBootsTuning
{
    public const string FileName = "online/weapons/boots.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns them from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    /// <summary>Each boot's mass and hit box, hinged at its centre to a foot.</summary>
    public required float Mass { get; init; }

    public required Vector2 Box { get; init; }

    /// <summary>The launch's push on each boot per unit of aim; the head is pulled back by half of it per boot.</summary>
    public required float SpeedDash { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    /// <summary>A boot on the ground lifts the head by this, as the feet lift the hips.</summary>
    public required float BootLift { get; init; }

    /// <summary>How long a boot's flame shows after a launch starts, physics steps.</summary>
    public required int FlameSteps { get; init; }

    /// <summary>The explosion a boot's first contact in a launch sets off.</summary>
    public required NetworkBurstTuning Explosion { get; init; }

    /// <summary>The trails' ready colour, one per team.</summary>
    public required NetworkColorScheme TrailColors { get; init; }

    public static TuningFile<NetworkBootsTuning> Source { get; } = new(FileName);

    public static NetworkBootsTuning? Shipped => Source.Record;
}
