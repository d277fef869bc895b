using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Switches between the online scene's screens on each peer: the connection screen of the scene's mode (LAN or
/// local) until both players are connected, then the player settings window, then the match's screen when a round
/// opens and the next-round screen when it ends, with the pause and disconnect popups over them. It keeps no state of
/// the match; the online match manager tells it what to show. Once the match has started, Escape and the window losing
/// focus pause it for both players (Escape again resumes). It also hands the local fighter the on-screen stick of the
/// player's side, coloured for its team.
/// </summary>
public sealed class NetworkUIManager : Component, INetworkMatchScreens, INetworkJoysticks, IOnlineMatchControls, IApplicationPauseListener
{
    /// <summary>Two colours per team: entry 2t is the background of team t's stick, entry 2t + 1 its knob.</summary>
    public Color[] TeamColors = [];

    public Joystick? leftJoystick;
    public Joystick? rightJoystick;
    public LocalConnectionUI? localConnectionUI;
    public LANConnectionUI? lanConnectionUI;
    public PlayerSettingsWindow? settingsUI;
    public InGameUI? inGameUI;
    public NextRoundUI? nextRoundUI;
    public SceneObject? pausePopup;
    public UiButton? resumeButton;
    public UiButton? leaveButton;
    public DisconnectPopup? disconnectPopup;

    /// <summary>The sheet behind the connection and settings screens, which the match's screen leaves off so the arena shows.</summary>
    public SceneObject? backdrop;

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
        World.Singletons.Set<IOnlineMatchControls>(this);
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
        disconnectPopup?.Init();
        resumeButton?.OnClick.RemoveAllListeners();
        resumeButton?.OnClick.AddListener(ResumeGame);
        leaveButton?.OnClick.RemoveAllListeners();
        leaveButton?.OnClick.AddListener(LeaveFromPause);
        nextRoundUI?.Hide();
        inGameUI?.Hide();
        settingsUI?.Init(manager);
        settingsUI?.Hide();
        HidePausePopup();
        backdrop?.SetActive(true);
        SetConnectionWindowVisible(true);
    }

    protected override void OnDestroy() => World.Singletons.Clear<IOnlineMatchControls>(this);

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
        nextRoundUI?.Hide();
        inGameUI?.Hide();
        backdrop?.SetActive(true);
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
        nextRoundUI?.Hide();
        settingsUI?.Hide();
        backdrop?.SetActive(false);
        inGameUI?.Show();
    }

    public void ShowCountdown() => inGameUI?.ShowCountdown();

    /// <summary>A round ended: the next-round screen replaces the match's screen.</summary>
    public void ShowNextRoundUI()
    {
        SetConnectionWindowVisible(false);
        inGameUI?.Hide();
        settingsUI?.Hide();
        nextRoundUI?.Show();
    }

    public void SetNextRoundStarting(float seconds) => nextRoundUI?.OnNextRoundAccepted(seconds);

    public void ShowDisconnectPopup(DisconnectReason reason) => disconnectPopup?.Show(reason);

    public void HideDisconnectPopup() => disconnectPopup?.Hide(true);

    public void ShowPausePopup() => pausePopup?.SetActive(true);

    public void HidePausePopup() => pausePopup?.SetActive(false);

    /// <summary>Resumes the match on both peers.</summary>
    public void ResumeGame() => Pause?.ResumeGame();

    /// <summary>Leaves the online mode: the screens close and the match manager takes the player back to the menu.</summary>
    public void Quit()
    {
        SetConnectionWindowVisible(false);
        nextRoundUI?.Hide();
        inGameUI?.Hide();
        (gameManager ?? NetworkGameManager.Instance)?.QuitMatch();
    }

    // The other player is not left paused: the match runs again for both as this one goes.
    private void LeaveFromPause()
    {
        ResumeGame();
        Quit();
    }

    private NetworkPauseManager? Pause => gameManager?.PauseManager;

    // Pausing is for a match being played with the other player still there; before it Escape leads back instead.
    private bool CanPause => gameManager is { MatchStarted: true, IsQuitting: false } && disconnectPopup is not { Owner.ActiveSelf: true };

    protected override void OnFrame()
    {
        if (!World.Input.GetKeyDown(Key.Escape) || !CanPause || Pause is not { } pause) return;
        if (pause.IsPaused) pause.ResumeGame();
        else pause.PauseGame(true);
    }

    /// <summary>The window lost focus: the match pauses for both, with the popup, until a player resumes it.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused && CanPause) Pause?.PauseGame(true);
    }

    private void SetConnectionWindowVisible(bool visible)
    {
        if (visible) connectionWindow?.Show();
        else connectionWindow?.Hide();
    }

    public IJoystick? GetJoystick(JoystickSide side) => side == JoystickSide.Left ? leftJoystick : rightJoystick;

    public void ShowJoystick(IJoystick joystick) => joystick.Owner.SetActive(true);

    public void HideJoysticks()
    {
        leftJoystick?.Owner.SetActive(false);
        rightJoystick?.Owner.SetActive(false);
    }

    /// <summary>Gives <paramref name="joystick"/> the colours of <paramref name="team"/>; a team without both colours leaves it as it is (logged).</summary>
    public void SetJoystickColor(int team, IJoystick joystick)
    {
        if (team < 0 || 2 * team + 1 >= TeamColors.Length)
        {
            World.Log.Warning($"The sticks have no colours for team {team}; the stick keeps its own.");
            return;
        }
        joystick.SetColor(TeamColors[2 * team], TeamColors[2 * team + 1]);
    }
}
