namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Fills a list kept on a component with the bodies (or joints) an ability moves, each once and none missing,
/// so a step that moves them allocates nothing.
/// </summary>
public static class Gathering
{
    public static void AddOnce<T>(List<T> list, T? item) where T : class
    {
        if (item != null && !list.Contains(item)) list.Add(item);
    }

    public static void AddEachOnce<T>(List<T> list, T?[] items) where T : class
    {
        foreach (var item in items) AddOnce(list, item);
    }
}
