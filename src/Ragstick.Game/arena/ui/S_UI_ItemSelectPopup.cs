/*
 * Previews and equips items for one player slot, writing each choice to the data manager. Show
 * takes the slot from the request and opens the weapon list; each tab then passes through
 * StartCategory and ClearList before its entries arrive. For the catalogue tabs a manager fills
 * the elements list and returns an ItemListLoad, kept here so it can be cancelled, while colours
 * are built on the spot. FocusElement changes only the figure, and the Use methods move the mark
 * and store. These methods rely on category, playerIndex and elements describing the same open
 * list.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// Dresses one player slot: a preview figure of the slot and a list of one category at a time (weapons, heads,
/// upper bodies, lower bodies, colours). The catalogue lists load behind a loading bar; the colour list is built at
/// once. Pressing an owned entry focuses it and shows it on the figure; its use button equips it for the slot and
/// stores the choice. A list left before it finished loading never receives its late entries.
/// </summary>
public sealed class S_UI_ItemSelectPopup : UI
{
    public const string CloseName = "ArenaItemClose";
    public const string WeaponTabName = "ArenaItemWeapons";
    public const string HeadTabName = "ArenaItemHeads";
    public const string ShirtTabName = "ArenaItemUpperBodies";
    public const string PantsTabName = "ArenaItemLowerBodies";
    public const string ColorTabName = "ArenaItemColours";

    public SceneObject? holder;
    public UiButton? closeBtn;
    public S_UIElement_LoadingBar? loadingBar;
    public SceneObject? content;
    public UiText? categoryName;
    public UiButton? weaponBtn;
    public UiButton? headBtn;
    public UiButton? shirtBtn;
    public UiButton? pantsBtn;
    public UiButton? colorBtn;
    public SceneObject? elementsHolder;
    /// <summary>
    /// Copied directly for the colour list; the catalogue lists are built by the managers from
    /// elementPrefabReference instead.
    /// </summary>
    public SceneObject? elementPrefab;
    public string elementPrefabReference = ItemElementTemplate.Key;
    public S_UIElement_Stickman? stickmanUI;
    /// <summary>
    /// Decides which piece FocusElement and ResetToSelected change on the figure and under which
    /// kind UseSkin stores, so it must change together with the list.
    /// </summary>
    public SkinPieceKind category;
    /// <summary>
    /// Stays -1 until a request names a slot; a Show without a request keeps the slot of the one
    /// before.
    /// </summary>
    public int playerIndex = -1;
    public List<S_UIElement> elements = [];
    /// <summary>
    /// The entry last focused in this category, or -1 for none. Zero or more tells StartCategory
    /// that the figure may show something the slot does not wear.
    /// </summary>
    public int previewIndex = -1;
    public S_UIElement? focusedElement;

    /// <summary>
    /// The catalogue load started last, or null once it was cancelled or while the colour list is
    /// open.
    /// </summary>
    private ItemListLoad? listLoad;

    public override void Show(S_UI_Manager uiManager, object? data)
    {
        UI_Manager = uiManager;
        closeBtn?.OnClick.RemoveAllListeners();
        closeBtn?.OnClick.AddListener(uiManager.BackUI);
        // Must be set before LoadWeapons below, which passes the slot on to the weapon manager.
        if (data is ItemSelectRequest request) playerIndex = request.PlayerIndex;
        Attach(weaponBtn, LoadWeapons);
        Attach(headBtn, LoadHeadSkins);
        Attach(shirtBtn, LoadUpperBodySkins);
        Attach(pantsBtn, LoadLowerBodySkins);
        Attach(colorBtn, LoadColors);
        holder?.SetActive(true);
        // The popup opens on weapons whichever tab was open last, and a preview left from that tab
        // is put back on the way.
        LoadWeapons();
        var root = uiManager.GameManager;
        var skins = root.SkinManager;
        // Dresses the whole figure for the slot, where ResetToSelected restores only the piece of
        // the current category.
        stickmanUI?.InitStickman(uiManager, skins.GetEquippedPlayerHeadSkinMenu(playerIndex), skins.GetEquippedPlayerUpperBodySkinMenu(playerIndex),
            skins.GetEquippedPlayerLowerBodySkinMenu(playerIndex), skins.GetEquippedPlayerColor(playerIndex),
            root.WeaponManager.GetPlayerEquippedWeapon(playerIndex)?.MenuWeapon);
    }

    /// <summary>
    /// The first lambda gives the number of entries for the loading bar, the second starts the
    /// load. The four catalogue tabs differ only in these, their kind and their title.
    /// </summary>
    public void LoadWeapons() => LoadCatalogueList(SkinPieceKind.Weapon, ArenaTexts.Weapons, r => r.WeaponManager.WeaponReferences.Count,
        (r, parent, list, done) => r.WeaponManager.LoadAndInstantiateMenuWeapons(elementPrefabReference, parent, this, list, playerIndex, done));

    public void LoadHeadSkins() => LoadCatalogueList(SkinPieceKind.HeadSkin, ArenaTexts.Heads, r => r.SkinManager.SkinReferencesHead.Count,
        (r, parent, list, done) => r.SkinManager.LoadAndInstantiateHeadSkins(elementPrefabReference, parent, this, list, playerIndex, done));

    public void LoadUpperBodySkins() => LoadCatalogueList(SkinPieceKind.UpperBodySkin, ArenaTexts.UpperBodies, r => r.SkinManager.SkinReferencesUpperBody.Count,
        (r, parent, list, done) => r.SkinManager.LoadAndInstantiateUpperBodySkins(elementPrefabReference, parent, this, list, playerIndex, done));

    public void LoadLowerBodySkins() => LoadCatalogueList(SkinPieceKind.LowerBodySkin, ArenaTexts.LowerBodies, r => r.SkinManager.SkinReferencesLowerBody.Count,
        (r, parent, list, done) => r.SkinManager.LoadAndInstantiateLowerBodySkins(elementPrefabReference, parent, this, list, playerIndex, done));

    /// <summary>The colour table's entries, built at once; the slot's colour is marked.</summary>
    public void LoadColors()
    {
        if (UI_Manager == null) return;
        StartCategory(SkinPieceKind.Color, ArenaTexts.Colours);
        loadingBar?.Owner.SetActive(false);
        content?.SetActive(true);
        // Also cancels a catalogue load still running, so its entries cannot land among the
        // colours.
        ClearList();
        if (elementPrefab == null || elementsHolder == null) return;
        var colours = UI_Manager.GameManager.SkinManager.Colors;
        // Is -1 when the slot has no record, which matches no index, so no colour is marked.
        var worn = StoredColorIndex();
        for (var i = 0; i < colours.Count; i++)
        {
            var copy = World.Instantiate(elementPrefab, elementsHolder);
            copy.Name = $"{ItemElementTemplate.NamePrefix}Colour{i}";
            if (copy.GetComponent<S_UIElement>() is not { } element) continue;
            element.InitColor(this, colours[i], i, i == worn);
            // Entries are added in table order, so with no copy skipped an entry's position equals
            // its colour index, which UseColor relies on.
            elements.Add(element);
        }
    }

    /// <summary>
    /// Swaps the bar for the list. The loading bar gets this as its callback, and LoadCatalogueList
    /// calls it directly for an empty category.
    /// </summary>
    public void OnElementsLoaded()
    {
        content?.SetActive(true);
        loadingBar?.Owner.SetActive(false);
    }

    /// <summary>Moves the focus to the pressed entry and shows it on the figure, worn or not.</summary>
    public void FocusElement(int elementIndex, S_UIElement element)
    {
        // The old focus goes first, so pressing the focused entry again leaves it focused; the
        // other way round would clear it.
        focusedElement?.RemoveFromFocus();
        focusedElement = element;
        element.SetInFocus(element.IsSelected);
        // A focused entry that is not used is taken off the figure again when the player changes tab.
        previewIndex = elementIndex;
        if (stickmanUI == null) return;
        // An entry without the fitting config passes null to the figure instead of failing on a
        // cast.
        switch (category)
        {
            case SkinPieceKind.Weapon: stickmanUI.ShowWeapon(element.WeaponConfig?.MenuWeapon); break;
            case SkinPieceKind.HeadSkin: stickmanUI.AddToHeadSlot((element.SkinConfig as SO_BaseSkin_Head)?.HeadSkinMenu); break;
            case SkinPieceKind.UpperBodySkin: stickmanUI.AddToUpperBodySkin((element.SkinConfig as SO_BaseSkin_UpperBody)?.UpperBodySkinMenu); break;
            case SkinPieceKind.LowerBodySkin: stickmanUI.AddToLowerBodySkin((element.SkinConfig as SO_BaseSkin_LowerBody)?.LowerBodySkinMenu); break;
            case SkinPieceKind.Color:
                // An index outside the colour table leaves the figure's colour as it is.
                if (UI_Manager?.GameManager.SkinManager.Colors is { } colours && elementIndex >= 0 && elementIndex < colours.Count)
                    stickmanUI.SetStickmanColor(colours[elementIndex]);
                break;
        }
    }

    /// <summary>
    /// The three skin methods share one path: the kind stored is the open category, not the one in
    /// the method's name.
    /// </summary>
    public void UseHeadSkin(S_UIElement element) => UseSkin(element);

    public void UseUpperBodySkin(S_UIElement element) => UseSkin(element);

    public void UseLowerBodySkin(S_UIElement element) => UseSkin(element);

    /// <summary>
    /// Weapons have their own config and their own store call. An entry without a weapon config
    /// changes neither the mark nor the record.
    /// </summary>
    public void UseWeapon(S_UIElement element)
    {
        if (UI_Manager == null || element.WeaponConfig == null) return;
        MoveSelection(element);
        UI_Manager.GameManager.DataManager.SetWeaponElement(playerIndex, element.WeaponConfig);
    }

    public void UseColor(int colorIndex)
    {
        if (UI_Manager == null) return;
        // The old mark is found through the stored index, so this must come before the new index
        // is stored. With 2 stored and 5 chosen, entry 2 loses its mark, entry 5 gains it and 5 is
        // stored. A stored -1 unmarks nothing.
        if (ElementAt(StoredColorIndex()) is { } worn) worn.SetSelected(false);
        ElementAt(colorIndex)?.SetSelected(true);
        UI_Manager.GameManager.DataManager.SetColorElement(playerIndex, colorIndex);
    }

    /// <summary>
    /// Only releases what the entries hold; the entries stay in the list and in the tree until
    /// ClearList removes them.
    /// </summary>
    public void ReleaseListElements()
    {
        foreach (var element in elements) element.Release();
    }

    /// <summary>Puts the figure back to what the slot wears in the current category.</summary>
    public void ResetToSelected()
    {
        if (UI_Manager == null || stickmanUI == null) return;
        var root = UI_Manager.GameManager;
        var skins = root.SkinManager;
        switch (category)
        {
            case SkinPieceKind.Weapon: stickmanUI.ShowWeapon(root.WeaponManager.GetPlayerEquippedWeapon(playerIndex)?.MenuWeapon); break;
            case SkinPieceKind.HeadSkin: stickmanUI.AddToHeadSlot(skins.GetEquippedPlayerHeadSkinMenu(playerIndex)); break;
            case SkinPieceKind.UpperBodySkin: stickmanUI.AddToUpperBodySkin(skins.GetEquippedPlayerUpperBodySkinMenu(playerIndex)); break;
            case SkinPieceKind.LowerBodySkin: stickmanUI.AddToLowerBodySkin(skins.GetEquippedPlayerLowerBodySkinMenu(playerIndex)); break;
            case SkinPieceKind.Color: stickmanUI.SetStickmanColor(skins.GetEquippedPlayerColor(playerIndex)); break;
        }
    }

    public override void Hide()
    {
        ClearList();
        holder?.SetActive(false);
    }

    /// <summary>
    /// Stops a running load and leaves the entries already listed to ClearList, which Hide calls.
    /// </summary>
    public override void Close() => CancelLoad();

    public override void UnderPopup() { }

    /// <summary>
    /// Cancelling after Close does no harm, because listLoad is null by then.
    /// </summary>
    protected override void OnDestroy() => CancelLoad();

    /// <summary>
    /// Runs the steps the catalogue tabs share. It does nothing before Show or without a holder, so
    /// the open list and category stay as they are.
    /// </summary>
    private void LoadCatalogueList(SkinPieceKind kind, string title, Func<S_GameManager, int> count,
        Func<S_GameManager, SceneObject, List<S_UIElement>, Action, ItemListLoad> build)
    {
        if (UI_Manager == null || elementsHolder == null) return;
        StartCategory(kind, title);
        var root = UI_Manager.GameManager;
        var entries = count(root);
        content?.SetActive(false);
        loadingBar?.Owner.SetActive(true);
        // The bar learns the count before build runs, so entries that finish early count toward
        // this list's total.
        loadingBar?.Init(entries, OnElementsLoaded);
        // Has to precede build: it cancels the former load and creates the list handed over below.
        // Afterwards, it would cancel the new load and drop its entries.
        ClearList();
        // An empty category has nothing to wait for: its (empty) list shows at once rather than a bar that never fills.
        if (entries == 0) OnElementsLoaded();
        // Gives build something to call for each entry even when there is no bar.
        Action loaded = loadingBar != null ? loadingBar.ElementLoaded : () => { };
        listLoad = build(root, elementsHolder, elements, loaded);
    }

    private void StartCategory(SkinPieceKind kind, string title)
    {
        // Runs while category still names the old tab; after the assignment below the wrong piece
        // would be put back. An entry that was used is by now the equipped one, so the figure
        // keeps it.
        if (previewIndex >= 0) ResetToSelected();
        previewIndex = -1;
        if (categoryName != null) categoryName.Text = title;
        category = kind;
    }

    /// <summary>Stops the list still loading, gives back what the shown list holds, takes its entries off and starts an empty one.</summary>
    private void ClearList()
    {
        // Cancelled first, so that the old load does not add entries while the list is being taken
        // apart.
        CancelLoad();
        ReleaseListElements();
        // Loops over a copy, since destroying a child can change the Children being walked.
        if (elementsHolder != null)
            foreach (var child in elementsHolder.Children.ToArray()) child.Destroy();
        // A new list, not a cleared one: a former load still holding the old list cannot add to
        // what is shown next.
        elements = [];
        // Otherwise the next FocusElement would take the focus off a destroyed entry.
        focusedElement = null;
    }

    private void CancelLoad()
    {
        listLoad?.Cancel();
        listLoad = null;
    }

    private void UseSkin(S_UIElement element)
    {
        if (UI_Manager == null || element.SkinConfig == null) return;
        MoveSelection(element);
        UI_Manager.GameManager.DataManager.SetElement(category, playerIndex, element.SkinConfig);
    }

    /// <summary>
    /// Keeps one entry marked. Only the first marked entry is cleared, so two must never be marked
    /// at once; using the marked entry again clears it and marks it anew.
    /// </summary>
    private void MoveSelection(S_UIElement element)
    {
        elements.FirstOrDefault(e => e.IsSelected)?.SetSelected(false);
        element.SetSelected(true);
    }

    /// <summary>
    /// Gives -1 without a manager or a record for the slot, which ElementAt turns into null.
    /// </summary>
    private int StoredColorIndex() => UI_Manager?.GameManager.DataManager.Snapshot(playerIndex)?.ColorIndex ?? -1;

    private S_UIElement? ElementAt(int index) => index >= 0 && index < elements.Count ? elements[index] : null;

    private static void Attach(UiButton? button, Action action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(action);
    }

    public static SceneObject Template()
    {
        var root = MenuScreenParts.Root(nameof(S_UI_ItemSelectPopup));
        var popup = root.AddComponent(new S_UI_ItemSelectPopup { isPopup = true });
        // Catches presses beside the panel, so they do not reach the screen underneath.
        var shade = UiFactory.Image(root, "Shade", UiCanvas.DefaultReferenceResolution * 4f, ArenaLayout.Shade);
        shade.RaycastTarget = true;
        var o = MenuScreenParts.Panel(root, ArenaLayout.ItemPopupSize, ArenaTexts.Customize, ArenaLayout.ItemPopupTitlePosition);
        popup.holder = o;
        var title = UiFactory.Text(o, "Category", "", ArenaLayout.RowSize, ArenaLayout.ButtonTextSize);
        title.Element.AnchoredPosition = ArenaLayout.ItemCategoryPosition;
        popup.categoryName = title;
        popup.closeBtn = MenuScreenParts.Button(o, CloseName, ArenaTexts.Close, ArenaLayout.ItemCloseButton, ArenaLayout.Button, ArenaLayout.PopupButtonSize);
        // The order counts: the buttons are handed to the popup's fields by position below, so a
        // tab moved here alone would get another tab's action.
        var tabs = new[] { (WeaponTabName, ArenaTexts.Weapons), (HeadTabName, ArenaTexts.Heads), (ShirtTabName, ArenaTexts.UpperBodies),
            (PantsTabName, ArenaTexts.LowerBodies), (ColorTabName, ArenaTexts.Colours) };
        // Tab i lies i steps from the first, so the colour tab, with i = 4, is four steps away.
        // ToArray makes each button exactly once.
        var made = tabs.Select((t, i) => MenuScreenParts.Button(o, t.Item1, t.Item2, ArenaLayout.ItemFirstTab + i * ArenaLayout.ItemTabStep,
            ArenaLayout.QuietButton, ArenaLayout.ItemTabSize)).ToArray();
        (popup.weaponBtn, popup.headBtn, popup.shirtBtn, popup.pantsBtn, popup.colorBtn) = (made[0], made[1], made[2], made[3], made[4]);

        var list = UiFactory.ScrollGrid(o, "List", ArenaLayout.ItemListSize, ArenaLayout.ItemSize, ArenaLayout.ItemSpacing, new UiPadding(20f, 20f, 20f, 20f));
        list.Element.AnchoredPosition = ArenaLayout.ItemListPosition;
        popup.content = list.Owner;
        // The inner node of the scroll list, while content is the list as a whole. ClearList
        // destroys all children of this node, so nothing lasting belongs below it.
        popup.elementsHolder = list.Content!.Owner;
        var bar = UiFactory.Slider(o, "LoadingBar", ArenaLayout.LoadingBarSize);
        // The bar shares the list's place because the load methods show one and hide the other.
        bar.Element.AnchoredPosition = ArenaLayout.ItemListPosition;
        // The bar only displays progress, so the player must not be able to drag it.
        bar.Interactable = false;
        popup.loadingBar = bar.Owner.AddComponent(new S_UIElement_LoadingBar { slider = bar });
        popup.elementPrefab = ItemElementTemplate.Build();
        popup.stickmanUI = S_UIElement_Stickman.Build(o, "Preview", ArenaLayout.ItemPreviewPosition, "");
        // The figure comes with a button for customising, which has no use inside the popup that
        // does just that.
        popup.stickmanUI.customizeBtn!.Owner.SetActive(false);
        return root;
    }
}
