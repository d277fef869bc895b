using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// One online arena: its name, its look on the scene's furniture (the gradient line's colours, scale and place, the
/// sky decorations and boundaries it switches on, the boundaries' scales and places, where an empty list or a zero
/// entry keeps the scene's own) and its layout, the blocks fighters stand on, the death zones that hurt them and the
/// moving environment the host spawns.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaDefinition : ArenaDressing
{
    public required ArenaBlock[] Ground { get; init; }
    public required ArenaZone[] DeathZones { get; init; }
    public required ArenaEnvironment Environment { get; init; }

    /// <summary>The boundaries' switches in the order of the scene's boundaries.</summary>
    [JsonIgnore]
    public bool[] Boundaries => [Boundary1, Boundary2, Boundary3, Boundary4];
}

/// <summary>
/// A block of an arena: a box of <see cref="Size"/> centred at <see cref="Centre"/>, turned by <see cref="Turn"/>
/// degrees, in its colour. Fighters stand on ground; a platform is ground they also stand on, by its own tag.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaBlock
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
    public required float Turn { get; init; }
    public required Color Colour { get; init; }
    public required bool Platform { get; init; }
}

/// <summary>
/// A death zone of an arena: a box (solid, or a trigger a fighter falls into) that hurts and throws back a fighter
/// that touches it, along <see cref="DirKnockBack"/> or, when that is zero, away from the zone's centre.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaZone
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
    public required Color Colour { get; init; }
    public required bool Solid { get; init; }
    public required Vector2 DirKnockBack { get; init; }
}
