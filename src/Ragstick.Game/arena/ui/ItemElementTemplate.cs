/*
 * Builds the object that entries of the customisation list are copied from. Register puts Build in
 * the asset catalogue under Key, and Build creates the backdrop and its children and stores them
 * in the fields of an S_UIElement. That component later fills in the texts and pictures and
 * switches on the holder that suits the entry's kind. It relies on the child order and the
 * starting visibility set here, and the small helpers below make the repeated pieces.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The template of one customisation list entry: its backdrop and marks, a picture holder per kind of entry, its texts and its use button.</summary>
public static class ItemElementTemplate
{
    /// <summary>The asset catalogue key the weapon and skin lists copy their entries from.</summary>
    public const string Key = "arena/ui/ItemElement";

    /// <summary>The name a list entry's object takes: the prefix and what it shows (a weapon kind, a skin set, a colour's place).</summary>
    public const string NamePrefix = "ArenaItem.";

    public static void Register(GameWorld world)
    {
        // Checked first, so calling this again for the same world does not register the key twice.
        if (!world.Assets.IsRegistered(Key)) world.Assets.Register(Key, Build);
    }

    /// <summary>A detached entry; copies of it go into the list.</summary>
    public static SceneObject Build()
    {
        var o = new SceneObject("ArenaItem");
        o.AddComponent(new UiElement()).SizeDelta = ArenaLayout.ItemSize;
        var background = o.AddComponent(new UiImage { Color = ArenaLayout.Band });
        // The whole backdrop is the press area. The pictures, marks and texts on top of it have
        // RaycastTarget off so that they do not take the press; S_UIElement.Init adds the
        // listener.
        var press = o.AddComponent(new UiButton { TargetGraphic = background });
        var element = o.AddComponent(new S_UIElement { backgroundImage = background, objectBtn = press });

        element.selectedMarker = Frame(o, "Worn", ArenaLayout.ItemSize, ArenaLayout.WornMark, 12f);
        // The size grows by 16 in total, 8 on each side, and the bars are 8 wide, so this border
        // lies just outside the entry and does not cover the worn mark, which lies inside the
        // edge.
        element.inFocusBorder = Frame(o, "Focus", ArenaLayout.ItemSize + new Vector2(16f), ArenaLayout.FocusMark, 8f);
        // S_UIElement.Init resets the worn mark, the use button and the equipped text but not this
        // border, so a fresh copy would look focused if it were left on here.
        element.inFocusBorder.SetActive(false);
        var rarity = UiFactory.Image(o, "Rarity", ArenaLayout.ItemRaritySize, Color.White);
        rarity.Element.AnchoredPosition = ArenaLayout.ItemRarityPosition;
        rarity.RaycastTarget = false;
        element.rarityFX = rarity;
        element.rarityText = Text(o, "RarityName", ArenaLayout.ItemRarityPosition, ArenaLayout.ItemTextSize);
        element.nameText = Text(o, "Name", ArenaLayout.ItemNamePosition, ArenaLayout.ItemTextSize);
        element.priceText = Text(o, "Price", ArenaLayout.ItemPricePosition, ArenaLayout.ItemTextSize);
        element.priceText.Color = ArenaLayout.Title;

        (element.weaponSlotHolder, element.weaponSlot) = Holder(o, "Weapon");
        (element.headSlotHolder, element.headSlot) = Holder(o, "Head");
        // Place 0 moves this anchor before the picture, so the layers put under it are drawn
        // behind the head.
        element.behindHeadTransform = Anchor(element.headSlotHolder, "BehindHead", 0);
        // The count is read before the new anchor exists. The holder then has two children,
        // BehindHead and Picture, so OnHead gets place 2, the last one, and its layers cover the
        // head.
        element.onHeadTransform = Anchor(element.headSlotHolder, "OnHead", element.headSlotHolder.Children.Count);
        (element.upperBodySlotHolder, element.upperBodySlot) = Holder(o, "UpperBody");
        (element.lowerBodySlotHolder, element.lowerBodySlot) = Holder(o, "LowerBody");
        (element.onPelvisSlotHolder, element.onPelvisSlot) = Holder(o, "OnPelvis", ArenaLayout.ItemBeltSize);
        // Unlike the holders this image starts switched on; S_UIElement.ShowOnly turns it off, and
        // InitColor turns it on again afterwards.
        var colour = UiFactory.Image(o, "Colour", ArenaLayout.ItemPictureSize, Color.White);
        colour.Element.AnchoredPosition = ArenaLayout.ItemPicturePosition;
        colour.RaycastTarget = false;
        element.colorImage = colour;

        // The field holds the scene object because only its visibility changes later, so the
        // wording is set once here through the text component that Text has just added.
        element.selectedObject = Text(o, "Equipped", ArenaLayout.ItemUsePosition, ArenaLayout.ItemTextSize).Owner;
        element.selectedObject.GetComponent<UiText>()!.Text = ArenaTexts.Equipped;
        var use = UiFactory.Button(o, S_UIElement.UseName, ArenaLayout.ItemUseSize, ArenaTexts.Use);
        use.Element.AnchoredPosition = ArenaLayout.ItemUsePosition;
        if (use.TargetGraphic is { } face) face.Color = ArenaLayout.Button;
        element.useBtn = use;
        // Kept as a detached object outside the entry's children; S_UIElement.Layers copies it
        // once for each head layer.
        element.imageLayerPrefab = LayerImage();
        return o;
    }

    /// <summary>
    /// Draws a hollow border from four bars whose outer edges meet the given size. With a height of
    /// 100 and a width of 12 the top bar is centred at (100 - 12) / 2 = 44 and spans 38 to 50. The
    /// bars run the full length of their sides, so they overlap at the corners.
    /// </summary>
    private static SceneObject Frame(SceneObject parent, string name, Vector2 size, Color colour, float width)
    {
        var frame = UiFactory.Element(parent, name, size);
        foreach (var (at, edge) in new[]
        {
            (new Vector2(0f, (size.Y - width) / 2f), new Vector2(size.X, width)),
            (new Vector2(0f, -(size.Y - width) / 2f), new Vector2(size.X, width)),
            (new Vector2((size.X - width) / 2f, 0f), new Vector2(width, size.Y)),
            (new Vector2(-(size.X - width) / 2f, 0f), new Vector2(width, size.Y)),
        })
        {
            var bar = UiFactory.Image(frame.Owner, "Edge", edge, colour);
            bar.Element.AnchoredPosition = at;
            bar.RaycastTarget = false;
        }
        return frame.Owner;
    }

    /// <summary>
    /// The text starts empty and is filled in later; it lets pointers through to the backdrop.
    /// </summary>
    private static UiText Text(SceneObject parent, string name, Vector2 at, float size)
    {
        var text = UiFactory.Text(parent, name, "", ArenaLayout.ItemTextBox, size);
        text.Element.AnchoredPosition = at;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Makes a holder with one picture and the slot component that controls it. Without a size both
    /// take the common picture size; the belt passes its own.
    /// </summary>
    private static (SceneObject, S_UIElement_Slot) Holder(SceneObject parent, string name, Vector2? size = null)
    {
        var holder = UiFactory.Element(parent, $"{name}Holder", size ?? ArenaLayout.ItemPictureSize);
        holder.AnchoredPosition = ArenaLayout.ItemPicturePosition;
        var picture = UiFactory.Image(holder.Owner, "Picture", size ?? ArenaLayout.ItemPictureSize, Color.White);
        picture.RaycastTarget = false;
        var slot = holder.Owner.AddComponent(new S_UIElement_Slot { imageObject = picture.Owner, image = picture });
        // Holders start hidden, and S_UIElement.ShowOnly switches on those that fit the entry, for
        // example both LowerBody and OnPelvis for a lower body skin.
        holder.Owner.SetActive(false);
        return (holder.Owner, slot);
    }

    /// <summary>An anchor for head layers, placed at <paramref name="order"/> among the holder's children (behind the head picture or over it).</summary>
    private static SceneObject Anchor(SceneObject holder, string name, int order)
    {
        var anchor = UiFactory.Element(holder, name, ArenaLayout.ItemPictureSize);
        anchor.Owner.SiblingIndex = order;
        return anchor.Owner;
    }

    /// <summary>The template of one head layer's image, copied under a head anchor for each layer (list entries and preview figures alike).</summary>
    public static SceneObject LayerImage()
    {
        // No size or sprite is set here, because S_UIElement.Layers stretches each copy over its
        // anchor and gives it the layer's sprite.
        var o = new SceneObject("Layer");
        o.AddComponent(new UiElement());
        o.AddComponent(new UiImage { RaycastTarget = false });
        return o;
    }
}
