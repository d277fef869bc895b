using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>The quit confirmation, the match settings page and the notice for what the game does not offer yet.</summary>
public sealed partial class MenuManager
{
    public SceneObject? Notice;
    public UiText? NoticeText;

    /// <summary>Opens the quit confirmation, unless the audio panel is open; the options panel closes either way.</summary>
    public void quitButton()
    {
        if (ParamMusic is not { ActiveInHierarchy: true })
        {
            Show(QuitWindow, true);
            ShowQuitWindow();
        }
        Show(OptionPannel, false);
    }

    public void ShowQuitWindow()
    {
        if (QuitWindow == null) return;
        QuitWindow.Transform.LocalScale = System.Numerics.Vector3.Zero;
        World.Tweens.Scale(QuitWindow, MenuLayout.PopupScale, MenuLayout.PopupGrow).SetEase(Ease.OutCirc);
    }

    public void AcceptQuit() => World.Platform.Quit();

    public void CancelQuit()
    {
        Show(QuitWindow, false);
        Show(OptionPannel, true);
    }

    /// <summary>Escape on the main page asks whether to leave the game.</summary>
    public void BackOnMainPage()
    {
        if (QuitWindow is { ActiveInHierarchy: true }) CancelQuit();
        else quitButton();
    }

    /// <summary>Opens the match settings page.</summary>
    public void Param()
    {
        Page = 0;
        ShowPage(MenuPage.MatchSettings, Gmanaj?.Mode ?? GameModes.None);
        Play(ButtonPress6);
    }

    /// <summary>Tells the player that something is not in the game yet.</summary>
    public void ShowNotice(string text)
    {
        SetText(NoticeText, text);
        Show(Notice, true);
    }

    public void CloseNotice() => Show(Notice, false);

    /// <summary>The online mode: its screens are not in the game yet.</summary>
    public void OnlineButton() => ShowNotice(MenuTexts.OnlineNotAvailable);
}
