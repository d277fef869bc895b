using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>The two built-in maps the replay panel offers for the next round.</summary>
public static class ReplayMapChoice
{
    /// <summary>Whether the panel can offer other maps after <paramref name="map"/>: only after a built-in map outside the mini-games.</summary>
    public static bool Offers(int map, int mode) => map >= 0 && map < MapDraw.BuiltInMapCount && mode != GameModes.MiniGames;

    /// <summary>
    /// Two different built-in maps, neither of them <paramref name="currentMap"/>, each drawn evenly from
    /// the others. Both are drawn again until they fit; with 41 maps that takes little more than one try.
    /// </summary>
    public static (int First, int Second) Draw(int currentMap, GameRandom random)
    {
        int first, second;
        do
        {
            first = random.Range(0, MapDraw.BuiltInMapCount);
            second = random.Range(0, MapDraw.BuiltInMapCount);
        }
        while (first == second || first == currentMap || second == currentMap);
        return (first, second);
    }
}
