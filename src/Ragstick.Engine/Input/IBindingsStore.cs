namespace Ragstick.Engine.Input;

/// <summary>
/// Where the input bindings are kept between runs. The game plugs in one backed by its preferences
/// store; without one, bindings last as long as the process.
/// </summary>
public interface IBindingsStore
{
    /// <summary>The saved bindings text, or null when nothing was saved.</summary>
    string? LoadBindings();

    void SaveBindings(string text);
}
