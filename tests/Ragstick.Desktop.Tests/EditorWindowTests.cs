using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Ragstick.Engine;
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

    private static void AssertPanelsDrawn(PngReader png)
    {
        var layout = EditorTuning.Shipped!.Layout;
        var button = layout.ButtonColour with { A = 1f };
        // The tool column on the left and the back button on the right, each within the screen.
        Assert.True(png.CountNear(button, 0, png.Width / 8, 0, png.Height / 2, 24) > 20000, "no tool column");
        Assert.True(png.CountNear(button, png.Width * 7 / 8, png.Width, 0, png.Height / 5, 24) > 5000, "no back button");
    }

    private PngReader Run(IEnumerable<string> steps)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // A fresh player may not open the editor yet; the local remote settings open it at level 0.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"MapEditorLevel": 0}""");
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);
        var shot = Path.Combine(folder, "editor.png");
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
