using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Map;

/// <summary>The dressing of every map, read from <c>data/map_backgrounds.json</c>: one entry per group of built-in maps and one for all user maps.</summary>
public sealed class MapBackgrounds
{
    /// <summary>The first map number of the player's own maps.</summary>
    public const int FirstUserMap = 41;

    private readonly Dictionary<int, MapBackground> byMap = new();

    public MapBackgrounds(MapBackground[] maps, MapBackground? userMap, int[]? sunless = null)
    {
        Entries = maps;
        Sunless = (sunless ?? []).ToHashSet();
        UserMap = userMap ?? new MapBackground();
        foreach (var entry in maps)
            foreach (var map in entry.Maps)
                if (!byMap.TryAdd(map, entry)) Log.Error($"Map {map} has two entries in the map backgrounds; the first is used.");
    }

    public static MapBackgrounds Classic { get; } = Load();

    public IReadOnlyList<MapBackground> Entries { get; }
    public MapBackground UserMap { get; }

    /// <summary>The maps under a roof or a night sky, which show no sun.</summary>
    public IReadOnlySet<int> Sunless { get; }

    /// <summary>The dressing of map <paramref name="map"/>, or null for a map that keeps the scene as it is (survival's -1).</summary>
    public MapBackground? For(int map) => map >= FirstUserMap ? UserMap : byMap.GetValueOrDefault(map);

    private static MapBackgrounds Load()
    {
        var table = DataFile.Load("map_backgrounds.json", () => new Table());
        return new MapBackgrounds(table.Maps, table.UserMap, table.Sunless);
    }

    internal sealed class Table
    {
        public MapBackground[] Maps { get; set; } = [];
        public MapBackground? UserMap { get; set; }
        public int[] Sunless { get; set; } = [];
    }
}
