using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// A named picture: one or more shapes (or textures) in sprite units. <see cref="Size"/> is its extent in
/// world units at scale 1. A sprite with a <see cref="SliceBorder"/> can be drawn nine-sliced: the
/// border keeps its size while the middle stretches to the renderer's size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name) : this(name, Vector2.One, [SpritePart.Rect(1f, 1f, Color.White)]) { }

    public Sprite(string name, Vector2 size, IReadOnlyList<SpritePart> parts, float sliceBorder = 0f)
    {
        Name = name;
        Size = size;
        Parts = parts;
        SliceBorder = sliceBorder;
    }

    public string Name { get; }
    public Vector2 Size { get; }
    public IReadOnlyList<SpritePart> Parts { get; }

    /// <summary>Width of the fixed border of a nine-sliced drawing, in world units (0: not sliceable).</summary>
    public float SliceBorder { get; }

    /// <summary>A sprite that shows a whole texture, <paramref name="pixelsPerUnit"/> texture pixels per world unit.</summary>
    public static Sprite FromTexture(string name, Texture texture, float pixelsPerUnit = 100f, float sliceBorder = 0f)
    {
        var size = new Vector2(texture.Width / pixelsPerUnit, texture.Height / pixelsPerUnit);
        return new Sprite(name, size, [SpritePart.Picture(texture, 1f, 1f, Color.White)], sliceBorder);
    }

    public override string ToString() => Name;
}
