/*
 * Holds scenes in registration order; registering refuses a name or build index that a lookup
 * already finds, so a lookup has at most one match to return.
 */
namespace Ragstick.Engine.Scenes;

/// <summary>The game's scenes, reached by name or by build index.</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> scenes = new();

    /// <summary>
    /// A live view, not a copy: later registrations appear in it, and registering while enumerating
    /// it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    /// <summary>
    /// Every check runs before the list changes, so a refused call adds nothing. Indices may leave
    /// gaps: 5 can come before 0.
    /// </summary>
    public SceneDefinition Register(string name, int buildIndex, Action<GameWorld> build)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A scene needs a name.", nameof(name));
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(build);
        if (Find(name) is { } sameName) throw new ArgumentException($"The scene name '{name}' is taken by {sameName}.", nameof(name));
        if (Find(buildIndex) is { } sameIndex) throw new ArgumentException($"The build index {buildIndex} is taken by {sameIndex}.", nameof(buildIndex));
        var scene = new SceneDefinition(name, buildIndex, build);
        scenes.Add(scene);
        return scene;
    }

    /// <summary>
    /// Matches the scene's own index, not its position in the list.
    /// </summary>
    public SceneDefinition? Find(int buildIndex)
    {
        foreach (var s in scenes)
            if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    /// <summary>
    /// The comparison is case-sensitive, so "Menu" and "menu" can both be registered.
    /// </summary>
    public SceneDefinition? Find(string name)
    {
        foreach (var s in scenes)
            if (s.Name == name) return s;
        return null;
    }
}
