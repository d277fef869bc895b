namespace Ragstick.Engine.Storage;

/// <summary>
/// The key-value preferences store (whole numbers, floats, texts). Changes stay in memory until
/// <see cref="Save"/> writes them to disk; an absent key, or one holding another kind, reads as the
/// caller's default. The key texts belong to the game.
/// </summary>
public sealed class Preferences
{
    private readonly ValueTable table;

    public Preferences(string filePath, GameLog log) => table = new ValueTable("Preferences", filePath, log);

    /// <summary>Changes that <see cref="Save"/> has not yet written.</summary>
    public bool HasUnsavedChanges => table.Dirty;

    internal AtomicFile File => table.File;

    public int GetInt(string key, int defaultValue = 0) => table.Get(key, ValueKind.Int, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => table.Get(key, ValueKind.Float, defaultValue);
    public string GetString(string key, string defaultValue = "") => table.Get(key, ValueKind.Text, defaultValue);

    public void SetInt(string key, int value) => table.Set(key, ValueKind.Int, value);
    public void SetFloat(string key, float value) => table.Set(key, ValueKind.Float, value);
    public void SetString(string key, string value) => table.Set(key, ValueKind.Text, value);

    public bool HasKey(string key) => table.Has(key);
    public void DeleteKey(string key) => table.Delete(key);

    /// <summary>Writes the changes to disk; false (logged) when the write failed, the changes staying pending.</summary>
    public bool Save() => table.Save();
}
