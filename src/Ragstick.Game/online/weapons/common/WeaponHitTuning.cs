using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// What the host takes from the owner of a weapon (<c>data/online/weapon_hits.json</c>): how early an activation may
/// come before the host's copy of the cooldown has run out, how many damage calls a weapon may send a second, the
/// strongest push a hit may carry, and how far from the host's copy of the weapon a hit may be shown. Read
/// strictly; without it the host takes no client's weapon calls (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class WeaponHitTuning
{
    public const string FileName = "online/weapon_hits.json";

    /// <summary>Physics steps an owner's activation may arrive before the host's copy of the cooldown ends (the link's jitter).</summary>
    public required int ActivationSlack { get; init; }

    public required int DamageCallsPerSecond { get; init; }

    /// <summary>The longest push force a hit may carry (the largest the hit rules give with the weapons' reach).</summary>
    public required float HitForceLimit { get; init; }

    /// <summary>How far from the host's copy of the striking object a hit's effect may be placed, in world units.</summary>
    public required float HitEffectReach { get; init; }

    public static TuningFile<WeaponHitTuning> Source { get; } = new(FileName);

    public static WeaponHitTuning? Shipped => Source.Record;
}
