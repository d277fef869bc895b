using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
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

        BuildOverlays(overlays, menu);
    }

    private static void BuildAudio(SceneObject popups, MenuManager menu)
    {
        var panel = Popup(popups, "ParamMusic", MenuLayout.PopupSize, menu.removeAudioSettings);
        var o = panel.Owner;
        Label(o, "Title", MenuTexts.AudioTitle, new Vector2(600f, 70f), new Vector2(0f, 170f), MenuLayout.CaptionSize);
        (menu.musicBar, menu.MusicImage) = SliderRow(o, "Music", MenuTexts.Music, 70f);
        (menu.seBar, menu.SFImage) = SliderRow(o, "Effects", MenuTexts.Effects, -30f);
        Button(o, "AudioClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(0f, -150f), MenuLayout.ModeButton, menu.removeAudioSettings);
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
