/*
 * Checks how closed mini-games and battle modes are bought with coins, and how bonus adverts and
 * the first mini-game's offer pay out. The purchase tests start from ShowingLocked, which opens
 * the page, closes one entry and sets the coins, then they click the buy button and compare game
 * state, stored files, sounds and popups. The advert tests either hand a reward code straight to
 * RewardDispatch or click the offer in the shop.
 */
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;

namespace Ragstick.Game.Tests.Menus;

public class MiniGamePurchaseTests
{
    /// <summary>The mini-game or battle-mode page showing entry <paramref name="shown"/>, closed, with these coins.</summary>
    private static MenuFixture ShowingLocked(string button, int shown, int coins)
    {
        // The caller owns the returned fixture and must dispose of it.
        var f = new MenuFixture();
        // 100,000 points give level 94, well above the gates, so the button opens its page instead
        // of being refused.
        f.SetExperience(100_000);
        f.Click(button);
        f.Run(1.2f);
        var battle = button == MenuMainPage.BattleModes;
        var flags = battle ? f.Menu.unlocks!.battleMode : f.Menu.unlocks!.miniGame;
        // This closes the entry in the menu's live flags, and the page does not redraw by itself.
        // The step of 0 below keeps the entry chosen in minigameMap and shows it again, now with
        // its lock.
        flags[shown] = false;
        f.Game.minigameMap = shown;
        f.Game.coins = coins;
        using (f.World.MakeCurrent())
        {
            if (battle) f.Menu.setBattleMode(0);
            else f.Menu.setMiniGame(0);
        }
        f.Frame();
        Assert.True(f.IsShown("MiniGameLock"));
        return f;
    }

    /// <summary>
    /// Opens the save file anew from its path, so the assertions read what was written to disk and
    /// not what the running game holds in memory.
    /// </summary>
    private static SaveFile SaveOnDisk(MenuFixture f) => new(f.World.Storage.Folder.PathOf(GameStorage.SaveFileName), f.World.Log);

    /// <summary>
    /// The price itself is the edge case: it must be enough, and it leaves 0 coins. The coin total
    /// is read from both the save file and the preferences with a default of -1, so a key that was
    /// never written cannot pass for the expected 0.
    /// </summary>
    [Theory]
    [InlineData(MenuMainPage.MiniGames, 3, StoredKeys.MiniGameFlags)]
    [InlineData(MenuMainPage.BattleModes, 4, StoredKeys.BattleModeFlags)]
    public void With_exactly_the_price_the_shown_game_is_bought_stored_and_unlocked_and_no_coin_is_left(string button, int shown, string key)
    {
        using var f = ShowingLocked(button, shown, coins: UnlockTuning.Shipped.MiniGamePrice);
        f.Click(MenuSetupPage.BuyGameName);

        Assert.Equal(0, f.Game.coins);
        Assert.False(f.IsShown("MiniGameLock"));
        Assert.True(SaveOnDisk(f).GetBoolArray(key, [])[shown]);
        Assert.Equal(0, SaveOnDisk(f).GetInt(StoredKeys.Coins, -1));
        Assert.Equal(0, f.World.Storage.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(1, f.Played(MenuScene.CoinClip));
        Assert.True(f.Menu.CanStartMatch());
    }

    /// <summary>
    /// One coin short is the other side of the same edge. The entry stays closed, so the match
    /// cannot be started either.
    /// </summary>
    [Fact]
    public void Too_few_coins_are_refused_with_the_popup_and_change_nothing()
    {
        var price = UnlockTuning.Shipped.MiniGamePrice;
        using var f = ShowingLocked(MenuMainPage.MiniGames, 2, coins: price - 1);
        f.Click(MenuSetupPage.BuyGameName);

        Assert.Equal(price - 1, f.Game.coins);
        Assert.False(f.Menu.unlocks!.miniGame[2]);
        Assert.True(f.IsShown("MiniGameLock"));
        Assert.True(f.IsShown(MenuSelectionPanels.NotEnoughPopupName));
        Assert.Equal(1, f.Played(MenuScene.WrongClip));
        Assert.False(f.Menu.CanStartMatch());
    }

    /// <summary>
    /// The coin rows rise by 13 matches (-1 to 12, 1 to 14) and the experience row by 21 (-1 to
    /// 20). The reward is added to the counter as it stands, including when that is -1.
    /// </summary>
    [Theory]
    [InlineData(RewardCode.CoinBonus, -1, 12)]
    [InlineData(RewardCode.ExperienceBonus, -1, 20)]
    [InlineData(RewardCode.CoinBonus, 1, 14)]
    public void A_watched_bonus_advert_adds_its_matches_to_the_counter_and_stores_it(int code, int before, int after)
    {
        using var f = new MenuFixture();
        var coins = code == RewardCode.CoinBonus;
        if (coins) f.Game.bonusCoinsMatch = before;
        else f.Game.bonusExpMatch = before;
        using (f.World.MakeCurrent()) RewardDispatch.InMenu(f.World, AdManager.Instance!, code);

        Assert.Equal(after, coins ? f.Game.bonusCoinsMatch : f.Game.bonusExpMatch);
        Assert.Equal(after, f.World.Storage.Preferences.GetInt(coins ? StoredKeys.BonusCoinsMatch : StoredKeys.BonusExpMatch, 0));
    }

    /// <summary>
    /// The limit lies between 2 and 1: with 2 on the counter the click opens no advert, with 1 it
    /// does. The advert's reward code is then kept in AdManager.coins.
    /// </summary>
    [Fact]
    public void A_bonus_advert_is_offered_only_while_its_bonus_is_not_running()
    {
        using var f = new MenuFixture();
        f.Run(4f);
        f.Click(MenuShop.ButtonName);
        f.Run(1f);
        f.Game.bonusCoinsMatch = 2;
        f.Click(MenuShop.CoinBonusName);
        Assert.Null(f.World.FindFirst<AdOverlay>());

        f.Game.bonusCoinsMatch = 1;
        f.Click(MenuShop.CoinBonusName);
        Assert.NotNull(f.World.FindFirst<AdOverlay>());
        Assert.Equal(RewardCode.CoinBonus, AdManager.Instance!.coins);
    }

    /// <summary>
    /// Mini-game 0 is open from the start, so its offer skips the advert: no overlay appears, no
    /// coins change hands, and only the sound tells the player.
    /// </summary>
    [Fact]
    public void The_first_mini_game_offer_grants_it_again_at_once_with_the_coin_sound()
    {
        using var f = new MenuFixture();
        Assert.True(f.Menu.unlocks!.miniGame[0]);
        var coins = f.Game.coins;
        using (f.World.MakeCurrent()) f.Menu.showVideoOtherOption(RewardCode.FirstMiniGame);
        f.Frame();
        Assert.True(f.Menu.unlocks.miniGame[0]);
        Assert.Equal(coins, f.Game.coins);
        Assert.Equal(1, f.Played(MenuScene.CoinClip));
        Assert.Null(f.World.FindFirst<AdOverlay>());
    }
}
