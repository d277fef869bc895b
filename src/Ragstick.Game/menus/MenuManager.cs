using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The main menu's controller: it starts the menu scene, loads the stored progress from the game state
/// into the menu and onto its pages (coins, level, level gates, volumes), routes taps, and — in the
/// other parts of this class — runs the player set-up pages, the preview colours and the modes and
/// match launch. The pages (<see cref="Main"/>, <see cref="Setup"/>, <see cref="Settings"/>) own the widgets. Every set-up change is written into <see cref="GameManager"/> at once; looks, volumes,
/// health bars, joystick side and map are copied when a match is launched.
/// </summary>
public sealed partial class MenuManager : Component
{
    // Engine settings of the menu.
    public const float LargestFrameStep = 0.3333333f;
    public const float PhysicsStep = 0.02f;
    public const int FrameRate = 30;
    public const float Gravity = -9.81f;

    /// <summary>How long taps are ignored after a handled one, and after the menu starts.</summary>
    public const float TapPause = 0.2f;
    public const float ArmDelay = 0.7f;
    public const float TakeDataDelay = 0.1f;

    /// <summary>Boss progress counts five steps per boss level; the menu offers levels 1 to 100.</summary>
    public const int BossStepsPerLevel = 5;
    public const int MaxBossLevel = 100;

    // The music slider runs to a volume of 0.2 and the effect slider to 0.25.
    public const float MusicSliderScale = 5f;
    public const float EffectSliderScale = 4f;

    /// <summary>The menu of the running world's scene.</summary>
    public static MenuManager? Instance
    {
        get => GameWorld.Current?.Singletons.Get<MenuManager>();
        set
        {
            var world = GameWorld.Current;
            if (world == null) return;
            if (value != null) world.Singletons.Set(value);
            else if (world.Singletons.Get<MenuManager>() is { } live) world.Singletons.Clear(live);
        }
    }

    // Links to the global state and the scene's other menu components.
    public GameManager? Gmanaj;
    public Unlockables? unlocks;
    public MenuSelect? selectObject;

    // Loaded state (filled by takeData, changed by the set-up operations).
    public int ColorBleu, ColorRouge, ColorVert, ColorViolet;
    public string color_1 = "", color_2 = "", color_3 = "", color_4 = "";
    public int outline1, outline2, outline3, outline4;
    public float VolumeMusic, VolumeSoundEffect;
    public float memoSlide;
    public bool BarreDeVie;
    public bool LeftUser;
    public int mapBattle;
    public int mapSurvival;
    private int bossLevelChoice = 1;
    public int expNextLevel, expNextLevelTot, expLastLevelTot;
    public int Page;
    public bool act;
    public bool ini = true;
    public bool TransitionIncoming;

    // Player type lists of the drop-downs (the second pair is used when the remote switch asks for it).
    public List<string> playerOption = new(MenuTexts.PlayerOption);
    public List<string> cpuOption = new(MenuTexts.CpuOption);
    public List<string> playerOptionNew = new(MenuTexts.PlayerOptionNew);
    public List<string> cpuOptionNew = new(MenuTexts.CpuOptionNew);

    // Sound: the music player, the effect player and the effect clips.
    public AudioSource? source;
    public AudioSource? soundEffect;
    public AudioClip? wrongSound, clickSound1, ButtonPress1, ButtonPress3, ButtonPress6, Bip2;

    // Audio controls.
    public UiSlider? musicBar, seBar;
    public UiImage? MusicImage, SFImage;
    public SceneObject? ParamMusic;
    public SceneObject? QuitWindow;



    public SceneObject? bossFightUpdatePopup;

    /// <summary>True once <see cref="takeData"/> has run: before that no set-up operation may run.</summary>
    public bool IsLoaded => Gmanaj != null;

    public int BossLevelChoice => bossLevelChoice;

