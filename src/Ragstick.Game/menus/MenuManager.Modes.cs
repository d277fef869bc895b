using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// Modes and match launch: a mode button opens its set-up page behind its level gate and fills the
/// player slots and the mode of the game state; the start control copies the rest of the set-up into the
/// game state, saves it and loads the match scene.
/// </summary>
public sealed partial class MenuManager
{
    public const int MatchSceneIndex = GameBegin.MatchSceneIndex;
    public const int MapEditorSceneIndex = 3;

    /// <summary>A mode page locks the mode buttons and the launch this long.</summary>
    public const float TransitionLock = 0.5f;

    /// <summary>The one-player page is built this long after its button, and the analytics calls run then.</summary>
    public const float ModeCallbackDelay = 0.02f;

    public const float LaunchWait = 0.5f;
    public const float SceneChangeDelay = 0.4f;

    /// <summary>The default map, shown when the stored map belongs to a mini-game or battle mode.</summary>
    public const int DefaultMap = MapTemplates.DefaultMap;

    /// <summary>Maps whose hazards are only fair with health bars on: a launch on them turns the bars on.</summary>
    public static readonly int[] HealthBarMaps = { 22, 39 };

    // Mode buttons of the main page.

    // Page objects.

    /// <summary>What the set-up page shows besides the sides; hidden on the main page.</summary>

    // Tweened objects: the map strip and the start control.

    // Boss level chooser.

    // Settings page.

    // Overlays: the page change, the launch, and the veil while the launch waits.
    public SceneObject? Transition, TransitionScene, blackCubeImage;

    /// <summary>The weapons of players 1 and 2 before the mini-game or battle-mode page opened; empty otherwise.</summary>
    public int[] savedWeap = Array.Empty<int>();

    private bool launchUnderWay;

    private readonly record struct TabSlide(float Duration, float Delay, bool BothSides);

    // ---- mode buttons --------------------------------------------------------------------

    /// <summary>One human against the computer: the slots now, the page a moment later (<see cref="pl1"/>).</summary>
    public void Player1Button(bool keepSlots)
    {
        if (TransitionIncoming || Gmanaj is not { } gm) return;
        Schedule(setFirebase1Pl, ModeCallbackDelay);
        SetTransition();
        Main.HideAhead();
        ApplySlots(gm, GameModes.OnePlayer, keepSlots);
        Schedule(pl1, ModeCallbackDelay);
    }

    /// <summary>The page half of the one-player mode.</summary>
    public void pl1()
    {
        if (Gmanaj is not { } gm) return;
        BuildModePage(gm, GameModes.OnePlayer);
        FinishModePage(gm, GameModes.OnePlayer);
    }

    public void Player2Button(bool keepSlots) => OpenModePage(GameModes.TwoPlayers, keepSlots);

    public void Player3Button(bool keepSlots) => OpenModePage(GameModes.ThreePlayers, keepSlots);

    public void Player4Button(bool keepSlots) => OpenModePage(GameModes.FourPlayers, keepSlots);

    public void SurvivalButton(bool keepSlots) => OpenModePage(GameModes.Survival, keepSlots);

    public void miniGames(bool keepSlots) => OpenModePage(GameModes.MiniGames, keepSlots);

    public void BattleModes(bool keepSlots) => OpenModePage(GameModes.BattleModes, keepSlots);

    /// <summary>The boss fight.</summary>
    public void boggle(bool keepSlots) => OpenModePage(GameModes.BossFight, keepSlots);

    private void OpenModePage(int mode, bool keepSlots)
    {
        if (mode != GameModes.TwoPlayers) Show(Main.OptionPannel, false);
        if (TransitionIncoming || Gmanaj is not { } gm) return;
        var remote = FirebaseManager.instance;
        if (remote != null && LevelGates.Of(mode) is { } gate && gm.level < LevelGates.Threshold(gate, remote))
        {
            // Mini-games and battle modes stay closed silently.
            if (mode is not (GameModes.MiniGames or GameModes.BattleModes)) Play(wrongSound);
            return;
        }
        if (AnalyticsCallback(mode) is { } report) Schedule(report, ModeCallbackDelay);
        if (mode is GameModes.MiniGames or GameModes.BattleModes)
        {
            savedWeap = new[] { gm.weaponB, gm.weaponR };
            selectObject?.InstanteWeaponBlue();
            selectObject?.InstanteWeaponRed();
        }
        SetTransition();
        BuildModePage(gm, mode);
        ApplySlots(gm, mode, keepSlots);
        FinishModePage(gm, mode);
    }

