using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Services;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The main page: backgrounds, the title, level and coins, the mode buttons with their locks, and the
/// options strip. It owns these widgets and decides which of them show; the menu tells it what to show.
/// </summary>
public sealed class MenuMainPage : Component
{
    // Names of the mode buttons (the window test clicks them by name).
    public const string OnePlayer = "OnePlayerButton";
    public const string TwoPlayers = "TwoPlayersButton";
    public const string ThreePlayers = "ThreePlayersButton";
    public const string FourPlayers = "FourPlayersButton";
    public const string Online = "OnlineButton";
    public const string Survival = "SurvivalButton";
    public const string MiniGames = "MiniGamesButton";
    public const string BattleModes = "BattleModesButton";
    public const string BossFight = "BossFightButton";
    public const string MapEditor = "MapEditorButton";
    public const string NewsName = "NewsButton";

    /// <summary>The backgrounds of the page: the sky and the band across it.</summary>
    public SceneObject[] Backgrounds = Array.Empty<SceneObject>();

    /// <summary>The title, the top bar and the mode buttons.</summary>
    public SceneObject[] Widgets = Array.Empty<SceneObject>();

    /// <summary>The options panel, its sound button and the component that slides it.</summary>
    public SceneObject? OptionPannel, Sound;
    public SettingsMenu? Options;

    // Level and coins.
    public UiImage? LevelBar;
    public UiText[] LevelAff = Array.Empty<UiText>();
    public UiText[] CoinAff = Array.Empty<UiText>();

    // Mode buttons.
    public UiButton? player1btn, player2btn, player3btn, player4btn, survivalbtn, miniGamebtn, bossFightbtn, battleModebtn;

    // Level gates: the captions of the level each gated mode needs, and their locks in the same order
    // (boss fight, survival, mini-games, battle modes, three players, four players, map editor).
    public UiText? BossFightTxt, SurvivalTxt, MiniGameTxt, BattleModeTxt, Player3LevelTxt, Player4LevelTxt, MapEditorTxt;
    public SceneObject[] LockedImages = Array.Empty<SceneObject>();

    /// <summary>Shows or hides the whole page.</summary>
    public void Show(bool shown)
    {
        foreach (var o in Widgets) o.SetActive(shown);
        foreach (var o in Backgrounds) o.SetActive(shown);
        Options?.Reveal(shown);
    }

    /// <summary>Hides the title, the top bar and the mode buttons ahead of a page change; the rest stays until the next page shows.</summary>
    public void HideAhead()
    {
        foreach (var o in Widgets) o.SetActive(false);
    }

    /// <summary>The level on the badge and the gauge's fill (0 to 1) towards the next one.</summary>
    public void ShowLevel(int level, float gauge)
    {
        if (LevelBar != null) LevelBar.FillAmount = gauge;
        foreach (var label in LevelAff) label.Text = level.ToString();
    }

    public void ShowCoins(int coins)
    {
        foreach (var label in CoinAff) label.Text = coins.ToString();
    }

    /// <summary>The level-gate captions from the remote thresholds, and the locks of the gates <paramref name="level"/> has passed lifted.</summary>
    public void ShowGates(FirebaseManager remote, int level)
    {
        SetText(BossFightTxt, MenuTexts.LevelGate(remote.BossFightLevel));
        SetText(SurvivalTxt, MenuTexts.LevelGate(remote.SurvivalLevel));
        SetText(MiniGameTxt, MenuTexts.LevelGate(remote.MiniGameLevel));
        SetText(BattleModeTxt, MenuTexts.LevelGate(remote.BattleModeLevel));
        SetText(Player3LevelTxt, MenuTexts.LevelGate(remote.Player3ModeLevel));
        SetText(Player4LevelTxt, MenuTexts.LevelGate(remote.Player4ModeLevel));
        SetText(MapEditorTxt, MenuTexts.LevelGate(remote.MapEditorLevel));
        int[] opened = [remote.BossFightLevel, remote.SurvivalLevel, remote.MiniGameLevel, remote.BattleModeLevel,
            remote.Player3ModeLevel, remote.Player4ModeLevel];
        for (var i = 0; i < opened.Length && i < LockedImages.Length; i++)
            if (level >= opened[i]) LockedImages[i].SetActive(false);
        if (LockedImages.Length > 6) LockedImages[6].SetActive(level < remote.MapEditorLevel);
    }

