using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// Drawing settings that several renderers can share: the main texture's offset and scale (in texture
/// units, so an offset of 1 is one whole texture), a tint and named textures. Scrolling a shared material's offset
/// moves the texture of every renderer that uses it.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    /// <summary>A new material named <paramref name="name"/> with every setting and texture of <paramref name="source"/>.</summary>
    public Material(string name, Material source) : this(name)
    {
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        Tint = source.Tint;
        foreach (var (property, texture) in source.textures) textures[property] = texture;
    }

    public string Name { get; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    public Color Tint { get; set; } = Color.White;

    /// <summary>Sets the texture a named property of the material refers to (a render target, for one).</summary>
    public void SetTexture(string property, Texture texture) => textures[property] = texture;

    /// <summary>The texture of a named property; none when it was never set.</summary>
    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public override string ToString() => Name;
}
