using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The on-screen sticks of the online match's screens, as the local player's fighter binds one while a round is
/// fought: the stick of a side, coloured for a team, shown, and all hidden again.
/// </summary>
public interface INetworkJoysticks
{
    /// <summary>The stick on <paramref name="side"/>, or none while the screens have none.</summary>
    IJoystick? GetJoystick(JoystickSide side);

    void SetJoystickColor(int team, IJoystick joystick);

    void ShowJoystick(IJoystick joystick);

    void HideJoysticks();
}
