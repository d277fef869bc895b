namespace Ragstick.Game.Menus;

/// <summary>The texts of the selection panels, their markers and popups, and of the shop.</summary>
public static class SelectionTexts
{
    /// <summary>Panel titles by kind: colours, weapons, skins.</summary>
    public static readonly string[] Titles = ["Colours", "Weapons", "Skins"];

    /// <summary>The colour panel's title in whole-body mode and in painting mode.</summary>
    public const string WholeBodyColours = "Colour: whole body";
    public const string PartColours = "Paint: pick, then tap";

    public const string Close = "X";
    public const string RandomWeapon = "?";
    public const string Advert = "AD";
    public const string RobotMark = "BOSS";
    public const string InPool = "ON";
    public const string OutOfPool = "OFF";
    public const string NotEnoughCoins = "Not enough coins.";
    public const string NotStored = "Your progress could not be saved, so nothing was bought: your coins are kept.";

    /// <summary>Why a locked weapon cannot be bought: too few coins, too low a level (the level it needs), or both.</summary>
    public static string WeaponRefusal(bool tooFewCoins, int? levelNeeded) => (tooFewCoins, levelNeeded) switch
    {
        (true, { } level) => $"Not enough coins, and it needs level {level}.",
        (false, { } level) => $"Your level is too low: it needs level {level}.",
        _ => NotEnoughCoins,
    };
    public const string RobotSkinEarned = "You beat the boss far enough: the robot skin is yours!";
    public const string BossSkin = "This skin is won in the boss fight.";

    public static string Price(int coins) => coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string LevelMark(int level) => $"Lv {level}";

    public static string SkinName(int number) => number <= 1 ? "None" : $"Skin {number}";

    // The shop.
    public const string Shop = "Shop";
    public static readonly string[] ShopTitles = ["Coins", "Backgrounds", "Follow us", "Our games"];
    public const string CoinsTab = "Coins";
    public const string BackgroundsTab = "Backgrounds";
    public const string SocialTab = "Social";
    public const string OtherGamesTab = "Games";
    public const string DefaultBackground = "Night";
    public const string SecondBackground = "Sunset";
    public const string SocialOffer = "Nothing to follow yet.";
    public const string OtherGamesOffer = "No other games yet.";
}
