namespace Ragstick.Engine.Storage;

/// <summary>
/// A folder of player-made files under the data folder (the map editor's maps), one file per name with
/// a fixed extension. Names are checked with <see cref="SafeFileName"/>; a refused name gets a logged
/// error and no file is touched. Files are written and read with the <see cref="AtomicFile"/> rules.
/// </summary>
public sealed class UserMapFolder
{
    private readonly GameLog log;

    public UserMapFolder(string folderPath, string extension, GameLog log)
    {
        if (string.IsNullOrEmpty(extension) || extension[0] != '.' || extension.Length < 2 || !SafeFileName.IsValid(extension[1..]))
            throw new ArgumentException($"'{extension}' is not a file extension such as \".map\".", nameof(extension));
        FolderPath = Path.GetFullPath(folderPath);
        Extension = extension;
        this.log = log;
    }

    public string FolderPath { get; }
    public string Extension { get; }

    /// <summary>
    /// The names (without extension) of the files of this folder that carry its extension, sorted by name
    /// without regard to case (ties in code-point order). Creates the folder when it is missing. Files
    /// whose name would be refused are skipped with a log line, so every listed name can be read.
    /// </summary>
    public List<string> List()
    {
        var names = new List<string>();
        try
        {
            Directory.CreateDirectory(FolderPath);
            foreach (var path in Directory.EnumerateFiles(FolderPath))
            {
                var file = Path.GetFileName(path);
                if (!file.EndsWith(Extension, StringComparison.Ordinal)) continue;
                var name = file[..^Extension.Length];
                if (SafeFileName.Problem(name) is { } problem)
                {
                    log.Warning($"Skipped {path}: {problem}");
                    continue;
                }
                names.Add(name);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not list {FolderPath}: {e.Message}");
        }
        names.Sort(NameOrder);
        return names;
    }

    public bool Exists(string name) => PathOf(name) is { } path && File.Exists(path);

    /// <summary>
    /// The content of the named file, or null: a missing file is logged with its path; a corrupt one
    /// (by <paramref name="isValid"/>) falls back to its backup. Never creates the folder.
    /// </summary>
    public byte[]? Read(string name, Func<byte[], bool>? isValid = null)
    {
        if (PathOf(name) is not { } path) return null;
        var file = new AtomicFile(path, log, isValid);
        if (!file.Exists)
        {
            log.Error($"No file {path}.");
            return null;
        }
        return file.Read();
    }

    /// <summary>Writes the named file (creating the folder); false with a logged error when the name is refused or the write failed.</summary>
    public bool Write(string name, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return PathOf(name) is { } path && new AtomicFile(path, log).Write(content);
    }

    /// <summary>Deletes the named file and its backup.</summary>
    public bool Delete(string name) => PathOf(name) is { } path && new AtomicFile(path, log).Delete();

    /// <summary>The full path of the named file, or null (with a logged error) when the name is refused.</summary>
    public string? PathOf(string name)
    {
        if (SafeFileName.Problem(name) is { } problem)
        {
            log.Error($"Refused the file name '{name}': {problem}");
            return null;
        }
        return Path.Combine(FolderPath, name + Extension);
    }

    private static int NameOrder(string a, string b)
    {
        var c = string.Compare(a, b, StringComparison.OrdinalIgnoreCase);
        return c != 0 ? c : string.CompareOrdinal(a, b);
    }
}
