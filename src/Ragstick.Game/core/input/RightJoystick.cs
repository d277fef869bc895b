using System.Numerics;

namespace Ragstick.Game.Core.Input;

/// <summary>The joystick in the lower-right corner of the screen; it follows the finger within the right half.</summary>
public sealed class RightJoystick : ScreenJoystick
{
    public override Vector2 Anchor => new(1f, 0f);
    public override bool FollowsInLeftHalf => false;
}
