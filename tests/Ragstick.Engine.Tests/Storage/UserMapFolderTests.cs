/*
 * Checks the rule for file names and the folder of user maps that applies it. The two name
 * theories call SafeFileName.Problem directly, where null means acceptable. The other tests take a
 * map folder from a world whose storage root is a TempFolder, act through Write, Read, List and
 * Delete, and then look at the disk with File and Directory, so a wrong result cannot hide behind
 * the class's own answers. Each test has its own temporary folder, disposed at its end.
 */
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

public class UserMapFolderTests
{
    /// <summary>
    /// The digit string is 65 characters long, one more than the longest name accepted by the next
    /// theory, so the limit is pinned at 64. Device names count in lower case and with an extension
    /// too.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\maps\\x")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".hidden")]
    [InlineData("trailing ")]
    [InlineData("line\nbreak")]
    [InlineData("what?")]
    [InlineData("con")]
    [InlineData("NUL.backup")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345")]
    public void Names_that_could_leave_the_folder_or_break_a_file_system_are_refused(string name)
    {
        Assert.NotNull(SafeFileName.Problem(name));
    }

    [Theory]
    [InlineData("My map")]
    [InlineData("Arène 2")]
    [InlineData("v1.2")]
    [InlineData("1234567890123456789012345678901234567890123456789012345678901234")]
    public void Ordinary_names_are_accepted(string name) => Assert.Null(SafeFileName.Problem(name));

    [Theory]
    [InlineData("../escape")]
    [InlineData("/tmp/escape")]
    [InlineData("sub/escape")]
    public void A_refused_name_touches_no_file_and_logs_a_clear_error(string name)
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var maps = world.Storage.UserMapFolder("maps", ".map");

        Assert.False(maps.Write(name, [1, 2, 3]));
        Assert.Null(maps.Read(name));
        Assert.False(maps.Delete(name));
        Assert.True(world.Log.Contains(LogLevel.Error, "Refused the file name"));
        // "../escape" would leave "maps" but land inside the temporary folder, where this
        // recursive search would find it.
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        // A rooted name makes Path.Combine drop the folder in front of it, so "/tmp/escape" could
        // end up here, outside the tree searched above.
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "escape.map")));
    }

    [Fact]
    public void Listing_creates_the_folder_and_gives_sorted_names_of_map_files_only()
    {
        using var folder = new TempFolder();
        var maps = folder.NewWorld().Storage.UserMapFolder("maps", ".map");
        Assert.Empty(maps.List());
        Assert.True(Directory.Exists(folder.PathOf("maps")));

        foreach (var name in new[] { "beta", "Alpha", "alpha", "gamma" }) Assert.True(maps.Write(name, [1]));
        // The second write makes a previous version of "beta", which must not appear as a map of
        // its own.
        maps.Write("beta", [2]);
        File.WriteAllText(folder.PathOf("maps", "notes.txt"), "");
        File.WriteAllText(folder.PathOf("maps", ".map"), "");
        File.WriteAllText(folder.PathOf("maps", "stray.map.tmp"), "");

        Assert.Equal(["Alpha", "alpha", "beta", "gamma"], maps.List());
    }

    [Fact]
    public void Reading_a_missing_map_logs_its_path_and_does_not_create_the_folder()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var maps = world.Storage.UserMapFolder("maps", ".map");

        // Unlike List, Read must leave a missing folder missing.
        Assert.Null(maps.Read("nowhere"));
        Assert.True(world.Log.Contains(LogLevel.Error, folder.PathOf("maps", "nowhere.map")));
        Assert.False(Directory.Exists(folder.PathOf("maps")));
    }

    [Fact]
    public void A_map_round_trips_and_a_corrupt_one_falls_back_to_its_previous_version()
    {
        using var folder = new TempFolder();
        var maps = folder.NewWorld().Storage.UserMapFolder("maps", ".map");
        static bool IsMap(byte[] content) => content.Length == 3 && content[0] == 'M';

        Assert.True(maps.Write("castle", "M01"u8.ToArray()));
        Assert.Equal("M01"u8.ToArray(), maps.Read("castle", IsMap));
        // This write turns M01 into the previous version; without it the read below would have
        // nothing to fall back to.
        Assert.True(maps.Write("castle", "M02"u8.ToArray()));
        // Two bytes fail the length test of IsMap, as a half-written file would.
        File.WriteAllText(folder.PathOf("maps", "castle.map"), "M0");

        Assert.Equal("M01"u8.ToArray(), maps.Read("castle", IsMap));
        Assert.Equal(["castle"], maps.List());
        // The fallback also repairs the disk: the good content is back under the main name, and
        // the bad bytes are kept under a "corrupt" name that List leaves out.
        Assert.Equal("M01"u8.ToArray(), File.ReadAllBytes(folder.PathOf("maps", "castle.map")));
        Assert.Equal("M0", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.PathOf("maps"), "castle.map.corrupt-*"))));
    }

    [Fact]
    public void Deleting_a_map_removes_it_and_its_backup()
    {
        using var folder = new TempFolder();
        var maps = folder.NewWorld().Storage.UserMapFolder("maps", ".map");
        maps.Write("castle", [1]);
        // Writing twice leaves a backup too, so the empty folder below proves that both files
        // went.
        maps.Write("castle", [2]);

        Assert.True(maps.Delete("castle"));
        Assert.Empty(maps.List());
        Assert.Empty(Directory.GetFiles(folder.PathOf("maps")));
    }
}
