namespace Ragstick.Engine.Scenes;

/// <summary>A scene of the game: its name, its build index and the code that builds its objects.</summary>
public sealed class SceneDefinition
{
    internal SceneDefinition(string name, int buildIndex, Action<GameWorld> build)
    {
        Name = name;
        BuildIndex = buildIndex;
        Build = build;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>Creates the scene's objects in the freshly emptied loaded scene.</summary>
    public Action<GameWorld> Build { get; }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
