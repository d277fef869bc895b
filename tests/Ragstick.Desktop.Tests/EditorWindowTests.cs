using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Desktop.Tests;

/// <summary>The map editor in a window, opened from the menu and edited with the mouse.</summary>
public sealed class EditorWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-editor-{Guid.NewGuid():N}");

    public EditorWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The editor opens with a view 30 units high each way: 12 pixels a unit at a height of 720, (0, 0) in the middle.
    private const float PixelsPerUnit = 12f;

    private static readonly string[] ToTheEditor = ["scene Menu", "wait 1", "click MapEditorButton", "scene MapEditor", "wait 0.3"];

    [DisplayFact]
    public void Three_tiles_drawn_two_boxed_moved_and_turned()
    {
        var centre = new Vector2(640f, 360f);
        var steps = new List<string>(ToTheEditor);
        // A ground tile dragged from (-20, -7.5) to about (-6.7, -10.8): 12.5 x 2.5 on the grid.
        steps.AddRange(Drag(centre + Px(-20f, -7.5f), centre + Px(-6.7f, -10.8f), 6));
        // A wheel, placed whole with one tap at (5, 5).
        steps.AddRange(["click TileButton", "wait 0.2", $"click {EditorPalette.KindName(TileKinds.Wheel)}"]);
        steps.AddRange(Tap(centre + Px(5f, 5f)));
        // A bounce tile dragged from (10, -5) to about (21.7, -9.2): 12.5 x 5.
        steps.AddRange(["click TileButton", "wait 0.2", $"click {EditorPalette.KindName(TileKinds.Bounce)}"]);
        steps.AddRange(Drag(centre + Px(10f, -5f), centre + Px(21.7f, -9.2f), 6));
        // A box over the ground tile and the wheel, not the bounce tile.
        steps.Add($"click {EditorPanels.ToolName(EditorManag.BoxTool)}");
        steps.AddRange(Drag(centre + Px(-21f, 8.5f), centre + Px(8.5f, -12f), 8));
        // Both moved by (5, 2.5) by the wheel, then turned by 45 degrees about their middle.
        steps.Add($"click {EditorPanels.ToolName(EditorManag.MoveTool)}");
        steps.AddRange(Drag(centre + Px(5f, 5f), centre + Px(10f, 7.5f), 10));
        steps.Add($"click {EditorPanels.ToolName(EditorManag.TurnTool)}");
        steps.AddRange(Arc(centre, 150f, 0f, 45f, 9));
        steps.Add("wait 0.3");

        var png = Run(steps);

        var wheel = TileLook.Shipped[TileKinds.Wheel].Tint;
        var bounce = TileLook.Shipped[TileKinds.Bounce].Tint;
        var highlight = EditorManag.SelectionColour;
        // The two boxed tiles carry the yellow highlight; the bounce tile keeps its own colour.
        Assert.True(png.CountNear(Over(wheel, highlight), 0, png.Width, 0, png.Height, 12) > 200, "no highlighted wheel");
        Assert.True(png.CountNear(bounce, 0, png.Width, 0, png.Height) > 4000, "no bounce tile");
        Assert.True(png.CountNear(Over(new Color(0.48f, 0.33f, 0.2f), highlight), 0, png.Width, 0, png.Height, 30) > 300, "no highlighted ground tile");
        // The ground tile turned: its highlighted pixels span rows of the screen a flat 12.5 x 2.5 tile never would.
        var rows = RowsNear(png, Over(new Color(0.48f, 0.33f, 0.2f), highlight), 30);
        Assert.True(rows.Max() - rows.Min() > 2.5f * PixelsPerUnit * 2f, $"the ground tile spans rows {rows.Min()} to {rows.Max()}");
        AssertPanelsDrawn(png);
    }

    [DisplayTheory]
    [InlineData(960, 720)] // 4:3
    [InlineData(1680, 720)] // 21:9
    public void The_panels_and_the_palette_are_drawn_whole_on_narrow_and_wide_screens(int width, int height)
    {
        var png = Run([.. ToTheEditor, $"window {width} {height}", "wait 0.3", "click TileButton", "wait 0.3"]);
        Assert.Equal((width, height), (png.Width, png.Height));
        AssertPanelsDrawn(png);
        // The palette's grid of white frames stands in the middle, clear of the tool column and the corner.
        var layout = EditorTuning.Shipped!.Layout;
        var frames = png.CountNear(layout.FrameColour, png.Width / 2 - 300, png.Width / 2 + 300, 120, 600);
        Assert.True(frames > 20000, $"{frames} pixels of palette frames");
    }

    /// <summary>A key pressed and let go <paramref name="times"/> times.</summary>
    private static IEnumerable<string> Keys(string key, int times) => Enumerable.Range(0, times).SelectMany(_ => new[] { $"press {key}", $"release {key}" });

    /// <summary>Each of the sky panel's sliders clicked (to its middle, 0.5) and stepped by tenths: + right, - left.</summary>
    private static IEnumerable<string> Sky(params int[] tenths) => tenths.SelectMany((steps, channel) =>
        new[] { $"click {EditorSkyPanels.SliderName(channel)}" }.Concat(Keys(steps > 0 ? "Right" : "Left", Math.Abs(steps))));

    [DisplayFact]
    public void A_map_drawn_saved_tried_and_played_in_a_classic_match()
    {
        var centre = new Vector2(640f, 360f);
        var steps = new List<string>(ToTheEditor) { "wait 0.6" };
        // A floor from (-20, 0) to (20, -2.5), two platforms over it with their tops at 7.5, and a bounce block on the floor.
        steps.AddRange(Drag(centre + Px(-20f, 0f), centre + Px(20f, -2.5f), 6));
        steps.AddRange(Drag(centre + Px(5f, 5f), centre + Px(17.5f, 7.5f), 6));
        steps.AddRange(Drag(centre + Px(-17.5f, 5f), centre + Px(-5f, 7.5f), 6));
        steps.AddRange(["click TileButton", "wait 0.2", $"click {EditorPalette.KindName(TileKinds.Bounce)}"]);
        steps.AddRange(Drag(centre + Px(-2.5f, 2.5f), centre + Px(2.5f, 0f), 6));
        // The sky: a dark purple top (0.3, 0, 0.4) over a pink bottom (1, 0.6, 0.8); lava; the spawn point a step up (onto the
        // platforms) and back down to the floor, where the match's view takes in the lava.
        steps.Add($"click {EditorPanels.SkyButtonName}");
        steps.AddRange(Sky(-2, -5, -1));
        steps.Add($"click {EditorSkyPanels.BottomName}");
        steps.AddRange(Sky(5, 1, 3));
        steps.AddRange([$"click {EditorSkyPanels.ApplyName}", $"click {EditorPanels.WaterButtonName}", $"click {EditorSkyPanels.WaterName(1)}",
            $"click {EditorPanels.SpawnUpName}", "wait 0.3", $"click {EditorPanels.SpawnDownName}", "wait 0.3"]);
        // Saved as "my map", then tried: the fighter stands on the floor.
        steps.AddRange([$"click {EditorMapPanels.SaveName}", "wait 0.2", "type my map", "press Enter", "release Enter", "wait 0.3"]);
        var tried = Path.Combine(folder, "tried.png");
        steps.AddRange([$"click {EditorPanels.PlayName}", "wait 2.5", $"shot {tried}", $"click {EditorPanels.StopName}", "wait 1"]);
        // Back to the menu, the two-player page, past the built-in maps to the player's own, and a match on it.
        steps.AddRange([$"click {EditorPanels.BackButtonName}", $"click {EditorPanels.YesName}"]);
        steps.AddRange(["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2"]);
        steps.AddRange(Enumerable.Repeat("click MapNext", 41 - 21));
        steps.AddRange(["wait 0.3", "click GoButton", "scene Match", "wait 3"]);

        var match = Run(steps, "match.png");
        var play = PngReader.Read(tried);

        Assert.True(File.Exists(Path.Combine(folder, "data", MapFileStore.FolderName, "my map" + MapFileStore.Extension)), "the map was not saved");
        var top = new Color(0.3f, 0f, 0.4f);
        var lava = UserMapWaterTuning.Shipped!.Variants[1].Body;
        var fighter = FighterColours.Team[0];
        // The editor spreads the sky over the view: its top colour is at the top of the screen.
        var (r, g, b, _) = play.Pixel(play.Width / 2, 4);
        Assert.True(Math.Abs(r - 77) < 12 && g < 12 && Math.Abs(b - 102) < 12, $"the top of the test-play is ({r}, {g}, {b}), not the map's sky");
        // The match's sky spans the whole map: the top of the screen is one point of the gradient from the top to the bottom colour.
        var (mr, mg, mb, _) = match.Pixel(match.Width / 2, 4);
        var along = (mg - 0f) / (153f - 0f);
        Assert.True(along is > 0.05f and < 0.95f && Math.Abs(mr - (77 + along * (255 - 77))) < 12 && Math.Abs(mb - (102 + along * (204 - 102))) < 12,
            $"the top of the match is ({mr}, {mg}, {mb}), not on the map's sky");
        // The lava low down in the match, which shows the whole map.
        Assert.True(match.CountNear(lava, 0, match.Width, match.Height / 2, match.Height, 12) > 5000, "no lava in the match");
        foreach (var (png, what) in new[] { (play, "test-play"), (match, "match") })
            Assert.True(png.CountNear(TileLook.Shipped[TileKinds.Bounce].Tint, 0, png.Width, 0, png.Height, 12) > 300, $"{what}: no bounce block");
        // The test-play's fighter is on the map, and so are the match's two, one in each half of the screen.
        Assert.True(play.CountNear(fighter, 0, play.Width, 0, play.Height, 16) > 200, "no fighter in the test-play");
        Assert.True(match.CountNear(WindowPixels.SlotColour(0), 0, match.Width / 2, 0, match.Height) > 300, "no fighter on the left of the match");
        Assert.True(match.CountNear(WindowPixels.SlotColour(1), match.Width / 2, match.Width, 0, match.Height) > 300, "no fighter on the right of the match");
    }

    private static void AssertPanelsDrawn(PngReader png)
    {
        var layout = EditorTuning.Shipped!.Layout;
        var button = layout.ButtonColour with { A = 1f };
        // The tool column on the left and the back button on the right, each within the screen.
        Assert.True(png.CountNear(button, 0, png.Width / 8, 0, png.Height / 2, 24) > 20000, "no tool column");
        Assert.True(png.CountNear(button, png.Width * 7 / 8, png.Width, 0, png.Height / 5, 24) > 5000, "no back button");
    }

    private PngReader Run(IEnumerable<string> steps, string picture = "editor.png")
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // A fresh player may not open the editor yet; the local remote settings open it at level 0.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"MapEditorLevel": 0}""");
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);
        var shot = Path.Combine(folder, picture);
        var (exit, output) = DesktopProcess.RunIn(data, "--script", script, "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("scene loaded: MapEditor (3)", output);
        Assert.Matches(new Regex("script done"), output);
        return PngReader.Read(shot);
    }

    private static Vector2 Px(float x, float y) => new(x * PixelsPerUnit, -y * PixelsPerUnit);

    private static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.#} {p.Y:0.#}");

    private static IEnumerable<string> Tap(Vector2 p) => [$"pointer down {At(p)}", "pointer up"];

    /// <summary>A press, <paramref name="moves"/> even moves (one a frame) and a release.</summary>
    private static IEnumerable<string> Drag(Vector2 from, Vector2 to, int moves)
    {
        yield return $"pointer down {At(from)}";
        for (var i = 1; i <= moves; i++) yield return $"pointer move {At(Vector2.Lerp(from, to, i / (float)moves))}";
        yield return "pointer up";
    }

    /// <summary>A drag along a circle about a screen point, anticlockwise on the screen from one angle to another.</summary>
    private static IEnumerable<string> Arc(Vector2 centre, float radius, float from, float to, int moves)
    {
        Vector2 Point(float degrees) => centre + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), -MathF.Sin(degrees * MathF.PI / 180f));
        yield return $"pointer down {At(Point(from))}";
        for (var i = 1; i <= moves; i++) yield return $"pointer move {At(Point(from + (to - from) * i / moves))}";
        yield return "pointer up";
    }

    /// <summary>A colour drawn over another with its alpha.</summary>
    private static Color Over(Color under, Color over) =>
        new(under.R + (over.R - under.R) * over.A, under.G + (over.G - under.G) * over.A, under.B + (over.B - under.B) * over.A);

    private static List<int> RowsNear(PngReader png, Color colour, int tolerance)
    {
        var rows = new List<int>();
        for (var y = 0; y < png.Height; y++)
            if (png.CountNear(colour, 0, png.Width, y, y + 1, tolerance) > 3) rows.Add(y);
        return rows;
    }
}
