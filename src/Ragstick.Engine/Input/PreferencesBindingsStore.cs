using Ragstick.Engine.Storage;

namespace Ragstick.Engine.Input;

/// <summary>Keeps the input bindings as one text entry of the preferences store (written when the preferences are saved).</summary>
public sealed class PreferencesBindingsStore(Preferences preferences) : IBindingsStore
{
    public const string Key = "input.bindings";

    public string? LoadBindings() => preferences.HasKey(Key) ? preferences.GetString(Key) : null;

    public void SaveBindings(string text) => preferences.SetString(Key, text);
}
