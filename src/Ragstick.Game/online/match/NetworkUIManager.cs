using Ragstick.Engine;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Switches between the online scene's screens on each peer: the connection screen of the scene's mode (LAN or
/// local) until both players are connected, then the player settings window, then the match's screen when a round
/// opens. It keeps no state of the match; the online match manager tells it what to show.
/// </summary>
public sealed class NetworkUIManager : Component, INetworkMatchScreens
{
    public LocalConnectionUI? localConnectionUI;
    public LANConnectionUI? lanConnectionUI;
    public PlayerSettingsWindow? settingsUI;
    public InGameUI? inGameUI;

    private NetworkGameManager? gameManager;
    private ILANWindow? connectionWindow;

    /// <summary>The connection mode read from the match's connection manager at <see cref="Init"/>.</summary>
    public ConnectionMode Connection { get; private set; }

    /// <summary>The connection screen of the scene's mode.</summary>
    public ILANWindow? ConnectionWindow => connectionWindow;

    /// <summary>Sets up the screens when the online scene starts and shows the connection screen.</summary>
    public void Init(NetworkGameManager manager)
    {
        gameManager = manager;
        Connection = manager.ConnectionManager?.Connection ?? ConnectionMode.LAN;
        NetworkAudioManager.Instance?.PlayMenuMusic();
        lanConnectionUI?.Owner.SetActive(false);
        localConnectionUI?.Owner.SetActive(false);
        if (Connection == ConnectionMode.LAN)
        {
            lanConnectionUI?.Initialize();
            connectionWindow = lanConnectionUI;
        }
        else connectionWindow = localConnectionUI;
        inGameUI?.Hide();
        settingsUI?.Init(manager);
        settingsUI?.Hide();
        SetConnectionWindowVisible(true);
    }

    public void HostStartedSuccess()
    {
        if (Connection == ConnectionMode.Local) localConnectionUI?.HostStarted();
    }

    public void ClientStartedSuccess()
    {
        if (Connection == ConnectionMode.Local) localConnectionUI?.ClientConnected();
    }

    /// <summary>Both players are connected: the connection screen gives way to the player settings window.</summary>
    public void ShowSettingsUI()
    {
        SetConnectionWindowVisible(false);
        settingsUI?.Show(this);
    }

    public void HideSettingsUI() => settingsUI?.Hide();

    /// <summary>The settings window's Go: this player is ready with its choice.</summary>
    public void ReadyToStartMatch() => gameManager?.PlayerReady();

    /// <summary>A round opens: the match's screen replaces the others, with the match's music.</summary>
    public void ShowGameUI()
    {
        NetworkAudioManager.Instance?.PlayGameMusic();
        SetConnectionWindowVisible(false);
        settingsUI?.Hide();
        inGameUI?.Show();
    }

    public void ShowCountdown() => inGameUI?.ShowCountdown();

    /// <summary>Leaves the online mode: the connection screen closes and the match manager takes the player back to the menu.</summary>
    public void Quit()
    {
        SetConnectionWindowVisible(false);
        (gameManager ?? NetworkGameManager.Instance)?.QuitMatch();
    }

    private void SetConnectionWindowVisible(bool visible)
    {
        if (visible) connectionWindow?.Show();
        else connectionWindow?.Hide();
    }
}
