using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Input;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// The on-screen stick of the online match and the arena: a background image whose rectangle is the touch area
/// and a knob that follows the finger (or the mouse) at most an eighth of the background's size from its centre.
/// Its direction is at most 0.25 long. Unless it is fixed in place, the background follows a finger that leaves
/// the knob's range, within its half of the screen. The keys and gamepad of <see cref="KeysOfPlayer"/> steer the
/// same stick when no finger holds it.
/// </summary>
public sealed class Joystick : UiBehaviour, IJoystick, IUiPointerDownHandler, IUiDragHandler, IUiPointerUpHandler
{
    public const int StartHandleDistance = 4;
    public const int StartHandleDistanceMultiplier = 2;

    /// <summary>The background's pivot while it runs: its lower-right corner.</summary>
    public static readonly Vector2 CornerPivot = new(1f, 0f);

    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = StartHandleDistance;
    public JoystickPosition position;
    public UiImage? bgImage;
    public UiImage? joystickKnobImage;
    public int joystickHandleDistanceMultiplier = StartHandleDistanceMultiplier;

    /// <summary>The finger's direction (zero when none); z is always 0, the length at most 0.25.</summary>
    public Vector3 inputVector;

    /// <summary>The finger's direction before the length limit: ±1 at the background's edges.</summary>
    public Vector3 rawVector;

    /// <summary>The background's corners when the stick started.</summary>
    public UiCorners corners;

    /// <summary>The background's lower-right corner when the stick started.</summary>
    public Vector2 startPosition;

    /// <summary>The player (0 to 3) whose keys and gamepad also steer this stick; -1 for none.</summary>
    public int KeysOfPlayer = -1;

    private bool fingerDown;

    public bool IsTouching => fingerDown || KeyStick is { IsTouching: true };

    public Vector3 GetInputDirection()
    {
        if (!fingerDown && KeyStick is { IsTouching: true } stick) return new Vector3(stick.Output, 0f);
        return inputVector;
    }

    private VirtualStick? KeyStick =>
        KeysOfPlayer is >= 0 and < InputBindings.Players && Owner.World is { } world ? world.Input.GetStick(KeysOfPlayer) : null;

    public void SetColor(Color background, Color knob)
    {
        if (bgImage != null) bgImage.Color = background;
        if (joystickKnobImage != null) joystickKnobImage.Color = knob;
    }

    public void ResetJoystick()
    {
        inputVector = Vector3.Zero;
        fingerDown = false;
        PlaceKnob(Vector2.Zero);
    }

    protected override void OnStart()
    {
        if (bgImage == null || joystickKnobImage == null)
        {
            World.Log.Error($"Joystick '{Owner.Name}' lacks its background or its knob image; it does not steer.");
            return;
        }
        var background = bgImage.Element;
        corners = background.WorldCorners;
        startPosition = corners.BottomRight;
        background.Pivot = CornerPivot;
        switch (position)
        {
            case JoystickPosition.Right: background.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f)); break;
            case JoystickPosition.Left: background.SetAnchors(Vector2.Zero, Vector2.Zero); break;
        }
        bgImage.Transform.Position2D = startPosition;
    }

    public void OnPointerDown(UiPointer pointer) => OnDrag(pointer);

    bool IUiDragHandler.UseDragThreshold => false;

    public void OnDrag(UiPointer pointer)
    {
        // A stick hidden under a finger stays let go.
        if (!IsActiveAndEnabled || bgImage == null) return;
        fingerDown = true;
        var background = bgImage.Element;
        if (!background.ScreenPointToLocal(pointer.Position, out var local)) return;

        var (raw, limited) = ScreenJoystick.Output(local, background.Rect);
        rawVector = new Vector3(raw, 0f);
        inputVector = new Vector3(limited, 0f);
        PlaceKnob(limited);

        if (!joystickStaysInFixedPosition && raw.LengthSquared() > limited.LengthSquared()) Follow(pointer.WorldDelta);
    }

    public void OnPointerUp(UiPointer pointer) => ResetJoystick();

    // A finger lifted while the stick was hidden sends no notice: hiding lets go.
    protected override void OnDisable() => ResetJoystick();

    protected override void OnLateFrame()
    {
        if (!fingerDown) PlaceKnob(GetInputDirection().XY());
    }

    /// <summary>Moves the background by the finger's movement, keeping it inside its half of the screen.</summary>
    private void Follow(Vector2 delta)
    {
        var t = bgImage!.Transform;
        var at = t.Position;
        var x = at.X + delta.X;
        var y = at.Y + delta.Y;
        if (position is not (JoystickPosition.Left or JoystickPosition.Right))
        {
            t.Position = new Vector3(x, y, at.Z);
            return;
        }
        var screen = World.Ui.ScreenSize;
        var half = (int)screen.X / 2;
        var size = bgImage.Element.WorldCorners.Bounds;
        x = position == JoystickPosition.Left ? Limit(x, size.Width, half) : Limit(x, half + size.Width, screen.X);
        y = Limit(y, 0f, screen.Y - size.Height);
        t.Position = new Vector3(x, y, at.Z);
    }

    /// <summary><paramref name="value"/> within the range; when the range is empty its lower end wins.</summary>
    private static float Limit(float value, float low, float high) => MathF.Max(low, MathF.Min(value, high));

    private void PlaceKnob(Vector2 direction)
    {
        if (IsDestroyed || bgImage is not { IsDestroyed: false } || joystickKnobImage is not { IsDestroyed: false }) return;
        var size = bgImage.Element.Size;
        var travel = (float)joystickHandleDistanceMultiplier / Math.Max(joystickHandleDistance, 1);
        joystickKnobImage.Element.AnchoredPosition = new Vector2(direction.X * size.X * travel, direction.Y * size.Y * travel);
    }
}
