using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// The world's sprites by name. The engine brings only the bright placeholder; the game registers its own
/// pictures (<see cref="Register"/>) when it sets up the world. Asking for an unknown name logs an error once
/// and answers the placeholder, so a typo shows on screen instead of crashing.
/// </summary>
public sealed class SpriteLibrary
{
    public const string Missing = "Missing";

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly GameLog log;

    internal SpriteLibrary(GameLog log)
    {
        this.log = log;
        Add(new Sprite(Missing, Vector2.One, [SpritePart.Rect(1, 1, new Color(1, 0, 1))]));
    }

    public IEnumerable<string> Names => sprites.Keys;

    public bool Contains(string name) => sprites.ContainsKey(name);

    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        if (reportedMissing.Add(name)) log.Error($"sprite '{name}' is not in the sprite library; drawing the placeholder instead");
        return sprites[Missing];
    }

    /// <summary>Adds or replaces a sprite made at run time (a writable texture's sprite, say).</summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>Adds a table of sprites; a name already there is replaced.</summary>
    public void Register(IEnumerable<Sprite> table)
    {
        foreach (var sprite in table) Add(sprite);
    }
}
