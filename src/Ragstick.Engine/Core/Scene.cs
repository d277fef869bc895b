namespace Ragstick.Engine;

/// <summary>A set of root objects: the loaded scene, or the world's scene of objects that survive loads.</summary>
public sealed class Scene
{
    /// <summary>Room for a busy match's free objects (shots, effects, parked copies), so putting one out grows no list.</summary>
    private const int ReadyRoots = 512;

    private readonly List<SceneObject> roots = new(ReadyRoots);

    internal Scene(GameWorld world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameWorld World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in roots.ToArray())
            foreach (var o in r.SelfAndDescendants())
                yield return o;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
