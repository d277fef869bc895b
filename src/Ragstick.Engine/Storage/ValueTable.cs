namespace Ragstick.Engine.Storage;

/// <summary>
/// The typed key-value table behind the preferences and the save file: loaded from its file at first
/// use, written through an <see cref="AtomicFile"/>. A read of the wrong kind yields the caller's
/// default and one log line per key and kind.
/// </summary>
internal sealed class ValueTable
{
    private readonly string storeName;
    private readonly GameLog log;
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<(string Key, ValueKind Asked)> reportedMismatches = new();
    private bool loaded;

    public ValueTable(string storeName, string path, GameLog log)
    {
        this.storeName = storeName;
        this.log = log;
        File = new AtomicFile(path, log, ValueTableFormat.IsTable, ValueTableFormat.MaxFileBytes);
    }

    public AtomicFile File { get; }

    /// <summary>Changes not yet on disk.</summary>
    public bool Dirty { get; private set; }

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    /// <summary>The whole number, float or truth value (1 or 0) under the key, or the caller's default.</summary>
    public double GetNumber(string key, ValueKind kind, double defaultValue) =>
        TryGet(key, kind, out var stored) ? stored.Number : defaultValue;

    public T GetReference<T>(string key, ValueKind kind, T defaultValue) where T : class =>
        TryGet(key, kind, out var stored) ? (T)stored.Reference! : defaultValue;

    public void SetNumber(string key, ValueKind kind, double value) => Set(key, StoredValue.OfNumber(kind, value));

    public void SetReference(string key, ValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfReference(kind, value));
    }

    private bool TryGet(string key, ValueKind kind, out StoredValue stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (!values.TryGetValue(key, out stored)) return false;
        if (stored.Kind == kind) return true;
        if (reportedMismatches.Add((key, kind)))
        {
            log.Warning($"{storeName}: '{key}' holds {Describe(stored.Kind)}, not {Describe(kind)}; the default is used.");
        }
        return false;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == ValueTableFormat.CheckKey) throw new ArgumentException($"'{key}' is the store's own entry.", nameof(key));
        EnsureLoaded();
        values[key] = value;
        Dirty = true;
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (values.Remove(key)) Dirty = true;
    }

    /// <summary>Writes the pending changes; false when the write failed (the changes stay pending).</summary>
    public bool Save()
    {
        if (!Dirty) return true;
        var content = ValueTableFormat.Write(values);
        // A file the next start would refuse must not replace the good one.
        if (content.Length > ValueTableFormat.MaxFileBytes || values.Count > ValueTableFormat.MaxEntries)
        {
            log.Error($"{storeName}: {values.Count} entries in {content.Length} bytes are beyond what {File.FilePath} may hold; the changes are not written.");
            return false;
        }
        if (!File.Write(content)) return false;
        Dirty = false;
        return true;
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        // The file read has been checked to read completely, so the table is either all of it or the defaults.
        if (File.Read() is not { } content) return;
        var problems = new List<string>();
        if (ValueTableFormat.Read(content, problems) is not { } read) return;
        foreach (var (key, value) in read) values[key] = value;
        foreach (var key in problems)
            log.Warning($"{storeName}: the stored value of '{key}' in {File.FilePath} is unreadable; reads of it give the default.");
    }

    private static string Describe(ValueKind kind) => kind == ValueKind.Unreadable ? "an unreadable value" : $"a value of kind {StoredValue.TagOf(kind)}";
}
