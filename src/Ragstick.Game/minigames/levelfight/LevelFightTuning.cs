using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.LevelFight;

/// <summary>
/// The level fights' content (<c>data/level_fights.json</c>): the level strings in their sets, what the level's
/// name shows between the name and the map, where the level's fighter moves from its spawn, and the colour text its
/// own colour is followed by. Read strictly: a damaged file leaves no record, and the level fight then sets nothing up (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class LevelFightTuning
{
    public const string File = "level_fights.json";

    /// <summary>Sets of level strings; a fight draws a set, then a string of it.</summary>
    public required string[][] Levels { get; init; }

    public required string Separator { get; init; }
    public required Vector2 Offset { get; init; }
    public required string Colour { get; init; }

    public static TuningFile<LevelFightTuning> Source { get; } = new(File);

    public static LevelFightTuning? Shipped => Source.Record;
}
