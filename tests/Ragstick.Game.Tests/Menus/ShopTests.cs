/*
 * Drives the menu's shop through a MenuFixture: clicks go in by button name, Run lets animation
 * time pass, and the checks read what is shown, the coins, the clips played and the stored keys.
 * ShopOpen brings the menu to the backgrounds tab, and the tests then set the coins or click from
 * there. The test of a stored choice starts differently: it fills the save before the menu starts,
 * because the choice has to be found while the menu opens.
 */
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The shop panel over the main page and its second menu background, bought once with coins.</summary>
public class ShopTests
{
    private static readonly int Price = UnlockTuning.Shipped.BackgroundPrice;

    /// <summary>
    /// Each click is followed by time for its slide, 0.7 s for the panel and 0.6 s for the tab, so
    /// the callers start from a settled backgrounds tab.
    /// </summary>
    private static MenuFixture ShopOpen(Action<Ragstick.Engine.GameWorld>? beforeStart = null)
    {
        var f = new MenuFixture(beforeStart: beforeStart);
        f.Click(MenuShop.ButtonName);
        f.Run(0.7f);
        f.Click(MenuShop.TabNames[1]);
        f.Run(0.6f);
        return f;
    }

    /// <summary>
    /// Single throws unless the world holds exactly one ShopMenu, so each use checks that too.
    /// </summary>
    private static ShopMenu Shop(MenuFixture f) => f.World.FindAll<ShopMenu>().Single();

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void Enough_coins_buy_the_second_background_once_and_it_stays_chosen_and_stored(int spare)
    {
        using var f = ShopOpen();
        // A spare of 0 pins the boundary, where a purse holding exactly the price is enough; a
        // spare of 40 shows that only the price is taken.
        f.Game.coins = Price + spare;
        Assert.True(f.IsShown(MenuShop.PriceTagName));
        f.Click(MenuShop.SecondBackgroundName);

        var shop = Shop(f);
        Assert.Equal(spare, f.Game.coins);
        Assert.True(shop.Backs[ShopMenu.SecondBackground]);
        Assert.True(f.IsShown(MenuShop.SecondBackdropName));
        Assert.False(f.IsShown(MenuShop.PriceTagName));
        Assert.Equal(1, f.Played(MenuScene.CoinClip));
        // New objects over the same two paths read back what the click left in the files, not what
        // the running game holds in memory. The coins must agree in both; the choice is checked in
        // the save alone.
        var save = new SaveFile(f.World.Storage.Folder.PathOf(GameStorage.SaveFileName), f.World.Log);
        var prefs = new Preferences(f.World.Storage.Folder.PathOf(GameStorage.PreferencesFileName), f.World.Log);
        Assert.Equal((spare, spare, ShopMenu.SecondBackground), (save.GetInt(StoredKeys.Coins), prefs.GetInt(StoredKeys.Coins), save.GetInt(StoredKeys.BackgroundChoice)));
        Assert.True(save.GetBoolArray(StoredKeys.OwnedBackgrounds, [])[ShopMenu.SecondBackground]);

        // Back to the default and again to the second: it costs nothing the second time.
        f.Click(MenuShop.DefaultBackgroundName);
        Assert.False(f.IsShown(MenuShop.SecondBackdropName));
        f.Click(MenuShop.SecondBackgroundName);
        Assert.Equal(spare, f.Game.coins);
        Assert.True(f.IsShown(MenuShop.SecondBackdropName));
    }

    [Fact]
    public void One_coin_too_few_only_plays_the_wrong_sound()
    {
        using var f = ShopOpen();
        // Together with the spare of 0 above, this fixes the rule as coins at least equal to the
        // price.
        f.Game.coins = Price - 1;
        f.Click(MenuShop.SecondBackgroundName);
        Assert.Equal(Price - 1, f.Game.coins);
        Assert.False(Shop(f).Backs[ShopMenu.SecondBackground]);
        Assert.False(f.IsShown(MenuShop.SecondBackdropName));
        Assert.True(f.IsShown(MenuShop.PriceTagName));
        Assert.Equal(1, f.Played(MenuScene.WrongClip));
    }

    [Fact]
    public void A_stored_choice_of_the_second_background_shows_it_when_the_menu_opens()
    {
        // Nothing is clicked here, so the backdrop can come only from the stored values. The
        // silent coin clip shows that restoring a choice is not treated as buying it.
        using var f = new MenuFixture(beforeStart: world =>
        {
            world.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedBackgrounds, [true, true]);
            world.Storage.SaveFile.SetInt(StoredKeys.BackgroundChoice, ShopMenu.SecondBackground);
        });
        Assert.True(f.IsShown(MenuShop.SecondBackdropName));
        Assert.Equal(0, f.Played(MenuScene.CoinClip));
    }

    [Fact]
    public void The_mode_buttons_wait_while_the_shop_shows_and_the_shop_slides_away_when_closed()
    {
        using var f = ShopOpen();
        Assert.False(f.Menu.Main.ModeButton(MenuMainPage.OnePlayer)!.Interactable);
        Assert.True(f.IsShown("BackgroundsContent"));
        Assert.False(f.IsShown("CoinsContent"));
        f.Click(MenuShop.CloseName);
        // The mode button is back at once, while the panel gets another 0.7 s to slide out before
        // it must be gone.
        Assert.True(f.Menu.Main.ModeButton(MenuMainPage.OnePlayer)!.Interactable);
        f.Run(0.7f);
        Assert.False(f.IsShown(MenuShop.PanelName));
        f.Click("OnePlayerButton");
        f.Run(0.5f);
        Assert.Equal(GameModes.OnePlayer, f.Game.Mode);
    }

    [Fact]
    public void The_shop_opened_again_while_it_slides_away_stays_open_with_the_mode_buttons_waiting()
    {
        using var f = ShopOpen();
        f.Click(MenuShop.CloseName);
        // The closing slide is still under way after 0.2 s. If reopening left the old close
        // pending, the panel would be gone by the end of the 1 s run below.
        f.Run(0.2f);
        // This call goes straight to the component and not through a click, so the world is made
        // current for its duration.
        using (f.World.MakeCurrent()) f.World.FindFirst<ShopMenu>()!.ShowShopMenu();
        f.Run(1f);
        Assert.True(f.IsShown(MenuShop.PanelName));
        Assert.Equal(0f, f.FindShown(MenuShop.PanelName)!.Transform.LocalPosition.Y, 1);
        Assert.False(f.Menu.Main.ModeButton(MenuMainPage.OnePlayer)!.Interactable);
    }
}
