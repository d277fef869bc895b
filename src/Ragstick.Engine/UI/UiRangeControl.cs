using Ragstick.Engine.Input;

namespace Ragstick.Engine.UI;

/// <summary>
/// A control holding a value from 0 to 1 that a pointer sets by pressing and dragging along the
/// control, and the arrow keys of its axis step while it has the focus.
/// </summary>
public abstract class UiRangeControl : UiSelectable, IUiDragHandler
{
    private float value;

    /// <summary>Setting a different value (clamped to 0..1; not-a-number is ignored) raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public UiAxis Axis { get; set; } = UiAxis.Horizontal;

    /// <summary>How far one arrow key moves the value.</summary>
    public float KeyboardStep { get; set; } = 0.1f;

    public bool UseDragThreshold => false;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed) SetFromPointer(pointer);
    }

    public void OnDrag(UiPointer pointer)
    {
        if (IsPressed && IsInteractable) SetFromPointer(pointer);
    }

    public override bool OnNavigate(Key key)
    {
        var (less, more) = Axis == UiAxis.Horizontal ? (Key.Left, Key.Right) : (Key.Down, Key.Up);
        if (key != less && key != more) return false;
        if (IsInteractable) Value += key == more ? KeyboardStep : -KeyboardStep;
        return true;
    }

    /// <summary>The value for a pointer at <paramref name="fraction"/> of the way along the control.</summary>
    protected abstract float ValueAt(float fraction);

    /// <summary>Moves the fill and handle to show the value.</summary>
    protected abstract void ShowValue();

    protected override void OnEnable() => ShowValue();

    protected override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.Copy();

    private void SetFromPointer(UiPointer pointer)
    {
        if (!Element.ScreenPointToLocal(pointer.Position, out var local)) return;
        var r = Element.Rect;
        var fraction = Axis == UiAxis.Horizontal
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        Value = ValueAt(MathX.Clamp01(fraction));
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        v = MathX.Clamp01(v);
        if (v == value) return;
        value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Places <paramref name="e"/> to span <paramref name="from"/>..<paramref name="to"/> of the control along its axis.</summary>
    protected void Span(UiElement e, float from, float to)
    {
        if (Axis == UiAxis.Horizontal) e.SetAnchors(new(from, 0f), new(to, 1f));
        else e.SetAnchors(new(0f, from), new(1f, to));
        e.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
