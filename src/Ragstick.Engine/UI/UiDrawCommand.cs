using System.Numerics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle of <see cref="UiDrawCommand.Color"/>, or the sprite's part between the UV corners tinted by it.</summary>
    Image,
    /// <summary>A text inside the rectangle, placed by the alignment.</summary>
    Text,
    /// <summary>The outline of the rectangle, <see cref="UiDrawCommand.Thickness"/> pixels wide (the focus ring).</summary>
    Outline,
}

/// <summary>
/// One thing the drawing backend draws for the interface, in screen pixels (origin top left): a
/// rectangle given by its centre, size and clockwise rotation in degrees, clipped to
/// <see cref="Clip"/> (top-left corner and size) when <see cref="Clipped"/> is set.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    Vector2 Center,
    Vector2 Size,
    float Rotation,
    Color Color,
    Sprite? Sprite = null,
    Vector2 UvMin = default,
    Vector2 UvMax = default,
    string? Text = null,
    float FontSize = 0f,
    UiTextAlign Alignment = UiTextAlign.Center,
    float Thickness = 0f,
    bool Clipped = false,
    UiRect Clip = default);
