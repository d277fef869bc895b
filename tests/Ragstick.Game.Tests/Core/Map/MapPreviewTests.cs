/*
 * Checks the picture that MapPreview makes of a map by reading its list of parts. One test builds
 * a preview from the small hand-made Record and a background, then checks the parts by place, tint
 * and kind. The other builds the previews of maps 0 to 40 and compares them as text.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class MapPreviewTests
{
    private static readonly Color Top = new(0.1f, 0.2f, 0.9f), Bottom = new(0.9f, 0.8f, 0.1f), Stone = new(0.4f, 0.3f, 0.2f);

    private static MapRecord Record() => new()
    {
        BlockColour = Stone,
        Blocks =
        [
            new MapBlock { Name = "Floor", Centre = new(0f, -2f), Size = new(400f, 4f) },
            new MapBlock { Name = "Void", Kind = MapBlockKind.Lethal, Centre = new(0f, -30f), Size = new(400f, 4f) },
        ],
        Pieces = [new PiecePlacement { Key = MovingPieces.Clouds }, new PiecePlacement { Key = MovingPieces.Saw, Position = new(3f, 1f) }],
        Spawns = [new(-8f, 0.4f), new(8f, 0.4f), new(-4f, 0.4f), new(4f, 0.4f)],
        Area = [new(-20f, -14f), new(20f, 33f)],
    };

    [Fact]
    public void A_preview_shows_the_sky_gradient_the_blocks_cut_to_its_frame_a_hazard_in_red_and_every_start_place()
    {
        // Bottom is passed with alpha 0, yet the last sky band is expected with alpha 1, so the
        // background's fourth value must not make the sky transparent.
        var dress = new MapBackground { Top = [Top.R, Top.G, Top.B], Bottom = [Bottom.R, Bottom.G, Bottom.B, 0f] };
        var preview = MapPreview.Of("test", Record(), dress);

        Assert.Equal(MapPreview.Size, preview.Size);
        // The frame is a unit square around the origin, so centre distance plus half size may
        // reach 0.5; the extra 0.0001 allows for rounding. The 400 wide floor passes only when it
        // is cut.
        Assert.All(preview.Parts, p => Assert.True(MathF.Abs(p.Center.X) + p.Size.X / 2f <= 0.5001f && MathF.Abs(p.Center.Y) + p.Size.Y / 2f <= 0.5001f,
            $"a part at {p.Center} of {p.Size} leaves the frame"));
        var sky = preview.Parts.Take(MapPreview.SkyBands).ToList();
        Close(Top, sky[0].Tint);
        Close(Bottom with { A = 1f }, sky[^1].Tint);
        Assert.Single(preview.Parts, p => p.Tint == Stone);
        Assert.Single(preview.Parts, p => p.Tint == MapPreview.HazardColour);
        var marks = preview.Parts.Where(p => p.Kind == ShapeKind.Ellipse).ToList();
        // The sequences are compared in order, so the marks must follow the order of Spawns:
        // marks[0] belongs to x = -8, marks[1] to x = 8.
        Assert.Equal(MapPreview.SlotColours, marks.Select(m => m.Tint));
        // Left of the middle and right of it, on the floor's top edge.
        Assert.True(marks[0].Center.X < 0f && marks[1].Center.X > 0f && MathF.Abs(marks[0].Center.Y - marks[1].Center.Y) < 1e-4f);
    }

    private static void Close(Color expected, Color actual)
    {
        foreach (var (e, a) in new[] { (expected.R, actual.R), (expected.G, actual.G), (expected.B, actual.B), (expected.A, actual.A) }) Assert.Equal(e, a, 4);
    }

    [Fact]
    public void The_previews_of_the_built_in_maps_differ_from_each_other()
    {
        var seen = new Dictionary<string, int>();
        for (var map = 0; map < 41; map++)
        {
            var preview = MapPreview.ForMap(map);
            // The shape kind is left out, so two previews that differ only in kind count as the
            // same.
            var signature = string.Join(";", preview.Parts.Select(p => $"{p.Center}{p.Size}{p.Tint}"));
            Assert.False(seen.TryGetValue(signature, out var same), $"map {map} looks just like map {same}");
            seen[signature] = map;
        }
    }
}
