/*
 * Checks how storage copes with a pipe, a device or a folder where a file is expected. Make plants
 * such an object in the test's temporary folder. The tests then either load a SaveFile over it and
 * follow the recovery from the backup, or call RegularFile directly to classify a path and to read
 * within a bound.
 */
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

/// <summary>A store file or backup that is a pipe, a device or a folder: refused, never waited on or read without end.</summary>
public sealed class NotRegularStoreFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.PathOf(GameStorage.SaveFileName);

    private static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Devices are planted as symbolic links, so the code under test has to look at what a link
    /// leads to.
    /// </summary>
    private void Make(string path, string what)
    {
        switch (what)
        {
            case "pipe": MakePipe(path); break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "random": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "garbage": File.WriteAllText(path, "{ not json"); break;
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("pipe", "good", 80)]     // the file is a named pipe: the backup is loaded
    [InlineData("zero", "good", 80)]     // a link to the zero device
    [InlineData("garbage", "random", 0)] // a damaged file and a backup linked to the random device: defaults
    [InlineData("pipe", "pipe", 0)]
    public async Task A_store_file_that_is_not_a_regular_file_is_moved_aside_and_the_game_starts(string file, string backup, int coins)
    {
        // Two rounds of writes leave a backup that holds coins = 80; deleting the save file then
        // frees its path for the object under test.
        var first = new SaveFile(SavePath, log);
        first.SetInt("coins", 80);
        Assert.True(first.Save());
        first.SetInt("games", 1);
        Assert.True(first.Save());
        File.Delete(SavePath);
        if (backup != "good")
        {
            File.Delete(SavePath + ".bak");
            Make(SavePath + ".bak", backup);
        }
        Make(SavePath, file);

        // Opening a pipe that has no writer blocks, and the zero device never reports an end, so
        // the load runs under HangGuard.
        Assert.Equal(coins, await HangGuard.Run(() => new SaveFile(SavePath, log).GetInt("coins"), "the load"));
        // In the garbage row the save file is a regular one, so this message has to come from the
        // backup.
        Assert.True(log.Contains(LogLevel.Error, "not a regular file"), string.Join(" | ", log.Entries.Select(e => e.Message)));
        Assert.Null(RegularFile.WhatElse(SavePath));

        // The next save works and the one after reads it.
        var saveFile = new SaveFile(SavePath, log);
        saveFile.SetInt("level", 3);
        Assert.True(saveFile.Save());
        // Recovered coins must be written along with the new level: 80 and 3 after a good backup,
        // 0 and 3 without one.
        Assert.Equal((coins, 3), (new SaveFile(SavePath, log).GetInt("coins"), new SaveFile(SavePath, log).GetInt("level")));
    }

    [Theory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("zero", "a device")]
    [InlineData("folder", "a folder")]
    public void What_a_path_names_is_told_apart_from_a_regular_file(string what, string expected)
    {
        var path = folder.PathOf("thing");
        Make(path, what);
        Assert.Equal(expected, RegularFile.WhatElse(path));
        File.WriteAllText(folder.PathOf("plain"), "x");
        Assert.Null(RegularFile.WhatElse(folder.PathOf("plain")));
    }

    /// <summary>
    /// The bound is inclusive: 10 bytes pass a bound of 10, while 11 give null, shown as -1 to keep
    /// it apart from an empty file's 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(10, 10, 10)]
    [InlineData(11, 10, -1)]
    [InlineData(100_000, 1 << 20, 100_000)]
    public void A_read_stops_at_the_bound_whatever_the_length_says(int size, int bound, int expected)
    {
        var path = folder.PathOf("data");
        File.WriteAllBytes(path, new byte[size]);
        Assert.Equal(expected, RegularFile.ReadWithin(path, bound)?.Length ?? -1);
    }
}
