using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>
/// The online boxing gloves' numbers (<c>data/online/weapons/boxing-gloves.json</c>): the multi-punch (ability 0) and
/// the dash (ability 1) with their ready colours; where they are spawned, each glove's body; the guard hand's speed;
/// the gloves' hits; the punches' forces; the dash's speed and the propelled gloves. Read strictly; without it the
/// gloves are out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBoxingTuning
{
    public const string FileName = "online/weapons/boxing-gloves.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns them from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    public required float Radius { get; init; }

    /// <summary>The guard hand's speed while the fighter is on the ground, world units a second before the division by 1.7.</summary>
    public required float SpeedMain { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required NetworkMultiPunchTuning MultiPunch { get; init; }

    /// <summary>Glove 1's speed during the dash, world units a second (glove 0 moves at a 1.2th of it).</summary>
    public required float SpeedDash { get; init; }

    public required NetworkPropelledGloveTuning PropelledGlove { get; init; }

    public static TuningFile<NetworkBoxingTuning> Source { get; } = new(FileName);

    public static NetworkBoxingTuning? Shipped => Source.Record;
}

/// <summary>The multi-punch's forces: on the driven glove and its hand, on the fighter's body, the lift on both hands and the recoil; the steps between two swaps.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkMultiPunchTuning
{
    public required float DefaultSpeedDash { get; init; }

    public required float DefaultSpeedBras { get; init; }

    public required int DefaultTimeReverse { get; init; }

    public required float SpeedAdv { get; init; }

    public required float AutoKnockBack { get; init; }

    public required float UpForce { get; init; }
}

/// <summary>A propelled glove: how long it shows (and the host's margin on a client's), its body, the push of its zone on the other teams' fighters, its hits, the copies the pool makes ahead.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkPropelledGloveTuning
{
    public required int LifeTime { get; init; }

    /// <summary>Steps past the life after which the host hides a client's glove its owner left showing.</summary>
    public required int BackstopSteps { get; init; }

    public required float Radius { get; init; }

    public required float Mass { get; init; }

    public required float ZoneRadius { get; init; }

    public required float ZoneForce { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    public required int Prewarm { get; init; }
}
