/*
 * Plays ClickScript's pointer, click, window, wheel and shot steps in a world without a window.
 * BeforeFrame carries out the script's step and RunFrame lets the world answer it; the window test
 * needs only BeforeFrame, as it changes the screen's width itself. Results are read from a
 * recording listener, button callbacks, the scroll view's position, and what the script asks of
 * its host through ResizeWindow and PendingShot.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop.Tests;

/// <summary>The click script's own pointer, pressed, dragged and let go as the mouse would be.</summary>
public class ClickScriptPointerTests
{
    /// <summary>
    /// Keeps the events in the order they arrive, so that phases, positions and pointer ids can be
    /// compared after the run.
    /// </summary>
    private sealed class Heard : IPointerListener
    {
        public readonly List<PointerEvent> Events = new();
        public void OnPointerEvent(in PointerEvent e) => Events.Add(e);
    }

    [Fact]
    public void A_pointer_is_pressed_dragged_and_let_go_one_step_a_frame()
    {
        var script = ClickScript.Parse("pointer down 100 200\npointer move 130 190\npointer move 160 180\npointer up", out var error);
        Assert.Null(error);
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        var heard = new Heard();
        world.Input.PointerListeners.Add(heard);

        var frames = 0;
        while (!script!.IsDone)
        {
            script.BeforeFrame(world, 0.02f);
            world.RunFrame(0.02);
            frames++;
        }
        // One frame past the script's end, so that a stray event after the release would spoil the
        // comparison below.
        world.RunFrame(0.02);

        Assert.Equal(4, frames);
        // A move while the pointer is down is heard as a drag. The up step has no coordinates of
        // its own and lets go where the last move ended, at (160, 180).
        Assert.Equal(
            [(PointerPhase.Down, new Vector2(100f, 200f)), (PointerPhase.Drag, new Vector2(130f, 190f)), (PointerPhase.Drag, new Vector2(160f, 180f)), (PointerPhase.Up, new Vector2(160f, 180f))],
            heard.Events.Select(e => (e.Phase, e.Position)));
        Assert.All(heard.Events, e => Assert.Equal(ClickScript.PointerId, e.PointerId));
    }

    [Fact]
    public void A_click_on_a_card_below_a_lists_visible_part_scrolls_the_list_to_it_and_taps_it()
    {
        var script = ClickScript.Parse("click Cards/Card 19\nwait 0.1", out var error);
        Assert.Null(error);
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        var canvas = UiFactory.Canvas(world, "Canvas");
        // Five rows of four 100-unit cards in a view 300 high: the last row starts out of sight.
        var view = UiFactory.ScrollGrid(canvas.Owner, "Cards", new Vector2(400f, 300f), new Vector2(100f, 100f), Vector2.Zero);
        var cards = Enumerable.Range(0, 20).Select(i => UiFactory.Button(view.Content!.Owner, $"Card {i}", Vector2.Zero, $"{i}")).ToList();
        var tapped = new List<int>();
        for (var i = 0; i < cards.Count; i++)
        {
            // A copy for each turn: the lambdas would all share the loop variable i, and a tap
            // would then record its final value, 20.
            var card = i;
            cards[i].OnClick.AddListener(() => tapped.Add(card));
        }
        world.RunFrame(0.02);

        // The limit of 100 frames keeps a click that never succeeds from hanging the test; the
        // assertion after the loop then shows the script's failure.
        for (var frame = 0; frame < 100 && !script!.IsDone; frame++)
        {
            script.BeforeFrame(world, 0.02f);
            world.RunFrame(0.02);
        }
        Assert.True(script!.IsDone, script.Failure);
        Assert.Equal([19], tapped);
        // The position is 1 at the top and falls as the list scrolls down. The last row lies 400
        // to 500 units down, so the 300-high view shows it whole only after scrolling 200.
        Assert.True(view.VerticalNormalizedPosition < 0.5f, $"the list stayed at {view.VerticalNormalizedPosition}");
    }

    /// <summary>
    /// Besides missing, extra and non-numeric values, the cases mark the limits: an x of 1280 is
    /// already outside, as is a y of -1, and a wheel step must turn by something other than 0.
    /// </summary>
    [Theory]
    [InlineData("pointer")]
    [InlineData("pointer down 10")]
    [InlineData("pointer down ten 10")]
    [InlineData("pointer move 1280 10")]
    [InlineData("pointer move 10 -1")]
    [InlineData("pointer move NaN 10")]
    [InlineData("pointer up 10 10")]
    [InlineData("pointer press 10 10")]
    [InlineData("window 100 100")]
    [InlineData("window 1280")]
    [InlineData("window 960 -720")]
    [InlineData("wheel 10 10")]
    [InlineData("wheel 10 10 0")]
    [InlineData("wheel 1280 10 1")]
    [InlineData("wheel 10 10 up")]
    [InlineData("shot")]
    public void A_malformed_pointer_step_is_refused(string line)
    {
        Assert.Null(ClickScript.Parse(line, out var error));
        Assert.Contains("line 1", error);
    }

    [Fact]
    public void A_window_step_asks_for_the_size_once_and_waits_until_the_screen_has_it()
    {
        var script = ClickScript.Parse("window 960 720", out _)!;
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        var screen = new NullRenderBackend();
        world.Graphics.Backend = screen;
        var asked = new List<(int, int)>();
        script.ResizeWindow = (w, h) => asked.Add((w, h));

        script.BeforeFrame(world, 0.02f);
        script.BeforeFrame(world, 0.02f);
        Assert.False(script.IsDone);
        // The step ends when the screen reports the new width, not when the request is made. Until
        // then a further BeforeFrame neither finishes the step nor asks again, so the list holds
        // one entry.
        screen.ScreenWidth = 960;
        script.BeforeFrame(world, 0.02f);
        Assert.True(script.IsDone);
        Assert.Equal([(960, 720)], asked);
    }

    [Fact]
    public void A_wheel_step_scrolls_the_scroll_view_under_its_point_and_a_shot_step_asks_the_host_for_a_picture()
    {
        var script = ClickScript.Parse("wheel 640 360 -2\nshot out.png", out var error)!;
        Assert.Null(error);
        Assert.Equal(["out.png"], script.ShotPaths);
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        world.Graphics.Backend = new NullRenderBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        var canvas = Ragstick.Engine.UI.UiFactory.Canvas(world, "Canvas", 0).Owner;
        var view = Ragstick.Engine.UI.UiFactory.ScrollGrid(canvas, "Grid", new Vector2(800f, 600f), new Vector2(100f, 100f), new Vector2(10f, 10f));
        // Sixty cells cover 600,000 square units against the view's 480,000, so the content
        // overflows whatever the gaps, and the wheel has something to scroll.
        for (var i = 0; i < 60; i++) Ragstick.Engine.UI.UiFactory.Image(view.Content!.Owner, $"Cell{i}", new Vector2(100f, 100f), Color.White);
        world.RunFrame(0.02);
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        script.BeforeFrame(world, 0.02f);
        world.RunFrame(0.02);
        Assert.True(view.VerticalNormalizedPosition < 1f);
        // The wheel step takes the first frame to itself; the shot is asked for only by the next
        // BeforeFrame.
        Assert.Null(script.PendingShot);
        script.BeforeFrame(world, 0.02f);
        Assert.Equal("out.png", script.PendingShot);
        Assert.True(script.IsDone);
    }
}
