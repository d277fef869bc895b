using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Editor.MapFiles;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>The look and values of one tile kind, from <c>data/tile_templates.json</c>.</summary>
public sealed class TileLook
{
    public int Kind { get; set; }

    /// <summary>The picture; none for the kinds that are only markers (spawn point, water, sky colours).</summary>
    public string? Sprite { get; set; }

    public float[] Colour { get; set; } = [1f, 1f, 1f];
    public float Speed { get; set; }
    public float[][] Moves { get; set; } = [];
    public int[] Timings { get; set; } = [];

    public Color Tint => Colour is [var r, var g, var b, var a] ? new Color(r, g, b, a) : Colour is [var r3, var g3, var b3] ? new Color(r3, g3, b3) : Color.White;

    public Vector2 Move(int leg) => leg < Moves.Length && Moves[leg] is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;

    public int Timing(int index) => index < Timings.Length ? Timings[index] : 1;

    /// <summary>The looks of every kind, by kind number; a kind the table lacks gets a plain look (logged).</summary>
    public static TileLook[] Shipped { get; } = Load();

    private static TileLook[] Load()
    {
        var table = DataFile.Load("tile_templates.json", () => new Table());
        var looks = new TileLook[TileKinds.Count];
        foreach (var look in table.Kinds)
            if (TileKinds.IsKnown(look.Kind)) looks[look.Kind] = look;
        for (var kind = 0; kind < looks.Length; kind++)
        {
            if (looks[kind] != null) continue;
            Log.Error($"The tile table has no entry for kind {kind}; it is drawn plain.");
            looks[kind] = new TileLook { Kind = kind, Sprite = "Square" };
        }
        return looks;
    }

    internal sealed class Table
    {
        public TileLook[] Kinds { get; set; } = [];
    }
}
