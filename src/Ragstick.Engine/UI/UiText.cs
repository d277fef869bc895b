using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>A line of text inside the element's rectangle, with an optional drop shadow. Texts let pointers through unless told otherwise.</summary>
public sealed class UiText : UiGraphic
{
    public const float DefaultFontSize = 36f;

    private float fontSize = DefaultFontSize;

    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Height of the letters in the canvas's reference units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = value > 0f && float.IsFinite(value) ? value : DefaultFontSize;
    }

    public UiTextAlign Alignment { get; set; } = UiTextAlign.Center;

    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow in reference units (y up: the default falls down and right).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);
}
