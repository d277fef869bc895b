namespace Ragstick.Engine.Storage;

/// <summary>
/// The key-value preferences store (whole numbers, floats, texts). Changes stay in memory until
/// <see cref="ValueStore.Save"/> writes them to disk. The key texts belong to the game.
/// </summary>
public sealed class Preferences : ValueStore
{
    public Preferences(string filePath, GameLog log) : base("Preferences", filePath, log) { }

    public void SetInt(string key, int value) => Table.SetNumber(key, ValueKind.Int, value);
    public void SetFloat(string key, float value) => Table.SetNumber(key, ValueKind.Float, value);
    public void SetString(string key, string value) => Table.SetReference(key, ValueKind.Text, value);

    public void DeleteKey(string key) => Table.Delete(key);
}
