using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>A line of text in the world, <see cref="Size"/> world units tall, with an optional shadow copy behind it.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset of the shadow copy in world units.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0.04f, -0.04f);

    public override bool TryGetBounds(out Bounds2 bounds)
    {
        if (Text.Length == 0)
        {
            bounds = default;
            return false;
        }
        GetWorldPose(out var p, out var rot, out var scale);
        var extent = World.Graphics.MeasureText(Text, Size, Bold) * Vector2.Abs(scale);
        var shift = Alignment switch
        {
            TextAlignment.Left => extent.X * 0.5f,
            TextAlignment.Right => -extent.X * 0.5f,
            _ => 0f,
        };
        bounds = Bounds2.OfBox(p + MathX.Rotate(new Vector2(shift, 0), rot), extent, rot).Expand(Shadow ? ShadowOffset.Length() : 0f);
        return true;
    }
}
