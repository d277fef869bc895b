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
    /// whose name would be refused, and links, are skipped with a log line, so every listed name can be read.
    /// </summary>
    public List<string> List()
    {
        var names = new List<string>();
        try
        {
            Directory.CreateDirectory(FolderPath);
            foreach (var info in new DirectoryInfo(FolderPath).EnumerateFiles())
            {
                var path = info.FullName;
                var file = info.Name;
                if (!file.EndsWith(Extension, StringComparison.Ordinal)) continue;
                if (info.LinkTarget != null)
                {
                    log.Warning($"Skipped {path}: it is a link, not a file of this folder.");
                    continue;
                }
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

    /// <summary>
    /// The content of the named file exactly as it is on disk, or null with <paramref name="problem"/> saying
    /// why: the file is missing, is a link, a pipe or a device, is empty or is larger than
    /// <paramref name="maxBytes"/>. Nothing is created, moved or changed, and no backup stands in.
    /// </summary>
    public byte[]? ReadAsIs(string name, int maxBytes, out string? problem)
    {
        if (PathOf(name) is not { } path)
        {
            problem = $"the name '{name}' is refused";
            return null;
        }
        try
        {
            var info = new FileInfo(path);
            problem = !info.Exists ? $"there is no file {path}"
                : info.LinkTarget != null ? $"{path} is a link, not a file of the folder"
                : RegularFile.WhatElse(path) is { } what ? $"{path} is {what}, not a plain file"
                : null;
            if (problem != null) return null;
            var content = RegularFile.ReadWithin(path, maxBytes);
            if (content == null) problem = $"{path} is larger than {maxBytes} bytes";
            else if (content.Length == 0) problem = $"{path} is empty or not a plain file";
            return problem == null ? content : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} could not be read: {e.Message}";
            return null;
        }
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
