namespace Ragstick.Engine.Storage;

/// <summary>
/// A world's stored data: the preferences, the save file and folders of user files, all inside its
/// <see cref="Folder"/>. Nothing touches the disk before a store is first used, so a host or a test
/// chooses the folder right after creating the world.
/// </summary>
public sealed class GameStorage
{
    public const string PreferencesFileName = "preferences.json";
    public const string SaveFileName = "savefile.json";

    private readonly GameLog log;
    private readonly Dictionary<string, UserMapFolder> userFolders = new(StringComparer.Ordinal);
    private DataFolder? folder;
    private Preferences? preferences;
    private SaveFile? saveFile;

    public GameStorage(GameLog log) => this.log = log;

    /// <summary>The data folder; by default <see cref="DataFolder.Resolve"/>. Chosen before any store is used.</summary>
    public DataFolder Folder
    {
        get => folder ??= DataFolder.Resolve();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (folder?.Path == value.Path) return;
            if (preferences != null || saveFile != null || userFolders.Count > 0)
                throw new InvalidOperationException("The data folder must be chosen before the stores are first used.");
            folder = value;
        }
    }

    public Preferences Preferences => preferences ??= new Preferences(Folder.PathOf(PreferencesFileName), log);

    public SaveFile SaveFile => saveFile ??= new SaveFile(Folder.PathOf(SaveFileName), log);

    /// <summary>The folder of user files of that name (for instance the maps) under the data folder.</summary>
    public UserMapFolder UserMapFolder(string folderName, string extension)
    {
        if (SafeFileName.Problem(folderName) is { } problem) throw new ArgumentException(problem, nameof(folderName));
        if (!userFolders.TryGetValue(folderName, out var userFolder))
        {
            userFolder = new UserMapFolder(Folder.PathOf(folderName), extension, log);
            userFolders.Add(folderName, userFolder);
        }
        else if (userFolder.Extension != extension)
            throw new ArgumentException($"The folder '{folderName}' holds {userFolder.Extension} files.", nameof(extension));
        return userFolder;
    }

    /// <summary>Writes every pending change (the host calls this when the game ends); true when all is on disk.</summary>
    public bool SaveAll()
    {
        var preferencesSaved = preferences?.Save() ?? true;
        var saveFileSaved = saveFile?.Save() ?? true;
        return preferencesSaved && saveFileSaved;
    }
}
