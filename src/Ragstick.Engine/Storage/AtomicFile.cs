namespace Ragstick.Engine.Storage;

/// <summary>
/// A file that is never left half written. A write goes to a temporary file, which is flushed to disk
/// and then renamed over the file, after the previous version has been copied to the backup. A read
/// takes the file, or, when it is corrupt or unreadable, the backup, which is then put back in its
/// place; a corrupt file is moved aside (kept as <c>.corrupt-</c> plus a time stamp), never overwritten.
/// </summary>
public sealed class AtomicFile
{
    private readonly GameLog log;
    private readonly Func<byte[], bool> isValid;
    private readonly long maxBytes;

    /// <param name="isValid">Tells a sound content from a corrupt one (by default every content is sound).</param>
    /// <param name="maxBytes">A larger file is corrupt and never loaded into memory (by default there is no limit).</param>
    public AtomicFile(string path, GameLog log, Func<byte[], bool>? isValid = null, long maxBytes = long.MaxValue)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
        this.isValid = isValid ?? (static _ => true);
        this.maxBytes = maxBytes;
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";

    /// <summary>Test hook: called as a write passes each stage; throwing here simulates a crash or a failed step.</summary>
    internal Action<AtomicWriteStage>? StageReached { get; set; }

    public bool Exists => File.Exists(FilePath) || File.Exists(BackupPath);

    /// <summary>Replaces the content; false (with a logged error) when it could not be written, the previous version staying in place.</summary>
    public bool Write(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            WriteDurably(TempPath, content);
            StageReached?.Invoke(AtomicWriteStage.TempWritten);
            BackUpCurrentVersion();
            StageReached?.Invoke(AtomicWriteStage.BackupWritten);
            // A rename within one folder is atomic: readers see the old or the new file, never a mix.
            File.Move(TempPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write {FilePath}: {e.Message} The previous version is kept.");
            TryDelete(TempPath);
            return false;
        }
    }

    /// <summary>
    /// The content of the file, or of the backup when the file is corrupt or unreadable, or null when
    /// neither exists or holds a sound content (the caller then uses its defaults).
    /// </summary>
    public byte[]? Read()
    {
        var hadFile = File.Exists(FilePath);
        if (TryRead(FilePath) is { } content) return content;
        if (TryRead(BackupPath) is { } backup)
        {
            log.Warning(hadFile
                ? $"Loaded the backup {BackupPath} in place of {FilePath}."
                : $"{FilePath} is missing; loaded its backup {BackupPath}.");
            // A file that is only unreadable (not moved aside as corrupt) is left for the player to recover.
            if (!File.Exists(FilePath)) Restore(backup);
            return backup;
        }
        if (hadFile) log.Error($"Neither {FilePath} nor its backup could be read; defaults are used.");
        return null;
    }

    /// <summary>Removes the file and its backup.</summary>
    public bool Delete()
    {
        try
        {
            File.Delete(FilePath);
            File.Delete(BackupPath);
            File.Delete(TempPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not delete {FilePath}: {e.Message}");
            return false;
        }
    }

    // The good version goes back in place, so the file is found (and listed) again under its own name.
    private void Restore(byte[] backup)
    {
        try
        {
            WriteDurably(TempPath, backup);
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not put the backup back in place of {FilePath}: {e.Message}");
            TryDelete(TempPath);
        }
    }

    private byte[]? TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        if (RegularFile.WhatElse(path) is { } kind)
        {
            var moved = MoveAside(path);
            log.Error(moved is null ? $"{path} is {kind}, not a regular file; it was not read." : $"{path} is {kind}, not a regular file; it is kept as {moved}.");
            return null;
        }
        byte[]? content;
        try { content = ReadWithinLimit(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"Could not read {path}: {e.Message}");
            return null;
        }
        if (content != null && IsSound(content)) return content;
        var aside = MoveAside(path);
        var what = content == null ? $"is larger than {maxBytes} bytes" : "is corrupt";
        log.Error(aside is null ? $"{path} {what}." : $"{path} {what}; it is kept as {aside}.");
        return null;
    }

    /// <summary>The content, or null when the file is over the limit (no more than the limit is read, whatever its length says).</summary>
    private byte[]? ReadWithinLimit(string path) => RegularFile.ReadWithin(path, maxBytes);

    // The backup is only ever replaced by a sound version, so a file damaged on disk cannot push out the
    // last good copy; the damaged file is moved aside instead of being overwritten.
    private void BackUpCurrentVersion()
    {
        if (!File.Exists(FilePath)) return;
        byte[]? current;
        try { current = ReadWithinLimit(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Could not read {FilePath} to back it up: {e.Message}");
            MoveAside(FilePath);
            return;
        }
        if (current == null || !IsSound(current))
        {
            var aside = MoveAside(FilePath);
            log.Error($"{FilePath} was corrupt before this write; the backup is left alone"
                + (aside is null ? "." : $" and the corrupt file is kept as {aside}."));
            return;
        }
        var backupTemp = BackupPath + ".tmp";
        WriteDurably(backupTemp, current);
        File.Move(backupTemp, BackupPath, overwrite: true);
    }

    private bool IsSound(byte[] content)
    {
        try { return isValid(content); }
        catch (Exception) { return false; }
    }

    private static void WriteDurably(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private string? MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move {path} aside: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public override string ToString() => FilePath;
}

/// <summary>The points a write passes, for tests that interrupt it.</summary>
internal enum AtomicWriteStage
{
    /// <summary>The temporary file is complete and flushed; nothing else has changed yet.</summary>
    TempWritten,

    /// <summary>The previous version is in the backup; the rename comes next.</summary>
    BackupWritten,
}
