using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// The remote settings of the game. Absent until the menu creates it; then its settings hold the values
/// the game ships with (<see cref="MenuSettings"/>) until fetched.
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

    /// <summary>The boss of a boss fight is drawn at 80 % size with half health.</summary>
    public bool BossFight;

    /// <summary>Coins for beating a computer; used only when 1 or more.</summary>
    public int CoinsWin;

    // The level each gated mode needs; a mode is open when the player's level is at least its value.
    public int BossFightLevel, SurvivalLevel, MiniGameLevel, BattleModeLevel, Player3ModeLevel, Player4ModeLevel, MapEditorLevel;

    public bool DailyRewardSystem;
    public bool MediumCpu;
    public bool Direct4Player;
    public string WeaponOrder;
    public bool Skins;
    public int ExperiementPrice;
    public bool HideMenu_IOS;
    public int MiniGames;
    public int BattleMode;
    public bool WifiMode_IOS;

    /// <summary>Rounds played since the last launch from the menu.</summary>
    public int Rounds;

    private const string CustomMapName = "custom map";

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

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Notes the player's level for the level event.</summary>
    public void CurrentLevel() => World.Log.Info($"Player level {GameManager.instance?.level ?? 0}.");

    /// <summary>Notes which map or game a launch from the menu asked for, for the map events.</summary>
    public void GameMaps(int mode, int map) => World.Log.Debug($"Launch asked for mode {mode} on map {map}.");

    /// <summary>Counts a round and reports it for the classic, mini-game and battle modes, with what was played.</summary>
    public void LogGameRounds(int mode)
    {
        Rounds++;
        var game = GameManager.instance;
        string key, played;
        if (GameModes.IsClassicMatch(mode))
        {
            key = AnalyticsNames.Map;
            var map = game?.map ?? -1;
            played = map >= MapDraw.BuiltInMapCount ? CustomMapName : MapNameList.Classic.NameOf(map);
        }
        else if (mode is GameModes.MiniGames or GameModes.BattleModes)
        {
            key = mode == GameModes.MiniGames ? AnalyticsNames.MiniGame : AnalyticsNames.BattleMode;
            played = (game?.minigameMap ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else return;

        var parameters = new Dictionary<string, object>
        {
            [AnalyticsNames.Mode] = mode,
            [key] = played,
            [AnalyticsNames.Count] = Rounds,
        };
        if (S_FirebaseAnalytics.Instance is { } analytics) analytics.LogEvent(AnalyticsNames.Rounds, parameters);
        else Log.Debug($"Rounds: {new AnalyticsEvent(AnalyticsNames.Rounds, parameters)} (no analytics reporter).");
    }
}
