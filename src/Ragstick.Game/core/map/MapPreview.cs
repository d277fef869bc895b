using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A small picture of a map drawn from its record: the sky gradient of its dressing, its blocks, its pieces
/// (hazards in red, water in blue; the scenery behind the map is left out) and the fighters' start places,
/// framed on the map's area at the screen's proportions. A vector sprite, so it stays sharp at any size.
/// </summary>
public static class MapPreview
{
    /// <summary>Width and height of a preview in world units (the screen's proportions).</summary>
    public static readonly Vector2 Size = new(1.6f, 0.9f);

    /// <summary>The start-place marks, slot by slot.</summary>
    public static readonly Color[] SlotColours = [new(0.9f, 0.25f, 0.2f), new(0.2f, 0.45f, 0.95f), new(0.25f, 0.8f, 0.3f), new(0.95f, 0.85f, 0.2f)];

    public static readonly Color HazardColour = new(0.9f, 0.2f, 0.15f);
    public static readonly Color WaterColour = new(0.25f, 0.5f, 0.95f, 0.7f);
    public static readonly Color PlainSky = new(0.35f, 0.45f, 0.7f);

    /// <summary>The sky gradient is drawn as this many bands, top first.</summary>
    public const int SkyBands = 8;
    private const float SpawnMark = 0.035f;

    // Pieces drawn as hazards or water; the backdrop and the scenery are not drawn.
    private static readonly HashSet<string> Hazards = [MovingPieces.LethalSurface, MovingPieces.LethalTile, MovingPieces.Saw, MovingPieces.Crusher, MovingPieces.MeteorShower];
    private static readonly HashSet<string> Behind =
    [
        MovingPieces.ParallaxHills, MovingPieces.ParallaxTrees, MovingPieces.ParallaxBand, MovingPieces.ParallaxStrip, MovingPieces.Clouds,
        MovingPieces.FloatingStickman, MovingPieces.Stadium, MovingPieces.BlockSpawner,
    ];

    /// <summary>The preview of built-in map <paramref name="map"/> with its shipped dressing.</summary>
    public static Sprite ForMap(int map) => Of($"MapPreview{map}", MapRecords.Of(map), MapBackgrounds.Classic.For(map));

    /// <summary>The preview of <paramref name="record"/> under the sky of <paramref name="dress"/> (a plain sky when it has none).</summary>
    public static Sprite Of(string name, MapRecord record, MapBackground? dress, MapPieceTuning? tuning = null)
    {
        tuning ??= MapPieceTuning.Shipped;
        var frame = Frame(record);
        var parts = new List<SpritePart>();
        AddSky(parts, dress);
        foreach (var block in record.Blocks)
        {
            if (block.Kind == MapBlockKind.Lethal) continue;
            var colour = block.Colour ?? record.BlockColour;
            AddBox(parts, frame, block.Centre, block.Size, block.Rotation, colour);
            if (block.Rotation == 0f && block.Kind == MapBlockKind.Ground)
                AddBox(parts, frame, block.Centre + new Vector2(0f, (block.Size.Y - MapTuning.Shipped.TopStrip) / 2f), new(block.Size.X, MathF.Min(MapTuning.Shipped.TopStrip, block.Size.Y)), 0f, record.TopColour);
        }
        foreach (var piece in record.Pieces)
        {
            if (Behind.Contains(piece.Key)) continue;
            var placed = piece.Over(tuning.Pieces.GetValueOrDefault(piece.Key));
            var colour = placed.Key == MovingPieces.Water ? WaterColour : Hazards.Contains(placed.Key) ? HazardColour : Opaque(placed.ColourOr(Color.Gray));
            AddBox(parts, frame, placed.Position, placed.SizeOr(Vector2.One), placed.Rotation, colour);
        }
        for (var slot = 0; slot < record.Spawns.Length && slot < SlotColours.Length; slot++)
        {
            var at = frame.ToSprite(record.Spawns[slot]);
            if (Inside(at)) parts.Add(SpritePart.Ellipse(SpawnMark, SpawnMark * Size.X / Size.Y, SlotColours[slot], at.X, at.Y));
        }
        return new Sprite(name, Size, parts);
    }

    private static void AddSky(List<SpritePart> parts, MapBackground? dress)
    {
        var top = Opaque(dress?.TopColour ?? PlainSky);
        var bottom = Opaque(dress?.BottomColour ?? PlainSky);
        for (var band = 0; band < SkyBands; band++)
        {
            var y = 0.5f - (band + 0.5f) / SkyBands;
            parts.Add(SpritePart.Rect(1f, 1f / SkyBands, Color.Lerp(top, bottom, band / (SkyBands - 1f)), 0f, y));
        }
    }

    /// <summary>A box of the map in sprite units; an unturned one is cut to the frame, a turned one shown only when its centre is in it.</summary>
    private static void AddBox(List<SpritePart> parts, PreviewFrame frame, Vector2 centre, Vector2 size, float rotation, Color colour)
    {
        var c = frame.ToSprite(centre);
        var s = frame.Scale(size);
        if (rotation != 0f)
        {
            if (Inside(c)) parts.Add(SpritePart.Rect(s.X, s.Y, colour, c.X, c.Y, rotation));
            return;
        }
        var low = Vector2.Max(c - s / 2f, new Vector2(-0.5f));
        var high = Vector2.Min(c + s / 2f, new Vector2(0.5f));
        if (high.X <= low.X || high.Y <= low.Y) return;
        var middle = (low + high) / 2f;
        parts.Add(SpritePart.Rect(high.X - low.X, high.Y - low.Y, colour, middle.X, middle.Y));
    }

    private static bool Inside(Vector2 p) => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f;

    private static Color Opaque(Color c) => c with { A = 1f };

    /// <summary>The map's area grown to the preview's proportions about its middle.</summary>
    private static PreviewFrame Frame(MapRecord record)
    {
        var (low, high) = record.Area is [var a, var b] ? (a, b) : (new Vector2(-20f, -14f), new Vector2(20f, 33f));
        var middle = (low + high) / 2f;
        var extent = Vector2.Max(high - low, new Vector2(1f));
        var aspect = Size.X / Size.Y;
        if (extent.X / extent.Y > aspect) extent.Y = extent.X / aspect;
        else extent.X = extent.Y * aspect;
        return new PreviewFrame(middle, extent);
    }

    private readonly record struct PreviewFrame(Vector2 Middle, Vector2 Extent)
    {
        public Vector2 ToSprite(Vector2 world) => (world - Middle) / Extent;
        public Vector2 Scale(Vector2 size) => Vector2.Abs(size) / Extent;
    }
}
