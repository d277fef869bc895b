/*
 * Drives the customisation popup in a headless menu through its buttons and list loaders, then
 * checks the popup, the previewed figure, the player records and the stored text. A test makes an
 * ArenaMenuWorld, opens the popup, usually switches to another list with Tab, and picks items by
 * object name with Entry. Choosing takes two presses: objectBtn focuses and previews an entry,
 * useBtn then wears and stores it. Skins and weapons arrive after the call that asks for them, so
 * Open and Tab wait before the entries are read. Root reads a static instance, so a test keeps one
 * world alive at a time.
 */
using Ragstick.Engine.Assets;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The customisation popup over the set-up screen: which slot it dresses, its lists and their loading, what a press and a use do, and what it gives back.</summary>
public sealed class ArenaCustomisationTests
{
    /// <summary>
    /// The set-up screen's four customise buttons; the Left pair is expected to dress slot 0 and
    /// the Right pair slot 1.
    /// </summary>
    public enum Opener { LeftFigure, RightFigure, LeftSideMenu, RightSideMenu }

    /// <summary>
    /// Reaches the popup the way a player does, and returns it with its weapon list loaded. The
    /// final cast throws if another screen is on top, so a popup that failed to open stops the test
    /// here.
    /// </summary>
    private static S_UI_ItemSelectPopup Open(ArenaMenuWorld m, Opener opener)
    {
        var setUp = m.OpenSetUp();
        // RightSideMenu is taken by the last arm, so a value added to Opener without its own arm
        // would press that button too.
        var button = opener switch
        {
            Opener.LeftFigure => setUp.stickmanLeft!.customizeBtn,
            Opener.RightFigure => setUp.stickmanRight!.customizeBtn,
            Opener.LeftSideMenu => setUp.stickmanSideMenuLeft!.customizeBtn,
            _ => setUp.stickmanSideMenuRight!.customizeBtn,
        };
        button!.OnClick.Invoke();
        // Opening starts the weapon list's loads; without this wait the content would still be
        // hidden and the entries incomplete.
        m.W.Settle();
        m.W.Runner.RunFrames(2);
        return (S_UI_ItemSelectPopup)m.Top!;
    }

    /// <summary>
    /// Takes the popup's own load method, such as LoadHeadSkins, and gives it the same wait as
    /// Open, so the new list is complete on return.
    /// </summary>
    private static void Tab(ArenaMenuWorld m, Action load)
    {
        load();
        m.W.Settle();
        m.W.Runner.RunFrames(2);
    }

    /// <summary>
    /// Compares the whole object name, prefix included. Single throws on no match and on two, so a
    /// duplicated entry fails here and is not passed over.
    /// </summary>
    private static S_UIElement Entry(S_UI_ItemSelectPopup popup, string what) =>
        popup.elements.Single(e => e.Owner.Name == ItemElementTemplate.NamePrefix + what);

    /// <summary>
    /// A missing object counts as hidden, and ActiveSelf is read on the object alone, without
    /// walking up to its parents.
    /// </summary>
    private static bool Shown(Ragstick.Engine.SceneObject? o) => o != null && o.ActiveSelf;