    protected override void OnStart()
    {
        Instance = this;
        Schedule(takeData, TakeDataDelay);
        Schedule(getFile, TakeDataDelay);
        Schedule(activate, ArmDelay);

        Time.TimeScale = 1f;
        Time.MaximumDeltaTime = LargestFrameStep;
        Time.FixedDeltaTime = PhysicsStep;
        Time.TargetFrameRate = FrameRate;

        Main.Show(true);
        musicBar?.OnValueChanged.AddListener(OnMusicSliderChanged);
        seBar?.OnValueChanged.AddListener(OnEffectSliderChanged);
        // Registered once per menu scene: the home button and the settings page only refill the lists.
        Setup.DropDownGauche?.OnValueChanged.AddListener(OnLeftPlayerTypeChanged);
        Setup.DropDownDroite?.OnValueChanged.AddListener(OnRightPlayerTypeChanged);
        World.Physics.Gravity = new Vector2(0f, Gravity);
        FillDropdowns(playerOption);

        var remote = FirebaseManager.Of(World);
        var gm = GameManager.instance;
        if (gm is { GameMode3_4PLayerActive: true }) cpuOption = new List<string>(playerOption);
        if (!remote.MediumCpu)
        {
            playerOption = playerOptionNew;
            cpuOption = cpuOptionNew;
        }

        var prefs = World.Storage.Preferences;
        if (gm != null && prefs.GetInt(StoredKeys.BossPopupShown, 0) == 0 && gm.level >= remote.BossFightLevel)
        {
            showUpdateBossFightPopup();
            prefs.SetInt(StoredKeys.BossPopupShown, 1);
        }
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<MenuManager>() == this) World.Singletons.Clear(this);
    }

    /// <summary>Loads the stored state into the menu and onto the screen; runs once per menu scene.</summary>
    public void takeData()
    {
        TransitionIncoming = false;
        Gmanaj = GameManager.instance;
        if (Gmanaj is not { } gm)
        {
            World.Log.Error("The menu found no game state; the mode pages stay closed.");
            return;
        }
        BoundSelections(gm);
        if (unlocks != null) StartRoutine(unlocks.CalcStart());

        ColorBleu = gm.player1Skin;
        ColorRouge = gm.player2Skin;
        ColorVert = gm.player3Skin;
        ColorViolet = gm.player4Skin;
        outline1 = gm.Outline1;
        outline2 = gm.Outline2;
        outline3 = gm.Outline3;
        outline4 = gm.Outline4;
        color_1 = gm.color1;
        color_2 = gm.color2;
        color_3 = gm.color3;
        color_4 = gm.color4;
        VolumeMusic = gm.VolumeMusic;
        VolumeSoundEffect = gm.VolumeSoundEffect;

        // Health bars are on whenever the menu opens.
        gm.HealthBar = true;
        BarreDeVie = true;

        LeftUser = gm.LeftUser;
        // After a mini-game or battle mode the set-up shows the default map.
        mapBattle = gm.map == MapDraw.MiniGameChoice ? MapTemplates.DefaultMap : gm.map;
        mapSurvival = gm.mapSurvival;

        if (source != null) source.Volume = gm.VolumeMusic;
        if (soundEffect != null) soundEffect.Volume = gm.VolumeSoundEffect;
        source?.Play();

        var progress = World.Storage.Preferences.GetInt(StoredKeys.BossProgress, 0);
        bossLevelChoice = Math.Clamp(progress / BossStepsPerLevel + 1, 1, MaxBossLevel);

        // The match series restarts whenever the menu opens.
        gm.nombreParty = 0;
        Array.Clear(gm.VictoryPl);

        if (musicBar != null) musicBar.Value = gm.VolumeMusic * MusicSliderScale;
        if (seBar != null) seBar.Value = VolumeSoundEffect * EffectSliderScale;

        Outlined(0);
        Outlined(1);
        SetAllColor1();
        SetAllColor2();

        LoadPreviews();
        levelCalc();
        World.Log.Info($"Menu loaded: level {gm.level}, {gm.coins} coins.");
        showGold();
        CheckBossFight();
    }

    /// <summary>Stored weapon and skin choices beyond the icons the grids have are lowered to the last icon, those below zero raised to 0.</summary>
    private void BoundSelections(GameManager gm)
    {
        var weapons = unlocks?.numWeapon ?? int.MaxValue;
        var skins = unlocks?.numSkin ?? int.MaxValue;
        gm.weaponB = Bound(gm.weaponB, weapons, "weapon of player 1");
        gm.weaponR = Bound(gm.weaponR, weapons, "weapon of player 2");
        gm.weaponG = Bound(gm.weaponG, weapons, "weapon of player 3");
        gm.weaponP = Bound(gm.weaponP, weapons, "weapon of player 4");
        gm.AccesorieB = Bound(gm.AccesorieB, skins, "skin of player 1");
        gm.AccesorieR = Bound(gm.AccesorieR, skins, "skin of player 2");
        gm.AccesorieG = Bound(gm.AccesorieG, skins, "skin of player 3");
        gm.AccesorieP = Bound(gm.AccesorieP, skins, "skin of player 4");
    }

    private int Bound(int value, int count, string what)
    {
        if (value < 0)
        {
            World.Log.Warning($"The stored {what} ({value}) is below zero; it becomes 0.");
            return 0;
        }
        if (value <= count) return value;
        World.Log.Warning($"The stored {what} ({value}) is beyond the {count} choices; it becomes {count}.");
        return count;
    }

    /// <summary>
    /// The level from the experience (<see cref="LevelRule"/>), and the level gauge between the
    /// experience at which this level began and the next one begins.
    /// </summary>
    public void levelCalc()
    {
        var gm = Gmanaj!;
        var exp = gm.exp;
        var level = LevelRule.LevelOf(exp);
        gm.level = level;
        var next = LevelRule.ExpAtLevel(level + 1);
        var last = LevelRule.ExpAtLevel(level);
        expNextLevel = next - exp;
        expNextLevelTot = next;
        expLastLevelTot = last;
        Main.ShowLevel(level, (exp - last) / (float)(next - last));
        FirebaseManager.instance?.CurrentLevel();
    }

    /// <summary>Writes the coins into every coin label.</summary>
    public void showGold()
    {
        var coins = (Gmanaj ?? GameManager.instance)?.coins ?? 0;
        Main.ShowCoins(coins);
    }

    /// <summary>Refreshes the level-gate captions and locks from the remote thresholds.</summary>
    public void CheckBossFight()
    {
        var remote = FirebaseManager.instance;
        var gm = Gmanaj ?? GameManager.instance;
        if (remote == null || gm == null) return;
        Main.ShowGates(remote, gm.level);
    }

    public void showUpdateBossFightPopup() => Show(bossFightUpdatePopup, true);

    public void CloseBossFightPopup() => Show(bossFightUpdatePopup, false);

    // ---- volumes ---------------------------------------------------------------------------

    public void OnMusicSliderChanged(float value) => SetMusicVolume(value);

    public void OnEffectSliderChanged(float value) => SetEffectVolume(value);

    public void SetMusicVolume(float value)
    {
        var volume = value / MusicSliderScale;
        if (Gmanaj != null) Gmanaj.VolumeMusic = volume;
        VolumeMusic = volume;
        if (source != null) source.Volume = volume;
        if (MusicImage != null) MusicImage.FillAmount = (source?.Volume ?? volume) * MusicSliderScale;
    }

    public void SetEffectVolume(float value)
    {
        var volume = value / EffectSliderScale;
        if (Gmanaj != null) Gmanaj.VolumeSoundEffect = volume;
        VolumeSoundEffect = volume;
        if (soundEffect != null) soundEffect.Volume = volume;
        var played = soundEffect?.Volume ?? volume;
        // A test beep while the player moves the slider, not when the menu sets it.
        if (ParamMusic is { ActiveInHierarchy: true } && memoSlide != played) Play(Bip2);
        memoSlide = played;
        if (SFImage != null) SFImage.FillAmount = played * EffectSliderScale;
    }

    /// <summary>Opens the audio panel (not over the quit confirmation).</summary>
    public void audioSettings()
    {
        if (QuitWindow is { ActiveInHierarchy: true }) return;
        if (MusicImage != null) MusicImage.FillAmount = VolumeMusic * MusicSliderScale;
        if (SFImage != null) SFImage.FillAmount = VolumeSoundEffect * EffectSliderScale;
        Show(ParamMusic, true);
    }

    /// <summary>The controls and window settings, opened from the audio panel.</summary>
    public ControlsPanel? Controls;

    public void OpenControls() => Controls?.Open();

    /// <summary>Closes the audio panel; the volumes it set are stored at once, so they outlast the run.</summary>
    public void removeAudioSettings()
    {
        World.Log.Debug("Audio panel closed.");
        if (Gmanaj is { } gm)
        {
            var prefs = World.Storage.Preferences;
            prefs.SetFloat(StoredKeys.VolumeMusic, gm.VolumeMusic);
            prefs.SetFloat(StoredKeys.VolumeSoundEffect, gm.VolumeSoundEffect);
            prefs.Save();
        }
        Show(ParamMusic, false);
        Show(Main.Sound, true);
    }

    // ---- taps --------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (!act) return;
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended) continue;
            HandleMenuTouch(touch.Position.X, touch.Position.Y);
            Disarm();
        }
    }

    /// <summary>A touch that just ended at a screen point: a tab of a set-up block opens its selection panel.</summary>
    public void HandleMenuTouch(float x, float y) => panelTabs?.HandleMenuTouch(x, y);

    /// <summary>Ignores taps for a moment, then arms them again.</summary>
    private void Disarm()
    {
        act = false;
        Schedule(activate, TapPause);
    }

    /// <summary>Arms tap handling.</summary>
    public void activate() => act = true;

    // ---- helpers -------------------------------------------------------------------------

    private void Play(AudioClip? clip)
    {
        if (clip != null) soundEffect?.PlayOneShot(clip);
    }

    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
