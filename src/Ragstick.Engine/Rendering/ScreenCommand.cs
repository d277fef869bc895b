namespace Ragstick.Engine.Rendering;

public enum ScreenCommandKind { Sprite, Text }

/// <summary>A drawing on the screen overlay, in pixels; see <see cref="ScreenCanvas"/>.</summary>
public readonly record struct ScreenCommand(
    ScreenCommandKind Kind,
    ScreenRect Rect,
    Color Color,
    Sprite? Sprite = null,
    string? Text = null,
    float FontSize = 0f,
    TextAlignment Alignment = TextAlignment.Left,
    bool Bold = false,
    float SliceBorder = 0f,
    float Rotation = 0f);
