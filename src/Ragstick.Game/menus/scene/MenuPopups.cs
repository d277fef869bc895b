using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Services;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The small panels around the game proper, which own their widgets: the invitations to the game's pages and
/// the announcement, the links, the privacy panel, the quit confirmation, the boss-fight announcement and the
/// notice for what the game does not offer yet; and the overlays of a page change and of the launch.
/// </summary>
public sealed class MenuPopups : MenuPart
{
    public SceneObject? Notice, QuitWindow, bossFightUpdatePopup, gdprAff;
    public UiText? NoticeText;

    /// <summary>The options panel's two buttons: [0] shown while the panel is open, [1] while it is closed.</summary>
    public SceneObject[] optionButton = Array.Empty<SceneObject>();

    /// <summary>The invitations and the announcement, indexed by <see cref="Invitation"/>.</summary>
    public MenuPopup[] Invitations = Enum.GetValues<Invitation>().Select(_ => new MenuPopup()).ToArray();

    /// <summary>A service the game has a page on: its popup's name, its caption, its address and the options button that opens it.</summary>
    private readonly record struct Service(Invitation Which, string Name, string Label, Func<MenuLinks, string> Address, Func<SettingsMenu, SceneObject?> Button);

    private static readonly Service[] Services =
    [
        new(Invitation.Instagram, "Instagram", MenuTexts.Instagram, l => l.Instagram, s => s.instagramButton),
        new(Invitation.Discord, "Discord", MenuTexts.Discord, l => l.Discord, s => s.discordButton),
        new(Invitation.Tiktok, "Tiktok", MenuTexts.Tiktok, l => l.Tiktok, s => s.tiktokButton),
        new(Invitation.Twitter, "Tweeter", MenuTexts.Twitter, l => l.Twitter, s => s.twitterButton),
        new(Invitation.Youtube, "Youtube", MenuTexts.Youtube, l => l.Youtube, s => s.youtubeButton),
    ];

    public MenuPopup this[Invitation which] => Invitations[(int)which];

    public void Open(Invitation which)
    {
        var popup = this[which];
        PanelPop.Show(World, popup.Popup, MenuLayout.PopupScale, popup.BackImage, popup.Security);
    }

    /// <summary>The announcement shrinks away on another curve than the invitations.</summary>
    public void Close(Invitation which)
    {
        var popup = this[which];
        PanelPop.Hide(Menu, popup.Popup, popup.BackImage, popup.Security, which == Invitation.Announcement ? Ease.OutCubic : Ease.InBack);
    }

