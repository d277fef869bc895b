namespace Ragstick.Engine.UI;

/// <summary>A slider: the fill grows with the value and the handle sits at the value.</summary>
public sealed class UiSlider : UiRangeControl
{
    private UiElement? fill;
    private UiElement? handle;

    /// <summary>Stretched from the start of the slider to the value (its size beyond the span is kept at zero).</summary>
    public UiElement? FillRect
    {
        get => fill;
        set
        {
            fill = value;
            ShowValue();
        }
    }

    /// <summary>Centred on the value across the slider's length; keeps its own size along the axis.</summary>
    public UiElement? HandleRect
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    protected override float ValueAt(float fraction) => fraction;

    protected override void ShowValue()
    {
        if (fill != null)
        {
            Span(fill, 0f, Value);
            fill.SizeDelta = System.Numerics.Vector2.Zero;
        }
        if (handle != null)
        {
            var keep = handle.SizeDelta;
            Span(handle, Value, Value);
            handle.SizeDelta = Axis == UiAxis.Horizontal ? keep with { Y = 0f } : keep with { X = 0f };
        }
    }
}
