using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// The overlay drawn over the world each frame, in screen pixels (origin top left), in call order.
/// Filled by the <see cref="IScreenDrawer"/>s registered with <see cref="Graphics"/>.
/// </summary>
public sealed class ScreenCanvas
{
    private ScreenCommand[] commands = new ScreenCommand[64];
    private int count;

    /// <summary>The screen's size in pixels this frame.</summary>
    public int Width { get; internal set; }
    public int Height { get; internal set; }

    public ReadOnlySpan<ScreenCommand> Commands => new(commands, 0, count);

    /// <summary>Draws a sprite stretched over <paramref name="rect"/>; a positive <paramref name="sliceBorder"/> (pixels) nine-slices it.</summary>
    public void DrawSprite(Sprite sprite, ScreenRect rect, Color color, float sliceBorder = 0f, float rotation = 0f) =>
        Add(new ScreenCommand(ScreenCommandKind.Sprite, rect, color, Sprite: sprite, SliceBorder: sliceBorder, Rotation: rotation));

    /// <summary>A plain filled rectangle.</summary>
    public void DrawRect(ScreenRect rect, Color color) => Add(new ScreenCommand(ScreenCommandKind.Sprite, rect, color));

    /// <summary>
    /// A line of text <paramref name="size"/> pixels tall; <paramref name="anchor"/> is the top of the line at its
    /// left end, middle or right end according to <paramref name="alignment"/>.
    /// </summary>
    public void DrawText(string text, Vector2 anchor, float size, Color color, TextAlignment alignment = TextAlignment.Left, bool bold = false) =>
        Add(new ScreenCommand(ScreenCommandKind.Text, new ScreenRect(anchor.X, anchor.Y, 0f, size), color, Text: text,
            FontSize: size, Alignment: alignment, Bold: bold));

    internal void Clear() => count = 0;

    private void Add(in ScreenCommand command)
    {
        if (count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[count++] = command;
    }
}
