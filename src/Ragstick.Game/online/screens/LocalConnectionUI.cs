using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The connection screen of the local mode, where both players use one fixed address on this device: host or join,
/// and a status line. Once a start is asked for, the buttons stay hidden; what follows reaches the screen only
/// through <see cref="HostStarted"/> and <see cref="ClientConnected"/>.
/// </summary>
public sealed class LocalConnectionUI : Component, ILANWindow
{
    public SceneObject? connectionButtonsHolder;
    public UiButton? hostButton;
    public UiButton? clientButton;
    public UiText? infoText;

    /// <summary>The screen's status texts.</summary>
    public LocalScreenTexts? Texts;

    public void Show()
    {
        // Every action is taken off first, so a screen shown again acts once per press.
        hostButton?.OnClick.RemoveAllListeners();
        clientButton?.OnClick.RemoveAllListeners();
        hostButton?.OnClick.AddListener(OnHostClicked);
        clientButton?.OnClick.AddListener(OnClientClicked);
        SetInfo(Texts?.IdleText);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        hostButton?.OnClick.RemoveAllListeners();
        clientButton?.OnClick.RemoveAllListeners();
        SetInfo(Texts?.IdleText);
        Owner.SetActive(false);
    }

    public void HostStarted() => SetInfo(Texts?.HostStartedText);

    public void ClientConnected() => SetInfo(Texts?.ConnectedText);

    public void OnHostClicked()
    {
        BeginStart();
        NetworkGameManager.Instance?.ConnectionManager?.StartLocalHost();
    }

    public void OnClientClicked()
    {
        BeginStart();
        NetworkGameManager.Instance?.ConnectionManager?.StartLocalClient();
    }

    private void BeginStart()
    {
        connectionButtonsHolder?.SetActive(false);
        infoText?.Owner.SetActive(true);
    }

    private void SetInfo(string? text)
    {
        if (infoText != null) infoText.Text = text ?? "";
    }
}
