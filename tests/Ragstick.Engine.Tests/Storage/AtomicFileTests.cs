/*
 * Tests that saved data survives interrupted, failed and damaged writes. A write goes through a
 * temporary file, then a backup of the current file, then a rename; the StageReached callback lets
 * a test cut the file or throw at a chosen stage. After that the test opens a new store on the
 * same path, so it sees what is on disk rather than values held in memory. Preferences writes when
 * Save is called, SaveFile on each change.
 */
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// It is not an IOException on purpose: Save turns that one into a logged failure and returns
    /// false, whereas this one passes through like a process that stops.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    public enum Interruption
    {
        /// <summary>The process dies with the temporary file cut short; the rename never happens.</summary>
        CrashWithCutTempFile,

        /// <summary>The disk loses the end of the temporary file, yet the rename goes through.</summary>
        CutTempFileRenamed,
    }

    /// <summary>Preferences at <paramref name="path"/>, saved once with each coin count in turn.</summary>
    private Preferences SavedCoins(string path, params int[] coins)
    {
        var preferences = new Preferences(path, log);
        foreach (var count in coins)
        {
            preferences.SetInt("coins", count);
            preferences.Save();
        }
        return preferences;
    }

    [Theory]
    [InlineData(Interruption.CrashWithCutTempFile)]
    [InlineData(Interruption.CutTempFileRenamed)]
    public void A_write_cut_at_any_byte_leaves_the_previous_or_the_new_content(Interruption interruption)
    {
        // The real length is unknown until the first write; the callback then sets it and so
        // bounds the loop. The bound is inclusive, so the uncut file is tried too.
        long fullLength = long.MaxValue;
        for (var cut = 0; cut <= fullLength; cut++)
        {
            // A folder for each cut keeps the backups and leftovers of one round out of the next.
            var path = folder.PathOf($"cut{cut}", "preferences.json");
            var old = new Preferences(path, log);
            old.SetInt("coins", 50);
            old.SetString("name", "old");
            Assert.True(old.Save());

            var changed = new Preferences(path, log);
            changed.SetInt("coins", 80);
            changed.SetString("name", "new");
            var cutAt = cut;
            changed.File.StageReached = stage =>
            {
                if (stage != AtomicWriteStage.TempWritten) return;
                // The stream must be closed before the write goes on, as an open handle can block
                // the rename on some systems.
                using (var temp = new FileStream(changed.File.TempPath, FileMode.Open))
                {
                    fullLength = temp.Length;
                    temp.SetLength(Math.Min(cutAt, temp.Length));
                }
                if (interruption == Interruption.CrashWithCutTempFile) throw new SimulatedCrash();
            };
            if (interruption == Interruption.CrashWithCutTempFile) Assert.Throws<SimulatedCrash>(() => changed.Save());
            else changed.Save();

            var reloaded = new Preferences(path, log);
            var content = (reloaded.GetInt("coins"), reloaded.GetString("name"));
            // The two values are compared as a pair, so a mix such as 80 coins with the name "old"
            // fails. Either version is acceptable, since a cut may remove only bytes that carry no
            // value.
            Assert.True(content is (50, "old") or (80, "new"), $"cut at byte {cut}: {content}");
            // At full length nothing is missing, so falling back to the old version would be wrong
            // here.
            if (cut == fullLength && interruption == Interruption.CutTempFileRenamed) Assert.Equal((80, "new"), content);
        }
        Assert.True(fullLength > 20);
    }

    [Fact]
    public void A_failed_rename_keeps_the_previous_version_and_a_later_save_succeeds()
    {
        var path = folder.PathOf("preferences.json");
        var preferences = SavedCoins(path, 50);

        preferences.SetInt("coins", 80);
        preferences.File.StageReached = stage =>
        {
            // Throwing at this stage stops the write after the backup is made but before the new
            // file takes its place.
            if (stage == AtomicWriteStage.BackupWritten) throw new IOException("the rename was refused");
        };
        Assert.False(preferences.Save());
        // The value stays pending in memory, which is why the later Save can write 80 without its
        // being set again.
        Assert.True(preferences.HasUnsavedChanges);
        Assert.True(log.Contains(LogLevel.Error, "the rename was refused"));
        Assert.False(File.Exists(preferences.File.TempPath));
        Assert.Equal(50, new Preferences(path, log).GetInt("coins"));

        preferences.File.StageReached = null;
        Assert.True(preferences.Save());
        Assert.Equal(80, new Preferences(path, log).GetInt("coins"));
    }

    [Fact]
    public void A_corrupt_file_falls_back_to_the_backup_and_is_kept_aside()
    {
        var path = folder.PathOf("preferences.json");
        SavedCoins(path, 50, 80);
        const string garbage = "{ \"coins\": { \"int\": 8";
        File.WriteAllText(path, garbage);

        Assert.Equal(50, new Preferences(path, log).GetInt("coins"));
        Assert.True(log.Contains(LogLevel.Error, "corrupt"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.corrupt-*"));
        Assert.Equal(garbage, File.ReadAllText(aside));

        // A second corruption is kept beside the first, never over it.
        File.WriteAllText(path, "[]");
        Assert.Equal(50, new Preferences(path, log).GetInt("coins"));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "preferences.json.corrupt-*").Length);
        Assert.Contains(garbage, Directory.GetFiles(folder.Path, "preferences.json.corrupt-*").Select(File.ReadAllText));
    }

    [Fact]
    public void With_the_file_and_its_backup_corrupt_the_defaults_are_used_and_both_are_kept()
    {
        var path = folder.PathOf("savefile.json");
        File.WriteAllText(path, "not json");
        // The backup is an empty file, which is refused and set aside just like the broken main
        // file, hence two copies.
        File.WriteAllText(path + ".bak", "");

        var saveFile = new SaveFile(path, log);
        Assert.Equal(4, saveFile.GetInt("coins", 4));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.corrupt-*").Length);

        // The change is written at once, without a call to Save, and the store works again
        // although both files were lost.
        saveFile.SetInt("coins", 9);
        Assert.Equal(9, new SaveFile(path, log).GetInt("coins"));
    }

    [Fact]
    public void A_file_damaged_on_disk_never_replaces_the_good_backup()
    {
        var path = folder.PathOf("savefile.json");
        var saveFile = new SaveFile(path, log);
        saveFile.SetInt("coins", 50);
        // The second change moves 50 into the backup; the main file with 60 is then overwritten
        // with broken text.
        saveFile.SetInt("coins", 60);
        File.WriteAllText(path, "{ broken");

        // Writing through AtomicFile directly skips the loading step that would have set the
        // broken file aside. Its check with IsTable has to keep that file out of the backup.
        var crashing = new AtomicFile(path, log, ValueTableFormat.IsTable);
        crashing.StageReached = stage => { if (stage == AtomicWriteStage.BackupWritten) throw new SimulatedCrash(); };
        Assert.Throws<SimulatedCrash>(() => crashing.Write("{ \"coins\": { \"int\": 70 } }\n"u8.ToArray()));

        // The crash left the broken file in place, so 50 can come only from an untouched backup.
        Assert.Equal(50, new SaveFile(path, log).GetInt("coins"));
    }
}
