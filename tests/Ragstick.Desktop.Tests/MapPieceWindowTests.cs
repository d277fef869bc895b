using Ragstick.Engine;
using Ragstick.Game.Core.Map;

namespace Ragstick.Desktop.Tests;

/// <summary>Map 21 in a two-player match: the sky, the layers behind the map, and its shuttle platform.</summary>
public class MapPieceWindowTests
{
    private static readonly string[] ToTheMatch = ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match"];

    // The two screens the tests share: 3 s into the match with both fighters still, and 4 s in after both walked
    // right for a second (the camera follows them; they stay as far apart, so it does not zoom). Both hold a gun:
    // a random weapon could throw a fighter or fill the view.
    private static readonly Lazy<PngReader> Still = new(() => Shot("wait 3"));
    private static readonly Lazy<PngReader> Walked = new(() => Shot("wait 1", "press D", "press Right", "wait 1", "release D", "release Right", "wait 2"));

    private static PngReader Shot(params string[] steps)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript([.. ToTheMatch, .. steps], "--screenshot", shot, "--weapons", "gun,gun");
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            return PngReader.Read(shot);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_sky_and_the_layers_behind_map_21_draw_and_scroll_slower_than_the_map()
    {
        var tuning = MapPieceTuning.Shipped.Pieces;
        var hills = tuning[MovingPieces.ParallaxHills].Colour!.Value;
        var grass = MapRecords.Of(MapTemplates.DefaultMap).TopColour;

        foreach (var png in new[] { Still.Value, Walked.Value })
        {
            var (r, g, b, _) = png.Pixel(png.Width / 2, 4);
            Assert.True(b > r + 60 && b > g + 60, $"the top of the screen is ({r}, {g}, {b}), not map 21's blue sky");
            Assert.True(Columns(png, hills).Sum() > 20000, "no hills behind the map");
        }

        // The camera went right: the map slid left on the screen, the hills following 0.6 of the camera's move by
        // about 0.4 of that (the camera's zoom and the hills' own zoom scaling blur the figure): neither with the
        // map (1) nor with the camera (0).
        var map = Shift(Columns(Still.Value, grass), Columns(Walked.Value, grass));
        var behind = Shift(Columns(Still.Value, hills), Columns(Walked.Value, hills));
        Assert.True(map < -60, $"the map moved {map} px across the screen");
        Assert.InRange(behind / (float)map, 0.1f, 0.7f);
    }

    [DisplayFact]
    public void The_shuttle_platform_of_map_21_is_elsewhere_a_second_later()
    {
        var colour = MapPieceTuning.Shipped.Pieces[MovingPieces.Shuttle].Colour!.Value;
        var before = Columns(Still.Value, colour);
        var after = Columns(Walked.Value, colour);
        Assert.True(before.Sum() > 100 && after.Sum() > 100, "the shuttle is not in view");
        // Less the camera's move (the map's slide across the screen), the shuttle went two units right in the second
        // between the screens; the map's floor (30 units) spans some 900 px of the screen.
        var grass = MapRecords.Of(MapTemplates.DefaultMap).TopColour;
        var camera = Shift(Columns(Still.Value, grass), Columns(Walked.Value, grass));
        var moved = Centre(after) - Centre(before) - camera;
        Assert.InRange(moved, 30f, 120f);
    }

    /// <summary>For each column of the screen above the joysticks, how many of its pixels have <paramref name="colour"/>.</summary>
    private static int[] Columns(PngReader png, Color colour)
    {
        var counts = new int[png.Width];
        var rows = png.Height * 62 / 100;
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                if (Math.Abs(r - colour.R * 255) < 6 && Math.Abs(g - colour.G * 255) < 6 && Math.Abs(b - colour.B * 255) < 6) counts[x]++;
            }
        return counts;
    }

    /// <summary>The horizontal move, in pixels, that best lays the first profile on the second.</summary>
    private static int Shift(int[] before, int[] after)
    {
        var best = 0;
        var bestScore = double.NegativeInfinity;
        for (var s = -before.Length / 2; s <= before.Length / 2; s++)
        {
            double sum = 0, overlap = 0;
            for (var x = 0; x < before.Length; x++)
            {
                var y = x + s;
                if (y < 0 || y >= after.Length) continue;
                sum += Math.Min(before[x], after[y]);
                overlap++;
            }
            if (overlap < before.Length / 3) continue;
            if (sum > bestScore)
            {
                bestScore = sum;
                best = s;
            }
        }
        return best;
    }

    private static float Centre(int[] counts)
    {
        double weighted = 0, total = 0;
        for (var x = 0; x < counts.Length; x++)
        {
            weighted += x * (double)counts[x];
            total += counts[x];
        }
        return (float)(weighted / Math.Max(total, 1));
    }
}
