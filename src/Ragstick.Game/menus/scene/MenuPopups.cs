using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>The menu's popups (audio, quit, notices, the boss-fight announcement) and its overlays (page flash, launch).</summary>
internal static class MenuPopups
{
    public static void Build(GameWorld world, SceneObject popups, SceneObject overlays, MenuManager menu)
    {
        BuildAudio(popups, menu);
        BuildQuit(popups, menu);

        var notice = Popup(popups, "Notice", MenuLayout.PopupSize, menu.CloseNotice);
        menu.NoticeText = Label(notice.Owner, "Text", "", new Vector2(840f, 120f), new Vector2(0f, 70f), 40f);
        Button(notice.Owner, "NoticeOk", MenuTexts.Ok, MenuLayout.PopupButtonSize, new Vector2(0f, -120f), MenuLayout.ModeButton, menu.CloseNotice);
        menu.Notice = notice.Owner.Parent;

        var boss = Popup(popups, "BossFightPopup", MenuLayout.PopupSize, menu.CloseBossFightPopup);
        Label(boss.Owner, "Text", MenuTexts.BossFightOpen, new Vector2(840f, 120f), new Vector2(0f, 70f), 40f);
        Button(boss.Owner, "BossFightOk", MenuTexts.Ok, MenuLayout.PopupButtonSize, new Vector2(0f, -120f), MenuLayout.ModeButton, menu.CloseBossFightPopup);
        menu.bossFightUpdatePopup = boss.Owner.Parent;

        BuildInvitation(popups, menu, menu.instaPopup, "Instagram", MenuTexts.Instagram, menu.Insta, menu.HideInstagramPopup, menu.settingMenu?.instagramButton);
        BuildInvitation(popups, menu, menu.discordPopup, "Discord", MenuTexts.Discord, menu.Discord, menu.HideDiscordPopup, menu.settingMenu?.discordButton);
        BuildInvitation(popups, menu, menu.tiktokPopup, "Tiktok", MenuTexts.Tiktok, menu.Tiktok, menu.HideTiktokPopup, menu.settingMenu?.tiktokButton);
        BuildInvitation(popups, menu, menu.tweeterPopup, "Tweeter", MenuTexts.Twitter, menu.Twitter, menu.HideTweeterPopup, menu.settingMenu?.twitterButton);
        BuildInvitation(popups, menu, menu.youtubePopup, "Youtube", MenuTexts.Youtube, menu.Youtube, menu.HideYoutubePopup, menu.settingMenu?.youtubeButton);
        BuildAnnouncement(popups, menu);
        menu.Controls = ControlsPanel.Build(world, popups, menu);
        BuildPrivacy(popups, menu);
        BuildOverlays(overlays, menu);
    }

    /// <summary>An invitation to one of the game's pages: open it, or close; its guard is the button that opens it.</summary>
    private static void BuildInvitation(SceneObject popups, MenuManager menu, MenuPopup popup, string name, string service, Action open, Action close,
        SceneObject? guard)
    {
        var panel = Popup(popups, name + "Popup", MenuLayout.PopupSize, close);
        Label(panel.Owner, "Text", MenuTexts.FollowUs(service), new Vector2(840f, 120f), new Vector2(0f, 70f), 40f);
        Button(panel.Owner, name + "Open", MenuTexts.OpenLink, MenuLayout.PopupButtonSize, new Vector2(-160f, -120f), MenuLayout.ModeButton, open);
        Button(panel.Owner, name + "Close", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(160f, -120f), MenuLayout.ModeButton, close);
        Shrunk(popup, panel, guard);
    }