    private Action? AnalyticsCallback(int mode) => mode switch
    {
        GameModes.OnePlayer => setFirebase1Pl,
        GameModes.TwoPlayers => setFirebase2Pl,
        GameModes.FourPlayers => setFirebase4Pl,
        GameModes.Survival => setFirebaseSurvival,
        GameModes.BossFight => setFirebaseBoss,
        _ => null,
    };

    /// <summary>What every mode page shows, up to the slots.</summary>
    private void BuildModePage(GameManager gm, int mode)
    {
        Page = 0;
        act = false;
        Schedule(activate, TapPause);
        if (mode == GameModes.Survival) mapSurvival = -3;
        Play(ButtonPress1);

        if (Setup.screenMapSelect != null)
            World.Tweens.MoveLocalY(Setup.screenMapSelect, MenuLayout.MapStripShownY, MenuLayout.MapStripSlide).SetEase(Ease.OutBack);
        SlideTabs(mode);
        if (Setup.boutonGo != null)
            World.Tweens.Scale(Setup.boutonGo, MenuLayout.GoButtonScale, MenuLayout.GoButtonGrow).SetDelay(MenuLayout.GoButtonGrowDelay).SetEase(Ease.OutBack);

        gm.Survival = mode == GameModes.Survival;
        if (gm.Survival)
        {
            BarreDeVie = true;
            gm.RandomSameWeapon = false;
        }

        SetHealthBar(BarreDeVie);

        switch (mode)
        {
            case GameModes.MiniGames:
                if (gm.minigameMap == 1) gm.minigameMap = 0;
                gm.minigameMap = Math.Clamp(gm.minigameMap, 0, Math.Max(0, MenuTexts.MiniGameNames.Length - 1));
                setMiniGame(0);
                break;
            case GameModes.BattleModes:
                gm.minigameMap = 0;
                setBattleMode(0);
                break;
            case GameModes.BossFight:
                tourChange(0);
                break;
            default:
                SetMap(mapBattle, 0);
                break;
        }
        gm.TwoPlayerSurvival = false;
    }

    /// <summary>What every mode page does after the slots are set.</summary>
    private void FinishModePage(GameManager gm, int mode)
    {
        if (Setup.DropDownGauche != null) Setup.DropDownGauche.Value = gm.TypePl[0] + 1;
        if (Setup.DropDownDroite != null) Setup.DropDownDroite.Value = gm.TypePl[1] + 1;
        gm.Mode = mode;
        ShowPage(MenuPage.ModeSetup, mode);
        if (mode is GameModes.ThreePlayers or GameModes.FourPlayers) IconSwitchButton();
    }

    private void SlideTabs(int mode)
    {
        // Mini-games and battle modes show only the right weapon tab; survival and the boss fight no right tab.
        var quickFirst = mode is GameModes.MiniGames or GameModes.BattleModes;
        var rightTabs = mode switch
        {
            GameModes.MiniGames or GameModes.BattleModes => 1,
            GameModes.Survival or GameModes.BossFight => 0,
            _ => 4,
        };
        SceneObject?[] left = [Setup.weaponGchild, Setup.skinGchild, Setup.colorGchild, Setup.colorAllGChild];
        SceneObject?[] right = [Setup.weaponDchild, Setup.skinDchild, Setup.colorDchild, Setup.colorAllDChild];
        for (var i = 0; i < left.Length; i++)
        {
            var slide = new TabSlide(i == 0 && quickFirst ? MenuLayout.QuickTabSlide : MenuLayout.TabSlide, MenuLayout.TabSlideDelays[i], i < rightTabs);
            SlideTab(left[i], slide);
            if (slide.BothSides) SlideTab(right[i], slide);
        }
    }

