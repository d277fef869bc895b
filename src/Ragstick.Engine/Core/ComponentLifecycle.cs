using System.Collections.Concurrent;
using System.Reflection;

namespace Ragstick.Engine;

/// <summary>
/// Runs the component callbacks of one world: creation, enable and disable, start, and the lists of
/// components whose step, frame and late-frame callbacks are due (only those that override them).
/// </summary>
public sealed class ComponentLifecycle
{
    [Flags]
    private enum Overrides { None = 0, Step = 1, Frame = 2, Late = 4 }

    private static readonly ConcurrentDictionary<Type, Overrides> OverrideCache = new();

    private readonly GameWorld world;
    private readonly CallbackList stepList = new();
    private readonly CallbackList frameList = new();
    private readonly CallbackList lateList = new();
    private readonly List<Component> pendingStart = new(ReadyStarts);
    private const int ReadyCallbacks = 1024, ReadyStarts = 256;
    private readonly List<Component> startBatch = new(ReadyStarts);

    internal ComponentLifecycle(GameWorld world)
    {
        this.world = world;
        for (var level = 0; level < ReadyLevels; level++)
        {
            objectLists.Push(new List<SceneObject>(ReadyObjects));
            componentLists.Push(new List<Component>(ReadyComponents));
        }
    }

    internal void Create(Component c)
    {
        if (c.Created || c.IsDestroyed) return;
        c.Created = true;
        world.Guard(c, static x => x.RunCreate(), "OnCreate");
    }

    /// <summary>Brings the component's live state (enabled and active) in line, calling enable or disable.</summary>
    internal void Refresh(Component c)
    {
        var o = c.OwnerOrNull;
        var shouldLive = o != null && o.World == world && o.ActiveInHierarchy && c.Enabled && !c.IsDestroyed && c.Created;
        if (shouldLive == c.Live) return;
        c.Live = shouldLive;
        c.LiveToken++;
        if (shouldLive)
        {
            var ov = OverridesOf(c.GetType());
            if ((ov & Overrides.Step) != 0) stepList.Add(c);
            if ((ov & Overrides.Frame) != 0) frameList.Add(c);
            if ((ov & Overrides.Late) != 0) lateList.Add(c);
            if (!c.Started) pendingStart.Add(c);
            world.Guard(c, static x => x.RunEnable(), "OnEnable");
        }
        else world.Guard(c, static x => x.RunDisable(), "OnDisable");
    }

    /// <summary>Applies an activation change of <paramref name="root"/> to it and its children, calling their components.</summary>
    internal void ApplyActivationChange(SceneObject root)
    {
        var changed = RentObjects();
        try
        {
            root.CollectActivationChanges(changed);
            OnActivationChanged(changed);
        }
        finally { Return(changed); }
    }

    internal void OnActivationChanged(List<SceneObject> changed)
    {
        // Every newly active object is created before any is enabled, parents first. Callbacks may add or
        // remove components, so each object's list is copied first (into pooled lists: pools of shots are
        // switched on and off all match long).
        var components = RentComponents();
        try
        {
            foreach (var o in changed)
            {
                if (!o.ActiveInHierarchy) continue;
                components.Clear();
                components.AddRange(o.Components);
                foreach (var c in components) Create(c);
            }
            foreach (var o in changed)
            {
                components.Clear();
                components.AddRange(o.Components);
                foreach (var c in components) Refresh(c);
                if (!o.ActiveInHierarchy)
                    for (var i = 0; i < o.Components.Count; i++) world.Routines.StopAll(o.Components[i]);
            }
        }
        finally { Return(components); }
    }

    // Activation changes nest (an enable callback switches other objects on), so each level takes its own lists.
    // They are ready from the world's creation for a few levels, with room for a busy object, so that a level
    // first reached, or an object with more parts than the level has met, grows nothing in the middle of play
    // (a shot's blast switched on by the shot's own switch-off).
    private const int ReadyLevels = 8, ReadyObjects = 64, ReadyComponents = 64;
    private readonly Stack<List<SceneObject>> objectLists = new(ReadyLevels);
    private readonly Stack<List<Component>> componentLists = new(ReadyLevels);

    private List<SceneObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : new List<SceneObject>(ReadyObjects);

    private List<Component> RentComponents() => componentLists.Count > 0 ? componentLists.Pop() : new List<Component>(ReadyComponents);

    private void Return(List<SceneObject> list)
    {
        list.Clear();
        objectLists.Push(list);
    }

    private void Return(List<Component> list)
    {
        list.Clear();
        componentLists.Push(list);
    }

    internal void FlushStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in startBatch)
            {
                if (c.Started || !c.Live) continue;
                c.Started = true;
                world.Guard(c, static x => x.RunStart(), "OnStart");
            }
        }
        startBatch.Clear();
    }

    internal void RunStep() => stepList.Run(world, static c => c.RunStep(), "OnStep");
    internal void RunFrame() => frameList.Run(world, static c => c.RunFrame(), "OnFrame");
    internal void RunLate() => lateList.Run(world, static c => c.RunLateFrame(), "OnLateFrame");

    /// <summary>
    /// Finds which per-step and per-frame callbacks the component's type overrides (by reflection, once per type) when
    /// it joins an object, so a type first switched on deep in a match (a rarely used ability's effect) costs nothing then.
    /// </summary>
    internal static void LearnCallbacks(Component c) => OverridesOf(c.GetType());

    private static Overrides OverridesOf(Type t) => OverrideCache.GetOrAdd(t, static type =>
    {
        var result = Overrides.None;
        if (Declares(type, "OnStep")) result |= Overrides.Step;
        if (Declares(type, "OnFrame")) result |= Overrides.Frame;
        if (Declares(type, "OnLateFrame")) result |= Overrides.Late;
        return result;
    });

    private static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    /// <summary>Components in enable order; an entry goes stale when its component is disabled.</summary>
    private sealed class CallbackList
    {
        // Room for every component of a busy match, so switching pooled shots on never grows the list mid-play.
        private readonly List<(Component Component, int Token)> entries = new(ReadyCallbacks);
        private int stale;

        public void Add(Component c) => entries.Add((c, c.LiveToken));

        public void Run(GameWorld world, Action<Component> call, string what)
        {
            // Components enabled during this pass wait for their start, so only the entries present now run.
            var count = entries.Count;
            for (var i = 0; i < count; i++)
            {
                var (c, token) = entries[i];
                if (!c.Live || c.LiveToken != token) { stale++; continue; }
                if (!c.Started) continue;
                world.Guard(c, call, what);
            }
            if (stale > 0) Compact();
        }

        private void Compact()
        {
            entries.RemoveAll(static e => !e.Component.Live || e.Component.LiveToken != e.Token);
            stale = 0;
        }
    }
}
