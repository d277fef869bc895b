namespace Ragstick.Engine.Rendering;

/// <summary>
/// The world's sprites by name (built from <see cref="SpriteTable"/>). Asking for an unknown name logs an
/// error once and answers the bright "Missing" sprite, so a typo shows on screen instead of crashing.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly GameLog log;

    internal SpriteLibrary(GameLog log)
    {
        this.log = log;
        foreach (var s in SpriteTable.Build()) sprites[s.Name] = s;
    }

    public IEnumerable<string> Names => sprites.Keys;

    public bool Contains(string name) => sprites.ContainsKey(name);

    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        if (reportedMissing.Add(name)) log.Error($"sprite '{name}' is not in the sprite library; drawing the placeholder instead");
        return sprites[SpriteTable.Missing];
    }

    /// <summary>Adds or replaces a sprite made at run time (a writable texture's sprite, say).</summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;
}
