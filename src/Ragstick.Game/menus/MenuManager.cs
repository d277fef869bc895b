using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The main menu's controller: it starts the menu scene, loads the stored progress from the game state into the
/// menu and onto its pages (coins, level, level gates, volumes), keeps the menu's state (per player slot where it
/// is per player) and routes taps. The pages and panels are parts on the menu's object that own their widgets:
/// <see cref="Main"/>, <see cref="Setup"/>, <see cref="Settings"/>, <see cref="Popups"/>, <see cref="Volumes"/>;
/// the menu's other parts run the preview colours, the map choice, the way between pages, the launch and the
/// advert offers. The menu's operations (<c>MenuManager.Operations.cs</c>) hand over to them. Every set-up change
/// is written into <see cref="GameManager"/> at once; looks, volumes, health bars, joystick side and map are
/// copied when a match is launched.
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
    public SettingsMenu? settingMenu;

    /// <summary>The main page's shop button, which takes no press while the choice of LAN or local play is open.</summary>
    public Engine.UI.UiButton? shopbtn;

    // Loaded state (filled by takeData, changed by the set-up operations), per player slot where it is per player.
    public readonly int[] PlayerSkins = new int[PlayerSlots.Count];
    public readonly string[] Colours = ["", "", "", ""];
    public readonly int[] Outlines = new int[PlayerSlots.Count];

    /// <summary>The colour last decoded for each player.</summary>
    public readonly Color[] RealColours = new Color[PlayerSlots.Count];

    /// <summary>Which players the next recolouring paints (<see cref="OnlyAll"/>: all of them); it then asks for all again.</summary>
    public readonly bool[] Only = new bool[PlayerSlots.Count];
    public bool OnlyAll = true;

    public float VolumeMusic, VolumeSoundEffect;
    public float memoSlide;
    public bool BarreDeVie;
    public bool LeftUser;
    public int mapBattle;
    public int mapSurvival;
    public int expNextLevel, expNextLevelTot, expLastLevelTot;
    public int Page;
    public bool act;
    public bool ini = true;
    public bool TransitionIncoming;

    /// <summary>The player's own maps, file names without extension, in the listing's order.</summary>
    public string[] saveMaps = Array.Empty<string>();

    // Player type lists of the drop-downs (the second pair is used when the remote switch asks for it).
    public List<string> playerOption = new(MenuTexts.PlayerOption);
    public List<string> cpuOption = new(MenuTexts.CpuOption);
    public List<string> playerOptionNew = new(MenuTexts.PlayerOptionNew);
    public List<string> cpuOptionNew = new(MenuTexts.CpuOptionNew);

    // Sound: the music player, the effect player and the effect clips.
    public AudioSource? source;
    public AudioSource? soundEffect;
    public AudioClip? wrongSound, clickSound1, ButtonPress1, ButtonPress3, ButtonPress6, ButtonPress7, Bip2;

    private MenuMainPage? main;
    private MenuSetupPage? setup;
    private ParamManager? settings;
    private MenuPopups? popups;
    private AudioPanel? volumes;
    private PreviewColours? previews;
    private MapChoice? maps;
    private ModePages? modes;
    private MatchLaunch? launch;
    private MenuOffers? offers;

    // The menu's parts, each a component on the menu's object (the scene builds the widgets of the pages).
    public MenuMainPage Main => Part(ref main);
    public MenuSetupPage Setup => Part(ref setup);
    public ParamManager Settings => Part(ref settings);
    public MenuPopups Popups => Part(ref popups);
    public AudioPanel Volumes => Part(ref volumes);
    public PreviewColours Previews => Part(ref previews);
    public MapChoice Maps => Part(ref maps);
    public ModePages Modes => Part(ref modes);
    public MatchLaunch Launch => Part(ref launch);
    public MenuOffers Offers => Part(ref offers);

    private T Part<T>(ref T? part) where T : Component, new() => part ??= GetComponent<T>() ?? Owner.AddComponent<T>();

    /// <summary>True once <see cref="takeData"/> has run: before that no set-up operation may run.</summary>
    public bool IsLoaded => Gmanaj != null;

    public int BossLevelChoice => Modes.BossLevelChoice;

    public MenuPage CurrentPage => Modes.CurrentPage;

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
        // Registered once per menu scene: the home button and the settings page only refill the lists.
        Setup.Sides[SetupSide.Left].TypeList?.OnValueChanged.AddListener(OnLeftPlayerTypeChanged);
        Setup.Sides[SetupSide.Right].TypeList?.OnValueChanged.AddListener(OnRightPlayerTypeChanged);
        World.Physics.Gravity = new Vector2(0f, Gravity);
        Setup.FillTypeLists(playerOption);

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

        for (var slot = 0; slot < PlayerSlots.Count; slot++)
        {
            PlayerSkins[slot] = PlayerSlots.PlayerSkin(gm, slot);
            Outlines[slot] = PlayerSlots.Outline(gm, slot);
            Colours[slot] = PlayerSlots.Colour(gm, slot);
        }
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

        Modes.LoadBossLevel(World.Storage.Preferences.GetInt(StoredKeys.BossProgress, 0));

        // The match series restarts whenever the menu opens.
        gm.nombreParty = 0;
        Array.Clear(gm.VictoryPl);

        Volumes.ShowVolumes(gm.VolumeMusic, VolumeSoundEffect);

        for (var slot = 0; slot < 2; slot++) Outlined(slot);
        for (var slot = 0; slot < 2; slot++) Previews.SetAllColour(slot);

        Maps.LoadPreviews();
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
        for (var slot = 0; slot < PlayerSlots.Count; slot++)
        {
            ref var weapon = ref PlayerSlots.Weapon(gm, slot);
            weapon = Bound(weapon, weapons, $"weapon of player {slot + 1}");
            ref var skin = ref PlayerSlots.Skin(gm, slot);
            skin = Bound(skin, skins, $"skin of player {slot + 1}");
        }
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
    public void showGold() => Main.ShowCoins((Gmanaj ?? GameManager.instance)?.coins ?? 0);

    /// <summary>Refreshes the level-gate captions and locks from the remote thresholds.</summary>
    public void CheckBossFight()
    {
        if (FirebaseManager.instance is { } remote && (Gmanaj ?? GameManager.instance) is { } gm) Main.ShowGates(remote, gm.level);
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

    /// <summary>The tabs of the set-up blocks, which open the selection panels.</summary>
    public SelectionTabs? panelTabs;

    /// <summary>A touch that just ended at a screen point: a tab of a set-up block opens its selection panel.</summary>
    public void HandleMenuTouch(float x, float y) => panelTabs?.HandleMenuTouch(x, y);

    /// <summary>Ignores taps for a moment, then arms them again.</summary>
    public void Disarm()
    {
        act = false;
        Schedule(activate, TapPause);
    }

    /// <summary>Arms tap handling.</summary>
    public void activate() => act = true;

    public void Play(AudioClip? clip)
    {
        if (clip != null) soundEffect?.PlayOneShot(clip);
    }
}
