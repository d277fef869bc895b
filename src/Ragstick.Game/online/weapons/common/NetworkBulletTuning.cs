using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// A pooled shot's numbers, from its weapon's data file: its flight, how it ends, its body, its hits, its explosion's
/// size, colour and life, and the copies the pool makes ahead.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBulletTuning
{
    /// <summary>Physics steps of flight after each firing.</summary>
    public required int LifeTime { get; init; }

    /// <summary>
    /// Steps past <see cref="LifeTime"/> after which the host ends a shot a client owns that its owner has not ended (a
    /// client that stopped answering, or never fired it).
    /// </summary>
    public required int BackstopSteps { get; init; }

    /// <summary>Explodes in the first step after its first contact.</summary>
    public required bool InstantDestroy { get; init; }

    /// <summary>Ends at once, without an explosion, on the arena's ground, platforms and obstacles.</summary>
    public required bool XTimeShot { get; init; }

    public required float Radius { get; init; }

    public required float Mass { get; init; }

    public required float PictureScale { get; init; }

    public required NetworkHitTuning Hits { get; init; }

    /// <summary>The explosion's scale, the start colour of its particles and its life in physics steps.</summary>
    public required float SizeChild { get; init; }

    public required Color Color { get; init; }

    public required int ExplosionSteps { get; init; }

    public required int Prewarm { get; init; }
}
