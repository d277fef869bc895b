namespace Ragstick.Engine.Assets;

/// <summary>
/// The world's catalogue of code-built assets (map, weapon and fighter templates, music tracks,
/// previews), registered by key. <see cref="Load{T}"/> is asynchronous: the completion handler runs on
/// the main loop in a later frame, never inside the request, while the scene keeps running. A loaded
/// asset is built once and shared by every request for its key until each has been released.
/// </summary>
public sealed class AssetCatalogue : IFrameSystem
{
    private sealed class Entry(Type type, Func<object> factory)
    {
        public readonly Type Type = type;
        public readonly Func<object> Factory = factory;
        public object? Loaded;
        public int References;
    }

    private readonly GameWorld world;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<AssetHandle> waiting = new();
    private readonly List<AssetHandle> due = new();
    private readonly List<AssetHandle> ready = new();
    private readonly List<AssetHandle> completing = new();

    internal AssetCatalogue(GameWorld world)
    {
        this.world = world;
        world.FrameSystems.Add(this);
    }

    /// <summary>When and in which order loads complete; tests use a <see cref="ScriptedDelivery"/>.</summary>
    public AssetDelivery Delivery { get; set; } = new NextFrameDelivery();

    public int PendingCount => waiting.Count;

    /// <summary>Registers the factory that builds the asset of that key when it is first loaded.</summary>
    public void Register<T>(string key, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(factory);
        if (!entries.TryAdd(key, new Entry(typeof(T), factory)))
            throw new ArgumentException($"An asset is already registered under '{key}'.", nameof(key));
    }

    /// <summary>Whether an asset is registered under the key.</summary>
    public bool IsRegistered(string key) => entries.ContainsKey(key);

    /// <summary>The keys registered for assets of type <typeparamref name="T"/>, in no particular order.</summary>
    public IEnumerable<string> KeysOf<T>() where T : class =>
        entries.Where(e => e.Value.Type == typeof(T)).Select(e => e.Key);

    /// <summary>
    /// Starts loading the asset of that key. <paramref name="completed"/> runs in a later frame with the
    /// handle, which then holds the asset or the failure. When <paramref name="owner"/> is destroyed before
    /// then, the completion is dropped.
    /// </summary>
    public AssetHandle<T> Load<T>(string key, Action<AssetHandle<T>>? completed = null, Component? owner = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var handle = new AssetHandle<T>(this, key, world.Time.FrameCount, owner, completed);
        waiting.Add(handle);
        return handle;
    }

    /// <summary>Places a copy of a loaded template in the scene; null (logged) when the load has not succeeded.</summary>
    public SceneObject? Instantiate(AssetHandle<SceneObject> handle, SceneObject? parent = null)
    {
        if (handle.Asset is not { } template)
        {
            world.Log.Error($"Cannot create an instance of asset '{handle.Key}': it is {handle.Status}.");
            return null;
        }
        return world.Instantiate(template, parent);
    }

    /// <summary>
    /// Gives the asset back: a pending load is cancelled (its handler never runs); the asset is dropped
    /// once every handle of its key has been released.
    /// </summary>
    public void Release(AssetHandle handle)
    {
        if (handle.Catalogue != this) throw new ArgumentException("The handle belongs to another catalogue.", nameof(handle));
        switch (handle.Status)
        {
            case AssetStatus.Pending:
                waiting.Remove(handle);
                break;
            case AssetStatus.Succeeded:
                DropReference(handle.Key);
                break;
            case AssetStatus.Released:
                world.Log.Warning($"Asset '{handle.Key}' was released twice.");
                return;
        }
        handle.MarkReleased();
    }

    void IFrameSystem.Frame(float deltaTime, float unscaledDeltaTime)
    {
        if (waiting.Count == 0) return;
        var frame = world.Time.FrameCount;
        due.Clear();
        foreach (var handle in waiting)
            if (handle.RequestedFrame < frame) due.Add(handle);
        if (due.Count == 0) return;
        ready.Clear();
        Delivery.SelectReady(due, ready);
        due.Clear();
        foreach (var handle in ready) waiting.Remove(handle);
        // Handlers may load or release; the completing list is this frame's alone.
        completing.AddRange(ready);
        ready.Clear();
        for (var i = 0; i < completing.Count; i++) Complete(completing[i]);
        completing.Clear();
    }

    private void Complete(AssetHandle handle)
    {
        if (handle.Status != AssetStatus.Pending) return;
        if (handle.Owner is { IsDestroyed: true })
        {
            handle.MarkReleased();
            return;
        }
        var failure = Delivery.ForcedFailure(handle.Key) ?? Resolve(handle);
        if (failure != null)
        {
            handle.Fail(failure);
            world.Log.Error($"Loading asset '{handle.Key}' failed: {failure}");
        }
        try { handle.InvokeCompleted(); }
        catch (Exception e) when (!world.RethrowCallbackExceptions)
        {
            world.ReportException(handle.Owner, $"completion of asset '{handle.Key}'", e);
        }
    }

    /// <summary>Builds or shares the asset and makes the handle succeed; the failure text otherwise.</summary>
    private string? Resolve(AssetHandle handle)
    {
        if (!entries.TryGetValue(handle.Key, out var entry)) return "no asset is registered under this key";
        if (!handle.AssetType.IsAssignableFrom(entry.Type)) return $"it is a {entry.Type.Name}, not a {handle.AssetType.Name}";
        if (entry.Loaded is null)
        {
            try { entry.Loaded = entry.Factory(); }
            catch (Exception e) { return $"building it threw {e}"; }
            if (entry.Loaded is null) return "its factory built nothing";
        }
        entry.References++;
        handle.Succeed(entry.Loaded);
        return null;
    }

    private void DropReference(string key)
    {
        if (!entries.TryGetValue(key, out var entry) || entry.References == 0) return;
        if (--entry.References > 0) return;
        (entry.Loaded as IDisposable)?.Dispose();
        entry.Loaded = null;
    }
}
