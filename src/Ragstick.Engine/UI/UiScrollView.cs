using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// A viewport onto larger content that pointers drag and the wheel scrolls, kept inside the content's
/// bounds. The normalised position runs from 0 (left, bottom) to 1 (right, top); content smaller than
/// the viewport sits at the top left and reads 1 vertically and 0 across. <see cref="OnValueChanged"/>
/// is raised once a frame, after layout, whenever the content moved or changed size for any reason.
/// </summary>
public sealed class UiScrollView : UiBehaviour, IUiDragHandler, IUiScrollHandler
{
    private const float Slack = 0.001f;

    private bool hasBaseline;
    private Vector3 lastContentPosition;
    private Vector2 lastContentSize;
    private Vector2 lastViewSize;

    /// <summary>The clipped window (the scroll view's own element when not set).</summary>
    public UiElement? Viewport { get; set; }

    /// <summary>What scrolls; normally a child of the viewport anchored to its top.</summary>
    public UiElement? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Reference units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void OnDrag(UiPointer pointer)
    {
        var view = ViewElement;
        if (!view.WorldPointToLocal(pointer.WorldPosition, out var now) ||
            !view.WorldPointToLocal(pointer.WorldPosition - pointer.WorldDelta, out var before)) return;
        var delta = now - before;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        MoveContent(delta);
        Clamp();
    }

    public void OnScroll(UiPointer pointer)
    {
        var step = pointer.ScrollDelta * ScrollSensitivity;
        if (Vertical) MoveContent(new Vector2(0f, -step));
        else if (Horizontal) MoveContent(new Vector2(step, 0f));
        Clamp();
    }

    /// <summary>Scrolls just enough for <paramref name="element"/> (inside the content) to be seen whole.</summary>
    public void Reveal(UiElement element)
    {
        if (!Bounds(out var view, out _) || !LocalBounds(element, out var target)) return;
        var delta = Vector2.Zero;
        if (Horizontal)
        {
            if (target.Max.X > view.Max.X) delta.X = view.Max.X - target.Max.X;
            if (target.X + delta.X < view.X) delta.X = view.X - target.X;
        }
        if (Vertical)
        {
            if (target.Y < view.Y) delta.Y = view.Y - target.Y;
            if (target.Max.Y + delta.Y > view.Max.Y) delta.Y = view.Max.Y - target.Max.Y;
        }
        MoveContent(delta);
        Clamp();
    }

    /// <summary>Keeps the content in bounds and raises the change event if it moved since the last frame.</summary>
    internal void Refresh()
    {
        Clamp();
        if (Content == null || !Bounds(out var view, out var content)) return;
        var position = Content.Transform.LocalPosition;
        if (hasBaseline && position == lastContentPosition && content.Size == lastContentSize && view.Size == lastViewSize) return;
        var raise = hasBaseline;
        hasBaseline = true;
        lastContentPosition = position;
        lastContentSize = content.Size;
        lastViewSize = view.Size;
        if (raise) OnValueChanged.Invoke(NormalizedPosition);
    }

    protected override void OnEnable()
    {
        hasBaseline = false;
        World.Ui.Register(this);
    }

    protected override void OnDisable() => World.Ui.Unregister(this);

    protected override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.Copy();

    private UiElement ViewElement => Viewport ?? Element;

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var content)) return 0f;
        var free = Along(content.Size, axis) - Along(view.Size, axis);
        if (free <= Slack) return axis == 1 ? 1f : 0f;
        return MathX.Clamp01((Along(view.Min, axis) - Along(content.Min, axis)) / free);
    }

    private void SetNormalized(int axis, float value)
    {
        if (float.IsNaN(value) || !Bounds(out var view, out var content)) return;
        var free = Along(content.Size, axis) - Along(view.Size, axis);
        if (free <= Slack) return;
        var wantedMin = Along(view.Min, axis) - MathX.Clamp01(value) * free;
        var shift = wantedMin - Along(content.Min, axis);
        MoveContent(axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
    }

    private void Clamp()
    {
        if (!Bounds(out var view, out var content)) return;
        var delta = Vector2.Zero;
        if (Horizontal) delta.X = ClampShift(view.X, view.Max.X, content.X, content.Max.X, alignStart: true);
        if (Vertical) delta.Y = ClampShift(view.Y, view.Max.Y, content.Y, content.Max.Y, alignStart: false);
        MoveContent(delta);
    }

    /// <summary>The shift that keeps content over the view; content shorter than the view aligns to its start (left) or end (top).</summary>
    private static float ClampShift(float viewMin, float viewMax, float contentMin, float contentMax, bool alignStart)
    {
        if (contentMax - contentMin <= viewMax - viewMin + Slack)
            return alignStart ? viewMin - contentMin : viewMax - contentMax;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private void MoveContent(Vector2 viewDelta)
    {
        if (Content == null || viewDelta == Vector2.Zero) return;
        var t = ViewElement.Transform;
        var world = t.TransformPoint(viewDelta) - t.TransformPoint(Vector2.Zero);
        Content.Transform.Position += new Vector3(world, 0f);
    }

    private bool Bounds(out UiRect view, out UiRect content)
    {
        view = ViewElement.Rect;
        content = default;
        return Content != null && LocalBounds(Content, out content);
    }

    /// <summary>The rectangle around an element's corners in the viewport's space.</summary>
    private bool LocalBounds(UiElement element, out UiRect bounds)
    {
        bounds = default;
        var view = ViewElement;
        var c = element.WorldCorners;
        if (!view.WorldPointToLocal(c.BottomLeft, out var a) || !view.WorldPointToLocal(c.TopLeft, out var b) ||
            !view.WorldPointToLocal(c.TopRight, out var d) || !view.WorldPointToLocal(c.BottomRight, out var e)) return false;
        bounds = UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, e)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, e)));
        return true;
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
