using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The small panels around the game proper: the invitations to the game's social pages and the
/// announcement, the links, the options panel with its privacy entry, the match settings page, the quit
/// confirmation and the notice for what the game does not offer yet.
/// </summary>
public sealed partial class MenuManager
{
    public SceneObject? Notice;
    public UiText? NoticeText;

    /// <summary>The options panel's component and its two buttons: [0] shown while the panel is open, [1] while it is closed.</summary>
    public SettingsMenu? settingMenu;
    public SceneObject[] optionButton = Array.Empty<SceneObject>();

    /// <summary>The privacy panel.</summary>
    public SceneObject? gdprAff;

    public MenuPopup instaPopup = new(), discordPopup = new(), tiktokPopup = new(), tweeterPopup = new(), youtubePopup = new(), announcementPopup = new();

    public void ShowInstagramPopup() => OpenPopup(instaPopup);
    public void ShowDiscordPopup() => OpenPopup(discordPopup);
    public void ShowTiktokPopup() => OpenPopup(tiktokPopup);
    public void ShowTweeterPopup() => OpenPopup(tweeterPopup);
    public void ShowYoutubePopup() => OpenPopup(youtubePopup);
    public void ShowAnnouncementPopup() => OpenPopup(announcementPopup);

    public void HideInstagramPopup() => ClosePopup(instaPopup);
    public void HideDiscordPopup() => ClosePopup(discordPopup);
    public void HideTiktokPopup() => ClosePopup(tiktokPopup);
    public void HideTweeterPopup() => ClosePopup(tweeterPopup);
    public void HideYoutubePopup() => ClosePopup(youtubePopup);

    /// <summary>The announcement shrinks away on another curve than the invitations.</summary>
    public void HideAnnouncementPopup() => ClosePopup(announcementPopup, Ease.OutCubic);

    private void OpenPopup(MenuPopup popup) => PanelPop.Show(World, popup.Popup, MenuLayout.PopupScale, popup.BackImage, popup.Security);

    private void ClosePopup(MenuPopup popup, Ease ease = Ease.InBack) => PanelPop.Hide(this, popup.Popup, popup.BackImage, popup.Security, ease);

    // ---- links ---------------------------------------------------------------------------------

    public void Insta() => SocialLink(MenuLinks.Shipped.Instagram);
    public void Discord() => SocialLink(MenuLinks.Shipped.Discord);
    public void Tiktok() => SocialLink(MenuLinks.Shipped.Tiktok);
    public void Twitter() => SocialLink(MenuLinks.Shipped.Twitter);
    public void Youtube() => SocialLink(MenuLinks.Shipped.Youtube);

    /// <summary>The store page of another product of the maker (0 to 3), in every language.</summary>
    public void ProductLink(int product)
    {
        var products = MenuLinks.Shipped.Products;
        if (product < 0 || product >= products.Length)
        {
            World.Log.Error($"There is no product link {product}; {products.Length} are listed.");
            return;
        }
        MenuLinks.Open(World, products[product]);
        Play(ButtonPress1);
    }

    public void Terms() => MenuLinks.Open(World, MenuLinks.Shipped.Terms);

    public void PrivacyPolicies() => MenuLinks.Open(World, MenuLinks.Shipped.PrivacyPolicy);

    /// <summary>Where the player's language withholds the social links, they do nothing, without sound.</summary>
    private void SocialLink(string address)
    {
        if (paramLang.Restricted) return;
        MenuLinks.Open(World, address);
        Play(ButtonPress1);
    }

    // ---- options panel -------------------------------------------------------------------------

    /// <summary>The options buttons for an open or a closed panel (the panel itself is shown or hidden by the caller).</summary>
    private void SetOptionButtons(bool panelShown)
    {
        if (settingMenu != null) settingMenu.IsOpen = panelShown;
        if (optionButton.Length > 0) optionButton[0].SetActive(panelShown);
        if (optionButton.Length > 1) optionButton[1].SetActive(!panelShown);
    }

    /// <summary>Opens the privacy panel in place of the options panel.</summary>
    public void PrivacyButton()
    {
        World.Log.Info("Privacy panel opened.");
        Show(gdprAff, true);
        gdprAff?.GetComponent<ParamGDPR>()?.ShowGDPRMenu();
        Show(Main.OptionPannel, false);
        SetOptionButtons(false);
    }

    /// <summary>The privacy panel's choice button: the consent question, asked again so an earlier answer can be changed.</summary>
    public void PrivacyChoices()
    {
        if (World.FindFirst<ConsentManager>() is not { } consent)
        {
            World.Log.Warning("No consent service runs; there is nothing to choose.");
            return;
        }
        consent.RequestConsentInfoUpdate();
        if (consent.consentForm == null) consent.LoadConsentForm();
    }

    public void ClosePrivacy() => gdprAff?.GetComponent<ParamGDPR>()?.HideGDPRMenu();

    // ---- quit ----------------------------------------------------------------------------------

    /// <summary>Opens the quit confirmation, unless the audio panel is open; the options panel closes either way.</summary>
    public void quitButton()
    {
        if (ParamMusic is not { ActiveInHierarchy: true })
        {
            Show(QuitWindow, true);
            ShowQuitWindow();
        }
        Show(Main.OptionPannel, false);
        SetOptionButtons(false);
    }

    public void ShowQuitWindow()
    {
        if (QuitWindow == null) return;
        QuitWindow.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(QuitWindow, MenuLayout.PopupScale, MenuLayout.PopupGrow).SetEase(Ease.OutCirc);
    }

    public void AcceptQuit() => World.Platform.Quit();

    public void CancelQuit() => Show(QuitWindow, false);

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
