namespace Ragstick.Game.Menus;

/// <summary>Every text the main menu shows, in one place.</summary>
public static class MenuTexts
{
    public const string Title = "RAGSTICK";

    // Mode buttons of the main page.
    public const string OnePlayer = "1 Player";
    public const string TwoPlayers = "2 Players";
    public const string ThreePlayers = "3 Players";
    public const string FourPlayers = "4 Players";
    public const string Survival = "Survival";
    public const string MiniGames = "Mini-games";
    public const string BattleModes = "Battle modes";
    public const string BossFight = "Boss fight";
    public const string MapEditor = "Map editor";
    public const string Online = "Online";

    // Options panel, audio panel and quit confirmation.
    public const string Sound = "Sound";
    public const string Quit = "Quit";
    public const string AudioTitle = "Sound";
    public const string Music = "Music";
    public const string Effects = "Effects";
    public const string Close = "Close";
    public const string QuitQuestion = "Leave the game?";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Ok = "OK";

    // Notices.
    public const string OnlineNotAvailable = "Online play is not available yet.";
    public const string MapEditorNotAvailable = "The map editor is not available yet.";
    public const string MatchSettingsNotAvailable = "Match settings are not available yet.";
    public const string BossFightOpen = "The boss fight is open! Try it from the main page.";

    // Set-up page.
    public const string Home = "Back";
    public const string Settings = "Settings";
    public const string Go = "GO";
    public const string Loading = "Loading...";
    public const string SwitchPage = "Players 1-2 / 3-4";
    public const string StickLeft = "Stick: left";
    public const string StickRight = "Stick: right";
    public const string HealthBarsOn = "Health bars: on";
    public const string HealthBarsOff = "Health bars: off";
    public const string WeaponTab = "Weapon";
    public const string SkinTab = "Skin";
    public const string ColourTab = "Colour";
    public const string PartColourTab = "Paint";

    /// <summary>The side captions, by player slot.</summary>
    public static readonly string[] PlayerCaptions = { "Player 1", "Player 2", "Player 3", "Player 4" };

    /// <summary>What a side shows while its player is absent, by player slot; present players show <see cref="Blank"/>.</summary>
    public static readonly string[] NoneCaptions = { "No player 1", "No player 2", "No player 3", "No player 4" };

    public const string Blank = "";

    /// <summary>Player type lists: none, a human, then the computer levels easy, medium, hard.</summary>
    public static readonly string[] PlayerOption = { "None", "Player", "CPU easy", "CPU medium", "CPU hard" };
    public static readonly string[] CpuOption = { "None", "CPU easy", "CPU medium", "CPU hard" };

    /// <summary>The same lists in the wording the remote setting can switch to.</summary>
    public static readonly string[] PlayerOptionNew = { "None", "Player", "Computer: easy", "Computer: normal", "Computer: hard" };
    public static readonly string[] CpuOptionNew = { "None", "Computer: easy", "Computer: normal", "Computer: hard" };

    // Map and mode captions of the set-up page.
    public const string RandomMap = "Random map";
    public const string MapPlaceholder = "";
    public static string MapName(int map) => $"Map {map + 1}";
    public static readonly string[] MiniGameNames = { "Football", "Dodgeball", "Train race", "Falling blocks", "Bomb mode" };
    public static readonly string[] BattleModeNames =
    {
        "Double trouble", "Stickzilla", "Mutation", "Super fast", "Small", "Giant weapon",
        "Boots fight", "Random gravity", "Same weapon", "Super jump", "No health bar",
    };
    public const string Locked = "Locked";
    public const string BossLevelPrefix = "Boss level ";
    public const string BossLevelPlaceholder = "Boss level";

    // Weapon labels of the previews.
    public const string RandomWeapon = "Random weapon";
    public const string UnknownWeapon = "?";

    /// <summary>The caption of a level gate.</summary>
    public static string LevelGate(int level) => $"Lv {level}";
}
