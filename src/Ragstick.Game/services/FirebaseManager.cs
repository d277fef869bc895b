using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// The tunable settings of the game (mode unlock levels, advert pacing, win coins, switches), at the values
/// the game ships with until the remote configuration is fetched once a run (here: the local override file,
/// <see cref="LocalRemoteConfig"/>); it also counts and reports the rounds of a match, the chosen map and
/// the player's level.
/// </summary>
public sealed class FirebaseManager : Component
{
    public static FirebaseManager? instance => GameWorld.Current?.Singletons.Get<FirebaseManager>();

    /// <summary>
    /// The world's remote settings, created (with the shipped values, kept across scene loads) by the first
    /// caller that finds none, so every caller shares one and its round count goes on.
    /// </summary>
    public static FirebaseManager Of(GameWorld world)
    {
        if (world.Singletons.Get<FirebaseManager>() is { } live) return live;
        var holder = world.CreateObject(nameof(FirebaseManager));
        holder.SurviveSceneLoads();
        return holder.AddComponent<FirebaseManager>();
    }

    /// <summary>The remote key of <see cref="BossFight"/> on this platform.</summary>
    public const string BossFightKeyAndroid = "BossFight_Android";
    public const string BossFightKeyOther = "BossFight";

    public int AdValue;
    public bool BossFight;
    public bool Skins;
    public string FirebaseName = BossFightKeyOther;
    public bool CanCheckIOS;
    public bool CheckAndroid;
    public bool WifiMode_IOS;
    public bool HideMenu_IOS;
    public int MiniGames;
    public int BattleMode;
    public int A_adsPerRounds;
    public bool Direct4Player;
    public bool MediumCpu;
    public int BossFightLevel, MiniGameLevel, BattleModeLevel, SurvivalLevel, Player3ModeLevel, Player4ModeLevel, MapEditorLevel;
    public int CoinsWin;
    public int ExperiementPrice;
    public string WeaponOrder;
    public bool A_adaptive;
    public int LooseStreak, WinStreak, A_adsPerRounds2, A_rankedDifficulty;
    public bool DailyRewardSystem;
    public bool WeaponsLevel;

    /// <summary>Rounds played since the current match was launched from the menu.</summary>
    public int Rounds;

    /// <summary>True once the services' start-up check has passed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True once fetched values have been applied this run.</summary>
    public bool Applied { get; private set; }

    public FirebaseManager()
    {
        var shipped = MenuSettings.Shipped.Remote;
        BossFightLevel = shipped.BossFightLevel;
        SurvivalLevel = shipped.SurvivalLevel;
        MiniGameLevel = shipped.MiniGameLevel;
        BattleModeLevel = shipped.BattleModeLevel;
        Player3ModeLevel = shipped.Player3ModeLevel;
        Player4ModeLevel = shipped.Player4ModeLevel;
        MapEditorLevel = shipped.MapEditorLevel;
        DailyRewardSystem = shipped.DailyRewardSystem;
        MediumCpu = shipped.MediumCpu;
        Direct4Player = shipped.Direct4Player;
        WeaponOrder = shipped.WeaponOrder;
        Skins = shipped.Skins;
        ExperiementPrice = shipped.ExperiementPrice;
        HideMenu_IOS = shipped.HideMenu_IOS;
        MiniGames = shipped.MiniGames;
        BattleMode = shipped.BattleMode;
        WifiMode_IOS = shipped.WifiMode_IOS;
    }

    protected override void OnCreate()
    {
        if (World.Singletons.Get<FirebaseManager>() == null) World.Singletons.Set(this);
    }

