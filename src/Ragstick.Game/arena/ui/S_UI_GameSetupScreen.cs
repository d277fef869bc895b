/*
 * Shows what is stored for the coming match and hands over to it. Template builds the tree below
 * one holder; Show fills the arena choice, side menus and figures through the managers and
 * attaches the two buttons. UnderPopup hides the figures and side menus and removes the button
 * listeners, so Show has to run again before the screen is complete and answers presses. The
 * screen keeps no choices of its own: OnStartClicked has the data manager save everything and then
 * opens the transition popup.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// Where a match is prepared: the two fighters as preview figures with their side menus (the player's at the left,
/// the computer's at the right; each figure and side menu opens the customisation popup for its slot), the arena choice, the game settings button and the start button, which stores every record and closes the cover
/// into the match.
/// </summary>
public sealed class S_UI_GameSetupScreen : UI
{
    public const string StartName = "ArenaStartButton";
    public const string SettingsName = "ArenaGameSettingsButton";
    public const string NextName = "ArenaNextArenaButton";
    public const string PreviousName = "ArenaPreviousArenaButton";
    public const string RandomName = "ArenaRandomPoolButton";

    public const string LeftSideMenuName = "ArenaPlayerSideMenu";
    public const string RightSideMenuName = "ArenaComputerSideMenu";

    public SceneObject? holder;
    /// <summary>
    /// Left is player slot 0 and right is slot 1. Template gives these numbers to the side menus
    /// and Show gives them to the figures, so both places must agree or a menu would dress the
    /// other fighter.
    /// </summary>
    public S_UIElement_StickmanSideMenu? stickmanSideMenuLeft;
    public S_UIElement_StickmanSideMenu? stickmanSideMenuRight;
    public S_UIElement_Stickman? stickmanLeft;
    public S_UIElement_Stickman? stickmanRight;
    public S_UIElement_MapSelect? mapSelect;
    public UiButton? gameSettingsBtn;
    public UiButton? gameStartBtn;

    public override void Show(S_UI_Manager uiManager, object? data)
    {
        UI_Manager = uiManager;
        holder?.SetActive(true);
        // The call is not awaited, so the rest of Show does not wait for any part of it that
        // finishes later.
        mapSelect?.InitAsync(uiManager.GameManager);
        stickmanSideMenuLeft?.Show(uiManager);
        stickmanSideMenuRight?.Show(uiManager);
        // What the slot wears is read anew at each Show, so a choice made in the customisation
        // popup appears on the figure when this screen is shown again.
        ShowFighter(stickmanLeft, uiManager, 0);
        ShowFighter(stickmanRight, uiManager, 1);
        // Without this, a second Show would leave two listeners and one press would open the
        // settings popup twice.
        gameSettingsBtn?.OnClick.RemoveAllListeners();
        gameSettingsBtn?.OnClick.AddListener(() => uiManager.OpenUI<S_UI_GameSettingsPopup>());
        gameStartBtn?.OnClick.RemoveAllListeners();
        gameStartBtn?.OnClick.AddListener(OnStartClicked);
    }

    /// <summary>Stores all four records, then the cover closes over the menu and the match loads.</summary>
    public void OnStartClicked()
    {
        // Before the first Show there is no manager to save or open anything with, so the call
        // does nothing.
        if (UI_Manager == null) return;
        // The popup leads into the match, so the records have to be stored before it opens.
        UI_Manager.GameManager.DataManager.SaveAllData();
        UI_Manager.OpenUI<S_UI_TransitionPopup>();
    }

    /// <summary>
    /// The holder stays active, so the backdrop, title and arena choice are still there; only the
    /// figures, side menus and the two button listeners are taken away.
    /// </summary>
    public override void UnderPopup()
    {
        stickmanSideMenuLeft?.Hide();
        stickmanSideMenuRight?.Hide();
        stickmanLeft?.Hide();
        stickmanRight?.Hide();
        gameSettingsBtn?.OnClick.RemoveAllListeners();
        gameStartBtn?.OnClick.RemoveAllListeners();
    }

    /// <summary>Draws the slot's fighter from what it wears now.</summary>
    private static void ShowFighter(S_UIElement_Stickman? figure, S_UI_Manager manager, int slot)
    {
        // A figure that was not built is skipped, and the other slot is still drawn.
        if (figure == null) return;
        var root = manager.GameManager;
        var skins = root.SkinManager;
        // A slot without an equipped weapon passes null as the weapon; the other pieces go on just
        // as the skin manager returns them.
        figure.Show(manager, slot, skins.GetEquippedPlayerHeadSkinMenu(slot), skins.GetEquippedPlayerUpperBodySkinMenu(slot),
            skins.GetEquippedPlayerLowerBodySkinMenu(slot), skins.GetEquippedPlayerColor(slot), root.WeaponManager.GetPlayerEquippedWeapon(slot)?.MenuWeapon);
    }

    /// <summary>
    /// Takes nothing down; the clean-up this screen does is in UnderPopup.
    /// </summary>
    public override void Hide() { }

    public override void Close() { }

    /// <summary>
    /// Links the built parts to the screen's fields. They all hang below the holder, so activating
    /// that one object in Show covers the whole screen.
    /// </summary>
    public static SceneObject Template(Sprite randomArena, ArenaSetUpTuning tuning)
    {
        var root = MenuScreenParts.Root(nameof(S_UI_GameSetupScreen));
        var screen = root.AddComponent(new S_UI_GameSetupScreen());
        var holder = UiFactory.Element(root, "Holder", UiCanvas.DefaultReferenceResolution);
        screen.holder = holder.Owner;
        var o = holder.Owner;
        // Four times the reference width and height, so it reaches well past the holder, which has
        // just the reference size.
        UiFactory.Image(o, "Backdrop", UiCanvas.DefaultReferenceResolution * 4f, ArenaLayout.Backdrop);
        var title = UiFactory.Text(o, "Title", ArenaTexts.SetUp, ArenaLayout.SignBox, ArenaLayout.ButtonTextSize * 1.5f);
        title.Color = ArenaLayout.Title;
        title.Element.AnchoredPosition = ArenaLayout.SetUpTitlePosition;
        screen.stickmanLeft = S_UIElement_Stickman.Build(o, "PlayerFigure", ArenaLayout.LeftFigurePosition, ArenaTexts.You);
        // The right side has no positions of its own: it is derived from the left, so moving the
        // left figure or menu in ArenaLayout moves both.
        screen.stickmanRight = S_UIElement_Stickman.Build(o, "ComputerFigure", Mirrored(ArenaLayout.LeftFigurePosition), ArenaTexts.Computer);
        screen.stickmanSideMenuLeft = S_UIElement_StickmanSideMenu.Build(o, LeftSideMenuName, ArenaLayout.LeftSideMenuPosition, left: true, slot: 0, tuning);
        screen.stickmanSideMenuRight = S_UIElement_StickmanSideMenu.Build(o, RightSideMenuName, Mirrored(ArenaLayout.LeftSideMenuPosition), left: false, slot: 1, tuning);
        screen.mapSelect = MapSelect(o, randomArena);
        screen.gameSettingsBtn = Button(o, SettingsName, ArenaTexts.GameSettings, ArenaLayout.SettingsButtonPosition, ArenaLayout.QuietButton);
        screen.gameStartBtn = Button(o, StartName, ArenaTexts.Start, ArenaLayout.StartButtonPosition, ArenaLayout.Button);
        return root;
    }

    /// <summary>
    /// Flips X about zero and keeps Y: (-600, 40) becomes (600, 40).
    /// </summary>
    private static Vector2 Mirrored(Vector2 at) => at with { X = -at.X };

    /// <summary>
    /// Builds the arena choice as one element with its component on the frame, so the picture,
    /// name, step buttons and random switch all move with MapSelectPosition.
    /// </summary>
    private static S_UIElement_MapSelect MapSelect(SceneObject parent, Sprite randomArena)
    {
        var frame = UiFactory.Element(parent, "MapSelect", ArenaLayout.MapPictureSize);
        frame.AnchoredPosition = ArenaLayout.MapSelectPosition;
        var o = frame.Owner;
        var select = o.AddComponent(new S_UIElement_MapSelect { randomArenaSprite = randomArena });
        select.mapImage = UiFactory.Image(o, "Picture", ArenaLayout.MapPictureSize, Color.White);
        var name = UiFactory.Text(o, "Name", "", ArenaLayout.MapNameSize, ArenaLayout.ButtonTextSize);
        name.Element.AnchoredPosition = ArenaLayout.MapNamePosition;
        select.mapNameText = name;
        // Negating the whole vector flips Y as well as X, so the two step buttons are level only
        // while MapStepPosition has a Y of zero.
        select.previousMapButton = Button(o, PreviousName, "<", -ArenaLayout.MapStepPosition, ArenaLayout.QuietButton, ArenaLayout.MapStepSize);
        select.nextMapButton = Button(o, NextName, ">", ArenaLayout.MapStepPosition, ArenaLayout.QuietButton, ArenaLayout.MapStepSize);

        var holder = UiFactory.Element(o, "RandomHolder", ArenaLayout.RandomSwitchSize);
        holder.AnchoredPosition = ArenaLayout.RandomSwitchPosition;
        select.randomButtonHolder = holder.Owner;
        var button = Button(holder.Owner, RandomName, "", Vector2.Zero, ArenaLayout.QuietButton, ArenaLayout.RandomSwitchSize);
        // The component sits on the holder and not on the button, so it is reached from the
        // holder's object.
        var random = holder.Owner.AddComponent(new S_UIElement_RandomButton { button = button });
        // This label and the next fill the same box on the same button, so one of them has to be
        // inactive for the other to be readable.
        random.activeObject = UiFactory.Text(button.Owner, "InPool", ArenaTexts.InRandom, ArenaLayout.RandomSwitchSize, ArenaLayout.RowTextSize).Owner;
        random.inactiveObject = UiFactory.Text(button.Owner, "OutOfPool", ArenaTexts.NotInRandom, ArenaLayout.RandomSwitchSize, ArenaLayout.RowTextSize).Owner;
        select.randomButton = random;
        return select;
    }

    /// <summary>
    /// ButtonSize is not a compile-time constant and cannot be the default value itself, so a null
    /// size stands for it.
    /// </summary>
    private static UiButton Button(SceneObject parent, string name, string label, Vector2 at, Color face, Vector2? size = null) =>
        MenuScreenParts.Button(parent, name, label, at, face, size ?? ArenaLayout.ButtonSize);
}