    /// <summary>The announcement: a word from the game and the store pages of the maker's other games.</summary>
    private static void BuildAnnouncement(SceneObject popups, MenuManager menu)
    {
        var panel = Popup(popups, "AnnouncementPopup", MenuLayout.PopupSize, menu.HideAnnouncementPopup);
        Label(panel.Owner, "Text", MenuTexts.AnnouncementText, new Vector2(840f, 100f), new Vector2(0f, 140f), MenuLayout.SmallText);
        var count = MenuLinks.Shipped.Products.Length;
        for (var i = 0; i < count; i++)
        {
            var product = i;
            var x = (i - (count - 1) / 2f) * MenuLayout.ProductButtonStep;
            Button(panel.Owner, $"Product{i + 1}", MenuTexts.Product(i + 1), MenuLayout.ProductButtonSize, new Vector2(x, 20f), MenuLayout.OptionButton,
                () => menu.ProductLink(product));
        }
        Button(panel.Owner, "AnnouncementClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(0f, -140f), MenuLayout.ModeButton, menu.HideAnnouncementPopup);
        Shrunk(menu.announcementPopup, panel, null);
    }

    /// <summary>The privacy panel: what the game keeps, the consent question, the privacy policy and the terms.</summary>
    private static void BuildPrivacy(SceneObject popups, MenuManager menu)
    {
        var panel = Popup(popups, "PrivacyPanel", MenuLayout.PopupSize, menu.ClosePrivacy);
        var o = panel.Owner;
        Label(o, "Text", MenuTexts.PrivacyText, new Vector2(840f, 100f), new Vector2(0f, 140f), MenuLayout.SmallText);
        Button(o, "PrivacyChoices", MenuTexts.PrivacyChoices, MenuLayout.PrivacyButtonSize, new Vector2(0f, 40f), MenuLayout.OptionButton, menu.PrivacyChoices);
        Button(o, "PrivacyPolicy", MenuTexts.PrivacyPolicy, MenuLayout.PrivacyButtonSize, new Vector2(-220f, -50f), MenuLayout.OptionButton, menu.PrivacyPolicies);
        Button(o, "TermsOfUse", MenuTexts.TermsOfUse, MenuLayout.PrivacyButtonSize, new Vector2(220f, -50f), MenuLayout.OptionButton, menu.Terms);
        Button(o, "PrivacyClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(0f, -150f), MenuLayout.ModeButton, menu.ClosePrivacy);
        o.Transform.LocalScale = Vector3.Zero;
        var sheet = o.Parent!;
        var pop = sheet.AddComponent<ParamGDPR>();
        (pop.gdprMenu, pop.gdprBackImage, pop.gdprSecurity) = (o, sheet, menu.settingMenu?.gdprButton);
        menu.gdprAff = sheet;
        if (menu.settingMenu != null) menu.settingMenu.gdprPopup = o;
    }

    /// <summary>A popup starts closed: its panel at zero scale, its sheet hidden.</summary>
    private static void Shrunk(MenuPopup popup, UiImage panel, SceneObject? guard)
    {
        panel.Transform.LocalScale = Vector3.Zero;
        (popup.BackImage, popup.Popup, popup.Security) = (panel.Owner.Parent, panel.Owner, guard);
    }

    private static void BuildAudio(SceneObject popups, MenuManager menu)
    {
        var panel = Popup(popups, "ParamMusic", MenuLayout.PopupSize, menu.removeAudioSettings);
        var o = panel.Owner;
        Label(o, "Title", MenuTexts.AudioTitle, new Vector2(600f, 70f), new Vector2(0f, 170f), MenuLayout.CaptionSize);
        (menu.musicBar, menu.MusicImage) = SliderRow(o, "Music", MenuTexts.Music, 70f);
        (menu.seBar, menu.SFImage) = SliderRow(o, "Effects", MenuTexts.Effects, -30f);
        Button(o, ControlsPanel.OpenName, MenuTexts.Controls, MenuLayout.PopupButtonSize, new Vector2(-160f, -150f), MenuLayout.OptionButton, menu.OpenControls);
        Button(o, "AudioClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(160f, -150f), MenuLayout.ModeButton, menu.removeAudioSettings);
        menu.ParamMusic = o.Parent;
    }

    /// <summary>A caption, a slider and the gauge that shows the volume the slider set.</summary>
    private static (UiSlider Slider, UiImage Gauge) SliderRow(SceneObject panel, string name, string caption, float y)
    {
        Label(panel, name + "Caption", caption, new Vector2(200f, 60f), new Vector2(-320f, y), 34f);
        var slider = At(UiFactory.Slider(panel, name + "Slider", MenuLayout.SliderSize), Centre, new Vector2(20f, y));
        var track = Image(panel, name + "Gauge", MenuLayout.SliderGaugeSize, MenuLayout.GaugeTrack, new Vector2(340f, y));
        var gauge = UiFactory.Image(track.Owner, "Fill", Vector2.Zero, MenuLayout.Gauge);
        gauge.Element.Stretch();
        gauge.FillMethod = UiFillMethod.Horizontal;
        return (slider, gauge);
    }

    private static void BuildQuit(SceneObject popups, MenuManager menu)
    {
        var panel = Popup(popups, "QuitWindow", MenuLayout.PopupSize, menu.CancelQuit);
        var o = panel.Owner;
        Label(o, "Question", MenuTexts.QuitQuestion, new Vector2(800f, 90f), new Vector2(0f, 80f), MenuLayout.CaptionSize);
        Button(o, "QuitYes", MenuTexts.Yes, MenuLayout.PopupButtonSize, new Vector2(-160f, -110f), MenuLayout.ModeButton, menu.AcceptQuit);
        Button(o, "QuitNo", MenuTexts.No, MenuLayout.PopupButtonSize, new Vector2(160f, -110f), MenuLayout.ModeButton, menu.CancelQuit);
        menu.QuitWindow = o.Parent;
    }

    private static void BuildOverlays(SceneObject overlays, MenuManager menu)
    {
        var flash = Backdrop(overlays, "Transition", MenuLayout.Flash);
        flash.RaycastTarget = false;
        var fade = flash.Owner.AddComponent<OverlayFade>();
        (fade.From, fade.To, fade.Duration, fade.HideWhenDone) = (MenuLayout.Flash.A, 0f, MenuLayout.FlashFade, true);
        flash.Owner.SetActive(false);
        menu.Transition = flash.Owner;

        // While a launch waits and while the match loads, the menu takes no pointer and no Escape.
        var veil = Backdrop(overlays, "BlackCube", MenuLayout.Veil);
        Label(veil.Owner, "Loading", MenuTexts.Loading, new Vector2(600f, 80f), Vector2.Zero, MenuLayout.CaptionSize);
        OnBack(veil.Owner, () => { });
        veil.Owner.SetActive(false);
        menu.blackCubeImage = veil.Owner;

        var black = Backdrop(overlays, "TransitionScene", Color.Black);
        var fadeIn = black.Owner.AddComponent<OverlayFade>();
        (fadeIn.From, fadeIn.To, fadeIn.Duration) = (0f, 1f, MenuLayout.LaunchFade);
        OnBack(black.Owner, () => { });
        black.Owner.SetActive(false);
        menu.TransitionScene = black.Owner;
    }
}
