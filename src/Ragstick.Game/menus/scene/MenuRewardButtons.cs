using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The reward buttons on the shop's coins tab (25, 50 and 75 coins an advert, and 50 coins up to five times
/// a cool-down), the twin of the last on the main page, and the 50-coin advert buttons of the not-enough-coins popup
/// and of the set-up page. The buttons' components sit on an object that is always active, so their clocks run while the shop is closed.
/// </summary>
internal static class MenuRewardButtons
{
    public const string HolderName = "RewardButtons";
    public const string TwentyFiveName = "Reward25Button";
    public const string FiftyName = "Reward50Button";
    public const string SeventyFiveName = "Reward75Button";
    public const string HundredName = "RewardAdvertsButton";
    public const string MainPageName = "FreeCoinsButton";
    public const string PopupAdvertName = "NotEnoughAdvert";

    private static readonly Vector2 CardSize = new(260f, 290f);
    private const float CardStep = 280f;
    private static readonly Vector2 ButtonSize = new(240f, 70f);
    private const float StarSize = 100f;

    public static void Build(GameWorld world, SceneObject coinsTab, MenuManager menu)
    {
        var holder = world.CreateObject(HolderName, menu.Owner);
        var twentyFive = holder.AddComponent<TwentyFiveReward>();
        var fifty = holder.AddComponent<FiftyReward>();
        var seventyFive = holder.AddComponent<SeventyFiveReward>();
        var hundred = holder.AddComponent<HundredReward>();

        Card(world, coinsTab, 0, TwentyFiveName, RewardTexts.Coins(TwentyFiveReward.Coins), twentyFive, twentyFive.Click);
        Card(world, coinsTab, 1, FiftyName, RewardTexts.Coins(FiftyReward.Coins), fifty, fifty.Click);
        Card(world, coinsTab, 2, SeventyFiveName, RewardTexts.Coins(SeventyFiveReward.Coins), seventyFive, seventyFive.Click);
        var card = Card(world, coinsTab, 3, HundredName, RewardTexts.Coins(HundredReward.CoinsPerAdvert), hundred, hundred.ButtonClicked);
        hundred.buttonText = Label(card, "AdvertsLeft", "", new Vector2(210f, 50f), new Vector2(0f, -10f), MenuLayout.SmallText);

        // The twin on the main page, in the top bar beside the coins.
        var twin = Button(menu.Main.TopBar!, MainPageName, RewardTexts.FreeCoins, MenuLayout.TopBarButtonSize, MiddleRight,
            MenuLayout.FreeCoinsButtonPosition, MenuLayout.GoButton, MenuScene.WhenLoaded(menu, hundred.ButtonClicked));
        hundred.ClickButtonMainMenu = twin;
    }

    /// <summary>The not-enough-coins popup offers the 50-coin advert and closes.</summary>
    public static SceneObject AddPopupAdvert(SceneObject popupPanel, MenuManager menu, Action close)
    {
        return Button(popupPanel, PopupAdvertName, RewardTexts.Coins(FiftyReward.Coins), MenuLayout.PopupButtonSize, new Vector2(150f, -120f), MenuLayout.GoButton, () =>
        {
            menu.Owner.FindDescendant(HolderName)?.GetComponent<FiftyReward>()?.Click();
            close();
        }).Owner;
    }

    /// <summary>The set-up page's advert for 50 coins, at the top between the corner buttons; hidden until a selection panel opens.</summary>
    public static SceneObject AddSetupAdvert(SceneObject screen, MenuManager menu)
    {
        var button = Button(screen, MenuSetupPage.AdvertName, RewardTexts.FreeCoins, MenuLayout.TopBarButtonSize, TopCentre,
            new Vector2(0f, MenuLayout.CornerButtonMargin.Y), MenuLayout.GoButton,
            MenuScene.WhenLoaded(menu, () => menu.Owner.FindDescendant(HolderName)?.GetComponent<FiftyReward>()?.Click())).Owner;
        button.SetActive(false);
        return button;
    }

    private static SceneObject Card(GameWorld world, SceneObject tab, int column, string name, string title, RewardButton button, Action click)
    {
        var card = At(UiFactory.Panel(tab, name + "Card", CardSize), Centre, new Vector2((column - 1.5f) * CardStep, 0f)).Owner;
        Label(card, "Title", title, new Vector2(210f, 50f), new Vector2(0f, 115f), 36f).Color = MenuLayout.Coin;

        var sprites = world.Graphics.Sprites;
        var glassPlace = Group(card, "HourglassPlace", Vector2.Zero, Centre, new Vector2(0f, 50f)).Owner;
        var glass = Image(glassPlace, "Hourglass", new Vector2(StarSize, StarSize), MenuLayout.Coin, Vector2.Zero, sprites.Get("Hourglass"));
        glass.RaycastTarget = false;
        glass.Transform.LocalScale = new Vector3(button.Tuning.HourglassRestScale, button.Tuning.HourglassRestScale, 1f);
        button.sablier = glass.Owner;

        var looks = button.Row.Stars;
        var stars = new SceneObject[looks.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            var angle = 180f * i / Math.Max(1, stars.Length - 1);
            var at = MathX.FromAngle(angle) * new Vector2(95f, 45f) + new Vector2(0f, 50f);
            var star = Image(card, $"Star{i + 1}", new Vector2(StarSize, StarSize), MenuLayout.Title, at, sprites.Get("Star"));
            star.RaycastTarget = false;
            star.Transform.LocalScale = new Vector3(looks[i].Rest, looks[i].Rest, 0f);
            stars[i] = star.Owner;
        }
        button.stars = stars;

        button.TimeText = Label(card, "Time", RewardTexts.Ready, new Vector2(220f, 44f), new Vector2(0f, -55f), MenuLayout.SmallText);
        button.ClickButton = MenuShop.SmallCaption(Button(card, name, RewardTexts.Watch, ButtonSize, new Vector2(0f, -105f), MenuLayout.GoButton, click));
        return card;
    }
}
