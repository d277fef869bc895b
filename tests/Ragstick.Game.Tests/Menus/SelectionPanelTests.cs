/*
 * Works the set-up page as a player would: tabs open a selection panel on the left or right, and
 * entries there are chosen, bought or switched out of the random pool. Most tests start from
 * OnePlayerPage, change the unlock record or the coins, tap by object path, and then compare game
 * state, previews and the files on disk. Both panels can be open together and share one unlock
 * record, so a change made on one side shows on both. Weapons and skins are numbered from 1 in the
 * menu but from 0 in the unlock arrays. Direct calls into the menu are mostly wrapped in
 * MakeCurrent, which the fixture's own clicks don't need from the test.
 */
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The set-up blocks' tabs, the selection panels they open, the choices and purchases made there, and the previews.</summary>
public class SelectionPanelTests
{
    /// <summary>
    /// These are menu numbers, one more than the table's Number, so the same weapon sits at number
    /// - 1 in the unlock arrays.
    /// </summary>
    private static readonly int Gun = Number("gun"), Bow = Number("bow"), Hammer = Number("hammer");

    /// <summary>
    /// A name missing from the table throws while the static fields are being filled, which fails
    /// every test of the class.
    /// </summary>
    private static int Number(string name) => WeaponTable.Classic.Find(name)!.Number + 1;

    /// <summary>The one-player set-up page, its tabs slid in.</summary>
    private static MenuFixture OnePlayerPage(Action<GameWorld>? beforeStart = null)
    {
        var f = new MenuFixture(beforeStart: beforeStart);
        f.Click("OnePlayerButton");
        // The tabs are still moving after the click; taps by position need them at rest.
        f.Run(1.2f);
        return f;
    }

    /// <summary>
    /// Clicks and then gives the menu 0.3 s, so that an opening or closing panel has settled before
    /// the next check.
    /// </summary>
    private static void Tap(MenuFixture f, string path)
    {
        f.Click(path);
        f.Run(0.3f);
    }

    /// <summary>
    /// The right panel is the member without a number and the left one has the 1, and SelectionType
    /// and SelectionType1 follow the same pattern. Mixing them up tests the wrong side.
    /// </summary>
    private static SelectionPanel Panel(MenuFixture f, bool right) => right ? f.Menu.selectObject!.Items! : f.Menu.selectObject!.Items1!;

    /// <summary>
    /// A panel holds weapon, skin and colour entries together and switches them on by kind.
    /// ActiveSelf reads the entry's own switch, so the result does not depend on whether the panel
    /// around it is visible.
    /// </summary>
    private static IEnumerable<ItemInfo> ShownEntries(SelectionPanel panel) => panel.Entries.Where(e => e.Owner.ActiveSelf);

