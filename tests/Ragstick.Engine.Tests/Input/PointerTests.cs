/*
 * Feeds raw pointer and key input to a world between frames and checks what the game sees once a
 * frame has run. Input waits until RunFrame, which first hands pointer events to the listeners and
 * then runs the components. The same input also shows as a list of touches with phases and as key
 * edges, both of which advance by one step per frame, so the number of RunFrame calls matters in
 * each test.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Input;

public class PointerTests
{
    private sealed class Listener : IPointerListener
    {
        public List<PointerEvent> Events = new();
        public void OnPointerEvent(in PointerEvent e) => Events.Add(e);
    }

    [Fact]
    public void Several_pointers_reach_the_listeners_with_their_movement_before_components_run()
    {
        var world = TestWorld.Create();
        var listener = new Listener();
        world.Input.PointerListeners.Add(listener);
        // Starts at -1 so that a probe that never ran cannot be taken for one that saw no events.
        var countAtFrame = -1;
        world.CreateObject("probe").AddComponent<FrameProbe>().Check = () => countAtFrame = listener.Events.Count;

        world.Input.PointerDown(0, new Vector2(10, 10));
        world.Input.PointerDown(1, new Vector2(50, 50));
        world.Input.PointerMove(0, new Vector2(15, 12));
        // Two moves in one frame stay two events, each with the movement since the one before:
        // (15, 12) - (10, 10) = (5, 2), then (20, 12) - (15, 12) = (5, 0).
        world.Input.PointerMove(0, new Vector2(20, 12));
        // Released 2 to the right of its press, yet the expected event has the new position and no
        // movement.
        world.Input.PointerUp(1, new Vector2(52, 50));
        // A cancel brings no position, so the event repeats the last known one, (20, 12).
        world.Input.PointerCancel(0);
        world.RunFrame(0.02);

        // The probe counted during its own frame callback, so six means every event was delivered
        // before it.
        Assert.Equal(6, countAtFrame);
        Assert.Equal(
        [
            new PointerEvent(0, PointerPhase.Down, new(10, 10), Vector2.Zero),
            new PointerEvent(1, PointerPhase.Down, new(50, 50), Vector2.Zero),
            new PointerEvent(0, PointerPhase.Drag, new(15, 12), new(5, 2)),
            new PointerEvent(0, PointerPhase.Drag, new(20, 12), new(5, 0)),
            new PointerEvent(1, PointerPhase.Up, new(52, 50), Vector2.Zero),
            new PointerEvent(0, PointerPhase.Cancel, new(20, 12), Vector2.Zero),
        ], listener.Events);
    }

    private sealed class FrameProbe : Component
    {
        public Action Check = () => { };
        protected override void OnFrame() => Check();
    }

    [Fact]
    public void Touches_list_pressed_pointers_in_press_order_with_their_phase()
    {
        var world = TestWorld.Create();
        var input = world.Input;
        // Builds a new list on each call, so each assertion sees the touches of the latest frame.
        List<Touch> Touches() => Enumerable.Range(0, input.TouchCount).Select(input.GetTouch).ToList();

        // The higher id is pressed first, to tell press order from id order.
        input.PointerDown(4, new Vector2(1, 1));
        input.PointerDown(2, new Vector2(5, 5));
        world.RunFrame(0.02);
        Assert.Equal([(4, TouchPhase.Began), (2, TouchPhase.Began)], Touches().Select(t => (t.FingerId, t.Phase)));

        input.PointerMove(2, new Vector2(8, 9));
        world.RunFrame(0.02);
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], Touches().Select(t => t.Phase));
        // From (5, 5) to (8, 9) is (3, 4).
        Assert.Equal(new Vector2(3, 4), Touches()[1].DeltaPosition);

        // A lifted finger stays listed for one frame as Ended, still in its place, and is gone in
        // the frame after.
        input.PointerUp(4, new Vector2(1, 1));
        world.RunFrame(0.02);
        Assert.Equal([(4, TouchPhase.Ended), (2, TouchPhase.Stationary)], Touches().Select(t => (t.FingerId, t.Phase)));

        world.RunFrame(0.02);
        Assert.Equal([2], Touches().Select(t => t.FingerId));
    }

    [Fact]
    public void A_tap_within_one_frame_still_begins_and_ends_in_the_next_frame()
    {
        var world = TestWorld.Create();
        world.Input.PointerDown(0, new Vector2(3, 3));
        world.Input.PointerUp(0, new Vector2(3, 3));
        world.RunFrame(0.02);
        Assert.Equal(TouchPhase.Began, world.Input.GetTouch(0).Phase);
        // The pointer is already up while its touch still reads Began: the phases are spread over
        // two frames so that code looking once per frame misses neither.
        Assert.False(world.Input.IsPointerDown(0));

        world.RunFrame(0.02);
        Assert.Equal(TouchPhase.Ended, world.Input.GetTouch(0).Phase);
        world.RunFrame(0.02);
        Assert.Equal(0, world.Input.TouchCount);
    }

    [Fact]
    public void Key_edges_last_one_frame()
    {
        var world = TestWorld.Create();
        world.Input.SetKey(Key.Space, true);
        world.RunFrame(0.02);
        Assert.True(world.Input.GetKeyDown(Key.Space) && world.Input.GetKey(Key.Space));
        // With no new input the press edge is over after one frame, though the key is still held.
        world.RunFrame(0.02);
        Assert.False(world.Input.GetKeyDown(Key.Space));
        world.Input.SetKey(Key.Space, false);
        world.RunFrame(0.02);
        Assert.True(world.Input.GetKeyUp(Key.Space));
        Assert.False(world.Input.GetKey(Key.Space));
    }
}