    private void SlideTab(SceneObject? tab, TabSlide slide)
    {
        if (tab != null) World.Tweens.MoveLocalX(tab, 0f, slide.Duration).SetDelay(slide.Delay).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The player slots each mode starts with. A kept computer value stays (1 to 3); anything else becomes
    /// the mode's default. <paramref name="keepSlots"/> is set when the settings page re-enters the mode.
    /// </summary>
    public static void ApplySlots(GameManager gm, int mode, bool keepSlots)
    {
        var types = gm.TypePl;
        var teams = gm.TeamPl;
        var previous = gm.Mode;
        switch (mode)
        {
            case GameModes.OnePlayer:
                if (!keepSlots)
                {
                    teams[0] = 0;
                    teams[1] = 1;
                    types[0] = KeepComputerOr(types[0], SlotTypes.Human);
                    types[1] = KeepComputerOr(types[1], SlotTypes.ComputerEasy);
                    types[2] = types[3] = SlotTypes.Absent;
                }
                if (types[0] == SlotTypes.Absent) types[0] = SlotTypes.Human;
                if (types[1] == SlotTypes.Absent) types[1] = SlotTypes.ComputerEasy;
                break;
            case GameModes.TwoPlayers:
                if (!keepSlots)
                {
                    teams[0] = 0;
                    teams[1] = 1;
                    if (previous != GameModes.TwoPlayers) types[0] = types[1] = SlotTypes.Human;
                    types[2] = types[3] = SlotTypes.Absent;
                }
                if (types[0] == SlotTypes.Absent) types[0] = SlotTypes.Human;
                if (types[1] == SlotTypes.Absent) types[1] = SlotTypes.Human;
                break;
            case GameModes.ThreePlayers:
                if (!keepSlots)
                {
                    types[0] = KeepComputerOr(types[0], SlotTypes.Human);
                    types[1] = KeepComputerOr(types[1], SlotTypes.Human);
                    if (previous != GameModes.ThreePlayers) types[2] = KeepComputerOr(types[2], SlotTypes.ComputerEasy);
                    types[3] = SlotTypes.Absent;
                }
                break;
            case GameModes.FourPlayers:
                if (!keepSlots)
                {
                    types[0] = KeepComputerOr(types[0], SlotTypes.Human);
                    types[1] = KeepComputerOr(types[1], SlotTypes.Human);
                    if (previous != GameModes.FourPlayers)
                    {
                        types[2] = KeepComputerOr(types[2], SlotTypes.ComputerEasy);
                        types[3] = KeepComputerOr(types[3], SlotTypes.ComputerEasy);
                    }
                }
                break;
            case GameModes.Survival:
                if (!keepSlots && previous != GameModes.Survival)
                {
                    SetSlots(types, SlotTypes.Human, SlotTypes.Absent, SlotTypes.Absent, SlotTypes.Absent);
                    teams[0] = teams[1] = 0;
                }
                if (types[0] == SlotTypes.Absent) types[0] = SlotTypes.Human;
                break;
            case GameModes.MiniGames:
            case GameModes.BattleModes:
                teams[0] = 0;
                teams[1] = 1;
                if (!keepSlots && previous != mode) SetSlots(types, SlotTypes.Human, SlotTypes.Human, SlotTypes.Absent, SlotTypes.Absent);
                break;
            case GameModes.BossFight:
                teams[0] = teams[1] = 0;
                if (!keepSlots && previous != GameModes.BossFight) SetSlots(types, SlotTypes.Human, SlotTypes.ComputerHard, SlotTypes.Absent, SlotTypes.Absent);
                break;
        }
    }

    private static int KeepComputerOr(int type, int otherwise) => SlotTypes.IsComputer(type) ? type : otherwise;

    private static void SetSlots(int[] slots, int a, int b, int c, int d)
    {
        slots[0] = a;
        slots[1] = b;
        slots[2] = c;
        slots[3] = d;
    }

    /// <summary>Steps the boss level offered, wrapping from 1 to 100 and back.</summary>
    public void tourChange(int step)
    {
        bossLevelChoice += step;
        Play(clickSound1);
        if (bossLevelChoice < 1) bossLevelChoice = MaxBossLevel;
        if (bossLevelChoice > MaxBossLevel) bossLevelChoice = 1;
        SetText(Setup.tourTxt, MenuTexts.BossLevelPrefix + bossLevelChoice);
    }

    // ---- back to the main page -----------------------------------------------------------

    /// <summary>Back from a mode page to the main page.</summary>
    public void homeButton()
    {
        Play(ButtonPress6);
        if (!TransitionIncoming)
        {
            Main.SetModeButtonsInteractable(true);
            SetTransition();
            Play(ButtonPress1);
            ShowPage(MenuPage.Main, GameModes.None);
            Show(Main.Sound, true);
            // The lists are refilled; their listeners stay as the menu's start registered them.
            FillDropdowns(playerOption);
            SetText(Setup.tourTxt, MenuTexts.BossLevelPlaceholder);
        }
        if (Gmanaj is { } gm)
        {
            gm.TwoPlayerSurvival = false;
            if (savedWeap.Length == 2)
            {
                gm.weaponB = savedWeap[0];
                gm.weaponR = savedWeap[1];
            }
        }
        savedWeap = Array.Empty<int>();
    }

    /// <summary>Back from the match settings page to the current mode's page, without resetting the slots.</summary>
    public void returnParam()
    {
        Page = 0;
        ShowPage(MenuPage.ModeSetup, Gmanaj?.Mode ?? GameModes.None);
        Gmanaj?.SaveParam();
        Play(ButtonPress6);
        FillDropdowns(playerOption);
        switch (Gmanaj?.Mode)
        {
            case GameModes.OnePlayer: Player1Button(true); break;
            case GameModes.TwoPlayers: Player2Button(true); break;
            case GameModes.ThreePlayers: Player3Button(true); break;
            case GameModes.FourPlayers: Player4Button(true); break;
            case GameModes.Survival: SurvivalButton(true); break;
            case GameModes.MiniGames: miniGames(true); break;
            case GameModes.BattleModes: BattleModes(true); break;
            case GameModes.BossFight: boggle(true); break;
        }
        Page = 1;
        SwitchPlayer();
    }

    // ---- launch --------------------------------------------------------------------------

    /// <summary>The start control: one launch at a time.</summary>
    public void LaunchMatch()
    {
        if (launchUnderWay || Gmanaj == null) return;
        launchUnderWay = true;
        StartRoutine(Launch());
    }

    private IEnumerator Launch()
    {
        yield return Wait.Seconds(LaunchWait);
        var gm = Gmanaj!;
        Show(blackCubeImage, true);
        unlocks?.SaveSkin();
        unlocks?.SaveWeapon();
        if (!CanStartMatch())
        {
            Play(wrongSound);
            Refused();
        }
        else if (!TransitionIncoming)
        {
            Play(ButtonPress1);
            if (Array.IndexOf(HealthBarMaps, mapBattle) >= 0) BarreDeVie = true;
            TransfertData();
            Show(TransitionScene, true);
            StartGameInit();
        }
        else Refused();

        if (FirebaseManager.instance is { } remote)
        {
            remote.Rounds = 0;
            remote.GameMaps(gm.Mode, mapBattle);
        }
    }

    /// <summary>A launch that did not go ahead leaves the set-up page as it was, ready for another try.</summary>
    private void Refused()
    {
        Show(blackCubeImage, false);
        launchUnderWay = false;
    }

    /// <summary>
    /// Whether the set-up can be played: someone present, two teams among them (survival and the boss fight
    /// need only someone), maps left to draw for the default map, and the chosen mini-game or battle mode open.
    /// </summary>
    public bool CanStartMatch()
    {
        var gm = Gmanaj!;
        var count = 0;
        var firstTeam = -1;
        var mixed = false;
        for (var slot = 0; slot < 4; slot++)
        {
            if (gm.TypePl[slot] == SlotTypes.Absent) continue;
            if (count == 0) firstTeam = gm.TeamPl[slot];
            else if (gm.TeamPl[slot] != firstTeam) mixed = true;
            count++;
        }
        gm.TwoPlayerSurvival = gm.Survival && count == 2;
        var ok = count > 0 && (gm.Survival || mixed);
        if (mapBattle == DefaultMap) ok = ok && DrawableMaps() + saveMaps.Length > 0;
        return gm.Mode switch
        {
            GameModes.MiniGames => ok && IsOpen(unlocks?.miniGame, gm.minigameMap),
            GameModes.BattleModes => ok && IsOpen(unlocks?.battleMode, gm.minigameMap),
            GameModes.BossFight => BossLaunch(gm, count),
            _ => ok,
        };
    }

    private bool BossLaunch(GameManager gm, int count)
    {
        gm.b1 = bossLevelChoice * BossStepsPerLevel - BossStepsPerLevel;
        return count > 0;
    }

    /// <summary>
    /// Built-in maps the random draw may still pick: without health bars the draw leaves some out, so they do
    /// not count. The stored pool itself is never changed by a launch.
    /// </summary>
    private int DrawableMaps()
    {
        var pool = unlocks?.Maps ?? Array.Empty<bool>();
        var count = 0;
        for (var i = 0; i < pool.Length; i++)
            if (pool[i] && (BarreDeVie || Array.IndexOf(MapDraw.NeedHealthBars, i) < 0)) count++;
        return count;
    }

    private bool IsOpen(bool[]? flags, int index)
    {
        if (flags != null && index >= 0 && index < flags.Length) return flags[index];
        World.Log.Warning($"Game {index} is not among the {flags?.Length ?? 0} known; the launch is refused.");
        return false;
    }

    /// <summary>The menu's set-up into the game state, saved before the match scene loads.</summary>
    public void TransfertData()
    {
        var gm = Gmanaj!;
        gm.player1Skin = ColorBleu;
        gm.color1 = color_1;
        gm.Outline1 = outline1;
        gm.player2Skin = ColorRouge;
        gm.color2 = color_2;
        gm.Outline2 = outline2;
        gm.player3Skin = ColorVert;
        gm.color3 = color_3;
        gm.Outline3 = outline3;
        gm.player4Skin = ColorViolet;
        gm.color4 = color_4;
        gm.Outline4 = outline4;
        gm.VolumeMusic = VolumeMusic;
        gm.VolumeSoundEffect = VolumeSoundEffect;
        gm.LeftUser = LeftUser;
        gm.map = mapBattle;
        gm.mapSurvival = mapSurvival;
        gm.SaveParam();
        // Saving the settings turns the bars on for the settings page; the match plays what the set-up chose.
        gm.HealthBar = BarreDeVie;
        gm.RandomSameWeapon = false;
    }

    public void StartGameInit() => Schedule(ChangeScene, SceneChangeDelay);

    /// <summary>Loads the match scene; without one the launch is called off and the set-up page comes back.</summary>
    public void ChangeScene()
    {
        if (World.Scenes.LoadScene(MatchSceneIndex)) return;
        Show(TransitionScene, false);
        Refused();
    }

    /// <summary>The map editor, behind its level gate.</summary>
    public void mapEdit()
    {
        if (Gmanaj is not { } gm || FirebaseManager.instance is not { } remote || gm.level < remote.MapEditorLevel) return;
        if (World.Scenes.Registry.Find(MapEditorSceneIndex) == null)
        {
            ShowNotice(MenuTexts.MapEditorNotAvailable);
            return;
        }
        Show(Main.OptionPannel, false);
        gm.TutCall = false;
        gm.Survival = false;
        SetHealthBar(true);
        LeftUser = false;
        TransfertData();
        World.Scenes.LoadScene(MapEditorSceneIndex);
        gm.Mode = GameModes.MapEditorTest;
    }

    // ---- transition lock and page icons --------------------------------------------------

    public void SetTransition()
    {
        TransitionIncoming = true;
        Show(Transition, true);
        Schedule(TransitionEnd, TransitionLock);
    }

    public void TransitionEnd() => TransitionIncoming = false;

    // Analytics of the mode pages.
    public void setFirebase1Pl() => S_FirebaseAnalytics.Instance?.SetGameMode(1);
    public void setFirebase2Pl() => S_FirebaseAnalytics.Instance?.SetGameMode(2);
    public void setFirebase4Pl() => S_FirebaseAnalytics.Instance?.SetGameMode(3);
    public void setFirebaseSurvival() => S_FirebaseAnalytics.Instance?.SetGameMode(5);
    public void setFirebaseBoss() => S_FirebaseAnalytics.Instance?.SetGameMode(9);
}
