using System.Numerics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Engine.UI;

/// <summary>Puts the interface's drawing commands on the world's screen overlay.</summary>
internal sealed class UiOverlayPainter(Graphics graphics)
{
    // The overlay has no rotated plain rectangle, so rotated ones are drawn as this sprite.
    private static readonly Sprite PlainRect = new("UiRect");

    /// <summary>
    /// Puts one command on the overlay. The overlay does not clip, so clipped rectangles are cut here (a
    /// sprite is squeezed into its visible part) and a clipped text is drawn only when it fits whole.
    /// Texts are drawn upright.
    /// </summary>
    public void Paint(ScreenCanvas canvas, in UiDrawCommand c)
    {
        var rect = new ScreenRect(c.Center.X - c.Size.X / 2f, c.Center.Y - c.Size.Y / 2f, c.Size.X, c.Size.Y);
        var upright = MathF.Abs(c.Rotation) < 0.01f;
        switch (c.Kind)
        {
            case UiDrawKind.Image:
                if (c.Clipped && (upright ? !Cut(ref rect, c.Clip) : !c.Clip.Contains(c.Center))) return;
                // The overlay turns counter-clockwise; commands turn clockwise on the screen.
                if (c.Sprite != null || !upright) canvas.DrawSprite(c.Sprite ?? PlainRect, rect, c.Color, rotation: -c.Rotation);
                else canvas.DrawRect(rect, c.Color);
                return;
            case UiDrawKind.Text:
                PaintText(canvas, c, rect);
                return;
            default:
                var t = c.Thickness;
                Bar(canvas, c, new ScreenRect(rect.X, rect.Y, rect.Width, t));
                Bar(canvas, c, new ScreenRect(rect.X, rect.Y + rect.Height - t, rect.Width, t));
                Bar(canvas, c, new ScreenRect(rect.X, rect.Y + t, t, rect.Height - 2f * t));
                Bar(canvas, c, new ScreenRect(rect.X + rect.Width - t, rect.Y + t, t, rect.Height - 2f * t));
                return;
        }
    }

    /// <summary>One side of an outline, cut by the command's clip.</summary>
    private static void Bar(ScreenCanvas canvas, in UiDrawCommand c, ScreenRect bar)
    {
        if (!c.Clipped || Cut(ref bar, c.Clip)) canvas.DrawRect(bar, c.Color);
    }

    private void PaintText(ScreenCanvas canvas, in UiDrawCommand c, ScreenRect box)
    {
        var (align, down) = c.Alignment switch
        {
            UiTextAlign.TopLeft => (TextAlignment.Left, 0f),
            UiTextAlign.Top => (TextAlignment.Center, 0f),
            UiTextAlign.TopRight => (TextAlignment.Right, 0f),
            UiTextAlign.Left => (TextAlignment.Left, 0.5f),
            UiTextAlign.Right => (TextAlignment.Right, 0.5f),
            UiTextAlign.BottomLeft => (TextAlignment.Left, 1f),
            UiTextAlign.Bottom => (TextAlignment.Center, 1f),
            UiTextAlign.BottomRight => (TextAlignment.Right, 1f),
            _ => (TextAlignment.Center, 0.5f),
        };
        var size = c.FontSize;
        var x = align switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.X + box.Width,
            _ => box.X + box.Width / 2f,
        };
        var y = box.Y + (box.Height - size) * down;
        if (c.Clipped)
        {
            var width = graphics.MeasureText(c.Text!, size).X;
            var left = align switch
            {
                TextAlignment.Left => x,
                TextAlignment.Right => x - width,
                _ => x - width / 2f,
            };
            var clip = c.Clip;
            if (left < clip.X || y < clip.Y || left + width > clip.Max.X || y + size > clip.Max.Y) return;
        }
        canvas.DrawText(c.Text!, new Vector2(x, y), size, c.Color, align);
    }

    private static bool Cut(ref ScreenRect rect, UiRect clip)
    {
        var left = MathF.Max(rect.X, clip.X);
        var top = MathF.Max(rect.Y, clip.Y);
        var right = MathF.Min(rect.X + rect.Width, clip.Max.X);
        var bottom = MathF.Min(rect.Y + rect.Height, clip.Max.Y);
        if (right <= left || bottom <= top) return false;
        rect = new ScreenRect(left, top, right - left, bottom - top);
        return true;
    }
}
