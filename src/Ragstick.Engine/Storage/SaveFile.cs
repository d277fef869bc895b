namespace Ragstick.Engine.Storage;

/// <summary>
/// The save file: typed values, arrays among them, under the game's keys. Every change is written to
/// disk at once; after a failed write the next change or <see cref="ValueStore.Save"/> tries again.
/// Arrays are copied in and out, so callers never share them with the store.
/// </summary>
public sealed class SaveFile : ValueStore
{
    private int together;

    public SaveFile(string filePath, GameLog log) : base("Save file", filePath, log) { }

    /// <summary>
    /// Holds the writes of the changes made until the returned scope is disposed, then writes them in one
    /// go: a reader finds all of them on disk or none (a purchase's coins and item, say). Scopes nest; the
    /// outermost one writes. True from <see cref="Together.Saved"/> when the write reached the disk.
    /// </summary>
    public Together WriteTogether()
    {
        together++;
        return new Together(this);
    }

    /// <summary>A scope of <see cref="WriteTogether"/>.</summary>
    public sealed class Together : IDisposable
    {
        private SaveFile? store;

        internal Together(SaveFile store) => this.store = store;

        /// <summary>Whether the changes were on disk when the scope closed.</summary>
        public bool Saved { get; private set; }

        public void Dispose()
        {
            if (store is not { } s) return;
            store = null;
            s.together--;
            Saved = s.together > 0 || s.Save();
        }
    }

    public bool GetBool(string key, bool defaultValue = false) => Table.GetNumber(key, ValueKind.Bool, defaultValue ? 1d : 0d) != 0d;
    public int[] GetIntArray(string key, int[] defaultValue) => GetArray(key, ValueKind.IntArray, defaultValue);
    public float[] GetFloatArray(string key, float[] defaultValue) => GetArray(key, ValueKind.FloatArray, defaultValue);
    public bool[] GetBoolArray(string key, bool[] defaultValue) => GetArray(key, ValueKind.BoolArray, defaultValue);

    public void SetInt(string key, int value) => StoreNumber(key, ValueKind.Int, value);
    public void SetFloat(string key, float value) => StoreNumber(key, ValueKind.Float, value);
    public void SetBool(string key, bool value) => StoreNumber(key, ValueKind.Bool, value ? 1d : 0d);
    public void SetString(string key, string value) => Store(key, ValueKind.Text, value);
    public void SetIntArray(string key, int[] value) => Store(key, ValueKind.IntArray, Copy(value));
    public void SetFloatArray(string key, float[] value) => Store(key, ValueKind.FloatArray, Copy(value));
    public void SetBoolArray(string key, bool[] value) => Store(key, ValueKind.BoolArray, Copy(value));

    public void DeleteKey(string key)
    {
        Table.Delete(key);
        if (together == 0) Table.Save();
    }

    private void Store(string key, ValueKind kind, object value)
    {
        Table.SetReference(key, kind, value);
        if (together == 0) Table.Save();
    }

    private void StoreNumber(string key, ValueKind kind, double value)
    {
        Table.SetNumber(key, kind, value);
        if (together == 0) Table.Save();
    }

    private T[] GetArray<T>(string key, ValueKind kind, T[] defaultValue)
    {
        ArgumentNullException.ThrowIfNull(defaultValue);
        return Copy(Table.GetReference(key, kind, defaultValue));
    }

    private static T[] Copy<T>(T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        return (T[])array.Clone();
    }
}
