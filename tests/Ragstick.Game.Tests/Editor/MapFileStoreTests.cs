/*
 * Exercises MapFileStore against real files in a temporary folder, with a test world that supplies
 * the data path and collects the log. Most tests save or plant a file, load it through LoadTile,
 * then check the returned map, the log entries and what is left on disk. A load that fails returns
 * null and logs an error, so the tests look at both. Files planted by hand need the maps folder
 * created first, while Save creates it when needed.
 */
using Ragstick.Engine;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Tests.Support;
using static Ragstick.Game.Tests.Editor.MapFileSamples;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The maps folder: saving through the atomic rules, reading without changing anything, and what is never opened.</summary>
public class MapFileStoreTests
{
    /// <summary>
    /// Only builds the path and touches no disk, so it can also name a file that is expected not to
    /// exist.
    /// </summary>
    private static string MapPath(TestFolder folder, string name) => Path.Combine(folder.Path, MapFileStore.FolderName, name + MapFileStore.Extension);

    /// <summary>
    /// Sorted, because Directory.GetFiles promises no order.
    /// </summary>
    private static string[] FolderFiles(TestFolder folder) =>
        Directory.GetFiles(Path.Combine(folder.Path, MapFileStore.FolderName)).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void A_saved_map_is_listed_and_loads_tile_for_tile_and_a_second_save_replaces_it()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        // SaveData.Current() takes no world argument, so this world has to be made current before
        // the tiles are added below.
        using var _ = world.MakeCurrent();

        SaveData.Current().tiles.AddRange(Mixed().tiles);
        // Called without a map, Save writes the current SaveData filled on the line before.
        Assert.True(MapFileStore.Save(world, "castle"));
        Assert.Equal(["castle"], MapFileStore.List(world));
        // Comparing the x values in sequence checks the order of the tiles as well as their
        // number.
        Assert.Equal(Mixed().tiles.Select(t => t.position[0]), MapFileStore.LoadTile(world, "castle")!.tiles.Select(t => t.position[0]));

        Assert.True(MapFileStore.Save(world, "castle", new SaveData { tiles = [Tile(TileKinds.Bounce, 1f, 1f)] }));
        Assert.Equal([TileKinds.Bounce], MapFileStore.LoadTile(world, "castle")!.tiles.Select(t => t.id));
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_old_map()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        Assert.True(MapFileStore.Save(world, "castle", Mixed()));
        var before = File.ReadAllBytes(MapPath(folder, "castle"));
        // The temporary file of the next save cannot be created where a folder of its name stands.
        Directory.CreateDirectory(MapPath(folder, "castle") + ".tmp");

        Assert.False(MapFileStore.Save(world, "castle", new SaveData()));
        // Compared byte for byte, so a partly written or rewritten file would fail even if it
        // still loaded.
        Assert.Equal(before, File.ReadAllBytes(MapPath(folder, "castle")));
        Assert.True(world.Log.Contains(LogLevel.Error, "previous version is kept"));
        // Seven is the number of tiles in Mixed; the map refused above had none of them.
        Assert.Equal(7, MapFileStore.LoadTile(world, "castle")!.tiles.Count);
    }

    /// <summary>
    /// Each row pairs a phrase expected in the error with the file's content. "Evil.Typ" has the
    /// same eight characters as "SaveData", so the lengths in the file stay right and only the type
    /// name is wrong. The last row is one byte over the size limit.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "is empty or not a plain file", [] },
        { "refused", "not a map"u8.ToArray() },
        { "refused", MapFileWriter.Write(Mixed())[..40] },
        { "refused", Replace(MapFileWriter.Write(Mixed()), "SaveData", "Evil.Typ") },
        { "larger than", new byte[MapFileLimits.MaxFileBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_one_error_and_is_left_exactly_as_it_was(string reason, byte[] content)
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        // No save has run in this test, so the folder must be made before the file is planted.
        Directory.CreateDirectory(Path.Combine(folder.Path, MapFileStore.FolderName));
        File.WriteAllBytes(MapPath(folder, "broken"), content);
        var stamp = File.GetLastWriteTimeUtc(MapPath(folder, "broken"));

        // The listing comes from the folder itself, so the error should be about the content and
        // not about an unlisted name.
        Assert.Null(MapFileStore.LoadTile(world, "broken", MapFileStore.List(world)));

        var errors = world.Log.Entries.Where(e => e.Level == LogLevel.Error).ToArray();
        Assert.Single(errors);
        Assert.Contains("broken", errors[0].Message);
        Assert.Contains(reason, errors[0].Message);
        Assert.Equal(content, File.ReadAllBytes(MapPath(folder, "broken")));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(MapPath(folder, "broken")));
        // A leftover temporary file or a renamed copy would show up here.
        Assert.Equal(["broken.map"], FolderFiles(folder));
    }

    [Fact]
    public void Tiles_dropped_from_a_file_are_reported_once_and_the_rest_load()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        // Save writes kinds 99 and -5 as they are; it is the reader that drops them.
        MapFileStore.Save(world, "odd", new SaveData { tiles = [Tile(0, 0f, 0f), Tile(99, 0f, 0f), Tile(-5, 0f, 0f)] });

        Assert.Single(MapFileStore.LoadTile(world, "odd")!.tiles);
        // Two tiles are lost but one warning is expected, giving the count and the reason for the
        // first loss, which is 99 because it comes before -5.
        var warning = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("lost 2 broken tiles", warning.Message);
        Assert.Contains("unknown kind 99", warning.Message);
    }

    [Fact]
    public void Only_names_of_the_listing_are_opened_and_a_missing_map_creates_no_folder()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();

        Assert.Null(MapFileStore.LoadTile(world, "nowhere"));
        Assert.True(world.Log.Contains(LogLevel.Error, MapPath(folder, "nowhere")));
        // A failed read must not leave an empty maps folder behind.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, MapFileStore.FolderName)));

        MapFileStore.Save(world, "made-later", Mixed());
        // The file exists on disk, but the empty listing leaves it out, which shows that a
        // listing, when given, decides what may be opened.
        Assert.Null(MapFileStore.LoadTile(world, "made-later", listing: Array.Empty<string>()));
        Assert.True(world.Log.Contains(LogLevel.Error, "not in the maps folder's listing"));
        // A name with a path in it can't match a listed map, so it is turned away like any
        // unlisted name.
        Assert.Null(MapFileStore.LoadTile(world, "../preferences", MapFileStore.List(world)));
    }

    [Fact]
    public void A_link_in_the_maps_folder_is_neither_listed_nor_opened()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        var outside = Path.Combine(folder.Path, "outside.bin");
        // The target holds a valid map, so a refusal can only come from the file being a link, not
        // from its content.
        File.WriteAllBytes(outside, MapFileWriter.Write(Mixed()));
        MapFileStore.Save(world, "real", Mixed());
        File.CreateSymbolicLink(MapPath(folder, "linked"), outside);

        Assert.Equal(["real"], MapFileStore.List(world));
        // No listing is passed, so the load has to notice the link by itself.
        Assert.Null(MapFileStore.LoadTile(world, "linked"));
        Assert.True(world.Log.Contains(LogLevel.Error, "is a link"));
    }
}
