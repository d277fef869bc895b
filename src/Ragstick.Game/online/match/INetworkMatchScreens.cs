namespace Ragstick.Game.Online.Match;

/// <summary>
/// What the online match asks of the scene's screens: set themselves up, say that this peer's session started,
/// open the player settings once both players are there, and show the match screen and its countdown when a round
/// opens. The screens answer through <see cref="NetworkGameManager.PlayerReady"/>.
/// </summary>
public interface INetworkMatchScreens
{
    void Init(NetworkGameManager manager);

    void HostStartedSuccess();

    void ClientStartedSuccess();

    void ShowSettingsUI();

    void ShowGameUI();

    void ShowCountdown();
}
