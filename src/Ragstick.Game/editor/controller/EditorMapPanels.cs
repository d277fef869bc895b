/*
 * Builds the map commands' interface in code and hands the editor references to the parts it must
 * reach later. Build makes the bar, the list, the name panel and the delete question from the
 * tuning's layout; BuildNotice is a separate call because the notice has to come after the other
 * panels. Presses and edits go straight to EditorManag's methods, while the list, the name panel
 * and the notice start hidden and wait for the editor to show them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The map commands' interface: the bar along the top (new, save, save as, open, delete), the list of maps under
/// it (shown while it is open), the name asked for a new map and the delete question in the middle, and the
/// notice line over the bottom of the screen.
/// </summary>
public static class EditorMapPanels
{
    /// <summary>
    /// These are the names the built objects carry in the scene; the button captions come from
    /// EditorTexts, so the two can change independently.
    /// </summary>
    public const string NewName = "NewMapButton";
    public const string SaveName = "SaveButton";
    public const string SaveAsName = "SaveAsButton";
    public const string OpenName = "OpenButton";
    public const string DeleteName = "DeleteButton";
    public const string ListName = "MapList";
    public const string NamePanelName = "NamePanel";
    public const string NameFieldName = "MapNameField";
    public const string NameOkName = "NameOk";
    public const string DeletePanelName = "DeletePanel";
    public const string DeleteYesName = "DeleteYes";
    public const string DeleteNoName = "DeleteNo";
    public const string NoticeName = "Notice";

    public static void Build(SceneObject panels, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        BuildBar(panels, editor, layout);
        BuildList(panels, editor, layout);
        BuildNamePanel(panels, editor, layout);
        (editor.DeleteMapScreen, editor.DeleteQuestion) = EditorPanels.Question(panels, DeletePanelName, "", layout,
            (DeleteYesName, editor.DeleteMap), (DeleteNoName, editor.RemoveDeleteMapScreen));
    }

    private static void BuildBar(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        (string Name, string Label, Action Click)[] buttons =
        [
            (NewName, EditorTexts.New, () =>
            {
                editor.CreateNewMap();
                editor.cNMap();
            }),
            (SaveName, EditorTexts.Save, editor.SaveMap),
            (SaveAsName, EditorTexts.SaveAs, editor.SaveAs),
            (OpenName, EditorTexts.Open, editor.LoadMap),
            (DeleteName, EditorTexts.Delete, editor.ShowDeleteMapScreen),
        ];
        EditorPanels.Row(panels, buttons, layout.MapButtonSize, EditorPanels.TopCentre, -layout.Margin, layout);
    }

    private static void BuildList(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        // The offset is negative because y points up: with a margin of 10, buttons 40 high and a
        // gap of 5, the list sits at -55, just under the bar.
        var list = EditorPanels.At(UiFactory.Dropdown(panels, ListName, layout.MapListSize), EditorPanels.TopCentre,
            new Vector2(0f, -layout.Margin - layout.MapButtonSize.Y - layout.CornerGap));
        list.CaptionText!.FontSize = layout.FontSize;
        // The listener drops the value it receives, so OnMapChosen must find the chosen map
        // without it.
        list.OnValueChanged.AddListener(_ => editor.OnMapChosen());
        list.Owner.SetActive(false);
        // Both fields lead to the same dropdown: the editor's OnFrame reads mapList to see whether
        // it is expanded and hides MapAffichage once it has closed.
        editor.mapList = list;
        editor.MapAffichage = list.Owner;
    }

    private static void BuildNamePanel(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        var size = layout.NamePanelSize;
        var panel = EditorPanels.At(UiFactory.Image(panels, NamePanelName, size, layout.PanelColour), EditorPanels.Centre, Vector2.Zero);
        // A third of the panel's height separates the rows: at a height of 300 the prompt sits at
        // +100 and the OK button at -100, with the field between them.
        var row = size.Y / 3f;
        var prompt = UiFactory.Text(panel.Owner, "Prompt", EditorTexts.NamePrompt, new Vector2(size.X, row), layout.FontSize);
        prompt.Color = layout.TextColour;
        prompt.Element.AnchoredPosition = new Vector2(0f, row);
        var field = UiFactory.InputField(panel.Owner, NameFieldName, layout.NameFieldSize, EditorTexts.NamePlaceholder, SafeFileName.MaximumLength);
        field.TextComponent!.FontSize = layout.FontSize;
        field.Placeholder!.FontSize = layout.FontSize;
        field.OnEndEdit.AddListener(editor.endEditFileName);
        // OK only ends the field's editing; the name reaches the editor through the OnEndEdit
        // listener added above, so that listener must stay.
        EditorPanels.Button(panel.Owner, NameOkName, EditorTexts.Ok, layout.ConfirmButtonSize, EditorPanels.Centre, new Vector2(0f, -row), layout,
            () => field.EndEdit()).TargetGraphic!.Color = layout.ConfirmButtonColour;
        panel.Owner.SetActive(false);
        editor.mapTextInput = field;
        editor.NamePanel = panel.Owner;
    }

    /// <summary>The notice lies over whatever is under it (built after the other panels) and lets every press through.</summary>
    public static void BuildNotice(SceneObject panels, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        editor.NoticeSeconds = tuning.NoticeSeconds;
        // Margin, selection button height and tool gap add up to lift the band clear of the bottom
        // row: 10, 60 and 8 put it at 78.
        var band = EditorPanels.At(UiFactory.Image(panels, NoticeName, layout.NoticeSize, layout.NoticeColour), EditorPanels.BottomCentre,
            new Vector2(0f, layout.Margin + layout.SelectionButtonSize.Y + layout.ToolGap));
        band.RaycastTarget = false;
        var text = UiFactory.Text(band.Owner, "Text", "", Vector2.Zero, layout.HintFontSize);
        text.Element.Stretch();
        text.Color = layout.TextColour;
        // The text is a graphic of its own, so switching off the band's raycast target alone would
        // not let presses through here.
        text.RaycastTarget = false;
        band.Owner.SetActive(false);
        editor.NoticeText = text;
        editor.NoticePanel = band.Owner;
    }
}
