using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// One entry of the customisation popup's list: a weapon, a skin piece or a colour, with its name, its price while
/// it is not owned, its rarity, its picture, the marks of the worn and the focused entry and its use button. A
/// press on an entry that is not owned does nothing. It holds the catalogue assets it was made from until it is
/// released, and gives them back then (a skin a slot now wears stays loaded).
/// </summary>
public sealed class S_UIElement : Component
{
    public const string UseName = "ArenaItemUse";

    public UiText? nameText;
    public UiText? priceText;
    public Sprite? elementsBackgroundSprite;
    public UiImage? backgroundImage;
    public UiImage? rarityFX;
    public UiText? rarityText;
    public SceneObject? inFocusBorder;
    public UiButton? useBtn;
    public SceneObject? selectedObject;
    public SceneObject? selectedMarker;
    public UiButton? objectBtn;
    public SceneObject? imageLayerPrefab;
    public SceneObject? weaponSlotHolder;
    public S_UIElement_Slot? weaponSlot;
    public SceneObject? headSlotHolder;
    public S_UIElement_Slot? headSlot;
    public SceneObject? behindHeadTransform;
    public SceneObject? onHeadTransform;
    public SceneObject? upperBodySlotHolder;
    public S_UIElement_Slot? upperBodySlot;
    public SceneObject? lowerBodySlotHolder;
    public S_UIElement_Slot? lowerBodySlot;
    public SceneObject? onPelvisSlotHolder;
    public S_UIElement_Slot? onPelvisSlot;
    public UiImage? colorImage;
    public Sprite? colorBackgroundSprite;

    private S_UI_ItemSelectPopup? popup;
    private int elementIndex;
    private bool owned;
    private AssetHandle? skinHandle;
    private AssetHandle? objectHandle;

    public SkinItem? SkinConfig { get; private set; }
    public SO_BaseWeapon? WeaponConfig { get; private set; }
    public bool IsSelected { get; private set; }
    public int ElementIndex => elementIndex;

    /// <summary>Whether a press focuses the entry: an owned skin, any weapon, any colour.</summary>
    public bool IsOwned => owned;

    /// <summary>The catalogue load of the skin this entry holds, until it is released.</summary>
    public AssetHandle? SkinHandle => skinHandle;

    /// <summary>The catalogue load this entry's own object was copied from, until it is released.</summary>
    public AssetHandle? ObjectHandle => objectHandle;

    /// <summary>Takes over the catalogue loads behind this entry; <see cref="Release"/> gives them back.</summary>
    public void Hold(AssetHandle? skin, AssetHandle? ownObject)
    {
        skinHandle = skin;
        objectHandle = ownObject;
    }

    public void InitHead(S_UI_ItemSelectPopup owner, SO_BaseSkin_Head skin, bool isOwned, bool selected)
    {
        SkinEntry(owner, skin, selected);
        ShowOnly(headSlotHolder);
        var menu = skin.HeadSkinMenu;
        headSlot?.InitSlot(menu.HeadSpriteMenu);
        Layers(behindHeadTransform, menu.HeadBackArray);
        Layers(onHeadTransform, menu.HeadFrontArray);
        Use(() => owner.UseHeadSkin(this));
        Init(skin.SkinName, skin.SkinPrice, isOwned, selected);
    }

    public void InitUpperBody(S_UI_ItemSelectPopup owner, SO_BaseSkin_UpperBody skin, bool isOwned, bool selected)
    {
        SkinEntry(owner, skin, selected);
        ShowOnly(upperBodySlotHolder);
        upperBodySlot?.InitSlot(skin.UpperBodySkinMenu.MenuUpperBodySprite);
        Use(() => owner.UseUpperBodySkin(this));
        Init(skin.SkinName, skin.SkinPrice, isOwned, selected);
    }

    public void InitLowerBody(S_UI_ItemSelectPopup owner, SO_BaseSkin_LowerBody skin, bool isOwned, bool selected)
    {
        SkinEntry(owner, skin, selected);
        ShowOnly(lowerBodySlotHolder, onPelvisSlotHolder);
        lowerBodySlot?.InitSlot(skin.LowerBodySkinMenu.LowerBodySpriteMenu);
        onPelvisSlot?.InitSlot(skin.LowerBodySkinMenu.LowerBodyBeltSprite);
        Use(() => owner.UseLowerBodySkin(this));
        Init(skin.SkinName, skin.SkinPrice, isOwned, selected);
    }

