using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The random map draw of a match start. Built-in maps are 0 to 40 and user maps 41 and above; a built-in
/// map may be drawn when its flag in the stored pool is set, a user map always. With health bars off, the maps
/// of <see cref="NeedHealthBars"/> are never drawn. After <see cref="RejectLimit"/> rejected draws the next one
/// is kept whatever it is.
/// </summary>
public static class MapDraw
{
    public const int BuiltInMapCount = 41;

    /// <summary>The map choice that draws a map at match start.</summary>
    public const int RandomChoice = -1;

    /// <summary>What a mini-game or battle mode leaves in the map choice.</summary>
    public const int MiniGameChoice = -3;
    public const int RejectLimit = 1000;

    /// <summary>Maps left out of the draw while health bars are off: 0 and 17, whose hazards kill outright, and 21 and 38.</summary>
    public static readonly int[] NeedHealthBars = { 0, 17, 21, 38 };

    /// <summary>The built-in maps that the stored pool allows, in increasing order.</summary>
    public static List<int> Available(bool[] mapRand)
    {
        var available = new List<int>();
        for (var i = 0; i < mapRand.Length; i++)
            if (mapRand[i]) available.Add(i);
        return available;
    }

    /// <summary>Draws a map in [<paramref name="minMap"/>, <paramref name="userMapCount"/> + 41); <paramref name="draws"/> counts the draws made.</summary>
    public static int Draw(GameRandom random, int minMap, int userMapCount, List<int> available, bool healthBar, out int draws)
    {
        var upper = userMapCount + BuiltInMapCount;
        for (draws = 1; draws <= RejectLimit; draws++)
        {
            var map = random.Range(minMap, upper);
            if (Keeps(map, available, healthBar)) return map;
        }
        return random.Range(minMap, upper);
    }

    private static bool Keeps(int map, List<int> available, bool healthBar)
    {
        if (!healthBar && Array.IndexOf(NeedHealthBars, map) >= 0) return false;
        return map >= BuiltInMapCount || available.BinarySearch(map) >= 0;
    }

    /// <summary>The stored pool brought to one flag per built-in map: missing entries are locked maps, extra ones are dropped.</summary>
    public static bool[] NormalisePool(bool[] stored, GameLog log)
    {
        if (stored.Length == BuiltInMapCount) return stored;
        log.Warning($"The stored map pool has {stored.Length} entries for {BuiltInMapCount} maps; missing maps are left out of the draw.");
        var pool = new bool[BuiltInMapCount];
        Array.Copy(stored, pool, Math.Min(stored.Length, pool.Length));
        return pool;
    }
}
