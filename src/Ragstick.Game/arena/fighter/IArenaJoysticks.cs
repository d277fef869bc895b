using Ragstick.Game.Arena.Core;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>The match's two on-screen sticks as the human fighter's input uses them.</summary>
public interface IArenaJoysticks
{
    /// <summary>The left stick for <see cref="JoystickType.Left"/>, the right one for any other side; none when the match has no such stick.</summary>
    IJoystick? GetJoystick(JoystickType side);

    /// <summary>Colours <paramref name="joystick"/> in the team colours of <paramref name="playerIndex"/>.</summary>
    void SetJoystickColor(int playerIndex, IJoystick joystick);

    void ShowJoystick(IJoystick joystick);

    void HideJoysticks();
}
