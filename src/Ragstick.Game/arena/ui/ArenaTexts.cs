/*
 * Holds the arena menu's and match's wording as constants, so screens refer to a name and the text
 * is changed in one place. The values are plain compile-time strings with no lookup by language,
 * and code in another assembly keeps the old text until it is rebuilt.
 */
namespace Ragstick.Game.Arena.Screens;

/// <summary>The texts of the arena's menu.</summary>
public static class ArenaTexts
{
    public const string Title = "ARENA";
    public const string ClassicMenu = "Main menu";
    public const string Back = "Back";
    public const string Home = "Home";
    public const string Play = "Play";
    public const string Ready = "READY";
    public const string Go = "GO!";
    /// <summary>
    /// Two capital letters I, which together look like the bars of a pause sign.
    /// </summary>
    public const string Pause = "II";
    public const string Paused = "PAUSED";
    public const string Resume = "Resume";
    public const string ToArenaMenu = "Menu";
    public const string KnockOut = "K.O.";
    public const string PlayAgain = "Play again";
    public const string SetUp = "Match set-up";
    public const string You = "You";
    public const string Computer = "Computer";
    public const string Start = "Start";
    public const string RandomArena = "Random arena";
    public const string InRandom = "In the random pool";
    public const string NotInRandom = "Not in the random pool";
    public const string GameSettings = "Game settings";
    public const string Gravity = "Gravity";
    public const string InstantKO = "Instant K.O.";
    public const string EnergyShield = "Energy shield";
    public const string BulletCollision = "Bullets hit walls";
    public const string Damage = "Damage";
    public const string TimeToJump = "Time to jump";
    public const string JumpHeight = "Jump height";
    public const string Default = "Default";
    public const string Close = "Close";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string MusicVolume = "Music volume";
    public const string SoundEffects = "Sound effects";
    public const string SoundVolume = "Sound volume";
    public const string Settings = "Settings";
    public const string Shop = "Shop";
    public const string Coins = "Coins";
    public const string Tokens = "Tokens";
    /// <summary>
    /// The shown text is spelt with an s although the constant has a z, so a search for one does
    /// not find the other.
    /// </summary>
    public const string Customize = "Customise";
    public const string Weapon = "Weapon";
    public const string Skin = "Skin";
    public const string Weapons = "Weapons";
    public const string Heads = "Heads";
    public const string UpperBodies = "Tops";
    public const string LowerBodies = "Bottoms";
    public const string Colours = "Colours";
    /// <summary>
    /// S_UIElement.InitColor gives this same name to each colour entry; only the picture's tint
    /// tells them apart.
    /// </summary>
    public const string ColourEntry = "Colour";
    public const string Use = "Use";
    /// <summary>
    /// Shown at the same place as the Use button: S_UIElement.SetInFocus shows this text for the
    /// selected entry and the button for any other.
    /// </summary>
    public const string Equipped = "Equipped";
}
