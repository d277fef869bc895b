namespace Ragstick.Game.Arena.Core;

/// <summary>Which side of the screen the arena player's joystick is on; stored by number.</summary>
public enum JoystickType : byte
{
    Right = 0,
    Left = 1,
}
