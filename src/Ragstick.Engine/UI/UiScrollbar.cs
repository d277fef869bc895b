namespace Ragstick.Engine.UI;

/// <summary>A scroll bar, also used as a value bar: its handle, <see cref="HandleSize"/> of the bar long, slides with the value.</summary>
public sealed class UiScrollbar : UiRangeControl
{
    private UiElement? handle;
    private float handleSize = 0.2f;

    public UiElement? HandleRect
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    /// <summary>Length of the handle as a fraction of the bar, 0 to 1.</summary>
    public float HandleSize
    {
        get => handleSize;
        set
        {
            handleSize = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
            ShowValue();
        }
    }

    protected override float ValueAt(float fraction) =>
        handleSize >= 1f ? Value : (fraction - handleSize / 2f) / (1f - handleSize);

    protected override void ShowValue()
    {
        if (handle == null) return;
        var start = Value * (1f - handleSize);
        Span(handle, start, start + handleSize);
        handle.SizeDelta = System.Numerics.Vector2.Zero;
    }
}
