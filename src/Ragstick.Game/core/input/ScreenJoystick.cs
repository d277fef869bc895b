using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Core.Input;

/// <summary>
/// An on-screen joystick: a background image with a knob, dragged by a finger or the mouse, and also
/// moved by the keys and gamepad of the player it is given to (<see cref="StickPlayer"/>). Whatever
/// moves it, the output is at most 0.25 long (a quarter of the background's half-size), it is touched
/// while held, and it reads exactly zero in the frame it is let go. There is no dead zone. The four
/// variants differ only in the screen corner they are anchored to and the half of the screen they
/// may follow the finger into.
/// </summary>
public abstract class ScreenJoystick : UiBehaviour, IUiPointerDownHandler, IUiDragHandler, IUiPointerUpHandler
{
    public const float MaxOutput = VirtualStick.MaxOutput;
    public const int StartHandleDistance = 4;
    public const int SmallHandleDistance = 2;
    public const float SmallScale = 0.8f;
    public static readonly Vector2 SmallShift = new(-20.5f, 20.5f);

    /// <summary>The background's pivot: its lower-right corner.</summary>
    public static readonly Vector2 CornerPivot = new(1f, 0f);

    /// <summary>Screen element that moves with the small-joystick option.</summary>
    public UiElement? rectTrans;

    public float ratioNewSize = JoystickLayout.SmallSizeRatio;
    public Vector2 smallSize;
    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = StartHandleDistance;
    public UiImage? bgImage;
    public UiImage? joystickKnobImage;

    /// <summary>The output of the finger on the stick (zero when none); z is always 0.</summary>
    public Vector3 inputVector;

    /// <summary>The finger's input before the length limit.</summary>
    public Vector3 rawInput;

    public Vector2 startCorner;
    public Vector2 memoCenterJoystick;
    public Vector2 sizeOffset;
    public Vector2 sizeCanvasParent = Vector2.One;

    /// <summary>The player (0 to 3) whose key cluster and gamepad also move this stick; -1 for none.</summary>
    public int StickPlayer = -1;

    private bool pointerHeld;
    private bool prepared;

    /// <summary>Where the background is anchored on the screen.</summary>
    public abstract Vector2 Anchor { get; }

    /// <summary>Whether the background stays in the left half of the screen when it follows the finger.</summary>
    public abstract bool FollowsInLeftHalf { get; }

    /// <summary>A finger, the player's keys or the player's gamepad holds the stick.</summary>
    public bool IsTouching => pointerHeld || FedStick is { IsTouching: true };

    /// <summary>The stick's output (x, y, 0), at most 0.25 long.</summary>
    public Vector3 GetInputDirection()
    {
        if (!pointerHeld && FedStick is { IsTouching: true } stick) return new Vector3(stick.Output, 0f);
        return inputVector;
    }

    private VirtualStick? FedStick =>
        StickPlayer is >= 0 and < InputBindings.Players && Owner.World is { } world ? world.Input.GetStick(StickPlayer) : null;

    protected override void OnStart() => Prepare();

    /// <summary>Pins the background to its corner, where it stands now; the first start or resize does it.</summary>
    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        bgImage = GetComponent<UiImage>();
        joystickKnobImage = Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponent<UiImage>() : null;
        if (bgImage == null) World.Log.Error($"Joystick '{Owner.Name}' has no background image.");
        if (joystickKnobImage == null) World.Log.Error($"Joystick '{Owner.Name}' has no knob image in its first child.");

        var element = Element;
        startCorner = element.WorldCorners.BottomRight;
        element.Pivot = CornerPivot;
        element.SetAnchors(Anchor, Anchor);
        Transform.Position2D = startCorner;

        memoCenterJoystick = Transform.Position2D;
        sizeCanvasParent = Owner.Parent?.Transform.LocalScale.XY() ?? Vector2.One;
        smallSize = element.Size * ratioNewSize;
    }

    public void OnPointerDown(UiPointer pointer) => OnDrag(pointer);

    bool IUiDragHandler.UseDragThreshold => false;

    public void OnDrag(UiPointer pointer)
    {
        // A stick hidden under a finger (its fighter died) stays let go.
        if (!IsActiveAndEnabled) return;
        pointerHeld = true;
        var element = Element;
        if (!element.ScreenPointToLocal(pointer.Position, out var local)) return;

        var (raw, limited) = Output(local, element.Rect);
        rawInput = new Vector3(raw, 0f);
        inputVector = new Vector3(limited, 0f);
        PlaceKnob(limited);

        if (!joystickStaysInFixedPosition && raw.Length() > limited.Length()) Follow(pointer.WorldDelta);
    }

    public void OnPointerUp(UiPointer pointer) => Release();

    protected override void OnDisable() => Release();

    protected override void OnLateFrame()
    {
        if (!pointerHeld) PlaceKnob(GetInputDirection().XY());
    }

    /// <summary>
    /// The input of a point in the background's own space: (0, 0) at its centre, ±1 at its edges; and
    /// that input limited to a length of 0.25.
    /// </summary>
    public static (Vector2 Raw, Vector2 Limited) Output(Vector2 local, UiRect background)
    {
        var w = MathF.Max(background.Width, 1e-3f);
        var h = MathF.Max(background.Height, 1e-3f);
        var raw = new Vector2(2f * (local.X - background.X) / w - 1f, 2f * (local.Y - background.Y) / h - 1f);
        return (raw, MathX.ClampLength(raw, MaxOutput));
    }

    /// <summary>
    /// The range of the background's lower-right corner (its position) that keeps the whole background
    /// inside its half of the screen.
    /// </summary>
    public static (float Min, float Max) HorizontalRange(bool leftHalf, float screenWidth, float backgroundWidth)
    {
        var half = screenWidth * 0.5f;
        return leftHalf ? (backgroundWidth, half) : (half + backgroundWidth, screenWidth);
    }

    /// <summary>The small-joystick option: a smaller background, a longer knob travel.</summary>
    public void resize()
    {
        Prepare();
        var element = Element;
        element.Size = smallSize;
        sizeOffset = new Vector2(0.5f * smallSize.X, -0.5f * smallSize.X);
        Transform.Position2D = memoCenterJoystick + sizeOffset * sizeCanvasParent;
        joystickHandleDistance = SmallHandleDistance;
        Transform.LocalScale *= SmallScale;
        if (rectTrans != null) rectTrans.AnchoredPosition += SmallShift;
    }

    private void Follow(Vector2 delta)
    {
        var world = World;
        var screen = world.Ui.ScreenSize;
        var bounds = Element.WorldCorners.Bounds;
        var target = Transform.Position2D + delta;
        var (minX, maxX) = HorizontalRange(FollowsInLeftHalf, screen.X, bounds.Width);
        target.X = MathX.Clamp(target.X, minX, maxX);
        target.Y = MathX.Clamp(target.Y, 0f, screen.Y - bounds.Height);
        Transform.Position2D = target;
    }

    private void PlaceKnob(Vector2 output)
    {
        if (IsDestroyed || joystickKnobImage is not { IsDestroyed: false }) return;
        var size = Element.Size;
        var distance = Math.Max(joystickHandleDistance, 1);
        joystickKnobImage.Element.AnchoredPosition = new Vector2(output.X * size.X / distance, output.Y * size.Y / distance);
    }

    private void Release()
    {
        pointerHeld = false;
        inputVector = Vector3.Zero;
        rawInput = Vector3.Zero;
        PlaceKnob(Vector2.Zero);
    }
}
