/*
 * Creates the menu's controls through UiFactory and places them by one shared rule. At uses a
 * single point as both anchors and as pivot, and the sized helpers go through it, while Fill and
 * Backdrop stretch over their parent instead. The class keeps no state: the caller owns what it
 * gets back and stores it where needed.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>The menu's flat controls, placed by anchor and position (reference units, y up).</summary>
internal static class MenuWidgets
{
    /// <summary>
    /// Anchors are fractions of the parent with y up, so 0 is left or bottom and 1 is right or top.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>
    /// Hands back the control in its own type, so creating and placing it fit in one expression.
    /// </summary>
    public static T At<T>(T control, Vector2 anchor, Vector2 position) where T : UiBehaviour
    {
        At(control.Element, anchor, position);
        return control;
    }

    /// <summary>
    /// With the pivot equal to the anchor, the position is the distance between the same point of
    /// parent and element. TopRight with (-20, -20) puts the element's top right corner 20 units
    /// inside the parent's.
    /// </summary>
    public static UiElement At(UiElement e, Vector2 anchor, Vector2 position)
    {
        // Equal anchors keep the element at its own size; differing ones would stretch it with the
        // parent.
        e.SetAnchors(anchor, anchor);
        e.Pivot = anchor;
        e.AnchoredPosition = position;
        return e;
    }

    /// <summary>An empty element that groups others (it catches no pointer).</summary>
    public static UiElement Group(SceneObject parent, string name, Vector2 size, Vector2 anchor, Vector2 position) =>
        At(UiFactory.Element(parent, name, size), anchor, position);

    /// <summary>An element filling its parent.</summary>
    public static UiElement Fill(SceneObject parent, string name)
    {
        var e = UiFactory.Element(parent, name, Vector2.Zero);
        e.Stretch();
        return e;
    }

    /// <summary>
    /// The zero size doesn't matter, because stretching makes the image cover its parent.
    /// </summary>
    public static UiImage Backdrop(SceneObject parent, string name, Color colour)
    {
        var image = UiFactory.Image(parent, name, Vector2.Zero, colour);
        image.Element.Stretch();
        return image;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 size, Color colour, Vector2 position, Sprite? sprite = null)
    {
        var image = At(UiFactory.Image(parent, name, size, colour), Centre, position);
        image.Sprite = sprite;
        return image;
    }

    public static UiText Label(SceneObject parent, string name, string text, Vector2 size, Vector2 position, float fontSize = UiTheme.FontSize)
    {
        var label = At(UiFactory.Text(parent, name, text, size, fontSize), Centre, position);
        label.Shadow = true;
        return label;
    }

    /// <summary>
    /// Takes one vector fewer than the overload below, which has the anchor between size and
    /// position; mind the order when switching between them.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 size, Vector2 position, Color colour, Action onClick) =>
        Button(parent, name, label, size, Centre, position, colour, onClick);

    public static UiButton Button(SceneObject parent, string name, string label, Vector2 size, Vector2 anchor, Vector2 position, Color colour, Action onClick)
    {
        var button = At(UiFactory.Button(parent, name, size, label), anchor, position);
        if (button.TargetGraphic is { } g) g.Color = colour;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A modal popup: a dim sheet over the screen that keeps pointers from what lies behind, with a panel
    /// in the middle; Escape runs <paramref name="back"/>. Returns the panel; the sheet is its parent.
    /// </summary>
    public static UiImage Popup(SceneObject canvas, string name, Vector2 size, Action back)
    {
        var sheet = Backdrop(canvas, name, MenuLayout.Blocker);
        sheet.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(back);
        var panel = At(UiFactory.Panel(sheet.Owner, "Panel", size), Centre, Vector2.Zero);
        // The sheet, not the panel, is switched off here, so a caller shows the popup by
        // activating the returned panel's parent.
        sheet.Owner.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Each call adds another back action, so calling it twice on one object registers two.
    /// </summary>
    public static void OnBack(SceneObject o, Action back) => o.AddComponent(new UiBackAction()).OnBack.AddListener(back);
}
