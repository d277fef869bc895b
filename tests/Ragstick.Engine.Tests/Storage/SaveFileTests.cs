/*
 * Checks SaveFile, whose setters write to disk at once unless a WriteTogether scope is open.
 * Persistence is tested by setting values through one instance and reading them through a fresh
 * one on the same file, so the values must have come from disk. Other tests cover the copying of
 * arrays, reads of the wrong kind, and scopes, where the StageReached hook counts writes or cuts
 * one short.
 */
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

public class SaveFileTests
{
    [Fact]
    public void Typed_values_and_arrays_are_on_disk_as_soon_as_they_are_set()
    {
        using var folder = new TempFolder();
        var saveFile = folder.NewWorld().Storage.SaveFile;
        saveFile.SetInt("coins", 80);
        saveFile.SetString("name", "Ragstick");
        saveFile.SetBool("tutorial", true);
        saveFile.SetFloat("volume", 0.125f);
        saveFile.SetIntArray("slots", [0, 1, -1, -1]);
        saveFile.SetBoolArray("maps", [true, false, true]);
        saveFile.SetFloatArray("times", [0.02f, 1e-7f]);
        saveFile.SetIntArray("empty", []);

        var reloaded = folder.NewWorld().Storage.SaveFile;
        Assert.Equal(80, reloaded.GetInt("coins"));
        Assert.Equal("Ragstick", reloaded.GetString("name"));
        Assert.True(reloaded.GetBool("tutorial"));
        Assert.Equal(0.125f, reloaded.GetFloat("volume"));
        Assert.Equal([0, 1, -1, -1], reloaded.GetIntArray("slots", []));
        Assert.Equal([true, false, true], reloaded.GetBoolArray("maps", []));
        Assert.Equal([0.02f, 1e-7f], reloaded.GetFloatArray("times", []));
        // The default of [9] tells a stored empty array from a missing key.
        Assert.Empty(reloaded.GetIntArray("empty", [9]));
        Assert.False(reloaded.HasUnsavedChanges);
    }

    /// <summary>
    /// An array could leak in three ways: as the one passed in, the one handed out, or the caller's
    /// default. Each is changed in turn, and neither the store nor defaults may follow.
    /// </summary>
    [Fact]
    public void Arrays_are_never_shared_between_the_store_and_its_callers()
    {
        using var folder = new TempFolder();
        var saveFile = folder.NewWorld().Storage.SaveFile;
        var given = new[] { true, true };
        saveFile.SetBoolArray("maps", given);
        given[0] = false;
        var read = saveFile.GetBoolArray("maps", []);
        read[1] = false;
        var defaults = new[] { 1, 2 };
        saveFile.GetIntArray("absent", defaults)[0] = 9;

        Assert.Equal([true, true], saveFile.GetBoolArray("maps", []));
        Assert.Equal([1, 2], defaults);
    }

    [Fact]
    public void An_array_of_another_kind_yields_the_default()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        world.Storage.SaveFile.SetIntArray("maps", [1, 0]);

        // Ints are not converted to bools: [1, 0] stays an int array, so this read and the next
        // fall back to their defaults.
        Assert.Equal([true], world.Storage.SaveFile.GetBoolArray("maps", [true]));
        Assert.Equal(3, world.Storage.SaveFile.GetInt("maps", 3));
        Assert.True(world.Log.Contains(LogLevel.Warning, "'maps'"));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_restart()
    {
        using var folder = new TempFolder();
        var saveFile = folder.NewWorld().Storage.SaveFile;
        saveFile.SetInt("coins", 80);
        // No Save follows, so the deletion itself must reach the disk.
        saveFile.DeleteKey("coins");

        Assert.False(folder.NewWorld().Storage.SaveFile.HasKey("coins"));
    }

    /// <summary>
    /// A type of its own, so that a real failure in the store cannot satisfy Assert.Throws.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    [Fact]
    public void Changes_written_together_reach_the_disk_all_at_once_or_not_at_all()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("save.json");
        var log = new GameLog { WriteToConsole = false };
        var first = new SaveFile(path, log);
        first.SetInt("coins", 500);
        first.SetBoolArray("owned", [true, false]);

        // The process dies before the one write of a purchase: the disk still holds the state before it.
        var crashing = new SaveFile(path, log);
        // Throwing once the temporary file is complete, but before it replaces the save file, must
        // leave the old content in place.
        crashing.File.StageReached = stage => { if (stage == AtomicWriteStage.TempWritten) throw new SimulatedCrash(); };
        Assert.Throws<SimulatedCrash>(() =>
        {
            // The scope is disposed when the lambda ends, so the write, and the simulated crash
            // with it, happens there and not at SetInt.
            using var scope = crashing.WriteTogether();
            crashing.SetInt("coins", 200);
            // Nothing of the scope is on disk before it closes.
            Assert.Equal(500, new SaveFile(path, log).GetInt("coins"));
            crashing.SetBoolArray("owned", [true, true]);
        });
        var afterCrash = new SaveFile(path, log);
        Assert.Equal(500, afterCrash.GetInt("coins"));
        Assert.Equal([true, false], afterCrash.GetBoolArray("owned", []));

        // Nested scopes write once, when the outermost closes.
        var buyer = new SaveFile(path, log);
        var writes = 0;
        // Counts writes by how often a temporary file is finished.
        buyer.File.StageReached = stage => { if (stage == AtomicWriteStage.TempWritten) writes++; };
        using (var outer = buyer.WriteTogether())
        {
            // The inner scope closes here without writing, because the outer one is still open.
            using (buyer.WriteTogether()) buyer.SetInt("coins", 200);
            buyer.SetBoolArray("owned", [true, true]);
            Assert.Equal(0, writes);
        }
        Assert.Equal(1, writes);
        var reloaded = new SaveFile(path, log);
        Assert.Equal(200, reloaded.GetInt("coins"));
        Assert.Equal([true, true], reloaded.GetBoolArray("owned", []));
    }
}
