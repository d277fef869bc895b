using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Raylib_cs;

namespace Ragstick.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse (pointer 0, and its wheel, which scrolls the scroll view under it) and
/// gamepads once a frame and feeds the changes to the engine's input. A gamepad slot that goes from empty to
/// filled is a new device with a new id, so the engine keeps each pad with its player however the slots are reused.
/// </summary>
internal sealed class RaylibInput(InputSystem input, UiSystem ui)
{
    private const int PadSlots = 4;

    private readonly bool[] keyState = new bool[KeyMap.Pairs.Length];
    private readonly int[] slotDevice = new int[PadSlots];
    private readonly Vector2[] slotStick = new Vector2[PadSlots];
    private Vector2 mouse = new(float.NaN);
    private bool mouseDown;
    private int nextDevice;

    public void Poll()
    {
        for (var i = 0; i < KeyMap.Pairs.Length; i++)
        {
            var down = Raylib.IsKeyDown(KeyMap.Pairs[i].Raylib);
            if (down == keyState[i]) continue;
            keyState[i] = down;
            input.SetKey(KeyMap.Pairs[i].Key, down);
        }

        var position = Raylib.GetMousePosition();
        var pressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (pressed && !mouseDown) input.PointerDown(0, position);
        else if (position != mouse) input.PointerMove(0, position);
        if (!pressed && mouseDown) input.PointerUp(0, position);
        mouse = position;
        mouseDown = pressed;
        // A notch away from the user is positive, as the interface takes it.
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) ui.InjectScroll(position, wheel);

        for (var slot = 0; slot < PadSlots; slot++) PollPad(slot);
    }

    /// <summary>Lets go of everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < keyState.Length; i++)
        {
            if (!keyState[i]) continue;
            keyState[i] = false;
            input.SetKey(KeyMap.Pairs[i].Key, false);
        }
        if (mouseDown) input.PointerCancel(0);
        mouseDown = false;
    }

    private void PollPad(int slot)
    {
        var available = Raylib.IsGamepadAvailable(slot);
        if (!available)
        {
            if (slotDevice[slot] == 0) return;
            input.DisconnectGamepad(slotDevice[slot]);
            slotDevice[slot] = 0;
            return;
        }
        if (slotDevice[slot] == 0)
        {
            slotDevice[slot] = ++nextDevice;
            slotStick[slot] = Vector2.Zero;
            var name = Raylib.GetGamepadName_(slot);
            input.ConnectGamepad(slotDevice[slot], string.IsNullOrEmpty(name) ? $"gamepad {slot + 1}" : name);
        }
        // Pad y points down; the stick's up is positive.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        if (stick == slotStick[slot]) return;
        slotStick[slot] = stick;
        input.SetGamepadStick(slotDevice[slot], stick);
    }
}
