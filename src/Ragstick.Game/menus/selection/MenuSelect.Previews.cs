using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

public sealed partial class MenuSelect
{
    public const string WeaponPictureName = "WeaponPicture";
    public const string SkinPictureName = "SkinPicture";

    /// <summary>The figure (body) and head of the left (1) and the right (2) preview stickman.</summary>
    public SceneObject? corps1, corps2, tete1, tete2;

    // Rebuilds of the weapon and skin pictures of players 1 (blue) to 4 (purple) from their stored choice.
    public void InstanteWeaponBlue() => RebuildWeapon(0);
    public void InstanteWeaponRed() => RebuildWeapon(1);
    public void InstanteWeaponGreen() => RebuildWeapon(2);
    public void InstanteWeaponPurple() => RebuildWeapon(3);
    public void InstanteSkinBlue() => RebuildSkin(0);
    public void InstanteSkinRed() => RebuildSkin(1);
    public void InstanteSkinGreen() => RebuildSkin(2);
    public void InstanteSkinPurple() => RebuildSkin(3);

    /// <summary>The weapon pictures on a side's preview now (two for a weapon worn in pairs).</summary>
    public IReadOnlyList<UiImage> WeaponPictures(bool right) => Pictures(right ? corps2 : corps1, WeaponPictureName);

    public IReadOnlyList<UiImage> SkinPictures(bool right) => Pictures(right ? tete2 : tete1, SkinPictureName);

    /// <summary>The slot's weapon picture on its side's preview, from the stored choice (none for the random weapon).</summary>
    public void RebuildWeapon(int slot)
    {
        var right = SetupSide.Of(slot) == SetupSide.Right;
        var chosen = WeaponChoices[slot];
        if (GameManager.instance is not { } gm || PlayerSlots.Weapon(gm, slot) == WeaponTable.RandomMenuChoice)
        {
            RemovePictures(right ? corps2 : corps1, WeaponPictureName);
            return;
        }
        if ((right ? Items : Items1)?.WeaponEntry(chosen) is { } entry) ShowWeapon(right, entry);
        else
        {
            RemovePictures(right ? corps2 : corps1, WeaponPictureName);
            World.Log.Info($"Weapon choice {chosen} has no picture among the built weapons; the preview shows none.");
        }
    }

    /// <summary>The slot's skin picture on its side's preview, from the stored choice (none for skin 1).</summary>
    public void RebuildSkin(int slot)
    {
        var right = SetupSide.Of(slot) == SetupSide.Right;
        var chosen = SkinChoices[slot];
        if (GameManager.instance is not { } gm || PlayerSlots.Skin(gm, slot) == 1)
        {
            RemovePictures(right ? tete2 : tete1, SkinPictureName);
            return;
        }
        if ((right ? Items : Items1)?.SkinEntry(chosen) is { } entry) ShowSkin(right, entry);
    }

    /// <summary>Puts a copy of the entry's picture in the side's preview hand (the random entry shows nothing).</summary>
    public void ShowWeapon(bool right, ItemInfo entry)
    {
        var body = right ? corps2 : corps1;
        RemovePictures(body, WeaponPictureName);
        if (body == null || entry.picture == null || entry.num == WeaponTable.RandomMenuChoice || SelectionPreviews.Shipped is not { } places) return;
        var weapon = WeaponTable.Classic.Get(entry.num - 1);
        var name = weapon?.Name ?? "";
        World.Log.Info($"The {(right ? "right" : "left")} preview holds the {weapon?.Label}.");
        var place = places.WeaponPlace(name);
        // The preview holds the weapon in the hand on the side of the screen's middle.
        var inward = right ? -1f : 1f;
        Place(body, WeaponPictureName, entry.picture.Sprite, entry.picture.Color, place with { Centre = place.Centre with { X = inward * place.Centre.X } }, mirrored: right);
        if (places.IsPaired(name))
            Place(body, WeaponPictureName, entry.picture.Sprite, entry.picture.Color, place with { Centre = place.Centre with { X = -inward * place.Centre.X } }, mirrored: !right);
    }

    /// <summary>
    /// Puts the entry's skin on the side's preview head (skin 1 is none). A skin with pieces in the player's colour
    /// wears them under its fixed pieces, in the head's colour from frame to frame (and a metal one's highlight).
    /// </summary>
    public void ShowSkin(bool right, ItemInfo entry)
    {
        var head = right ? tete2 : tete1;
        RemovePictures(head, SkinPictureName);
        if (head == null || entry.picture == null || entry.num <= 1 || SelectionPreviews.Shipped is not { } places) return;
        var row = SkinTable.Shipped.Of(entry.num);
        if (row == null || !row.Shapes.Any(shape => shape.Colour == SkinShape.PlayerColour))
        {
            Place(head, SkinPictureName, entry.picture.Sprite, entry.picture.Color, places.Skin, mirrored: false);
            return;
        }
        var sprites = World.Graphics.Sprites;
        var coloured = Place(head, SkinPictureName, sprites.Get(AccessoryTemplates.ColourPictureOf(entry.num)), Color.White, places.Skin, mirrored: false);
        var tinted = new List<UiImage> { coloured };
        var whole = new PreviewPlacement { Centre = Vector2.Zero, Size = places.Skin.Size, Angle = 0f };
        if (row.Iron) tinted.Add(Place(coloured.Owner, AccessoryTemplates.ShineName, sprites.Get(AccessoryTemplates.ShinePictureOf(entry.num)), Color.White, whole, mirrored: false));
        Place(coloured.Owner, AccessoryTemplates.ShapesName, sprites.Get(AccessoryTemplates.PictureOf(entry.num)), Color.White, whole, mirrored: false);
        coloured.Owner.AddComponent(new adaptSkin { tete = head.GetComponent<UiImage>(), sp = [.. tinted], iron = row.Iron });
    }

    private static UiImage Place(SceneObject parent, string name, Sprite? sprite, Color colour, PreviewPlacement place, bool mirrored)
    {
        var copy = UiFactory.Image(parent, name, place.Size, colour);
        copy.Sprite = sprite;
        copy.RaycastTarget = false;
        copy.Element.AnchoredPosition = place.Centre;
        copy.Transform.LocalRotation = mirrored ? -place.Angle : place.Angle;
        return copy;
    }

    private static void RemovePictures(SceneObject? parent, string name)
    {
        if (parent == null) return;
        foreach (var child in parent.Children.ToArray())
            if (child.Name == name)
            {
                // Out of the preview at once; the object itself goes at the end of the frame.
                child.SetActive(false);
                child.Destroy();
            }
    }

    private static IReadOnlyList<UiImage> Pictures(SceneObject? parent, string name) =>
        parent == null ? [] : parent.Children.Where(c => c.Name == name && c.ActiveSelf).Select(c => c.GetComponent<UiImage>()!).ToList();
}
