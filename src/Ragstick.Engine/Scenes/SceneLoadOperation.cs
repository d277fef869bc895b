namespace Ragstick.Engine.Scenes;

/// <summary>An asynchronous scene load: its progress while it counts its frames, then the loaded scene.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene, int frames)
    {
        Scene = scene;
        Frames = frames;
    }

    public SceneDefinition Scene { get; }

    /// <summary>0 at the request, 1 once the scene is loaded.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is built, after the scene-loaded event.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int Frames { get; }
    internal int FramesDone { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
