namespace Ragstick.Game.Online.Player;

/// <summary>Which on-screen stick a device steers its fighter with online.</summary>
public enum JoystickSide
{
    Right = 0,
    Left = 1,
}
