/*
 * Builds the reward weapon offer's widgets and returns the component that runs the offer, which
 * MenuScene.Build then stores in the menu's unlocks. The component sits on the canvas object
 * itself, above the panel, and gets its widgets through its fields here. The icon has no picture
 * and the name is empty at this point, so both need filling before the panel is worth showing.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>The reward weapon offer's panel, on a canvas of its own above the match's screens, so it can go with the offer from scene to scene.</summary>
internal static class MenuRewardOffer
{
    public const string CanvasName = "RewardWeaponOffer";
    public const string PanelName = "RewardWeaponPanel";
    public const string WatchName = "RewardWeaponWatch";
    public const string CloseName = "RewardWeaponClose";

    /// <summary>Above the round-end screens, below the advert card.</summary>
    public const int CanvasOrder = 500;

    private static readonly Vector2 PanelSize = new(760f, 520f);
    private static readonly Vector2 IconSize = new(200f, 200f);

    public static S_RewardWeapon Build(GameWorld world)
    {
        var canvas = UiFactory.Canvas(world, CanvasName, CanvasOrder).Owner;
        var offer = canvas.AddComponent<S_RewardWeapon>();
        var panel = Popup(canvas, PanelName, PanelSize, S_RewardWeapon.ClosePopup);
        Label(panel.Owner, "Title", RewardTexts.OfferTitle, new Vector2(700f, 70f), new Vector2(0f, 200f), MenuLayout.CaptionSize).Color = MenuLayout.Title;
        var icon = Image(panel.Owner, "Icon", IconSize, Color.White, new Vector2(0f, 50f));
        icon.RaycastTarget = false;
        offer.weaponIcon = icon;
        offer.weaponNameUI = Label(panel.Owner, "WeaponName", "", new Vector2(700f, 60f), new Vector2(0f, -90f), 40f);
        // Both buttons are widened to 300 and keep the common popup height; with centres at 170
        // and -170 they leave a gap of 40.
        offer.watchAdButton = Button(panel.Owner, WatchName, RewardTexts.OfferWatch, MenuLayout.PopupButtonSize with { X = 300f }, new Vector2(170f, -190f),
            MenuLayout.GoButton, offer.WatchAd);
        offer.closePopupButton = Button(panel.Owner, CloseName, RewardTexts.OfferClose, MenuLayout.PopupButtonSize with { X = 300f }, new Vector2(-170f, -190f),
            MenuLayout.OptionButton, S_RewardWeapon.ClosePopup);
        // The field takes the popup's sheet, the panel's parent, so switching it covers backdrop
        // and panel together.
        offer.rewardedAdPanel = panel.Owner.Parent;
        return offer;
    }
}