    /// <summary>A weapon entry; every weapon can be tried and used, so its price never shows, whatever the catalogue says of owning it.</summary>
    public void InitWeapon(S_UI_ItemSelectPopup owner, SO_BaseWeapon weapon, int index, bool isOwned, bool selected)
    {
        _ = isOwned;
        elementIndex = index;
        WeaponConfig = weapon;
        IsSelected = selected;
        popup = owner;
        Background(elementsBackgroundSprite, S_GameManager.GetDefaultColor());
        rarityFX?.Owner.SetActive(true);
        if (rarityFX != null) rarityFX.Color = Color.White;
        rarityText?.Owner.SetActive(false);
        ShowOnly(weaponSlotHolder);
        weaponSlot?.InitSlot(weapon.MenuWeapon.WeaponSprite);
        Use(() => owner.UseWeapon(this));
        Init(weapon.WeaponName, weapon.WeaponPrice, true, selected);
    }

    public void InitColor(S_UI_ItemSelectPopup owner, Color colour, int index, bool selected)
    {
        elementIndex = index;
        popup = owner;
        Background(colorBackgroundSprite, Color.White);
        rarityFX?.Owner.SetActive(false);
        rarityText?.Owner.SetActive(false);
        ShowOnly();
        colorImage?.Owner.SetActive(true);
        if (colorImage != null) colorImage.Color = colour;
        Use(() => owner.UseColor(index));
        Init(ArenaTexts.ColourEntry, 0, true, selected);
    }

    /// <summary>The tail of every initialiser: texts, marks, and the press that focuses an owned entry.</summary>
    public void Init(string name, int price, bool isOwned, bool selected)
    {
        owned = isOwned;
        if (nameText != null) nameText.Text = name;
        if (priceText != null) priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        priceText?.Owner.SetActive(!isOwned);
        selectedMarker?.SetActive(selected);
        useBtn?.Owner.SetActive(false);
        selectedObject?.SetActive(false);
        objectBtn?.OnClick.RemoveAllListeners();
        objectBtn?.OnClick.AddListener(() =>
        {
            if (owned) popup?.FocusElement(elementIndex, this);
        });
    }

    public void SetInFocus(bool selected)
    {
        inFocusBorder?.SetActive(true);
        selectedObject?.SetActive(selected);
        useBtn?.Owner.SetActive(!selected);
    }

    public void RemoveFromFocus()
    {
        inFocusBorder?.SetActive(false);
        selectedObject?.SetActive(false);
        useBtn?.Owner.SetActive(false);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        useBtn?.Owner.SetActive(false);
        selectedMarker?.SetActive(selected);
        selectedObject?.SetActive(selected);
    }

    public void ElementSelected(bool selected) => selectedMarker?.SetActive(selected);

    /// <summary>
    /// Gives the skin back unless a slot wears it (the slot keeps using this very entry), then the entry's own
    /// object: a copy the catalogue made is destroyed with its load given back; a colour entry is left to the
    /// clearing of the list.
    /// </summary>
    public void Release()
    {
        var catalogue = World.Assets;
        if (skinHandle != null && SkinConfig != null && !(S_GameManager.Instance?.SkinManager.IsSkinEquipped(SkinConfig) ?? false))
        {
            if (skinHandle.Status != AssetStatus.Released) catalogue.Release(skinHandle);
            skinHandle = null;
            SkinConfig = null;
        }
        if (objectHandle == null) return;
        if (objectHandle.Status != AssetStatus.Released) catalogue.Release(objectHandle);
        objectHandle = null;
        Owner.Destroy();
    }

    protected override void OnDestroy() => Release();

    private void SkinEntry(S_UI_ItemSelectPopup owner, SkinItem skin, bool selected)
    {
        SkinConfig = skin;
        IsSelected = selected;
        popup = owner;
        Background(elementsBackgroundSprite, S_GameManager.GetDefaultColor());
        rarityFX?.Owner.SetActive(true);
        if (rarityFX != null) rarityFX.Color = S_GameManager.GetColor(skin.SkinRarity);
        rarityText?.Owner.SetActive(true);
        if (rarityText != null) rarityText.Text = skin.SkinRarity.ToString();
    }

    private void Background(Sprite? sprite, Color tint)
    {
        if (backgroundImage == null) return;
        backgroundImage.Sprite = sprite;
        backgroundImage.Color = tint;
    }

    private void ShowOnly(params SceneObject?[] shown)
    {
        foreach (var holder in new[] { weaponSlotHolder, headSlotHolder, upperBodySlotHolder, lowerBodySlotHolder, onPelvisSlotHolder })
            holder?.SetActive(shown.Contains(holder));
        colorImage?.Owner.SetActive(false);
    }

    private void Use(Action use)
    {
        useBtn?.OnClick.RemoveAllListeners();
        useBtn?.OnClick.AddListener(use);
    }

    /// <summary>One image per layer under the anchor; the layers keep their own colours here.</summary>
    private void Layers(SceneObject? anchor, SkinLayer[] layers)
    {
        if (anchor == null || imageLayerPrefab == null) return;
        foreach (var layer in layers)
        {
            var image = World.Instantiate(imageLayerPrefab, anchor).GetComponent<UiImage>();
            if (image == null) continue;
            image.Element.Stretch();
            image.Sprite = layer.sprite;
        }
    }
}