    [Theory]
    [InlineData(Opener.LeftFigure, 0)]
    [InlineData(Opener.RightFigure, 1)]
    [InlineData(Opener.LeftSideMenu, 0)]
    [InlineData(Opener.RightSideMenu, 1)]
    public void Each_opener_dresses_its_own_slot_and_the_popup_opens_on_the_weapon_list_with_the_worn_weapon_marked(Opener opener, int slot)
    {
        using var m = new ArenaMenuWorld();
        // Slot 1 gets the Hammer while slot 0 keeps its Sword, so a popup that marked the other
        // slot's weapon would be noticed. The record is set in the load's callback, hence the
        // Settle before opening.
        m.W.World.Assets.Load<SO_BaseWeapon>(ArenaWeaponTable.KeyOf(WeaponKind.Hammer), h => m.Root.DataManager.SetWeaponElement(1, h.Asset!));
        m.W.Settle();
        var popup = Open(m, opener);

        Assert.Equal(slot, popup.playerIndex);
        Assert.Equal(SkinPieceKind.Weapon, popup.category);
        // The names are sorted first, so the order in which the weapons arrive does not matter.
        Assert.Equal(["Hammer", "Sword"], popup.elements.Select(e => e.WeaponConfig!.WeaponName).Order());
        var worn = slot == 1 ? "Hammer" : "Sword";
        Assert.Equal([worn], popup.elements.Where(e => Shown(e.selectedMarker)).Select(e => e.WeaponConfig!.WeaponName));
        Assert.True(Shown(popup.content));
        Assert.False(Shown(popup.loadingBar!.Owner));
        // The set-up's buttons under the popup do nothing.
        var setUp = m.W.World.FindAll<S_UI_GameSetupScreen>()[0];
        // Counts cannot be negative, so a sum of 0 proves that both buttons have lost their
        // listeners while the popup covers them.
        Assert.Equal(0, setUp.stickmanLeft!.customizeBtn!.OnClick.ListenerCount + setUp.stickmanSideMenuRight!.customizeBtn!.OnClick.ListenerCount);
    }

