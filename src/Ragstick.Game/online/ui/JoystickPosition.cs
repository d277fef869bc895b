namespace Ragstick.Game.Online.UI;

/// <summary>The half of the screen an on-screen stick sits and follows the finger in.</summary>
public enum JoystickPosition : byte
{
    Left = 0,
    Right = 1,
}
