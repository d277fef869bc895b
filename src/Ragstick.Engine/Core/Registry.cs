namespace Ragstick.Engine;

/// <summary>One instance per type for a world: how the game's global managers are reached.</summary>
public sealed class Registry
{
    private readonly Dictionary<Type, object> instances = new();

    public T? Get<T>() where T : class => instances.TryGetValue(typeof(T), out var o) ? (T)o : null;

    public void Set<T>(T instance) where T : class => instances[typeof(T)] = instance;

    /// <summary>Removes the entry only if it is still this instance.</summary>
    public void Clear<T>(T instance) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, instance)) instances.Remove(typeof(T));
    }
}