    /// <summary>
    /// Whole-body and part colour tabs open the same kind of panel. What sets them apart is the
    /// whole-body mark, which a later test checks.
    /// </summary>
    public static TheoryData<string, bool, int> Tabs => new()
    {
        // tab, right side, kind the panel offers
        { SelectionTabs.LeftWeaponTab, false, MenuSelect.WeaponsPanel },
        { SelectionTabs.RightWeaponTab, true, MenuSelect.WeaponsPanel },
        { SelectionTabs.LeftSkinTab, false, MenuSelect.SkinsPanel },
        { SelectionTabs.RightSkinTab, true, MenuSelect.SkinsPanel },
        { SelectionTabs.LeftWholeColourTab, false, MenuSelect.ColoursPanel },
        { SelectionTabs.RightWholeColourTab, true, MenuSelect.ColoursPanel },
        { SelectionTabs.LeftPartColourTab, false, MenuSelect.ColoursPanel },
        { SelectionTabs.RightPartColourTab, true, MenuSelect.ColoursPanel },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void A_tab_opens_its_sides_panel_with_one_kind_of_entry_in_place_of_the_block_and_the_close_entry_brings_all_back(
        string tab, bool right, int kind)
    {
        using var f = OnePlayerPage();
        // The blocks' object names end in these words, so the side picks the name to look up.
        var side = right ? "Droite" : "Gauche";
        string[] pageButtons = ["HomeButton", "SettingsButton", "MapModeSelection"];
        Assert.All(pageButtons, b => Assert.True(f.IsShown(b), b));

        Tap(f, tab);
        var panel = Panel(f, right);
        Assert.True(panel.Shown);
        // Opening one side must not open the other.
        Assert.False(Panel(f, !right).Shown);
        Assert.Equal(kind, right ? f.Menu.selectObject!.SelectionType : f.Menu.selectObject!.SelectionType1);
        var expected = kind switch
        {
            MenuSelect.WeaponsPanel => ItemInfo.Kinds.Weapon,
            MenuSelect.SkinsPanel => ItemInfo.Kinds.Skin,
            _ => ItemInfo.Kinds.Colour,
        };
        Assert.All(ShownEntries(panel), e => Assert.Equal(expected, e.Kind));
        Assert.NotEmpty(ShownEntries(panel));
        Assert.True(panel.CloseEntry!.Owner.ActiveSelf);
        Assert.False(f.IsShown("PlayerSelection" + side));
        Assert.False(f.IsShown("DropDown" + side));
        Assert.True(f.IsShown("PlayerSelection" + (right ? "Gauche" : "Droite")), "the other side's block stays");
        Assert.All(pageButtons, b => Assert.False(f.IsShown(b), b));
        // The advert is hidden on the plain page and appears with the panel; it goes again below
        // once the panel closes.
        Assert.True(f.IsShown(MenuSetupPage.AdvertName), "no advert for coins beside the panel");

        Tap(f, $"{(right ? MenuSelectionPanels.RightPanelName : MenuSelectionPanels.LeftPanelName)}/{MenuSelectionPanels.CloseEntryName}");
        Assert.False(panel.Shown);
        Assert.True(f.IsShown("PlayerSelection" + side));
        Assert.All(pageButtons, b => Assert.True(f.IsShown(b), b));
        Assert.False(f.IsShown(MenuSetupPage.AdvertName));
    }

    /// <summary>
    /// Each row pairs a failure message with a call made straight on the menu, without going
    /// through a panel entry, so the panel has no reason to close.
    /// </summary>
    public static TheoryData<string, Action<MenuManager>> SetupChanges => new()
    {
        { "a weapon stored", m => m.SetWeapon(0, Gun) },
        { "a skin stored, even for no player", m => m.SetSkin(4, 3) },
        { "a colour icon tinted", m => m.setcolorIcon('a', 0) },
        { "the whole-body marks set", m => m.SetAllColor1() },
    };

    [Theory]
    [MemberData(nameof(SetupChanges))]
    public void Any_setup_change_hides_the_panels_advert_while_the_panel_stays_open(string change, Action<MenuManager> apply)
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.RightSkinTab);
        Assert.True(f.IsShown(MenuSetupPage.AdvertName));
        // The change is made outside a frame, so the world has to be made current by hand for this
        // call.
        using (f.World.MakeCurrent()) apply(f.Menu);
        f.Frame();
        Assert.True(Panel(f, true).Shown);
        Assert.False(f.IsShown(MenuSetupPage.AdvertName), change);
    }

    [Fact]
    public void The_panels_advert_stays_while_the_other_panel_is_open_and_pays_fifty_coins()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.LeftWeaponTab);
        Tap(f, SelectionTabs.RightSkinTab);
        Tap(f, $"{MenuSelectionPanels.RightPanelName}/{MenuSelectionPanels.CloseEntryName}");
        // The right panel is closed but the left one is still open, and one open panel is enough
        // to keep the advert.
        Assert.True(f.IsShown(MenuSetupPage.AdvertName));

        var coins = f.Game.coins;
        f.Click(MenuSetupPage.AdvertName);
        f.Frame();
        var card = f.World.FindFirst<Ragstick.Game.Services.AdOverlay>();
        Assert.NotNull(card);
        using (f.World.MakeCurrent()) card.Close(watched: true);
        f.Run(1f);
        Assert.Equal(coins + 50, f.Game.coins);
    }

    /// <summary>
    /// Slots 0 and 2 belong to the left side, 1 and 3 to the right. Number 70 has no table entry
    /// and 0 is the random weapon, so these rows also cover the two fixed texts.
    /// </summary>
    public static TheoryData<int, int, bool, float> WeaponLabels => new()
    {
        // slot, menu weapon number, right side, font size of the name under the preview
        { 1, 9, true, 17f },
        { 0, 70, false, 29f },
        { 0, 0, false, 29f },
        { 2, 51, false, 23f },
        { 3, 25, true, 20f },
        { 1, 4, true, 29f },
    };

    [Theory]
    [MemberData(nameof(WeaponLabels))]
    public void A_stored_weapon_is_named_under_its_sides_preview_at_its_own_size(int slot, int weapon, bool right, float size)
    {
        using var f = OnePlayerPage();
        using (f.World.MakeCurrent()) f.Menu.SetWeapon(slot, weapon);
        // Sides[0] is the left block and Sides[1] the right one.
        var label = f.Menu.Setup.Sides[right ? 1 : 0].WeaponName!;
        Assert.Equal(size, label.FontSize);
        Assert.Equal(weapon, PlayerSlots.Weapon(f.Game, slot));
        // The table is indexed from 0, so weapon 9 takes its label from Entries[8]; 0 and 70 must
        // be caught first because neither has an entry.
        Assert.Equal(weapon == 70 ? MenuTexts.UnknownWeapon : weapon == 0 ? MenuTexts.RandomWeapon : WeaponTable.Classic.Entries[weapon - 1].Label, label.Text);
    }

    [Fact]
    public void A_weapon_stored_from_outside_the_panels_shows_on_the_preview_a_moment_later_when_its_player_is_shown()
    {
        using var f = OnePlayerPage();
        var select = f.Menu.selectObject!;
        using (f.World.MakeCurrent()) f.Menu.SetWeapon(1, Gun);
        // Storing a weapon does not redraw the preview at once, so a few frames have to pass
        // before the picture is read.
        f.Run(0.1f);
        Assert.Equal(WeaponKits.Find("weapon/gun")!.Picture, Assert.Single(select.WeaponPictures(right: true)).Sprite!.Name);

        // Player 4 is not on the page shown: the right preview keeps player 2's gun.
        using (f.World.MakeCurrent()) f.Menu.SetWeapon(3, Hammer);
        f.Run(0.1f);
        // Storing for slot 3 must not redraw the right side with the hammer while slot 1 is the
        // one shown there.
        Assert.Equal(WeaponKits.Find("weapon/gun")!.Picture, Assert.Single(select.WeaponPictures(right: true)).Sprite!.Name);
    }

    [Fact]
    public void The_weapon_panel_offers_the_random_weapon_and_every_weapon_built_in_the_tables_order()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.LeftWeaponTab);
        // A table entry without a kit cannot be played, so it must not be offered either.
        var built = WeaponTable.Classic.Entries.Where(w => WeaponKits.Find(w.Template) != null).Select(w => w.Number + 1);
        Assert.Equal([WeaponTable.RandomMenuChoice, .. built], ShownEntries(Panel(f, false)).Select(e => e.num));
        // Comparing with the number of kits catches a kit that no table entry leads to, which the
        // list above would not reveal.
        Assert.Equal(WeaponKits.All.Count, built.Count());
    }

    [Fact]
    public void Choosing_an_owned_weapon_stores_it_names_it_and_puts_its_picture_in_the_preview_hand()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.RightWeaponTab);
        Tap(f, $"{MenuSelectionPanels.RightPanelName}/{MenuSelectionPanels.WeaponEntryName(Gun)}");

        var select = f.Menu.selectObject!;
        // The choice is kept twice, in the game's field for player 2 and in the menu's choices at
        // index 1; both must agree.
        Assert.Equal((Gun, Gun), (f.Game.weaponR, select.WeaponChoices[1]));
        Assert.False(Panel(f, true).Shown);
        Assert.Equal("Gun", f.Menu.Setup.Sides[1].WeaponName!.Text);
        // Single also proves that no earlier picture is left in the hand.
        var picture = Assert.Single(select.WeaponPictures(right: true));
        Assert.Equal(WeaponKits.Find("weapon/gun")!.Picture, picture.Sprite!.Name);

        // Another weapon replaces the picture; the random weapon leaves the hand empty.
        Tap(f, SelectionTabs.RightWeaponTab);
        Tap(f, $"{MenuSelectionPanels.RightPanelName}/{MenuSelectionPanels.WeaponEntryName(Hammer)}");
        Assert.Equal(WeaponKits.Find("weapon/hammer")!.Picture, Assert.Single(select.WeaponPictures(right: true)).Sprite!.Name);
        Tap(f, SelectionTabs.RightWeaponTab);
        Tap(f, $"{MenuSelectionPanels.RightPanelName}/{MenuSelectionPanels.WeaponEntryName(WeaponTable.RandomMenuChoice)}");
        Assert.Equal(WeaponTable.RandomMenuChoice, f.Game.weaponR);
        // The random weapon has no picture of its own, so the hammer must be removed and not just
        // left in place.
        Assert.Empty(select.WeaponPictures(right: true));
    }

    /// <summary>
    /// The two flags are independent: boots are a pair on the feet, the hoverboard is a single
    /// thing on the feet, and the gun is a single thing in the hand.
    /// </summary>
    public static TheoryData<string, bool, bool> Worn => new()
    {
        // weapon, one on each side of the body, worn on the feet
        { "boxing gloves", true, false },
        { "blades", true, false },
        { "plasma guns", true, false },
        { "boots", true, true },
        { "wheel", true, true },
        { "hoverboard", false, true },
        { "gun", false, false },
        { "spear", false, false },
    };

    [Theory]
    [MemberData(nameof(Worn))]
    public void A_preview_wears_a_pair_on_both_sides_as_mirror_images_and_feet_weapons_at_its_feet(string weapon, bool pair, bool feet)
    {
        using var f = OnePlayerPage();
        var select = f.Menu.selectObject!;
        foreach (var right in new[] { false, true })
        {
            // Shows the entry directly, without a tap, so locks and prices play no part and
            // weapons that are not owned can be tested too.
            select.ShowWeapon(right, Panel(f, right).WeaponEntry(Number(weapon))!);
            var pictures = select.WeaponPictures(right);
            Assert.Equal(pair ? 2 : 1, pictures.Count);
            // The figure's hips are at height 0, its feet at -146 and its hands at 22.
            Assert.All(pictures, p => Assert.True(feet ? p.Element.AnchoredPosition.Y < -100f : p.Element.AnchoredPosition.Y > 0f, $"{weapon} at {p.Element.AnchoredPosition}"));
            if (!pair) continue;
            var (first, second) = (pictures[0], pictures[1]);
            // Mirror images have opposite x and opposite rotation but the same height. The values
            // are compared to three decimals because they are computed floats.
            Assert.Equal(-first.Element.AnchoredPosition.X, second.Element.AnchoredPosition.X, 3);
            Assert.Equal(first.Element.AnchoredPosition.Y, second.Element.AnchoredPosition.Y, 3);
            Assert.Equal(-first.Transform.LocalRotation, second.Transform.LocalRotation, 3);
            // With x at 0 both pictures would lie on top of each other and still pass the mirror
            // check, so that case is ruled out.
            Assert.NotEqual(0f, first.Element.AnchoredPosition.X);
        }
    }

    /// <summary>
    /// In the first two rows the highlight is half the piece's colour, for instance 0.4528 to
    /// 0.2264. White does not follow that rule: its highlight is 2 in each channel, brighter than
    /// the piece.
    /// </summary>
    public static TheoryData<char, float[], float[]> HeadColours => new()
    {
        // colour code of the head, the skin's pieces in the player's colour, their metal highlight (r, g, b)
        { '2', [1f, 0f, 0f], [0.5f, 0f, 0f] },
        { '0', [0.4528f, 0.1728f, 0f], [0.2264f, 0.0864f, 0f] },
        { 'e', [1f, 1f, 1f], [2f, 2f, 2f] },
    };

    [Theory]
    [MemberData(nameof(HeadColours))]
    public void A_skin_in_the_players_colour_follows_the_heads_colour_on_the_preview_after_it_is_put_on(char code, float[] piece, float[] highlight)
    {
        using var f = OnePlayerPage();
        var select = f.Menu.selectObject!;
        // Skin 8 is a metal skin with pieces in the player's colour.
        using (f.World.MakeCurrent()) select.ShowSkin(false, Panel(f, false).SkinEntry(8)!);
        // The skin is already on when the colour is chosen, so this shows that a worn skin is
        // repainted and not just coloured when put on.
        Tap(f, SelectionTabs.LeftWholeColourTab);
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.ColourEntryName(code)}");
        f.Frame();

        var skin = Assert.Single(select.SkinPictures(right: false));
        // The highlight is a separate child image of the skin's picture, with its own colour to
        // keep in step.
        var shine = skin.Owner.FindChild(AccessoryTemplates.ShineName)!.GetComponent<Ragstick.Engine.UI.UiImage>()!;
        Assert.Equal(piece, [skin.Color.R, skin.Color.G, skin.Color.B], new Tolerance(0.001f));
        Assert.Equal(highlight, [shine.Color.R, shine.Color.G, shine.Color.B], new Tolerance(0.001f));
        Assert.NotNull(skin.Owner.FindChild(AccessoryTemplates.ShapesName));
    }

    /// <summary>
    /// Compares floats within a fixed distance so that rounding in the colour arithmetic does not
    /// fail a test.
    /// </summary>
    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;
        /// <summary>
        /// Values that count as equal must share a hash code, and near values would not do so by
        /// themselves; one constant for all keeps that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void A_drag_that_moves_the_entry_under_the_finger_chooses_nothing()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.LeftWeaponTab);
        var entry = f.FindShown($"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Gun)}")!;
        // Press and release both land on the centre of the same entry, though it has moved 30
        // units between them. Comparing the entries alone would take this for a tap, so the
        // movement itself must cancel the choice.
        var at = f.World.Ui.WorldToScreen(entry.GetComponent<Ragstick.Engine.UI.UiElement>()!.WorldCenter);
        f.World.Input.PointerDown(1, at);
        f.Frame();
        // The grid scrolls under the finger, which ends on the same entry.
        entry.Transform.Position += new System.Numerics.Vector3(0f, 30f, 0f);
        f.World.Input.PointerUp(1, f.World.Ui.WorldToScreen(entry.GetComponent<Ragstick.Engine.UI.UiElement>()!.WorldCenter));
        f.Frame();
        Assert.NotEqual(Gun, f.Game.weaponB);
        Assert.True(Panel(f, false).Shown);
    }

    /// <summary>
    /// Price and level are both inclusive: 300 coins at level 2 just suffice. Each is then missed
    /// by one, alone and together, because every combination has its own text.
    /// </summary>
    public static TheoryData<int, int, bool, string> BuyRules => new()
    {
        // coins, level, bought, the popup's reason (the bow costs 300 coins and needs level 2 here)
        { 300, 2, true, "" },
        { 299, 2, false, "Not enough coins." },
        { 300, 1, false, "Your level is too low: it needs level 2." },
        { 299, 1, false, "Not enough coins, and it needs level 2." },
        { 1000, 5, true, "" },
    };

    [Theory]
    [MemberData(nameof(BuyRules))]
    public void A_coin_weapon_is_bought_with_enough_coins_and_level_else_refused_with_the_popup_saying_why_and_the_wrong_sound(int coins, int level, bool bought, string reason)
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        // Turns the menu number into the index used by the four unlock arrays below.
        var i = Bow - 1;
        unlocks.weapon[i] = false;
        // True means the weapon is sold for coins, false that it is unlocked by an advert.
        unlocks.weapUnlock_Coin_Reward[i] = true;
        unlocks.priceWeapon[i] = 300;
        unlocks.lvWeapon[i] = 2;
        f.Game.coins = coins;
        f.Game.level = level;
        // The panel is opened after the record was changed, so that its badges are built from
        // these values.
        Tap(f, SelectionTabs.LeftWeaponTab);
        var entry = Panel(f, false).WeaponEntry(Bow)!;
        Assert.Contains(entry.Markers, m => m.Name == SelectionLayout.PriceTagName);
        // The level mark appears when the player is below the required level, while the price tag
        // is there in both cases.
        Assert.Equal(level < 2, entry.Markers.Any(m => m.Name == SelectionLayout.LevelMarkName));

        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Bow)}");
        // Both stores are opened afresh from their files, so the checks below see what was really
        // written and not the running game's memory.
        var save = new SaveFile(f.World.Storage.Folder.PathOf(GameStorage.SaveFileName), f.World.Log);
        var prefs = new Preferences(f.World.Storage.Folder.PathOf(GameStorage.PreferencesFileName), f.World.Log);
        var stored = save.GetBoolArray(StoredKeys.OwnedWeapons, []);
        // Either way the panel stays open and nothing is chosen yet.
        Assert.True(Panel(f, false).Shown);
        Assert.NotEqual(Bow, f.Game.weaponB);
        if (bought)
        {
            Assert.Equal(coins - 300, f.Game.coins);
            // Coins are kept in the save file and in the preferences, and a purchase has to bring
            // both down to the same amount.
            Assert.Equal((coins - 300, coins - 300), (save.GetInt(StoredKeys.Coins), prefs.GetInt(StoredKeys.Coins)));
            Assert.True(unlocks.weapon[i] && stored[i]);
            Assert.Equal(1, f.Played(MenuScene.CoinClip));
            Assert.False(f.IsShown(MenuSelectionPanels.NotEnoughPopupName));
            // The badges change in the open panel at once: an owned weapon has a random-pool
            // toggle where the price tag was.
            Assert.Contains(entry.Markers, m => m.Name == SelectionLayout.PoolToggleName);
            Assert.DoesNotContain(entry.Markers, m => m.Name == SelectionLayout.PriceTagName);
            Assert.Equal(coins - 300, int.Parse(f.Menu.Main.CoinAff[0].Text));

            // A second tap chooses it.
            Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Bow)}");
            // Buying and choosing are two separate taps, and the second costs nothing.
            Assert.Equal(Bow, f.Game.weaponB);
            Assert.False(Panel(f, false).Shown);
            Assert.Equal(coins - 300, f.Game.coins);
        }
        else
        {
            Assert.Equal(coins, f.Game.coins);
            Assert.False(unlocks.weapon[i]);
            // A refused purchase may leave no stored record at all; an empty array therefore
            // counts as not owned.
            Assert.True(stored.Length == 0 || !stored[i]);
            Assert.True(f.IsShown(MenuSelectionPanels.NotEnoughPopupName));
            Assert.Equal(reason, f.FindShown($"{MenuSelectionPanels.NotEnoughPopupName}/Text")!.GetComponent<Ragstick.Engine.UI.UiText>()!.Text);
            // Coins from an advert are offered only where coins are short.
            Assert.Equal(coins < 300, f.IsShown(MenuRewardButtons.PopupAdvertName));
            // A refusal plays its own sound once and never the coin sound.
            Assert.Equal(1, f.Played(MenuScene.WrongClip));
            Assert.Equal(0, f.Played(MenuScene.CoinClip));
        }
    }

    [Fact]
    public void Escape_closes_an_open_panel_before_it_leaves_the_page_and_the_badges_come_back_with_every_showing()
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        unlocks.weapon[Bow - 1] = false;
        unlocks.weapUnlock_Coin_Reward[Bow - 1] = true;
        Tap(f, SelectionTabs.LeftWeaponTab);
        // The right panel is opened last, so it must be the first that Escape closes.
        Tap(f, SelectionTabs.RightSkinTab);
        // The badges are given a second to appear before they are looked for.
        f.Run(1f);
        var left = Panel(f, false);
        Assert.Contains(left.WeaponEntry(Bow)!.Markers, m => m.Name == SelectionLayout.PriceTagName);

        f.World.Ui.InjectKey(Engine.Input.Key.Escape);
        f.Frame();
        Assert.False(Panel(f, true).Shown);
        Assert.True(left.Shown);
        f.World.Ui.InjectKey(Engine.Input.Key.Escape);
        f.Frame();
        // The second Escape takes the remaining panel and still not the page, which is checked
        // next.
        Assert.False(left.Shown);
        Assert.True(f.IsShown("SetupScreen"));
        Assert.True(f.IsShown("PlayerSelectionGauche"));

        // A panel hidden with its page (whatever hides it) has its badges again when it shows.
        Tap(f, SelectionTabs.LeftWeaponTab);
        f.Run(1f);
        var screen = f.FindShown("SetupScreen")!;
        screen.SetActive(false);
        f.Frame();
        // Hiding the page removes the badges although the panel was never closed, so they have to
        // be rebuilt when it shows again.
        Assert.Empty(left.WeaponEntry(Bow)!.Markers);
        screen.SetActive(true);
        f.Run(1f);
        Assert.Contains(left.WeaponEntry(Bow)!.Markers, m => m.Name == SelectionLayout.PriceTagName);
        // Whether the gun is owned or locked does not matter here; whichever badge fits must be
        // back.
        Assert.Contains(left.WeaponEntry(Gun)!.Markers, m => m.Name is SelectionLayout.PoolToggleName or SelectionLayout.PriceTagName or SelectionLayout.AdvertMarkName);
    }

    [Theory]
    [InlineData(SelectionTabs.LeftWeaponTab, false)]
    [InlineData(SelectionTabs.RightSkinTab, true)]
    public void The_mouse_wheel_over_a_grid_scrolls_it_and_back(string tab, bool right)
    {
        using var f = OnePlayerPage();
        Tap(f, tab);
        f.Run(0.5f);
        var panel = Panel(f, right);
        // Takes an entry inside the grid, so that the wheel turns over the grid and not beside it.
        var entry = ShownEntries(panel).Skip(3).First();
        var at = f.World.Ui.WorldToScreen(entry.Owner.GetComponent<Ragstick.Engine.UI.UiElement>()!.WorldCenter);
        // The position runs from 1 at the top downwards, so scrolling down makes it smaller.
        Assert.Equal(1f, panel.Scroll!.VerticalNormalizedPosition);

        // Three notches towards the player scroll down the grid; as many away bring it back to the top.
        f.World.Ui.InjectScroll(at, -3f);
        f.Frame();
        Assert.True(panel.Scroll.VerticalNormalizedPosition < 0.99f, $"the grid stays at {panel.Scroll.VerticalNormalizedPosition}");
        f.World.Ui.InjectScroll(at, 3f);
        f.Frame();
        // Compared to three decimals, since the way down and back adds up floats.
        Assert.Equal(1f, panel.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_purchase_whose_coins_cannot_be_written_says_so_and_keeps_the_coins_and_the_lock()
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        var i = Bow - 1;
        unlocks.weapon[i] = false;
        unlocks.weapUnlock_Coin_Reward[i] = true;
        unlocks.priceWeapon[i] = 300;
        // Level 0 and 500 coins would allow the purchase, so the failed write is the one thing
        // left to stop it.
        unlocks.lvWeapon[i] = 0;
        f.Game.coins = 500;
        // A folder where the preferences' temporary file would go makes their write fail.
        Directory.CreateDirectory(f.World.Storage.Folder.PathOf(GameStorage.PreferencesFileName) + ".tmp");

        Tap(f, SelectionTabs.LeftWeaponTab);
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Bow)}");
        // Neither the coins nor the lock in memory may change when the write fails, or the running
        // game would disagree with its files.
        Assert.Equal((500, false), (f.Game.coins, unlocks.weapon[i]));
        Assert.Equal(SelectionTexts.NotStored, f.FindShown($"{MenuSelectionPanels.NotEnoughPopupName}/Text")!.GetComponent<Ragstick.Engine.UI.UiText>()!.Text);
        // Coins were not short, so the popup has no reason to offer an advert for more.
        Assert.False(f.IsShown(MenuRewardButtons.PopupAdvertName));
        Assert.Equal(0, f.Played(MenuScene.CoinClip));
    }

    [Fact]
    public void A_weapon_past_the_end_of_the_unlock_record_is_neither_chosen_nor_bought()
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        // The slice keeps indexes 0 to Bow - 2, which puts the bow's own index exactly one past
        // the end.
        unlocks.weapon = unlocks.weapon[..(Bow - 1)];
        // Coins and level are ample, so the refusal can come from nothing but the missing place in
        // the record.
        f.Game.coins = 5000;
        f.Game.level = 50;
        var before = f.Game.weaponB;

        Tap(f, SelectionTabs.LeftWeaponTab);
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Bow)}");
        Assert.Equal((before, 5000), (f.Game.weaponB, f.Game.coins));
        Assert.True(Panel(f, false).Shown);
        // The tap is answered with the wrong sound instead of an index error.
        Assert.Equal(1, f.Played(MenuScene.WrongClip));
    }

    /// <summary>
    /// The two moments at which the test below ends the game; each names what has reached the disk
    /// by then.
    /// </summary>
    public enum Abort
    {
        /// <summary>The game is closed with the save file's write of the purchase failing.</summary>
        SaveFileWriteFails,

        /// <summary>The game is closed right after the purchase, before anything else is saved.</summary>
        AfterThePurchase,
    }

    [Theory]
    [InlineData(Abort.SaveFileWriteFails)]
    [InlineData(Abort.AfterThePurchase)]
    public void A_game_closed_during_a_purchase_keeps_the_coins_or_the_item_never_loses_both(Abort abort)
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        var i = Bow - 1;
        unlocks.weapon[i] = false;
        unlocks.weapUnlock_Coin_Reward[i] = true;
        unlocks.priceWeapon[i] = 300;
        unlocks.lvWeapon[i] = 0;
        f.Game.coins = 500;
        // Both stores start from the same 500, so any difference found later comes from the
        // purchase.
        f.World.Storage.Preferences.SetInt(StoredKeys.Coins, 500);
        f.World.Storage.Preferences.Save();
        f.World.Storage.SaveFile.SetInt(StoredKeys.Coins, 500);
        var savePath = f.World.Storage.Folder.PathOf(GameStorage.SaveFileName);
        // A folder where the write's temporary file would go makes the write fail.
        if (abort == Abort.SaveFileWriteFails) Directory.CreateDirectory(savePath + ".tmp");

        Tap(f, SelectionTabs.LeftWeaponTab);
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Bow)}");

        // What the next start finds: the larger coin count of both stores, and the owned flags.
        var prefs = new Preferences(f.World.Storage.Folder.PathOf(GameStorage.PreferencesFileName), f.World.Log);
        var save = new SaveFile(savePath, f.World.Log);
        // Taking the larger count means one store left at 500 is enough to restore the old coins.
        // After a good purchase both must therefore hold 200, or the bow would be free.
        var coins = Math.Max(prefs.GetInt(StoredKeys.Coins), save.GetInt(StoredKeys.Coins));
        var owned = save.GetBoolArray(StoredKeys.OwnedWeapons, []);
        // A stored array that is too short to reach the bow means it is not owned.
        var ownsBow = owned.Length > i && owned[i];
        // With the save file failing, the player has 500 coins and no bow; otherwise 200 coins and
        // the bow. Paying without receiving is the outcome neither case allows.
        if (abort == Abort.SaveFileWriteFails) Assert.Equal((500, false), (coins, ownsBow));
        else Assert.Equal((200, true), (coins, ownsBow));
    }

    [Fact]
    public void An_advert_weapon_asks_for_a_rewarded_advert_and_shows_unlocked_once_it_is_granted()
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        var i = Bow - 1;
        unlocks.weapon[i] = false;
        // False makes this an advert weapon, which has an advert mark instead of a price tag.
        unlocks.weapUnlock_Coin_Reward[i] = false;
        unlocks.lvWeapon[i] = 0;
        Tap(f, SelectionTabs.RightWeaponTab);
        var entry = Panel(f, true).WeaponEntry(Bow)!;
        Assert.Contains(entry.Markers, m => m.Name == SelectionLayout.AdvertMarkName);
        var asked = new List<int>();
        // Instance may be null outside a current world, so the world's own singletons are asked
        // next.
        var ads = Ragstick.Game.Services.AdManager.Instance ?? f.World.Singletons.Get<Ragstick.Game.Services.AdManager>();
        Assert.NotNull(ads);
        // Hands the reward over directly, without playing a card. A negative amount is no coin
        // sum: -(400 + number) unlocks the weapon with that menu number.
        using (f.World.MakeCurrent()) Ragstick.Game.Services.RewardDispatch.InMenu(f.World, ads, -(400 + Bow));
        Assert.True(unlocks.weapon[i]);
        // The entry changes while its panel is open, without being opened again.
        Assert.Contains(entry.Markers, m => m.Name == SelectionLayout.PoolToggleName);
        Assert.True(Panel(f, true).Shown);
    }

    [Fact]
    public void The_random_pool_toggle_takes_an_owned_weapon_out_of_random_draws_and_shows_so_on_both_sides()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.LeftWeaponTab);
        // Both panels are opened first, so the toggle on the left can be seen to update the right
        // one as well.
        Tap(f, SelectionTabs.RightWeaponTab);
        var i = Gun - 1;
        Assert.True(f.Menu.unlocks!.randWeap[i]);
        // The toggle lies inside the weapon's entry, so its path is one level deeper and the tap
        // could reach the entry too.
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.WeaponEntryName(Gun)}/{SelectionLayout.PoolToggleName}");

        Assert.False(f.Menu.unlocks.randWeap[i]);
        var save = new SaveFile(f.World.Storage.Folder.PathOf(GameStorage.SaveFileName), f.World.Log);
        // Read from a fresh SaveFile, so the toggle is known to be stored at once.
        Assert.False(save.GetBoolArray(StoredKeys.RandomWeapons, [])[i]);
        // Tapping the toggle must not choose the weapon whose entry it sits in.
        Assert.NotEqual(Gun, f.Game.weaponB);
        foreach (var right in new[] { false, true })
        {
            var toggle = Panel(f, right).WeaponEntry(Gun)!.Markers.Single(m => m.Name == SelectionLayout.PoolToggleName);
            Assert.Equal(SelectionTexts.OutOfPool, toggle.GetComponentInChildren<Ragstick.Engine.UI.UiText>()!.Text);
        }
    }

    [Fact]
    public void Opening_a_grid_again_puts_back_the_order_a_move_changed()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.LeftWeaponTab);
        var panel = Panel(f, false);
        var order = panel.Order!;
        // ToArray takes a snapshot; the live list of children would change with the move and
        // compare equal to itself.
        var first = order.Owner.Children.ToArray();
        order.MoveItem(panel.WeaponEntry(Bow)!.Owner, 0);
        // Confirms the move really took place, otherwise the final comparison would prove nothing.
        Assert.Equal(0, panel.WeaponEntry(Bow)!.Owner.SiblingIndex);
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.CloseEntryName}");
        Tap(f, SelectionTabs.LeftWeaponTab);
        Assert.Equal(first, order.Owner.Children.ToArray());
    }

    [Fact]
    public void The_one_player_grid_shows_the_featured_weapons_first_while_the_remote_order_switch_is_on()
    {
        using var f = OnePlayerPage();
        // The switch is set after the page was built, so the order has to be decided when the grid
        // opens.
        f.Remote.WeaponOrder = UnlockTuning.Shipped.WeaponOrderSwitch;
        Tap(f, SelectionTabs.LeftWeaponTab);
        // Featured numbers without an entry in the panel are left out, since they cannot appear in
        // the grid.
        var featured = UnlockTuning.Shipped.WeaponOrder.Where(n => Panel(f, false).WeaponEntry(n) != null).ToArray();
        Assert.NotEmpty(featured);
        // Sorted by sibling index because that is the order on screen, which the panel's own list
        // need not follow.
        var shown = ShownEntries(Panel(f, false)).OrderBy(e => e.Owner.SiblingIndex).Select(e => e.num).ToArray();
        // The random weapon keeps the first place, and the featured ones follow in their given
        // order.
        Assert.Equal([WeaponTable.RandomMenuChoice, .. featured], shown.Take(featured.Length + 1));
    }

    [Fact]
    public void Whole_body_colour_paints_every_part_and_part_colour_becomes_the_brush_for_single_parts()
    {
        using var f = OnePlayerPage();
        Tap(f, SelectionTabs.RightWholeColourTab);
        Assert.True(f.Menu.selectObject!.WholeBody[1]);
        Tap(f, $"{MenuSelectionPanels.RightPanelName}/{MenuSelectionPanels.ColourEntryName('7')}");
        // Each player's colours are a string with one code per body part, so a whole-body choice
        // makes every character the same.
        Assert.All(f.Menu.Colours[1], c => Assert.Equal('7', c));
        // The chosen colour also becomes the brush, ready for painting single parts afterwards.
        Assert.Equal('7', f.Menu.selectObject.Brushes[1]);
        Assert.False(Panel(f, true).Shown);

        // Strings don't change in place, so this keeps the colours from before the taps.
        var before = f.Menu.Colours[0];
        Tap(f, SelectionTabs.LeftPartColourTab);
        Assert.False(f.Menu.selectObject.WholeBody[0]);
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.ColourEntryName('A')}");
        // Choosing a part colour only loads the brush; nothing is painted until a body part is
        // tapped.
        Assert.Equal(before, f.Menu.Colours[0]);
        Tap(f, "PlayerSelectionGauche/Figure/Part3");
        Assert.Equal('A', f.Menu.Colours[0][3]);
        // Part 3 is the character at index 3. Rebuilding the string from the old one shows that no
        // other part changed.
        Assert.Equal(before.Remove(3, 1).Insert(3, "A"), f.Menu.Colours[0]);
    }

    [Fact]
    public void A_locked_skin_is_bought_with_coins_or_announced_as_the_boss_fights_prize()
    {
        using var f = OnePlayerPage();
        var unlocks = f.Menu.unlocks!;
        (unlocks.skin[5], unlocks.skinUnlock_Coin_Reward[5], unlocks.priceSkin[5]) = (false, UnlockTuning.CoinSkin, 150);
        (unlocks.skin[6], unlocks.skinUnlock_Coin_Reward[6]) = (false, UnlockTuning.BossSkin);
        // The coins match the price of 150 exactly, so the purchase leaves 0.
        f.Game.coins = 150;
        Tap(f, SelectionTabs.LeftSkinTab);
        f.Run(0.5f);
        var panel = Panel(f, false);
        Assert.Contains(panel.SkinEntry(6)!.Markers, m => m.Name == SelectionLayout.PriceTagName);
        // Index 6 in the record is skin 7 in the panel. As a boss prize it has a robot mark where
        // a coin skin has its price.
        Assert.Contains(panel.SkinEntry(7)!.Markers, m => m.Name == SelectionLayout.RobotMarkName);

        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.SkinEntryName(7)}");
        Assert.True(f.IsShown("Notice"));
        // A tap on the boss skin explains how to win it and takes no coins, even though there are
        // enough for the other skin.
        Assert.Equal(150, f.Game.coins);
        f.Menu.CloseNotice();

        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.SkinEntryName(6)}");
        Assert.Equal(0, f.Game.coins);
        Assert.True(unlocks.skin[5]);
        // A bought skin is left without badges, whereas a bought weapon gets a pool toggle.
        Assert.Empty(panel.SkinEntry(6)!.Markers);
        // As with weapons, the first tap buys and the second puts it on.
        Tap(f, $"{MenuSelectionPanels.LeftPanelName}/{MenuSelectionPanels.SkinEntryName(6)}");
        Assert.Equal(6, f.Game.AccesorieB);
        Assert.Single(f.Menu.selectObject!.SkinPictures(right: false));
    }

    /// <summary>
    /// With the switch on, 2 finished matches fall short of the 3 required and 3 just reach them.
    /// With it off, the count plays no part.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, true)]
    public void The_remote_switch_hides_the_mini_game_and_battle_mode_buttons_until_enough_matches_are_finished(bool hide, int finished, bool shown)
    {
        using var f = new MenuFixture(beforeStart: world =>
        {
            // The count is written before the menu starts, so the menu finds it like any stored
            // progress.
            world.Storage.Preferences.SetInt(StoredKeys.RoundsPlayed, finished);
            world.Storage.Preferences.Save();
        });
        (f.Remote.HideMenu_IOS, f.Remote.MiniGames, f.Remote.BattleMode) = (hide, 3, 3);
        // The remote values arrive after the menu was built, so the set-up has to run again to
        // take them in.
        using (f.World.MakeCurrent()) f.Menu.selectObject!.SetupMenu();
        Assert.Equal(shown, f.IsShown("MiniGamesButton"));
        Assert.Equal(shown, f.IsShown("BattleModesButton"));
    }

    [Fact]
    public void On_the_second_page_a_choice_goes_to_player_four_and_each_page_rebuilds_its_players_previews()
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        f.Click("FourPlayersButton");
        f.Run(1.2f);
        f.Click("SwitchPage");
        f.Run(1.2f);
        Tap(f, SelectionTabs.RightWeaponTab);
        Tap(f, $"{MenuSelectionPanels.RightPanelName}/{MenuSelectionPanels.WeaponEntryName(Gun)}");
        var select = f.Menu.selectObject!;
        // The second page's right side is slot 3, player 4, whose weapon the game keeps in
        // weaponP.
        Assert.Equal((Gun, Gun), (f.Game.weaponP, select.WeaponChoices[3]));
        // Player 2 uses the same side on the first page and must not receive the choice.
        Assert.NotEqual(Gun, f.Game.weaponR);

        // Page 0 shows player 2, who has the random weapon: an empty hand; page 1 shows player 4's gun again.
        f.Click("SwitchPage");
        f.Run(0.3f);
        // The preview is rebuilt when the page turns; otherwise player 4's gun would stay in
        // player 2's hand.
        Assert.Empty(select.WeaponPictures(right: true));
        f.Click("SwitchPage");
        f.Run(0.3f);
        Assert.Equal(WeaponKits.Find("weapon/gun")!.Picture, Assert.Single(select.WeaponPictures(right: true)).Sprite!.Name);
    }

    [Fact]
    public void The_weapon_tabs_open_nothing_where_the_mode_hands_out_its_own_weapons()
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        f.Click("BattleModesButton");
        f.Run(1.2f);
        Assert.Equal(GameModes.BattleModes, f.Game.Mode);
        Assert.False(f.IsShown(SelectionTabs.LeftWeaponTab));
        // Even a tap that reaches the tab chooses no panel.
        f.Menu.Setup.Sides[0].WeaponButton!.SetActive(true);
        var tab = f.FindShown(SelectionTabs.LeftWeaponTab)!.GetComponent<Ragstick.Engine.UI.UiElement>()!;
        // Makes sure that the tap really lands on the tab. Without this a panel that stays shut
        // could just mean that the tap hit something else.
        Assert.Equal(tab, f.World.Ui.Raycast(f.World.Ui.WorldToScreen(tab.WorldCenter)));
        Tap(f, SelectionTabs.LeftWeaponTab);
        Assert.False(Panel(f, false).Shown);
        Tap(f, SelectionTabs.LeftSkinTab);
        // The same block's skin tab still opens the panel, so it is the weapons that are refused
        // and not the whole side.
        Assert.True(Panel(f, false).Shown);
    }
}
