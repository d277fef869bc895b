namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Fills a list kept on a component with the bodies (or joints, fighters) an ability moves, each once and none
/// missing, so a step that moves them allocates nothing.
/// </summary>
public static class Gathering
{
    public static void AddOnce<T>(List<T> list, T? item) where T : class
    {
        if (item != null && !Holds(list, item)) list.Add(item);
    }

    public static void AddEachOnce<T>(List<T> list, T?[] items) where T : class
    {
        foreach (var item in items) AddOnce(list, item);
    }

    /// <summary>
    /// Whether <paramref name="list"/> holds this very object. Unlike <see cref="List{T}.Contains"/> it needs no
    /// equality comparer, whose first use for a type allocates one in the middle of a match.
    /// </summary>
    public static bool Holds<T>(List<T> list, T item) where T : class
    {
        foreach (var held in list)
            if (ReferenceEquals(held, item)) return true;
        return false;
    }
}
