using Ragstick.Game.Core.UI;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// What the online match asks of the scene's screens: set themselves up, say that this peer's session started,
/// open the player settings once both players are there, show the match screen and its countdown when a round
/// opens, the next-round screen and its bar between rounds, the pause popup, and the popup that says why the match
/// stopped. The screens answer through <see cref="NetworkGameManager.PlayerReady"/>.
/// </summary>
public interface INetworkMatchScreens
{
    void Init(NetworkGameManager manager);

    void HostStartedSuccess();

    void ClientStartedSuccess();

    void ShowSettingsUI();

    void ShowGameUI();

    void ShowCountdown();

    void ShowNextRoundUI();

    /// <summary>Both players accepted: the next round comes in <paramref name="seconds"/>.</summary>
    void SetNextRoundStarting(float seconds);

    void ShowDisconnectPopup(DisconnectReason reason);

    void ShowPausePopup();

    void HidePausePopup();
}
