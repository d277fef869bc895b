using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>The lobby of the LAN connection screen: host a game, or join one found on the network.</summary>
public sealed class LANLobbyWindow : Component, ILANWindow
{
    public UiButton? hostButton;
    public UiButton? clientButton;
    public LANConnectionUI? connectionUI;

    public void Initialize(LANConnectionUI ui)
    {
        connectionUI = ui;
        hostButton?.OnClick.AddListener(() => ui.SetState(LANWindowState.Host));
        clientButton?.OnClick.AddListener(() => ui.SetState(LANWindowState.Client));
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
