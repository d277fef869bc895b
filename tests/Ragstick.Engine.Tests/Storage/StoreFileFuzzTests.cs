/*
 * Feeds SaveFile 10,000 reproducible damaged files and judges what it loads. Entries defines an
 * older and a newer table, which TableOf turns into the backup and the file to damage. For each
 * case Damaged derives bytes from the newer table; RunCase writes them to a separate folder, loads
 * the store, reduces its values to one text and compares that with the precomputed states. It then
 * writes once and checks the state and the backup again. Failures from the parallel cases are
 * collected and reported together.
 */
using System.Globalization;
using System.Text;
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Storage;

/// <summary>
/// Thousands of damaged save files, each beside a good backup or alone: the store ends up holding the
/// backup, the defaults, or (when the damage left every value intact) the file's own values; never a mix,
/// never an exception; a refused file is kept aside and the backup never takes damaged content.
/// </summary>
public sealed class StoreFileFuzzTests : IDisposable
{
    private const int Cases = 10_000;
    private const int Seed = 20261230;

    private readonly TempFolder folder = new(inMemory: true);

    public void Dispose() => folder.Dispose();

    private enum Damage { Truncated, BitFlips, InvalidUtf8, ByteOrderMark, DamageAfterByteOrderMark, DeepNesting, HugeArray, WrongKind, WrongRoot, Empty }

    /// <summary>One key with its value in the backup and in the newer file (null: absent there).</summary>
    private sealed record Entry(string Key, ValueKind Kind, object? Backup, object? Newer);

