using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The display names of the built-in maps, shifted by one: entry 0 names the random choice (map -1) and
/// entry k + 1 names map k. Read from <c>data/map_names.json</c>.
/// </summary>
public sealed class MapNameList
{
    private const string UnnamedMap = "Map";

    private readonly string[] names;

    public MapNameList(string[] names) => this.names = names;

    /// <summary>The list shipped with the game.</summary>
    public static MapNameList Classic { get; } = new(LoadNames());

    /// <summary>The name of map <paramref name="map"/> (-1 the random choice); a map without an entry gets a plain caption (logged).</summary>
    public string NameOf(int map)
    {
        var entry = map + 1;
        if (entry >= 0 && entry < names.Length) return names[entry];
        Log.Warning($"Map {map} has no name in the map name list; a plain caption is shown.");
        return UnnamedMap;
    }

    private static string[] LoadNames()
    {
        var table = DataFile.Load("map_names.json", () => new Table());
        if (table.Names.Length != MapDraw.BuiltInMapCount + 1)
            Log.Error($"The map name list has {table.Names.Length} entries for {MapDraw.BuiltInMapCount} maps and the random choice.");
        return table.Names;
    }

    private sealed class Table
    {
        public string[] Names { get; set; } = [];
    }
}
