/*
 * Turns pointer events into calls on the interface's handlers. `Handle` sends each event by phase
 * to `Down`, `Drag` or `Up`, which share one `PointerState` per pointer id. `Down` raycasts once
 * and stores the handlers it finds; later events go to those, wherever the pointer has moved, and
 * are dropped if no press is open. `Scroll` stands apart and keeps no press state. Handlers run
 * through `ui.Call`, which skips components no longer active.
 */
using System.Numerics;
using Ragstick.Engine.Input;

namespace Ragstick.Engine.UI;

/// <summary>
/// Follows each pointer from press to release: the handlers found under the press hear the press,
/// the drag and the release; a click needs the release over the control the press began on and no
/// drag taken by another handler on the way.
/// </summary>
internal sealed class UiPointerRouter(UiSystem ui)
{
    private readonly Dictionary<int, PointerState> pointers = new();
    /// <summary>
    /// Reused by every scroll, so its values hold only during the `OnScroll` call.
    /// </summary>
    private readonly UiPointer wheel = new();

    private sealed class PointerState
    {
        public readonly UiPointer Data = new();
        public bool IsDown;
        public bool Dragging;
        public bool ClickEligible;
        /// <summary>
        /// Set to null once the release has been told, so one press gives at most one release.
        /// </summary>
        public IUiPointerUpHandler? Release;
        public IUiPointerClickHandler? Click;
        public IUiDragHandler? Drag;
    }

    public void Handle(PointerEvent e)
    {
        if (!float.IsFinite(e.Position.X) || !float.IsFinite(e.Position.Y)) return;
        switch (e.Phase)
        {
            case PointerPhase.Down: Down(e); break;
            case PointerPhase.Drag: Drag(e); break;
            case PointerPhase.Up: Up(e, cancel: false); break;
            default: Up(e, cancel: true); break;
        }
    }

    public void Scroll(Vector2 screen, float delta)
    {
        ui.Layout();
        var hit = ui.Raycast(screen);
        if (UiHits.FindHandler<IUiScrollHandler>(hit) is not { } handler) return;
        wheel.Position = wheel.PressPosition = screen;
        wheel.WorldPosition = ui.ScreenToWorld(screen);
        wheel.Delta = wheel.WorldDelta = Vector2.Zero;
        wheel.PressedElement = hit;
        wheel.ScrollDelta = delta;
        ui.Call(handler, "scroll", () => handler.OnScroll(wheel));
    }

    private void Down(PointerEvent e)
    {
        // A second press with the same id first cancels the open one, so its handlers hear their
        // release and drag end before the state is overwritten.
        if (pointers.TryGetValue(e.PointerId, out var s) && s.IsDown) Up(e, cancel: true);
        if (s == null) pointers[e.PointerId] = s = new PointerState();
        // Grids must be placed before the raycast, or it would test outdated positions.
        ui.Layout();
        ui.HideFocusRing();
        var d = s.Data;
        d.PointerId = e.PointerId;
        d.Position = d.PressPosition = e.Position;
        d.WorldPosition = ui.ScreenToWorld(e.Position);
        d.Delta = d.WorldDelta = Vector2.Zero;
        d.ScrollDelta = 0f;
        var hit = ui.Raycast(e.Position);
        d.PressedElement = hit;
        s.IsDown = true;
        s.Dragging = false;
        s.ClickEligible = true;
        var press = UiHits.FindHandler<IUiPointerDownHandler>(hit);
        s.Release = UiHits.FindHandler<IUiPointerUpHandler>(hit);
        s.Click = UiHits.FindHandler<IUiPointerClickHandler>(hit);
        s.Drag = UiHits.FindHandler<IUiDragHandler>(hit);
        // The control pressed takes the focus; a press anywhere else drops it.
        var control = UiHits.FindHandler<UiSelectable>(hit);
        // No reveal here: it could scroll the control away from under the pointer.
        ui.Focus(control is { Interactable: true } ? control : null, reveal: false);
        if (press != null) ui.Call(press, "pointer down", () => press.OnPointerDown(d));
    }

    private void Drag(PointerEvent e)
    {
        if (!pointers.TryGetValue(e.PointerId, out var s) || !s.IsDown) return;
        var d = s.Data;
        Move(d, e.Position);
        // Distance is measured straight from the press point: with a threshold of 10, a press at
        // (100, 100) becomes a drag at (106, 108).
        if (s.Drag is { } drag && !s.Dragging && (!drag.UseDragThreshold || Vector2.Distance(e.Position, d.PressPosition) >= ui.DragThreshold))
        {
            s.Dragging = true;
            // The drag takes the pointer from the control the press began on: it is released and will not click.
            if (!ReferenceEquals(s.Click, drag)) s.ClickEligible = false;
            if (s.Release is { } release && !ReferenceEquals(release, drag))
            {
                s.Release = null;
                ui.Call(release, "pointer up", () => release.OnPointerUp(d));
            }
            ui.Call(drag, "drag start", () => drag.OnBeginDrag(d));
        }
        // The event that starts a drag also delivers its first `OnDrag`, whose `Delta` covers only
        // the latest move.
        if (s.Dragging && s.Drag is { } dragged) ui.Call(dragged, "drag", () => dragged.OnDrag(d));
    }

    private void Up(PointerEvent e, bool cancel)
    {
        if (!pointers.TryGetValue(e.PointerId, out var s) || !s.IsDown) return;
        var d = s.Data;
        Move(d, e.Position);
        // The press is closed before any handler runs, so one that injects events for this pointer
        // does not find it still down.
        s.IsDown = false;
        var release = s.Release;
        var click = s.Click;
        var drag = s.Dragging ? s.Drag : null;
        s.Release = null;
        s.Click = null;
        s.Drag = null;
        if (release != null) ui.Call(release, "pointer up", () => release.OnPointerUp(d));
        // Handlers are compared, not elements, so releasing over another child of the same control
        // still clicks.
        if (!cancel && s.ClickEligible && click != null && ReferenceEquals(UiHits.FindHandler<IUiPointerClickHandler>(ui.Raycast(e.Position)), click))
            ui.Call(click, "click", () => click.OnPointerClick(d));
        if (drag != null) ui.Call(drag, "drag end", () => drag.OnEndDrag(d));
    }

    private void Move(UiPointer d, Vector2 position)
    {
        d.Delta = position - d.Position;
        // Screen y runs down and world y up: a delta of (3, 5) becomes (3, -5).
        d.WorldDelta = new Vector2(d.Delta.X, -d.Delta.Y);
        d.Position = position;
        d.WorldPosition = ui.ScreenToWorld(position);
    }
}
