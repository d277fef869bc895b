using System.Numerics;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Platform;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Scenes;
using Ragstick.Engine.Storage;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;

namespace Ragstick.Engine;

/// <summary>
/// One running game: its scene, clock, random source, log, callbacks, timed calls and routines, and the
/// systems plugged into its frame (physics, tweens, drawing). Worlds share nothing, so two can run side
/// by side on two threads; <see cref="Current"/> is the world running on this thread.
/// </summary>
public sealed class GameWorld
{
    [ThreadStatic] private static GameWorld? current;

    private readonly List<SceneObject> pendingDestroyObjects = new(ReadyDestroys);
    private readonly List<Component> pendingDestroyComponents = new(ReadyDestroys);

    // Kept for the end-of-frame destruction, which runs all match long (spent effects, finished shots), with room for
    // a busy frame's worth (a fighter's whole tree) so a new high grows nothing.
    private const int ReadyDestroys = 256;
    private readonly List<SceneObject> destroying = new(ReadyDestroys);
    private readonly List<Component> destroyingComponents = new(ReadyDestroys);
    private readonly List<SceneObject> destroyedTree = new(ReadyDestroys);
    private readonly List<Component> destroyedComponents = new(ReadyDestroys);
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = new(ReadyDestroys);
    private readonly List<Action> endOfFrame = new();

