/*
 * Sets up an interface under test: a world on a null render backend, a headless runner and one
 * canvas, with helpers that stand in for a user's hands. The gesture helpers end in InjectPointer
 * and InjectKey on the world's UiSystem, so a test sees their effect without running a frame.
 * Pointer positions are screen pixels with y down, while anchored positions count y upwards.
 * StickProbe sits on an element and journals its pointer events as text, which tests compare
 * whole.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

/// <summary>A world with a 1920 x 1080 screen (the reference resolution), one canvas, and pointer and key injection.</summary>
internal sealed class UiFixture
{
    public UiFixture(GameWorld? world = null)
    {
        World = world ?? TestWorld.Create();
        Backend = new NullRenderBackend { ScreenWidth = 1920, ScreenHeight = 1080 };
        World.Graphics.Backend = Backend;
        Run = new HeadlessRunner(World);
        Canvas = UiFactory.Canvas(World, "Canvas");
    }

    public NullRenderBackend Backend { get; }

    public GameWorld World { get; }
    public HeadlessRunner Run { get; }
    public UiCanvas Canvas { get; }
    public SceneObject Root => Canvas.Owner;
    public UiSystem Ui => World.Ui;

    /// <summary>
    /// Reads where the element lies at the time of the call, so a cell in a grid needs a layout
    /// pass before its centre means anything.
    /// </summary>
    public Vector2 Center(UiBehaviour c) => Center(c.Element);
    public Vector2 Center(UiElement e) => Ui.WorldToScreen(e.WorldCenter);

    public void Down(Vector2 screen, int pointer = 0) => Ui.InjectPointer(new PointerEvent(pointer, PointerPhase.Down, screen, Vector2.Zero));
    public void DragTo(Vector2 screen, int pointer = 0) => Ui.InjectPointer(new PointerEvent(pointer, PointerPhase.Drag, screen, Vector2.Zero));
    public void Up(Vector2 screen, int pointer = 0) => Ui.InjectPointer(new PointerEvent(pointer, PointerPhase.Up, screen, Vector2.Zero));

    public void Click(Vector2 screen, int pointer = 0)
    {
        Down(screen, pointer);
        Up(screen, pointer);
    }

    public void Click(UiBehaviour c) => Click(Center(c));

    /// <summary>Presses at <paramref name="from"/>, drags in a few moves to <paramref name="to"/> and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int pointer = 0, int moves = 4)
    {
        Down(from, pointer);
        // Both ends count: with 4 moves the pointer stops at 1/4, 2/4, 3/4 and the whole way. The
        // cast keeps i / moves from being an integer division, which would hold every move but the
        // last at the start.
        for (var i = 1; i <= moves; i++) DragTo(Vector2.Lerp(from, to, i / (float)moves), pointer);
        Up(to, pointer);
    }

    public void Key(Key key, bool shift = false) => Ui.InjectKey(key, shift);

    /// <summary>Resizes the screen, as a resized window does; the interface follows at once.</summary>
    public void Screen(float width, float height)
    {
        Backend.ScreenWidth = (int)width;
        Backend.ScreenHeight = (int)height;
        // Reading the size is what makes the interface take up the new screen now, without a frame
        // in between.
        _ = Ui.ScreenSize;
    }

    public UiButton Button(string name, Vector2 anchoredPosition, Vector2? size = null, SceneObject? parent = null)
    {
        var b = UiFactory.Button(parent ?? Root, name, size ?? new Vector2(200f, 80f), name);
        b.Element.AnchoredPosition = anchoredPosition;
        return b;
    }
}

/// <summary>A stick-like handler that records what its pointer does, in its element's space.</summary>
internal sealed class StickProbe : UiBehaviour, IUiPointerDownHandler, IUiDragHandler, IUiPointerUpHandler
{
    public readonly List<string> Journal = new();

    public bool UseDragThreshold => false;

    public void OnPointerDown(UiPointer pointer) => Note("down", pointer);
    public void OnDrag(UiPointer pointer) => Note("drag", pointer);
    public void OnPointerUp(UiPointer pointer) => Note("up", pointer);

    private void Note(string what, UiPointer pointer)
    {
        // Local units count y upwards from the pivot: with a centred pivot at (360, 540) on
        // screen, a pointer at (400, 500) is noted as 40,40.
        Element.ScreenPointToLocal(pointer.Position, out var local);
        Journal.Add($"{what} {pointer.PointerId} {local.X:0},{local.Y:0}");
    }
}
