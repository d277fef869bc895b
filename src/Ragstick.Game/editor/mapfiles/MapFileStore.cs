using Ragstick.Engine;
using Ragstick.Engine.Storage;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>
/// The player's map files: one file per map in the maps folder under the data folder, written by
/// <see cref="MapFileWriter"/> through the atomic file rules (a failed save keeps the old map) and read by
/// <see cref="MapFileReader"/> without changing any file.
/// </summary>
public static class MapFileStore
{
    public const string FolderName = "maps";
    public const string Extension = ".map";

    public static UserMapFolder Folder(GameWorld world) => world.Storage.UserMapFolder(FolderName, Extension);

    /// <summary>The names of the map files without extension, in the one sorted order the editor and the match share.</summary>
    public static string[] List(GameWorld world) => Folder(world).List().ToArray();

    /// <summary>Saves <paramref name="map"/> under <paramref name="name"/>; false with a logged error when it could not be written.</summary>
    public static bool Save(GameWorld world, string name, SaveData map)
    {
        if (!Folder(world).Write(name, MapFileWriter.Write(map))) return false;
        world.Log.Info($"Saved the map {name} ({map.tiles.Count} tiles).");
        return true;
    }

    /// <summary>Saves <see cref="SaveData.current"/> under <paramref name="name"/>.</summary>
    public static bool Save(GameWorld world, string name) => Save(world, name, SaveData.Current());

    /// <summary>
    /// The map of that name, or null with one logged error saying why. When <paramref name="listing"/> is
    /// given, only a name it holds is opened.
    /// </summary>
    public static SaveData? LoadTile(GameWorld world, string name, IReadOnlyCollection<string>? listing = null)
    {
        if (listing != null && !listing.Contains(name))
        {
            world.Log.Error($"The map {name} is not in the maps folder's listing; it is not opened.");
            return null;
        }
        var content = Folder(world).ReadAsIs(name, MapFileLimits.MaxFileBytes, out var problem);
        if (content == null)
        {
            world.Log.Error($"The map {name} could not be read: {problem}.");
            return null;
        }
        var read = MapFileReader.Read(content);
        if (read.Map == null)
        {
            world.Log.Error($"The map {name} was refused: {read.Refusal}.");
            return null;
        }
        if (read.DroppedTiles > 0)
            world.Log.Warning($"The map {name} lost {read.DroppedTiles} broken tiles (first: {read.FirstDropReason}).");
        return read.Map;
    }
}
