/*
 * Feeds the store files that are damaged, oversized, handwritten or close to the size limit. Most
 * tests first save two versions, so that a refused file shows itself by the older values from the
 * backup and by a copy set aside with "corrupt" in its name, while an accepted file leaves no such
 * copy. The second class builds tables just under the limit and checks that they can still be
 * saved after loading. Preferences and SaveFile are both used here and read the same format.
 */
using System.Text;
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

/// <summary>Files damaged on disk or written by hand: each either reads whole or is refused whole, never half.</summary>
public sealed class DamagedStoreFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    private string PreferencesPath => folder.PathOf(GameStorage.PreferencesFileName);

    /// <summary>Preferences saved twice, so the file holds 80 coins and "new" and its backup 50 coins and "old".</summary>
    private void SaveTwoVersions()
    {
        var preferences = new Preferences(PreferencesPath, log);
        preferences.SetInt("coins", 50);
        preferences.SetString("name", "old");
        Assert.True(preferences.Save());
        preferences.SetInt("coins", 80);
        preferences.SetString("name", "new");
        Assert.True(preferences.Save());
    }

    /// <summary>
    /// The pattern also matches copies of the backup, so a single match means that the backup
    /// itself was not refused.
    /// </summary>
    private string[] CorruptCopies() => Directory.GetFiles(folder.Path, "*.corrupt-*");

    /// <summary>
    /// Each case pairs a description, used as the failure message, with the exact bytes of the
    /// file. Some are broken as UTF-8, some as JSON text, and others are well-formed but break a
    /// rule of the table: too many entries, or a check entry that is wrong, misnamed or not a text.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents()
    {
        static byte[] Utf8Text(string text) => Encoding.UTF8.GetBytes(text);
        // The bad bytes are spliced in raw because encoding a C# string yields valid UTF-8. For
        // example, 0xC3 opens a two-byte sequence and 0x28 cannot continue it.
        static byte[] WithBytes(string before, byte[] bad, string after) => [.. Utf8Text(before), .. bad, .. Utf8Text(after)];
        return new()
        {
            { "invalid UTF-8 in a text", WithBytes("{ \"name\": { \"string\": \"a", [0xFF, 0xFE], "\" }, \"coins\": { \"int\": 1 } }") },
            { "invalid UTF-8 in a key", WithBytes("{ \"na", [0xC3, 0x28], "me\": { \"string\": \"x\" } }") },
            { "an overlong encoding", WithBytes("{ \"name\": { \"string\": \"", [0xC0, 0xAF], "\" } }") },
            { "an encoded surrogate", WithBytes("{ \"name\": { \"string\": \"", [0xED, 0xA0, 0x80], "\" } }") },
            { "an escaped lone surrogate", Utf8Text("""{ "name": { "string": "\ud800" } }""") },
            { "an escaped lone surrogate in a key", Utf8Text("""{ "\udc00": { "int": 3 } }""") },
            { "nesting deeper than any entry", Utf8Text("{ \"coins\": " + new string('[', 70) + new string(']', 70) + " }") },
            { "more entries than a table holds", Utf8Text("{" + string.Join(",", Enumerable.Range(0, ValueTableFormat.MaxEntries + 1).Select(i => $"\"k{i}\":{{\"int\":{i}}}")) + "}") },
            { "a digit changed in a checked file", Utf8Text("""{ "#check": "0123456789abcdef", "coins": { "int": 81 } }""") },
            { "a damaged check name", Utf8Text("""{ "#chec": "0123456789abcdef", "coins": { "int": 80 } }""") },
            { "a check that is not a text", Utf8Text("""{ "#check": 5, "coins": { "int": 80 } }""") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_file_that_does_not_read_completely_gives_way_to_the_backup_which_it_never_replaces(string damage, byte[] content)
    {
        SaveTwoVersions();
        var backup = File.ReadAllBytes(PreferencesPath + ".bak");
        File.WriteAllBytes(PreferencesPath, content);

        var preferences = new Preferences(PreferencesPath, log);
        // Both values must come from the backup; a new or missing one would mean that part of the
        // damaged file was used.
        Assert.True((50, "old") == (preferences.GetInt("coins"), preferences.GetString("name")), damage);
        // The refused file is preserved byte for byte, so its content can still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(CorruptCopies())));

        preferences.SetInt("level", 2);
        Assert.True(preferences.Save());
        // A normal save would replace the backup with the current file. Here that file was
        // refused, so the good backup stays exactly as it was.
        Assert.Equal(backup, File.ReadAllBytes(PreferencesPath + ".bak"));
        var reloaded = new Preferences(PreferencesPath, log);
        Assert.Equal((50, "old", 2), (reloaded.GetInt("coins"), reloaded.GetString("name"), reloaded.GetInt("level")));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_kept_aside_unread()
    {
        SaveTwoVersions();
        using (var stream = new FileStream(PreferencesPath, FileMode.Create))
        {
            // Setting the length gives the file its size without writing content. The long literal
            // keeps the sum out of int arithmetic.
            stream.SetLength(ValueTableFormat.MaxFileBytes + 1L);
        }

        var preferences = new Preferences(PreferencesPath, log);
        Assert.Equal(50, preferences.GetInt("coins"));
        Assert.True(log.Contains(LogLevel.Error, "larger than"));
        Assert.Equal(ValueTableFormat.MaxFileBytes + 1L, new FileInfo(Assert.Single(CorruptCopies())).Length);
    }

    [Fact]
    public void Changes_that_would_make_the_file_too_large_stay_in_memory_and_the_file_is_kept()
    {
        SaveTwoVersions();
        var saveFile = new SaveFile(PreferencesPath, log);
        // Each zero takes a digit and a comma, so half as many elements as the limit has bytes
        // nearly fill it, and the key and brackets push it over.
        saveFile.SetIntArray("huge", new int[ValueTableFormat.MaxFileBytes / 2]);

        Assert.True(saveFile.HasUnsavedChanges);
        Assert.True(log.Contains(LogLevel.Error, "beyond what"));
        // The save is refused before the file is touched: 80 is still the current value, not one
        // restored from the backup.
        Assert.Equal(80, new SaveFile(PreferencesPath, log).GetInt("coins"));
        Assert.Empty(CorruptCopies());
    }

    [Fact]
    public void A_file_starting_with_a_byte_order_mark_is_read()
    {
        SaveTwoVersions();
        // The mark is put before bytes the store wrote itself; it has to be skipped, not taken for
        // damage.
        File.WriteAllBytes(PreferencesPath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(PreferencesPath)]);

        var preferences = new Preferences(PreferencesPath, log);
        Assert.Equal((80, "new"), (preferences.GetInt("coins"), preferences.GetString("name")));
        Assert.Empty(CorruptCopies());
    }

    [Fact]
    public void A_file_written_before_the_check_existed_is_read_as_it_stands()
    {
        // No check entry is present, and that alone is no reason to refuse the file. "odd" holds a
        // bare number instead of a typed entry, so it is passed over and its default of 4 comes
        // back, while the other entries are read.
        File.WriteAllText(PreferencesPath, "\uFEFF{ \"coins\": { \"int\": 80 }, \"name\": { \"string\": \"ü\" }, \"odd\": 5 }");

        var preferences = new Preferences(PreferencesPath, log);
        Assert.Equal((80, "ü", 4), (preferences.GetInt("coins"), preferences.GetString("name"), preferences.GetInt("odd", 4)));
        Assert.Empty(CorruptCopies());
    }

    [Fact]
    public void The_check_entry_cannot_be_set_as_a_value()
    {
        var preferences = new Preferences(PreferencesPath, log);
        // The name is reserved for the file's own check entry, so a caller's value must not take
        // its place.
        Assert.Throws<ArgumentException>(() => preferences.SetInt(ValueTableFormat.CheckKey, 1));
    }
}

/// <summary>Whatever the store reads it writes back: a file close to the size limit survives a save.</summary>
public sealed class StoreFileAtTheLimitTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    // Entries of one shape until the text is as close to 1 MiB (1,048,576 bytes) as it gets.
    private static string TableNear(int bytes, Func<int, string> entry, string separator)
    {
        var text = new System.Text.StringBuilder("{");
        // Counts UTF-8 bytes, not characters, starting with the opening brace: "ü" is one
        // character but two bytes.
        var length = 1;
        for (var i = 0; ; i++)
        {
            var next = (i == 0 ? "" : separator) + entry(i);
            length += System.Text.Encoding.UTF8.GetByteCount(next);
            // The 2 reserves room for the closing brace and newline, so the finished text does not
            // exceed the requested size.
            if (length + 2 > bytes) break;
            text.Append(next);
        }
        return text.Append("}\n").ToString();
    }

    /// <summary>
    /// The shapes stress rewriting in different ways. Sixty "ü" take 120 bytes as they are but
    /// would take 360 if written as six-character escapes, and the indented file carries white
    /// space that a compact one lacks. Aiming at 1,048,000 leaves 576 bytes below the limit for
    /// what a later save adds.
    /// </summary>
    public static TheoryData<string, string> TablesAtTheLimit() => new()
    {
        // The first entry of each is named "...0" and the thousandth "...999".
        { "compact number arrays", TableNear(1_048_000, i => $"\"a{i}\":{{\"int[]\":[{string.Join(",", Enumerable.Repeat(7, 120))}]}}", ",") },
        { "texts of accented letters", TableNear(1_048_000, i => $"\"t{i}\":{{\"string\":\"{new string('ü', 60)}\"}}", ",") },
        { "an indented file of an earlier version", TableNear(1_048_000, i => $"\n  \"b{i}\": {{\n    \"bool[]\": [\n{string.Join(",\n", Enumerable.Repeat("      true", 12))}\n    ]\n  }}", ",") },
    };

    [Theory]
    [MemberData(nameof(TablesAtTheLimit))]
    public void A_file_just_under_the_limit_loads_and_every_later_save_is_written(string shape, string table)
    {
        var path = folder.PathOf(GameStorage.SaveFileName);
        File.WriteAllText(path, table);
        // Guards the test data: a much smaller table would pass without testing the limit.
        Assert.InRange(new FileInfo(path).Length, 1_040_000, 1_048_576);
        // Takes the first quoted word, such as "a0"; dropping its final digit and appending 999
        // gives "a999".
        var first = System.Text.RegularExpressions.Regex.Match(table, "\"(\\w+)\"").Groups[1].Value;
        var thousandth = first[..^1] + "999";
        var saveFile = new SaveFile(path, log);
        Assert.True(saveFile.HasKey(first) && saveFile.HasKey(thousandth), shape);

        saveFile.SetInt("coins", 81);
        // The change is saved as it is made, so a pending change here means that the write was
        // refused; the log messages then explain why.
        Assert.False(saveFile.HasUnsavedChanges, $"{shape}: {string.Join(" | ", log.Entries.Select(e => e.Message))}");
        Assert.InRange(new FileInfo(path).Length, 1, 1_048_576);
        var reloaded = new SaveFile(path, log);
        Assert.Equal((81, true, true), (reloaded.GetInt("coins"), reloaded.HasKey(first), reloaded.HasKey(thousandth)));
    }
}
