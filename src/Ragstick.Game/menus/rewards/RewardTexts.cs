namespace Ragstick.Game.Menus;

/// <summary>The texts of the reward buttons, the bonus offers and the reward weapon offer.</summary>
public static class RewardTexts
{
    public const string CountdownLead = "Next in ";
    public const string CountdownSeparator = ":";
    public const string CountdownFormat = "00";
    public const string CountdownClose = "";
    public const string Ready = "Ready!";
    public const string Watch = "Watch an advert";

    /// <summary>What the hundred-coin button says while it waits, and once it may be pressed again.</summary>
    public const string HundredWaiting = "Come back later";
    public const string HundredReady = "Free coins!";
    public const string NoAdvertsLeft = "No coin adverts are left for now: come back when the hourglass runs out.";

    public static string Coins(int coins) => $"+{coins} coins";
    public const string AdvertsLeftCaption = "adverts left";
    public const string FreeCoins = "Free coins";

    // The daily prizes.
    public const string DailyPrize = "Daily prize";
    public const string DailyPrizes = "Daily prizes";
    public const string ComeBackTomorrow = "Come back tomorrow";
    public const string Tick = "✓";

    public static string Day(int day) => $"Day {day}";

    public static string ClaimDay(int day) => $"Claim day {day}";

    /// <summary>A day's prize: its coins, or the special weapon it grants.</summary>
    public static string Prize(int amount, string unit) => unit switch
    {
        Services.DailyRewardManager.FirstWeaponUnit or Services.DailyRewardManager.SecondWeaponUnit when amount > 0 => $"+{amount} and a weapon",
        Services.DailyRewardManager.FirstWeaponUnit or Services.DailyRewardManager.SecondWeaponUnit => "A weapon",
        _ => $"+{amount}",
    };

    // The reward weapon offer.
    public const string OfferTitle = "A new weapon for you!";
    public const string OfferWatch = "Watch an advert";
    public const string OfferClose = "No thanks";
    public const string UnknownWeapon = "Mystery weapon";
}
