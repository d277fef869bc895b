using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;

namespace Ragstick.Engine.UI;

/// <summary>
/// A world's user interface: its screen canvases, the routing of pointers and keys to the controls,
/// the keyboard focus, layout once a frame, and the list of things to draw.
/// Pointers go to the top-most element under them that catches pointers (canvases by sort order, then
/// later siblings over earlier ones, children over parents); from there up, the first active handler of
/// each kind hears the press, the drag and the release. Several pointers are followed at once. A press
/// that turns into a drag of a scroll view is taken back from the control it began on, so scrolling never
/// clicks. Keys: Tab (with shift, backwards) and the arrows move the focus among the controls a pointer
/// could reach, Enter presses the focused control, Escape runs the back action of the top-most panel.
/// Pointer events come from the world's input at the start of each frame; keys are read in the frame
/// pass. Tests and scripts inject pointers and keys directly, handled at once with this world current.
/// A failing handler is logged like a callback. The screen is the drawing backend's; the interface is
/// drawn on its overlay, over the world.
/// </summary>
public sealed class UiSystem : IFrameSystem, IPointerListener, IScreenDrawer
{
    // The keys the interface hears, and what each means to it.
    private static readonly (Key Key, UiKey UiKey)[] KeyTable =
    [
        (Key.Tab, UiKey.Tab), (Key.Up, UiKey.Up), (Key.Down, UiKey.Down), (Key.Left, UiKey.Left), (Key.Right, UiKey.Right),
        (Key.Enter, UiKey.Enter), (Key.Escape, UiKey.Escape), (Key.Backspace, UiKey.Backspace),
    ];

    // The overlay has no rotated plain rectangle, so rotated ones are drawn as this sprite.
    private static readonly Sprite PlainRect = new("UiRect");

    private readonly GameWorld world;
    private readonly List<UiCanvas> canvases = new();
    private readonly List<UiGridLayout> grids = new();
    private readonly List<UiScrollView> scrollViews = new();
    private readonly List<UiGridLayout> gridPass = new();
    private readonly List<UiScrollView> scrollPass = new();
    private readonly List<UiSelectable> focusable = new();
    private readonly Dictionary<int, PointerState> pointers = new();
    private readonly UiPointer wheel = new();
    private readonly List<UiDrawCommand> overlayCommands = new();
    private Vector2 screenSize = UiCanvas.DefaultReferenceResolution;
    private long registrations;
    private bool orderDirty;
    private UiSelectable? focused;
    private UiInputField? editing;

    public UiSystem(GameWorld world)
    {
        this.world = world;
        world.Input.PointerListeners.Add(this);
        world.Graphics.ScreenDrawers.Add(this);
    }

    private sealed class PointerState
    {
        public readonly UiPointer Data = new();
        public bool IsDown;
        public bool Dragging;
        public bool ClickEligible;
        public IUiPointerUpHandler? Release;
        public IUiPointerClickHandler? Click;
        public IUiDragHandler? Drag;
    }

