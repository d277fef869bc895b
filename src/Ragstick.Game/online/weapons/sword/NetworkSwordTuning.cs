using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sword;

/// <summary>
/// The online sword's numbers (<c>data/online/weapons/sword.json</c>): its one ability, the dash; where it is spawned,
/// its body, hit box and grip; the dash's speed; its hits' damage and pushes; its indicator's colour per team. Read
/// strictly; without it the sword is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkSwordTuning
{
    public const string FileName = "online/weapons/sword.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The blade's hit box and the grip at its lower end, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How fast the dash drives the blade along the last stick direction, units per second.</summary>
    public required float DashSpeed { get; init; }

    /// <summary>What the blade's hits do: their damage and pushes.</summary>
    public required NetworkHitTuning Hits { get; init; }

    /// <summary>The indicator's ready colour, one per team.</summary>
    public required NetworkColorScheme IndicatorColors { get; init; }

    public static TuningFile<NetworkSwordTuning> Source { get; } = new(FileName);

    public static NetworkSwordTuning? Shipped => Source.Record;
}
