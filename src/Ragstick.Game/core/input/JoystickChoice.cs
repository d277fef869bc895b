namespace Ragstick.Game.Core.Input;

/// <summary>The four on-screen joysticks: the bottom corners, then the top left and top right.</summary>
public enum JoystickSlot { Left, Right, Third, Fourth }

/// <summary>Which joystick a human fighter steers with.</summary>
public static class JoystickChoice
{
    /// <summary>
    /// A lone human uses the right joystick, or the left one when left-handed; with several humans
    /// slot 0 takes the left joystick, slot 1 the right one, slots 2 and 3 the two at the top.
    /// </summary>
    public static JoystickSlot For(int slot, int humans, bool leftHanded)
    {
        if (humans <= 1) return leftHanded ? JoystickSlot.Left : JoystickSlot.Right;
        return slot switch
        {
            0 => JoystickSlot.Left,
            1 => JoystickSlot.Right,
            2 => JoystickSlot.Third,
            _ => JoystickSlot.Fourth,
        };
    }
}
