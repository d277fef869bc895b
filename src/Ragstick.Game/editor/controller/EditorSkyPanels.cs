/*
 * Builds the editor's sky and water panels in code and connects them to the EditorManag that runs
 * them. Build calls one private method per panel. Each sizes its panel from the layout, adds the
 * controls with listeners that call the editor, stores the references the editor needs in its
 * fields, and ends by switching the panel off. Child positions are mostly offsets from the panel's
 * centre with y pointing up, so the left edge is at minus half the width and the top at plus half
 * the height.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The sky panel (which of the sky's two colours is edited, its red, green and blue sliders, a preview of it,
/// apply and cancel) and the water panel (a button per kind of water, the chosen one framed), both in the middle
/// and hidden until their buttons open them.
/// </summary>
public static class EditorSkyPanels
{
    public const string SkyPanelName = "SkyPanel";
    public const string TopName = "SkyTop";
    public const string BottomName = "SkyBottom";
    public const string PreviewName = "SkyPreview";
    public const string ApplyName = "SkyApply";
    public const string CancelName = "SkyCancel";
    public const string WaterPanelName = "WaterPanel";

    /// <summary>The name of the slider of channel 0 (red), 1 (green) or 2 (blue).</summary>
    public static string SliderName(int channel) => $"Sky{EditorTexts.Channels[channel]}";

    /// <summary>The name of the water panel's button for kind <paramref name="variant"/>.</summary>
    public static string WaterName(int variant) => $"Water{variant}";

    /// <summary>
    /// Fills the editor's topTog, botTog, r, g, b, colPreview, bgPanel, waters and waterSelect, so
    /// it has to run before anything reads them. The two calls do not depend on each other's order.
    /// </summary>
    public static void Build(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        BuildSky(panels, editor, layout);
        BuildWater(panels, editor, layout);
    }

    private static void BuildSky(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        var size = layout.SkyPanelSize;
        var pad = layout.PalettePadding;
        var panel = EditorPanels.At(UiFactory.Image(panels, SkyPanelName, size, layout.PanelColour), EditorPanels.Centre, Vector2.Zero);
        // Going back runs the same handler as the Cancel button, so both ways out leave the
        // colours unapplied.
        panel.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(editor.quitBgnWithoutApply);

        // The two toggles along the top choose the colour the sliders edit.
        var toggleY = size.Y / 2f - pad - layout.SkyToggleSize.Y / 2f;
        // Half a toggle plus half the gap: toggles 100 wide with a gap of 20 stand at -60 and 60,
        // leaving 20 between their inner edges.
        var toggleX = (layout.SkyToggleSize.X + layout.ConfirmButtonGap) / 2f;
        // Makes one toggle for the colour given by which; only the top colour's toggle starts on.
        // The listener is added after the starting state is set, and it passes which rather than
        // the toggle's new value.
        UiToggle Choice(string name, string label, float x, int which)
        {
            var toggle = UiFactory.Toggle(panel.Owner, name, layout.SkyToggleSize, label, isOn: which == EditorManag.TopColour);
            toggle.Element.AnchoredPosition = new Vector2(x, toggleY);
            if (toggle.GetComponentInChildren<UiText>() is { } text)
            {
                text.FontSize = layout.FontSize;
                text.Color = layout.TextColour;
            }
            toggle.OnValueChanged.AddListener(_ => editor.changeTopBotCol(which));
            return toggle;
        }
        editor.topTog = Choice(TopName, EditorTexts.Top, -toggleX, EditorManag.TopColour);
        editor.botTog = Choice(BottomName, EditorTexts.Bottom, toggleX, EditorManag.BottomColour);

        // Three rows of a channel's name and its slider, the preview to their right.
        var rowStep = layout.SliderSize.Y * 2f;
        var firstRow = toggleY - layout.SkyToggleSize.Y / 2f - pad - rowStep / 2f;
        // The label gets the width left by the slider, the preview and three paddings. With a
        // panel 600 wide, padding 20, slider 300 and preview 80 that is 160: the label spans -280
        // to -120, the slider -120 to 180 and the preview 200 to 280. A panel too narrow for its
        // parts makes this negative.
        var labelWidth = size.X - 3f * pad - layout.SliderSize.X - layout.ColourPreviewSize;
        var sliderX = -size.X / 2f + pad + labelWidth + layout.SliderSize.X / 2f;
        // The order must stay red, green, blue, because the same index picks the label, the
        // slider's name and the editor's r, g or b field.
        Action<float>[] channels = [editor.red, editor.green, editor.blue];
        var sliders = new UiSlider[channels.Length];
        for (var i = 0; i < channels.Length; i++)
        {
            var y = firstRow - i * rowStep;
            var label = UiFactory.Text(panel.Owner, $"{EditorTexts.Channels[i]}Label", EditorTexts.Channels[i], new Vector2(labelWidth, layout.SliderSize.Y * 1.5f), layout.FontSize);
            label.Color = layout.TextColour;
            label.Element.AnchoredPosition = new Vector2(-size.X / 2f + pad + labelWidth / 2f, y);
            var slider = UiFactory.Slider(panel.Owner, SliderName(i), layout.SliderSize);
            slider.Element.AnchoredPosition = new Vector2(sliderX, y);
            slider.OnValueChanged.AddListener(channels[i]);
            sliders[i] = slider;
        }
        (editor.r, editor.g, editor.b) = (sliders[0], sliders[1], sliders[2]);
        var preview = UiFactory.Image(panel.Owner, PreviewName, new Vector2(layout.ColourPreviewSize), Color.White);
        // One step below the first row is the middle row, so the preview is centred on the three
        // sliders.
        preview.Element.AnchoredPosition = new Vector2(size.X / 2f - pad - layout.ColourPreviewSize / 2f, firstRow - rowStep);
        preview.RaycastTarget = false;
        editor.colPreview = preview;

        var buttonY = -size.Y / 2f + pad + layout.ConfirmButtonSize.Y / 2f;
        var buttonX = (layout.ConfirmButtonSize.X + layout.ConfirmButtonGap) / 2f;
        EditorPanels.Button(panel.Owner, ApplyName, EditorTexts.Apply, layout.ConfirmButtonSize, EditorPanels.Centre, new Vector2(-buttonX, buttonY), layout,
            editor.ApplyColor).TargetGraphic!.Color = layout.ConfirmButtonColour;
        EditorPanels.Button(panel.Owner, CancelName, EditorTexts.Cancel, layout.ConfirmButtonSize, EditorPanels.Centre, new Vector2(buttonX, buttonY), layout,
            editor.quitBgnWithoutApply);
        // Hidden only once its controls are built and wired; the editor keeps the object in
        // bgPanel to show it later.
        panel.Owner.SetActive(false);
        editor.bgPanel = panel.Owner;
    }

    private static void BuildWater(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        // Without water tuning the list is empty, and the panel is still built with its title but
        // no buttons.
        var variants = UserMapWaterTuning.Shipped?.Variants ?? [];
        var cell = layout.WaterButtonSize;
        var pad = layout.PalettePadding;
        // At least one cell is counted, so an empty list still gives a panel one button wide
        // instead of subtracting a gap.
        var count = Math.Max(1, variants.Length);
        // Three cells 100 wide with gaps of 10 and padding 20 give 40 + 300 + 20 = 360; the
        // buttons' centres then fall at -110, 0 and 110.
        var size = new Vector2(2f * pad + count * cell.X + (count - 1) * layout.PaletteGap, 2f * pad + layout.PaletteTitleHeight + cell.Y);
        var panel = EditorPanels.At(UiFactory.Image(panels, WaterPanelName, size, layout.PanelColour), EditorPanels.Centre, Vector2.Zero);
        panel.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(editor.afficheWater);
        var title = UiFactory.Text(panel.Owner, "Title", EditorTexts.Water, new Vector2(size.X, layout.PaletteTitleHeight), layout.FontSize);
        title.Color = layout.TextColour;
        title.Element.AnchoredPosition = new Vector2(0f, size.Y / 2f - pad - layout.PaletteTitleHeight / 2f);

        var y = -size.Y / 2f + pad + cell.Y / 2f;
        var chosen = new SceneObject?[variants.Length];
        for (var i = 0; i < variants.Length; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, which would equal
            // variants.Length by the time a button is pressed.
            var variant = i;
            var x = -size.X / 2f + pad + cell.X / 2f + i * (cell.X + layout.PaletteGap);
            // The frame of the chosen kind lies behind its button and shows around it.
            var frame = UiFactory.Image(panel.Owner, $"Chosen{i}", cell + new Vector2(2f * layout.WaterChosenFrame), layout.WaterChosenColour);
            frame.Element.AnchoredPosition = new Vector2(x, y);
            frame.RaycastTarget = false;
            // Kind 0 starts out framed. The frames go into waterSelect by kind, so the editor can
            // move the mark by switching them on and off.
            frame.Owner.SetActive(i == 0);
            chosen[i] = frame.Owner;
            var button = EditorPanels.Button(panel.Owner, WaterName(i), variants[i].Name, cell, EditorPanels.Centre, new Vector2(x, y), layout,
                () => editor.ChooseWater(variant));
            button.TargetGraphic!.Color = variants[i].Body;
            var crest = UiFactory.Image(button.Owner, "Surface", new Vector2(cell.X, cell.Y / 5f), variants[i].Crest);
            // Anchors and pivot all sit at the top centre, so the strip hangs down from the
            // button's upper edge and covers its top fifth.
            crest.Element.SetAnchors(EditorPanels.TopCentre, EditorPanels.TopCentre);
            crest.Element.Pivot = EditorPanels.TopCentre;
            crest.RaycastTarget = false;
        }
        panel.Owner.SetActive(false);
        editor.waters = [panel.Owner];
        editor.waterSelect = chosen;
    }
}
