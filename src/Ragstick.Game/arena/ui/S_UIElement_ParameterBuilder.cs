/*
 * Each public builder calls Row for the frame, the label and the row component, then adds its own
 * control under a holder object and stores it in the row's fields. The fields of the other control
 * stay null, which the row's null checks allow. The caller still has to run InitToggle or
 * InitSlider on the result, matching the kind built, to give it a value and a listener.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>Builds settings rows: a label at the left, and at the right an on/off button or a slider with its value.</summary>
public static class S_UIElement_ParameterBuilder
{
    public const string SwitchName = "Switch";
    public const string SliderName = "Slider";

    public static S_UIElement_Parameter Toggle(SceneObject parent, string name, string label, Vector2 at)
    {
        var row = Row(parent, name, label, at, out var o);
        row.toggleObject = UiFactory.Element(o, "ToggleHolder", ArenaLayout.RowControlSize).Owner;
        row.toggleObject.GetComponent<UiElement>()!.AnchoredPosition = ArenaLayout.RowControlPosition;
        var button = UiFactory.Button(row.toggleObject, SwitchName, ArenaLayout.RowControlSize, "");
        if (button.TargetGraphic is { } face) face.Color = ArenaLayout.QuietButton;
        row.onToggleClick = button;
        // The state text sits on the button, whose own caption is empty, so SetToggleStatus can
        // write the on or off word there.
        row.valueText = UiFactory.Text(button.Owner, "Value", "", ArenaLayout.RowControlSize, ArenaLayout.RowTextSize);
        return row;
    }

    public static S_UIElement_Parameter Slider(SceneObject parent, string name, string label, Vector2 at, float min, float max, bool valueIsFloat)
    {
        var row = Row(parent, name, label, at, out var o);
        // The range must be in place before InitSlider, which divides by it: with 0 to 200, a
        // value of 50 puts the slider at 0.25.
        row.minValue = min;
        row.maxValue = max;
        row.valueIsFloat = valueIsFloat;
        row.sliderObject = UiFactory.Element(o, "SliderHolder", ArenaLayout.RowControlSize).Owner;
        row.sliderObject.GetComponent<UiElement>()!.AnchoredPosition = ArenaLayout.RowControlPosition;
        row.slider = UiFactory.Slider(row.sliderObject, SliderName, ArenaLayout.RowSliderSize);
        var value = UiFactory.Text(o, "Value", "", ArenaLayout.RowValueSize, ArenaLayout.RowTextSize);
        value.Element.AnchoredPosition = ArenaLayout.RowValuePosition;
        row.valueText = value;
        return row;
    }

    /// <summary>
    /// Also hands out the row's object, so that the caller can hang its control beside the label.
    /// </summary>
    private static S_UIElement_Parameter Row(SceneObject parent, string name, string label, Vector2 at, out SceneObject o)
    {
        var frame = UiFactory.Element(parent, name, ArenaLayout.RowSize);
        frame.AnchoredPosition = at;
        o = frame.Owner;
        var text = UiFactory.Text(o, "Label", label, ArenaLayout.RowLabelSize, ArenaLayout.RowTextSize);
        text.Alignment = UiTextAlign.Left;
        text.Element.AnchoredPosition = ArenaLayout.RowLabelPosition;
        return o.AddComponent(new S_UIElement_Parameter());
    }
}
