using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Guitar;

/// <summary>
/// The online guitar's numbers (<c>data/online/weapons/guitar.json</c>): the duration and cooldown of each of its
/// three modes and the modes' ready colours; where it is spawned, its body, hit box and grip; the stick's push; its
/// hits' damage and pushes; and each mode's effect. Read strictly; without it the guitar is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkGuitarTuning
{
    public const string FileName = "online/weapons/guitar.json";

    /// <summary>Entry m of each list is mode m's.</summary>
    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>The ready colours of the red, green and purple modes.</summary>
    public required NetworkColorScheme ModeColors { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The guitar's hit box and the grip at the top of its neck, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The stick's push on the guitar, per unit of stick and second.</summary>
    public required float Handling { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    /// <summary>The effects of the red, green and purple modes.</summary>
    public required NetworkBurstTuning RedEffect { get; init; }
    public required NetworkBurstTuning GreenEffect { get; init; }
    public required NetworkBurstTuning PurpleEffect { get; init; }

    public static TuningFile<NetworkGuitarTuning> Source { get; } = new(FileName);

    public static NetworkGuitarTuning? Shipped => Source.Record;
}
