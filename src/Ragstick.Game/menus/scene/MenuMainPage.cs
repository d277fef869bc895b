using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>The main page: backgrounds, the title, level and coins, the mode buttons with their locks, and the options strip.</summary>
internal static class MenuMainPage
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

    public static void Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var main = Backdrop(canvas, "MainBackground", MenuLayout.MainBackground).Owner;
        var band = Image(canvas, "MainBand", new Vector2(4000f, 300f), MenuLayout.MainBand, new Vector2(0f, -20f)).Owner;
        band.Transform.LocalRotation = -6f;
        var setup = Backdrop(canvas, "SetupBackground", MenuLayout.SetupBackground).Owner;
        setup.SetActive(false);
        menu.Background = [main, band, setup];

        var title = Label(canvas, "Title", MenuTexts.Title, new Vector2(1200f, 180f), MenuLayout.TitlePosition, MenuLayout.TitleSize);
        title.Color = MenuLayout.Title;
        var topBar = BuildTopBar(world, canvas, menu);
        var modes = BuildModeButtons(canvas, menu);
        menu.MainPage = [title.Owner, topBar, modes];
        BuildOptions(canvas, menu);
    }

    private static SceneObject BuildTopBar(GameWorld world, SceneObject canvas, MenuManager menu)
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
        menu.LevelBar = fill;
        menu.LevelAff = [level];

        var coinIcon = At(UiFactory.Image(o, "CoinIcon", new Vector2(MenuLayout.CoinSize, MenuLayout.CoinSize), MenuLayout.Coin), MiddleRight, new Vector2(-30f, 0f));
        coinIcon.Sprite = circle;
        var coins = At(UiFactory.Text(o, "Coins", "0", new Vector2(260f, 70f), 48f), MiddleRight, new Vector2(-100f, 0f));
        coins.Alignment = UiTextAlign.Right;
        coins.Shadow = true;
        menu.CoinAff = [coins];
        return o;
    }

    private static SceneObject BuildModeButtons(SceneObject canvas, MenuManager menu)
    {
        var step = MenuLayout.ModeColumnStep;
        var group = Group(canvas, "ModeButtons", new Vector2(5f * step, 2f * MenuLayout.ModeButtonSize.Y + 40f), Centre, new Vector2(0f, -20f));
        var o = group.Owner;
        OnBack(o, menu.BackOnMainPage);
        UiButton Mode(string name, string label, int column, int row, Action click, Color? colour = null) =>
            Button(o, name, label, MenuLayout.ModeButtonSize, new Vector2((column - 2) * step, row == 0 ? MenuLayout.ModeRowY : -MenuLayout.ModeRowY),
                colour ?? MenuLayout.ModeButton, MenuScene.WhenLoaded(menu, click));

        menu.player1btn = Mode(OnePlayer, MenuTexts.OnePlayer, 0, 0, () => menu.Player1Button(false));
        menu.player2btn = Mode(TwoPlayers, MenuTexts.TwoPlayers, 1, 0, () => menu.Player2Button(false));
        menu.player3btn = Mode(ThreePlayers, MenuTexts.ThreePlayers, 2, 0, () => menu.Player3Button(false));
        menu.player4btn = Mode(FourPlayers, MenuTexts.FourPlayers, 3, 0, () => menu.Player4Button(false));
        Mode(Online, MenuTexts.Online, 4, 0, menu.OnlineButton, MenuLayout.OnlineButton);
        menu.survivalbtn = Mode(Survival, MenuTexts.Survival, 0, 1, () => menu.SurvivalButton(false));
        menu.miniGamebtn = Mode(MiniGames, MenuTexts.MiniGames, 1, 1, () => menu.miniGames(false));
        menu.battleModebtn = Mode(BattleModes, MenuTexts.BattleModes, 2, 1, () => menu.BattleModes(false));
        menu.bossFightbtn = Mode(BossFight, MenuTexts.BossFight, 3, 1, () => menu.boggle(false));
        var editor = Mode(MapEditor, MenuTexts.MapEditor, 4, 1, menu.mapEdit);

        // Locks in the order of the level gates: boss fight, survival, mini-games, battle modes, 3 and 4 players, map editor.
        var boss = AddLock(menu.bossFightbtn, out menu.BossFightTxt);
        var survival = AddLock(menu.survivalbtn, out menu.SurvivalTxt);
        var mini = AddLock(menu.miniGamebtn, out menu.MiniGameTxt);
        var battle = AddLock(menu.battleModebtn, out menu.BattleModeTxt);
        var three = AddLock(menu.player3btn, out menu.Player3LevelTxt);
        var four = AddLock(menu.player4btn, out menu.Player4LevelTxt);
        var map = AddLock(editor, out menu.MapEditorTxt);
        menu.LockedImages = [boss, survival, mini, battle, three, four, map];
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

    private static void BuildOptions(SceneObject canvas, MenuManager menu)
    {
        var size = MenuLayout.OptionButtonSize;
        var strip = Group(canvas, "OptionPannel", new Vector2(size.X, 2f * size.Y + 20f), BottomRight, MenuLayout.OptionStripMargin).Owner;
        var sound = Button(strip, "SoundButton", MenuTexts.Sound, size, TopCentre, Vector2.Zero, MenuLayout.OptionButton, menu.audioSettings);
        Button(strip, "QuitButton", MenuTexts.Quit, size, new Vector2(0.5f, 0f), Vector2.Zero, MenuLayout.OptionButton, menu.quitButton);
        menu.OptionPannel = strip;
        menu.Sound = sound.Owner;
    }
}
