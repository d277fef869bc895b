using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The order the map arrows step through: the random choice, the built-in maps, then the player's own maps
/// and round again; the three survival maps; the mini-games and battle modes each in a ring.
/// </summary>
public static class MapStepping
{
    /// <summary>The survival maps run from this value up to -1.</summary>
    public const int FirstSurvivalMap = -3;
    public const int LastSurvivalMap = -1;

    /// <summary>The last classic map number: the last user map, or the last built-in map when there are none.</summary>
    public static int LastClassicMap(int userMaps) => MapDraw.BuiltInMapCount - 1 + Math.Max(0, userMaps);

    /// <summary>The classic map after <paramref name="map"/>: past the last one comes the random choice.</summary>
    public static int NextClassic(int map, int userMaps)
    {
        var next = map + 1;
        return next > LastClassicMap(userMaps) ? MapDraw.RandomChoice : next;
    }

    /// <summary>The classic map before <paramref name="map"/>: before the random choice comes the last one.</summary>
    public static int PreviousClassic(int map, int userMaps)
    {
        var previous = map - 1;
        return previous < MapDraw.RandomChoice ? LastClassicMap(userMaps) : previous;
    }

    public static int NextSurvival(int map) => map + 1 > LastSurvivalMap ? FirstSurvivalMap : map + 1;

    public static int PreviousSurvival(int map) => map - 1 < FirstSurvivalMap ? LastSurvivalMap : map - 1;

    /// <summary>The game after <paramref name="index"/> among <paramref name="count"/>, back to 0 after the last.</summary>
    public static int NextGame(int index, int count) => index + 1 >= count ? 0 : index + 1;

    /// <summary>The game before <paramref name="index"/> among <paramref name="count"/>, the last one before 0.</summary>
    public static int PreviousGame(int index, int count) => index - 1 < 0 ? Math.Max(0, count - 1) : index - 1;

    // A user map's name is sized to fit the strip: the longer the name, the smaller, within these bounds.
    public const int FitWidth = 130;
    public const int LargestFontSize = 100;
    public const int SmallestFontSize = 20;

    /// <summary>The font size of a user map's name of <paramref name="length"/> characters.</summary>
    public static int FittedFontSize(int length)
    {
        var size = length > 0 ? FitWidth / length : 0;
        size = Math.Min(size, LargestFontSize);
        return size <= SmallestFontSize ? SmallestFontSize : size;
    }
}
