using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The way between the menu's pages: a mode button opens its set-up page behind its level gate and fills the
/// player slots and the mode of the game state; home goes back to the main page; the match settings page is
/// opened and left; a short transition lock keeps taps from overlapping.
/// </summary>
public sealed class ModePages : MenuPart
{
    /// <summary>A mode page locks the mode buttons and the launch this long.</summary>
    public const float TransitionLock = 0.5f;

    /// <summary>The one-player page is built this long after its button, and the analytics calls run then.</summary>
    public const float ModeCallbackDelay = 0.02f;

    /// <summary>Boss progress counts five steps per boss level; the menu offers levels 1 to 100.</summary>
    public const int BossStepsPerLevel = 5;
    public const int MaxBossLevel = 100;


    /// <summary>The flash of a page change.</summary>
    public SceneObject? Transition;

    /// <summary>The weapons of players 1 and 2 before the mini-game or battle-mode page opened; empty otherwise.</summary>
    public int[] savedWeap = Array.Empty<int>();

    /// <summary>The boss level offered, 1 to 100.</summary>
    public int BossLevelChoice { get; private set; } = 1;

    /// <summary>The page shown now.</summary>
    public MenuPage CurrentPage { get; private set; } = MenuPage.Main;

    /// <summary>The boss level the stored progress has reached.</summary>
    public void LoadBossLevel(int progress) => BossLevelChoice = Math.Clamp(progress / BossStepsPerLevel + 1, 1, MaxBossLevel);

    /// <summary>
    /// The one place that decides which page shows; each page then decides which of its widgets show for
    /// <paramref name="mode"/>.
    /// </summary>
    private void ShowPage(MenuPage page, int mode)
    {
        var menu = Menu;
        CurrentPage = page;
        menu.Main.Show(page == MenuPage.Main);
        menu.Setup.Show(page, mode);
        menu.Settings.Show(page);
        if (menu.Gmanaj != null) menu.Gmanaj.TutCall = false;
    }

    /// <summary>Opens a mode's set-up page. <paramref name="keepSlots"/> is set when the settings page re-enters the mode.</summary>
    public void Open(int mode, bool keepSlots)
    {
        var menu = Menu;
        if (mode == GameModes.OnePlayer)
        {
            OpenOnePlayer(keepSlots);
            return;
        }
        if (mode != GameModes.TwoPlayers) menu.Main.OptionPannel?.SetActive(false);
        if (menu.TransitionIncoming || menu.Gmanaj is not { } gm) return;
        var remote = FirebaseManager.instance;
        if (remote != null && LevelGates.Of(mode) is { } gate && gm.level < LevelGates.Threshold(gate, remote))
        {
            // Mini-games and battle modes stay closed silently.
            if (mode is not (GameModes.MiniGames or GameModes.BattleModes)) menu.Play(menu.wrongSound);
            return;
        }
        if (AnalyticsCallback(mode) is { } report) Schedule(report, ModeCallbackDelay);
        if (mode is GameModes.MiniGames or GameModes.BattleModes)
        {
            savedWeap = [gm.weaponB, gm.weaponR];
            menu.selectObject?.RebuildWeapon(0);
            menu.selectObject?.RebuildWeapon(1);
        }
        SetTransition();
        BuildModePage(gm, mode);
        SlotTable.Apply(gm, mode, keepSlots);
        FinishModePage(gm, mode);
    }

    /// <summary>One human against the computer: the slots now, the page a moment later (<see cref="pl1"/>).</summary>
    private void OpenOnePlayer(bool keepSlots)
    {
        var menu = Menu;
        if (menu.TransitionIncoming || menu.Gmanaj is not { } gm) return;
        Schedule(setFirebase1Pl, ModeCallbackDelay);
        SetTransition();
        menu.Main.HideAhead();
        SlotTable.Apply(gm, GameModes.OnePlayer, keepSlots);
        Schedule(pl1, ModeCallbackDelay);
    }

    /// <summary>The page half of the one-player mode.</summary>
    private void pl1()
    {
        if (Menu.Gmanaj is not { } gm) return;
        BuildModePage(gm, GameModes.OnePlayer);
        FinishModePage(gm, GameModes.OnePlayer);
    }

    private Action? AnalyticsCallback(int mode) => mode switch
    {
        GameModes.TwoPlayers => setFirebase2Pl,
        GameModes.FourPlayers => setFirebase4Pl,
        GameModes.Survival => setFirebaseSurvival,
        GameModes.BossFight => setFirebaseBoss,
        _ => null,
    };

    /// <summary>What every mode page shows, up to the slots.</summary>
    private void BuildModePage(GameManager gm, int mode)
    {
        var menu = Menu;
        var setup = menu.Setup;
        menu.Page = 0;
        menu.Disarm();
        if (mode == GameModes.Survival) menu.mapSurvival = MapStepping.FirstSurvivalMap;
        menu.Play(menu.ButtonPress1);

        if (setup.Strip.screenMapSelect is { } strip)
            World.Tweens.MoveLocalY(strip, MenuLayout.MapStripShownY, MenuLayout.MapStripSlide).SetEase(Ease.OutBack);
        SlideTabs(mode);
        if (setup.boutonGo != null)
            World.Tweens.Scale(setup.boutonGo, MenuLayout.GoButtonScale, MenuLayout.GoButtonGrow).SetDelay(MenuLayout.GoButtonGrowDelay).SetEase(Ease.OutBack);

        gm.Survival = mode == GameModes.Survival;
        if (gm.Survival)
        {
            menu.BarreDeVie = true;
            gm.RandomSameWeapon = false;
        }
        menu.SetHealthBar(menu.BarreDeVie);

        switch (mode)
        {
            case GameModes.MiniGames:
                if (gm.minigameMap == 1) gm.minigameMap = 0;
                gm.minigameMap = Math.Clamp(gm.minigameMap, 0, Math.Max(0, MiniGameList.Shipped.Names.Length - 1));
                menu.Maps.setMiniGame();
                break;
            case GameModes.BattleModes:
                gm.minigameMap = 0;
                menu.Maps.setBattleMode();
                break;
            case GameModes.BossFight:
                tourChange(0);
                break;
            default:
                menu.Maps.SetMap(menu.mapBattle);
                break;
        }
        gm.TwoPlayerSurvival = false;
    }

