using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The online arenas (<c>data/online/arenas.json</c>), in the order of their index, which both peers share. Read
/// strictly; a damaged file leaves no record (logged), and the online match then has no arena to load.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaDefinitionsList
{
    public const string FileName = "online/arenas.json";

    public required ArenaDefinition[] Arenas { get; init; }

    public static TuningFile<ArenaDefinitionsList> Source { get; } = new(FileName);

    /// <summary>The shipped arenas; null (logged) when the file does not read.</summary>
    public static ArenaDefinitionsList? Shipped => Source.Record;
}
