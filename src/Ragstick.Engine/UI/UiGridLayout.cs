using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// Lays the shown children out in cells of one size, row by row from the top left, in sibling order.
/// It lays out again every frame and on <see cref="Layout"/> (after children are re-ordered, say).
/// With <see cref="FitHeight"/> the element grows to the rows it holds, as a scroll view's content must.
/// </summary>
public sealed class UiGridLayout : UiBehaviour
{
    public UiPadding Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 puts as many as the width holds.</summary>
    public int ColumnCount { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Cells per row at the element's present width.</summary>
    public int Columns
    {
        get
        {
            if (ColumnCount > 0) return ColumnCount;
            var free = Element.Rect.Width - Padding.Left - Padding.Right + Spacing.X;
            var step = CellSize.X + Spacing.X;
            return step > 0f ? Math.Max(1, (int)MathF.Floor(free / step + 1e-4f)) : 1;
        }
    }

    public void Layout()
    {
        var e = Element;
        var columns = Columns;
        var count = 0;
        for (var i = 0; i < Owner.ChildCount; i++)
            if (Owner.GetChild(i) is { ActiveSelf: true } child && child.GetComponent<UiElement>() != null) count++;
        if (FitHeight)
        {
            var rows = (count + columns - 1) / columns;
            var height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(rows - 1, 0) * Spacing.Y;
            e.Size = new Vector2(e.Size.X, height);
        }
        var index = 0;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<UiElement>() is not { } cell) continue;
            var column = index % columns;
            var row = index / columns;
            cell.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            cell.SizeDelta = CellSize;
            var left = Padding.Left + column * (CellSize.X + Spacing.X);
            var top = Padding.Top + row * (CellSize.Y + Spacing.Y);
            cell.AnchoredPosition = new Vector2(left + cell.Pivot.X * CellSize.X, -(top + (1f - cell.Pivot.Y) * CellSize.Y));
            index++;
        }
    }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);
}
