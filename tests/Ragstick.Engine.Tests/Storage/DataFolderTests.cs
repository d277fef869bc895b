/*
 * Checks how DataFolder picks the data folder: Resolve goes through its sources in order, and
 * PlatformDefault builds the macOS and Windows locations. Both are handed a fake variable lookup
 * made by Environment.
 */
using Ragstick.Engine.Storage;

namespace Ragstick.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An unlisted name yields the default tuple, whose Value is null, just like a variable listed
    /// with null.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    /// <summary>
    /// An empty string counts as unset, and a relative XDG_DATA_HOME is passed over.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/cli")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData("", "", "/xdg", "/xdg/Ragstick")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/Ragstick")]
    [InlineData(null, null, null, "/home/player/.local/share/Ragstick")]
    public void The_command_line_beats_the_variable_which_beats_the_xdg_folder(string? commandLine, string? variable, string? xdg, string expected)
    {
        // The expected paths are Linux ones.
        if (!OperatingSystem.IsLinux()) return;
        var environment = Environment(("HOME", "/home/player"), (DataFolder.EnvironmentVariable, variable!), ("XDG_DATA_HOME", xdg!));

        Assert.Equal(expected, DataFolder.Resolve(commandLine, environment).Path);
    }

    [Fact]
    public void Other_platforms_use_their_usual_place()
    {
        // The host is passed in, so both layouts are checked on any system.
        var environment = Environment(("HOME", "/Users/player"), ("LOCALAPPDATA", "/c/Users/player/AppData/Local"));

        Assert.Equal(Path.Combine("/Users/player", "Library", "Application Support", "Ragstick"),
            DataFolder.PlatformDefault(environment, DataFolder.HostSystem.MacOS));
        Assert.Equal(Path.Combine("/c/Users/player/AppData/Local", "Ragstick"),
            DataFolder.PlatformDefault(environment, DataFolder.HostSystem.Windows));
    }
}
