/*
 * Offers the three ways on from the arena's menu: match set-up, shop and classic menu. Show
 * attaches the actions, and both UnderPopup and Hide drop them again, so the buttons and the back
 * action do something only between a Show and the next of those calls. Hide also switches off the
 * holder, below which Template puts everything visible, while the root with this component is left
 * alone. The chosen game mode is kept by the game manager, not here.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The bottom screen of the arena's menu: the mode's title over its backdrop, the button that prepares a match
/// against the computer, the shop's, and the button (and Escape) that leads back to the classic main menu.
/// </summary>
public sealed class S_UI_HomeScreen : UI
{
    /// <summary>The name of the button back to the classic menu (window tests click it).</summary>
    public const string ClassicMenuName = "ArenaClassicMenuButton";

    public const string PlayName = "ArenaPlayButton";

    public const string ShopName = "ArenaShopButton";

    public SceneObject? holder;
    public UiButton? shopBtn;
    public UiButton? playBtn;
    public UiButton? classicMenuBtn;
    /// <summary>
    /// Template puts this on the holder, so it goes inactive together with the holder in Hide.
    /// </summary>
    public UiBackAction? backAction;

    public override void Show(S_UI_Manager uiManager, object? data)
    {
        UI_Manager = uiManager;
        holder?.SetActive(true);
        // Starting from empty events keeps a repeated Show from running an action twice on one
        // press.
        DropActions();
        var root = uiManager.GameManager;
        shopBtn?.OnClick.AddListener(() => uiManager.OpenUI<S_UI_ShopScreen>());
        playBtn?.OnClick.AddListener(OnOnePlayerClicked);
        classicMenuBtn?.OnClick.AddListener(root.ReturnToClassicMenu);
        backAction?.OnBack.AddListener(root.ReturnToClassicMenu);
    }

    /// <summary>The one-player mode, then its set-up screen.</summary>
    public void OnOnePlayerClicked()
    {
        // Does nothing before the first Show, when there is no manager to ask.
        if (UI_Manager == null) return;
        // The mode is set first so that it is already in place when the set-up screen is shown.
        UI_Manager.GameManager.SetGameMode(GameMode.SinglePlayer_1_Player);
        UI_Manager.OpenUI<S_UI_GameSetupScreen>();
    }

    /// <summary>
    /// The holder stays active: the screen can still be seen, but its buttons and the back action
    /// do nothing until Show attaches them again.
    /// </summary>
    public override void UnderPopup() => DropActions();

    public override void Hide()
    {
        DropActions();
        holder?.SetActive(false);
    }

    public override void Close() { }

    /// <summary>
    /// Empties the events entirely, so a listener attached from outside this class is lost at the
    /// next Show, Hide or UnderPopup as well.
    /// </summary>
    private void DropActions()
    {
        shopBtn?.OnClick.RemoveAllListeners();
        playBtn?.OnClick.RemoveAllListeners();
        classicMenuBtn?.OnClick.RemoveAllListeners();
        backAction?.OnBack.RemoveAllListeners();
    }

    /// <summary>The screen's template: a detached tree the screen manager copies when the screen opens.</summary>
    public static SceneObject Template()
    {
        var root = new SceneObject(nameof(S_UI_HomeScreen));
        var element = root.AddComponent(new UiElement());
        element.Stretch();
        var screen = root.AddComponent(new S_UI_HomeScreen());
        var holder = UiFactory.Element(root, "Holder", Vector2.Zero);
        holder.Stretch();
        screen.holder = holder.Owner;
        screen.backAction = holder.Owner.AddComponent(new UiBackAction());

        var backdrop = UiFactory.Image(holder.Owner, "Backdrop", Vector2.Zero, ArenaLayout.Backdrop);
        backdrop.Element.Stretch();
        var band = UiFactory.Image(holder.Owner, "Band", ArenaLayout.BandSize, ArenaLayout.Band);
        // Keeps the decoration out of pointer hits, so it cannot take a press meant for something
        // else.
        band.RaycastTarget = false;
        band.Transform.LocalRotation = ArenaLayout.BandTurn;
        var title = UiFactory.Text(holder.Owner, "Title", ArenaTexts.Title, new Vector2(1400f, 220f), ArenaLayout.TitleSize);
        title.Color = ArenaLayout.Title;
        title.Shadow = true;
        title.Element.AnchoredPosition = ArenaLayout.TitlePosition;

        var play = UiFactory.Button(holder.Owner, PlayName, ArenaLayout.ButtonSize, ArenaTexts.Play);
        play.Element.AnchoredPosition = ArenaLayout.PlayPosition;
        // A button without a target graphic just keeps its look; it is still linked to the screen
        // below. The other two buttons follow the same rule.
        if (play.TargetGraphic is { } playFace) playFace.Color = ArenaLayout.Button;
        screen.playBtn = play;

        var shop = UiFactory.Button(holder.Owner, ShopName, ArenaLayout.ButtonSize, ArenaTexts.Shop);
        shop.Element.AnchoredPosition = ArenaLayout.ShopPosition;
        if (shop.TargetGraphic is { } shopFace) shopFace.Color = ArenaLayout.QuietButton;
        screen.shopBtn = shop;

        var classic = UiFactory.Button(holder.Owner, ClassicMenuName, ArenaLayout.ButtonSize, ArenaTexts.ClassicMenu);
        classic.Element.AnchoredPosition = ArenaLayout.ClassicMenuPosition;
        if (classic.TargetGraphic is { } face) face.Color = ArenaLayout.QuietButton;
        screen.classicMenuBtn = classic;
        return root;
    }
}
