/*
 * Turns load requests into a single scene replacement at the end of a frame. A synchronous request
 * becomes pending at once; an asynchronous one first counts frames in Frame, then Activate makes
 * it pending. Both paths queue RunPendingLoad with the world, which swaps the scene, runs its
 * builder and notifies listeners. One request is held at a time, in either pending or counting,
 * and an unregistered scene leaves that state untouched.
 */
namespace Ragstick.Engine.Scenes;

/// <summary>
/// Loads the game's scenes. A load replaces the loaded scene at the end of the frame: every object
/// that does not survive scene loads is destroyed, then the new scene's builder runs and
/// <see cref="SceneLoaded"/> is raised. The latest request wins when several are made before one runs.
/// </summary>
public sealed class SceneManager : IFrameSystem
{
    private readonly GameWorld world;
    private SceneDefinition? pending;
    /// <summary>
    /// Null when the pending load is synchronous; otherwise set together with pending.
    /// </summary>
    private SceneLoadOperation? pendingOperation;
    private SceneLoadOperation? counting;
    private bool endOfFrameQueued;

    internal SceneManager(GameWorld world)
    {
        this.world = world;
        world.FrameSystems.Add(this);
    }

    public SceneRegistry Registry { get; } = new();

    /// <summary>How many frames an asynchronous load takes before the scene is replaced.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool LoadScene(int buildIndex) => Request(Registry.Find(buildIndex), $"build index {buildIndex}");

    public bool LoadScene(string name) => Request(Registry.Find(name), $"the name '{name}'");

    /// <summary>Loads the active scene again: fresh objects built from scratch.</summary>
    public bool ReloadActiveScene()
    {
        var active = world.ActiveScene;
        return Request(Registry.Find(active.BuildIndex), $"the build index of the active scene {active}");
    }

    public SceneLoadOperation? LoadSceneAsync(int buildIndex) => RequestAsync(Registry.Find(buildIndex), $"build index {buildIndex}");

    public SceneLoadOperation? LoadSceneAsync(string name) => RequestAsync(Registry.Find(name), $"the name '{name}'");

    /// <summary>
    /// True means the request was accepted; the scene is replaced only when RunPendingLoad runs.
    /// </summary>
    private bool Request(SceneDefinition? scene, string what)
    {
        if (scene is null)
        {
            world.Log.Error($"No scene is registered under {what}; the current scene stays.");
            return false;
        }
        DropEarlierRequest(scene);
        pending = scene;
        QueueEndOfFrame();
        return true;
    }

    private SceneLoadOperation? RequestAsync(SceneDefinition? scene, string what)
    {
        if (scene is null)
        {
            world.Log.Error($"No scene is registered under {what}; the current scene stays.");
            return null;
        }
        DropEarlierRequest(scene);
        // The frame count is fixed here, so later changes to AsyncLoadFrames do not affect this
        // load. Zero or less skips the counting, which also keeps Frame from dividing by zero.
        var operation = new SceneLoadOperation(scene, Math.Max(0, AsyncLoadFrames));
        if (operation.Frames == 0) Activate(operation);
        else counting = operation;
        return operation;
    }

    void IFrameSystem.Frame(float deltaTime, float unscaledDeltaTime)
    {
        if (counting is not { } operation) return;
        operation.FramesDone++;
        // With 3 frames this gives about 0.33, 0.67 and 1. Progress can thus reach 1 before the
        // scene is replaced; IsDone waits for the build.
        operation.Progress = Math.Min(1f, operation.FramesDone / (float)operation.Frames);
        if (operation.FramesDone >= operation.Frames) Activate(operation);
    }

    private void Activate(SceneLoadOperation operation)
    {
        counting = null;
        pending = operation.Scene;
        pendingOperation = operation;
        QueueEndOfFrame();
    }

    /// <summary>
    /// A dropped operation keeps IsDone false and its Completed event is not raised.
    /// </summary>
    private void DropEarlierRequest(SceneDefinition next)
    {
        var earlier = pending ?? counting?.Scene;
        if (earlier != null) world.Log.Debug($"The load of {next} replaces the pending load of {earlier}.");
        pending = null;
        pendingOperation = null;
        counting = null;
    }

    private void QueueEndOfFrame()
    {
        if (endOfFrameQueued) return;
        endOfFrameQueued = true;
        world.AtEndOfFrame(RunPendingLoad);
    }

    private void RunPendingLoad()
    {
        // Reset before any callback runs, so a load requested by the builder or a handler queues
        // another run.
        endOfFrameQueued = false;
        // Nothing is pending if an asynchronous request replaced a synchronous one after this run
        // was queued.
        if (pending is not { } scene) return;
        var operation = pendingOperation;
        // Cleared before building, so a request made during the build is not wiped afterwards.
        pending = null;
        pendingOperation = null;

        var loaded = world.ReplaceActiveScene(scene.Name, scene.BuildIndex);
        Guarded(() => scene.Build(world), $"building scene {scene}");
        // Also reached when the builder threw and Guarded reported it.
        if (operation != null)
        {
            operation.Progress = 1f;
            operation.IsDone = true;
        }
        Guarded(() => SceneLoaded?.Invoke(loaded), $"the scene-loaded handlers of {scene}");
        if (operation != null) Guarded(operation.RaiseCompleted, $"the completion handlers of the load of {scene}");
    }

    private void Guarded(Action action, string what)
    {
        // With RethrowCallbackExceptions set, the exception passes through and the remaining steps
        // of RunPendingLoad are skipped.
        try { action(); }
        catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(null, what, e); }
    }
}
