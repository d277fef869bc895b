using System.Numerics;

namespace Ragstick.Game.Core.Input;

/// <summary>The joystick in the lower-left corner of the screen; it follows the finger within the left half.</summary>
public sealed class LeftJoystick : ScreenJoystick
{
    public override Vector2 Anchor => new(0f, 0f);
    public override bool FollowsInLeftHalf => true;
}
