using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// What the player owns from the first start and what the rest costs (data/unlockables.json): weapon
/// prices, unlock kinds and level gates by weapon name, skin prices and kinds by index, the robot skin,
/// the survival maps and the shop's backgrounds.
/// </summary>
public sealed class UnlockTuning
{
    /// <summary>Skin unlock kinds.</summary>
    public const int AdvertSkin = 0, CoinSkin = 1, BossSkin = 2;

    /// <summary>Coin weapons with an index up to this one are owned from the first start.</summary>
    public required int UnlockedWeapon { get; set; }

    /// <summary>A weapon priced this shows and costs the remote experiment price.</summary>
    public required int ExperimentPrice { get; set; }

    public required Dictionary<string, WeaponUnlock> Weapons { get; set; }

    /// <summary>Weapons (menu numbers) the one-player weapon grid shows first while the remote order switch holds <see cref="WeaponOrderSwitch"/>.</summary>
    public required int[] WeaponOrder { get; set; }
    public required string WeaponOrderSwitch { get; set; }

    /// <summary>Skins with an index up to this one are owned from the first start.</summary>
    public required int UnlockedSkin { get; set; }

    public required int[] SkinPrices { get; set; }
    public required int[] SkinKinds { get; set; }

    /// <summary>Skins that the remote switch turns into advert skins (coin skins otherwise).</summary>
    public required int[] RemoteSkins { get; set; }

    public required int RobotSkin { get; set; }
    public required int RobotSkinProgress { get; set; }
    public required int SurvivalMaps { get; set; }
    public required int Backgrounds { get; set; }
    public required int OwnedBackgrounds { get; set; }
    public required int BackgroundPrice { get; set; }
    public required int MiniGamePrice { get; set; }

    /// <summary>Matches a watched advert adds to the experience and the coin bonus counters.</summary>
    public required int ExperienceBonusMatches { get; set; }
    public required int CoinBonusMatches { get; set; }

    /// <summary>Weapon indexes the reward offer never shows.</summary>
    public required int[] OfferExcluded { get; set; }

    public static TuningFile<UnlockTuning> Source { get; } = new("unlockables.json");

    public static UnlockTuning Shipped => Source.Value;

    /// <summary>The weapon of that table number (a weapon the file does not list is free, bought with coins, at level 0).</summary>
    public WeaponUnlock WeaponAt(int number) =>
        WeaponTable.Classic.IsValid(number) && Weapons.TryGetValue(WeaponTable.Classic.Entries[number].Name, out var row) ? row : WeaponUnlock.Free;

    public int SkinPrice(int index) => index >= 0 && index < SkinPrices.Length ? SkinPrices[index] : 0;

    public int SkinKind(int index) => index >= 0 && index < SkinKinds.Length ? SkinKinds[index] : CoinSkin;
}

/// <summary>A weapon's price, whether coins buy it (else a rewarded advert unlocks it) and the level it needs.</summary>
public sealed class WeaponUnlock
{
    public static readonly WeaponUnlock Free = new() { Price = 0, Coins = true, Level = 0 };

    public required int Price { get; set; }
    public required bool Coins { get; set; }
    public required int Level { get; set; }
}
