namespace Ragstick.Game.Core.State;

/// <summary>
/// The key texts of everything the classic game keeps in the preferences store and the save file.
/// Every reader and writer of a stored value takes its key from here, so two features that share a
/// value (the map flags of the shop and the random-map pool, the tutorial flag) cannot drift apart.
/// </summary>
public static class StoredKeys
{
    // Match settings (preferences).
    public const string Param = "Param";
    public const string DamageMult = "damageMult";
    public const string JumpTime = "jumpTime";
    public const string JumpForce = "jumpForce";
    public const string VolumeMusic = "VolumeMusic";
    public const string VolumeSoundEffect = "VolumeSoundEffect";
    public const string Mode = "Mode";

    // Per-slot appearance and weapon choice (preferences), slot 1 to 4.
    public static readonly string[] Color = { "color1", "color2", "color3", "color4" };
    public static readonly string[] Weapon = { "weaponB", "weaponR", "weaponG", "weaponP" };
    public static readonly string[] Accessory = { "AccesorieB", "AccesorieR", "AccesorieG", "AccesorieP" };
    public static readonly string[] Outline = { "Outline1", "Outline2", "Outline3", "Outline4" };

    // Player slots (save file).
    public const string TypePl = "TypePl";
    public const string TeamPl = "TeamPl";

    // Progress, kept in both stores; the larger value wins on load.
    public const string Coins = "coins";
    public const string Exp = "exp";
    public const string BossProgress = "b1";

    // Counters (preferences).
    public const string BonusExpMatch = "bonusExpMatch";
    public const string BonusCoinsMatch = "bonusCoinsMatch";
    public const string FightCounter = "nombreParty";
    public const string StartedMatches = "numberOfGame";

    /// <summary>Rounds played to their end; the menu opens modes on it (preferences).</summary>
    public const string RoundsPlayed = "roundsPlayed";

    /// <summary>When each reward button's cool-down began, local time in ticks as decimal digits (preferences).</summary>
    public const string RewardMoment25 = "rewardMoment25";
    public const string RewardMoment50 = "rewardMoment50";
    public const string RewardMoment75 = "rewardMoment75";
    public const string RewardMoment100 = "rewardMoment100";

    /// <summary>The hundred-coin button's adverts per cool-down and adverts watched in this one (preferences).</summary>
    public const string RewardMaxClicks = "rewardMaxClicks";
    public const string RewardClickCount = "rewardClickCount";

    /// <summary>1 once the player answered the rate prompt (preferences).</summary>
    public const string RateDone = "rateDone";

    /// <summary>1 once the player has been through the tutorial's selection screen (preferences).</summary>
    public const string TutorialDone = "tutorialDone";

    /// <summary>Per built-in map, whether the random draw may pick it (save file); the shop's map flags.</summary>
    public const string MapFlags = "Maps";

    /// <summary>Per weapon number, whether the player owns it (save file); shared by the shop, the reward offer and the equip.</summary>
    public const string OwnedWeapons = "weapon";

    /// <summary>A special weapon granted by a rewarded advert, by weapon slot.</summary>
    public static string SpecialWeapon(int slot) => $"specialWeapon{slot}";

    /// <summary>Classic matches counted by the interstitial rule.</summary>
    public const string AdvertMatchCount = "adsMatch";

    /// <summary>1 once the player has answered the consent panel, and the answer (1 agreed).</summary>
    public const string ConsentDone = "consentDone";
    public const string ConsentChoice = "consentChoice";

    /// <summary>The daily prizes claimed, added up.</summary>
    public const string DailyPrizeCount = "dailyPrizes";

    /// <summary>The daily-reward calendar's day last claimed (1 the first, 0 none yet) and the local date of that claim, in days.</summary>
    public const string DailyRewardDay = "dailyRewardDay";
    public const string DailyRewardDate = "dailyRewardDate";

    /// <summary>Per weapon number, whether a random choice may draw it (save file).</summary>
    public const string RandomWeapons = "randWeap";

    // Further unlock records (save file), one flag per item.
    public const string OwnedSkins = "skin";
    public const string MiniGameFlags = "miniGame";
    public const string BattleModeFlags = "battleMode";
    public const string SurvivalMapFlags = "SurvivalMap";

    /// <summary>The best survival score, a number (preferences).</summary>
    public const string SurvivalBestScore = "survivalBest";

    /// <summary>The shop's menu background: the one chosen and the ones owned (save file).</summary>
    public const string BackgroundChoice = "sel";
    public const string OwnedBackgrounds = "Backs";

    /// <summary>1 once the menu has announced that the boss fight is open (preferences).</summary>
    public const string BossPopupShown = "bossFightPopup";
}
