using System.Numerics;

namespace Ragstick.Engine.Rendering;

public enum SpriteDrawMode { Simple, Sliced }

/// <summary>Draws a sprite of the library at its object's pose, tinted, optionally mirrored or nine-sliced.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>Drawn size in local units when sliced; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.One;
        set => size = value;
    }

    /// <summary>The local extent actually drawn.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Sliced ? Size : Sprite?.Size ?? Vector2.Zero;

    public override bool TryGetBounds(out Bounds2 bounds)
    {
        if (Sprite is null)
        {
            bounds = default;
            return false;
        }
        GetWorldPose(out var p, out var rot, out var scale);
        bounds = Bounds2.OfBox(p, DrawnSize * Vector2.Abs(scale), rot);
        return true;
    }
}
