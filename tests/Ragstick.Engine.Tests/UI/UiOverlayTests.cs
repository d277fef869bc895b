/*
 * Follows the interface through the world rather than through direct injection: input handed to
 * World.Input takes effect when a frame runs, and drawing ends as commands on a ScreenCanvas. The
 * overlay is in screen pixels with y down, so reference units are scaled by the canvas and
 * flipped. Clipping happens on the way: sprites are cut at the viewport, while a partly hidden
 * label is left out whole.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

/// <summary>The interface as the running game sees it: fed by the world's input, drawn on the world's overlay.</summary>
public class UiOverlayTests
{
    /// <summary>
    /// Draws straight into a fresh canvas, so each call returns the commands of the present state
    /// alone and needs no frame.
    /// </summary>
    private static ScreenCanvas Overlay(UiFixture ui)
    {
        var canvas = new ScreenCanvas();
        ((IScreenDrawer)ui.Ui).DrawScreen(canvas);
        return canvas;
    }

    [Fact]
    public void Pointers_from_the_input_reach_the_interface_at_the_start_of_the_frame()
    {
        var ui = new UiFixture();
        var b = ui.Button("Play", Vector2.Zero);
        // Stands for "not clicked yet"; frame counts start at 0, so 0 could not be told from a
        // click in the first frame.
        var clickedInFrame = -1L;
        b.OnClick.AddListener(() => clickedInFrame = ui.World.Time.FrameCount);

        ui.World.Input.PointerDown(0, new Vector2(960f, 540f));
        ui.Run.RunFrames(1);
        ui.World.Input.PointerUp(0, new Vector2(965f, 540f));
        // The release is waiting in the input; the click comes only with the next frame, which is
        // number 1. The 5 pixels of movement still count as a click.
        Assert.Equal(-1L, clickedInFrame);
        ui.Run.RunFrames(1);
        Assert.Equal(1L, clickedInFrame);
    }

    [Fact]
    public void Keys_from_the_input_move_the_focus_unless_navigation_is_off()
    {
        var ui = new UiFixture();
        var b = ui.Button("Play", Vector2.Zero);
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        // One frame with the key held and one with it up, so that a later press of a key is seen
        // as a new one.
        void Press(Key key)
        {
            ui.World.Input.SetKey(key, true);
            ui.Run.RunFrames(1);
            ui.World.Input.SetKey(key, false);
            ui.Run.RunFrames(1);
        }

        ui.Ui.KeyboardNavigation = false;
        // The key still reaches the input, but with navigation off it gives no control the focus.
        Press(Key.Tab);
        Assert.Null(ui.Ui.Focused);

        ui.Ui.KeyboardNavigation = true;
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.Same(b, ui.Ui.Focused);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_interface_is_drawn_on_the_overlay_in_screen_pixels()
    {
        var ui = new UiFixture();
        ui.Screen(1280f, 720f);
        var b = ui.Button("Play", new Vector2(0f, 300f));
        var label = b.GetComponentInChildren<UiText>()!;
        // At the top left, the label's text starts at the button's own corner, so the two
        // positions can be compared below.
        label.Alignment = UiTextAlign.TopLeft;

        var commands = Overlay(ui).Commands.ToArray();
        Assert.Equal(2, commands.Length);
        var back = commands[0];
        Assert.Equal(ScreenCommandKind.Sprite, back.Kind);
        // The scale is 720 / 1080 = 2/3. The button's centre is 300 units above the middle, at 360
        // - 200 = 160 pixels, and its 200 x 80 becomes 400/3 x 160/3; half of each is taken off to
        // reach the top-left corner.
        Assert.Equal(Round(new ScreenRect(640f - 200f / 3f, 160f - 80f / 3f, 400f / 3f, 160f / 3f)), Round(back.Rect));
        var text = commands[1];
        Assert.Equal("Play", text.Text);
        Assert.Equal(TextAlignment.Left, text.Alignment);
        Assert.Equal(Round(back.Rect.Position), Round(text.Rect.Position));
        Assert.Equal(24f, text.FontSize, 3);

        ui.Run.RunFrames(1);
        // The same drawing also happens by itself when a frame runs, and arrives at the backend
        // marked as on screen.
        Assert.Contains(ui.Backend.LastFrame, r => r.OnScreen && r.Name == "Play");
    }

    [Fact]
    public void Scroll_content_is_cut_at_the_viewport_and_half_hidden_labels_are_left_out()
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollView(ui.Root, "list", new Vector2(400f, 300f));
        var entry = UiFactory.Image(view.Content!.Owner, "entry", new Vector2(400f, 100f), Color.Red);
        entry.Element.AnchoredPosition = new Vector2(0f, 150f); // half above the viewport's top (390 on screen)
        UiFactory.Text(entry.Owner, "label", "Sword", new Vector2(400f, 100f));
        UiFactory.Text(view.Content.Owner, "shown", "Bow", new Vector2(400f, 100f));

        var commands = Overlay(ui).Commands.ToArray();
        var cut = Assert.Single(commands, c => c.Color == Color.Red);
        // The view spans 760 to 1160 across and starts at 390. The entry reaches from 340 to 440,
        // so its upper 50 pixels go and the lower 50 stay.
        Assert.Equal(new ScreenRect(760f, 390f, 400f, 50f), cut.Rect);
        Assert.DoesNotContain(commands, c => c.Text == "Sword");
        Assert.Contains(commands, c => c.Text == "Bow");
    }

    [Fact]
    public void The_focus_ring_is_drawn_as_four_bars_around_the_control()
    {
        var ui = new UiFixture();
        ui.Button("Play", Vector2.Zero);
        ui.Key(Key.Tab);
        var bars = Overlay(ui).Commands.ToArray().Where(c => c.Color == UiTheme.FocusRing).ToArray();
        Assert.Equal(4, bars.Length);
        // Half the button's width of 200, then the gap, then the bar itself; the ring must reach
        // equally far on both sides of the centre at 960.
        var outer = 100f + UiTheme.FocusRingGap + UiTheme.FocusRingThickness;
        Assert.Equal(960f - outer, bars.Min(c => c.Rect.X));
        Assert.Equal(960f + outer, bars.Max(c => c.Rect.X + c.Rect.Width));
    }

    [Fact]
    public void The_focus_ring_of_a_grid_cell_is_clipped_with_the_cell()
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollGrid(ui.Root, "Grid", new Vector2(400f, 300f), new Vector2(100f, 100f), Vector2.Zero);
        var cells = Enumerable.Range(0, 20).Select(i => UiFactory.Button(view.Content!.Owner, $"Cell {i}", Vector2.Zero, $"{i}")).ToList();
        ui.Run.RunFrames(1);
        ui.Ui.SetFocus(cells[1]);
        // Cell 2 is in the first row, flush with the view's top, and lies clear of its left and
        // right edges. The ring's gap therefore puts just the top bar outside the view.
        ui.Key(Key.Right);
        Assert.Same(cells[2], ui.Ui.Focused);
        var viewTop = 390f;
        // The side bars begin above the cell as well, so they must be cut to start at the view's
        // top.
        Assert.True(Overlay(ui).Commands.ToArray().Where(c => c.Color == UiTheme.FocusRing).All(c => c.Rect.Y >= viewTop));
        Assert.Equal(3, Overlay(ui).Commands.ToArray().Count(c => c.Color == UiTheme.FocusRing)); // the top bar lies above the view

        view.VerticalNormalizedPosition = 0f; // the first row leaves the view
        // All 200 units are scrolled and the row is only 100 high, so the cell and its ring are
        // both well above the view.
        Assert.DoesNotContain(Overlay(ui).Commands.ToArray(), c => c.Color == UiTheme.FocusRing);
    }

    private static ScreenRect Round(ScreenRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
