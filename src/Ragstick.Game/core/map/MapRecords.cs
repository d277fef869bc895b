using System.Collections.Concurrent;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The map files shipped with the game, <c>data/maps/&lt;name&gt;.json</c>: built-in map i is the file named i,
/// the test, tutorial and survival maps have names of their own. Each file is read once; a missing or broken
/// one is logged and plays as the flat floor.
/// </summary>
public static class MapRecords
{
    public const string Folder = "maps";
    public const string FlatTest = "flat-test";
    public const string PieceTest = "piece-test";
    public const string Tutorial = "tutorial";

    /// <summary>The names of the three survival maps, in the order of the survival choice (-1, -2, -3).</summary>
    public static readonly string[] Survival = ["survival-0", "survival-1", "survival-2"];

    private static readonly ConcurrentDictionary<string, MapRecord> Read = new(StringComparer.Ordinal);

    /// <summary>The file of the map called <paramref name="name"/>, as <see cref="DataFile"/> names it.</summary>
    public static string FileFor(string name) => $"{Folder}/{name}.json";

    /// <summary>The record of built-in map <paramref name="map"/> (0 to 40).</summary>
    public static MapRecord Of(int map) => Named(map.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The record of the map called <paramref name="name"/>.</summary>
    public static MapRecord Named(string name) => Read.GetOrAdd(name, n => DataFile.Load(FileFor(n), MapRecord.Flat));

    /// <summary>The names of every shipped map file: the built-in maps, then the test, tutorial and survival maps.</summary>
    public static IEnumerable<string> AllNames =>
        Enumerable.Range(0, State.MapDraw.BuiltInMapCount).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Concat([FlatTest, PieceTest, Tutorial]).Concat(Survival);
}
