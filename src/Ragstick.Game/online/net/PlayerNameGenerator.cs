using Ragstick.Engine;

namespace Ragstick.Game.Online.Net;

/// <summary>Proposes a server name so the player need not type one: a name drawn at random from a fixed table.</summary>
public static class PlayerNameGenerator
{
    private static readonly string[] Names = PlayerNames.Shipped?.Names ?? [];

    /// <summary>
    /// A name drawn uniformly from the table (with the running world's random source, else the process's); repeats
    /// are possible. Empty, and logged, when the table did not load.
    /// </summary>
    public static string GetRandomName()
    {
        if (Names.Length == 0)
        {
            Log.Error($"No player names: {PlayerNames.FileName} did not load.");
            return "";
        }
        var index = GameWorld.Current is { } world ? world.Random.Range(0, Names.Length) : Random.Shared.Next(Names.Length);
        return Names[index];
    }
}