    public GameWorld(int? seed = null)
    {
        Time = new GameTime();
        Random = new GameRandom(seed);
        Log = new GameLog();
        Log.BindFrameSource(() => Time.FrameCount);
        Lifecycle = new ComponentLifecycle(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        ActiveScene = new Scene(this, "Empty", -1);
        PersistentScene = new Scene(this, "Persistent", -1);
        Storage = new GameStorage(Log);
        Assets = new AssetCatalogue(this);
        Scenes = new SceneManager(this);
        Platform = new PlatformInfo(this);
        Graphics = new Graphics(this);
        Input = new InputSystem(this);
        Audio = new AudioSystem(this);
        Suspension = new ApplicationSuspension(this);
        FrameSystems.Add(Audio);
        DrawSystems.Add(Graphics);
        Physics = new PhysicsWorld(this);
        StepSystems.Add(Physics);
        Tweens = new Tweener(this);
        Ui = new UiSystem(this);
        FrameSystems.Add(Tweens);
        FrameSystems.Add(Ui);
        Net = new NetworkManager(this);
        FrameSystems.Add(Net);
    }

    /// <summary>The world running on this thread, or null.</summary>
    public static GameWorld? Current => current;

    public GameTime Time { get; }
    public GameRandom Random { get; }
    public GameLog Log { get; }
    public Registry Singletons { get; } = new();
    public ComponentLifecycle Lifecycle { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    /// <summary>The preferences, save file and user files, in this world's own data folder.</summary>
    public GameStorage Storage { get; }

    public AssetCatalogue Assets { get; }
    public SceneManager Scenes { get; }
    public PlatformInfo Platform { get; }
    public Graphics Graphics { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public ApplicationSuspension Suspension { get; }

    /// <summary>The physics world: bodies, colliders, joints, contacts, queries.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The world's tweens (a frame system: they move before the interface lays out).</summary>
    public Tweener Tweens { get; }

    /// <summary>The world's user interface: canvases, pointer and key routing, focus, drawing list.</summary>
    public UiSystem Ui { get; }

    /// <summary>The world's replicated-object session (idle until a host or client starts).</summary>
    public NetworkManager Net { get; }

    public List<IStepSystem> StepSystems { get; } = new();
    public List<IFrameSystem> FrameSystems { get; } = new();
    public List<IDrawSystem> DrawSystems { get; } = new();

    /// <summary>Raised when a callback throws; tests turn this into a failure.</summary>
    public event Action<Exception>? CallbackFailed;

    /// <summary>When set, a callback's exception propagates instead of being logged.</summary>
    public bool RethrowCallbackExceptions { get; set; }

    /// <summary>Makes this the current world of the calling thread until the scope is disposed.</summary>
    public IDisposable MakeCurrent()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    private sealed class Scope(GameWorld? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    // ---- objects -------------------------------------------------------------------------

    /// <summary>Creates a live, active object in the loaded scene (under <paramref name="parent"/> if given).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        Place(o, parent);
        return o;
    }

    /// <summary>Places a copy of <paramref name="source"/> (a template or a live object) in the world.</summary>
    public SceneObject Instantiate(SceneObject source, SceneObject? parent = null)
    {
        var copy = new CloneMap().CloneTree(source);
        Place(copy, parent);
        return copy;
    }

    /// <summary>Places a copy at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject source, Vector3 position, float rotation, SceneObject? parent = null)
    {
        var copy = new CloneMap().CloneTree(source);
        Place(copy, parent, (position, rotation));
        return copy;
    }

    /// <summary>Moves a detached tree (built in code) into the world without copying it.</summary>
    public SceneObject Adopt(SceneObject detached, SceneObject? parent = null)
    {
        if (detached.World != null) throw new InvalidOperationException($"'{detached.Name}' is already in a world.");
        if (detached.Parent != null) throw new InvalidOperationException($"'{detached.Name}' is not a root.");
        Place(detached, parent);
        return detached;
    }

    private void Place(SceneObject root, SceneObject? parent, (Vector3 Position, float Rotation)? worldPose = null)
    {
        if (parent is { IsDestroyed: true }) parent = null;
        var scene = parent?.Scene ?? ActiveScene;
        foreach (var o in root.SelfAndDescendants())
        {
            o.World = this;
            o.Scene = scene;
        }
        if (parent != null) parent.AddChildRaw(root);
        else scene.AddRoot(root);
        if (worldPose is { } pose) root.Transform.SetPose(pose.Position, pose.Rotation);
        var changed = new List<SceneObject>();
        foreach (var o in root.SelfAndDescendants())
        {
            o.InitActiveInHierarchy();
            if (o.ActiveInHierarchy) changed.Add(o);
        }
        Lifecycle.OnActivationChanged(changed);
    }

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay of scaled time).</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.World != this || target.IsDestroyed) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.TimeAsDouble + delay));
            return;
        }
        if (target.DestroyPending) return;
        target.DestroyPending = true;
        pendingDestroyObjects.Add(target);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || component.OwnerOrNull?.World != this) return;
        pendingDestroyComponents.Add(component);
    }

    /// <summary>Runs the action at the end of the current frame, after destroyed objects are gone.</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Add(action);

    internal void MoveToPersistentScene(SceneObject root)
    {
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(PersistentScene);
        PersistentScene.AddRoot(root);
    }

    /// <summary>Replaces the loaded scene with an empty one, destroying every object that does not survive loads.</summary>
    public Scene ReplaceActiveScene(string name, int buildIndex)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) DestroyNow(root);
        ActiveScene = new Scene(this, name, buildIndex);
        return ActiveScene;
    }

    public SceneObject? Find(string name)
    {
        foreach (var scene in new[] { ActiveScene, PersistentScene })
            foreach (var o in scene.AllObjects())
                if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Every component of the type on active objects of both scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="FindAll{T}(bool)"/> returns, instead of a new list.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AddAll(ActiveScene, results, includeInactive);
        AddAll(PersistentScene, results, includeInactive);
    }

    private static void AddAll<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(results, includeInactive);
    }

    public T? FindFirst<T>() where T : class
    {
        var all = FindAll<T>();
        return all.Count > 0 ? all[0] : null;
    }

    // ---- the frame -----------------------------------------------------------------------

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaTime"/> seconds: due physics steps (step callbacks, then
    /// the step systems, then routines waiting for the step), frame callbacks, timed calls, routines, frame
    /// systems, late callbacks, end-of-frame destruction, then drawing.
    /// </summary>
    public void RunFrame(double realDeltaTime)
    {
        var previous = current;
        current = this;
        try
        {
            Input.BeginFrame();
            var time = Time;
            time.UnscaledDeltaTime = (float)realDeltaTime;
            time.UnscaledTimeAsDouble += realDeltaTime;
            var scaled = Math.Min(realDeltaTime, time.MaximumDeltaTime) * time.TimeScale;
            var target = time.TimeAsDouble + scaled;

            if (time.TimeScale > 0f)
            {
                while (time.FixedTimeAsDouble + time.FixedDeltaTime <= target + 1e-7)
                {
                    time.FixedTimeAsDouble += time.FixedDeltaTime;
                    RunStep();
                }
            }

            time.TimeAsDouble = target;
            time.FrameDeltaTime = (float)scaled;
            Lifecycle.FlushStarts();
            Lifecycle.RunFrame();
            if (time.TimeScale > 0f)
            {
                Scheduler.RunDue();
                RunDelayedDestroys();
            }
            Routines.Resume(stepPhase: false);
            foreach (var s in FrameSystems)
                using (Measure(s.GetType(), "Frame")) s.Frame(time.FrameDeltaTime, time.UnscaledDeltaTime);
            Lifecycle.FlushStarts();
            Lifecycle.RunLate();
            ProcessDestroys();
            RunEndOfFrame();
            foreach (var s in DrawSystems)
                using (Measure(s.GetType(), "Draw")) s.Draw();
            time.FrameCount++;
        }
        finally { current = previous; }
    }

    private void RunStep()
    {
        var time = Time;
        time.InStep = true;
        try
        {
            Lifecycle.FlushStarts();
            Lifecycle.RunStep();
            foreach (var s in StepSystems)
                using (Measure(s.GetType(), "Step")) s.Step(time.FixedDeltaTime);
            Routines.Resume(stepPhase: true);
            time.StepCount++;
        }
        finally { time.InStep = false; }
    }

    private void RunDelayedDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (Time.TimeAsDouble + Scheduler.TimeEpsilon < due) continue;
            delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    private void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        var actions = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (var a in actions)
        {
            try { a(); }
            catch (Exception e) when (!RethrowCallbackExceptions) { ReportException(null, "end of frame", e); }
        }
    }

    private void ProcessDestroys()
    {
        while (pendingDestroyObjects.Count > 0 || pendingDestroyComponents.Count > 0)
        {
            destroying.AddRange(pendingDestroyObjects);
            pendingDestroyObjects.Clear();
            foreach (var o in destroying) DestroyNow(o);
            destroying.Clear();
            destroyingComponents.AddRange(pendingDestroyComponents);
            pendingDestroyComponents.Clear();
            foreach (var c in destroyingComponents) DestroyComponentNow(c);
            destroyingComponents.Clear();
        }
    }

    private void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed) return;
        var all = destroyedTree;
        all.Clear();
        root.CollectSelfAndDescendants(all);
        // Disable first (as a deactivation would), then destroy, children before parents.
        foreach (var o in all)
        {
            // Disable callbacks may add or remove components: the list is copied first.
            destroyedComponents.Clear();
            destroyedComponents.AddRange(o.Components);
            foreach (var c in destroyedComponents)
            {
                c.IsDestroyed = true;
                Lifecycle.Refresh(c);
            }
        }
        destroyedComponents.Clear();
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var o = all[i];
            var components = o.Components;
            for (var k = 0; k < components.Count; k++)
            {
                var c = components[k];
                Routines.StopAll(c);
                Scheduler.Cancel(c, null);
                if (c.Created) Guard(c, static x => x.RunDestroy(), "OnDestroy");
            }
            o.IsDestroyed = true;
        }
        all.Clear();
        if (root.Parent is { } p)
        {
            p.RemoveChildRaw(root);
            root.ClearParentRaw();
        }
        else root.Scene?.RemoveRoot(root);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        Lifecycle.Refresh(c);
        Routines.StopAll(c);
        Scheduler.Cancel(c, null);
        if (c.Created) Guard(c, static x => x.RunDestroy(), "OnDestroy");
        c.OwnerOrNull?.RemoveComponent(c);
    }

    // ---- guarded calls -------------------------------------------------------------------

    /// <summary>Set to find what allocates: see <see cref="AllocationProbe"/>.</summary>
    public AllocationProbe? Probe { get; set; }

    internal ProbeScope Measure(Type type, string what) => new(Probe, type, what);

    internal void Guard(Component c, Action call, string what)
    {
        using var measured = Measure(c.GetType(), what);
        try { call(); }
        catch (Exception e) when (!RethrowCallbackExceptions) { ReportException(c, what, e); }
    }

    internal void Guard(Component c, Action<Component> call, string what)
    {
        using var measured = Measure(c.GetType(), what);
        try { call(c); }
        catch (Exception e) when (!RethrowCallbackExceptions) { ReportException(c, what, e); }
    }

    internal void ReportException(Component? c, string what, Exception e)
    {
        Log.Error($"{what} of {c?.ToString() ?? "the world"} failed: {e}");
        CallbackFailed?.Invoke(e);
    }
}
