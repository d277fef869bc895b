using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// What a watched rewarded advert grants, by the reward code its caller passed (read by <see cref="RewardCode"/>).
/// In the menu: coins (stored at once, then the reward button of that amount follows), the bonus offers and the
/// first mini-game, the three special weapons, skin and weapon slots;
/// every granted code is also raised through <see cref="AdManager.RewardGranted"/> for the menu's own
/// buttons. In the match: the weapon of a weapon advert (the owned weapons are stored then), the boss
/// fight's free continue and the survival revive.
/// </summary>
public static class RewardDispatch
{
    /// <summary>Weapon slots of the three special weapons, by code -5, -6, -7.</summary>
    public static readonly IReadOnlyDictionary<int, int> SpecialWeaponSlots = new Dictionary<int, int> { [-5] = 6, [-6] = 7, [-7] = 51 };

    /// <summary>The daily-reward day that the first two special weapons move the calendar to before it gives its prize.</summary>
    public static readonly IReadOnlyDictionary<int, int> SpecialWeaponDays = new Dictionary<int, int> { [-5] = 4, [-6] = 5 };

    public static void InMenu(GameWorld world, AdManager ads, int code)
    {
        var menu = world.Singletons.Get<MenuManager>();
        var reward = RewardCode.Decode(code);
        switch (reward.Kind)
        {
            case RewardKind.Coins:
                GameManager.instance?.GrantCoins(reward.Value);
                menu?.showGold();
                FollowRewardButton(world, reward.Value);
                break;
            case RewardKind.Offer:
                menu?.Offers.Grant(reward.Value);
                break;
            case RewardKind.SpecialWeapon:
                ads.UnlockWeapon(reward.Value);
                break;
            case RewardKind.Skin:
                Unlock(menu?.unlocks?.skin, reward.Value, () => menu!.unlocks!.SaveSkin());
                break;
            case RewardKind.Weapon:
                Unlock(menu?.unlocks?.weapon, reward.Value, () => menu!.unlocks!.SaveWeapon());
                if (reward.SpecialWeapon != 0) ads.UnlockWeapon(reward.SpecialWeapon);
                break;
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
        else if (game.Mode == GameModes.Survival) Minigames.Survival.SurvivorMapGeneration.Instance?.Rewarded();
    }

    /// <summary>The reward button that asked for these coins starts its cool-down or counts the advert.</summary>
    private static void FollowRewardButton(GameWorld world, int coins)
    {
        switch (coins)
        {
            case TwentyFiveReward.Coins: world.FindFirst<TwentyFiveReward>()?.pressedAfterReward(); break;
            case SeventyFiveReward.Coins: world.FindFirst<SeventyFiveReward>()?.pressedAfterReward(); break;
            case HundredReward.CoinsPerAdvert: world.FindFirst<HundredReward>()?.CountAdvert(); break;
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
