using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// What a watched rewarded advert grants, by the reward code its caller passed. In the menu: coins (codes 0
/// and above, stored at once, then the reward button of that amount follows), the bonus offers and the first
/// mini-game (-1 to -4), the three special weapons (-5, -6, -7), skin and weapon slots (-101 to -500);
/// every granted code is also raised through <see cref="AdManager.RewardGranted"/> for the menu's own
/// buttons. In the match: the weapon of a weapon advert (the owned weapons are stored then) and the boss
/// fight's free continue.
/// </summary>
public static class RewardDispatch
{
    /// <summary>Weapon slots of the three special weapons, by code -5, -6, -7.</summary>
    public static readonly IReadOnlyDictionary<int, int> SpecialWeaponSlots = new Dictionary<int, int> { [-5] = 6, [-6] = 7, [-7] = 51 };

    public static void InMenu(GameWorld world, AdManager ads, int code)
    {
        var menu = world.Singletons.Get<MenuManager>();
        if (code >= 0)
        {
            if (GameManager.instance is { } game)
            {
                game.coins += code;
                world.Storage.Preferences.SetInt(StoredKeys.Coins, game.coins);
                world.Storage.SaveFile.SetInt(StoredKeys.Coins, game.coins);
                world.Storage.Preferences.Save();
            }
            menu?.showGold();
            FollowRewardButton(world, code);
        }
        else if (code is >= -4 and <= -1) menu?.OtherOptionReward(code);
        else if (code is -5 or -6 or -7) ads.UnlockWeapon(code);
        else if (code <= -101 && code >= -500)
        {
            var m = -code;
            var unlocks = menu?.unlocks;
            if (m <= 300) Unlock(unlocks?.skin, m <= 200 ? m - 101 : m - 201, () => unlocks!.SaveSkin());
            else
            {
                Unlock(unlocks?.weapon, m <= 400 ? m - 301 : m - 401, () => unlocks!.SaveWeapon());
                var special = m is >= 350 and <= 352 ? -(m - 345) : m is >= 450 and <= 452 ? -(m - 445) : 0;
                if (special != 0) ads.UnlockWeapon(special);
            }
        }
        ads.RaiseRewardGranted(code);
    }

    public static void InMatch(GameWorld world, AdManager ads)
    {
        var game = GameManager.instance;
        if (game == null) return;
        if (ads.weaponIndex >= 0)
        {
            if (S_RewardWeapon.Weapons is { } owned) world.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedWeapons, owned);
            game.weaponB = ads.weaponIndex + 1;
            game.SaveParam();
        }
        if (game.Mode == GameModes.BossFight) world.FindFirst<inGameManag>()?.ContinueForCoins(0);
    }

    /// <summary>The reward button that asked for these coins starts its cool-down or counts the advert.</summary>
    private static void FollowRewardButton(GameWorld world, int coins)
    {
        switch (coins)
        {
            case TwentyFiveReward.Coins: world.FindFirst<TwentyFiveReward>()?.pressedAfterReward(); break;
            case SeventyFiveReward.Coins: world.FindFirst<SeventyFiveReward>()?.pressedAfterReward(); break;
            case HundredReward.CoinsPerAdvert when world.FindFirst<HundredReward>() is { } hundred:
                hundred.clickCount++;
                hundred.UpdateButtonText();
                break;
            case HundredReward.AllCoins: world.FindFirst<HundredReward>()?.pressedAfterReward(); break;
        }
    }

    private static void Unlock(bool[]? owned, int slot, Action save)
    {
        if (owned == null || slot < 0 || slot >= owned.Length) return;
        owned[slot] = true;
        save();
    }
}
