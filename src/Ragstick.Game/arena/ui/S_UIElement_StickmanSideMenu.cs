using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The panel beside a fighter on the set-up screen: its weapon and skin panels slide in from the outer side each
/// time the screen is shown, and its customise button opens the customisation popup for the fighter's slot.
/// </summary>
public sealed class S_UIElement_StickmanSideMenu : Component
{
    public UiButton? weaponBtn;
    public UiButton? skinBtn;
    public UiButton? customizeBtn;
    public UiElement? weaponRect;
    public UiElement? skinRect;
    public bool isLeft;
    public int playerIndex;

    /// <summary>How far outwards the panels start, and the seconds each takes to come back.</summary>
    public float slideDistance;
    public float weaponSlideTime;
    public float skinSlideTime;

    private S_UI_Manager? uiManager;
    private Vector2? weaponPlace;
    private Vector2? skinPlace;

    public void Show(S_UI_Manager manager)
    {
        uiManager = manager;
        customizeBtn?.OnClick.RemoveAllListeners();
        customizeBtn?.OnClick.AddListener(() => manager.OpenUI<S_UI_ItemSelectPopup>(new ItemSelectRequest(SkinPieceKind.HeadSkin, playerIndex)));
        var outwards = isLeft ? -slideDistance : slideDistance;
        SlideIn(weaponRect, ref weaponPlace, outwards, weaponSlideTime);
        SlideIn(skinRect, ref skinPlace, outwards, skinSlideTime);
    }

    public void Hide() => customizeBtn?.OnClick.RemoveAllListeners();

    /// <summary>Starts the panel outwards of its own place (kept from the first showing, so a slide cut short does not shift it) and eases it back.</summary>
    private void SlideIn(UiElement? panel, ref Vector2? place, float outwards, float seconds)
    {
        if (panel == null) return;
        place ??= panel.AnchoredPosition;
        World.Tweens.Kill(panel.Owner);
        panel.AnchoredPosition = place.Value with { X = place.Value.X + outwards };
        World.Tweens.MoveLocalX(panel.Owner, panel.Transform.LocalPosition.X - outwards, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>A side menu for the slot at <paramref name="at"/>, sliding in from the left when <paramref name="left"/>.</summary>
    public static S_UIElement_StickmanSideMenu Build(SceneObject parent, string name, Vector2 at, bool left, int slot, ArenaSetUpTuning tuning)
    {
        var frame = UiFactory.Element(parent, name, ArenaLayout.SideMenuSize);
        frame.AnchoredPosition = at;
        var o = frame.Owner;
        var menu = o.AddComponent(new S_UIElement_StickmanSideMenu
        {
            isLeft = left, playerIndex = slot, slideDistance = tuning.SideMenuSlide,
            weaponSlideTime = tuning.WeaponPanelTime, skinSlideTime = tuning.SkinPanelTime,
        });
        (menu.weaponRect, menu.weaponBtn) = Panel(o, "WeaponPanel", ArenaTexts.Weapon, ArenaLayout.SideWeaponPanel);
        (menu.skinRect, menu.skinBtn) = Panel(o, "SkinPanel", ArenaTexts.Skin, ArenaLayout.SideSkinPanel);
        var button = UiFactory.Button(o, $"{name}Customize", ArenaLayout.SidePanelSize, ArenaTexts.Customize);
        button.Element.AnchoredPosition = ArenaLayout.SideCustomizePanel;
        if (button.TargetGraphic is { } face) face.Color = ArenaLayout.Button;
        menu.customizeBtn = button;
        return menu;
    }

    private static (UiElement, UiButton) Panel(SceneObject parent, string name, string label, Vector2 at)
    {
        var panel = UiFactory.Image(parent, name, ArenaLayout.SidePanelSize, ArenaLayout.Band);
        panel.Element.AnchoredPosition = at;
        var button = UiFactory.Button(panel.Owner, $"{name}Button", ArenaLayout.SidePanelSize, label);
        if (button.TargetGraphic is { } face) face.Color = ArenaLayout.QuietButton;
        return (panel.Element, button);
    }
}