    /// <summary>Makes every mode button take presses again.</summary>
    public void EnableModeButtons()
    {
        foreach (var button in new[] { player1btn, player2btn, player3btn, player4btn, survivalbtn, miniGamebtn, bossFightbtn, battleModebtn })
            if (button != null) button.Interactable = true;
    }

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Builds the page on <paramref name="canvas"/>; the page component sits on the menu's object.</summary>
    public static MenuMainPage Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var page = menu.Owner.AddComponent<MenuMainPage>();
        var main = Backdrop(canvas, "MainBackground", MenuLayout.MainBackground).Owner;
        var band = Image(canvas, "MainBand", new Vector2(4000f, 300f), MenuLayout.MainBand, new Vector2(0f, -20f)).Owner;
        band.Transform.LocalRotation = -6f;
        page.Backgrounds = [main, band];

        var title = Label(canvas, "Title", MenuTexts.Title, new Vector2(1200f, 180f), MenuLayout.TitlePosition, MenuLayout.TitleSize);
        title.Color = MenuLayout.Title;
        var topBar = BuildTopBar(world, canvas, page);
        var modes = BuildModeButtons(canvas, menu, page);
        var (buttons, optionButtons) = BuildOptions(world, canvas, menu, page);
        page.Widgets = [title.Owner, topBar, modes, buttons, optionButtons];
        return page;
    }

    private static SceneObject BuildTopBar(GameWorld world, SceneObject canvas, MenuMainPage page)
    {
        var bar = UiFactory.Image(canvas, "TopBar", new Vector2(0f, MenuLayout.TopBarHeight), MenuLayout.Bar);
        bar.Element.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.Element.Pivot = new Vector2(0.5f, 1f);
        bar.Element.SizeDelta = new Vector2(0f, MenuLayout.TopBarHeight);
        bar.Element.AnchoredPosition = Vector2.Zero;
        bar.RaycastTarget = false;
        var o = bar.Owner;
        var circle = world.Graphics.Sprites.Get("Circle");

        var badgeSize = new Vector2(MenuLayout.LevelBadgeSize, MenuLayout.LevelBadgeSize);
        var badge = At(UiFactory.Image(o, "LevelBadge", badgeSize, MenuLayout.Gauge), MiddleLeft, new Vector2(30f, 0f));
        badge.Sprite = circle;
        var level = Label(badge.Owner, "Level", "0", badgeSize, Vector2.Zero, 44f);
        var track = At(UiFactory.Image(o, "LevelTrack", MenuLayout.LevelBarSize, MenuLayout.GaugeTrack), MiddleLeft, new Vector2(140f, 0f));
        var fill = UiFactory.Image(track.Owner, "LevelFill", Vector2.Zero, MenuLayout.Gauge);
        fill.Element.Stretch();
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        page.LevelBar = fill;
        page.LevelAff = [level];

        var coinIcon = At(UiFactory.Image(o, "CoinIcon", new Vector2(MenuLayout.CoinSize, MenuLayout.CoinSize), MenuLayout.Coin), MiddleRight, new Vector2(-30f, 0f));
        coinIcon.Sprite = circle;
        var coins = At(UiFactory.Text(o, "Coins", "0", new Vector2(260f, 70f), 48f), MiddleRight, new Vector2(-100f, 0f));
        coins.Alignment = UiTextAlign.Right;
        coins.Shadow = true;
        page.CoinAff = [coins];
        return o;
    }

    private static SceneObject BuildModeButtons(SceneObject canvas, MenuManager menu, MenuMainPage page)
    {
        var step = MenuLayout.ModeColumnStep;
        var group = Group(canvas, "ModeButtons", new Vector2(5f * step, 2f * MenuLayout.ModeButtonSize.Y + 40f), Centre, new Vector2(0f, -20f));
        var o = group.Owner;
        OnBack(o, menu.BackOnMainPage);
        UiButton Mode(string name, string label, int column, int row, Action click, Color? colour = null) =>
            Button(o, name, label, MenuLayout.ModeButtonSize, new Vector2((column - 2) * step, row == 0 ? MenuLayout.ModeRowY : -MenuLayout.ModeRowY),
                colour ?? MenuLayout.ModeButton, MenuScene.WhenLoaded(menu, click));

        page.player1btn = Mode(OnePlayer, MenuTexts.OnePlayer, 0, 0, () => menu.Player1Button(false));
        var twoPlayers = o.AddComponent(new TwoPlayerButton());
        page.player2btn = Mode(TwoPlayers, MenuTexts.TwoPlayers, 1, 0, twoPlayers.OnClick);
        page.player3btn = Mode(ThreePlayers, MenuTexts.ThreePlayers, 2, 0, () => menu.Player3Button(false));
        page.player4btn = Mode(FourPlayers, MenuTexts.FourPlayers, 3, 0, () => menu.Player4Button(false));
        Mode(Online, MenuTexts.Online, 4, 0, menu.OnlineButton, MenuLayout.OnlineButton);
        page.survivalbtn = Mode(Survival, MenuTexts.Survival, 0, 1, () => menu.SurvivalButton(false));
        page.miniGamebtn = Mode(MiniGames, MenuTexts.MiniGames, 1, 1, () => menu.miniGames(false));
        page.battleModebtn = Mode(BattleModes, MenuTexts.BattleModes, 2, 1, () => menu.BattleModes(false));
        page.bossFightbtn = Mode(BossFight, MenuTexts.BossFight, 3, 1, () => menu.boggle(false));
        var editor = Mode(MapEditor, MenuTexts.MapEditor, 4, 1, menu.mapEdit);

        // Locks in the order of the level gates: boss fight, survival, mini-games, battle modes, 3 and 4 players, map editor.
        var boss = AddLock(page.bossFightbtn, out page.BossFightTxt);
        var survival = AddLock(page.survivalbtn, out page.SurvivalTxt);
        var mini = AddLock(page.miniGamebtn, out page.MiniGameTxt);
        var battle = AddLock(page.battleModebtn, out page.BattleModeTxt);
        var three = AddLock(page.player3btn, out page.Player3LevelTxt);
        var four = AddLock(page.player4btn, out page.Player4LevelTxt);
        var map = AddLock(editor, out page.MapEditorTxt);
        page.LockedImages = [boss, survival, mini, battle, three, four, map];
        return o;
    }

    /// <summary>A lock over a mode button with the level it needs; the button under it still takes the press (and refuses it).</summary>
    private static SceneObject AddLock(UiButton button, out UiText? caption)
    {
        var cover = UiFactory.Image(button.Owner, "Lock", Vector2.Zero, MenuLayout.Lock);
        cover.Element.Stretch();
        var label = At(UiFactory.Text(cover.Owner, "LockLevel", "", new Vector2(200f, 50f), MenuLayout.SmallText), new Vector2(0.5f, 0f), new Vector2(0f, 10f));
        label.Color = MenuLayout.LockText;
        caption = label;
        return cover.Owner;
    }

    /// <summary>The options panel with its open and close buttons, and beside them the news and quit buttons.</summary>
    private static (SceneObject Buttons, SceneObject OptionButtons) BuildOptions(GameWorld world, SceneObject canvas, MenuManager menu, MenuMainPage page)
    {
        var settings = SettingsMenu.Build(world, canvas, menu);
        page.OptionPannel = settings.settingsPanel;
        page.Options = settings;
        page.Sound = settings.audioButton;
        var size = MenuLayout.OptionButtonSize;
        var strip = Group(canvas, "MainButtons", new Vector2(2f * size.X + MenuLayout.OptionButtonGap, size.Y), BottomRight,
            MenuLayout.OptionStripMargin with { X = MenuLayout.OptionStripMargin.X - size.X - MenuLayout.OptionButtonGap }).Owner;
        Button(strip, NewsName, MenuTexts.News, size, MiddleLeft, Vector2.Zero, MenuLayout.OptionButton, menu.ShowAnnouncementPopup);
        Button(strip, "QuitButton", MenuTexts.Quit, size, MiddleRight, Vector2.Zero, MenuLayout.OptionButton, menu.quitButton);
        return (strip, settings.settingsButton!.Parent!);
    }
}
