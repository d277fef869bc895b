using System.Collections;
using System.Net;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The client's window of the LAN connection screen: the games found on the network as buttons (pressing one
/// connects to it), a refresh button that asks again at most once every <see cref="refreshHostsInterval"/> seconds,
/// and a way back to the lobby. The first showing searches with one request; every later showing asks again.
/// </summary>
public sealed class LANClientWindow : Component, ILANWindow
{
    /// <summary>The name of every found game's button.</summary>
    public const string HostButtonName = "FoundHost";

    public UiButton? backButton;
    public UiButton? refreshHostsButton;
    public UiText? infoText;
    public SceneObject? discoveredHostButtonList;

    /// <summary>What shows the list (a scroll view around it), shown and hidden in its place; none: the list itself.</summary>
    public SceneObject? discoveredHostButtonView;
    public SceneObject? discoveredHostButtonPrefab;

    /// <summary>Seconds of real time the refresh button stays locked after a refresh.</summary>
    public float refreshHostsInterval;

    public bool isFirstShow = true;
    public LANConnectionUI? connectionUI;
    public ConnectionManager? connectionManager;

    /// <summary>The texts of the LAN screens (connecting, the name of a game that gave none).</summary>
    public LanScreenSettings? Settings;

    private Routine? refreshRoutine;

    // One button per answering address: a host that answers again only renames its button, so a stream of answers
    // from one address cannot fill the list.
    private readonly Dictionary<IPAddress, SceneObject> hostButtons = new();

    private SceneObject? ListView => discoveredHostButtonView ?? discoveredHostButtonList;

    /// <summary>A refresh happened lately and the refresh button does nothing yet.</summary>
    public bool RefreshLocked => refreshRoutine != null;

    public void Initialize(LANConnectionUI ui, ConnectionManager manager)
    {
        connectionUI = ui;
        connectionManager = manager;
        backButton?.OnClick.AddListener(OnBackClicked);
        refreshHostsButton?.OnClick.AddListener(OnRefreshClicked);
    }

    public void Show()
    {
        infoText?.Owner.SetActive(false);
        backButton?.Owner.SetActive(true);
        refreshHostsButton?.Owner.SetActive(true);
        ListView?.SetActive(true);
        Owner.SetActive(true);
        if (connectionManager is not { } manager) return;
        manager.LANServerFound -= OnLANServerFound;
        manager.LANServerFound += OnLANServerFound;
        manager.StartLANDiscovery();
        if (!isFirstShow) manager.RefreshLANHosts();
        else isFirstShow = false;
    }

    public void Hide()
    {
        if (connectionManager != null) connectionManager.LANServerFound -= OnLANServerFound;
        ClearHostList();
        // The wait ends with the window: shown again, the button works at once.
        StopRoutine(refreshRoutine);
        refreshRoutine = null;
        Owner.SetActive(false);
    }

    /// <summary>Stops LAN discovery; for a control to call.</summary>
    public void StopNetworkDiscovery() => connectionManager?.StopLANDiscovery();

    public void OnBackClicked() => connectionUI?.SetState(LANWindowState.Lobby);

    public void OnRefreshClicked()
    {
        if (refreshRoutine != null) return;
        refreshRoutine = StartRoutine(RefreshHostsRoutine());
    }

    public void OnHostButtonClicked(IPAddress address)
    {
        backButton?.Owner.SetActive(false);
        refreshHostsButton?.Owner.SetActive(false);
        ListView?.SetActive(false);
        if (infoText != null)
        {
            infoText.Owner.SetActive(true);
            infoText.Text = Settings?.ConnectingText ?? "";
        }
        connectionManager?.ConnectToLANServer(address);
    }

    /// <summary>Removes every found game's button.</summary>
    public void ClearHostList()
    {
        hostButtons.Clear();
        if (discoveredHostButtonList is not { } list) return;
        for (var i = list.ChildCount - 1; i >= 0; i--)
        {
            var button = list.GetChild(i);
            // Gone from the screen now, destroyed at the end of the frame.
            button.SetActive(false);
            button.Destroy();
        }
    }

    private void OnLANServerFound(IPAddress address, string serverName)
    {
        var name = string.IsNullOrEmpty(serverName) ? Settings?.FallbackName ?? "" : serverName;
        if (hostButtons.TryGetValue(address, out var listed))
        {
            SetLabel(listed, name);
            return;
        }
        if (discoveredHostButtonList is not { } list || discoveredHostButtonPrefab is not { } template) return;
        var copy = World.Instantiate(template, list);
        copy.Name = HostButtonName;
        copy.SetActive(true);
        SetLabel(copy, name);
        copy.GetComponent<UiButton>()?.OnClick.AddListener(() => OnHostButtonClicked(address));
        hostButtons[address] = copy;
    }

    private static void SetLabel(SceneObject button, string name)
    {
        if (button.GetComponentInChildren<UiText>(includeInactive: true) is { } label) label.Text = name;
    }

    private IEnumerator RefreshHostsRoutine()
    {
        ClearHostList();
        connectionManager?.RefreshLANHosts();
        yield return Wait.RealSeconds(refreshHostsInterval);
        refreshRoutine = null;
    }
}