    [Fact]
    public void Choices_made_for_the_right_hand_fighter_are_stored_in_slot_1_and_leave_slot_0_alone()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.RightFigure);
        Tab(m, popup.LoadHeadSkins);

        var knight = Entry(popup, "Knight");
        knight.objectBtn!.OnClick.Invoke();
        knight.useBtn!.OnClick.Invoke();

        // Read straight after the press, with no frame run between, so the use itself has to write
        // the record.
        var stored = m.W.Stored("PlayerData")!;
        var snapshots = m.Root.DataManager.PlayerDataHolder.PlayerSnapshotsArray;
        Assert.Equal((SkinSet.Empty, SkinSet.Knight), (snapshots[0].HeadSkinSet, snapshots[1].HeadSkinSet));
        // The set is stored as its number, not its name, so renumbering SkinSet would change what
        // saved records mean.
        Assert.Contains("\"HeadSkinSet\":3", stored);
        Assert.Equal(SkinSet.Knight, m.Root.SkinManager.equippedSkins[1].Head!.Set);
    }

    [Theory]
    [InlineData("Anubis", "2000")]
    [InlineData("Wasp", "400")]
    public void A_priced_skin_not_owned_shows_its_price_and_a_press_neither_focuses_nor_previews_it(string set, string price)
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Tab(m, popup.LoadHeadSkins);
        var figure = popup.stickmanUI!;
        // Counted before the press because a preview adds layers to the figure's head: the Knight,
        // for one, puts two children on onHeadTransform.
        var layersBefore = (figure.behindHeadTransform!.Children.Count, figure.onHeadTransform!.Children.Count);

        var entry = Entry(popup, set);
        entry.objectBtn!.OnClick.Invoke();
        m.W.Runner.RunFrames(1);

        Assert.True(Shown(entry.priceText!.Owner));
        Assert.Equal(price, entry.priceText.Text);
        // Still null after the press, which also shows that loading the list focuses nothing by
        // itself.
        Assert.Null(popup.focusedElement);
        Assert.False(Shown(entry.inFocusBorder));
        Assert.False(Shown(entry.useBtn!.Owner));
        Assert.Equal(layersBefore, (figure.behindHeadTransform.Children.Count, figure.onHeadTransform.Children.Count));
    }

    [Fact]
    public void A_free_skin_shows_no_price_and_every_weapon_priced_or_not_can_be_tried_and_used()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Assert.All(popup.elements, e => Assert.False(Shown(e.priceText!.Owner)));

        var hammer = Entry(popup, "Hammer");
        // The Hammer does have a price, 350, yet its price text is hidden and the press below
        // focuses it, unlike a priced head skin that is not owned.
        Assert.Equal(350, hammer.WeaponConfig!.WeaponPrice);
        hammer.objectBtn!.OnClick.Invoke();
        m.W.Runner.RunFrames(1);
        Assert.Same(hammer, popup.focusedElement);
        // Exactly one child: a preview hung beside a weapon already in the hand would make two.
        Assert.Single(popup.stickmanUI!.mainHandWeaponHolder!.Children);
        hammer.useBtn!.OnClick.Invoke();
        Assert.Equal(WeaponKind.Hammer, m.Root.DataManager.PlayerDataHolder.PlayerSnapshotsArray[0].WeaponType);
        Assert.Contains("\"WeaponType\":", m.W.Stored("PlayerData"));

        Tab(m, popup.LoadHeadSkins);
        Assert.False(Shown(Entry(popup, "Knight").priceText!.Owner));
    }

    /// <summary>The marks of an entry: worn marker, equipped text, focus border, use button.</summary>
    private static (bool, bool, bool, bool) Marks(S_UIElement e) =>
        (Shown(e.selectedMarker), Shown(e.selectedObject), Shown(e.inFocusBorder), Shown(e.useBtn!.Owner));

    /// <summary>
    /// Follows two entries through three presses. The worn marker moves on a use, while the focus
    /// border moves on a press; the equipped text needs both, and the use button shows on a focused
    /// entry that is not worn.
    /// </summary>
    [Fact]
    public void Focus_and_use_move_the_marks_as_the_player_expects()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Tab(m, popup.LoadHeadSkins);
        var bare = Entry(popup, "Empty");
        var knight = Entry(popup, "Knight");

        Assert.Equal((true, false, false, false), Marks(bare));
        Assert.Equal((false, false, false, false), Marks(knight));

        // Pressing the entry already worn adds the equipped text and the border but no use button,
        // as there is nothing to change.
        bare.objectBtn!.OnClick.Invoke();
        Assert.Equal((true, true, true, false), Marks(bare));

        // Focus leaves the bare head and takes its text and border along, but its worn marker
        // stays because the Knight is so far just previewed.
        knight.objectBtn!.OnClick.Invoke();
        Assert.Equal((true, false, false, false), Marks(bare));
        Assert.Equal((false, false, true, true), Marks(knight));

        knight.useBtn!.OnClick.Invoke();
        Assert.Equal((true, true, true, false), Marks(knight));
        Assert.Equal((false, false, false, false), Marks(bare));
        Assert.Equal(SkinSet.Knight, m.Root.DataManager.PlayerDataHolder.PlayerSnapshotsArray[0].HeadSkinSet);
    }

    /// <summary>
    /// Clearing the mark by hand leaves the list with no worn entry, so the use has no earlier mark
    /// to take off and must still work.
    /// </summary>
    [Fact]
    public void Using_an_entry_when_none_is_marked_worn_only_marks_the_new_one()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Tab(m, popup.LoadHeadSkins);
        Entry(popup, "Empty").SetSelected(false);
        var knight = Entry(popup, "Knight");

        knight.objectBtn!.OnClick.Invoke();
        knight.useBtn!.OnClick.Invoke();

        Assert.Equal([knight], popup.elements.Where(e => e.IsSelected));
    }

    [Fact]
    public void A_tab_pressed_while_lists_still_load_gets_only_its_own_entries_and_its_own_count()
    {
        using var m = new ArenaMenuWorld();
        var delivery = m.W.Scripted();
        // Set before the popup opens so that the weapon list is held back too. Open is not used
        // here because it would settle the loads.
        delivery.Holding = true;
        m.OpenSetUp().stickmanLeft!.customizeBtn!.OnClick.Invoke();
        m.W.Runner.RunFrames(2);
        var popup = (S_UI_ItemSelectPopup)m.Top!;
        Assert.False(Shown(popup.content));

        popup.LoadHeadSkins();
        m.W.Runner.RunFrames(2);
        // Three lists have now been asked for: weapons, heads and upper bodies. Letting the
        // deliveries go at this point makes the two abandoned ones arrive late, and their items
        // must be dropped.
        popup.LoadUpperBodySkins();
        delivery.Holding = false;
        m.W.Settle();
        m.W.Runner.RunFrames(2);

        var tops = m.Root.SkinManager.SkinReferencesUpperBody.Count;
        Assert.Equal(tops, popup.elements.Count);
        Assert.All(popup.elements, e => Assert.IsType<SO_BaseSkin_UpperBody>(e.SkinConfig));
        Assert.Equal(tops, popup.loadingBar!.Loaded);
        // Searches the whole world, inactive objects included, so an entry made for an abandoned
        // list is found even if the popup no longer lists it.
        Assert.Equal(tops, m.W.World.FindAll<S_UIElement>(includeInactive: true).Count(e => e.ObjectHandle != null));
        Assert.All(popup.elementsHolder!.Children, c => Assert.StartsWith(ItemElementTemplate.NamePrefix, c.Name));
        Assert.Equal(tops, popup.elementsHolder.Children.Count);
        Assert.True(Shown(popup.content));
    }

    [Fact]
    public void Leaving_a_list_gives_back_every_skin_no_slot_wears_and_every_entry_the_catalogue_made()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Tab(m, popup.LoadHeadSkins);
        // Copied because the popup's list holds the colours after the tab change, while the old
        // entries are still to be examined.
        var heads = popup.elements.ToList();
        var worn = Entry(popup, "Empty");

        Tab(m, popup.LoadColors);

        // An entry whose handle is already gone counts as released.
        Assert.All(heads.Where(e => e != worn), e => Assert.Equal(AssetStatus.Released, e.SkinHandle?.Status ?? AssetStatus.Released));
        Assert.All(heads.Where(e => e != worn), e => Assert.Null(e.SkinConfig));
        // Both slots wear the bare head, so its skin has to stay loaded although its entry is
        // destroyed like the others.
        Assert.NotNull(worn.SkinConfig);
        Assert.All(heads, e => Assert.True(e.IsDestroyed));
        Assert.All(heads, e => Assert.Null(e.ObjectHandle));
        Assert.Equal(m.Root.SkinManager.Colors.Count, popup.elements.Count);
    }

    [Fact]
    public void Closing_the_popup_gives_back_its_entries_and_the_set_up_redraws_the_fighter_in_what_it_now_wears()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Tab(m, popup.LoadHeadSkins);
        var heads = popup.elements.ToList();
        var knight = Entry(popup, "Knight");
        knight.objectBtn!.OnClick.Invoke();
        knight.useBtn!.OnClick.Invoke();

        popup.closeBtn!.OnClick.Invoke();
        m.W.Runner.RunFrames(2);

        Assert.All(heads, e => Assert.Null(e.ObjectHandle));
        // Slot 0 now wears the knight's head and slot 1 the bare one: those two stay loaded.
        var kept = new[] { "Knight", "Empty" }.Select(s => ItemElementTemplate.NamePrefix + s).ToArray();
        Assert.All(heads.Where(e => !kept.Contains(e.Owner.Name)), e => Assert.Null(e.SkinConfig));
        Assert.NotNull(knight.SkinConfig);
        var setUp = Assert.IsType<S_UI_GameSetupScreen>(m.Top);
        var figure = setUp.stickmanLeft!;
        Assert.Same(m.Root.SkinManager.GetEquippedPlayerHeadSkinMenu(0)!.HeadSpriteMenu, figure.headSlot!.image!.Sprite);
        Assert.Equal(2, figure.onHeadTransform!.Children.Count);
        // Exactly 1: the listener dropped while the popup was open is back, and has not been added
        // twice.
        Assert.Equal(1, figure.customizeBtn!.OnClick.ListenerCount);
    }

    [Fact]
    public void The_colour_list_is_built_at_once_marks_the_worn_colour_and_a_use_stores_the_index_and_moves_the_mark()
    {
        using var m = new ArenaMenuWorld();
        // Set before opening, so the list has a worn colour to mark other than the first.
        m.Root.DataManager.SetColorElement(0, 2);
        var popup = Open(m, Opener.LeftFigure);

        // Called directly, not through Tab, because the point is that the list is complete without
        // a wait.
        popup.LoadColors();

        var colours = m.Root.SkinManager.Colors;
        Assert.Equal(colours.Count, popup.elements.Count);
        Assert.Equal([2], popup.elements.Where(e => Shown(e.selectedMarker)).Select(e => e.ElementIndex));
        Assert.All(popup.elements, e => Assert.False(Shown(e.priceText!.Owner)));
        popup.elements[4].objectBtn!.OnClick.Invoke();
        Assert.Equal(colours[4], popup.stickmanUI!.BodyColor);
        popup.elements[4].useBtn!.OnClick.Invoke();
        Assert.Equal([4], popup.elements.Where(e => e.IsSelected).Select(e => e.ElementIndex));
        Assert.Equal(4, m.Root.DataManager.PlayerDataHolder.PlayerSnapshotsArray[0].ColorIndex);
        Assert.Contains("\"ColorIndex\":4", m.W.Stored("PlayerData"));
    }

    [Fact]
    public void A_preview_that_was_not_used_is_taken_off_the_figure_when_the_player_changes_tab()
    {
        using var m = new ArenaMenuWorld();
        var popup = Open(m, Opener.LeftFigure);
        Tab(m, popup.LoadHeadSkins);
        var figure = popup.stickmanUI!;
        Entry(popup, "Knight").objectBtn!.OnClick.Invoke();
        m.W.Runner.RunFrames(1);
        // The two layers prove that the preview was there, so the empty holder after the tab
        // change means it was removed.
        Assert.Equal(2, figure.onHeadTransform!.Children.Count);

        Tab(m, popup.LoadColors);

        Assert.Empty(figure.onHeadTransform.Children);
        Assert.False(figure.onHeadTransform.ActiveSelf);
    }

    [Fact]
    public void An_empty_category_shows_its_empty_list_rather_than_a_loading_bar_that_never_fills()
    {
        // The references are cleared before the root starts. With nothing to load, no arriving
        // item can complete the bar, so the popup has to show its content without one.
        using var m = new ArenaMenuWorld(root => root.skinManager!._skinReferencesLowerBody.Clear());
        var popup = Open(m, Opener.LeftFigure);

        Tab(m, popup.LoadLowerBodySkins);

        Assert.Empty(popup.elements);
        Assert.True(Shown(popup.content));
        Assert.False(Shown(popup.loadingBar!.Owner));
    }

    [Fact]
    public void A_skin_chosen_in_the_popup_is_worn_again_after_the_game_restarts()
    {
        // A fresh folder name keeps runs from reading one another's saves.
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-arena-restart-{Guid.NewGuid():N}");
        try
        {
            // The block disposes the first world before the second opens the same folder, as a
            // restart would.
            using (var m = new ArenaMenuWorld(dataFolder: folder))
            {
                var popup = Open(m, Opener.LeftFigure);
                Tab(m, popup.LoadUpperBodySkins);
                var knight = Entry(popup, "Knight");
                knight.objectBtn!.OnClick.Invoke();
                knight.useBtn!.OnClick.Invoke();
            }
            using var again = new ArenaMenuWorld(dataFolder: folder);
            again.W.Settle();
            Assert.Equal(SkinSet.Knight, again.Root.SkinManager.equippedSkins[0].UpperBody!.Set);
        }
        finally
        {
            // Runs after the second world is disposed. Delete throws on a missing folder, which
            // would hide the test's own failure, hence the check.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
