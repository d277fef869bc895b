using Ragstick.Engine;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The connection screen of the LAN mode: a small state machine that shows one window at a time — the lobby
/// (host or join), the host's window (name the game, start it, wait) or the client's (the games found on the
/// network). Every transition hides the old window before it shows the new one; hiding the screen stops discovery.
/// </summary>
public sealed class LANConnectionUI : Component, ILANWindow
{
    public LANLobbyWindow? lobbyWindow;
    public LANHostWindow? hostWindow;
    public LANClientWindow? clientWindow;

    private readonly Dictionary<LANWindowState, ILANWindow> windowsByState = new();
    private LANWindowState currentState = LANWindowState.None;

    /// <summary>The window shown now.</summary>
    public LANWindowState CurrentState => currentState;

    /// <summary>Prepares the three windows with the online match's connection manager and hides everything; called once, first.</summary>
    public void Initialize()
    {
        if (lobbyWindow == null || hostWindow == null || clientWindow == null)
        {
            World.Log.Error("The LAN connection screen lacks one of its windows; it stays hidden.");
            Owner.SetActive(false);
            return;
        }
        if (NetworkGameManager.Instance?.ConnectionManager is not { } manager)
        {
            World.Log.Error("The LAN connection screen found no online match with a connection manager; it stays hidden.");
            Owner.SetActive(false);
            return;
        }
        lobbyWindow.Initialize(this);
        hostWindow.Initialize(this, manager);
        clientWindow.Initialize(this, manager);
        lobbyWindow.Hide();
        hostWindow.Hide();
        clientWindow.Hide();
        windowsByState[LANWindowState.Lobby] = lobbyWindow;
        windowsByState[LANWindowState.Host] = hostWindow;
        windowsByState[LANWindowState.Client] = clientWindow;
        Hide();
    }

    public void Show()
    {
        SetState(LANWindowState.Lobby);
        Owner.SetActive(true);
    }

    /// <summary>Stops discovery (even when the client's window was never opened), closes the window shown and hides the screen.</summary>
    public void Hide()
    {
        hostWindow?.StopNetworkDiscovery();
        clientWindow?.StopNetworkDiscovery();
        SetState(LANWindowState.None);
        Owner.SetActive(false);
    }

    public void SetState(LANWindowState state)
    {
        if (state == currentState) return;
        if (state != LANWindowState.None)
        {
            if (currentState != LANWindowState.None) WindowOf(currentState)?.Hide();
            currentState = state;
            WindowOf(state)?.Show();
            return;
        }
        WindowOf(currentState)?.Hide();
        currentState = LANWindowState.None;
    }

    private ILANWindow? WindowOf(LANWindowState state) => windowsByState.GetValueOrDefault(state);
}
