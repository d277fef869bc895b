using Ragstick.Engine;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>The editor's list of map files: full paths, in the one sorted order the match also numbers them by.</summary>
public sealed class SaveManager : Component
{
    public string[] saveFiles = Array.Empty<string>();

    protected override void OnStart() => GetLoadFiles();

    /// <summary>Lists the maps folder (creating it) into <see cref="saveFiles"/>.</summary>
    public void GetLoadFiles()
    {
        var folder = MapFileStore.Folder(World);
        saveFiles = folder.List().Select(name => folder.PathOf(name)!).ToArray();
    }
}
