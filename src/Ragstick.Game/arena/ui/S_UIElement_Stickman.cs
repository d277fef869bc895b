/*
 * Build creates the figure's child objects and stores them in the public fields; InitStickman then
 * fills them from the menu data, and Show also wires the customise button, which Hide unwires.
 * Body pieces go into slots, while weapon objects and head layers are copies made under anchor
 * objects and destroyed when the next ones arrive. A bare body part is switched on where its skin
 * piece is missing or transparent. The body colour and the two lists of colourable layers are
 * shared state: SetStickmanColor tints what the lists hold, and new layers start in the current
 * colour.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// A fighter drawn in the menus from its menu pictures: the bare body tinted with the body colour, the three skin
/// pieces over it (the head's extra layers behind and in front of the head) and the weapon's menu objects at the
/// hands and feet. Each piece can be swapped on its own, which the customisation popup does while the player browses.
/// </summary>
public sealed class S_UIElement_Stickman : Component
{
    public const string CustomizeName = "ArenaCustomizeButton";

    public UiText? playerName;
    public UiText? weaponName;
    public UiButton? customizeBtn;
    public UiImage? stickmanHeadImage;
    public UiImage? stickmanUpperBodyImage;
    public UiImage? stickmanLowerBodyImage;
    public SceneObject? imageLayerPrefab;
    public SceneObject? mainHandWeaponHolder;
    public SceneObject? secondHandWeaponHolder;
    public SceneObject? frontFootWeaponHolder;
    public SceneObject? backFootWeaponHolder;
    public S_UIElement_Slot? headSlot;
    public SceneObject? behindHeadTransform;
    public SceneObject? onHeadTransform;
    public S_UIElement_Slot? upperBodySlot;
    public S_UIElement_Slot? upperBodyBeltSlot;
    public S_UIElement_Slot? lowerBodySlot;
    public S_UIElement_Slot? lowerBodyBeltSlot;

    /// <summary>
    /// Both lists hold only the current head's colourable layers. AddToHeadSlot replaces them
    /// whole, because the images of the head before have been destroyed and must not be tinted
    /// again.
    /// </summary>
    private List<UiImage> colorableBehindHead = [];
    private List<UiImage> colorableOnHead = [];
    private S_UI_Manager? uiManager;
    /// <summary>
    /// White until SetStickmanColor runs, so layers added before that come out white.
    /// </summary>
    private Color bodyColor = Color.White;

    /// <summary>The current body colour.</summary>
    public Color BodyColor => bodyColor;

    /// <summary>Draws the slot's fighter and lets the customise button open the popup for that slot.</summary>
    public void Show(S_UI_Manager manager, int slot, SO_MenuSkin_Head? head, SO_MenuSkin_UpperBody? upperBody,
        SO_MenuSkin_LowerBody? lowerBody, Color colour, SO_MenuWeapon? weapon)
    {
        InitStickman(manager, head, upperBody, lowerBody, colour, weapon);
        // Clearing first keeps one listener however often Show runs; otherwise one click would
        // open the popup several times, also for slots shown earlier.
        customizeBtn?.OnClick.RemoveAllListeners();
        customizeBtn?.OnClick.AddListener(() => manager.OpenUI<S_UI_ItemSelectPopup>(new ItemSelectRequest(SkinPieceKind.HeadSkin, slot)));
    }

    /// <summary>
    /// Only unwires the button; the drawn fighter stays as it is until the next Show or
    /// InitStickman.
    /// </summary>
    public void Hide() => customizeBtn?.OnClick.RemoveAllListeners();

    public void InitStickman(S_UI_Manager manager, SO_MenuSkin_Head? head, SO_MenuSkin_UpperBody? upperBody,
        SO_MenuSkin_LowerBody? lowerBody, Color colour, SO_MenuWeapon? weapon)
    {
        uiManager = manager;
        ShowWeapon(weapon);
        AddToHeadSlot(head);
        AddToUpperBodySkin(upperBody);
        AddToLowerBodySkin(lowerBody);
        // The head's new layers were just created in the previous body colour; this call brings
        // them and the bare body to the new one.
        SetStickmanColor(colour);
    }

    /// <summary>Empties the four weapon anchors, then places the weapon's menu objects where it is held.</summary>
    public void ShowWeapon(SO_MenuWeapon? weapon)
    {
        // A null weapon, or one with nothing for this anchor, passes a null template, and Place
        // then just empties the anchor.
        Place(mainHandWeaponHolder, weapon?.MainHandWeaponObject);
        Place(secondHandWeaponHolder, weapon?.SecondHandWeaponObject);
        Place(frontFootWeaponHolder, weapon?.FrontFootWeaponObject);
        Place(backFootWeaponHolder, weapon?.BackFootWeaponObject);
    }

    /// <summary>The head picture (the bare head showing under a transparent one, or while there is none) and its layers, which replace the previous head's.</summary>
    public void AddToHeadSlot(SO_MenuSkin_Head? head)
    {
        headSlot?.InitSlot(head?.HeadSpriteMenu);
        // An opaque head picture switches the bare head off, a transparent one leaves it on, and
        // with no head the fallback is true, so the figure is not left headless.
        stickmanHeadImage?.Owner.SetActive(head?.IsHeadSpriteTransparent ?? true);
        // A null head passes an empty array, which still clears the old layers and gives back an
        // empty list.
        colorableBehindHead = Layers(behindHeadTransform, head?.HeadBackArray ?? []);
        colorableOnHead = Layers(onHeadTransform, head?.HeadFrontArray ?? []);
    }

    /// <summary>
    /// Skin and belt are set separately, so a piece without a belt picture hides the belt slot. The
    /// bare chest follows the same rule as the bare head: shown when there is no piece or a
    /// transparent one.
    /// </summary>
    public void AddToUpperBodySkin(SO_MenuSkin_UpperBody? upperBody)
    {
        upperBodySlot?.InitSlot(upperBody?.MenuUpperBodySprite);
        upperBodyBeltSlot?.InitSlot(upperBody?.MenuUpperBodyBeltSprite);
        stickmanUpperBodyImage?.Owner.SetActive(upperBody?.IsMenuUpperBodyTransparent ?? true);
    }

    /// <summary>
    /// Works as for the upper body, with the bare pelvis showing when the piece is null or
    /// transparent.
    /// </summary>
    public void AddToLowerBodySkin(SO_MenuSkin_LowerBody? lowerBody)
    {
        lowerBodySlot?.InitSlot(lowerBody?.LowerBodySpriteMenu);
        lowerBodyBeltSlot?.InitSlot(lowerBody?.LowerBodyBeltSprite);
        stickmanLowerBodyImage?.Owner.SetActive(lowerBody?.IsLowerBodySpriteTransparent ?? true);
    }

    /// <summary>Tints the bare body and the head's colourable layers; the other layers keep their own colours.</summary>
    public void SetStickmanColor(Color colour)
    {
        // Kept for layers created later, since swapping the head alone does not call this method
        // again.
        bodyColor = colour;
        // Parts that are switched off are tinted too, so they have the right colour when a skin
        // change shows them again.
        foreach (var image in new[] { stickmanHeadImage, stickmanUpperBodyImage, stickmanLowerBodyImage })
            if (image != null) image.Color = colour;
        foreach (var image in colorableBehindHead.Concat(colorableOnHead)) image.Color = colour;
    }

    public void RemoveFromHeadSlot()
    {
        headSlot?.RemoveFromSlot();
        // An opaque head picture may have switched the bare head off, so it has to be turned on
        // again here.
        stickmanHeadImage?.Owner.SetActive(true);
    }

    public void RemoveFromUpperBodySkin()
    {
        upperBodySlot?.RemoveFromSlot();
        stickmanUpperBodyImage?.Owner.SetActive(true);
    }

    public void RemoveFromLowerBodySkin()
    {
        lowerBodySlot?.RemoveFromSlot();
        lowerBodyBeltSlot?.RemoveFromSlot();
        stickmanLowerBodyImage?.Owner.SetActive(true);
    }

    /// <summary>
    /// Touches neither the weapon nor the stored body colour.
    /// </summary>
    public void RemoveAllSkin()
    {
        RemoveFromHeadSlot();
        RemoveFromUpperBodySkin();
        RemoveFromLowerBodySkin();
    }

    public void SetPlayerName(string text)
    {
        if (playerName != null) playerName.Text = text;
    }

    public void SetWeaponName(string text)
    {
        if (weaponName != null) weaponName.Text = text;
    }

    /// <summary>
    /// The anchor is cleared before the template is checked, so a null template removes the old
    /// object. The template itself comes from the menu data and is only copied, so destroying the
    /// copy later leaves it usable for other figures.
    /// </summary>
    private void Place(SceneObject? anchor, SceneObject? template)
    {
        if (anchor == null) return;
        Clear(anchor);
        if (template == null) return;
        var copy = World.Instantiate(template, anchor);
        copy.GetComponent<UiElement>()?.Stretch();
    }

    /// <summary>Takes the anchor's previous layers off and puts these on; gives back the colourable ones.</summary>
    private List<UiImage> Layers(SceneObject? anchor, SkinLayer[] layers)
    {
        var colourable = new List<UiImage>();
        if (anchor == null) return colourable;
        Clear(anchor);
        // With no layers the anchor itself is switched off, and the next head that has some
        // switches it on again.
        anchor.SetActive(layers.Length > 0);
        if (imageLayerPrefab == null) return colourable;
        foreach (var layer in layers)
        {
            var image = World.Instantiate(imageLayerPrefab, anchor).GetComponent<UiImage>();
            // A copy without an image component gets no sprite and is not listed, but it stays
            // under the anchor until the next Clear.
            if (image == null) continue;
            image.Element.Stretch();
            image.Sprite = layer.sprite;
            // Layers that are not colourable are shown but kept off the list: of three layers with
            // the first and last colourable, three images appear and two are returned.
            if (!layer.colorable) continue;
            // Tinted at once because the popup can swap just the head, with no SetStickmanColor
            // call following.
            image.Color = bodyColor;
            colourable.Add(image);
        }
        return colourable;
    }

    private static void Clear(SceneObject anchor)
    {
        // Loops over a copy of the children, so that a child leaving the collection as it is
        // destroyed cannot disturb the loop.
        foreach (var child in anchor.Children.ToArray()) child.Destroy();
    }

    /// <summary>A figure under <paramref name="parent"/> at <paramref name="at"/>, with its labels and customise button.</summary>
    public static S_UIElement_Stickman Build(SceneObject parent, string name, Vector2 at, string label)
    {
        var frame = UiFactory.Element(parent, name, ArenaLayout.FigureSize);
        frame.AnchoredPosition = at;
        var o = frame.Owner;
        var figure = o.AddComponent(new S_UIElement_Stickman());
        figure.playerName = Label(o, "PlayerName", label, ArenaLayout.FigureNamePosition);
        figure.weaponName = Label(o, "WeaponName", "", ArenaLayout.FigureWeaponNamePosition);
        // The creation order from here on runs from back to front: back foot and second hand,
        // pelvis, chest, the layers behind the head, head, the layers on it, then main hand and
        // front foot. Keep it when adding a part, as each skin slot has to follow the bare part it
        // covers.
        figure.backFootWeaponHolder = Anchor(o, "BackFootWeapon", ArenaLayout.FigureBackFoot, ArenaLayout.FigureFootWeaponSize);
        figure.secondHandWeaponHolder = Anchor(o, "SecondHandWeapon", ArenaLayout.FigureSecondHand, ArenaLayout.FigureHandWeaponSize);
        figure.stickmanLowerBodyImage = Bare(o, "LowerBody", ArenaLayout.FigurePelvis, ArenaLayout.FigurePelvisSize, Rect);
        figure.lowerBodySlot = Slot(o, "LowerBodySkin", ArenaLayout.FigurePelvis, ArenaLayout.FigurePelvisSize);
        figure.lowerBodyBeltSlot = Slot(o, "LowerBodyBelt", ArenaLayout.FigurePelvisBelt, ArenaLayout.FigureBeltSize);
        figure.stickmanUpperBodyImage = Bare(o, "UpperBody", ArenaLayout.FigureChest, ArenaLayout.FigureChestSize, Rect);
        figure.upperBodySlot = Slot(o, "UpperBodySkin", ArenaLayout.FigureChest, ArenaLayout.FigureChestSize);
        figure.upperBodyBeltSlot = Slot(o, "UpperBodyBelt", ArenaLayout.FigureChestBelt, ArenaLayout.FigureBeltSize);
        figure.behindHeadTransform = Anchor(o, "BehindHead", ArenaLayout.FigureHead, ArenaLayout.FigureHeadSize);
        figure.stickmanHeadImage = Bare(o, "Head", ArenaLayout.FigureHead, ArenaLayout.FigureHeadSize, Round);
        figure.headSlot = Slot(o, "HeadSkin", ArenaLayout.FigureHead, ArenaLayout.FigureHeadSize);
        figure.onHeadTransform = Anchor(o, "OnHead", ArenaLayout.FigureHead, ArenaLayout.FigureHeadSize);
        figure.mainHandWeaponHolder = Anchor(o, "MainHandWeapon", ArenaLayout.FigureMainHand, ArenaLayout.FigureHandWeaponSize);
        figure.frontFootWeaponHolder = Anchor(o, "FrontFootWeapon", ArenaLayout.FigureFrontFoot, ArenaLayout.FigureFootWeaponSize);
        // Needed before a head with layers is shown; while it is null, Layers creates no images.
        figure.imageLayerPrefab = ItemElementTemplate.LayerImage();
        var button = UiFactory.Button(o, CustomizeName, ArenaLayout.FigureButtonSize, ArenaTexts.Customize);
        button.Element.AnchoredPosition = ArenaLayout.FigureButtonPosition;
        if (button.TargetGraphic is { } face) face.Color = ArenaLayout.QuietButton;
        figure.customizeBtn = button;
        return figure;
    }

    /// <summary>
    /// Both shapes are shared by all figures. That works because the body colour is set on each
    /// image and not on the sprite.
    /// </summary>
    private static readonly Sprite Rect = new("Arena.Figure.Rect");
    private static readonly Sprite Round = new("Arena.Figure.Round", Vector2.One, [SpritePart.Ellipse(1f, 1f, Color.White)]);

    private static UiText Label(SceneObject parent, string name, string text, Vector2 at)
    {
        var label = UiFactory.Text(parent, name, text, ArenaLayout.FigureLabelSize, ArenaLayout.RowTextSize);
        label.Element.AnchoredPosition = at;
        return label;
    }

    private static SceneObject Anchor(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var anchor = UiFactory.Element(parent, name, size);
        anchor.AnchoredPosition = at;
        return anchor.Owner;
    }

    /// <summary>
    /// Starts white until SetStickmanColor tints it, and is no raycast target, so the picture does
    /// not take pointer input meant for the controls.
    /// </summary>
    private static UiImage Bare(SceneObject parent, string name, Vector2 at, Vector2 size, Sprite shape)
    {
        var image = UiFactory.Image(parent, name, size, Color.White);
        image.Sprite = shape;
        image.RaycastTarget = false;
        image.Element.AnchoredPosition = at;
        return image;
    }

    /// <summary>
    /// The picture is a child of the holder that carries the slot component, so hiding the picture
    /// leaves the holder active. It starts hidden, which matches a slot that holds no picture yet.
    /// </summary>
    private static S_UIElement_Slot Slot(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var holder = Anchor(parent, name, at, size);
        var image = UiFactory.Image(holder, "Picture", size, Color.White);
        image.RaycastTarget = false;
        var slot = holder.AddComponent(new S_UIElement_Slot { imageObject = image.Owner, image = image });
        image.Owner.SetActive(false);
        return slot;
    }
}
