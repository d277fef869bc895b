using System.Numerics;

namespace Ragstick.Game.Core.Input;

/// <summary>The joystick in the upper-left corner of the screen; it follows the finger within the left half.</summary>
public sealed class Joystick_3 : ScreenJoystick
{
    public override Vector2 Anchor => new(0f, 1f);
    public override bool FollowsInLeftHalf => true;
}
