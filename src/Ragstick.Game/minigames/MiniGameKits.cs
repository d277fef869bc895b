namespace Ragstick.Game.Minigames;

/// <summary>Every mini-game kit of the game, found once among the game's types.</summary>
public static class MiniGameKits
{
    public static IReadOnlyList<MiniGameKit> All { get; } = typeof(MiniGameKit).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(MiniGameKit)) && !t.IsAbstract)
        .Select(t => (MiniGameKit)Activator.CreateInstance(t)!)
        .OrderBy(k => k.Kind)
        .ToArray();

    /// <summary>The kit of mini-game <paramref name="number"/>; null while that game is not built.</summary>
    public static MiniGameKit? Find(int number)
    {
        foreach (var kit in All)
            if ((int)kit.Kind == number) return kit;
        return null;
    }
}
