namespace Ragstick.Game.Online.Net;

/// <summary>What the snapshot buffer (a sorted list) needs beyond the list's own operations.</summary>
public static class SortedListExtensions
{
    /// <summary>Removes the first entry <paramref name="amount"/> times, stopping early when the list is empty.</summary>
    public static void RemoveRange<TKey, TValue>(this SortedList<TKey, TValue> list, int amount) where TKey : notnull
    {
        for (var i = 0; i < amount && list.Count > 0; i++) list.RemoveAt(0);
    }
}
