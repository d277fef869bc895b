/*
 * Checks who gets a pointer and what a button reports for it. Watch journals the press, release
 * and click of a button in order, and tests compare that journal after gestures injected through
 * the fixture. A button at anchored position zero is centred on (960, 540), the spot many tests
 * use. What lies on top takes the pointer: later siblings over earlier ones, and canvases by their
 * sort order.
 */
using System.Numerics;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiPointerTests
{
    /// <summary>
    /// The journal keeps growing for the whole test, so a later assertion also covers what earlier
    /// gestures left in it.
    /// </summary>
    private static List<string> Watch(UiButton b)
    {
        var journal = new List<string>();
        b.OnPress.AddListener(() => journal.Add("press"));
        b.OnRelease.AddListener(() => journal.Add("release"));
        b.OnClick.AddListener(() => journal.Add("click"));
        return journal;
    }

    [Fact]
    public void A_click_presses_releases_then_clicks_once()
    {
        var ui = new UiFixture();
        var journal = Watch(ui.Button("Play", Vector2.Zero));
        ui.Click(new Vector2(960f, 540f));
        Assert.Equal(new[] { "press", "release", "click" }, journal);
    }

    [Fact]
    public void A_button_behind_a_shown_panel_gets_no_click()
    {
        var ui = new UiFixture();
        var journal = Watch(ui.Button("Shop", Vector2.Zero));
        var panel = UiFactory.Image(ui.Root, "Quit window", new Vector2(800f, 600f), Color.Clear); // even a clear backdrop blocks

        ui.Click(new Vector2(960f, 540f));
        Assert.Empty(journal);

        // Once hidden, the panel no longer takes the pointer, and the same spot reaches the
        // button; the first click has left nothing behind in the journal.
        panel.Owner.SetActive(false);
        ui.Click(new Vector2(960f, 540f));
        Assert.Equal(new[] { "press", "release", "click" }, journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click()
    {
        var ui = new UiFixture();
        var below = Watch(ui.Button("Below", Vector2.Zero));
        var shop = ui.Button("Shop", Vector2.Zero);
        var journal = Watch(shop);
        // Shop lies exactly over Below. Disabled, it reports nothing itself but still takes the
        // pointer, so the click does not fall through.
        shop.Interactable = false;

        ui.Click(new Vector2(960f, 540f));
        Assert.Empty(journal);
        Assert.Empty(below);
        Assert.Equal(UiSelectable.DisabledTint, shop.StateTint);
    }

    [Fact]
    public void Listeners_can_be_replaced_all_at_once()
    {
        var ui = new UiFixture();
        var b = ui.Button("Drop", Vector2.Zero);
        var calls = new List<string>();
        b.OnClick.AddListener(() => calls.Add("old"));
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(() => calls.Add("new"));
        ui.Click(b);
        Assert.Equal(new[] { "new" }, calls);
    }

    [Fact]
    public void Releasing_off_the_button_releases_it_without_a_click()
    {
        var ui = new UiFixture();
        var journal = Watch(ui.Button("Arrow", Vector2.Zero));
        ui.Down(new Vector2(960f, 540f));
        // The button reaches from 860 to 1060 across, so the pointer is far outside it. Its
        // release is still reported, which lets a listener that acts on press stop again.
        ui.DragTo(new Vector2(1500f, 900f));
        ui.Up(new Vector2(1500f, 900f));
        Assert.Equal(new[] { "press", "release" }, journal);
    }

    [Fact]
    public void A_held_button_that_is_hidden_is_released_at_once()
    {
        var ui = new UiFixture();
        var b = ui.Button("Next map", Vector2.Zero);
        var journal = Watch(b);
        ui.Down(new Vector2(960f, 540f));
        Assert.True(b.IsPressed);

        // The release comes from hiding the button, before any pointer event. The pointer is let
        // go of then, so the later Up adds nothing.
        b.Owner.SetActive(false);
        Assert.Equal(new[] { "press", "release" }, journal);
        ui.Up(new Vector2(960f, 540f));
        Assert.Equal(new[] { "press", "release" }, journal);
    }

    [Fact]
    public void Several_pointers_are_followed_at_once()
    {
        var ui = new UiFixture();
        // The probes' centres lie 600 either side of the middle, at x = 360 and 1560; the pause
        // button, 400 up, is at y = 140.
        var left = UiFactory.Image(ui.Root, "Left stick", new Vector2(300f, 300f), Color.Gray).Owner.AddComponent(new StickProbe());
        left.Element.AnchoredPosition = new Vector2(-600f, 0f);
        var right = UiFactory.Image(ui.Root, "Right stick", new Vector2(300f, 300f), Color.Gray).Owner.AddComponent(new StickProbe());
        right.Element.AnchoredPosition = new Vector2(600f, 0f);
        var pause = Watch(ui.Button("Pause", new Vector2(0f, 400f)));

        ui.Down(new Vector2(360f, 540f), pointer: 0);
        ui.Down(new Vector2(1560f, 540f), pointer: 1);
        ui.DragTo(new Vector2(400f, 500f), pointer: 0);
        // A whole click by a third pointer while the other two are held: it must neither end nor
        // move their gestures.
        ui.Click(new Vector2(960f, 140f), pointer: 2);
        ui.DragTo(new Vector2(1500f, 560f), pointer: 1);
        ui.DragTo(new Vector2(900f, 540f), pointer: 0); // a stick keeps its pointer wherever it goes
        ui.Up(new Vector2(900f, 540f), pointer: 0);
        ui.Up(new Vector2(1500f, 560f), pointer: 1);

        // Screen y runs down and local y up: from (360, 540) to (400, 500) is 40,40. At (900, 540)
        // the pointer is 540 right of the stick's centre, far outside its 300-wide image.
        Assert.Equal(new[] { "down 0 0,0", "drag 0 40,40", "drag 0 540,0", "up 0 540,0" }, left.Journal);
        // From (1560, 540) to (1500, 560) is 60 left and 20 down, hence -60,-20.
        Assert.Equal(new[] { "down 1 0,0", "drag 1 -60,-20", "up 1 -60,-20" }, right.Journal);
        Assert.Equal(new[] { "press", "release", "click" }, pause);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_hit_first()
    {
        var ui = new UiFixture();
        var hud = UiFactory.Canvas(ui.World, "Pause canvas", sortOrder: 10);
        var resume = Watch(ui.Button("Resume", Vector2.Zero, parent: hud.Owner));
        var below = Watch(ui.Button("Below", Vector2.Zero));

        ui.Click(new Vector2(960f, 540f));
        // Counts the clicks alone; the journal also holds the press and the release.
        Assert.Single(resume, "click");
        Assert.Empty(below);

        // The order is read anew for the next pointer, so the main canvas now lies above this one.
        hud.SortOrder = -1;
        ui.Click(new Vector2(960f, 540f));
        Assert.Single(below, "click");
    }

    [Fact]
    public void Dragging_a_scroll_view_from_a_button_scrolls_and_does_not_click()
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollGrid(ui.Root, "Grid", new Vector2(400f, 300f), new Vector2(100f, 100f), Vector2.Zero);
        var cells = Enumerable.Range(0, 20).Select(i => UiFactory.Button(view.Content!.Owner, $"Cell {i}", Vector2.Zero, $"{i}")).ToList();
        // Puts the cells in place now; without it the centre taken below would not be that of the
        // laid-out cell.
        ui.Ui.Layout();
        var journal = Watch(cells[5]);
        var start = ui.Center(cells[5]);

        ui.Drag(start, start - new Vector2(0f, 100f)); // finger up: the content follows it up
        // The button was pressed first, then the scroll view took the pointer over: the button is
        // released, without a click.
        Assert.Equal(new[] { "press", "release" }, journal);
        Assert.Equal(100f, view.Content!.AnchoredPosition.Y, 3);

        // The content has moved up by 100, exactly one row, so cell 9 is now where cell 5 was when
        // the drag began. Cell 5 must not hear of this click.
        ui.Click(ui.Center(cells[9]));
        Assert.Equal(new[] { "press", "release" }, journal);
    }

    [Fact]
    public void A_popup_scaled_to_nothing_catches_no_pointer_until_it_is_scaled_in()
    {
        var ui = new UiFixture();
        var behind = Watch(ui.Button("Behind", Vector2.Zero));
        var popup = UiFactory.Panel(ui.Root, "Popup", new Vector2(800f, 500f));
        // At scale zero the popup covers no point of the screen, so the pointer goes past it to
        // the button.
        popup.Transform.LocalScale = Vector3.Zero;

        ui.Click(new Vector2(960f, 540f));
        Assert.Single(behind, "click");

        ui.World.Tweens.Scale(popup.Owner, Vector3.One, 0.62f).SetEase(Ease.OutCubic);
        // Longer than the tween's 0.62 seconds, so the popup is at full size. The button's count
        // then stays at one because the popup takes the second click.
        ui.Run.RunSeconds(0.7);
        ui.Click(new Vector2(960f, 540f));
        Assert.Single(behind, "click");
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_interface_goes_on()
    {
        var world = new GameWorld(1);
        // The error is expected here, so it is kept off the console; it still goes into the log
        // that is checked below.
        world.Log.WriteToConsole = false;
        var ui = new UiFixture(world);
        var b = ui.Button("Broken", Vector2.Zero);
        var clicks = 0;
        b.OnClick.AddListener(() =>
        {
            // Counted before the throw, so the total of 2 shows that the listener was called again
            // after its first failure.
            clicks++;
            throw new InvalidOperationException("listener failed");
        });
        ui.Click(b);
        ui.Click(b);
        Assert.Equal(2, clicks);
        Assert.True(world.Log.Contains(LogLevel.Error, "listener failed"));
    }

    [Fact]
    public void A_lost_release_is_cancelled_when_the_pointer_goes_down_again()
    {
        var ui = new UiFixture();
        var journal = Watch(ui.Button("Play", Vector2.Zero));
        ui.Down(new Vector2(960f, 540f));
        // The same pointer goes down twice with no Up between. The first press is ended by a
        // release without a click, and then the second runs its full course.
        ui.Down(new Vector2(960f, 540f));
        ui.Up(new Vector2(960f, 540f));
        Assert.Equal(new[] { "press", "release", "press", "release", "click" }, journal);
    }
}
