namespace Ragstick.Engine.Storage;

/// <summary>
/// How both stores read: typed values under the game's keys, an absent key, or one holding another kind,
/// reading as the caller's default. The stores differ in the kinds they hold and in when they write.
/// </summary>
public abstract class ValueStore
{
    private protected ValueStore(string storeName, string filePath, GameLog log) => Table = new ValueTable(storeName, filePath, log);

    private protected ValueTable Table { get; }

    internal AtomicFile File => Table.File;

    /// <summary>Changes not on disk yet: the preferences' until they are saved, the save file's only when a write failed.</summary>
    public bool HasUnsavedChanges => Table.Dirty;

    public int GetInt(string key, int defaultValue = 0) => (int)Table.GetNumber(key, ValueKind.Int, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => (float)Table.GetNumber(key, ValueKind.Float, defaultValue);
    public string GetString(string key, string defaultValue = "") => Table.GetReference(key, ValueKind.Text, defaultValue);

    public bool HasKey(string key) => Table.Has(key);

    /// <summary>Writes the pending changes to disk; true when everything is there, false (logged) when the write failed and they stay pending.</summary>
    public bool Save() => Table.Save();
}
