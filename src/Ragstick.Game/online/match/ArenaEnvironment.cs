using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The moving environment of an online arena, which the host spawns for every peer when the arena loads: the
/// arena's waypoints and its pieces by kind, in arena coordinates. An empty list has none of that kind; with
/// <see cref="SpawnDeathZones"/> the arena's death zones themselves are spawned by the host for every peer to see.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaEnvironment
{
    public required bool SpawnDeathZones { get; init; }

    /// <summary>Points the path followers visit, counted from 1.</summary>
    public required Vector2[] Waypoints { get; init; }

    /// <summary>Crushers, each hanging from its <see cref="ArenaPiece.Centre"/> (where its heights count from), raised at first.</summary>
    public required ArenaPiece[] Crushers { get; init; }

    public required ArenaRotator[] Rotators { get; init; }
    public required ArenaFollower[] PathFollowers { get; init; }
    public required ArenaMover[] Movers { get; init; }
    public required ArenaPiece[] RepulseBlocks { get; init; }
    public required ArenaPiece[] ShrinkBlocks { get; init; }

    /// <summary>None, or the fifteen platforms that go in three waves: each wave's left and right pair, second pair and middle one.</summary>
    public required ArenaPiece[] CollapsePlatforms { get; init; }

    /// <summary>Whether the host spawns anything for the arena.</summary>
    [JsonIgnore]
    public bool HasPieces => Crushers.Length + Rotators.Length + PathFollowers.Length + Movers.Length
        + RepulseBlocks.Length + ShrinkBlocks.Length + CollapsePlatforms.Length > 0;
}

/// <summary>A piece of an arena's environment: a box of <see cref="Size"/> centred at <see cref="Centre"/>, in its colour.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public class ArenaPiece
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
    public required Color Colour { get; init; }
}

/// <summary>A bar the host turns by <see cref="TurnSpeed"/> degrees a step about its centre, after a still start.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaRotator : ArenaPiece
{
    public required float TurnSpeed { get; init; }
}

/// <summary>A platform the host walks round the arena's waypoints <see cref="Path"/> (counted from 1) at <see cref="Speed"/> units a second.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaFollower : ArenaPiece
{
    public required int[] Path { get; init; }
    public required float Speed { get; init; }
}

/// <summary>
/// A platform the host shuttles: a pause of <see cref="PauseSteps"/>, then <see cref="FirstSteps"/> at
/// <see cref="FirstVelocity"/> and <see cref="SecondSteps"/> at <see cref="SecondVelocity"/> (units a second), for ever.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaMover : ArenaPiece
{
    public required Vector2 FirstVelocity { get; init; }
    public required Vector2 SecondVelocity { get; init; }
    public required int FirstSteps { get; init; }
    public required int SecondSteps { get; init; }
    public required int PauseSteps { get; init; }
}
