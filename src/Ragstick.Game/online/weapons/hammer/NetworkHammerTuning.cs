using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Hammer;

/// <summary>
/// The online hammer's numbers (<c>data/online/weapons/hammer.json</c>): its one ability, the spin; where it is
/// spawned; its head and handle; the push along the stick and the spin's turning push; each part's hits; the bar's
/// colour per team; and what the host allows a client's spin. Read strictly; without it the hammer is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkHammerTuning
{
    public const string FileName = "online/weapons/hammer.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>Where the host spawns it from the right hand, world units.</summary>
    public required Vector2 SpawnOffset { get; init; }

    public required float HeadMass { get; init; }
    public required float HandleMass { get; init; }

    /// <summary>The head's and the handle's hit boxes; the handle stands on the hand, the head on the handle.</summary>
    public required Vector2 HeadBox { get; init; }
    public required Vector2 HandleBox { get; init; }

    /// <summary>The push's base strength along the stick, per second.</summary>
    public required float Handling { get; init; }

    /// <summary>The spin's turning push on the head, per second.</summary>
    public required float RotationSpeed { get; init; }

    public required NetworkHitTuning HeadHits { get; init; }
    public required NetworkHitTuning HandleHits { get; init; }

    /// <summary>The bar's ready colour, one per team.</summary>
    public required NetworkColorScheme IndicatorColors { get; init; }

    /// <summary>How far from the struck fighter's torso a client's spin may send its leading body (the furthest the hits give, with the link's delay).</summary>
    public required float MoveReach { get; init; }

    /// <summary>Steps past the spin's duration after which the host ends a client's spin whose end never came.</summary>
    public required int SpinSlack { get; init; }

    public static TuningFile<NetworkHammerTuning> Source { get; } = new(FileName);

    public static NetworkHammerTuning? Shipped => Source.Record;
}
