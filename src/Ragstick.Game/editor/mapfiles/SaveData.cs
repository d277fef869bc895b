using Ragstick.Engine;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>A user map: its tiles in placing order.</summary>
public sealed class SaveData
{
    public List<TileData> tiles = new();

    /// <summary>The map being edited or played in the world that runs on this thread; none until one is made or loaded.</summary>
    public static SaveData? current
    {
        get => GameWorld.Current?.Singletons.Get<SaveData>();
        set
        {
            var singletons = GameWorld.Current?.Singletons ?? throw new InvalidOperationException("No world runs on this thread.");
            if (value != null) singletons.Set(value);
            else if (singletons.Get<SaveData>() is { } old) singletons.Clear(old);
        }
    }

    /// <summary><see cref="current"/>, made empty first when there is none.</summary>
    public static SaveData Current() => current ??= new SaveData();
}