    protected override void OnStart()
    {
        // A desktop is neither of the two phone platforms: values marked for the other platform apply.
        CheckAndroid = OperatingSystem.IsAndroid();
        CanCheckIOS = OperatingSystem.IsIOS();
        FirebaseName = CheckAndroid ? BossFightKeyAndroid : BossFightKeyOther;
        if (World.Singletons.Get<FirebaseManager>() != this) return;
        // The local configuration has no dependencies to fix: the check passes and the values are fetched.
        IsInitialized = true;
        World.Log.Info("Fetching the remote settings.");
        Apply(new LocalRemoteConfig(World).Fetch());
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Applies fetched values in their order; unknown keys and values of the wrong kind are skipped with a log line.</summary>
    public void Apply(IReadOnlyList<RemoteValue> values)
    {
        foreach (var value in values)
        {
            if (!RemoteKeys.TryApply(this, value, out var problem))
            {
                if (problem != null) World.Log.Warning($"Remote setting '{value.Key}': {problem}; ignored.");
                continue;
            }
            World.Log.Info($"Remote setting '{value.Key}' applied.");
            if (value.Key == FirebaseName) World.Singletons.Get<MenuManager>()?.CheckBossFight();
        }
        Applied = true;
    }

    /// <summary>Forwards an event with one parameter (or several) to the analytics reporter, when there is one.</summary>
    public static void LogEvent(string name, string parameter, string value) => LogEvent(name, new Dictionary<string, object> { [parameter] = value });

    public static void LogEvent(string name, string parameter, int value) => LogEvent(name, new Dictionary<string, object> { [parameter] = value });

    public static void LogEvent(string name, string parameter, double value) => LogEvent(name, new Dictionary<string, object> { [parameter] = value });

    public static void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => S_FirebaseAnalytics.Instance?.LogEvent(name, parameters);

    /// <summary>Notes the player's level for the level event.</summary>
    public void CurrentLevel() =>
        LogEvent(AnalyticsNames.Level, AnalyticsNames.LevelValue,
            (GameManager.instance?.level ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Logs a map's text under the level event.</summary>
    public void LogGameMaps(int mapIndex)
    {
        if (AnalyticsTexts.At(AnalyticsTexts.Shipped.Maps, mapIndex) is { } name) LogEvent(AnalyticsNames.Level, AnalyticsNames.MapValue, name);
    }

    /// <summary>Reports which map, mini-game or battle mode a launch from the menu asked for.</summary>
    public void GameMaps(int mode, int mapChoice)
    {
        var texts = AnalyticsTexts.Shipped;
        if (mapChoice + 1 >= texts.Maps.Length) return;
        var minigame = GameManager.instance?.minigameMap ?? 0;
        if (GameModes.IsClassicMatch(mode))
        {
            if (AnalyticsTexts.At(texts.PlayerModes, mode - 1) is { } e && AnalyticsTexts.At(texts.Maps, mapChoice + 1) is { } map)
                LogEvent(e, AnalyticsNames.Map, map);
        }
        else if (mode == GameModes.MiniGames)
        {
            if (AnalyticsTexts.At(texts.MiniGames, minigame) is { } game) LogEvent(texts.PlayerModes[6], AnalyticsNames.MiniGame, game);
        }
        else if (mode == GameModes.BattleModes)
        {
            if (AnalyticsTexts.At(texts.BattleModes, minigame) is { } battle) LogEvent(texts.PlayerModes[7], AnalyticsNames.BattleMode, battle);
        }
    }

    /// <summary>Counts a round and reports it for the classic, mini-game and battle modes, with what was played.</summary>
    public void LogGameRounds(int mode)
    {
        Rounds++;
        var texts = AnalyticsTexts.Shipped;
        var game = GameManager.instance;
        string? eventName, parameter;
        if (GameModes.IsClassicMatch(mode))
        {
            eventName = AnalyticsTexts.At(texts.PlayerModes, mode - 1);
            // Entry 0 names the random choice, and every user map is the custom map.
            parameter = texts.MapText(game?.map ?? -1) + texts.RoundsSuffix;
        }
        else if (mode == GameModes.MiniGames)
        {
            eventName = AnalyticsTexts.At(texts.PlayerModes, 6);
            parameter = AnalyticsTexts.At(texts.MiniGames, game?.minigameMap ?? 0);
        }
        else if (mode == GameModes.BattleModes)
        {
            eventName = AnalyticsTexts.At(texts.PlayerModes, 7);
            parameter = AnalyticsTexts.At(texts.BattleModes, game?.minigameMap ?? 0);
        }
        else return;
        if (eventName == null || parameter == null) return;
        LogEvent(eventName, parameter, Rounds);
        Log.Debug($"Rounds event {eventName}: {parameter} = {Rounds}.");
    }
}
