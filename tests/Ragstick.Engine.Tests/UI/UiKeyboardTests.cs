/*
 * Checks that the interface can be worked by keys alone: Tab order, arrows, Enter, Escape, sliders
 * and drop-downs. Keys go in through the fixture and act at once, so each assertion follows its
 * key directly. The focus held by the UiSystem is the state that links one key to the next, which
 * makes the order of the key presses part of each test.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiKeyboardTests
{
    [Fact]
    public void Tab_moves_the_focus_among_the_controls_a_pointer_could_reach()
    {
        var ui = new UiFixture();
        var play = ui.Button("Play", new Vector2(0f, 200f));
        var locked = ui.Button("Locked", new Vector2(0f, 100f));
        locked.Interactable = false;
        var covered = ui.Button("Covered", new Vector2(0f, -100f));
        // Added after the covered button and larger than it, so it lies on top and takes its
        // pointers; a clear colour does not change that.
        UiFactory.Image(ui.Root, "Decoration", new Vector2(300f, 100f), Color.Clear).Element.AnchoredPosition = new Vector2(0f, -100f);
        var shop = ui.Button("Shop", new Vector2(0f, -300f));

        ui.Key(Key.Tab);
        Assert.Same(play, ui.Ui.Focused);
        ui.Key(Key.Tab);
        Assert.Same(shop, ui.Ui.Focused);
        // Shop is the last control in reach, so Tab wraps round to the first, and Shift+Tab wraps
        // back again.
        ui.Key(Key.Tab);
        Assert.Same(play, ui.Ui.Focused);
        ui.Key(Key.Tab, shift: true);
        Assert.Same(shop, ui.Ui.Focused);
        Assert.NotSame(covered, ui.Ui.Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_the_ring_shows_until_the_next_pointer_press()
    {
        var ui = new UiFixture();
        var play = ui.Button("Play", Vector2.Zero);
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        var commands = new List<UiDrawCommand>();

        // With nothing focused yet, an arrow key picks the first control; Enter then has something
        // to press.
        ui.Key(Key.Down);
        ui.Key(Key.Enter);
        Assert.Equal(1, clicks);
        Assert.True(ui.Ui.FocusRingVisible);
        ui.Ui.BuildDrawList(commands);
        var ring = Assert.Single(commands, c => c.Kind == UiDrawKind.Outline);
        Assert.Equal(new Vector2(960f, 540f), ring.Center);
        Assert.True(ring.Size.X > 200f && ring.Size.Y > 80f);

        // An empty spot of the screen: the press there drops both the ring and the focus.
        ui.Click(new Vector2(50f, 50f));
        Assert.False(ui.Ui.FocusRingVisible);
        Assert.Null(ui.Ui.Focused);
        // The list is refilled, not added to, so the outline of the earlier call does not linger
        // in it.
        ui.Ui.BuildDrawList(commands);
        Assert.DoesNotContain(commands, c => c.Kind == UiDrawKind.Outline);
    }

    [Fact]
    public void Arrows_move_through_a_grid_and_scroll_the_focused_cell_into_view()
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollGrid(ui.Root, "Skins", new Vector2(400f, 300f), new Vector2(100f, 100f), Vector2.Zero);
        var cells = Enumerable.Range(0, 20).Select(i => UiFactory.Button(view.Content!.Owner, $"Skin {i}", Vector2.Zero, $"{i}")).ToList();
        // The grid places its cells during the frame; arrows need those positions to find a
        // neighbour.
        ui.Run.RunFrames(1);

        ui.Ui.SetFocus(cells[0]);
        ui.Key(Key.Right);
        Assert.Same(cells[1], ui.Ui.Focused);
        ui.Key(Key.Down);
        ui.Key(Key.Down);
        Assert.Same(cells[9], ui.Ui.Focused);
        // Cell 9 is in row 2, which ends at 300, exactly the height of the view, so nothing has to
        // scroll yet. The content is 500 high, which leaves 200 to scroll.
        Assert.Equal(1f, view.VerticalNormalizedPosition);
        ui.Key(Key.Down); // row 3 lies below the view: the content scrolls up by one row
        Assert.Same(cells[13], ui.Ui.Focused);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 4);
        ui.Key(Key.Down);
        ui.Key(Key.Down); // nothing below the last row
        Assert.Same(cells[17], ui.Ui.Focused);
        // Row 4 ends at 500: all 200 units are scrolled, and the position runs from 1 at the top
        // to 0 at the bottom.
        Assert.Equal(0f, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Arrows_along_a_focused_slider_change_its_value()
    {
        var ui = new UiFixture();
        var slider = UiFactory.Slider(ui.Root, "Music", new Vector2(500f, 40f), value: 0.5f);
        var button = ui.Button("Back", new Vector2(0f, -200f));
        ui.Ui.SetFocus(slider);
        ui.Key(Key.Right);
        ui.Key(Key.Right);
        ui.Key(Key.Left);
        // Two steps up and one down leave one step of 0.1 above 0.5. Down runs across the slider,
        // so it moves the focus instead of the value.
        Assert.Equal(0.6f, slider.Value, 4);
        ui.Key(Key.Down);
        Assert.Same(button, ui.Ui.Focused);
    }

    [Fact]
    public void Drop_down_can_be_used_with_the_keyboard()
    {
        var ui = new UiFixture();
        var list = UiFactory.Dropdown(ui.Root, "Mode", new Vector2(400f, 80f), ["Classic", "Survival", "Boss"]);
        var changes = 0;
        list.OnValueChanged.AddListener(_ => changes++);
        ui.Key(Key.Tab);
        Assert.Same(list, ui.Ui.Focused);

        ui.Key(Key.Enter);
        Assert.True(list.IsExpanded);
        // The open list starts at the chosen entry, 0, so two steps reach entry 2. Enter takes it,
        // closes the list and hands the focus back to the drop-down.
        ui.Key(Key.Down);
        ui.Key(Key.Down);
        ui.Key(Key.Enter);
        Assert.Equal(2, list.Value);
        Assert.Same(list, ui.Ui.Focused);

        ui.Key(Key.Enter);
        // Escape drops the step made with Up: the value stays 2 and no second change is reported.
        ui.Key(Key.Up);
        ui.Key(Key.Escape);
        Assert.False(list.IsExpanded);
        Assert.Equal(2, list.Value);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Escape_runs_the_back_action_of_the_top_most_shown_panel()
    {
        var ui = new UiFixture();
        var calls = new List<string>();
        ui.Root.AddComponent(new UiBackAction()).OnBack.AddListener(() => calls.Add("menu"));
        var popup = UiFactory.Panel(ui.Root, "Settings", new Vector2(800f, 600f));
        popup.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(() =>
        {
            calls.Add("settings");
            // Hiding the popup is what lets the second Escape reach the menu; while it is shown,
            // the popup's action comes first.
            popup.Owner.SetActive(false);
        });

        ui.Key(Key.Escape);
        ui.Key(Key.Escape);
        Assert.Equal(new[] { "settings", "menu" }, calls);
    }
}
