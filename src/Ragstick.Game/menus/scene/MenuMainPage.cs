using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;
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
    public const string Arena = "ArenaButton";
    public const string NewsName = "NewsButton";

    /// <summary>The backgrounds of the page: the sky and the band across it.</summary>
    public SceneObject[] Backgrounds = Array.Empty<SceneObject>();

    /// <summary>The title, the top bar and the mode buttons.</summary>
    public SceneObject[] Widgets = Array.Empty<SceneObject>();

    /// <summary>The bar of level and coins along the top, which also holds the free-coins and daily-prize buttons.</summary>
    public SceneObject? TopBar;

    /// <summary>The options panel, its sound button and the component that slides it.</summary>
    public SceneObject? OptionPannel, Sound;
    public SettingsMenu? Options;

    // Level and coins.
    public UiImage? LevelBar;
    public UiText[] LevelAff = Array.Empty<UiText>();
    public UiText[] CoinAff = Array.Empty<UiText>();

    /// <summary>The mode buttons of <see cref="ModeButtonTable"/>, by name.</summary>
    public IReadOnlyDictionary<string, UiButton> ModeButtons { get; private set; } = new Dictionary<string, UiButton>();

    /// <summary>The captions of the level each gated mode needs and their locks, indexed by <see cref="LevelGate"/>.</summary>
    public UiText[] GateCaptions = Array.Empty<UiText>();
    public SceneObject[] LockedImages = Array.Empty<SceneObject>();

    public UiButton? ModeButton(string name) => ModeButtons.TryGetValue(name, out var button) ? button : null;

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
        for (var i = 0; i < GateCaptions.Length; i++) GateCaptions[i].Text = MenuTexts.LevelGate(LevelGates.Threshold((LevelGate)i, remote));
        for (var i = 0; i < LockedImages.Length; i++)
        {
            var passed = level >= LevelGates.Threshold((LevelGate)i, remote);
            // Only the map editor's lock comes back when its threshold rises above the level.
            if ((LevelGate)i == LevelGate.MapEditor) LockedImages[i].SetActive(!passed);
            else if (passed) LockedImages[i].SetActive(false);
        }
    }

    /// <summary>Makes every mode button take presses, or none of them (while the shop shows).</summary>
    public void SetModeButtonsInteractable(bool on)
    {
        foreach (var button in ModeButtons.Values) button.Interactable = on;
    }

    /// <summary>Builds the page on <paramref name="canvas"/>; the page component sits on the menu's object.</summary>
    public static void Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var page = menu.Main;
        var main = Backdrop(canvas, "MainBackground", MenuLayout.MainBackground).Owner;
        var band = Image(canvas, "MainBand", new Vector2(4000f, 300f), MenuLayout.MainBand, new Vector2(0f, -20f)).Owner;
        band.Transform.LocalRotation = -6f;
        page.Backgrounds = [main, band];

        var title = Label(canvas, "Title", MenuTexts.Title, new Vector2(1200f, 180f), MenuLayout.TitlePosition, MenuLayout.TitleSize);
        title.Color = MenuLayout.Title;
        var topBar = BuildTopBar(world, canvas, page);
        page.TopBar = topBar;
        var modes = BuildModeButtons(canvas, menu, page);
        var (buttons, optionButtons) = BuildOptions(world, canvas, menu, page);
        page.Widgets = [title.Owner, topBar, modes, buttons, optionButtons];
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

    /// <summary>A mode button of the main page: its name (scripts click it by name), caption, action, the level gate whose lock covers it and its colour.</summary>
    private readonly record struct ModeEntry(string Name, string Label, Action Click, LevelGate? Gate = null, Color? Colour = null);

    /// <summary>
    /// The main page's mode buttons in reading order, laid out <see cref="MenuLayout.ModeButtonsPerRow"/> to a row:
    /// a new mode adds its row here and nowhere else.
    /// </summary>
    private static ModeEntry[] ModeButtonTable(MenuManager menu, TwoPlayerButton twoPlayers) =>
    [
        new(OnePlayer, MenuTexts.OnePlayer, () => menu.Player1Button(false)),
        new(TwoPlayers, MenuTexts.TwoPlayers, twoPlayers.OnClick),
        new(ThreePlayers, MenuTexts.ThreePlayers, () => menu.Player3Button(false), LevelGate.ThreePlayers),
        new(FourPlayers, MenuTexts.FourPlayers, () => menu.Player4Button(false), LevelGate.FourPlayers),
        new(Online, MenuTexts.Online, menu.OnlineButton, Colour: MenuLayout.OnlineButton),
        new(Survival, MenuTexts.Survival, () => menu.SurvivalButton(false), LevelGate.Survival),
        new(MiniGames, MenuTexts.MiniGames, () => menu.miniGames(false), LevelGate.MiniGames),
        new(BattleModes, MenuTexts.BattleModes, () => menu.BattleModes(false), LevelGate.BattleModes),
        new(BossFight, MenuTexts.BossFight, () => menu.boggle(false), LevelGate.BossFight),
        new(MapEditor, MenuTexts.MapEditor, menu.mapEdit, LevelGate.MapEditor),
        new(Arena, MenuTexts.Arena, () => ArenaMode.Enter(menu.World)),
    ];

    private static SceneObject BuildModeButtons(SceneObject canvas, MenuManager menu, MenuMainPage page)
    {
        var step = MenuLayout.ModeColumnStep;
        var perRow = MenuLayout.ModeButtonsPerRow;
        var group = Group(canvas, "ModeButtons", Vector2.Zero, Centre, MenuLayout.ModeButtonsCentre);
        var o = group.Owner;
        OnBack(o, menu.BackOnMainPage);
        var table = ModeButtonTable(menu, o.AddComponent(new TwoPlayerButton()));
        var rows = (table.Length + perRow - 1) / perRow;
        group.SizeDelta = new Vector2(perRow * step, rows * MenuLayout.ModeRowStep);
        var buttons = new Dictionary<string, UiButton>();
        var gates = Enum.GetValues<LevelGate>();
        page.GateCaptions = new UiText[gates.Length];
        page.LockedImages = new SceneObject[gates.Length];
        for (var i = 0; i < table.Length; i++)
        {
            var entry = table[i];
            var (row, column) = (i / perRow, i % perRow);
            // Rows are centred one above the other, and a short last row in the middle.
            var inRow = Math.Min(perRow, table.Length - row * perRow);
            var position = new Vector2((column - (inRow - 1) / 2f) * step, ((rows - 1) / 2f - row) * MenuLayout.ModeRowStep);
            var button = Button(o, entry.Name, entry.Label, MenuLayout.ModeButtonSize, position, entry.Colour ?? MenuLayout.ModeButton,
                MenuScene.WhenLoaded(menu, entry.Click));
            buttons[entry.Name] = button;
            if (entry.Gate is { } gate) page.LockedImages[(int)gate] = AddLock(button, out page.GateCaptions[(int)gate]);
        }
        page.ModeButtons = buttons;
        return o;
    }

    /// <summary>A lock over a mode button with the level it needs; the button under it still takes the press (and refuses it).</summary>
    private static SceneObject AddLock(UiButton button, out UiText caption)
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