    /// <summary>What every mode page does after the slots are set.</summary>
    private void FinishModePage(GameManager gm, int mode)
    {
        var setup = Menu.Setup;
        for (var side = 0; side < setup.Sides.Length; side++)
            if (setup.Sides[side].TypeList is { } list) list.Value = gm.TypePl[side] + 1;
        gm.Mode = mode;
        ShowPage(MenuPage.ModeSetup, mode);
        if (mode is GameModes.ThreePlayers or GameModes.FourPlayers) setup.ShowPageIndicator(Menu.Page);
    }

    /// <summary>The tabs slide in: mini-games and battle modes show only the right weapon tab (the first comes faster), survival and the boss fight no right tab.</summary>
    private void SlideTabs(int mode)
    {
        var setup = Menu.Setup;
        var quick = mode is GameModes.MiniGames or GameModes.BattleModes;
        var rightTabs = mode switch
        {
            GameModes.MiniGames or GameModes.BattleModes => 1,
            GameModes.Survival or GameModes.BossFight => 0,
            _ => 4,
        };
        var first = quick ? MenuLayout.QuickTabSlide : MenuLayout.TabSlide;
        setup.SlideTabsIn(setup.Sides[SetupSide.Left], firstDuration: first);
        setup.SlideTabsIn(setup.Sides[SetupSide.Right], rightTabs, first);
    }

    /// <summary>Steps the boss level offered, wrapping from 1 to 100 and back.</summary>
    public void tourChange(int step)
    {
        var menu = Menu;
        BossLevelChoice += step;
        menu.Play(menu.clickSound1);
        if (BossLevelChoice < 1) BossLevelChoice = MaxBossLevel;
        if (BossLevelChoice > MaxBossLevel) BossLevelChoice = 1;
        menu.Setup.Strip.ShowBossLevel(MenuTexts.BossLevelPrefix + BossLevelChoice);
    }

    /// <summary>Back from a mode page to the main page.</summary>
    public void homeButton()
    {
        var menu = Menu;
        menu.Play(menu.ButtonPress6);
        if (!menu.TransitionIncoming)
        {
            menu.Main.SetModeButtonsInteractable(true);
            SetTransition();
            menu.Play(menu.ButtonPress1);
            ShowPage(MenuPage.Main, GameModes.None);
            menu.Main.Sound?.SetActive(true);
            // The lists are refilled; their listeners stay as the menu's start registered them.
            menu.Setup.FillTypeLists(menu.playerOption);
            menu.Setup.Strip.ShowBossLevel(MenuTexts.BossLevelPlaceholder);
        }
        if (menu.Gmanaj is { } gm)
        {
            gm.TwoPlayerSurvival = false;
            if (savedWeap.Length == 2) (gm.weaponB, gm.weaponR) = (savedWeap[0], savedWeap[1]);
        }
        savedWeap = Array.Empty<int>();
    }

    /// <summary>Opens the match settings page.</summary>
    public void Param()
    {
        var menu = Menu;
        menu.Page = 0;
        ShowPage(MenuPage.MatchSettings, menu.Gmanaj?.Mode ?? GameModes.None);
        menu.Play(menu.ButtonPress6);
    }

    /// <summary>Back from the match settings page to the current mode's page, without resetting the slots.</summary>
    public void returnParam()
    {
        var menu = Menu;
        menu.Page = 0;
        ShowPage(MenuPage.ModeSetup, menu.Gmanaj?.Mode ?? GameModes.None);
        menu.Gmanaj?.SaveParam();
        menu.Play(menu.ButtonPress6);
        menu.Setup.FillTypeLists(menu.playerOption);
        if (menu.Gmanaj?.Mode is { } mode && HasSetupPage(mode)) Open(mode, keepSlots: true);
        menu.Page = 1;
        menu.SwitchPlayer();
    }

    private static bool HasSetupPage(int mode) => GameModes.IsClassicMatch(mode) || mode is GameModes.Survival or GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight;

    private void SetTransition()
    {
        Menu.TransitionIncoming = true;
        Transition?.SetActive(true);
        Schedule(TransitionEnd, TransitionLock);
    }

    private void TransitionEnd() => Menu.TransitionIncoming = false;

    // Analytics of the mode pages.
    private void setFirebase1Pl() => S_FirebaseAnalytics.Instance?.SetGameMode(1);
    private void setFirebase2Pl() => S_FirebaseAnalytics.Instance?.SetGameMode(2);
    private void setFirebase4Pl() => S_FirebaseAnalytics.Instance?.SetGameMode(3);
    private void setFirebaseSurvival() => S_FirebaseAnalytics.Instance?.SetGameMode(5);
    private void setFirebaseBoss() => S_FirebaseAnalytics.Instance?.SetGameMode(9);
}
