/*
 * Builds the shop once, as objects that start hidden, and hands them to a ShopMenu component that
 * does the work afterwards. Build adds that component to the menu's object first, because the
 * buttons made later bind their clicks to its methods. It then makes the second background, the
 * main-page button, the panel and the four tabs, storing in the component the objects it will have
 * to change. Labels, handlers, tab names and contents are matched by index, and tab 0 (coins) is
 * set up as the open one.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>The shop: its button on the main page, the panel with its four tabs, and the second menu background.</summary>
internal static class MenuShop
{
    public const string ButtonName = "ShopButton";
    public const string PanelName = "ShopPanel";
    public const string CloseName = "ShopClose";
    public const string DefaultBackgroundName = "DefaultBackgroundButton";
    public const string SecondBackgroundName = "SecondBackgroundButton";
    public const string PriceTagName = "SecondBackgroundPrice";
    public const string SecondBackdropName = "SecondBackground";
    public const string ExperienceBonusName = "ExperienceBonusButton";
    public const string CoinBonusName = "CoinBonusButton";
    /// <summary>
    /// The order counts: Build pairs entry i with label i, handler i and content i, so a new tab
    /// needs an entry here and in both of those lists.
    /// </summary>
    public static readonly string[] TabNames = ["ShopCoinsTab", "ShopBackgroundsTab", "ShopSocialTab", "ShopGamesTab"];

    /// <summary>
    /// Needs a menu whose main page already has its first background, with a parent, and its widget
    /// list; the panel goes under the popups object.
    /// </summary>
    public static void Build(SceneObject popups, MenuManager menu)
    {
        var shop = menu.Owner.AddComponent<ShopMenu>();
        shop.mm = menu;

        // The second background lies over the default one and follows it from page to page.
        var second = Backdrop(menu.Main.Backgrounds[0], SecondBackdropName, SelectionLayout.SecondBackground).Owner;
        // Starts hidden, in step with the default background's button being locked further down as
        // the current choice.
        second.SetActive(false);
        shop.backgroundTwo = second;

        // Anchor (0, 0) is also the pivot, so the button's lower left corner sits 30 units in from
        // the parent's lower left corner. It is a sibling of the background, not its child.
        var button = Button(menu.Main.Backgrounds[0].Parent!, ButtonName, SelectionTexts.Shop,
            MenuLayout.OptionButtonSize, new Vector2(0f, 0f), new Vector2(30f, 30f), SelectionLayout.ShopButton, MenuScene.WhenLoaded(menu, shop.ShowShopMenu));
        // A new list replaces the old one, with the shop button at its end, so code that goes
        // through the main page's widgets from here on meets this button too.
        menu.Main.Widgets = [.. menu.Main.Widgets, button.Owner];
        menu.shopbtn = button;

        var panel = At(UiFactory.Panel(popups, PanelName, SelectionLayout.ShopSize), Centre, Vector2.Zero);
        panel.Color = SelectionLayout.ShopBacking;
        // Escape runs the same handler as the close button, so both ways out leave the shop in the
        // same state.
        OnBack(panel.Owner, shop.HideShopMenu);
        shop.shopMenu = panel.Owner;
        // The title starts with entry 0 to agree with the tab whose content is shown first.
        shop.shopText = Label(panel.Owner, "Title", SelectionTexts.ShopTitles[0], new Vector2(600f, 70f), new Vector2(0f, 190f), MenuLayout.CaptionSize);
        Button(panel.Owner, CloseName, MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(0f, SelectionLayout.ShopCloseY), MenuLayout.OptionButton, shop.HideShopMenu);

        string[] labels = [SelectionTexts.CoinsTab, SelectionTexts.BackgroundsTab, SelectionTexts.SocialTab, SelectionTexts.OtherGamesTab];
        Action[] tabs = [shop.ShowCoinsMenu, shop.ShowBackgroundsMenu, shop.ShowSocialMenu, shop.ShowOtherGamesMenu];
        var row = Group(panel.Owner, "Tabs", new Vector2(4f * SelectionLayout.ShopTabStep, SelectionLayout.ShopTabSize.Y), Centre, new Vector2(0f, SelectionLayout.ShopTabY)).Owner;
        var buttons = new SceneObject[tabs.Length];
        var contents = new SceneObject[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            // The four places lie evenly about the row's centre: i = 0 to 3 gives -1.5, -0.5, 0.5
            // and 1.5 steps. The holder keeps the place in the row, so the button inside can move
            // up or down from a local zero.
            var holder = Group(row, TabNames[i] + "Place", SelectionLayout.ShopTabSize, Centre, new Vector2((i - 1.5f) * SelectionLayout.ShopTabStep, 0f)).Owner;
            buttons[i] = Button(holder, TabNames[i], labels[i], SelectionLayout.ShopTabSize, Vector2.Zero, MenuLayout.Tab, tabs[i]).Owner;
            // Tab 0 rests at height 0 as the open tab, while the other three start at the raised
            // height.
            buttons[i].Transform.LocalPosition = new Vector3(0f, i == 0 ? 0f : SelectionLayout.ShopTabRaised, 0f);
            // The object's name comes from the visible label, not from TabNames, so changing the
            // label text renames the content object.
            contents[i] = Group(panel.Owner, labels[i] + "Content", new Vector2(1000f, 300f), Centre, new Vector2(0f, -40f)).Owner;
            contents[i].SetActive(i == 0);
        }
        shop.tabButtons = buttons;
        shop.tabContents = contents;
        MenuRewardButtons.Build(menu.World, contents[0], menu);
        // The two bonus buttons mirror each other about the middle and call the same menu method;
        // only the reward code tells them apart.
        SmallCaption(Button(contents[0], ExperienceBonusName, MenuTexts.ExperienceBonus, SelectionLayout.BonusButtonSize,
            new Vector2(-SelectionLayout.BonusButtonX, SelectionLayout.BonusButtonY), MenuLayout.ModeButton,
            MenuScene.WhenLoaded(menu, () => menu.showVideoOtherOption(RewardCode.ExperienceBonus))));
        SmallCaption(Button(contents[0], CoinBonusName, MenuTexts.CoinBonus, SelectionLayout.BonusButtonSize,
            new Vector2(SelectionLayout.BonusButtonX, SelectionLayout.BonusButtonY), MenuLayout.ModeButton,
            MenuScene.WhenLoaded(menu, () => menu.showVideoOtherOption(RewardCode.CoinBonus))));
        Label(contents[2], "Offer", SelectionTexts.SocialOffer, new Vector2(900f, 80f), Vector2.Zero, 36f);
        Label(contents[3], "Offer", SelectionTexts.OtherGamesOffer, new Vector2(900f, 80f), Vector2.Zero, 36f);

        var size = SelectionLayout.BackgroundButtonSize;
        var first = Button(contents[1], DefaultBackgroundName, SelectionTexts.DefaultBackground, size, new Vector2(-SelectionLayout.BackgroundButtonX, 0f),
            MenuLayout.MainBackground, shop.BackgroundDefaultSelected);
        // The default background is the one in use at this point, so its button can't be pressed
        // until something makes it interactable again.
        first.Interactable = false;
        var secondButton = Button(contents[1], SecondBackgroundName, SelectionTexts.SecondBackground, size, new Vector2(SelectionLayout.BackgroundButtonX, 0f),
            SelectionLayout.SecondBackground, shop.BackgroundTwoSelected);
        var price = Image(secondButton.Owner, PriceTagName, SelectionLayout.MarkSize * 1.6f, SelectionLayout.MarkBacking, new Vector2(0f, -70f));
        // The tag lies on top of the button, so it must let pointers through or a tap on the price
        // would not reach the button.
        price.RaycastTarget = false;
        // The price text is made once, here; a later change of the tuning value would not show.
        Label(price.Owner, "Text", SelectionTexts.Price(UnlockTuning.Shipped.BackgroundPrice), SelectionLayout.MarkSize * 1.6f, Vector2.Zero, 30f).Color = MenuLayout.Coin;
        shop.defaultBackgroundButton = first;
        shop.backTwoButton = secondButton;
        // Null is accepted, but a target graphic that is not a UiImage makes this cast throw while
        // the menu is being built.
        shop.back2I = (UiImage?)secondButton.TargetGraphic;
        // The tag's own object is stored, so hiding it hides the price text inside it as well.
        shop.buy2 = price.Owner;

        // Overrides the centred place given above: the panel waits at its hidden height, inactive,
        // and its contents move with it because they are its children.
        panel.Owner.Transform.LocalPosition = new Vector3(0f, SelectionLayout.ShopHiddenY, 0f);
        panel.Owner.SetActive(false);
    }

    /// <summary>A button whose caption is set in the small text, so a long caption stays inside it.</summary>
    internal static UiButton SmallCaption(UiButton button)
    {
        // A button with no text in it comes back unchanged; returning the same button lets the
        // call wrap its creation.
        if (button.GetComponentInChildren<UiText>() is { } label) label.FontSize = MenuLayout.SmallText;
        return button;
    }
}
