namespace Ragstick.Engine.Storage;

/// <summary>
/// Rules for file names that come from players (map names): a plain name inside its folder, never a
/// path, the same on every platform.
/// </summary>
public static class SafeFileName
{
    public const int MaximumLength = 64;

    private static readonly string[] ReservedDeviceNames =
    [
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>What is wrong with the name, as a sentence for the player, or null when it may be used.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "The name is empty.";
        if (name.Length > MaximumLength) return $"The name is longer than {MaximumLength} characters.";
        if (Path.IsPathRooted(name) || name.Contains(':')) return "The name may not be a path.";
        foreach (var c in name)
        {
            if (c is '/' or '\\') return "The name may not contain / or \\.";
            if (char.IsControl(c)) return "The name may not contain control characters.";
            if (c is '<' or '>' or '"' or '|' or '?' or '*') return $"The name may not contain {c}.";
        }
        if (name.Contains("..")) return "The name may not contain \"..\".";
        if (name[0] == '.') return "The name may not start with a dot.";
        if (char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1]) || name[^1] == '.')
            return "The name may not start or end with a space, nor end with a dot.";
        var stem = name.Split('.')[0];
        if (ReservedDeviceNames.Contains(stem, StringComparer.OrdinalIgnoreCase)) return $"The name {stem} is reserved by the system.";
        return null;
    }

    public static bool IsValid(string? name) => Problem(name) is null;
}
