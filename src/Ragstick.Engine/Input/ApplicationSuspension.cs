namespace Ragstick.Engine.Input;

/// <summary>
/// Suspension and resumption of the application: the desktop reports the window losing and
/// regaining focus. (Quitting is the platform's: <c>world.Platform.Quit</c>.)
/// </summary>
public sealed class ApplicationSuspension
{
    private readonly GameWorld world;

    internal ApplicationSuspension(GameWorld world) => this.world = world;

    public bool IsPaused { get; private set; }

    public event Action<bool>? PauseChanged;

    /// <summary>Suspends or resumes; every component of both scenes that listens is told, enabled or not.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var listener in world.FindAll<IApplicationPauseListener>())
            if (listener is Component c) world.Guard(c, () => listener.OnApplicationPause(paused), "OnApplicationPause");
            else listener.OnApplicationPause(paused);
        PauseChanged?.Invoke(paused);
    }
}
