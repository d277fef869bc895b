/*
 * Checks the scroll view and the grid inside it: where cells go, how far the content scrolls, and
 * what is reported. Shop builds the common scene and runs one frame so that the grid is laid out
 * before a test looks at it. With 20 cells the content is 500 high in a view of 300, which leaves
 * 200 to scroll; the normalised position is 1 at the top and 0 at the bottom. On screen the view
 * runs from y = 390 to 690.
 */
using System.Numerics;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiScrollGridTests
{
    /// <summary>A 400 x 300 scroll view over a grid of 100-unit cells, four to a row: 20 cells make 5 rows (500 high).</summary>
    private static (UiFixture Ui, UiScrollView View, UiGridLayout Grid, List<UiButton> Cells) Shop(int cells = 20)
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollGrid(ui.Root, "Weapons", new Vector2(400f, 300f), new Vector2(100f, 100f), Vector2.Zero);
        var grid = view.Content!.Owner.GetComponent<UiGridLayout>()!;
        var list = Enumerable.Range(0, cells).Select(i => UiFactory.Button(grid.Owner, $"Weapon {i}", Vector2.Zero, $"{i}")).ToList();
        ui.Run.RunFrames(1);
        return (ui, view, grid, list);
    }

    /// <summary>
    /// Measured from the content's own corner, so scrolling does not change the result. World y is
    /// up, so lower rows come out negative: cell 5, in row 1 and column 1, is at (100, -100).
    /// </summary>
    private static Vector2 TopLeftInContent(UiFixture ui, UiButton cell, UiScrollView view)
    {
        var contentTopLeft = view.Content!.WorldCorners.TopLeft;
        return cell.Element.WorldCorners.TopLeft - contentTopLeft;
    }

    [Fact]
    public void Grid_lays_children_out_in_sibling_order()
    {
        var (ui, view, grid, cells) = Shop();
        Assert.Equal(new Vector2(0f, 0f), TopLeftInContent(ui, cells[0], view));
        Assert.Equal(new Vector2(300f, 0f), TopLeftInContent(ui, cells[3], view));
        Assert.Equal(new Vector2(100f, -100f), TopLeftInContent(ui, cells[5], view));
        Assert.Equal(500f, view.Content!.Size.Y);

        cells[19].Owner.SiblingIndex = 0; // the way a grid order controller moves an entry
        cells[2].Owner.SetActive(false);
        // Applies the new order without a frame. The hidden cell takes no place, so the row reads
        // 19, 0, 1, 3.
        grid.Element.ForceLayout();
        Assert.Equal(new Vector2(0f, 0f), TopLeftInContent(ui, cells[19], view));
        Assert.Equal(new Vector2(100f, 0f), TopLeftInContent(ui, cells[0], view));
        Assert.Equal(new Vector2(200f, 0f), TopLeftInContent(ui, cells[1], view));
        Assert.Equal(new Vector2(300f, 0f), TopLeftInContent(ui, cells[3], view));
    }

    [Fact]
    public void Grid_padding_spacing_and_column_count_shape_the_cells()
    {
        var (ui, view, grid, cells) = Shop(cells: 5);
        // Left, right, top and bottom. The negative top lifts the first row 20 above the content's
        // edge.
        grid.Padding = new UiPadding(10f, 0f, -20f, 30f);
        grid.Spacing = new Vector2(5f, 8f);
        grid.ColumnCount = 2;
        grid.Layout();
        Assert.Equal(new Vector2(10f, 20f), TopLeftInContent(ui, cells[0], view));
        Assert.Equal(new Vector2(115f, 20f), TopLeftInContent(ui, cells[1], view));
        // With two columns, cell 4 opens row 2: 20 - 2 * (100 + 8) = -196. Its neighbour in the
        // first row is at 10 + 100 + 5 = 115.
        Assert.Equal(new Vector2(10f, -196f), TopLeftInContent(ui, cells[4], view));
        // Five cells in two columns make three rows with two gaps between them; both paddings are
        // added as signed numbers.
        Assert.Equal(-20f + 3 * 100f + 2 * 8f + 30f, view.Content!.Size.Y);
    }

    [Fact]
    public void Scroll_view_reports_its_normalised_position()
    {
        var (ui, view, _, _) = Shop();
        var reported = new List<float>();
        view.OnValueChanged.AddListener(p => reported.Add(MathF.Round(p.Y, 3)));
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 4);
        Assert.Equal(100f, view.Content!.AnchoredPosition.Y, 3);
        ui.Run.RunFrames(3);
        // Three frames, one report: a position that stays the same is not reported again.
        Assert.Equal(new[] { 0.5f }, reported);

        ui.Drag(new Vector2(960f, 540f), new Vector2(960f, 490f)); // 50 up: 150 of 200 scrolled
        ui.Run.RunFrames(1);
        // 100 and 50 make 150 of 200 scrolled, and 1 - 150 / 200 = 0.25.
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 4);

        ui.Drag(new Vector2(960f, 540f), new Vector2(960f, 100f)); // far past the end: held at the bottom
        ui.Run.RunFrames(1);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
        Assert.Equal(new[] { 0.5f, 0.25f, 0f }, reported);

        ui.Ui.InjectScroll(new Vector2(960f, 540f), 1f); // a wheel notch away from the user scrolls up 60
        // From the bottom, 200 - 60 = 140 is still scrolled, and 1 - 140 / 200 = 0.3.
        Assert.Equal(0.3f, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_that_fits_stays_at_the_top()
    {
        var (ui, view, _, _) = Shop(cells: 4);
        // One row of 100 in a view of 300 leaves nothing to scroll, so neither this nor the drag
        // moves the content, and the position reads 1.
        view.VerticalNormalizedPosition = 0f;
        ui.Drag(new Vector2(960f, 540f), new Vector2(960f, 400f));
        Assert.Equal(1f, view.VerticalNormalizedPosition);
        Assert.Equal(view.Viewport!.WorldCorners.TopLeft, view.Content!.WorldCorners.TopLeft);
    }

    [Fact]
    public void Content_shrunk_below_the_view_is_brought_back_in_bounds()
    {
        var (ui, view, _, cells) = Shop();
        view.VerticalNormalizedPosition = 0f;
        foreach (var c in cells.Skip(16)) c.Owner.SetActive(false); // 4 rows left: 100 to scroll
        // The content shrinks from 500 to 400 while 200 is scrolled, but only 100 is allowed now.
        // The frame lays out the rows and pulls the content back until its bottom meets the
        // view's.
        ui.Run.RunFrames(1);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 4);
        Assert.Equal(view.Viewport!.WorldCorners.BottomLeft.Y, view.Content!.WorldCorners.BottomLeft.Y, 3);
    }

    [Fact]
    public void Scrolled_out_cells_are_clipped_and_do_not_catch_pointers()
    {
        var (ui, view, _, cells) = Shop();
        var below = ui.Button("Below the grid", new Vector2(0f, -200f));
        var belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        var hidden = 0;
        cells[17].OnClick.AddListener(() => hidden++); // row 4, under the view's bottom edge

        // The centre of the button below, 200 under the middle of the screen and 50 under the
        // view's bottom edge at 690.
        ui.Click(new Vector2(960f, 740f));
        Assert.Equal(0, hidden);
        Assert.Equal(1, belowClicks);
    }
}
