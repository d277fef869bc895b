/*
 * Everything is created once by Build, in an order that follows the references: cameras first,
 * then the round manager that points at the match camera, then the canvas whose parts are stored
 * in the manager's fields. After that the round manager drives the display by switching the stored
 * objects on and off. Presses go to the head-up controller, apart from the map choice, which goes
 * to the round manager first, and the won boss round, which goes to zert1. The private methods
 * each build one group; some hide their result themselves, others leave that to the caller.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.State;

/// <summary>
/// Builds what the match scene needs for the round's end: the match camera and the winner camera on the
/// scene's camera, the round manager, and a canvas with the after-game panel, the replay button and
/// replay panel, the rate prompt and the boss-fight panels with their continue offers and progress bar,
/// every panel hidden until the round end shows it; the head-up controller <c>hud</c> answers their buttons.
/// </summary>
public static class RoundEndScreen
{
    public const int CanvasOrder = 20;
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    public static readonly Color Silver = new(0.8f, 0.82f, 0.88f);

    private static readonly Vector2 PanelSize = new(820f, 360f);
    private static readonly Vector2 ButtonSize = new(320f, 90f);
    private static readonly Vector2 CardSize = new(360f, 300f);
    private static readonly Vector2 PreviewSize = new(320f, 180f);

    /// <summary>Sets the round's end up in <paramref name="world"/> around the scene's <paramref name="camera"/>.</summary>
    public static StickmanManag Build(GameWorld world, Camera camera, inGameManag hud)
    {
        // Done before the round manager exists, because its OnStart may already load the previews
        // by their catalogue key.
        MapPreviews.Register(world);
        // Both camera behaviours sit on the same object, so the winner camera starts disabled and
        // the match camera keeps a reference to it for the round's end.
        var match = camera.Owner.AddComponent<cameraDualJoystick>();
        var winner = camera.Owner.AddComponent<WinCam>();
        winner.cam = camera;
        winner.Enabled = false;
        match.endGameBehavior = winner;

        // The manager's OnStart fills cam only when it is null, so the camera assigned here is the
        // one it keeps.
        var round = world.CreateObject("StickmanManag").AddComponent<StickmanManag>();
        round.cam = match;
        round.KO = world.Audio.Clips.Get("KO");
        match.sMan = round;

        hud.sM = round;
        hud.coinSound = world.Audio.Clips.Get("Coin");
        hud.wrongSound = world.Audio.Clips.Get("Wrong");
        var canvas = UiFactory.Canvas(world, "RoundEndCanvas", CanvasOrder).Owner;

        round.agu = AfterGamePanel(world, canvas);

        // Shown in place of the map cards when no other maps can be offered or their previews fail
        // to load, so the two may share the lower part of the screen.
        var replay = UiFactory.Button(canvas, "ReplayButton", ButtonSize, RoundEndTexts.Replay);
        Place(replay.Element, 0f, -360f);
        replay.OnClick.AddListener(hud.Replay);
        round.ReplayButton = Hidden(replay.Owner);

        round.ReplayButtonMap = Hidden(ReplayPanel(canvas, round, hud));
        round.RateButton = Hidden(RatePrompt(canvas, hud));
        BossPanels(canvas, round, hud);

        // The controller gets the very objects the round manager holds, so a change of visibility
        // made by either is seen by both.
        hud.ReplayButton = round.ReplayButton;
        hud.ReplayButtonMap = round.ReplayButtonMap;
        hud.RateButton = round.RateButton;
        return round;
    }

    private static AfterGameUpgrade AfterGamePanel(GameWorld world, SceneObject canvas)
    {
        // Above the middle of the screen, where the winner camera holds the winner.
        var panel = UiFactory.Panel(canvas, "AfterGamePanel", PanelSize);
        Place(panel.Element, 0f, 320f);
        var agu = panel.Owner.AddComponent<AfterGameUpgrade>();
        agu.coin = world.Audio.Clips.Get("Coin");
        agu.levelUpSound = world.Audio.Clips.Get("LevelUp");

        // The two icons lie on the same spot and only one should be visible: gold starts shown and
        // silver hidden, and the round manager sets that state again when it grants the gains.
        var circle = world.Graphics.Sprites.Get("Circle");
        agu.coinsType[0] = CoinIcon(panel.Owner, "CoinGold", circle, Gold);
        agu.coinsType[1] = Hidden(CoinIcon(panel.Owner, "CoinSilver", circle, Silver));

        agu.Golds[0] = Label(panel.Owner, "Golds", -40f, 110f, 56f);
        agu.addGold[0] = Label(panel.Owner, "AddGold", 200f, 110f, 48f, Gold);
        Hidden(agu.addGold[0]!.Owner);
        agu.Exp[0] = Label(panel.Owner, "Exp", 0f, 25f, 44f);
        agu.addExp[0] = Label(panel.Owner, "AddExp", 0f, -120f, 40f, UiTheme.Fill);
        Hidden(agu.addExp[0]!.Owner);

        // The bar is a child of its track with the same size, so at fill 0 only the track shows.
        var track = UiFactory.Image(panel.Owner, "LevelBarTrack", new Vector2(640f, 36f), UiTheme.Track);
        Place(track.Element, 0f, -45f);
        var bar = UiFactory.Image(track.Owner, "LevelBar", new Vector2(640f, 36f), UiTheme.Fill);
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = 0f;
        agu.LevelBar = bar;

        // The banner hangs on the canvas, not on the panel, so hiding the panel does not hide it.
        // Its number is a child of the banner and appears and disappears with it.
        var banner = Label(canvas, "LevelUp", 620f, 60f, 72f, Gold);
        agu.levelUp[0] = banner;
        agu.levelUp[2] = Label(banner.Owner, "LevelUpNumber", 0f, -80f, 56f, Gold);
        banner.Text = RoundEndTexts.LevelUp;
        Hidden(banner.Owner);

        // The round manager writes the starting coins, experience and level into this panel from
        // its OnStart, while it is still hidden.
        Hidden(panel.Owner);
        return agu;
    }

    private static SceneObject CoinIcon(SceneObject parent, string name, Sprite sprite, Color colour)
    {
        var icon = UiFactory.Image(parent, name, new Vector2(70f, 70f), colour);
        icon.Sprite = sprite;
        icon.RaycastTarget = false;
        Place(icon.Element, -200f, 110f);
        return icon.Owner;
    }

    /// <summary>The replay panel: the two offered maps on either side of the current one, each a card to press.</summary>
    private static SceneObject ReplayPanel(SceneObject canvas, StickmanManag round, inGameManag hud)
    {
        // Three cards of 360 plus two gaps of 40 give a width of 1160; the outer cards are centred
        // at -400 and 400.
        var panel = UiFactory.Element(canvas, "ReplayButtonMap", new Vector2(3f * CardSize.X + 80f, CardSize.Y));
        Place(panel, 0f, -300f);
        // The choice must come before the replay, since it writes the offered map into the game
        // state. The name slots follow the round manager's order, 0 and 1 for the offers and 2 for
        // the current map, not the order on screen.
        round.mapAffiche1 = MapCard(panel.Owner, "NextMap1", -CardSize.X - 40f, RoundEndTexts.NextMap, out round.mapTxt[0], () =>
        {
            round.chooseNextMap1();
            hud.Replay();
        });
        round.mapAffiche3 = MapCard(panel.Owner, "SameMap", 0f, RoundEndTexts.SameMap, out round.mapTxt[2], hud.Replay);
        round.mapAffiche2 = MapCard(panel.Owner, "NextMap2", CardSize.X + 40f, RoundEndTexts.NextMap, out round.mapTxt[1], () =>
        {
            round.chooseNextMap2();
            hud.Replay();
        });
        return panel.Owner;
    }

    /// <summary>
    /// Returns the preview image rather than the card, because the round manager later puts the
    /// map's sprite into it.
    /// </summary>
    private static UiImage MapCard(SceneObject parent, string name, float x, string caption, out UiText? mapName, Action pressed)
    {
        var card = UiFactory.Button(parent, name, CardSize, caption);
        Place(card.Element, x, 0f);
        // The caption sits under the preview.
        var label = card.Owner.GetComponentInChildren<UiText>()!;
        label.Element.Stretch();
        // Stretched over the card's height of 300, a size change of -240 leaves a strip 60 high;
        // moving it down by 120 puts it on the card's bottom edge.
        label.Element.SizeDelta = new Vector2(0f, -CardSize.Y + 60f);
        label.Element.AnchoredPosition = new Vector2(0f, -CardSize.Y / 2f + 30f);
        card.OnClick.AddListener(pressed);

        var preview = UiFactory.Image(card.Owner, "Preview", PreviewSize, Color.White);
        preview.RaycastTarget = false;
        // Only the image is off, so the card can be pressed before its preview has loaded; the
        // round manager enables it together with the sprite.
        preview.Enabled = false;
        Place(preview.Element, 0f, 40f);
        // Added after the caption was looked up, so that search could not find this text instead.
        mapName = Label(card.Owner, "MapName", 0f, -80f, 30f);
        mapName.Text = "";
        return preview;
    }

    /// <summary>
    /// While this prompt is shown, the round manager schedules neither the replay screen nor a boss
    /// panel, so both buttons must lead on through the controller.
    /// </summary>
    private static SceneObject RatePrompt(SceneObject canvas, inGameManag hud)
    {
        var panel = UiFactory.Panel(canvas, "RateButton", new Vector2(820f, 300f));
        Place(panel.Element, 0f, -260f);
        Label(panel.Owner, "RatePrompt", 0f, 70f, 44f).Text = RoundEndTexts.RatePrompt;
        var rate = UiFactory.Button(panel.Owner, "Rate", ButtonSize, RoundEndTexts.Rate);
        Place(rate.Element, -180f, -60f);
        rate.OnClick.AddListener(() => hud.Rate(true));
        var later = UiFactory.Button(panel.Owner, "Later", ButtonSize, RoundEndTexts.Later);
        Place(later.Element, 180f, -60f);
        later.OnClick.AddListener(() => hud.Rate(false));
        return panel.Owner;
    }

    /// <summary>The boss fight's won and lost panels, the lost panel's two continue offers and the tour's progress bar.</summary>
    private static void BossPanels(SceneObject canvas, StickmanManag round, inGameManag hud)
    {
        // A won round moves the boss progress on to the next record; a lost one is played again.
        round.bxu[0] = Hidden(BossPanel(canvas, "BossWon", RoundEndTexts.BossWon, RoundEndTexts.Next, () => zert1.instance?.sceneRepeat()));
        round.bxu[1] = Hidden(BossPanel(canvas, "BossLost", RoundEndTexts.BossLost, RoundEndTexts.Retry, hud.Replay));
        // The two offers are separate canvas objects, not children of the lost panel: the round
        // manager shows them only when the lost round was not the first of its tour.
        var forCoins = UiFactory.Button(canvas, "ContinueForCoins", new Vector2(420f, 90f), RoundEndTexts.ContinueForCoins);
        Place(forCoins.Element, -240f, -420f);
        // The price is read at the press, not when the button is built.
        forCoins.OnClick.AddListener(() => hud.ContinueForCoins(RoundEndTuning.Shipped.ContinuePrice));
        round.bxu[2] = Hidden(forCoins.Owner);
        var forAdvert = UiFactory.Button(canvas, "ContinueForAdvert", new Vector2(420f, 90f), RoundEndTexts.ContinueForAdvert);
        Place(forAdvert.Element, 240f, -420f);
        forAdvert.OnClick.AddListener(hud.ContinueForAdvert);
        round.bxu[3] = Hidden(forAdvert.Owner);

        var holder = UiFactory.Element(canvas, "BossProgress", new Vector2(700f, 120f));
        Place(holder, 0f, -180f);
        var slider = UiFactory.Slider(holder.Owner, "ProgressSlider", new Vector2(560f, 36f));
        // The slider only displays progress and takes no input.
        slider.Interactable = false;
        Place(slider.Element, -60f, 0f);
        var progress = holder.Owner.AddComponent<essergorp>();
        progress.r = slider;
        // The same figure wraps the boss round count, so the bar's range matches it: in a tour of
        // 5, a count of 7 is position 2, and a win moves the bar from 2 to 3.
        progress.maxValue = RoundEndTuning.Shipped.BossRoundsPerTour;
        progress.TE = Label(holder.Owner, "ProgressLabel", 300f, 0f, 40f);
        progress.TE.Text = "";
        // Switched off separately from its holder: the round manager shows the holder at the
        // round's end and calls activate only after the panel delay.
        progress.Enabled = false;
        round.sl = progress;
        Hidden(holder.Owner);
    }

    /// <summary>
    /// The won and lost panels share one position, as the winning team decides which of them is
    /// shown.
    /// </summary>
    private static SceneObject BossPanel(SceneObject canvas, string name, string title, string button, Action press)
    {
        var panel = UiFactory.Panel(canvas, name, new Vector2(820f, 300f));
        Place(panel.Element, 0f, 160f);
        Label(panel.Owner, "Title", 0f, 70f, 60f).Text = title;
        var next = UiFactory.Button(panel.Owner, "Button", ButtonSize, button);
        Place(next.Element, 0f, -70f);
        next.OnClick.AddListener(press);
        return panel.Owner;
    }

    /// <summary>
    /// The box height follows the font size, 84 for size 60. Without a colour the text keeps the
    /// one the factory gave it.
    /// </summary>
    private static UiText Label(SceneObject parent, string name, float x, float y, float size, Color? colour = null)
    {
        var text = UiFactory.Text(parent, name, "", new Vector2(700f, size * 1.4f), size);
        text.Shadow = true;
        if (colour is { } c) text.Color = c;
        Place(text.Element, x, y);
        return text;
    }

    private static void Place(UiElement element, float x, float y) => element.AnchoredPosition = new Vector2(x, y);

    /// <summary>
    /// Returns the object it was given, so hiding and storing fit in one expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
