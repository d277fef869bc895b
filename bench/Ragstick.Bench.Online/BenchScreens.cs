using Ragstick.Game.Core.UI;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.UI;

namespace Ragstick.Bench.Online;

/// <summary>
/// The bench's stand-in for the online screens: the player is ready as soon as the settings would open, as if Go
/// were pressed at once, it accepts every next round, and its fighter is steered by <see cref="Stick"/>.
/// </summary>
public sealed class BenchScreens : INetworkMatchScreens, INetworkJoysticks
{
    private NetworkGameManager? match;

    public BenchStick Stick { get; } = new();

    public void Init(NetworkGameManager manager) => match = manager;

    public void HostStartedSuccess() { }

    public void ClientStartedSuccess() { }

    public void ShowSettingsUI() => match?.PlayerReady();

    public void ShowGameUI() { }

    public void ShowCountdown() { }

    public void ShowNextRoundUI() => match?.ReadyForNextRound();

    public void SetNextRoundStarting(float seconds) { }

    public void ShowDisconnectPopup(DisconnectReason reason) { }

    public void ShowPausePopup() { }

    public void HidePausePopup() { }

    public IJoystick? GetJoystick(JoystickSide side) => Stick;

    public void SetJoystickColor(int team, IJoystick joystick) { }

    public void ShowJoystick(IJoystick joystick) { }

    public void HideJoysticks() { }
}
