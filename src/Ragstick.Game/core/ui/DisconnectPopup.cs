using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Core.UI;

/// <summary>The online match's popup that tells why the match stopped, with a button back to the main menu.</summary>
public sealed class DisconnectPopup : Component
{
    public UiText? MessageText;
    public UiButton? MainMenuButton;

    private IOnlineMatchControls? Match => World.Singletons.Get<IOnlineMatchControls>();

    public void Init()
    {
        if (MainMenuButton != null)
        {
            MainMenuButton.OnClick.RemoveAllListeners();
            MainMenuButton.OnClick.AddListener(OnMainMenuPressed);
        }
        Hide(false);
    }

    /// <summary>Shows the popup with the text of <paramref name="reason"/>; an unknown reason keeps the text it had.</summary>
    public void Show(DisconnectReason reason)
    {
        var text = reason switch
        {
            DisconnectReason.YouDisconnected => HudTexts.YouDisconnected,
            DisconnectReason.OpponentDisconnected => HudTexts.OpponentDisconnected,
            DisconnectReason.OpponentDeclinedNextRound => HudTexts.OpponentDeclined,
            _ => null,
        };
        if (text != null && MessageText != null) MessageText.Text = text;
        Owner.SetActive(true);
    }

    public void Hide(bool resume)
    {
        if (resume) ResumeMatch();
        Owner.SetActive(false);
    }

    public void OnMainMenuPressed()
    {
        Hide(true);
        if (Match is { } match) match.Quit();
        else World.Log.Warning($"{Owner.Name}: no online match to leave.");
    }

    private void ResumeMatch()
    {
        if (Match is { } match) match.ResumeGame();
        else World.Log.Warning($"{Owner.Name}: no online match to resume.");
    }
}
