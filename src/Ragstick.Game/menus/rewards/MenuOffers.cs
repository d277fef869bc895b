using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The mini-game and battle-mode pages' purchase of the shown locked entry with coins, and the offers paid
/// by a rewarded advert: the experience and coin bonuses of the end of a match, and the first mini-game.
/// </summary>
public sealed class MenuOffers : MenuPart
{
    /// <summary>A bonus counter above this is still running, so no advert is asked for.</summary>
    public const int BonusRunning = 1;


    private GameManager? Game => Menu.Gmanaj ?? GameManager.instance;

    private UnlockTuning Tuning => Menu.unlocks?.Tuning ?? UnlockTuning.Shipped;

    /// <summary>Buys the mini-game or battle mode the page shows, when the coins suffice; otherwise says why not.</summary>
    public void buyMiniGames()
    {
        var menu = Menu;
        if (menu.Gmanaj is not { } gm || menu.unlocks is not { } u) return;
        var price = u.Tuning.MiniGamePrice;
        var battle = gm.Mode == GameModes.BattleModes;
        var flags = battle ? u.battleMode : u.miniGame;
        var index = gm.minigameMap;
        if (gm.Mode is not (GameModes.MiniGames or GameModes.BattleModes) || index < 0 || index >= flags.Length)
        {
            World.Log.Warning($"No mini-game or battle mode {index} is shown to buy.");
            return;
        }
        var paid = CoinPurchase.Pay(World, gm, price, save =>
            {
                if (battle) u.unlockBattleMode(index);
                else u.unlockMiniGame(index);
            });
        if (paid != PurchaseResult.Paid)
        {
            World.Log.Info($"Game {index} at {price} coins is not bought ({paid}); the player has {gm.coins}.");
            menu.Play(menu.wrongSound);
            menu.selectObject?.ShowRefusal(paid == PurchaseResult.NotStored ? SelectionTexts.NotStored : SelectionTexts.NotEnoughCoins, offerCoins: paid == PurchaseResult.TooFewCoins);
            return;
        }
        menu.Setup.Strip.ShowLock(false);
        PlayCoin();
        menu.showGold();
    }

    /// <summary>An offer by its reward code: the first mini-game at once, a bonus through an advert unless it is still running.</summary>
    public void showVideoOtherOption(int rewardCode)
    {
        switch (rewardCode)
        {
            case RewardCode.FirstMiniGame:
                buyMiniGamesWithAds();
                break;
            case RewardCode.ExperienceBonus when Game is { bonusExpMatch: <= BonusRunning }:
            case RewardCode.CoinBonus when Game is { bonusCoinsMatch: <= BonusRunning }:
                AdManager.Instance?.ShowRewardVideo(rewardCode);
                break;
        }
    }

    /// <summary>What a watched advert of one of these offers grants.</summary>
    public void Grant(int rewardCode)
    {
        switch (rewardCode)
        {
            case RewardCode.FirstMiniGame: buyMiniGamesWithAds(); break;
            case RewardCode.ExperienceBonus: ExpPerMatchButton(); break;
            case RewardCode.CoinBonus: CoinPerMatchButton(); break;
        }
    }

    /// <summary>The first mini-game is opened (whichever is shown) and the coins are stored again as they are.</summary>
    public void buyMiniGamesWithAds()
    {
        Menu.unlocks?.unlockMiniGame(0);
        Menu.Setup.Strip.ShowLock(false);
        if (Game is { } gm)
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
        if (Game is not { } gm) return;
        gm.bonusExpMatch = Gains.Add(gm.bonusExpMatch, Tuning.ExperienceBonusMatches);
        StoreCounter(StoredKeys.BonusExpMatch, gm.bonusExpMatch);
    }

    /// <summary>The coin bonus of a watched advert, stored at once.</summary>
    public void CoinPerMatchButton()
    {
        if (Game is not { } gm) return;
        gm.bonusCoinsMatch = Gains.Add(gm.bonusCoinsMatch, Tuning.CoinBonusMatches);
        StoreCounter(StoredKeys.BonusCoinsMatch, gm.bonusCoinsMatch);
    }

    private void StoreCounter(string key, int value)
    {
        World.Storage.Preferences.SetInt(key, value);
        World.Storage.Preferences.Save();
    }

    private void PlayCoin()
    {
        if (World.Audio.Clips.Get(MenuScene.CoinClip) is { } coin) Menu.soundEffect?.PlayOneShot(coin, SelectionLayout.CoinVolume);
    }
}
