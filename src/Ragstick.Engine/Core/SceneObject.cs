namespace Ragstick.Engine;

/// <summary>
/// An object of the scene: a name, tag, layer, transform, components and children.
/// An object built with <c>new SceneObject(name)</c> is detached: it is a template whose
/// components never run until a copy of it is placed in a world.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this, children);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public GameWorld? World { get; internal set; }
    public Scene? Scene { get; internal set; }
    public SceneObject? Parent
    {
        get => parentObject;
        private set
        {
            parentObject = value;
            Transform.ParentTransform = value?.Transform;
        }
    }

    private SceneObject? parentObject;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The components that override some contact callback, in their order (the first <see cref="ContactListenerCount"/>):
    /// a contact's delivery reads these, not every component of the object.
    /// </summary>
    internal Component[] ContactListeners = [];
    internal int ContactListenerCount;
    public int ChildCount => children.Count;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>Alive: placed in a world and not destroyed.</summary>
    public bool IsAlive => World != null && !IsDestroyed;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            var v = value & 31;
            if (v == layer) return;
            layer = v;
            if (layerWatchers is { } watchers)
                for (var i = 0; i < watchers.Count; i++) watchers[i](this);
        }
    }

    // Called after the layer changes, so colliders refilter at once. A list, not an event, so room for it can be
    // made with a copy: adding a second handler to an event allocates.
    private List<Action<SceneObject>>? layerWatchers;
    private const int ReadyWatchers = 4;

    internal void WatchLayer(Action<SceneObject> watcher) => (layerWatchers ??= new(ReadyWatchers)).Add(watcher);

    internal void UnwatchLayer(Action<SceneObject> watcher) => layerWatchers?.Remove(watcher);

    internal void ReserveLayerWatchers() => layerWatchers ??= new(ReadyWatchers);

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    public SceneObject GetChild(int index) => children[index];

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? Scene?.RootIndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } p) return;
            p.children.Remove(this);
            p.children.Insert(Math.Clamp(value, 0, p.children.Count), this);
        }
    }

    /// <summary>The direct child of that name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>A descendant of that name, depth first, or null.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            if (c.FindDescendant(name) is { } d) return d;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Re-parents this object; keeps its world pose unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'.");
        if (parent != null && parent.World != World)
        {
            // A template built in code joins the world of the live parent it is put under.
            if (World == null && parent.World is { } live)
            {
                Parent?.children.Remove(this);
                Parent = null;
                live.Adopt(this, parent);
                return;
            }
            throw new InvalidOperationException($"'{Name}' and '{parent.Name}' belong to different worlds.");
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var lossy = Transform.LossyScale;

        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);

        Parent = parent;
        if (parent != null)
        {
            parent.AddChild(this);
            SetSceneRecursive(parent.Scene);
        }
        else Scene?.AddRoot(this);

        if (keepWorldPose)
        {
            if (parent != null)
            {
                // The scale the parent lends along the axes this object will have below it.
                var ps = parent.Transform.ScaleSeenTurnedBy(rotation - parent.Transform.Rotation);
                Transform.LocalScale = new System.Numerics.Vector3(
                    ps.X != 0 ? lossy.X / ps.X : lossy.X, ps.Y != 0 ? lossy.Y / ps.Y : lossy.Y, ps.Z != 0 ? lossy.Z / ps.Z : lossy.Z);
            }
            else Transform.LocalScale = lossy;
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
        Transform.MarkChanged();
        World?.Physics.OnReparented(this);
        RefreshActivation();
    }

    /// <summary>Leaves the parent, keeping the world pose.</summary>
    public void Detach() => SetParent(null);

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.OwnerOrNull != null) throw new InvalidOperationException("A component belongs to one object.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        AddComponentRaw(component);
        if (World != null && ActiveInHierarchy)
        {
            World.Lifecycle.Create(component);
            World.Lifecycle.Refresh(component);
        }
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        var at = Array.IndexOf(ContactListeners, component, 0, ContactListenerCount);
        if (at >= 0)
        {
            ContactListenerCount--;
            Array.Copy(ContactListeners, at + 1, ContactListeners, at, ContactListenerCount - at);
            ContactListeners[ContactListenerCount] = null!;
        }
        var left = ContactCallbacks.None;
        foreach (var c in components) left |= c.Listens;
        ContactCallbacks = left;
    }

    internal void AddComponentRaw(Component component)
    {
        components.Add(component);
        if (component.Listens != ContactCallbacks.None)
        {
            if (ContactListenerCount == ContactListeners.Length) Array.Resize(ref ContactListeners, Math.Max(2, ContactListenerCount * 2));
            ContactListeners[ContactListenerCount++] = component;
        }
        ContactCallbacks |= component.Listens;
        ComponentLifecycle.LearnCallbacks(component);
    }

    /// <summary>The contact callbacks some component of this object overrides (contacts of objects with none are not delivered).</summary>
    internal ContactCallbacks ContactCallbacks
    {
        get => contactCallbacks;
        private set
        {
            if (contactCallbacks == value) return;
            contactCallbacks = value;
            World?.Physics.ContactListenersChanged();
        }
    }

    private ContactCallbacks contactCallbacks;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>On this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>On the direct parent only.</summary>
    public T? GetComponentInDirectParent<T>() where T : class => Parent?.GetComponent<T>();

    /// <summary>On this object or a descendant, depth first; active objects only unless told otherwise.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } own) return own;
        foreach (var c in children)
            if (c.GetComponentInChildren<T>(includeInactive) is { } t) return t;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) instead of a new list: for lookups repeated every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>Adds this object and every descendant to <paramref name="list"/>, parents first (the order of <see cref="SelfAndDescendants"/>).</summary>
    internal void CollectSelfAndDescendants(List<SceneObject> list)
    {
        list.Add(this);
        foreach (var child in children) child.CollectSelfAndDescendants(list);
    }

    /// <summary>This object and every descendant, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Keeps this root object (and its children) alive through scene loads.</summary>
    public void SurviveSceneLoads()
    {
        if (World == null) return;
        if (Parent != null) throw new InvalidOperationException($"Only a root object survives scene loads ('{Name}' has a parent).");
        World.MoveToPersistentScene(this);
    }

    public void Destroy(float delay = 0f) => World?.Destroy(this, delay);

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    internal void AddChildRaw(SceneObject child)
    {
        child.Parent = this;
        AddChild(child);
    }

    // Room made for children still to come (see MakeRoomForChildren); each child put under the object takes one.
    private int childrenToCome;

    /// <summary>
    /// Makes room for <paramref name="more"/> children beyond those it has and those room was made for before, so
    /// putting them under it later (an effect shown at its first use, say) grows no list.
    /// </summary>
    public void MakeRoomForChildren(int more)
    {
        if (more <= 0) return;
        childrenToCome += more;
        children.EnsureCapacity(children.Count + childrenToCome);
    }

    private void AddChild(SceneObject child)
    {
        children.Add(child);
        if (childrenToCome > 0) childrenToCome--;
    }

    internal void RemoveChildRaw(SceneObject child) => children.Remove(child);

    internal void ClearParentRaw() => Parent = null;

    internal void RefreshActivation()
    {
        var shouldBeActive = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (shouldBeActive == ActiveInHierarchy) return;
        if (World != null) World.Lifecycle.ApplyActivationChange(this);
        else CollectActivationChanges(null);
    }

    internal void CollectActivationChanges(List<SceneObject>? changed)
    {
        var shouldBeActive = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (shouldBeActive != ActiveInHierarchy)
        {
            ActiveInHierarchy = shouldBeActive;
            changed?.Add(this);
        }
        foreach (var c in children) c.CollectActivationChanges(changed);
    }

    internal void CopyStateFrom(SceneObject source)
    {
        Tag = source.Tag;
        layer = source.layer;
        activeSelf = source.activeSelf;
        Transform.CopyLocalFrom(source.Transform);
    }

    internal void InitActiveInHierarchy() =>
        ActiveInHierarchy = activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public override string ToString() => Name;
}
