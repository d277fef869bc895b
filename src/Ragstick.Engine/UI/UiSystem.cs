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
    /// <summary>The keys the interface hears; it ignores every other.</summary>
    public static readonly IReadOnlyList<Key> NavigationKeys =
        [Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Escape, Key.Backspace];

    private readonly GameWorld world;
    private readonly UiPointerRouter pointers;
    private readonly UiNavigator navigator;
    private readonly UiDrawListBuilder drawList;
    private readonly UiOverlayPainter painter;
    private readonly List<UiCanvas> canvases = new();
    private readonly List<UiGridLayout> grids = new();
    private readonly List<UiScrollView> scrollViews = new();
    private readonly List<UiGridLayout> gridPass = new();
    private readonly List<UiScrollView> scrollPass = new();
    private readonly List<UiDrawCommand> overlayCommands = new();
    private Vector2 screenSize = UiCanvas.DefaultReferenceResolution;
    private long registrations;
    private bool orderDirty;
    private UiSelectable? focused;
    private UiInputField? editing;

    public UiSystem(GameWorld world)
    {
        this.world = world;
        pointers = new UiPointerRouter(this);
        navigator = new UiNavigator(this);
        drawList = new UiDrawListBuilder(this);
        painter = new UiOverlayPainter(world.Graphics);
        world.Input.PointerListeners.Add(this);
        world.Graphics.ScreenDrawers.Add(this);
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
        pointers.Handle(e);
    }

    void IPointerListener.OnPointerEvent(in PointerEvent e) => pointers.Handle(e);

    /// <summary>A wheel turn over a screen point: positive away from the user.</summary>
    public void InjectScroll(Vector2 screen, float delta)
    {
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y) || !float.IsFinite(delta) || delta == 0f) return;
        using var scope = world.MakeCurrent();
        pointers.Scroll(screen, delta);
    }

    /// <summary>Handles a key press at once, one of <see cref="NavigationKeys"/> (the world's input is read once a frame, when <see cref="KeyboardNavigation"/> is on).</summary>
    public void InjectKey(Key key, bool shift = false)
    {
        using var scope = world.MakeCurrent();
        HandleKey(key, shift);
    }

    /// <summary>Typed characters, for the text box being edited.</summary>
    public void InjectText(string text)
    {
        if (string.IsNullOrEmpty(text) || EditingField is not { } field) return;
        using var scope = world.MakeCurrent();
        Call(field, "typing", () => field.Type(text));
    }

    private void HandleKey(Key key, bool shift)
    {
        if (!NavigationKeys.Contains(key)) return;
        Layout();
        if (EditingField is { } field)
        {
            switch (key)
            {
                case Key.Backspace: Call(field, "backspace", field.Backspace); return;
                case Key.Enter: Call(field, "end of edit", () => field.EndEdit()); return;
                case Key.Escape: Call(field, "end of edit", () => field.EndEdit(cancel: true)); return;
                case Key.Tab: Call(field, "end of edit", () => field.EndEdit()); break;
                default: return;
            }
        }
        if (key == Key.Escape)
        {
            navigator.RunBackAction();
            return;
        }
        if (key == Key.Backspace) return;
        FocusRingVisible = true;
        var current = Focused is { } f && navigator.IsFocusable(f) ? f : null;
        switch (key)
        {
            case Key.Enter:
                if (current != null) Call(current, "submit", current.OnSubmit);
                return;
            case Key.Tab:
                navigator.Step(current, shift ? -1 : 1);
                return;
            default:
                if (current != null)
                {
                    var used = false;
                    Call(current, "navigation", () => used = current.OnNavigate(key));
                    if (used) return;
                }
                navigator.MoveSpatially(current, key);
                return;
        }
    }

    private void ReadKeys()
    {
        var input = world.Input;
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        for (var i = 0; i < NavigationKeys.Count; i++)
            if (input.GetKeyDown(NavigationKeys[i])) HandleKey(NavigationKeys[i], shift);
    }

    // ---- focus -------------------------------------------------------------------------------

    internal void Focus(UiSelectable? control, bool reveal)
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

    internal void HideFocusRing() => FocusRingVisible = false;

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

    // ---- hit testing and handlers ----------------------------------------------------------------

    /// <summary>The top-most element catching pointers at a world point, over every active canvas.</summary>
    internal UiElement? RaycastWorld(Vector2 point)
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsActiveAndEnabled && UiHits.RaycastTree(canvases[i].Owner, point) is { } hit) return hit;
        return null;
    }

    /// <summary>Calls a handler if its component is still live, guarded like a component callback.</summary>
    internal void Call(object handler, string what, Action call)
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
            drawList.DrawTree(canvas.Owner, commands, clipped: false, default);
            if (ring != null && ringCanvas == canvas) drawList.DrawRing(ring.Element, commands);
        }
    }

    void IScreenDrawer.DrawScreen(ScreenCanvas canvas)
    {
        BuildDrawList(overlayCommands);
        foreach (var c in overlayCommands) painter.Paint(canvas, c);
    }
}
