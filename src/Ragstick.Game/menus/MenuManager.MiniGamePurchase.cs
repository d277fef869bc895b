using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The mini-game and battle-mode pages' purchase of the shown locked entry with coins, and the offers paid
/// by a rewarded advert: the experience and coin bonuses of the end of a match, and the first mini-game.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Reward codes of these offers, as the advert manager hands them back.</summary>
    public const int FirstMiniGameReward = -4, NoEffectReward = -3, ExperienceBonusReward = -2, CoinBonusReward = -1;

    /// <summary>A bonus counter above this is still running, so no advert is asked for.</summary>
    public const int BonusRunning = 1;

    /// <summary>Buys the mini-game or battle mode the page shows, when the coins suffice; otherwise says why not.</summary>
    public void buyMiniGames()
    {
        if (Gmanaj is not { } gm || unlocks is not { } u) return;
        var price = u.Tuning.MiniGamePrice;
        var flags = gm.Mode == GameModes.BattleModes ? u.battleMode : u.miniGame;
        var index = gm.minigameMap;
        if (gm.Mode is not (GameModes.MiniGames or GameModes.BattleModes) || index < 0 || index >= flags.Length)
        {
            World.Log.Warning($"No mini-game or battle mode {index} is shown to buy.");
            return;
        }
        if (!CoinPurchase.Pay(World, gm, price, save =>
            {
                if (gm.Mode == GameModes.BattleModes) u.unlockBattleMode(index);
                else u.unlockMiniGame(index);
            }))
        {
            World.Log.Info($"{gm.coins} coins are too few for game {index} at {price}.");
            Play(wrongSound);
            selectObject?.ShowNotEnoughPopup();
            return;
        }
        Show(Setup.MiniGameLock, false);
        PlayCoin();
        showGold();
    }

    /// <summary>An offer by its reward code: the first mini-game at once, a bonus through an advert unless it is still running.</summary>
    public void showVideoOtherOption(int rewardCode)
    {
        var gm = Gmanaj ?? GameManager.instance;
        switch (rewardCode)
        {
            case FirstMiniGameReward:
                buyMiniGamesWithAds();
                break;
            case ExperienceBonusReward when gm is { bonusExpMatch: <= BonusRunning }:
            case CoinBonusReward when gm is { bonusCoinsMatch: <= BonusRunning }:
                AdManager.Instance?.ShowRewardVideo(rewardCode);
                break;
        }
    }

    /// <summary>What a watched advert of one of these offers grants (the advert manager calls it by code).</summary>
    public void OtherOptionReward(int rewardCode)
    {
        switch (rewardCode)
        {
            case FirstMiniGameReward: buyMiniGamesWithAds(); break;
            case ExperienceBonusReward: ExpPerMatchButton(); break;
            case CoinBonusReward: CoinPerMatchButton(); break;
        }
    }

    /// <summary>The first mini-game is opened (whichever is shown) and the coins are stored again as they are.</summary>
    public void buyMiniGamesWithAds()
    {
        unlocks?.unlockMiniGame(0);
        Show(Setup.MiniGameLock, false);
        if ((Gmanaj ?? GameManager.instance) is { } gm)
        {
            World.Storage.Preferences.SetInt(StoredKeys.Coins, gm.coins);
            World.Storage.Preferences.Save();
            World.Storage.SaveFile.SetInt(StoredKeys.Coins, gm.coins);
        }
        PlayCoin();
    }

    /// <summary>The experience bonus of a watched advert, stored at once.</summary>
    public void ExpPerMatchButton()
    {
        if ((Gmanaj ?? GameManager.instance) is not { } gm) return;
        gm.bonusExpMatch += PurchaseTuning.ExperienceBonusMatches;
        StoreCounter(StoredKeys.BonusExpMatch, gm.bonusExpMatch);
    }

    /// <summary>The coin bonus of a watched advert, stored at once.</summary>
    public void CoinPerMatchButton()
    {
        if ((Gmanaj ?? GameManager.instance) is not { } gm) return;
        gm.bonusCoinsMatch += PurchaseTuning.CoinBonusMatches;
        StoreCounter(StoredKeys.BonusCoinsMatch, gm.bonusCoinsMatch);
    }

    private UnlockTuning PurchaseTuning => unlocks?.Tuning ?? UnlockTuning.Shipped;

    private void StoreCounter(string key, int value)
    {
        World.Storage.Preferences.SetInt(key, value);
        World.Storage.Preferences.Save();
    }

    private void PlayCoin()
    {
        if (World.Audio.Clips.Get(MenuScene.CoinClip) is { } coin) soundEffect?.PlayOneShot(coin, SelectionLayout.CoinVolume);
    }
}
