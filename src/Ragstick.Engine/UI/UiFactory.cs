/*
 * Assembles interface controls in code: a scene object gets a UiElement, then its graphics, then
 * the behaviour that is handed references to those parts. Calls funnel down through Image and Text
 * to Element and on to Child, which alone decides whether a new object joins the parent's world or
 * stays detached. The compound builders place the control component on the same object as the
 * backdrop image, so a pointer hit on an inner label or box finds it by climbing the parents. No
 * state is kept between calls; the returned component is the caller's handle to the tree.
 */
using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// Ready-made controls in the look of <see cref="UiTheme"/>. Each is built under a parent object, live
/// in its world or detached as part of a template; sizes are in reference units.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen canvas: a live root object of <paramref name="world"/>, or a detached template when it is null.</summary>
    public static UiCanvas Canvas(GameWorld? world, string name, int sortOrder = 0)
    {
        // Without a world the null-conditional call yields null, and a detached object is made
        // instead.
        var o = world?.CreateObject(name) ?? new SceneObject(name);
        o.AddComponent(new UiElement());
        var canvas = o.AddComponent(new UiCanvas());
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element of <paramref name="size"/> centred on its parent (anchored position 0 at the parent's centre).</summary>
    public static UiElement Element(SceneObject parent, string name, Vector2 size)
    {
        var e = Child(parent, name).AddComponent(new UiElement());
        e.SizeDelta = size;
        e.AnchoredPosition = Vector2.Zero;
        return e;
    }

    /// <summary>
    /// The graphic is added to an object that already has its UiElement, because hit testing passes
    /// over objects without one. RaycastTarget stays at its default of true, so even a transparent
    /// image catches pointers.
    /// </summary>
    public static UiImage Image(SceneObject parent, string name, Vector2 size, Color color)
    {
        var image = Element(parent, name, size).Owner.AddComponent(new UiImage());
        image.Color = color;
        return image;
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 size, float fontSize = UiTheme.FontSize)
    {
        var label = Element(parent, name, size).Owner.AddComponent(new UiText());
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = UiTheme.Text;
        return label;
    }

    /// <summary>A panel: a backdrop image that keeps pointers from what lies behind it.</summary>
    public static UiImage Panel(SceneObject parent, string name, Vector2 size) => Image(parent, name, size, UiTheme.Panel);

    /// <summary>
    /// The label covers the button and is itself a raycast target, so it usually takes the hit; the
    /// search for a handler then climbs from the label to the button on the parent.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 size, string label)
    {
        var image = Image(parent, name, size, UiTheme.Button);
        var button = image.Owner.AddComponent(new UiButton());
        button.TargetGraphic = image;
        StretchedText(image.Owner, label, UiTextAlign.Center, 0f);
        return button;
    }

    /// <summary>A check box at the left with its label to the right; the whole row takes the click.</summary>
    public static UiToggle Toggle(SceneObject parent, string name, Vector2 size, string label, bool isOn = false)
    {
        // The clear image draws nothing visible but still catches pointers, which makes the gaps
        // in the row clickable.
        var root = Image(parent, name, size, Color.Clear).Element;
        var side = size.Y;
        var box = Image(root.Owner, "Box", new Vector2(side, side), UiTheme.Field);
        // Anchor and pivot both sit at the middle of the left edge, so position zero puts the box
        // flush with the row's left side.
        box.Element.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        box.Element.Pivot = new Vector2(0f, 0.5f);
        box.Element.AnchoredPosition = Vector2.Zero;
        var check = Image(box.Owner, "Checkmark", new Vector2(side * 0.6f, side * 0.6f), UiTheme.SelectedItem);
        var text = StretchedText(root.Owner, label, UiTextAlign.Left, 0f);
        // Narrows the label by the box plus a gap of 12, then shifts it right by half of that so
        // only its left side moves. A 200 by 40 row gives a width of 148, from 52 to 200.
        text.Element.SizeDelta = new Vector2(-(side + 12f), 0f);
        text.Element.AnchoredPosition = new Vector2((side + 12f) / 2f, 0f);
        var toggle = root.Owner.AddComponent(new UiToggle());
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill from the left and a round-ish handle.</summary>
    public static UiSlider Slider(SceneObject parent, string name, Vector2 size, float value = 0f)
    {
        var track = Image(parent, name, size, UiTheme.Track);
        var fill = Image(track.Owner, "Fill", Vector2.Zero, UiTheme.Fill);
        // With fill and handle out of hit testing, a press on either lands on the track, whose
        // object holds the slider.
        fill.RaycastTarget = false;
        var handle = Image(track.Owner, "Handle", new Vector2(size.Y, 0f), UiTheme.Handle);
        handle.RaycastTarget = false;
        var slider = track.Owner.AddComponent(new UiSlider());
        slider.TargetGraphic = handle;
        slider.FillRect = fill.Element;
        slider.HandleRect = handle.Element;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static UiScrollbar Scrollbar(SceneObject parent, string name, Vector2 size, UiAxis axis = UiAxis.Horizontal)
    {
        var track = Image(parent, name, size, UiTheme.Track);
        var handle = Image(track.Owner, "Handle", Vector2.Zero, UiTheme.Handle);
        handle.RaycastTarget = false;
        var bar = track.Owner.AddComponent(new UiScrollbar());
        bar.Axis = axis;
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.Element;
        return bar;
    }

    /// <summary>
    /// Null options leave the list as the new component has it; the caller can add some later.
    /// </summary>
    public static UiDropdown Dropdown(SceneObject parent, string name, Vector2 size, IEnumerable<string>? options = null)
    {
        var image = Image(parent, name, size, UiTheme.Button);
        var caption = StretchedText(image.Owner, "", UiTextAlign.Left, 16f);
        // Leaves 16 free at the left and a square of the control's height at the right for the
        // arrow. At 300 by 40 the width is 244 and the centre moves by -12, so the caption runs
        // from 16 to 260, where the arrow begins.
        caption.Element.SizeDelta = new Vector2(-(16f + size.Y), 0f);
        caption.Element.AnchoredPosition = new Vector2(-size.Y / 2f + 8f, 0f);
        var arrow = Text(image.Owner, "Arrow", "v", new Vector2(size.Y, size.Y));
        arrow.Element.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        arrow.Element.Pivot = new Vector2(1f, 0.5f);
        arrow.Element.AnchoredPosition = Vector2.Zero;
        var dropdown = image.Owner.AddComponent(new UiDropdown());
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = caption;
        if (options != null) dropdown.AddOptions(options);
        return dropdown;
    }

    public static UiInputField InputField(SceneObject parent, string name, Vector2 size, string placeholder, int characterLimit = 0)
    {
        var image = Image(parent, name, size, UiTheme.Field);
        var text = StretchedText(image.Owner, "", UiTextAlign.Left, 16f);
        text.Color = UiTheme.FieldText;
        var hint = StretchedText(image.Owner, placeholder, UiTextAlign.Left, 16f);
        // StretchedText names its object "Label", so without this both children would share that
        // name.
        hint.Owner.Name = "Placeholder";
        hint.Color = UiTheme.Placeholder;
        var field = image.Owner.AddComponent(new UiInputField());
        field.TargetGraphic = image;
        // Assigning the text and the placeholder makes the field refresh them at once: the text
        // component takes the field's own text, and the hint is enabled only while that text is
        // empty and no edit is running.
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>A vertical scroll view: a backdrop, a clipping viewport and a content element anchored to its top.</summary>
    public static UiScrollView ScrollView(SceneObject parent, string name, Vector2 size)
    {
        var backdrop = Image(parent, name, size, UiTheme.Viewport);
        var viewport = Element(backdrop.Owner, "Viewport", Vector2.Zero);
        viewport.Stretch();
        // The mask stops hits on content outside the viewport. Viewport and content have no
        // graphic, so a point between items falls through to the backdrop, which holds the scroll
        // view.
        viewport.Owner.AddComponent(new UiMask());
        var content = Element(viewport.Owner, "Content", Vector2.Zero);
        // Anchored across the top edge with the pivot at the top, the content takes the viewport's
        // width and grows downwards when its height changes.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, size.Y);
        content.AnchoredPosition = Vector2.Zero;
        var view = backdrop.Owner.AddComponent(new UiScrollView());
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }

    /// <summary>A vertical scroll view whose content is a grid that grows with its children (reach it through the content).</summary>
    public static UiScrollView ScrollGrid(SceneObject parent, string name, Vector2 size, Vector2 cellSize, Vector2 spacing, UiPadding padding = default)
    {
        var view = ScrollView(parent, name, size);
        // ScrollView has just assigned Content, so it is not null here. ColumnCount stays 0, so
        // the columns follow from the width: 320 wide with cells of 100 and spacing of 10 gives
        // 330 / 110 = 3.
        var grid = view.Content!.Owner.AddComponent(new UiGridLayout());
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Padding = padding;
        grid.FitHeight = true;
        return view;
    }

    private static UiText StretchedText(SceneObject parent, string text, UiTextAlign align, float inset)
    {
        var label = Text(parent, "Label", text, Vector2.Zero);
        label.Element.Stretch();
        // The size is relative to the stretched parent, so an inset of 16 makes the label 32
        // narrower, 16 on each side.
        label.Element.SizeDelta = new Vector2(-2f * inset, 0f);
        label.Alignment = align;
        return label;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        // A parent in a world must get its child through that world; only a detached parent takes
        // a bare object, which keeps its local pose when attached.
        if (parent.World is { } world) return world.CreateObject(name, parent);
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        return o;
    }
}
