/*
 * Pins down the layout arithmetic: anchors, pivots, sizes, canvas scaling, and the conversion
 * between screen, world and element space. World corners are in screen pixels with the origin at
 * the bottom left and y up; anchored positions and sizes stay in reference units, whatever the
 * canvas scale. Tests build elements with the factory, change one input and compare corners or
 * sizes, rounding where scaling or fractions leave float noise.
 */
using System.Numerics;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiLayoutTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -50f, -50f, 100f, 100f, 1770f, 930f, 1870f, 1030f)] // top-right corner
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 110f, 70f)]        // bottom-left
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 1060f, 590f)] // centred
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -100f, 50f, 50f, 1870f, 1030f)]  // stretched with a margin
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 0f, -32.7f, 100f, 40f, 910f, 1007.3f, 1010f, 1047.3f)] // top centre
    public void Element_sits_where_anchors_pivot_and_anchored_position_put_it(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float left, float bottom, float right, float top)
    {
        var ui = new UiFixture();
        // The size is kept as an offset to the span of the anchors. In the stretched row the span
        // is 1920 x 1080, so -100 gives a width of 1820, from 50 to 1870.
        var e = UiFactory.Element(ui.Root, "e", new Vector2(w, h));
        e.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        e.Pivot = new Vector2(pivotX, pivotY);
        e.AnchoredPosition = new Vector2(x, y);

        var c = e.WorldCorners;
        // In the top-right row the anchor is at (1920, 1080) and the pivot 50 inside it, at (1870,
        // 1030). The pivot is the element's own top-right corner, so the bottom left is 100
        // further in, at (1770, 930).
        Assert.Equal(new Vector2(left, bottom), Round(c.BottomLeft));
        Assert.Equal(new Vector2(right, top), Round(c.TopRight));
        Assert.Equal(new Vector2(x, y), Round(e.AnchoredPosition));
    }

    [Theory]
    [InlineData(1920f, 1080f, 1f, 1870f, 1030f)]
    [InlineData(3840f, 2160f, 2f, 3740f, 2060f)]
    [InlineData(2560f, 1080f, 1f, 2510f, 1030f)] // wider screen, same height: the corner element stays at the corner
    [InlineData(1280f, 720f, 0.6666667f, 1246.667f, 686.667f)]
    public void Canvas_scales_by_the_screen_height_and_keeps_edge_elements_at_their_edges(float w, float h, float scale, float right, float top)
    {
        var ui = new UiFixture();
        var e = UiFactory.Element(ui.Root, "corner", new Vector2(100f, 100f));
        e.SetAnchors(Vector2.One, Vector2.One);
        e.Pivot = Vector2.One;
        e.AnchoredPosition = new Vector2(-50f, -50f);

        ui.Screen(w, h);
        // The scale is the height over 1080: 720 gives 2/3, and the 50-unit margin shrinks to
        // 33.333 pixels, so the right edge is at 1280 - 33.333 = 1246.667.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(right, top), Round(e.WorldCorners.TopRight, 3));
        // The margin is still 50 in reference units; only its size in pixels has changed.
        Assert.Equal(new Vector2(-50f, -50f), Round(e.AnchoredPosition));
    }

    // screen → scale, and the reference units the screen then shows across and up
    [Theory]
    [InlineData(1280f, 720f, 0.6666667f, 1920f, 1080f)]
    [InlineData(960f, 720f, 0.5f, 1920f, 1440f)] // 4:3: the whole reference width shows, with more height
    [InlineData(1680f, 720f, 0.6666667f, 2520f, 1080f)] // 21:9: the whole reference height shows, with more width
    [InlineData(1920f, 1440f, 1f, 1920f, 1440f)]
    public void A_canvas_that_fits_whole_always_shows_the_whole_reference_rectangle(float w, float h, float scale, float across, float up)
    {
        var ui = new UiFixture();
        ui.Canvas.FitWhole = true;

        ui.Screen(w, h);

        // The smaller of width / 1920 and height / 1080 wins. For 960 x 720 these are 0.5 and
        // 0.667, so the scale is 0.5, and the screen shows 960 / 0.5 = 1920 across and 720 / 0.5 =
        // 1440 up.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(across, ui.Canvas.Element.SizeDelta.X, 2);
        Assert.Equal(up, ui.Canvas.Element.SizeDelta.Y, 2);
    }

    [Fact]
    public void Children_keep_their_anchored_positions_when_the_parent_is_resized()
    {
        var ui = new UiFixture();
        var panel = UiFactory.Element(ui.Root, "panel", new Vector2(400f, 300f));
        var badge = UiFactory.Element(panel.Owner, "badge", new Vector2(50f, 50f));
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.Pivot = Vector2.One;
        badge.AnchoredPosition = new Vector2(-10f, -10f);
        var fill = UiFactory.Element(panel.Owner, "fill", Vector2.Zero);
        // Stretched with a size of zero, so it matches the panel exactly. The inner element hangs
        // on it rather than on the panel, which takes the resize through two levels.
        fill.Stretch();
        var inner = UiFactory.Element(fill.Owner, "inner", new Vector2(20f, 20f));
        inner.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        inner.Pivot = new Vector2(1f, 0f);
        inner.AnchoredPosition = Vector2.Zero;

        // No frame runs between the resize and the checks: the corners of the descendants are
        // already right when read.
        panel.Size = new Vector2(600f, 500f);
        Assert.Equal(panel.WorldCorners.TopRight - new Vector2(10f, 10f), badge.WorldCorners.TopRight);
        Assert.Equal(new Vector2(600f, 500f), fill.Size);
        Assert.Equal(panel.WorldCorners.BottomRight, inner.WorldCorners.BottomRight);

        panel.Pivot = Vector2.Zero; // the panel moves; its children go with it
        Assert.Equal(panel.WorldCorners.TopRight - new Vector2(10f, 10f), badge.WorldCorners.TopRight);
        Assert.Equal(panel.WorldCorners.BottomRight, inner.WorldCorners.BottomRight);
    }

    [Fact]
    public void Size_is_read_and_written_through_the_anchors()
    {
        var ui = new UiFixture();
        var bar = UiFactory.Element(ui.Root, "bar", Vector2.Zero);
        bar.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.Size = new Vector2(1000f, 80f);
        // The anchors span the screen's 1920 across and nothing up, so the offset is 1000 - 1920 =
        // -920 in width and the full 80 in height.
        Assert.Equal(new Vector2(-920f, 80f), bar.SizeDelta);
        Assert.Equal(new Vector2(1000f, 80f), bar.Size);
        // The rectangle is measured from the pivot, here the centre, hence -500 and -40 as its
        // lower left.
        Assert.Equal(new UiRect(-500f, -40f, 1000f, 80f), bar.Rect);
    }

    [Fact]
    public void Screen_points_convert_into_an_element_through_its_scale_and_rotation()
    {
        var ui = new UiFixture();
        var holder = UiFactory.Element(ui.Root, "holder", new Vector2(10f, 10f));
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var e = UiFactory.Element(holder.Owner, "e", new Vector2(200f, 100f));

        // The screen centre is (960, 540) with y down; 100 px right and 50 px up is (50, 25) inside the doubled element.
        Assert.True(e.ScreenPointToLocal(new Vector2(1060f, 490f), out var local));
        Assert.Equal(new Vector2(50f, 25f), Round(local));
        // 190 pixels right is 95 units inside the doubled element, within its half width of 100;
        // 210 pixels is 105 and falls outside.
        Assert.True(e.ContainsScreenPoint(new Vector2(1150f, 540f)));
        Assert.False(e.ContainsScreenPoint(new Vector2(1170f, 540f)));

        e.Transform.LocalRotation = 90f;
        Assert.True(e.ScreenPointToLocal(new Vector2(1060f, 540f), out local));
        // The point is 100 pixels right of the centre. Undoing the quarter turn makes that (0,
        // -100), and undoing the scale of 2 makes it (0, -50).
        Assert.Equal(new Vector2(0f, -50f), Round(local));

        // A scale of zero cannot be undone, so there is no local point to give, and the call says
        // so by returning false.
        holder.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        Assert.False(e.ScreenPointToLocal(new Vector2(960f, 540f), out _));
    }

    [Fact]
    public void Stick_background_can_move_its_pivot_to_a_corner_without_moving_on_screen()
    {
        var ui = new UiFixture();
        var stick = UiFactory.Image(ui.Root, "stick", new Vector2(300f, 300f), Color.White).Element;
        stick.SetAnchors(Vector2.Zero, Vector2.Zero);
        stick.AnchoredPosition = new Vector2(250f, 250f);
        // Taken before anything changes: the image spans 100 to 400 both ways, so its bottom-right
        // corner is (400, 100).
        var before = stick.WorldCorners;

        stick.Pivot = new Vector2(1f, 0f);
        stick.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        // The new pivot and anchors keep the anchored position, which shifts the image on screen.
        // This puts the pivot back on the old corner, so it must come last.
        stick.Transform.Position = new Vector3(before.BottomRight, 0f);

        Assert.Equal(before, stick.WorldCorners);
        // Measured from the new anchor at (1920, 0), the corner at (400, 100) is 1520 to the left
        // and 100 up.
        Assert.Equal(new Vector2(400f - 1920f, 100f), Round(stick.AnchoredPosition));
    }

    [Fact]
    public void A_copied_template_keeps_its_layout_and_gets_events_of_its_own()
    {
        var ui = new UiFixture();
        // The template belongs to no world; only its copies are instantiated into one.
        var template = UiFactory.Canvas(null, "Menu template");
        var button = UiFactory.Button(template.Owner, "Play", new Vector2(200f, 80f), "Play");
        button.Element.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        button.Element.AnchoredPosition = new Vector2(150f, -100f);
        var templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);

        var first = ui.World.Instantiate(template.Owner).FindDescendant("Play")!.GetComponent<UiButton>()!;
        var second = ui.World.Instantiate(template.Owner).FindDescendant("Play")!.GetComponent<UiButton>()!;
        var firstOnly = 0;
        first.OnClick.AddListener(() => firstOnly++);

        // The anchor is the top left, (0, 1080), so 150 right and 100 down is (150, 980): the copy
        // kept the template's layout.
        Assert.Equal(new Vector2(150f, 980f), Round(second.Element.WorldCenter));
        ui.Click(second); // the second copy's canvas lies on top
        // The template's listener was copied along and ran once. The listener added to the first
        // copy reached neither the second copy nor the template, whose count is still 1.
        Assert.Equal(1, templateClicks);
        Assert.Equal(0, firstOnly);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// Vector2 compares exactly, so values that went through a scale or a fraction are rounded
    /// before they are compared.
    /// </summary>
    private static Vector2 Round(Vector2 v, int digits = 2) => new(MathF.Round(v.X, digits), MathF.Round(v.Y, digits));
}
