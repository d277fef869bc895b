/*
 * Wires the interface and the match controller together in both directions. Build creates the
 * controls through UiFactory, gives the buttons the controller's methods as click handlers, and
 * stores the frames and objects in the controller's public fields, through which it later moves,
 * shows and hides them. Nothing is kept here between calls. Build has to run before the
 * controller's OnStart, which moves the three corner frames for a third human and silently skips
 * any that are still null.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.UI;

/// <summary>
/// Builds the match's head-up display for its controller: the pause button, the pause screen (dimmed
/// match, title, scores, resume and home, and for a lone human the stick side), and on a canvas above everything the replay's darkening, the black cover that opens the
/// scene and ends a reload, and the white flash of the match's start.
/// </summary>
public static class MatchHud
{
    public static void Build(GameWorld world, inGameManag hud, bool loneHuman)
    {
        var canvas = UiFactory.Canvas(world, "MatchHud", HudLayout.CanvasOrder).Owner;

        var pauseFrame = Frame(canvas, "PauseFrame", HudLayout.PausePosition);
        // The controller gets two handles: the frame, which it can re-anchor, and the button's own
        // object, which it switches off while paused.
        var pause = Button(pauseFrame.Owner, "PauseButton", HudTexts.Pause, hud.PauseG);
        hud.pauseBtn1 = pauseFrame;
        hud.Pause = pause.Owner;

        var panel = UiFactory.Image(canvas, "PausePanel", Vector2.Zero, HudLayout.Dim);
        panel.Element.Stretch();
        var title = UiFactory.Text(panel.Owner, "Title", HudTexts.Paused, new Vector2(800f, HudLayout.TitleSize * 1.4f), HudLayout.TitleSize);
        title.Shadow = true;
        title.Element.AnchoredPosition = HudLayout.TitlePosition;
        hud.PausePanel = Hidden(panel.Owner);

        // A sibling of the dimmed panel, not its child, so PauseG and Resume have to switch it
        // separately.
        hud.StatCanvas = Hidden(Stats(canvas));

        var buttons = UiFactory.Element(canvas, "PausePane2", Vector2.Zero);
        buttons.Stretch();
        var resumeFrame = Frame(buttons.Owner, "ResumeFrame", HudLayout.ResumePosition);
        Button(resumeFrame.Owner, "ResumeButton", HudTexts.Resume, hud.Resume);
        var homeFrame = Frame(buttons.Owner, "HomeFrame", HudLayout.HomePosition);
        Button(homeFrame.Owner, "MatchHomeButton", HudTexts.Home, hud.HomeG);
        hud.continueBtn2 = resumeFrame;
        hud.HomeBtn2 = homeFrame;
        var side = SideChoice(buttons.Owner, hud);
        // Its parent is hidden below, so an active panel still appears only with the pause screen.
        // SelectSide switches it off and Resume does not bring it back, so the choice is gone once
        // made.
        side.SetActive(loneHuman);
        hud.SelectJoystick = side;
        hud.PausePane2 = Hidden(buttons.Owner);

        Covers(world, hud);
    }

    private static SceneObject Stats(SceneObject canvas)
    {
        var panel = UiFactory.Panel(canvas, "StatCanvas", HudLayout.StatsSize);
        panel.Element.AnchoredPosition = HudLayout.StatsPosition;
        var stats = panel.Owner.AddComponent<MatchStats>();
        // Centres the column on the panel: four lines at a step of 70 give a top of 105 and
        // heights of 105, 35, -35 and -105.
        var top = (stats.lines.Length - 1) * HudLayout.StatLineStep / 2f;
        for (var slot = 0; slot < stats.lines.Length; slot++)
        {
            var line = UiFactory.Text(panel.Owner, $"Player{slot + 1}Wins", "", HudLayout.StatLineSize, HudLayout.FontSize);
            line.Element.AnchoredPosition = new Vector2(0f, top - slot * HudLayout.StatLineStep);
            stats.lines[slot] = line;
        }
        return panel.Owner;
    }

    private static SceneObject SideChoice(SceneObject parent, inGameManag hud)
    {
        var panel = UiFactory.Panel(parent, "SelectJoystick", HudLayout.SidePanelSize);
        panel.Element.SetAnchors(HudLayout.Bottom, HudLayout.Bottom);
        panel.Element.AnchoredPosition = HudLayout.SidePanelPosition;
        var caption = UiFactory.Text(panel.Owner, "Caption", HudTexts.StickSide, new Vector2(560f, 50f), HudLayout.FontSize);
        caption.Element.AnchoredPosition = new Vector2(0f, 55f);
        var left = UiFactory.Button(panel.Owner, "LeftSideButton", HudLayout.SideButtonSize, HudTexts.Left);
        left.Element.AnchoredPosition = new Vector2(-HudLayout.SideButtonOffset, -30f);
        // SelectSide takes 0 as left; the other button's 1 makes LeftUser false.
        left.OnClick.AddListener(() => hud.SelectSide(0));
        var right = UiFactory.Button(panel.Owner, "RightSideButton", HudLayout.SideButtonSize, HudTexts.Right);
        right.Element.AnchoredPosition = new Vector2(HudLayout.SideButtonOffset, -30f);
        right.OnClick.AddListener(() => hud.SelectSide(1));
        return panel.Owner;
    }

    /// <summary>The canvas of the screen covers: the start flash, the replay's darkening and the black cover.</summary>
    public const string CoversName = "Covers";

    private static void Covers(GameWorld world, inGameManag hud)
    {
        var canvas = UiFactory.Canvas(world, CoversName, HudLayout.CoverCanvasOrder).Owner;

        // Left active so that it plays at once: its OnStart turns the fade downwards because
        // OneTime is unset, and 0.8 falling by 0.04 a step is clear after about 20 steps.
        var flash = FullScreen(canvas, "StartFlash", HudLayout.FlashColour, catchesPointers: false);
        var fade = flash.AddComponent<transitionInScene>();
        (fade.Transparent, fade.SpeedTrans) = (HudLayout.FlashStart, HudLayout.FlashSpeed);

        // It keeps pointers off the match while the replay darkens it.
        var transition = FullScreen(canvas, "Transition", HudLayout.TransitionColour, catchesPointers: true);
        // OneTime keeps it opaque until the reload. It needs about 40 steps, and a replay's
        // countdown from 50 reaches the black cover at 6, after 44 steps, so the darkening is
        // complete by then.
        var darken = transition.AddComponent<transitionInScene>();
        (darken.SpeedTrans, darken.OneTime) = (HudLayout.TransitionSpeed, true);
        hud.transition = Hidden(transition);

        // Stays switched on through the match, so catching pointers would block the controls under
        // it.
        var black = FullScreen(canvas, "BlackCover", Color.Black, catchesPointers: false);
        // Shown again at countdown 6 with the reload at 2, it has four steps of 0.25, just enough
        // for full black.
        var cover = black.AddComponent<TransisionScene>();
        (cover.Transparent, cover.SpeedTrans) = (1f, HudLayout.BlackCoverSpeed);
        hud.blackTransVar = black;
    }

    /// <summary>
    /// Anchored to the top left, so a negative y moves it down the screen.
    /// </summary>
    private static UiElement Frame(SceneObject parent, string name, Vector2 position)
    {
        var frame = UiFactory.Element(parent, name, HudLayout.ButtonSize);
        frame.SetAnchors(HudLayout.TopLeft, HudLayout.TopLeft);
        frame.AnchoredPosition = position;
        return frame;
    }

    /// <summary>
    /// The size is zero because the button is stretched over its frame; moving the frame therefore
    /// carries the button along.
    /// </summary>
    private static UiButton Button(SceneObject frame, string name, string label, Action pressed)
    {
        var button = UiFactory.Button(frame, name, Vector2.Zero, label);
        button.Element.Stretch();
        button.OnClick.AddListener(pressed);
        return button;
    }

    private static SceneObject FullScreen(SceneObject canvas, string name, Color colour, bool catchesPointers)
    {
        var image = UiFactory.Image(canvas, name, Vector2.Zero, colour);
        image.Element.Stretch();
        image.RaycastTarget = catchesPointers;
        return image.Owner;
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
