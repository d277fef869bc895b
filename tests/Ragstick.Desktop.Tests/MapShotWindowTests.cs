using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.Match;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// One run of <c>--map-shots</c>: a screenshot of every built-in map's first frames, each checked for its sky, blocks
/// and both fighters, and of every online arena, each checked for its sky and ground and told apart from the others.
/// </summary>
public class MapShotWindowTests
{
    [DisplayFact]
    public void Every_built_in_map_shows_its_sky_its_blocks_and_both_fighters()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-maps-{Guid.NewGuid():N}");
        try
        {
            var (exit, output) = DesktopProcess.Run("--map-shots", folder);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var faults = new List<string>();
            for (var map = 0; map < 41; map++)
            {
                var file = MapShots.FileOf(folder, map);
                if (!File.Exists(file))
                {
                    faults.Add($"map {map}: no screenshot");
                    continue;
                }
                var png = PngReader.Read(file);
                var record = MapRecords.Of(map);
                var all = (0, png.Width, 0, png.Height);
                if (BlockColours(record).Sum(c => Count(png, c, all)) < MinimumBlock) faults.Add($"map {map}: no block in view");
                for (var slot = 0; slot < 2; slot++)
                    if (Count(png, SlotColour(slot), all) < MinimumFighter) faults.Add($"map {map}: no fighter of slot {slot + 1}");
                // Clouds, a moon or the sun may hide the sky at a point or two of the top row, not at all of them.
                var row = Enumerable.Range(1, SkySamples).Select(i => png.Pixel(png.Width * i / (SkySamples + 1), SkyRow)).ToList();
                if (SkyOf(map) is var (top, bottom) && !row.Any(p => OnGradient(p, top, bottom)))
                    faults.Add($"map {map}: the top of the screen is {string.Join(", ", row)}, not its sky");
            }
            var arenas = ArenaDefinitionsList.Shipped!.Arenas;
            var pictures = new List<PngReader>();
            for (var i = 0; i < arenas.Length; i++)
            {
                var file = MapShots.ArenaFileOf(folder, i);
                if (!File.Exists(file))
                {
                    faults.Add($"online arena {i}: no screenshot");
                    continue;
                }
                var png = PngReader.Read(file);
                pictures.Add(png);
                var all = (0, png.Width, 0, png.Height);
                if (arenas[i].Ground.Sum(g => Count(png, g.Colour, all)) < MinimumBlock) faults.Add($"online arena {i}: no ground in view");
                var row = Enumerable.Range(1, SkySamples).Select(x => png.Pixel(png.Width * x / (SkySamples + 1), SkyRow)).ToList();
                if (!row.Any(p => OnGradient(p, arenas[i].StartColor, arenas[i].EndColor)))
                    faults.Add($"online arena {i}: the top of the screen is {string.Join(", ", row)}, not its sky");
            }
            // Each arena looks unlike every other: most of a grid of points differ between any two.
            for (var a = 0; a < pictures.Count; a++)
                for (var b = a + 1; b < pictures.Count; b++)
                    if (Differing(pictures[a], pictures[b]) < 0.3f) faults.Add($"online arenas {a} and {b} look alike");
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private const int MinimumBlock = 2000, MinimumFighter = 150, SkyRow = 6, SkySamples = 5, SkyTolerance = 24;

    /// <summary>The colours of a map's blocks, or of its pieces on a map made of pieces alone.</summary>
    private static IEnumerable<Color> BlockColours(MapRecord record) => record.Blocks.Length > 0
        ? [record.BlockColour, record.TopColour]
        : record.Pieces.Select(p => p.Over(MapPieceTuning.Shipped.Pieces.GetValueOrDefault(p.Key)).ColourOr(Color.Gray));

    private static int Count(PngReader png, Color colour, (int X0, int X1, int Y0, int Y1) r) => png.CountNear(colour, r.X0, r.X1, r.Y0, r.Y1);

    /// <summary>The sky colours of a map whose sky shows (visible, opaque); null for the others.</summary>
    private static (Color Top, Color Bottom)? SkyOf(int map) =>
        MapBackgrounds.Classic.For(map) is { TopColour: { A: > 0f } top, BottomColour: { } bottom, SkyOff: false, SkyHidden: false } ? (top, bottom) : null;

    /// <summary>Whether the pixel lies near the gradient between the two colours (in 0..255 steps).</summary>
    private static bool OnGradient((byte R, byte G, byte B, byte A) pixel, Color top, Color bottom)
    {
        for (var t = 0f; t <= 1f; t += 0.02f)
        {
            var c = Color.Lerp(top, bottom, t);
            if (Math.Abs(pixel.R - Channel(c.R)) <= SkyTolerance && Math.Abs(pixel.G - Channel(c.G)) <= SkyTolerance && Math.Abs(pixel.B - Channel(c.B)) <= SkyTolerance)
                return true;
        }
        return false;
    }

    /// <summary>The share of a 20 × 20 grid of points whose colours differ by more than the sky's tolerance.</summary>
    private static float Differing(PngReader a, PngReader b)
    {
        var differ = 0;
        for (var i = 0; i < 20; i++)
            for (var j = 0; j < 20; j++)
            {
                var (x, y) = (a.Width * (2 * i + 1) / 40, a.Height * (2 * j + 1) / 40);
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > SkyTolerance) differ++;
            }
        return differ / 400f;
    }

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
