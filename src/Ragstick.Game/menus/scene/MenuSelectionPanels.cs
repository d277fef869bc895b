/*
 * Fills the set-up page with what a player picks from, and connects the menu's selection, unlock
 * and tab components to it. Build runs after the main page and the set-up page exist, because it
 * looks up their mode buttons, tabs, blocks and preview parts. It joins the components first, then
 * builds one panel per side from the weapon table, the skin table and the colour codes, and lastly
 * the popup for too few coins. The panels' entries carry a kind, a side and a number or colour
 * code, which tell a tapped entry apart from the others.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The selection panels of the set-up page, one per side in place of the side's set-up block: a close
/// entry, the random weapon and every weapon built, the skins and the palette's colours. It names the
/// blocks' tabs, makes the preview stickmen's parts paintable and wires it all to the menu's components.
/// </summary>
internal static class MenuSelectionPanels
{
    public const string LeftPanelName = "ItemsGauche";
    public const string RightPanelName = "ItemsDroite";
    public const string CloseEntryName = "CloseEntry";
    public const string NotEnoughPopupName = "NotEnoughCoins";

    /// <summary>The entry name of a weapon (by menu number), a skin or a colour, so scripts and tests can tap it.</summary>
    public static string WeaponEntryName(int number) => $"Weapon{number}";
    public static string SkinEntryName(int number) => $"Skin{number}";
    public static string ColourEntryName(char code) => $"Colour{code}";

    /// <summary>
    /// Needs menu.selectObject and menu.unlocks already set, as MenuScene.Build does before it
    /// builds any screen; both are dereferenced without a check.
    /// </summary>
    public static void Build(GameWorld world, SceneObject popups, MenuManager menu)
    {
        var select = menu.selectObject!;
        var unlocks = menu.unlocks!;
        var holder = menu.Owner;
        var tabs = holder.AddComponent<SelectionTabs>();
        tabs.menu = menu;
        tabs.select = select;
        tabs.unlocks = unlocks;
        tabs.ButtonPress2 = world.Audio.Clips.Get(MenuScene.ButtonClip);
        menu.panelTabs = tabs;
        unlocks.menuManag = menu;
        // Has to come before the BuildPanel calls, which read select.unlocks for the panel's own
        // reference and for the number of skins.
        select.unlocks = unlocks;
        select.Coin = world.Audio.Clips.Get(MenuScene.CoinClip);
        select.ButtonPress5 = world.Audio.Clips.Get(MenuScene.ClickClip);
        select.MiniGame = menu.Main.ModeButton(MenuMainPage.MiniGames)?.Owner;
        select.BattleMode = menu.Main.ModeButton(MenuMainPage.BattleModes)?.Owner;

        var (left, right) = (menu.Setup.Sides[SetupSide.Left], menu.Setup.Sides[SetupSide.Right]);
        NameTabs(left, [SelectionTabs.LeftWeaponTab, SelectionTabs.LeftSkinTab, SelectionTabs.LeftPartColourTab, SelectionTabs.LeftWholeColourTab]);
        NameTabs(right, [SelectionTabs.RightWeaponTab, SelectionTabs.RightSkinTab, SelectionTabs.RightPartColourTab, SelectionTabs.RightWholeColourTab]);
        // The panel is added to the block's parent, beside the block and not inside it, so hiding
        // the block leaves the panel visible. Mind the names: Items1 is the left panel and Items
        // the right one.
        select.Items1 = BuildPanel(world, left.Block!.Parent!, LeftPanelName, SetupSide.Left, select);
        select.Items = BuildPanel(world, right.Block!.Parent!, RightPanelName, SetupSide.Right, select);
        unlocks.ItemGauche = select.Items1;
        unlocks.ItemDroite = select.Items;
        (select.corps1, select.tete1) = Paintable(left.Parts, left: true);
        (select.corps2, select.tete2) = Paintable(right.Parts, left: false);

        var popup = Popup(popups, NotEnoughPopupName, MenuLayout.PopupSize, select.CloseNotEnoughPopup);
        select.confirmText = Label(popup.Owner, "Text", SelectionTexts.NotEnoughCoins, new Vector2(840f, 120f), new Vector2(0f, 70f), 40f);
        // OK stands at -150 because the advert button that AddPopupAdvert adds takes the place at
        // 150 on the same row.
        Button(popup.Owner, "NotEnoughOk", MenuTexts.Ok, MenuLayout.PopupButtonSize, new Vector2(-150f, -120f), MenuLayout.ModeButton, select.CloseNotEnoughPopup);
        select.confirmAdvert = MenuRewardButtons.AddPopupAdvert(popup.Owner, menu, select.CloseNotEnoughPopup);
        // The sheet is kept, not the panel, so that hiding it also removes the backdrop behind the
        // panel.
        select.confirmPopup = popup.Owner.Parent;
    }

    /// <summary>A tap on a tab is told by the tab's name; the names come in the tabs' order.</summary>
    private static void NameTabs(SetupSide side, string[] names)
    {
        // Stops at the shorter of the two lists, so a side with fewer tabs leaves the last names
        // unused and extra tabs keep the names they had.
        for (var i = 0; i < side.Tabs.Length && i < names.Length; i++) side.Tabs[i].Name = names[i];
    }

    /// <summary>
    /// Cells appear in the grid's content in the order they are created here: close, random weapon,
    /// weapons, skins, colours. The panel is filled while active and hidden at the end.
    /// </summary>
    private static SelectionPanel BuildPanel(GameWorld world, SceneObject column, string name, int side, MenuSelect select)
    {
        var backing = At(UiFactory.Panel(column, name, SelectionLayout.PanelSize), Centre, SelectionLayout.PanelPosition);
        var o = backing.Owner;
        var panel = o.AddComponent<SelectionPanel>();
        panel.Side = side;
        panel.Unlocks = select.unlocks;
        // Escape closes the panel before it leaves the page.
        OnBack(o, side == SetupSide.Left ? select.annulerGauche : select.annulerDroite);
        panel.Title = Label(o, "Title", "", SelectionLayout.TitleSize, SelectionLayout.TitlePosition, SelectionLayout.TitleTextSize);

        var scroll = At(UiFactory.ScrollGrid(o, "Grid", SelectionLayout.GridSize, SelectionLayout.CellSize, SelectionLayout.CellSpacing),
            Centre, SelectionLayout.GridPosition);
        // Entries must go under the scroll's content, the object that holds the grid layout, and
        // not under the scroll itself.
        var content = scroll.Content!.Owner;
        content.GetComponent<UiGridLayout>()!.ColumnCount = SelectionLayout.Columns;
        panel.Scroll = scroll;
        panel.Order = content.AddComponent<GridOrderController>();
        var left = side == 0;
        var sprites = world.Graphics.Sprites;

        // Creates a cell with its kind and side only. The caller sets num or chara and adds the
        // entry to panel.Entries; the close entry is left out of that list and kept in CloseEntry.
        ItemInfo Entry(string entryName, ItemInfo.Kinds kind, Color colour)
        {
            var cell = UiFactory.Image(content, entryName, SelectionLayout.CellSize, colour);
            var entry = cell.Owner.AddComponent<ItemInfo>();
            entry.Kind = kind;
            entry.player1 = left;
            entry.im = cell;
            return entry;
        }

        var close = Entry(CloseEntryName, ItemInfo.Kinds.Close, SelectionLayout.CloseEntry);
        Label(close.Owner, "Label", SelectionTexts.Close, SelectionLayout.CellSize, Vector2.Zero, SelectionLayout.EntryTextSize);
        panel.CloseEntry = close;

        var random = Entry(WeaponEntryName(WeaponTable.RandomMenuChoice), ItemInfo.Kinds.Weapon, SelectionLayout.Entry);
        random.num = WeaponTable.RandomMenuChoice;
        Label(random.Owner, "Label", SelectionTexts.RandomWeapon, SelectionLayout.CellSize, Vector2.Zero, SelectionLayout.EntryTextSize);
        panel.Entries.Add(random);
        // Every weapon built so far, in the table's order.
        foreach (var weapon in WeaponTable.Classic.Entries)
        {
            // A weapon without a kit gets no cell, and the others keep their numbers. If table
            // number 3 has no kit, numbers 2 and 4 still become Weapon3 and Weapon5, so num
            // follows the table and not the position in the grid.
            if (WeaponKits.Find(weapon.Template) is not { } kit) continue;
            var entry = Entry(WeaponEntryName(weapon.Number + 1), ItemInfo.Kinds.Weapon, SelectionLayout.Entry);
            // Menu numbers run one above the table's: table number 4 is stored as 5, matching the
            // entry's name.
            entry.num = weapon.Number + 1;
            entry.picture = Image(entry.Owner, "Picture", SelectionLayout.PictureSize, Color.White, Vector2.Zero, sprites.Get(kit.Picture));
            entry.picture.RaycastTarget = false;
            panel.Entries.Add(entry);
        }

        // Skins count from 1 up to and including this number, so 3 gives Skin1 to Skin3 and 0
        // gives none.
        var skins = select.unlocks?.numSkin ?? MenuSettings.Shipped.SkinCount;
        var palette = ColourCodes.All.Keys.ToArray();
        AccessoryTemplates.Register(world);
        for (var number = 1; number <= skins; number++)
        {
            var entry = Entry(SkinEntryName(number), ItemInfo.Kinds.Skin, SelectionLayout.Entry);
            entry.num = number;
            // The accessory's own picture; its pieces in the player's colour show in a neutral one underneath.
            var row = SkinTable.Shipped.Of(number);
            // False for a number without a row in the skin table too; the null test must come
            // first, since Shapes is read from the row.
            var coloured = row != null && row.Shapes.Any(shape => shape.Colour == SkinShape.PlayerColour);
            // Three cases: without a row the picture is clear and has no sprite, so only the label
            // shows; with player-coloured shapes the colour picture is tinted in the neutral
            // metal; otherwise the skin's own picture is drawn untinted.
            entry.picture = Image(entry.Owner, "Picture", SelectionLayout.PictureSize, row == null ? Color.Clear : coloured ? SelectionLayout.SkinMetal : Color.White,
                Vector2.Zero, row == null ? null : sprites.Get(coloured ? AccessoryTemplates.ColourPictureOf(number) : AccessoryTemplates.PictureOf(number)));
            entry.picture.RaycastTarget = false;
            // The skin's own picture is laid as a child over the tinted one. Like its parent it
            // ignores the pointer, so a tap reaches the cell beneath.
            if (coloured) Image(entry.picture.Owner, "Shapes", SelectionLayout.PictureSize, Color.White, Vector2.Zero, sprites.Get(AccessoryTemplates.PictureOf(number))).RaycastTarget = false;
            Label(entry.Owner, "Label", SelectionTexts.SkinName(number), SelectionLayout.MarkSize, SelectionLayout.UpperMark, SelectionLayout.MarkTextSize);
            panel.Entries.Add(entry);
        }

        foreach (var code in palette)
        {
            // A colour entry needs no picture, as the cell itself is painted in the palette
            // colour; it is identified by chara, and num is not set.
            var entry = Entry(ColourEntryName(code), ItemInfo.Kinds.Colour, PreviewColours.PaletteColour(code));
            entry.chara = code;
            panel.Entries.Add(entry);
        }

        o.SetActive(false);
        return panel;
    }

    /// <summary>The preview's parts take taps (each painting its place in the colour string); returns the figure and the head.</summary>
    private static (SceneObject? Figure, SceneObject? Head) Paintable(UiImage[] parts, bool left)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            // Without this the pointer would pass through the part and its memb component would
            // get no taps.
            parts[i].RaycastTarget = true;
            var part = parts[i].Owner.AddComponent<memb>();
            // The index is the part's place in the colour string, so the order of the parts array
            // must match that string.
            part.num = i;
            part.left = left;
        }
        // Part 0 has to be the head, and its parent is taken as the whole figure; a side without
        // parts gives null for both.
        return parts.Length == 0 ? (null, null) : (parts[0].Owner.Parent, parts[0].Owner);
    }
}
