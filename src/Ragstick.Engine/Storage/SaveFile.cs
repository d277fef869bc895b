namespace Ragstick.Engine.Storage;

/// <summary>
/// The save file: typed values, arrays among them, under the game's keys. Every change is written to
/// disk at once; an absent key, or one holding another kind, reads as the caller's default. Arrays
/// are copied in and out, so callers never share them with the store.
/// </summary>
public sealed class SaveFile
{
    private readonly ValueTable table;

    public SaveFile(string filePath, GameLog log) => table = new ValueTable("Save file", filePath, log);

    /// <summary>Changes whose write failed; the next change or <see cref="Save"/> tries again.</summary>
    public bool HasUnsavedChanges => table.Dirty;

    internal AtomicFile File => table.File;

    public int GetInt(string key, int defaultValue = 0) => table.Get(key, ValueKind.Int, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => table.Get(key, ValueKind.Float, defaultValue);
    public bool GetBool(string key, bool defaultValue = false) => table.Get(key, ValueKind.Bool, defaultValue);
    public string GetString(string key, string defaultValue = "") => table.Get(key, ValueKind.Text, defaultValue);
    public int[] GetIntArray(string key, int[] defaultValue) => GetArray(key, ValueKind.IntArray, defaultValue);
    public float[] GetFloatArray(string key, float[] defaultValue) => GetArray(key, ValueKind.FloatArray, defaultValue);
    public bool[] GetBoolArray(string key, bool[] defaultValue) => GetArray(key, ValueKind.BoolArray, defaultValue);

    public void SetInt(string key, int value) => Store(key, ValueKind.Int, value);
    public void SetFloat(string key, float value) => Store(key, ValueKind.Float, value);
    public void SetBool(string key, bool value) => Store(key, ValueKind.Bool, value);
    public void SetString(string key, string value) => Store(key, ValueKind.Text, value);
    public void SetIntArray(string key, int[] value) => Store(key, ValueKind.IntArray, Copy(value));
    public void SetFloatArray(string key, float[] value) => Store(key, ValueKind.FloatArray, Copy(value));
    public void SetBoolArray(string key, bool[] value) => Store(key, ValueKind.BoolArray, Copy(value));

    public bool HasKey(string key) => table.Has(key);

    public void DeleteKey(string key)
    {
        table.Delete(key);
        table.Save();
    }

    /// <summary>Writes changes whose earlier write failed; true when everything is on disk.</summary>
    public bool Save() => table.Save();

    private void Store(string key, ValueKind kind, object value)
    {
        table.Set(key, kind, value);
        table.Save();
    }

    private T[] GetArray<T>(string key, ValueKind kind, T[] defaultValue)
    {
        ArgumentNullException.ThrowIfNull(defaultValue);
        return Copy(table.Get(key, kind, defaultValue));
    }

    private static T[] Copy<T>(T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        return (T[])array.Clone();
    }
}
