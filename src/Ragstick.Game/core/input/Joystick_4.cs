using System.Numerics;

namespace Ragstick.Game.Core.Input;

/// <summary>The joystick in the upper-right corner of the screen; it follows the finger within the right half.</summary>
public sealed class Joystick_4 : ScreenJoystick
{
    public override Vector2 Anchor => new(1f, 1f);
    public override bool FollowsInLeftHalf => false;
}
