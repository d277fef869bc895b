/*
 * Checks the key-value store behind Storage.Preferences, with a few reads of SaveFile beside it.
 * Persistence is tested by changing values in one world and reading them in a second world built
 * on the same temporary folder. Changes stay in memory until Save is called, so that call divides
 * the values that survive from those that are lost. Other tests plant unreadable entries or ask
 * for the wrong kind, and expect the caller's default.
 */
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void A_first_run_yields_the_defaults_and_writes_nothing()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var preferences = world.Storage.Preferences;
        var saveFile = world.Storage.SaveFile;

        Assert.Equal(3, preferences.GetInt("Param", 3));
        Assert.Equal(0, preferences.GetInt("coins"));
        Assert.Equal(0.125f, preferences.GetFloat("effects", 0.125f));
        Assert.Equal("blue", preferences.GetString("colour", "blue"));
        Assert.False(preferences.HasKey("Param"));
        Assert.Equal([0, 1, -1, -1], saveFile.GetIntArray("slots", [0, 1, -1, -1]));
        Assert.Equal([true, true], saveFile.GetBoolArray("maps", [true, true]));
        // Reading must neither create a file nor store the defaults it returned.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Saved_values_survive_a_restart_and_unsaved_ones_do_not()
    {
        using var folder = new TempFolder();
        var first = folder.NewWorld().Storage.Preferences;
        first.SetInt("coins", 80);
        first.SetFloat("music", 0.1f);
        first.SetString("colour", "été \"rouge\"");
        first.SetInt("gone", 1);
        first.DeleteKey("gone");
        Assert.True(first.Save());
        // Set after the last Save, so it lives in this store's memory and the second world must
        // not see it.
        first.SetInt("unsaved", 5);

        var second = folder.NewWorld().Storage.Preferences;
        Assert.Equal(80, second.GetInt("coins"));
        Assert.Equal(0.1f, second.GetFloat("music"));
        Assert.Equal("été \"rouge\"", second.GetString("colour"));
        Assert.False(second.HasKey("gone"));
        Assert.False(second.HasKey("unsaved"));
    }

    [Fact]
    public void Changing_a_stored_number_allocates_nothing()
    {
        using var folder = new TempFolder();
        var preferences = folder.NewWorld().Storage.Preferences;
        preferences.SetInt("fights", 0);
        preferences.SetFloat("volume", 0f);
        // The keys exist and a first update has run before measuring begins, which keeps the cost
        // of adding a key out of the count.
        preferences.SetInt("fights", preferences.GetInt("fights") + 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            preferences.SetInt("fights", preferences.GetInt("fights") + 1);
            preferences.SetFloat("volume", preferences.GetFloat("volume") + 0.5f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One update before the loop and 100 in it give 101; 100 steps of 0.5 give exactly 50, as
        // 0.5 has no rounding error in binary.
        Assert.Equal((101, 50f), (preferences.GetInt("fights"), preferences.GetFloat("volume")));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.000001f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_exactly(float value)
    {
        using var folder = new TempFolder();
        var first = folder.NewWorld().Storage.Preferences;
        first.SetFloat("f", value);
        Assert.True(first.Save());

        // The default of 7 would expose a lost value. Assert.Equal treats NaN as equal to NaN, so
        // that row works too.
        Assert.Equal(value, folder.NewWorld().Storage.Preferences.GetFloat("f", 7f));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_yields_the_default_with_one_log_line()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var preferences = world.Storage.Preferences;
        preferences.SetInt("coins", 5);

        Assert.Equal(2.5f, preferences.GetFloat("coins", 2.5f));
        Assert.Equal(2.5f, preferences.GetFloat("coins", 2.5f));
        Assert.Equal("none", preferences.GetString("coins", "none"));
        Assert.Equal(5, preferences.GetInt("coins"));
        // Three mismatched reads give two warnings: the repeated float read adds none, the string
        // read adds its own, and the int read matches.
        Assert.Equal(2, world.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("'coins'")));
    }

    [Fact]
    public void Unreadable_entries_read_as_defaults_and_are_written_back_unchanged()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(GameStorage.PreferencesFileName);
        // Three ways to be unreadable: a text under int, a bare number where an object belongs,
        // and a number beyond the int range. The sound exp entry must still load.
        File.WriteAllText(path, """{ "coins": { "int": "lots" }, "exp": { "int": 12 }, "odd": 5, "big": { "int": 1e40 } }""");
        var world = folder.NewWorld();
        var preferences = world.Storage.Preferences;

        Assert.Equal(7, preferences.GetInt("coins", 7));
        Assert.Equal(7, preferences.GetInt("odd", 7));
        Assert.Equal(7, preferences.GetInt("big", 7));
        Assert.Equal(12, preferences.GetInt("exp"));
        Assert.True(preferences.HasKey("coins"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "'coins'"));

        preferences.SetInt("level", 3);
        Assert.True(preferences.Save());
        var written = File.ReadAllText(path);
        // The unreadable payloads must be carried through the save, so that changing level does
        // not destroy data the store could not interpret.
        Assert.Contains("\"lots\"", written);
        Assert.Contains("1e40", written);
        Assert.Equal(3, folder.NewWorld().Storage.Preferences.GetInt("level"));
    }

    [Fact]
    public void Two_worlds_with_two_data_folders_do_not_share_values()
    {
        using var folderA = new TempFolder();
        using var folderB = new TempFolder();
        var a = folderA.NewWorld();
        var b = folderB.NewWorld();

        a.Storage.Preferences.SetInt("coins", 5);
        a.Storage.Preferences.Save();
        a.Storage.SaveFile.SetInt("coins", 5);
        Assert.Equal(0, b.Storage.Preferences.GetInt("coins"));
        Assert.Equal(0, b.Storage.SaveFile.GetInt("coins"));

        b.Storage.Preferences.SetInt("coins", 7);
        b.Storage.Preferences.Save();
        // The store of a loaded its values before b saved, so this checks memory; the two new
        // worlds below check the files.
        Assert.Equal(5, a.Storage.Preferences.GetInt("coins"));
        Assert.Equal(5, folderA.NewWorld().Storage.Preferences.GetInt("coins"));
        Assert.Equal(7, folderB.NewWorld().Storage.Preferences.GetInt("coins"));
    }

    [Fact]
    public void The_data_folder_cannot_change_once_a_store_is_in_use()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        var world = folder.NewWorld();
        // This read puts the store in use. From then on another folder must be refused, as the
        // loaded values belong to the first one.
        world.Storage.Preferences.GetInt("coins");

        Assert.Throws<InvalidOperationException>(() => world.Storage.Folder = new DataFolder(other.Path));
    }
}