    /// <summary>Size of the screen in pixels: the drawing backend's. The canvases follow it.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            SyncScreen();
            return screenSize;
        }
    }

    /// <summary>Whether the navigation keys move the focus; a match turns it off, as the arrows steer a fighter there.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>How far (screen pixels) a pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The control with the keyboard focus, if it is still shown and enabled.</summary>
    public UiSelectable? Focused => focused is { IsActiveAndEnabled: true } ? focused : null;

    /// <summary>Whether the focus ring is drawn: from the first navigation key until the next pointer press.</summary>
    public bool FocusRingVisible { get; private set; }

    /// <summary>The text box being typed into, if any.</summary>
    public UiInputField? EditingField => editing is { IsEditing: true } ? editing : null;

    /// <summary>The active canvases from the bottom one to the top one.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    public Vector2 ScreenToWorld(Vector2 screen) => new(screen.X, ScreenSize.Y - screen.Y);

    public Vector2 WorldToScreen(Vector2 worldPoint) => new(worldPoint.X, ScreenSize.Y - worldPoint.Y);

    /// <summary>The top-most element that catches pointers at a screen point (origin top left), or null.</summary>
    public UiElement? Raycast(Vector2 screen) => RaycastWorld(ScreenToWorld(screen));

    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) != null;

    /// <summary>Gives the keyboard focus to <paramref name="control"/> (null clears it), scrolling it into view.</summary>
    public void SetFocus(UiSelectable? control) => Focus(control, reveal: true);

    // ---- input -----------------------------------------------------------------------------

    /// <summary>Handles a pointer event at once (the world's input delivers them at the start of each frame).</summary>
    public void InjectPointer(PointerEvent e)
    {
        using var scope = world.MakeCurrent();
        OnPointerEvent(e);
    }

    void IPointerListener.OnPointerEvent(in PointerEvent e) => OnPointerEvent(e);

    private void OnPointerEvent(PointerEvent e)
    {
        if (!float.IsFinite(e.Position.X) || !float.IsFinite(e.Position.Y)) return;
        SyncScreen();
        switch (e.Phase)
        {
            case PointerPhase.Down: PointerDown(e); break;
            case PointerPhase.Drag: PointerDrag(e); break;
            case PointerPhase.Up: PointerUp(e, cancel: false); break;
            default: PointerUp(e, cancel: true); break;
        }
    }

    /// <summary>A wheel turn over a screen point: positive away from the user.</summary>
    public void InjectScroll(Vector2 screen, float delta)
    {
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y) || !float.IsFinite(delta) || delta == 0f) return;
        using var scope = world.MakeCurrent();
        Layout();
        var hit = Raycast(screen);
        if (FindHandler<IUiScrollHandler>(hit) is not { } handler) return;
        wheel.Position = wheel.PressPosition = screen;
        wheel.WorldPosition = ScreenToWorld(screen);
        wheel.Delta = wheel.WorldDelta = Vector2.Zero;
        wheel.PressedElement = hit;
        wheel.ScrollDelta = delta;
        Call(handler, "scroll", () => handler.OnScroll(wheel));
    }

    /// <summary>Handles a key press at once (the world's input is read once a frame, when <see cref="KeyboardNavigation"/> is on).</summary>
    public void InjectKey(UiKey key, bool shift = false)
    {
        using var scope = world.MakeCurrent();
        HandleKey(key, shift);
    }

    private void HandleKey(UiKey key, bool shift)
    {
        Layout();
        if (EditingField is { } field)
        {
            switch (key)
            {
                case UiKey.Backspace: Call(field, "backspace", field.Backspace); return;
                case UiKey.Enter: Call(field, "end of edit", () => field.EndEdit()); return;
                case UiKey.Escape: Call(field, "end of edit", () => field.EndEdit(cancel: true)); return;
                case UiKey.Tab: Call(field, "end of edit", () => field.EndEdit()); break;
                default: return;
            }
        }
        if (key == UiKey.Escape)
        {
            RunBackAction();
            return;
        }
        if (key == UiKey.Backspace) return;
        FocusRingVisible = true;
        var current = Focused is { } f && IsFocusable(f) ? f : null;
        switch (key)
        {
            case UiKey.Enter:
                if (current != null) Call(current, "submit", current.OnSubmit);
                return;
            case UiKey.Tab:
                Step(current, shift ? -1 : 1);
                return;
            default:
                if (current != null)
                {
                    var used = false;
                    Call(current, "navigation", () => used = current.OnNavigate(key));
                    if (used) return;
                }
                MoveSpatially(current, key);
                return;
        }
    }

    /// <summary>Typed characters, for the text box being edited.</summary>
    public void InjectText(string text)
    {
        if (string.IsNullOrEmpty(text) || EditingField is not { } field) return;
        using var scope = world.MakeCurrent();
        Call(field, "typing", () => field.Type(text));
    }

    private void PointerDown(PointerEvent e)
    {
        if (pointers.TryGetValue(e.PointerId, out var s) && s.IsDown) PointerUp(e, cancel: true);
        if (s == null) pointers[e.PointerId] = s = new PointerState();
        Layout();
        FocusRingVisible = false;
        var d = s.Data;
        d.PointerId = e.PointerId;
        d.Position = d.PressPosition = e.Position;
        d.WorldPosition = ScreenToWorld(e.Position);
        d.Delta = d.WorldDelta = Vector2.Zero;
        d.ScrollDelta = 0f;
        var hit = Raycast(e.Position);
        d.PressedElement = hit;
        s.IsDown = true;
        s.Dragging = false;
        s.ClickEligible = true;
        var press = FindHandler<IUiPointerDownHandler>(hit);
        s.Release = FindHandler<IUiPointerUpHandler>(hit);
        s.Click = FindHandler<IUiPointerClickHandler>(hit);
        s.Drag = FindHandler<IUiDragHandler>(hit);
        // The control pressed takes the focus; a press anywhere else drops it.
        var control = FindHandler<UiSelectable>(hit);
        Focus(control is { Interactable: true } ? control : null, reveal: false);
        if (press != null) Call(press, "pointer down", () => press.OnPointerDown(d));
    }

    private void PointerDrag(PointerEvent e)
    {
        if (!pointers.TryGetValue(e.PointerId, out var s) || !s.IsDown) return;
        var d = s.Data;
        Move(d, e.Position);
        if (s.Drag is { } drag && !s.Dragging && (!drag.UseDragThreshold || Vector2.Distance(e.Position, d.PressPosition) >= DragThreshold))
        {
            s.Dragging = true;
            // The drag takes the pointer from the control the press began on: it is released and will not click.
            if (!ReferenceEquals(s.Click, drag)) s.ClickEligible = false;
            if (s.Release is { } release && !ReferenceEquals(release, drag))
            {
                s.Release = null;
                Call(release, "pointer up", () => release.OnPointerUp(d));
            }
            Call(drag, "drag start", () => drag.OnBeginDrag(d));
        }
        if (s.Dragging && s.Drag is { } dragged) Call(dragged, "drag", () => dragged.OnDrag(d));
    }

    private void PointerUp(PointerEvent e, bool cancel)
    {
        if (!pointers.TryGetValue(e.PointerId, out var s) || !s.IsDown) return;
        var d = s.Data;
        Move(d, e.Position);
        s.IsDown = false;
        var release = s.Release;
        var click = s.Click;
        var drag = s.Dragging ? s.Drag : null;
        s.Release = null;
        s.Click = null;
        s.Drag = null;
        if (release != null) Call(release, "pointer up", () => release.OnPointerUp(d));
        if (!cancel && s.ClickEligible && click != null && ReferenceEquals(FindHandler<IUiPointerClickHandler>(Raycast(e.Position)), click))
            Call(click, "click", () => click.OnPointerClick(d));
        if (drag != null) Call(drag, "drag end", () => drag.OnEndDrag(d));
    }

    private void Move(UiPointer d, Vector2 position)
    {
        d.Delta = position - d.Position;
        d.WorldDelta = new Vector2(d.Delta.X, -d.Delta.Y);
        d.Position = position;
        d.WorldPosition = ScreenToWorld(position);
    }

    // ---- focus -------------------------------------------------------------------------------

    private void Focus(UiSelectable? control, bool reveal)
    {
        if (editing != null && !ReferenceEquals(editing, control))
        {
            var field = editing;
            Call(field, "end of edit", () => field.EndEdit());
        }
        focused = control;
        if (!reveal || control == null) return;
        for (var o = control.Owner.Parent; o != null; o = o.Parent)
            if (o.GetComponent<UiScrollView>() is { IsActiveAndEnabled: true } view) view.Reveal(control.Element);
    }

    internal void StartEditing(UiInputField field)
    {
        if (editing != null && !ReferenceEquals(editing, field)) editing.EndEdit();
        editing = field;
        focused = field;
    }

    internal void StopEditing(UiInputField field)
    {
        if (ReferenceEquals(editing, field)) editing = null;
    }

    /// <summary>Interactable, shown, and the top-most thing at its centre (or, scrolled out of view, in a reachable scroll view).</summary>
    private bool IsFocusable(UiSelectable control)
    {
        if (!control.IsInteractable) return false;
        var probe = control.Element.WorldCenter;
        var scope = control.Owner;
        if (control.Owner.Parent?.GetComponentInParent<UiScrollView>() is { IsActiveAndEnabled: true } view)
        {
            var viewport = view.Viewport ?? view.Element;
            if (!(viewport.WorldPointToLocal(probe, out var local) && viewport.Rect.Contains(local)))
            {
                probe = viewport.WorldCenter;
                scope = view.Owner;
            }
        }
        var hit = RaycastWorld(probe);
        return hit != null && (hit.Owner == scope || hit.Owner.IsDescendantOf(scope));
    }

    /// <summary>The focusable controls in drawing order, bottom canvas first.</summary>
    private List<UiSelectable> CollectFocusable()
    {
        focusable.Clear();
        SortCanvases();
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled) CollectSelectables(canvas.Owner);
        focusable.RemoveAll(c => !IsFocusable(c));
        return focusable;
    }

    private void CollectSelectables(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiSelectable { IsInteractable: true } s) focusable.Add(s);
        for (var i = 0; i < o.ChildCount; i++) CollectSelectables(o.GetChild(i));
    }

    private void Step(UiSelectable? current, int step)
    {
        var list = CollectFocusable();
        if (list.Count == 0) return;
        var index = current == null ? -1 : list.IndexOf(current);
        if (index < 0) index = step > 0 ? -1 : 0;
        Focus(list[((index + step) % list.Count + list.Count) % list.Count], reveal: true);
    }

    /// <summary>Moves to the nearest control in the arrow's direction, favouring those straight ahead.</summary>
    private void MoveSpatially(UiSelectable? current, UiKey key)
    {
        var list = CollectFocusable();
        if (list.Count == 0) return;
        if (current == null)
        {
            Focus(list[0], reveal: true);
            return;
        }
        var direction = key switch
        {
            UiKey.Up => Vector2.UnitY,
            UiKey.Down => -Vector2.UnitY,
            UiKey.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var from = current.Element.WorldCenter;
        UiSelectable? best = null;
        var bestScore = 0f;
        foreach (var c in list)
        {
            if (c == current) continue;
            var offset = c.Element.WorldCenter - from;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0f) continue;
            var score = ahead / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best != null) Focus(best, reveal: true);
    }

    private void RunBackAction()
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsActiveAndEnabled || FindBackAction(canvases[i].Owner) is not { } back) continue;
            Call(back, "back action", back.OnBack.Invoke);
            return;
        }
    }

    private static UiBackAction? FindBackAction(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
            if (FindBackAction(o.GetChild(i)) is { } found) return found;
        return FindLive<UiBackAction>(o);
    }

    // ---- registration and layout ---------------------------------------------------------------

    internal void Register(UiCanvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = ++registrations;
        canvases.Add(canvas);
        orderDirty = true;
        canvas.Fit(ScreenSize);
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => orderDirty = true;

    internal void Register(UiGridLayout grid)
    {
        if (!grids.Contains(grid)) grids.Add(grid);
    }

    internal void Unregister(UiGridLayout grid) => grids.Remove(grid);

    internal void Register(UiScrollView view)
    {
        if (!scrollViews.Contains(view)) scrollViews.Add(view);
    }

    internal void Unregister(UiScrollView view) => scrollViews.Remove(view);

    /// <summary>Lays out every shown grid now (this also happens once a frame and before each input event).</summary>
    public void Layout()
    {
        gridPass.Clear();
        gridPass.AddRange(grids);
        foreach (var grid in gridPass)
            if (grid.IsActiveAndEnabled) grid.Layout();
    }

    void IFrameSystem.Frame(float deltaTime, float unscaledDeltaTime)
    {
        SyncScreen();
        if (KeyboardNavigation || EditingField != null) ReadKeys();
        Layout();
        scrollPass.Clear();
        scrollPass.AddRange(scrollViews);
        foreach (var view in scrollPass)
        {
            if (!view.IsActiveAndEnabled) continue;
            // Guarded by hand: a delegate made for every view every frame would be garbage.
            try { view.Refresh(); }
            catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(view, "scroll view change", e); }
        }
    }

    private void ReadKeys()
    {
        var input = world.Input;
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        foreach (var (key, uiKey) in KeyTable)
            if (input.GetKeyDown(key)) HandleKey(uiKey, shift);
    }

    /// <summary>Follows the backend's screen: every canvas is refitted when its size changes.</summary>
    private void SyncScreen()
    {
        var size = new Vector2(world.Graphics.ScreenWidth, world.Graphics.ScreenHeight);
        if (size == screenSize || !(size.X >= 1f && size.Y >= 1f)) return;
        screenSize = size;
        foreach (var c in canvases) c.Fit(size);
    }

    private void SortCanvases()
    {
        if (!orderDirty) return;
        orderDirty = false;
        // Insertion sort: stable, allocation-free, and the list is nearly sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Above(canvases[j], c))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool Above(UiCanvas a, UiCanvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.RegistrationOrder > b.RegistrationOrder);

    // ---- hit testing ---------------------------------------------------------------------------

    private UiElement? RaycastWorld(Vector2 point)
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsActiveAndEnabled && RaycastTree(canvases[i].Owner, point) is { } hit) return hit;
        return null;
    }

    private static UiElement? RaycastTree(SceneObject o, Vector2 point)
    {
        if (!o.ActiveInHierarchy) return null;
        var e = o.GetComponent<UiElement>();
        if (e != null && FindLive<UiMask>(o) != null && !Contains(e, point)) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
            if (RaycastTree(o.GetChild(i), point) is { } hit) return hit;
        return e != null && CatchesPointers(o) && Contains(e, point) ? e : null;
    }

    private static bool Contains(UiElement e, Vector2 point) => e.WorldPointToLocal(point, out var local) && e.Rect.Contains(local);

    private static bool CatchesPointers(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic { RaycastTarget: true, IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>From the hit element upwards, the first active component of type <typeparamref name="T"/>.</summary>
    private static T? FindHandler<T>(UiElement? hit) where T : class
    {
        for (var o = hit?.Owner; o != null; o = o.Parent)
            if (FindLive<T>(o) is { } handler) return handler;
        return null;
    }

    private static T? FindLive<T>(SceneObject o) where T : class
    {
        // Indexed loops: these run for every object every frame, and a foreach here would allocate.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsActiveAndEnabled) return t;
        return null;
    }

    private void Call(object handler, string what, Action call)
    {
        if (handler is not Component c)
        {
            call();
            return;
        }
        if (c.IsActiveAndEnabled) world.Guard(c, call, what);
    }

    // ---- drawing -------------------------------------------------------------------------------

    /// <summary>Fills <paramref name="commands"/> with what to draw this frame, bottom first (the focus ring over its canvas).</summary>
    public void BuildDrawList(List<UiDrawCommand> commands)
    {
        commands.Clear();
        SyncScreen();
        SortCanvases();
        var ring = FocusRingVisible ? Focused : null;
        var ringCanvas = ring?.GetComponentInParent<UiCanvas>();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            DrawTree(canvas.Owner, commands, clipped: false, default);
            if (ring != null && ringCanvas == canvas) DrawRing(ring.Element, commands);
        }
    }

    void IScreenDrawer.DrawScreen(ScreenCanvas canvas)
    {
        BuildDrawList(overlayCommands);
        foreach (var c in overlayCommands) Paint(canvas, c);
    }

    /// <summary>
    /// Puts one command on the overlay. The overlay does not clip, so clipped rectangles are cut here (a
    /// sprite is squeezed into its visible part) and a clipped text is drawn only when it fits whole.
    /// Texts are drawn upright.
    /// </summary>
    private void Paint(ScreenCanvas canvas, in UiDrawCommand c)
    {
        var rect = new ScreenRect(c.Center.X - c.Size.X / 2f, c.Center.Y - c.Size.Y / 2f, c.Size.X, c.Size.Y);
        var upright = MathF.Abs(c.Rotation) < 0.01f;
        switch (c.Kind)
        {
            case UiDrawKind.Image:
                if (c.Clipped && (upright ? !Cut(ref rect, c.Clip) : !c.Clip.Contains(c.Center))) return;
                // The overlay turns counter-clockwise; commands turn clockwise on the screen.
                if (c.Sprite != null || !upright) canvas.DrawSprite(c.Sprite ?? PlainRect, rect, c.Color, rotation: -c.Rotation);
                else canvas.DrawRect(rect, c.Color);
                return;
            case UiDrawKind.Text:
                PaintText(canvas, c, rect);
                return;
            default:
                var t = c.Thickness;
                canvas.DrawRect(new ScreenRect(rect.X, rect.Y, rect.Width, t), c.Color);
                canvas.DrawRect(new ScreenRect(rect.X, rect.Y + rect.Height - t, rect.Width, t), c.Color);
                canvas.DrawRect(new ScreenRect(rect.X, rect.Y + t, t, rect.Height - 2f * t), c.Color);
                canvas.DrawRect(new ScreenRect(rect.X + rect.Width - t, rect.Y + t, t, rect.Height - 2f * t), c.Color);
                return;
        }
    }

    private void PaintText(ScreenCanvas canvas, in UiDrawCommand c, ScreenRect box)
    {
        var (align, down) = c.Alignment switch
        {
            UiTextAlign.TopLeft => (TextAlignment.Left, 0f),
            UiTextAlign.Top => (TextAlignment.Center, 0f),
            UiTextAlign.TopRight => (TextAlignment.Right, 0f),
            UiTextAlign.Left => (TextAlignment.Left, 0.5f),
            UiTextAlign.Right => (TextAlignment.Right, 0.5f),
            UiTextAlign.BottomLeft => (TextAlignment.Left, 1f),
            UiTextAlign.Bottom => (TextAlignment.Center, 1f),
            UiTextAlign.BottomRight => (TextAlignment.Right, 1f),
            _ => (TextAlignment.Center, 0.5f),
        };
        var size = c.FontSize;
        var x = align switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.X + box.Width,
            _ => box.X + box.Width / 2f,
        };
        var y = box.Y + (box.Height - size) * down;
        if (c.Clipped)
        {
            var width = world.Graphics.MeasureText(c.Text!, size).X;
            var left = align switch
            {
                TextAlignment.Left => x,
                TextAlignment.Right => x - width,
                _ => x - width / 2f,
            };
            var clip = c.Clip;
            if (left < clip.X || y < clip.Y || left + width > clip.Max.X || y + size > clip.Max.Y) return;
        }
        canvas.DrawText(c.Text!, new Vector2(x, y), size, c.Color, align);
    }

    private static bool Cut(ref ScreenRect rect, UiRect clip)
    {
        var left = MathF.Max(rect.X, clip.X);
        var top = MathF.Max(rect.Y, clip.Y);
        var right = MathF.Min(rect.X + rect.Width, clip.Max.X);
        var bottom = MathF.Min(rect.Y + rect.Height, clip.Max.Y);
        if (right <= left || bottom <= top) return false;
        rect = new ScreenRect(left, top, right - left, bottom - top);
        return true;
    }

    private void DrawTree(SceneObject o, List<UiDrawCommand> commands, bool clipped, UiRect clip)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiElement>() is { } e)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UiGraphic { IsActiveAndEnabled: true } g) continue;
                if (g is UiImage image) DrawImage(image, e, commands, clipped, clip);
                else if (g is UiText text) DrawText(text, e, commands, clipped, clip);
            }
            if (FindLive<UiMask>(o) != null)
            {
                var bounds = ScreenBounds(e.WorldCorners);
                clip = clipped ? clip.Intersect(bounds) : bounds;
                clipped = true;
            }
        }
        for (var i = 0; i < o.ChildCount; i++) DrawTree(o.GetChild(i), commands, clipped, clip);
    }

    private void DrawImage(UiImage image, UiElement e, List<UiDrawCommand> commands, bool clipped, UiRect clip)
    {
        var color = image.Color * TintOf(image);
        if (color.A <= 0f) return;
        var c = e.WorldCorners;
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        var fill = image.FillAmount;
        if (image.FillMethod != UiFillMethod.None && fill <= 0f) return;
        if (image.FillMethod == UiFillMethod.Horizontal)
        {
            c = c with { TopRight = Vector2.Lerp(c.TopLeft, c.TopRight, fill), BottomRight = Vector2.Lerp(c.BottomLeft, c.BottomRight, fill) };
            uvMax.X = fill;
        }
        else if (image.FillMethod == UiFillMethod.Vertical)
        {
            c = c with { TopLeft = Vector2.Lerp(c.BottomLeft, c.TopLeft, fill), TopRight = Vector2.Lerp(c.BottomRight, c.TopRight, fill) };
            // Pictures are stored top row first, so the bottom part of a picture is its last rows.
            uvMin.Y = 1f - fill;
        }
        var (center, size, rotation) = ScreenBox(c);
        commands.Add(new UiDrawCommand(UiDrawKind.Image, center, size, rotation, color, image.Sprite, uvMin, uvMax,
            Clipped: clipped, Clip: clip));
    }

    private void DrawText(UiText text, UiElement e, List<UiDrawCommand> commands, bool clipped, UiRect clip)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var color = text.Color * TintOf(text);
        if (color.A <= 0f) return;
        var c = e.WorldCorners;
        var (center, size, rotation) = ScreenBox(c);
        var fontSize = text.FontSize * MathF.Abs(e.Transform.LossyScale.Y);
        if (text.Shadow)
        {
            var t = e.Transform;
            var offset = WorldToScreen(t.TransformPoint(text.ShadowOffset)) - WorldToScreen(t.TransformPoint(Vector2.Zero));
            var shadow = text.ShadowColor with { A = text.ShadowColor.A * color.A };
            commands.Add(new UiDrawCommand(UiDrawKind.Text, center + offset, size, rotation, shadow,
                Text: text.Text, FontSize: fontSize, Alignment: text.Alignment, Clipped: clipped, Clip: clip));
        }
        commands.Add(new UiDrawCommand(UiDrawKind.Text, center, size, rotation, color,
            Text: text.Text, FontSize: fontSize, Alignment: text.Alignment, Clipped: clipped, Clip: clip));
    }

    private void DrawRing(UiElement e, List<UiDrawCommand> commands)
    {
        var (center, size, rotation) = ScreenBox(e.WorldCorners);
        var grow = 2f * (UiTheme.FocusRingGap + UiTheme.FocusRingThickness);
        commands.Add(new UiDrawCommand(UiDrawKind.Outline, center, size + new Vector2(grow, grow), rotation, UiTheme.FocusRing,
            Thickness: UiTheme.FocusRingThickness));
    }

    /// <summary>The state tint of the control whose target graphic this is (white for any other graphic).</summary>
    private static Color TintOf(UiGraphic g)
    {
        var components = g.Owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiSelectable s && ReferenceEquals(s.TargetGraphic, g)) return s.StateTint;
        return Color.White;
    }

    private (Vector2 Center, Vector2 Size, float Rotation) ScreenBox(UiCorners c)
    {
        var tl = WorldToScreen(c.TopLeft);
        var tr = WorldToScreen(c.TopRight);
        var bl = WorldToScreen(c.BottomLeft);
        var br = WorldToScreen(c.BottomRight);
        var across = tr - tl;
        return ((tl + br) / 2f, new Vector2(across.Length(), (bl - tl).Length()), MathF.Atan2(across.Y, across.X) * MathX.Rad2Deg);
    }

    private UiRect ScreenBounds(UiCorners c)
    {
        var b = c.Bounds;
        return new UiRect(b.X, screenSize.Y - b.Max.Y, b.Width, b.Height);
    }
}
