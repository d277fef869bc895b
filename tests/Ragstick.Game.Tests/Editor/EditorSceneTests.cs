/*
 * Checks the editor scene as a whole: the way in from the menu and back, on a MenuFixture, and
 * then its tools, palette, view and layout on an EditorFixture. Buttons are clicked by the names
 * the panel classes give, and results are read from EditorManag, the camera and what is shown. The
 * two layout tests bring up the panels they need and pass groups of names to AssertApart, which
 * measures them through Bounds and compares them pair by pair. Effects that belong to a frame,
 * such as the Escape key and the drift of the view, need a frame between cause and check.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Menus;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The editor scene: reached from the menu and left for it, its tools and palette, its zoom and its panels on every screen shape.</summary>
public sealed class EditorSceneTests
{
    [Fact]
    public void The_menu_button_opens_the_editor_in_mode_minus_one_and_the_way_back_leads_home()
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        f.Click("MapEditorButton");
        // The change of scene is given some frames after the click; the same wait follows the way
        // back below.
        f.Run(0.2f);

        Assert.Equal(EditorScene.Name, f.SceneName);
        Assert.Equal(3, f.World.ActiveScene.BuildIndex);
        Assert.Equal(-1, f.Game.Mode);
        Assert.Equal(30, f.World.Time.TargetFrameRate);
        // Single also fails the test if the scene holds no editor or more than one.
        var editor = f.World.FindAll<EditorManag>().Single();
        Assert.Equal(EditorManag.DrawTool, editor.OPTION);

        f.Click(EditorPanels.BackButtonName);
        Assert.True(f.IsShown(EditorPanels.ConfirmName));
        // Answering no must only close the question. The scene is checked again before the way out
        // is taken for real.
        f.Click(EditorPanels.NoName);
        Assert.False(f.IsShown(EditorPanels.ConfirmName));
        Assert.Equal(EditorScene.Name, f.SceneName);
        f.Click(EditorPanels.BackButtonName);
        f.Click(EditorPanels.YesName);
        f.Run(0.2f);
        Assert.Equal(MenuScene.Name, f.SceneName);
    }

    [Fact]
    public void Escape_closes_the_palette_first_then_asks_whether_to_leave_and_takes_the_question_back()
    {
        using var f = new EditorFixture();
        f.Click(EditorPanels.TileButtonName);
        Escape(f);
        Assert.False(f.IsShown(EditorPalette.Name));
        // The first press is used up by the palette; it must not open the question as well.
        Assert.False(f.IsShown(EditorPanels.ConfirmName));
        Escape(f);
        Assert.True(f.IsShown(EditorPanels.ConfirmName));
        Escape(f);
        Assert.False(f.IsShown(EditorPanels.ConfirmName));
        // The third press answers the question with no: the editor is still the active scene.
        Assert.Equal(EditorScene.Name, f.World.ActiveScene.Name);
    }

    /// <summary>
    /// Holds the key for one frame and lets go for another. Without the released frame, the next
    /// call would find the key still down and would not be a new press.
    /// </summary>
    private static void Escape(EditorFixture f)
    {
        f.World.Input.SetKey(Ragstick.Engine.Input.Key.Escape, true);
        f.Frame();
        f.World.Input.SetKey(Ragstick.Engine.Input.Key.Escape, false);
        f.Frame();
    }

    [Fact]
    public void The_tool_in_use_is_marked_green_and_the_box_tool_starts_with_nothing_selected()
    {
        using var f = new EditorFixture();
        var e = f.Editor;
        // The draw tool is in use from the start. Its mark is on IconTile, apart from the Icon
        // array, which holds the marks of the numbered tools.
        Assert.Equal(EditorManag.ChosenTool, e.IconTile!.Color);
        Assert.All(e.Icon, i => Assert.Equal(Color.White, i.Color));
        var tile = f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(5f, 5f));
        // A tile is selected as soon as it is drawn; the loop below relies on this.
        Assert.True(EditorManag.IsSelected(tile));

        // Goes upwards so that the box tool comes last. It empties the selection, and any tool
        // tried after it would find nothing selected.
        for (var tool = 0; tool <= EditorManag.BoxTool; tool++)
        {
            f.Click(EditorPanels.ToolName(tool));
            Assert.Equal(tool, e.OPTION);
            for (var i = 0; i < e.Icon.Length; i++) Assert.Equal(i == tool ? new Color(0f, 1f, 0f) : Color.White, e.Icon[i].Color);
            Assert.Equal(Color.White, e.IconTile.Color);
            // True for the tools below the box tool, which keep the selection, and false for the
            // box tool itself.
            Assert.Equal(tool < EditorManag.BoxTool, EditorManag.IsSelected(tile));
        }
        f.Click(EditorPanels.DrawToolName);
        Assert.Equal(EditorManag.DrawTool, e.OPTION);
        Assert.Equal(new Color(0f, 1f, 0f), e.IconTile.Color);
    }

    [Fact]
    public void The_palette_opens_in_place_of_the_tile_button_and_a_kind_chosen_there_is_drawn()
    {
        using var f = new EditorFixture();
        var e = f.Editor;
        // Leaves the draw tool first; otherwise the check that choosing a kind brings it back
        // would pass without any change.
        f.Click(EditorPanels.ToolName(EditorManag.MoveTool));
        f.Click(EditorPanels.TileButtonName);
        Assert.True(f.IsShown(EditorPalette.Name));
        Assert.False(f.IsShown(EditorPanels.TileButtonName));

        f.Click(EditorPalette.KindName(TileKinds.Bounce));
        Assert.False(f.IsShown(EditorPalette.Name));
        Assert.True(f.IsShown(EditorPanels.TileButtonName));
        Assert.Equal(TileKinds.Bounce, e.Type_);
        Assert.Equal(EditorManag.DrawTool, e.OPTION);
        // The palette marks its choice with a darker green (0.8) than the tools use (1).
        Assert.Equal(new Color(0f, 0.8f, 0f), e.tilesBtn[TileKinds.Bounce]!.Color);
        Assert.Equal(Color.White, e.tilesBtn[TileKinds.Plain]!.Color);
        // The tile button shows the kind as it looks in play.
        Assert.Equal(TileLook.Shipped[TileKinds.Bounce].Tint, e.TileUsed!.Color);
        Assert.Equal(TileLook.Shipped[TileKinds.Bounce].Sprite, e.TileUsed.Sprite!.Name);

        // Draws with the chosen kind, which shows that the choice reaches the drawing and not just
        // the buttons.
        var drawn = f.DrawTile(TileKinds.Bounce, new Vector2(0f, 0f), new Vector2(5f, 5f));
        Assert.Equal(TileKinds.Bounce, drawn.GetComponent<Tile>()!.tileData.id);
    }

    [Fact]
    public void A_press_on_the_editing_area_while_the_palette_is_open_only_closes_it()
    {
        using var f = new EditorFixture();
        f.Click(EditorPanels.TileButtonName);
        // The draw tool is in use, so this drag would leave a tile if the press went on past the
        // palette.
        f.Drag(new Vector2(40f, -25f), new Vector2(42f, -22f));
        Assert.False(f.IsShown(EditorPalette.Name));
        Assert.Empty(f.Tiles());
    }

    [Fact]
    public void The_palette_offers_every_kind_a_player_draws_and_none_of_the_reserved_ones()
    {
        using var f = new EditorFixture();
        // The palette is not opened: its buttons are found by name among the scene's objects, one
        // possible name for each kind.
        var offered = Enumerable.Range(0, TileKinds.Count).Where(k => f.World.ActiveScene.AllObjects().Any(o => o.Name == EditorPalette.KindName(k))).ToList();
        // Kinds 0 to 24 without 22, which makes 24 buttons. Found kinds are sorted, so their order
        // in the scene does not matter.
        Assert.Equal(Enumerable.Range(0, 25).Except([22]), offered.Order());
    }

    /// <summary>
    /// The view starts at 30: one step out gives 30 + 10 = 40, eight give 110 and two steps in give
    /// 10. At either end the button that would lead further is hidden.
    /// </summary>
    [Theory]
    // zoom steps (10 units each, + zooms out), the view's size after them, which buttons show
    [InlineData(1, 40f, true, true)]
    [InlineData(7, 100f, true, true)]
    [InlineData(8, 110f, false, true)]
    [InlineData(20, 110f, false, true)]
    [InlineData(-2, 10f, true, false)]
    [InlineData(-5, 10f, true, false)]
    public void Zooming_stays_within_10_and_110(int steps, float size, bool zoomOutShown, bool zoomInShown)
    {
        using var f = new EditorFixture();
        // Calls zoom directly, since a hidden button could not be clicked. This reaches the limit
        // again and again: 20 steps would make 230 if nothing held the size at 110.
        for (var i = 0; i < Math.Abs(steps); i++) f.Editor.zoom(steps > 0 ? 10 : -10);
        Assert.Equal(size, f.Camera.OrthographicSize);
        Assert.Equal(zoomOutShown, f.IsShown(EditorPanels.ZoomOutName));
        Assert.Equal(zoomInShown, f.IsShown(EditorPanels.ZoomInName));
    }

    [Fact]
    public void A_view_below_the_floor_drifts_back_up()
    {
        using var f = new EditorFixture();
        f.Camera.Transform.Position = new Vector3(0f, -27f, -10f);
        f.Frame();
        // (-17 - -27) x 0.02
        Assert.Equal(-26.8f, f.Camera.Transform.Position.Y, 4);
        // Already above -17, so the view must stay exactly where it is; the drift never pulls it
        // down.
        f.Camera.Transform.Position = new Vector3(0f, -16f, -10f);
        f.Frame();
        Assert.Equal(-16f, f.Camera.Transform.Position.Y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 720)] // 4:3
    [InlineData(1024, 768)]
    [InlineData(1680, 720)] // 21:9
    [InlineData(2560, 1080)]
    public void The_panels_fit_the_screen_apart_from_one_another(int width, int height)
    {
        using var f = new EditorFixture(width, height);
        // The open palette takes the tile button's place, which is why the column below leaves
        // that button out.
        f.Click(EditorPanels.TileButtonName);
        var screen = new UiRect(0f, 0f, width, height);
        string[] column = [.. Enumerable.Range(0, 4).Select(EditorPanels.ToolName), EditorPanels.DrawToolName];
        string[] corner = [EditorPanels.BackButtonName, EditorPanels.ZoomInName, EditorPanels.ZoomOutName];
        AssertApart(f, screen, [column, corner, [EditorPalette.Name], [EditorPanels.HintName]], width, height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)] // 4:3
    [InlineData(1024, 768)]
    [InlineData(1680, 720)] // 21:9
    [InlineData(2560, 1080)]
    public void The_map_bar_the_side_column_the_selection_buttons_and_the_middle_panels_fit_apart(int width, int height)
    {
        using var f = new EditorFixture(width, height);
        // The drawn tile is selected, the state in which the row of selection buttons is measured.
        f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(5f, 5f));
        f.Editor.Notice("A notice");
        f.Frame();
        var screen = new UiRect(0f, 0f, width, height);
        string[] column = [.. Enumerable.Range(0, 4).Select(EditorPanels.ToolName), EditorPanels.DrawToolName, EditorPanels.TileButtonName];
        string[] right = [EditorPanels.BackButtonName, EditorPanels.ZoomInName, EditorPanels.ZoomOutName, EditorPanels.SkyButtonName,
            EditorPanels.WaterButtonName, EditorPanels.SpawnUpName, EditorPanels.SpawnDownName, EditorPanels.PlayName];
        string[] bar = [EditorMapPanels.NewName, EditorMapPanels.SaveName, EditorMapPanels.SaveAsName, EditorMapPanels.OpenName, EditorMapPanels.DeleteName];
        string[] row = [EditorPanels.CopyName, EditorPanels.FlipXName, EditorPanels.FlipYName, EditorPanels.TurnLeftName, EditorPanels.TurnRightName, EditorPanels.EraseName];
        // Keep the notice last: the loop below drops it with edges[..^1].
        var edges = new[] { column, right, bar, row, [EditorMapPanels.NoticeName] };
        // In this state the hint is not shown, so it is not among the groups.
        Assert.False(f.IsShown(EditorPanels.HintName));
        AssertApart(f, screen, edges, width, height);
        // Each panel of the middle, alone, stands clear of everything along the edges but the notice, which lies over
        // them for a few seconds and lets every press through.
        foreach (var middle in new[] { EditorPalette.Name, EditorSkyPanels.SkyPanelName, EditorSkyPanels.WaterPanelName, EditorMapPanels.NamePanelName,
            EditorPanels.ConfirmName, EditorMapPanels.DeletePanelName })
            AssertApart(f, screen, [.. edges[..^1], [middle]], width, height);
        var notice = f.World.ActiveScene.AllObjects().First(o => o.Name == EditorMapPanels.NoticeName);
        Assert.All(notice.GetComponentsInChildren<UiGraphic>(), g => Assert.False(g.RaycastTarget));
    }

    /// <summary>Every named rectangle lies whole on the screen; those of different groups, and those within a group, stand clear of each other.</summary>
    private static void AssertApart(EditorFixture f, UiRect screen, string[][] groups, int width, int height)
    {
        var rects = groups.Select(g => g.Select(n => Bounds(f, n)).ToArray()).ToArray();
        foreach (var r in rects.SelectMany(g => g))
        {
            // Must come before the overlap checks: an empty rectangle overlaps nothing and would
            // pass them all.
            Assert.True(r.Width > 0f && r.Height > 0f);
            // Cutting by the screen changes any rectangle that sticks out. On a screen 1280 wide,
            // one reaching from 1270 to 1290 would be cut at 1280 and no longer equal itself.
            Assert.Equal(r, r.Intersect(screen));
        }
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
                foreach (var a in rects[i])
                    foreach (var b in rects[j])
                    {
                        // Two rectangles overlap only if their common part has both width and
                        // height. One ending at x = 100 and another starting there share a width
                        // of 0, so touching is allowed.
                        var overlap = a.Intersect(b);
                        Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{string.Join(",", groups[i])} overlaps {string.Join(",", groups[j])} at {width} x {height}");
                    }
        // The same rule between the members of one group, each pair once.
        foreach (var g in rects)
            for (var i = 0; i < g.Length; i++)
                for (var j = i + 1; j < g.Length; j++)
                    Assert.True(g[i].Intersect(g[j]).Width <= 0f || g[i].Intersect(g[j]).Height <= 0f);
    }

    /// <summary>
    /// Takes the first object of that name and fails the test if there is none. It measures closed
    /// panels too, which lets the middle panels be checked without opening them.
    /// </summary>
    private static UiRect Bounds(EditorFixture f, string name) =>
        f.World.ActiveScene.AllObjects().First(o => o.Name == name).GetComponent<UiElement>()!.WorldCorners.Bounds;
}
