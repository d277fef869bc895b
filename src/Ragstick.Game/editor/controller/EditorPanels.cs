/*
 * Builds the map editor's on-screen controls and ties them to the EditorManag it is given. Build
 * creates the canvas, then its layers from the bottom up, since a later child lies over an earlier
 * one, and calls one helper per group of controls. The helpers place their buttons through Button,
 * which leaves the anchoring to At, and pass editor methods as click actions. The class holds no
 * changing state: objects needed after the build are stored in the editor's fields. Build assigns
 * the two test-play lists outright, so code that extends them, as the scene and the preview
 * fighter do, has to run after it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The editor's interface: the editing area under everything, and inside the safe area the tool column on the
/// left (the four tools, the draw tool and the tile button), the way back and the zoom buttons in the top right
/// corner with the column of the sky, water, spawn point and test-play buttons under them, the map bar along the
/// top, the selection's buttons and the first hint along the bottom, the palette and the questions in the middle;
/// between the area and the panels the finger's mark; over everything while a test-play runs, its stop button.
/// Sizes and places come from the editor's layout values.
/// </summary>
public static class EditorPanels
{
    public const string CanvasName = "EditorCanvas";
    public const string AreaName = "EditingArea";
    public const string PanelsName = "Panels";
    public const string DrawToolName = "DrawTool";
    public const string TileButtonName = "TileButton";
    public const string BackButtonName = "BackButton";
    public const string ZoomInName = "ZoomIn";
    public const string ZoomOutName = "ZoomOut";
    public const string ConfirmName = "Confirm";
    public const string YesName = "ConfirmYes";
    public const string NoName = "ConfirmNo";
    public const string HintName = "StartHint";
    public const string CursorName = "Cursor";
    public const string TestPanelsName = "TestPanels";
    public const string SkyButtonName = "SkyButton";
    public const string WaterButtonName = "WaterButton";
    public const string SpawnUpName = "SpawnUpButton";
    public const string SpawnDownName = "SpawnDownButton";
    public const string PlayName = "PlayButton";
    public const string StopName = "StopButton";
    public const string CopyName = "CopyButton";
    public const string FlipXName = "FlipXButton";
    public const string FlipYName = "FlipYButton";
    public const string TurnLeftName = "TurnLeftButton";
    public const string TurnRightName = "TurnRightButton";
    public const string EraseName = "EraseButton";

    /// <summary>
    /// Anchors are fractions of the parent, x from the left and y from the bottom. At uses the same
    /// value as the pivot, so offsets from a top or right edge must be negative to move a control
    /// inwards, and offsets from the bottom edge positive.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The name of tool <paramref name="tool"/>'s button (0 to 3).</summary>
    public static string ToolName(int tool) => $"Tool{tool}";

    public static void Build(GameWorld world, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        var canvas = UiFactory.Canvas(world, CanvasName);
        editor.rect = canvas;
        canvas.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(editor.quit);

        // The image is fully transparent because it is there to be pressed, not seen. Being the
        // first child, it lies under every other control, so a press reaches it where nothing
        // above takes it.
        var area = UiFactory.Image(canvas.Owner, AreaName, Vector2.Zero, Color.Clear);
        area.Element.Stretch();
        area.Owner.AddComponent(new EditorArea { editor = editor });

        // The finger's mark lies over the editing area and under the panels.
        BuildCursor(world, canvas.Owner, editor, layout);
        var panels = UiFactory.Element(canvas.Owner, PanelsName, Vector2.Zero);
        panels.Stretch();
        // The fitter sits on this element and not on the canvas, so the editing area still fills
        // the whole screen while the buttons keep clear of its unsafe edges.
        panels.Owner.AddComponent<SafeAreaFitter>();

        // The order of these calls is the stacking order within the panels: the tool, corner, side
        // and selection buttons come first, so that the palette and the questions open over them,
        // and the notice comes last, above the rest.
        BuildTools(world, panels.Owner, editor, tuning);
        BuildCorner(panels.Owner, editor, tuning);
        BuildSideColumn(panels.Owner, editor, layout);
        BuildSelectionButtons(panels.Owner, editor, layout);
        EditorMapPanels.Build(panels.Owner, editor, tuning);
        EditorPalette.Build(world, panels.Owner, editor, tuning);
        EditorSkyPanels.Build(panels.Owner, editor, layout);
        BuildConfirm(panels.Owner, editor, layout);
        BuildHint(panels.Owner, editor, layout);
        EditorMapPanels.BuildNotice(panels.Owner, editor, tuning);

        // While a test-play runs only its stop button shows (Escape stops it too).
        var testPanels = UiFactory.Element(canvas.Owner, TestPanelsName, Vector2.Zero);
        // This layer hangs from the canvas beside the panels, not inside them. The panels are
        // switched off for a test-play, and a stop button among them would vanish too.
        testPanels.Stretch();
        testPanels.Owner.AddComponent<SafeAreaFitter>();
        testPanels.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(() => editor.testing(0));
        editor.stopButton = Button(testPanels.Owner, StopName, EditorTexts.Stop, layout.BackButtonSize, TopRight,
            new Vector2(-layout.Margin, -layout.Margin), layout, () => editor.testing(0)).Owner;
        testPanels.Owner.SetActive(false);
        // These two lists hold what a test-play hides and what it shows. They start with one
        // object each; EditorScene later appends the spawn marks and the map's name to the first,
        // and EditorPreview the fighter and its stick to the second.
        editor.RemoveTest = [panels.Owner];
        editor.AddForTest = [testPanels.Owner];
    }

    /// <summary>Under the zoom buttons: the sky and water panels, the spawn point's two steps and the test-play.</summary>
    private static void BuildSideColumn(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        // Adds up what already stands in the corner to find the column's top edge. With a margin
        // of 20, a back button 60 high, corner gaps of 10 and zoom buttons of 50, it is -20 - 60 -
        // 10 - 50 - 10 = -150, and each further button lies one step lower.
        var top = -layout.Margin - layout.BackButtonSize.Y - layout.CornerGap - layout.ZoomButtonSize - layout.CornerGap;
        var step = layout.SideButtonSize.Y + layout.ToolGap;
        (string Name, string Label, Action Click)[] buttons =
        [
            (SkyButtonName, EditorTexts.Sky, editor.afficheBackground),
            (WaterButtonName, EditorTexts.Water, editor.afficheWater),
            (SpawnUpName, EditorTexts.SpawnUp, editor.upSpawn),
            (SpawnDownName, EditorTexts.SpawnDown, editor.downSpawn),
            (PlayName, EditorTexts.Play, () => editor.testing(1)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = Button(panels, buttons[i].Name, buttons[i].Label, layout.SideButtonSize, TopRight,
                new Vector2(-layout.Margin, top - i * step), layout, buttons[i].Click);
            // The play button is picked out by its name, not its index, so the entries above can
            // be reordered freely.
            if (buttons[i].Name == PlayName) editor.playButton = button.Owner;
        }
    }

    /// <summary>Along the bottom, shown while anything is selected: copy, the two flips, the two turns, erase.</summary>
    private static void BuildSelectionButtons(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        (string Name, string Label, Action Click)[] buttons =
        [
            (CopyName, EditorTexts.Copy, editor.copy),
            (FlipXName, EditorTexts.FlipX, editor.flipX),
            (FlipYName, EditorTexts.FlipY, editor.flipY),
            (TurnLeftName, EditorTexts.TurnLeft, editor.rotate45),
            (TurnRightName, EditorTexts.TurnRight, editor.rotateM45),
            (EraseName, EditorTexts.Erase, editor.Erase),
        ];
        editor.selectOption = Row(panels, buttons, layout.SelectionButtonSize, BottomCentre, layout.Margin, layout);
        // Nothing is selected while the interface is being built, so the row starts hidden.
        foreach (var button in editor.selectOption) button.SetActive(false);
    }

    /// <summary>A row of buttons of one size, centred across the panels at <paramref name="y"/> from the edge of <paramref name="anchor"/>.</summary>
    public static SceneObject[] Row(SceneObject panels, (string Name, string Label, Action Click)[] buttons, Vector2 size, Vector2 anchor, float y, EditorLayout layout)
    {
        var step = size.X + layout.ToolGap;
        // Subtracting half of the last index centres the row for odd and even counts alike: three
        // buttons stand at -1, 0 and 1 steps, six at -2.5 to 2.5. An empty list gives an empty
        // array.
        return buttons.Select((b, i) =>
            Button(panels, b.Name, b.Label, size, anchor, new Vector2((i - (buttons.Length - 1) / 2f) * step, y), layout, b.Click).Owner).ToArray();
    }

    private static void BuildTools(GameWorld world, SceneObject panels, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        var step = layout.ToolButtonSize.Y + layout.ToolGap;
        var icons = new UiGraphic[EditorTexts.Tools.Length];
        for (var tool = 0; tool < icons.Length; tool++)
        {
            // Each click action needs its own copy. The loop variable is shared by all the
            // lambdas, so without the copy every button would pass the value it has after the
            // loop, which is no tool's index.
            var chosen = tool;
            var button = Button(panels, ToolName(tool), EditorTexts.Tools[tool], layout.ToolButtonSize, TopLeft,
                new Vector2(layout.Margin, -layout.Margin - tool * step), layout, () => editor.SetObject(chosen));
            // The label is stored, not the button's background, so whatever the editor does to a
            // tool's icon acts on its text.
            icons[tool] = Label(button);
        }
        editor.Icon = icons;
        var draw = Button(panels, DrawToolName, EditorTexts.Draw, layout.ToolButtonSize, TopLeft,
            new Vector2(layout.Margin, -layout.Margin - icons.Length * step), layout, () => editor.SetObject(EditorManag.DrawTool));
        editor.IconTile = Label(draw);

        // The tile button shows the kind being drawn and opens the palette.
        var side = layout.TileButtonSize;
        // The steps cover the tools and the draw button, including a tool gap below the last one;
        // adding ToolGap takes that gap back so that TileButtonGap alone separates the two. With
        // four tools, a margin of 20, buttons 60 high, a tool gap of 10 and a tile gap of 30, the
        // draw button ends at -360 and this one starts at -390.
        var tileY = -layout.Margin - (icons.Length + 1) * step - layout.TileButtonGap + layout.ToolGap;
        var tileButton = Button(panels, TileButtonName, "", new Vector2(side), TopLeft, new Vector2(layout.Margin, tileY), layout, editor.afficheTile);
        var used = UiFactory.Image(tileButton.Owner, "TileUsed", Vector2.Zero, Color.White);
        used.RaycastTarget = false;
        editor.TileUsed = used;
        // The inset is taken off both sides: a button of 100 with an inset of 8 leaves a square of
        // 84 for the picture.
        editor.TileUsedBox = side - 2f * layout.TilePictureInset;
        editor.TileButton = tileButton.Owner;
        // Reads the editor's current kind, so Type_ must be set before the interface is built. For
        // an unknown kind or one without a sprite ShowKind returns early, and the picture keeps
        // its zero size.
        EditorPalette.ShowKind(world, used, editor.Type_, editor.TileUsedBox);
    }

    private static void BuildCorner(SceneObject panels, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        Button(panels, BackButtonName, EditorTexts.Back, layout.BackButtonSize, TopRight, new Vector2(-layout.Margin, -layout.Margin), layout, editor.quit);
        var zoomSize = new Vector2(layout.ZoomButtonSize);
        var zoomY = -layout.Margin - layout.BackButtonSize.Y - layout.CornerGap;
        var step = tuning.ZoomStep;
        // Zooming in passes the negative step and zooming out the positive one. The zoom-in button
        // stands at the right margin, the zoom-out button one button and one gap to its left.
        editor.ZoomInButton = Button(panels, ZoomInName, EditorTexts.ZoomIn, zoomSize, TopRight,
            new Vector2(-layout.Margin, zoomY), layout, () => editor.zoom(-step)).Owner;
        editor.ZoomOutButton = Button(panels, ZoomOutName, EditorTexts.ZoomOut, zoomSize, TopRight,
            new Vector2(-layout.Margin - layout.ZoomButtonSize - layout.CornerGap, zoomY), layout, () => editor.zoom(step)).Owner;
        // Comes after both buttons are stored, and brings them in line with the camera's starting
        // size. Without a camera they are left as built.
        if (editor.camSettings is { } view) editor.ShowZoomButtons(view.OrthographicSize);
    }

    private static void BuildConfirm(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        (editor.confirm, editor.ConfirmQuestion) = Question(panels, ConfirmName, EditorTexts.Leave, layout,
            (YesName, editor.confirmF), (NoName, editor.HideConfirm));
    }

    /// <summary>A hidden panel in the middle that asks a question, with a yes and a no button; Escape is its no.</summary>
    public static (SceneObject Panel, UiText Question) Question(SceneObject panels, string name, string text, EditorLayout layout,
        (string Name, Action Click) yes, (string Name, Action Click) no)
    {
        var panel = At(UiFactory.Image(panels, name, layout.ConfirmSize, layout.PanelColour), Centre, Vector2.Zero);
        panel.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(no.Click);
        // The panel is split into halves: the text box fills the upper one, centred a quarter of
        // the height above the middle, and the buttons are centred a quarter below it.
        var question = UiFactory.Text(panel.Owner, "Question", text, new Vector2(layout.ConfirmSize.X, layout.ConfirmSize.Y / 2f), layout.FontSize);
        question.Color = layout.TextColour;
        question.Element.AnchoredPosition = new Vector2(0f, layout.ConfirmSize.Y / 4f);
        // Half a button plus half the gap, to either side of the middle. Buttons 100 wide with a
        // gap of 20 are centred at -60 and 60, so their inner edges lie 20 apart.
        var x = (layout.ConfirmButtonSize.X + layout.ConfirmButtonGap) / 2f;
        var y = -layout.ConfirmSize.Y / 4f;
        // Button has already given each one the ordinary button colour; this replaces it with the
        // question's own, and needs the button to have a target graphic.
        foreach (var (button, label, at) in new[] { (yes, EditorTexts.Yes, -x), (no, EditorTexts.No, x) })
            Button(panel.Owner, button.Name, label, layout.ConfirmButtonSize, Centre, new Vector2(at, y), layout, button.Click).TargetGraphic!.Color = layout.ConfirmButtonColour;
        panel.Owner.SetActive(false);
        return (panel.Owner, question);
    }

    private static void BuildHint(SceneObject panels, EditorManag editor, EditorLayout layout)
    {
        var band = At(UiFactory.Image(panels, HintName, layout.HintSize, layout.PanelColour), BottomCentre, new Vector2(0f, layout.Margin));
        // Keeps the band from catching presses meant for the editing area beneath it. Unlike the
        // question panels, the hint is left visible once built.
        band.RaycastTarget = false;
        var text = UiFactory.Text(band.Owner, "Text", EditorTexts.Hint, Vector2.Zero, layout.HintFontSize);
        text.Element.Stretch();
        text.Color = layout.TextColour;
        editor.StartHint = band.Owner;
    }

    private static void BuildCursor(GameWorld world, SceneObject canvas, EditorManag editor, EditorLayout layout)
    {
        var mark = UiFactory.Image(canvas, CursorName, new Vector2(layout.CursorSize), layout.CursorColour);
        mark.Sprite = world.Graphics.Sprites.Get("Circle");
        mark.RaycastTarget = false;
        mark.Owner.SetActive(false);
        // The editor gets the mark's element, not its image, as the handle for placing it; the
        // mark stays hidden until it is activated.
        editor.cursor = mark.Element;
    }

    /// <summary>A button of the editor's look, placed by its corner <paramref name="anchor"/> (also its pivot).</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 size, Vector2 anchor, Vector2 position, EditorLayout layout, Action onClick)
    {
        var button = At(UiFactory.Button(parent, name, size, label), anchor, position);
        if (button.TargetGraphic is { } g) g.Color = layout.ButtonColour;
        // A button without a label child is accepted here and simply gets no text styling, whereas
        // the Label helper below requires one.
        if (button.Owner.FindChild("Label")?.GetComponent<UiText>() is { } text)
        {
            text.FontSize = layout.FontSize;
            text.Color = layout.TextColour;
        }
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static T At<T>(T control, Vector2 anchor, Vector2 position) where T : UiBehaviour
    {
        // Giving both anchors the same point keeps the control's size independent of its parent's.
        // With the pivot there too, the position is the distance between matching corners:
        // TopRight with (-20, -20) puts the control's top right corner 20 in from each edge.
        control.Element.SetAnchors(anchor, anchor);
        control.Element.Pivot = anchor;
        control.Element.AnchoredPosition = position;
        return control;
    }

    /// <summary>
    /// Depends on UiFactory.Button naming its text child "Label"; if that child or its text is
    /// missing, the build stops here with a null reference.
    /// </summary>
    private static UiGraphic Label(UiButton button) => button.Owner.FindChild("Label")!.GetComponent<UiText>()!;
}