    /// <summary>The service's page; where the player's language withholds the social links, nothing happens, without sound.</summary>
    public void OpenPage(Invitation service)
    {
        if (paramLang.Restricted || Array.FindIndex(Services, s => s.Which == service) is var i && i < 0) return;
        MenuLinks.Open(World, Services[i].Address(MenuLinks.Shipped));
        Menu.Play(Menu.ButtonPress1);
    }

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
        Menu.Play(Menu.ButtonPress1);
    }

    // ---- options panel and privacy ----------------------------------------------------------

    /// <summary>The options buttons for an open or a closed panel (the panel itself is shown or hidden by the caller).</summary>
    private void SetOptionButtons(bool panelShown)
    {
        if (Menu.settingMenu != null) Menu.settingMenu.IsOpen = panelShown;
        if (optionButton.Length > 0) optionButton[0].SetActive(panelShown);
        if (optionButton.Length > 1) optionButton[1].SetActive(!panelShown);
    }

    private void CloseOptions()
    {
        Menu.Main.OptionPannel?.SetActive(false);
        SetOptionButtons(false);
    }

    /// <summary>Opens the privacy panel in place of the options panel.</summary>
    public void PrivacyButton()
    {
        World.Log.Info("Privacy panel opened.");
        gdprAff?.SetActive(true);
        gdprAff?.GetComponent<ParamGDPR>()?.ShowGDPRMenu();
        CloseOptions();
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

    // ---- quit, notices -----------------------------------------------------------------------

    /// <summary>Opens the quit confirmation, unless the audio panel is open; the options panel closes either way.</summary>
    public void quitButton()
    {
        if (!Menu.Volumes.IsOpen)
        {
            QuitWindow?.SetActive(true);
            ShowQuitWindow();
        }
        CloseOptions();
    }

    public void ShowQuitWindow()
    {
        if (QuitWindow == null) return;
        QuitWindow.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(QuitWindow, MenuLayout.PopupScale, MenuLayout.PopupGrow).SetEase(Ease.OutCirc);
    }

    public bool QuitShown => QuitWindow is { ActiveInHierarchy: true };

    public void AcceptQuit() => World.Platform.Quit();

    public void CancelQuit() => QuitWindow?.SetActive(false);

    /// <summary>Escape on the main page asks whether to leave the game.</summary>
    public void BackOnMainPage()
    {
        if (QuitShown) CancelQuit();
        else quitButton();
    }

    /// <summary>Tells the player that something is not in the game yet.</summary>
    public void ShowNotice(string text)
    {
        if (NoticeText != null) NoticeText.Text = text;
        Notice?.SetActive(true);
    }

    public void CloseNotice() => Notice?.SetActive(false);

    public void ShowBossFightPopup(bool shown) => bossFightUpdatePopup?.SetActive(shown);

    // ---- building ----------------------------------------------------------------------------

    public static void Build(GameWorld world, SceneObject popups, SceneObject overlays, MenuManager menu)
    {
        var part = menu.Popups;
        AudioPanel.Build(world, popups, menu);
        BuildQuit(popups, part);
        (part.Notice, part.NoticeText) = Message(popups, "Notice", "", "NoticeOk", part.CloseNotice);
        part.bossFightUpdatePopup = Message(popups, "BossFightPopup", MenuTexts.BossFightOpen, "BossFightOk", () => part.ShowBossFightPopup(false)).Sheet;

        foreach (var service in Services)
        {
            var which = service.Which;
            var panel = Popup(popups, service.Name + "Popup", MenuLayout.PopupSize, () => part.Close(which));
            Label(panel.Owner, "Text", MenuTexts.FollowUs(service.Label), new Vector2(840f, 120f), new Vector2(0f, 70f), 40f);
            Button(panel.Owner, service.Name + "Open", MenuTexts.OpenLink, MenuLayout.PopupButtonSize, new Vector2(-160f, -120f), MenuLayout.ModeButton,
                () => part.OpenPage(which));
            Button(panel.Owner, service.Name + "Close", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(160f, -120f), MenuLayout.ModeButton,
                () => part.Close(which));
            // Its guard is the options button that opens it.
            Shrunk(part[which], panel, menu.settingMenu is { } settings ? service.Button(settings) : null);
        }
        BuildAnnouncement(popups, part);
        menu.Volumes.Controls = ControlsPanel.Build(world, popups, menu);
        BuildPrivacy(popups, menu, part);
        BuildOverlays(overlays, menu);
    }

    /// <summary>A popup with a message and its OK button, which (like Escape) closes it.</summary>
    private static (SceneObject Sheet, UiText Text) Message(SceneObject popups, string name, string text, string okName, Action close)
    {
        var panel = Popup(popups, name, MenuLayout.PopupSize, close);
        var label = Label(panel.Owner, "Text", text, new Vector2(840f, 120f), new Vector2(0f, 70f), 40f);
        Button(panel.Owner, okName, MenuTexts.Ok, MenuLayout.PopupButtonSize, new Vector2(0f, -120f), MenuLayout.ModeButton, close);
        return (panel.Owner.Parent!, label);
    }

    private static void BuildQuit(SceneObject popups, MenuPopups part)
    {
        var panel = Popup(popups, "QuitWindow", MenuLayout.PopupSize, part.CancelQuit);
        var o = panel.Owner;
        Label(o, "Question", MenuTexts.QuitQuestion, new Vector2(800f, 90f), new Vector2(0f, 80f), MenuLayout.CaptionSize);
        Button(o, "QuitYes", MenuTexts.Yes, MenuLayout.PopupButtonSize, new Vector2(-160f, -110f), MenuLayout.ModeButton, part.AcceptQuit);
        Button(o, "QuitNo", MenuTexts.No, MenuLayout.PopupButtonSize, new Vector2(160f, -110f), MenuLayout.ModeButton, part.CancelQuit);
        part.QuitWindow = o.Parent;
    }

    /// <summary>The announcement: a word from the game and the store pages of the maker's other games.</summary>
    private static void BuildAnnouncement(SceneObject popups, MenuPopups part)
    {
        var close = () => part.Close(Invitation.Announcement);
        var panel = Popup(popups, "AnnouncementPopup", MenuLayout.PopupSize, close);
        Label(panel.Owner, "Text", MenuTexts.AnnouncementText, new Vector2(840f, 100f), new Vector2(0f, 140f), MenuLayout.SmallText);
        var count = MenuLinks.Shipped.Products.Length;
        for (var i = 0; i < count; i++)
        {
            var product = i;
            var x = (i - (count - 1) / 2f) * MenuLayout.ProductButtonStep;
            Button(panel.Owner, $"Product{i + 1}", MenuTexts.Product(i + 1), MenuLayout.ProductButtonSize, new Vector2(x, 20f), MenuLayout.OptionButton,
                () => part.ProductLink(product));
        }
        Button(panel.Owner, "AnnouncementClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(0f, -140f), MenuLayout.ModeButton, close);
        Shrunk(part[Invitation.Announcement], panel, null);
    }

    /// <summary>The privacy panel: what the game keeps, the consent question, the privacy policy and the terms.</summary>
    private static void BuildPrivacy(SceneObject popups, MenuManager menu, MenuPopups part)
    {
        var panel = Popup(popups, "PrivacyPanel", MenuLayout.PopupSize, part.ClosePrivacy);
        var o = panel.Owner;
        Label(o, "Text", MenuTexts.PrivacyText, new Vector2(840f, 100f), new Vector2(0f, 140f), MenuLayout.SmallText);
        Button(o, "PrivacyChoices", MenuTexts.PrivacyChoices, MenuLayout.PrivacyButtonSize, new Vector2(0f, 40f), MenuLayout.OptionButton, part.PrivacyChoices);
        Button(o, "PrivacyPolicy", MenuTexts.PrivacyPolicy, MenuLayout.PrivacyButtonSize, new Vector2(-220f, -50f), MenuLayout.OptionButton, menu.PrivacyPolicies);
        Button(o, "TermsOfUse", MenuTexts.TermsOfUse, MenuLayout.PrivacyButtonSize, new Vector2(220f, -50f), MenuLayout.OptionButton, menu.Terms);
        Button(o, "PrivacyClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(0f, -150f), MenuLayout.ModeButton, part.ClosePrivacy);
        o.Transform.LocalScale = Vector3.Zero;
        var sheet = o.Parent!;
        var pop = sheet.AddComponent<ParamGDPR>();
        (pop.gdprMenu, pop.gdprBackImage, pop.gdprSecurity) = (o, sheet, menu.settingMenu?.gdprButton);
        part.gdprAff = sheet;
        if (menu.settingMenu != null) menu.settingMenu.gdprPopup = o;
    }

    /// <summary>A popup starts closed: its panel at zero scale, its sheet hidden.</summary>
    private static void Shrunk(MenuPopup popup, UiImage panel, SceneObject? guard)
    {
        panel.Transform.LocalScale = Vector3.Zero;
        (popup.BackImage, popup.Popup, popup.Security) = (panel.Owner.Parent, panel.Owner, guard);
    }

    private static void BuildOverlays(SceneObject overlays, MenuManager menu)
    {
        var flash = Backdrop(overlays, "Transition", MenuLayout.Flash);
        flash.RaycastTarget = false;
        var fade = flash.Owner.AddComponent<OverlayFade>();
        (fade.From, fade.To, fade.Duration, fade.HideWhenDone) = (MenuLayout.Flash.A, 0f, MenuLayout.FlashFade, true);
        flash.Owner.SetActive(false);
        menu.Modes.Transition = flash.Owner;

        // While a launch waits and while the match loads, the menu takes no pointer and no Escape.
        var veil = Backdrop(overlays, "BlackCube", MenuLayout.Veil);
        Label(veil.Owner, "Loading", MenuTexts.Loading, new Vector2(600f, 80f), Vector2.Zero, MenuLayout.CaptionSize);
        OnBack(veil.Owner, () => { });
        veil.Owner.SetActive(false);
        menu.Launch.blackCubeImage = veil.Owner;

        var black = Backdrop(overlays, "TransitionScene", Color.Black);
        var fadeIn = black.Owner.AddComponent<OverlayFade>();
        (fadeIn.From, fadeIn.To, fadeIn.Duration) = (0f, 1f, MenuLayout.LaunchFade);
        OnBack(black.Owner, () => { });
        black.Owner.SetActive(false);
        menu.Launch.TransitionScene = black.Owner;
    }
}