    /// <summary>
    /// Must stay above the static fields built from it, as static initializers run in textual order
    /// and TableOf reads this array. The last two keys exist in one version each, so a store that
    /// mixed both files would match neither state.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        new("coins", ValueKind.Int, 50, 80),
        new("exp", ValueKind.Int, 1200, 1250),
        new("volume", ValueKind.Float, 0.1f, float.NaN),
        new("colour", ValueKind.Text, "AAAAAAAAAAA", "été \"rouge\" \u4e2d"),
        new("slots", ValueKind.IntArray, new[] { 0, 1, -1, -1 }, new[] { 0, 3, 2, -1 }),
        new("times", ValueKind.FloatArray, new[] { 0.02f }, new[] { 0.02f, 1e-7f, -3.5f }),
        new("maps", ValueKind.BoolArray, new[] { true, false, true }, new[] { true, true, true, false }),
        new("tutorial", ValueKind.Bool, true, false),
        new("only-old", ValueKind.Int, 7, null),
        new("only-new", ValueKind.Text, null, "fresh"),
    ];

    /// <summary>
    /// A key whose picked value is null is left out, which is how a version comes to lack it.
    /// </summary>
    private static byte[] TableOf(Func<Entry, object?> pick) =>
        ValueTableFormat.Write(Entries.Where(e => pick(e) != null).ToDictionary(e => e.Key, e => Stored(e.Kind, pick(e)!)));

    private static StoredValue Stored(ValueKind kind, object value) => value switch
    {
        int i => StoredValue.OfNumber(kind, i),
        float f => StoredValue.OfNumber(kind, f),
        bool b => StoredValue.OfNumber(kind, b ? 1d : 0d),
        _ => StoredValue.OfReference(kind, value),
    };

    private static readonly byte[] BackupContent = TableOf(e => e.Backup);
    private static readonly byte[] NewerContent = TableOf(e => e.Newer);
    private static readonly string BackupState = StateOf(e => e.Backup);
    private static readonly string NewerState = StateOf(e => e.Newer);
    private static readonly string DefaultState = StateOf(_ => null);

    [Fact]
    public void Damaged_files_leave_the_backup_the_defaults_or_intact_values_and_never_harm_the_backup()
    {
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var seen = new int[Enum.GetValues<Damage>().Length];
        Parallel.For(0, Cases, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // A generator per case keeps results independent of thread scheduling: case 7 uses
            // seed 20261237 on each run.
            var random = new Random(Seed + i);
            // The kinds take turns by index, and the backup is missing in every third block of
            // ten. Case 25 gets DeepNesting (25 % 10 = 5) with a backup (25 / 10 = 2); cases 30 to
            // 39 have none.
            var damage = (Damage)(i % seen.Length);
            Interlocked.Increment(ref seen[(int)damage]);
            var withBackup = i / seen.Length % 3 != 0;
            var content = Damaged(NewerContent, damage, random);
            try
            {
                if (RunCase(folder.PathOf($"case{i}"), content, withBackup, damage) is { } problem)
                    failures.Enqueue($"case {i} ({damage}, {(withBackup ? "with" : "without")} backup): {problem}");
            }
            catch (Exception e)
            {
                failures.Enqueue($"case {i} ({damage}): {e.GetType().Name}: {e.Message}");
            }
        });
        Assert.True(failures.IsEmpty, $"{failures.Count} failures, first: {string.Join("\n", failures.Take(5))}");
        Assert.All(seen, count => Assert.True(count >= Cases / seen.Length));
    }

    /// <returns>What went wrong, or null.</returns>
    private static string? RunCase(string caseFolder, byte[] content, bool withBackup, Damage damage)
    {
        Directory.CreateDirectory(caseFolder);
        var path = Path.Combine(caseFolder, GameStorage.SaveFileName);
        File.WriteAllBytes(path, content);
        if (withBackup) File.WriteAllBytes(path + ".bak", BackupContent);
        var log = new GameLog { WriteToConsole = false };

        var saveFile = new SaveFile(path, log);
        var state = StateIn(saveFile);
        var fallback = withBackup ? BackupState : DefaultState;
        // Refusal is read off the loaded values: a state other than the newer one counts as
        // refused and must equal the fallback exactly. A flipped bit that loaded as coins = 81
        // would match neither and fail.
        var refused = state != NewerState;
        if (refused && state != fallback) return $"the store holds neither the backup, the defaults nor the file: {state}";
        if (damage == Damage.ByteOrderMark && refused) return "a sound file after a byte-order mark was refused";
        // Flipped bits may go either way, since two can hit the same bit and cancel out. The other
        // kinds must be refused, even when they only add an extra entry.
        if (damage is not (Damage.ByteOrderMark or Damage.BitFlips) && !refused) return "a damaged file was taken as sound";

        var asides = Directory.GetFiles(caseFolder, "*.corrupt-*");
        if (refused && !asides.Any(a => File.ReadAllBytes(a).AsSpan().SequenceEqual(content))) return "the refused file was not kept aside";
        if (!refused && asides.Length > 0) return "a sound file was moved aside";

        // The key is not in Entries, so this write must leave the compared state as it was.
        saveFile.SetInt("written", 1);
        var reloaded = new SaveFile(path, log);
        if (StateIn(reloaded) != state || reloaded.GetInt("written") != 1) return "the state did not survive a write";
        var backupPath = path + ".bak";
        if (File.Exists(backupPath))
        {
            var backup = File.ReadAllBytes(backupPath);
            // A sound file may become the backup when it is replaced, so its bytes are accepted
            // too; after a refusal, just the old backup is.
            var backupIsGood = backup.AsSpan().SequenceEqual(BackupContent) || (!refused && backup.AsSpan().SequenceEqual(content));
            if (!backupIsGood) return "the backup took other content than the good backup or the sound file";
        }
        else if (withBackup) return "the backup is gone";
        return null;
    }

    private static byte[] Damaged(byte[] good, Damage damage, Random random)
    {
        switch (damage)
        {
            // Next excludes its upper bound, so the last closing brace is always lost; a cut
            // behind it could leave a sound file.
            case Damage.Truncated:
                // Cut before the closing brace: what a write stopped short leaves.
                return good[..random.Next(0, good.AsSpan().LastIndexOf((byte)'}'))];
            case Damage.BitFlips:
            {
                // Cloned because the parallel cases share the good array.
                var flipped = (byte[])good.Clone();
                for (var n = random.Next(1, 5); n > 0; n--) flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return flipped;
            }
            case Damage.InvalidUtf8:
            {
                byte[][] sequences = [[0xFF], [0x80], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82], [0xC3, 0x28]];
                // Inside a text, where the parser does not look until the value is read.
                var quotes = Enumerable.Range(0, good.Length).Where(i => good[i] == '"').ToArray();
                // The array holds closing quotes as well as opening ones, so the bytes land in a
                // text or right after it; both must be refused.
                var at = quotes[random.Next(quotes.Length)] + 1;
                return [.. good[..at], .. sequences[random.Next(sequences.Length)], .. good[at..]];
            }
            case Damage.ByteOrderMark:
                return [0xEF, 0xBB, 0xBF, .. good];
            case Damage.DamageAfterByteOrderMark:
                return [0xEF, 0xBB, 0xBF, .. Damaged(good, Damage.Truncated, random)];
            case Damage.DeepNesting:
            {
                var depth = random.Next(65, 5000);
                // The brackets balance, so the syntax holds and the loader meets a nesting of 65
                // to 4999 levels.
                return ReplacePayload(good, "coins", new string('[', depth) + new string(']', depth), random);
            }
            case Damage.HugeArray:
            {
                // Mostly within the size limit (the check refuses those), now and then beyond it.
                var length = random.Next(20) == 0 ? ValueTableFormat.MaxFileBytes / 2 : random.Next(100, 20_000);
                // Each element takes two bytes with its comma, so MaxFileBytes / 2 of them, with
                // the brackets and the other entries, exceed the limit.
                return ReplacePayload(good, "slots", "[" + string.Join(",", Enumerable.Repeat("1", length)) + "]", random);
            }
            case Damage.WrongKind:
            {
                // Some of these suit the kind, such as 12.5 for volume, yet must be refused all
                // the same because the stored value was changed.
                string[] others = ["\"text\"", "12.5", "true", "null", "{}", "[1.5]", "[\"a\"]", "99999999999", "{ \"int\": 1 }"];
                return ReplacePayload(good, Entries[random.Next(Entries.Length)].Key, others[random.Next(others.Length)], random);
            }
            case Damage.WrongRoot:
            {
                string[] roots = ["[]", "\"table\"", "42", "null", "true", "[" + Encoding.UTF8.GetString(good) + "]"];
                return Encoding.UTF8.GetBytes(roots[random.Next(roots.Length)]);
            }
            default:
                return [];
        }
    }

    /// <summary>The file with the payload of one key replaced, or (for a key it lacks) a new entry holding that payload.</summary>
    private static byte[] ReplacePayload(byte[] good, string key, string payload, Random random)
    {
        var text = Encoding.UTF8.GetString(good);
        var start = text.IndexOf($"\"{key}\": {{", StringComparison.Ordinal);
        // The extra entry goes in right after the opening brace. One time in four this also
        // happens for a key that exists, which damages the file but leaves the known values
        // untouched.
        if (start < 0 || random.Next(4) == 0) return Encoding.UTF8.GetBytes(text.Insert(1, $"\"{key}-extra\": {{ \"int[]\": {payload} }},"));
        // The payload starts behind the second colon, the one after the kind name. For "coins": {
        // "int": 80 } the replaced part runs up to the brace; for an array it ends after the
        // closing bracket. Texts in Entries must therefore hold no brackets or braces, or the cut
        // would land in the wrong place.
        var valueStart = text.IndexOf(':', text.IndexOf(':', start) + 1) + 1;
        var valueEnd = text.IndexOf('}', valueStart);
        if (text[valueStart..valueEnd].Contains('[')) valueEnd = text.IndexOf(']', valueStart) + 1;
        return Encoding.UTF8.GetBytes(text[..valueStart] + " " + payload + text[valueEnd..]);
    }

    private static string StateIn(SaveFile store) => string.Join("; ", Entries.Select(e => $"{e.Key}={Format(Read(store, e))}"));

    /// <summary>
    /// A bool has no third value, so tutorial is false both as a default and in the newer file; the
    /// other keys keep the states apart.
    /// </summary>
    private static string StateOf(Func<Entry, object?> pick) => string.Join("; ", Entries.Select(e => $"{e.Key}={Format(pick(e) ?? DefaultOf(e.Kind))}"));

    /// <summary>
    /// Each cast unboxes what DefaultOf returns for that kind, so the two switches must agree on
    /// the exact type.
    /// </summary>
    private static object Read(SaveFile store, Entry entry) => entry.Kind switch
    {
        ValueKind.Int => store.GetInt(entry.Key, (int)DefaultOf(entry.Kind)),
        ValueKind.Float => store.GetFloat(entry.Key, (float)DefaultOf(entry.Kind)),
        ValueKind.Bool => store.GetBool(entry.Key, (bool)DefaultOf(entry.Kind)),
        ValueKind.Text => store.GetString(entry.Key, (string)DefaultOf(entry.Kind)),
        ValueKind.IntArray => store.GetIntArray(entry.Key, (int[])DefaultOf(entry.Kind)),
        ValueKind.FloatArray => store.GetFloatArray(entry.Key, (float[])DefaultOf(entry.Kind)),
        ValueKind.BoolArray => store.GetBoolArray(entry.Key, (bool[])DefaultOf(entry.Kind)),
        _ => throw new ArgumentOutOfRangeException(nameof(entry)),
    };

    // Defaults no stored version holds, so a value read as a default is told from a stored one.
    private static object DefaultOf(ValueKind kind) => kind switch
    {
        ValueKind.Int => -12345,
        ValueKind.Float => -0.5f,
        ValueKind.Bool => false,
        ValueKind.Text => "default",
        ValueKind.IntArray => new[] { 9 },
        ValueKind.FloatArray => new[] { 9f },
        _ => new[] { false },
    };

    /// <summary>
    /// As text, arrays compare by content and NaN equals itself. The R format keeps distinct floats
    /// distinct, and the invariant culture keeps the result independent of the machine's settings.
    /// </summary>
    private static string Format(object value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        int[] a => "[" + string.Join(",", a) + "]",
        float[] a => "[" + string.Join(",", a.Select(f => f.ToString("R", CultureInfo.InvariantCulture))) + "]",
        bool[] a => "[" + string.Join(",", a) + "]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
