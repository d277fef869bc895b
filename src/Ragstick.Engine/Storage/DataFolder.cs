namespace Ragstick.Engine.Storage;

/// <summary>
/// The folder that holds a player's stored progress and user files. Every world has its own, so tests
/// and several running copies of the game never share stored values.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Names a data folder that replaces the platform's usual place.</summary>
    public const string EnvironmentVariable = "RAGSTICK_DATA_DIR";

    public const string ApplicationFolderName = "Ragstick";

    internal enum HostSystem { Unix, Windows, MacOS }

    public DataFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A data folder needs a path.", nameof(path));
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>
    /// The folder to use: the command-line choice when given, else <see cref="EnvironmentVariable"/>, else the
    /// platform's usual place (the XDG data folder on Linux).
    /// </summary>
    public static DataFolder Resolve(string? commandLinePath = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLinePath)) return new DataFolder(commandLinePath);
        if (environment(EnvironmentVariable) is { Length: > 0 } fromEnvironment && !string.IsNullOrWhiteSpace(fromEnvironment))
            return new DataFolder(fromEnvironment);
        return new DataFolder(PlatformDefault(environment, CurrentHost()));
    }

    internal static string PlatformDefault(Func<string, string?> environment, HostSystem host)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        switch (host)
        {
            case HostSystem.Windows:
                var local = environment("LOCALAPPDATA") is { Length: > 0 } l ? l : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
                return System.IO.Path.Combine(local, ApplicationFolderName);
            case HostSystem.MacOS:
                return System.IO.Path.Combine(home, "Library", "Application Support", ApplicationFolderName);
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                var dataHome = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                    ? xdg
                    : System.IO.Path.Combine(home, ".local", "share");
                return System.IO.Path.Combine(dataHome, ApplicationFolderName);
        }
    }

    private static HostSystem CurrentHost() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix;

    public override string ToString() => Path;
}
