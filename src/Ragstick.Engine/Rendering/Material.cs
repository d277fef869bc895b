using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// Drawing settings that several renderers can share: the main texture's offset and scale (in texture
/// units, so an offset of 1 is one whole texture) and a tint. Scrolling a shared material's offset
/// moves the texture of every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name) => Name = name;

    public string Name { get; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    public Color Tint { get; set; } = Color.White;

    public override string ToString() => Name;
}
