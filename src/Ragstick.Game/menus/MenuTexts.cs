/*
 * Supplies the main menu's wording in three shapes: constants for fixed captions, arrays where the
 * caller picks an entry by index, and methods where a number, a name or a switch state goes into
 * the sentence. No widget is touched from here: a caller takes the string, displays it, and asks
 * again when the value behind it changes. ModePages, for instance, joins BossLevelPrefix to the
 * level chosen and hands the result to the set-up strip. The arrays are single shared instances
 * whose readonly guards the reference but not the entries, so readers must leave the entries
 * alone.
 */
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
    public const string Arena = "Arena";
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
    public const string Options = "Options";
    public const string Privacy = "Privacy";
    public const string Instagram = "Instagram";
    public const string Discord = "Discord";
    public const string Tiktok = "TikTok";
    public const string Twitter = "Twitter";
    public const string Youtube = "YouTube";
    public const string News = "News";
    public const string OpenLink = "Open";
    /// <summary>
    /// Ends in a space so that the number can be appended directly.
    /// </summary>
    public const string VersionPrefix = "Version ";
    /// <summary>
    /// The service name goes in unchanged, so the captions above can be passed as they are:
    /// FollowUs(Discord) gives "Follow Ragstick on Discord!".
    /// </summary>
    public static string FollowUs(string service) => $"Follow Ragstick on {service}!";
    public const string AnnouncementText = "Thanks for playing Ragstick! Try our other games:";
    /// <summary>
    /// The number is printed as given, without the shift from zero that RebindHint makes:
    /// Product(1) gives "Game 1".
    /// </summary>
    public static string Product(int number) => $"Game {number}";
    public const string PrivacyText = "Ragstick keeps your progress on this computer and sends nothing anywhere.";
    public const string PrivacyChoices = "Privacy choices";
    public const string PrivacyPolicy = "Privacy policy";
    public const string TermsOfUse = "Terms of use";

    // Controls and window settings.
    public const string Controls = "Controls";
    public const string ControlsTitle = "Controls and window";
    /// <summary>
    /// The caption names the state passed in, not what a click would do, so it has to be requested
    /// again after the setting changes.
    /// </summary>
    public static string FullScreen(bool on) => on ? "Full screen: on" : "Full screen: off";
    public static string VSync(bool on) => on ? "Vertical sync: on" : "Vertical sync: off";
    public const string Gamepad = "Gamepad";
    public const string NoGamepad = "None";
    public const string PressAKey = "...";
    public const string ControlsHint = "Click a key, then press the new one; a key in use swaps places.";
    /// <summary>
    /// Takes the player counted from 0 and shows it counted from 1; the direction is lower-cased by
    /// invariant rules, so the system language can't alter its letters. Player 0 with "Left" reads
    /// "Press the key for player 1 left (Escape: keep it)".
    /// </summary>
    public static string RebindHint(int player, string direction) => $"Press the key for player {player + 1} {direction.ToLowerInvariant()} (Escape: keep it)";

    // Notices.
    public const string OnlineNotAvailable = "Online play is not available.";
    public const string PoolNeedsHealthBars = "Every map in the random draw needs health bars: switch them on, or put more maps in the draw.";
    /// <summary>
    /// Quotes the start button's caption by hand, so a change to Go has to be repeated here.
    /// </summary>
    public const string MapPoolRestored = "No map was left in the random draw, so every map is back in it. Press GO to play.";
    public const string MapEditorNotAvailable = "The map editor is not available yet.";
    public const string BossFightOpen = "The boss fight is open! Try it from the main page.";

    /// <summary>A mini-game the list has no name for, in its notice.</summary>
    public const string ThisMiniGame = "This mini-game";

    // Set-up page.
    public const string Home = "Back";
    public const string Settings = "Settings";
    public const string Go = "GO";
    public const string Loading = "Loading...";
    /// <summary>
    /// The pairs follow the preview's slot sum, 2 * page + side: page 0 covers slots 0 and 1
    /// (players 1-2), page 1 covers slots 2 and 3 (players 3-4).
    /// </summary>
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
    /// <summary>
    /// Without the human entry each computer level sits one index lower than in PlayerOption: "CPU
    /// easy" is 1 here and 2 there. An index taken from one list therefore can't be used in the
    /// other.
    /// </summary>
    public static readonly string[] CpuOption = { "None", "CPU easy", "CPU medium", "CPU hard" };

    /// <summary>The same lists in the wording the remote setting can switch to.</summary>
    public static readonly string[] PlayerOptionNew = { "None", "Player", "Computer: easy", "Computer: normal", "Computer: hard" };
    /// <summary>
    /// Keeps the length and order of CpuOption, so an index means the same level in either wording:
    /// 2 is "CPU medium" there and "Computer: normal" here.
    /// </summary>
    public static readonly string[] CpuOptionNew = { "None", "Computer: easy", "Computer: normal", "Computer: hard" };

    // Map and mode captions of the set-up page.
    public const string RandomMap = "Random map";
    public const string MapPlaceholder = "";
    /// <summary>
    /// Eleven names at indexes 0 to 10. Position is an entry's only identity, so inserting or
    /// reordering shifts the meaning of the indexes after it.
    /// </summary>
    public static readonly string[] BattleModeNames =
    {
        "Double trouble", "Stickzilla", "Mutation", "Super fast", "Small", "Giant weapon",
        "Boots fight", "Random gravity", "Same weapon", "Super jump", "No health bar",
    };
    public const string Locked = "Locked";
    public static string BuyGame(int price) => $"Buy: {price} coins";

    // Bonus offers paid by an advert.
    public const string ExperienceBonus = "Advert: bonus experience";
    public const string CoinBonus = "Advert: bonus coins";
    public const string RandomMapCaption = "?";
    /// <summary>
    /// Survival maps are numbered from FirstSurvivalMap, so the difference plus one counts from 1:
    /// the first, which ModePages selects on opening survival, reads "Survival 1", and the next
    /// "Survival 2".
    /// </summary>
    public static string SurvivalMapCaption(int survivalMap) => $"Survival {survivalMap - MapStepping.FirstSurvivalMap + 1}";
    public const string InRandomDraw = "Random draw: in";
    public const string OutOfRandomDraw = "Random draw: out";
    /// <summary>
    /// The trailing space separates the number that tourChange appends: level 7 reads "Boss level
    /// 7".
    /// </summary>
    public const string BossLevelPrefix = "Boss level ";
    /// <summary>
    /// Shown when homeButton returns to the main page. The chosen level itself is kept, and opening
    /// the boss fight calls tourChange(0), which writes the numbered caption again.
    /// </summary>
    public const string BossLevelPlaceholder = "Boss level";

    // Match rules page.
    public const string MatchRulesTitle = "Match rules";
    public const string GravityCaption = "Gravity";
    public const string KnockOutCaption = "Instant knock-out";
    public const string ShieldCaption = "Energy shield";
    public const string BulletCaption = "Bullets hit walls";
    public const string RuleOn = "On";
    public const string RuleOff = "Off";
    public const string DamageCaption = "Damage";
    public const string JumpTimeCaption = "Jump time";
    public const string JumpForceCaption = "Jump force";
    public const string DamagePrefix = "x";
    public const string ResetRules = "Reset";

    // Weapon labels of the previews.
    public const string RandomWeapon = "Random weapon";
    public const string UnknownWeapon = "?";

    /// <summary>The caption of a level gate.</summary>
    public static string LevelGate(int level) => $"Lv {level}";
}
