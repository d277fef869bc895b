using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// The layout of a user-interface object inside its parent element's rectangle: anchors (fractions of
/// the parent rectangle), pivot (fraction of its own), anchored position (of the pivot from the anchor
/// point) and size. Position, scale and rotation live in the object's <see cref="Transform"/>, so tweens
/// and copies treat interface objects like any other; the anchored position is read from and written to
/// the local position. The interface's world space is the screen in pixels with y up, origin bottom left.
/// When an element's rectangle changes (its size, anchors or pivot, or the screen), its children keep
/// their anchored positions, so an element anchored to the right edge stays there on a wider screen.
/// An element added by hand starts where its object is (at the parent's pivot); <see cref="UiFactory"/>
/// places new elements at anchored position 0.
/// </summary>
public sealed class UiElement : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayout(value, anchorMax, pivot);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayout(anchorMin, value, pivot);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(anchorMin, anchorMax, value);
    }

    /// <summary>Sets both anchors; the anchored position stays as it is.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) => SetLayout(min, max, pivot);

    /// <summary>How much larger than the anchors' span the element is (its size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value) return;
            var old = Rect;
            sizeDelta = value;
            ChildrenFollow(old);
        }
    }

    /// <summary>Width and height in the parent's units (before this object's scale).</summary>
    public Vector2 Size
    {
        get => SizeIn(ParentRect);
        set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in the element's own space (the pivot is the origin).</summary>
    public UiRect Rect => RectIn(ParentRect);

    /// <summary>Position of the pivot relative to the anchor point in the parent's rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.XY() - ReferenceIn(ParentRect);
        set
        {
            var r = ReferenceIn(ParentRect);
            var position = new Vector3(r.X + value.X, r.Y + value.Y, Transform.LocalPosition.Z);
            // Layouts set positions every frame; an unchanged one is not written, so nothing below is marked moved.
            if (position != Transform.LocalPosition) Transform.LocalPosition = position;
        }
    }

    /// <summary>The element of the parent object, or null at the top of an interface tree.</summary>
    public UiElement? ParentElement => Owner.Parent?.GetComponent<UiElement>();

    /// <summary>Fills the parent: anchors at its corners, no extra size, no offset.</summary>
    public void Stretch()
    {
        SetLayout(Vector2.Zero, Vector2.One, pivot);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public UiCorners WorldCorners
    {
        get
        {
            var r = Rect;
            var t = Transform;
            return new UiCorners(
                t.TransformPoint(r.Min),
                t.TransformPoint(new Vector2(r.X, r.Y + r.Height)),
                t.TransformPoint(r.Max),
                t.TransformPoint(new Vector2(r.X + r.Width, r.Y)));
        }
    }

    public Vector2 WorldCenter => Transform.TransformPoint(Rect.Center);

    /// <summary>A world point (screen pixels, y up) in this element's own space; false when it is scaled flat.</summary>
    public bool WorldPointToLocal(Vector2 world, out Vector2 local)
    {
        var s = Transform.LossyScale;
        if (MathF.Abs(s.X) < 1e-6f || MathF.Abs(s.Y) < 1e-6f)
        {
            local = default;
            return false;
        }
        local = Transform.InverseTransformPoint(world);
        return true;
    }

    /// <summary>A screen point (pixels, origin top left) in this element's own space; false off-world or scaled flat.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        if (OwnerOrNull?.World is not { } world)
        {
            local = default;
            return false;
        }
        return WorldPointToLocal(world.Ui.ScreenToWorld(screen), out local);
    }

    /// <summary>Whether a screen point (origin top left) falls inside the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Lays out every grid in this element's tree at once, instead of at the end of the frame.</summary>
    public void ForceLayout()
    {
        foreach (var grid in Owner.GetComponentsInChildren<UiGridLayout>(includeInactive: true)) grid.Layout();
    }

    private UiRect ParentRect => ParentElement?.Rect ?? default;

    private Vector2 SizeIn(UiRect parent) => parent.Size * (anchorMax - anchorMin) + sizeDelta;

    private UiRect RectIn(UiRect parent)
    {
        var s = SizeIn(parent);
        return new UiRect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
    }

    private Vector2 ReferenceIn(UiRect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private void SetLayout(Vector2 min, Vector2 max, Vector2 newPivot)
    {
        if (min == anchorMin && max == anchorMax && newPivot == pivot) return;
        var anchored = AnchoredPosition;
        var old = Rect;
        anchorMin = min;
        anchorMax = max;
        pivot = newPivot;
        AnchoredPosition = anchored;
        ChildrenFollow(old);
    }

    /// <summary>Keeps every child's anchored position after this rectangle changed from <paramref name="old"/>.</summary>
    private void ChildrenFollow(UiRect old)
    {
        var now = Rect;
        if (now == old) return;
        for (var i = 0; i < Owner.ChildCount; i++)
            if (Owner.GetChild(i).GetComponent<UiElement>() is { } e) e.ParentRectChanged(old, now);
    }

    private void ParentRectChanged(UiRect oldParent, UiRect newParent)
    {
        var shift = ReferenceIn(newParent) - ReferenceIn(oldParent);
        var oldOwn = RectIn(oldParent);
        if (shift != Vector2.Zero) Transform.LocalPosition += new Vector3(shift, 0f);
        ChildrenFollow(oldOwn);
    }
}
