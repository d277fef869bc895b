using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// Pays for something with coins so that closing the game at any moment loses neither coins nor the item.
/// Coins are kept in both stores and the larger count wins on load, so the lower count goes to the
/// preferences first; then the save file takes the lower count and the item in one write. Closed before
/// that write, the game starts again as if nothing was bought; closed after it, with both.
/// </summary>
public static class CoinPurchase
{
    /// <summary>
    /// Takes <paramref name="price"/> coins and stores the item through <paramref name="storeItem"/> (which
    /// sets its flag and writes it into the save file); with nothing changed when the coins are too few or the
    /// preferences could not be written, each told apart.
    /// </summary>
    public static PurchaseResult Pay(GameWorld world, GameManager gm, int price, Action<SaveFile> storeItem)
    {
        if (price < 0 || gm.coins < price) return PurchaseResult.TooFewCoins;
        var prefs = world.Storage.Preferences;
        var save = world.Storage.SaveFile;
        var left = gm.coins - price;
        prefs.SetInt(StoredKeys.Coins, left);
        if (!prefs.Save())
        {
            prefs.SetInt(StoredKeys.Coins, gm.coins);
            world.Log.Error($"The coins could not be written; nothing is bought for {price} coins.");
            return PurchaseResult.NotStored;
        }
        gm.coins = left;
        using (save.WriteTogether())
        {
            save.SetInt(StoredKeys.Coins, left);
            storeItem(save);
        }
        world.Log.Info($"Bought for {price} coins; {left} left.");
        return PurchaseResult.Paid;
    }
}
