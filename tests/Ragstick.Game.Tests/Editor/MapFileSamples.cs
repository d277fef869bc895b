using Ragstick.Game.Editor.MapFiles;

namespace Ragstick.Game.Tests.Editor;

/// <summary>Maps to write and byte-level edits of written files, for the map file tests.</summary>
internal static class MapFileSamples
{
    public static TileData Tile(int id, float x, float y, float rotation = 0f, float sx = 1f, float sy = 1f) =>
        new() { id = id, position = [x, y], rotation = rotation, scale = [sx, sy] };

    /// <summary>A few tiles of several kinds, two of the same kind, a spawn point and both colour tiles.</summary>
    public static SaveData Mixed() => new()
    {
        tiles =
        [
            Tile(TileKinds.Plain, 0f, -2f, 0f, 30f, 2f),
            Tile(TileKinds.Loose, -4f, 3f, 330f, 2f, 2f),
            Tile(TileKinds.Loose, 4f, 3f, 15.5f, 1.5f, 1f),
            Tile(TileKinds.Bounce, 8f, 0f, 90f, 3f, 0.5f),
            Tile(TileKinds.SpawnPoint, 0f, 6f),
            Tile(TileKinds.BottomColour, 0.2f, 0.4f, 0f, 0f, 1f),
            Tile(TileKinds.TopColour, 0.9f, 0.1f, 0f, 0.5f, 1f),
        ],
    };

    public static byte[] Replace(byte[] content, string from, string to)
    {
        var text = System.Text.Encoding.Latin1.GetString(content);
        Assert.Contains(from, text);
        return System.Text.Encoding.Latin1.GetBytes(text.Replace(from, to));
    }

    /// <summary>The offset of the first occurrence of <paramref name="pattern"/>.</summary>
    public static int Find(byte[] content, params byte[] pattern)
    {
        var at = content.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0, "pattern not found");
        return at;
    }

    public static byte[] Int(int value) => BitConverter.GetBytes(value);

    /// <summary>The written file with the float array of that record number cut to one element.</summary>
    public static byte[] ShortenArray(byte[] content, int arrayId)
    {
        byte[] header = [15, .. Int(arrayId), .. Int(2), 11];
        var at = Find(content, header);
        var result = content.ToList();
        result.RemoveRange(at + header.Length + 4, 4);
        result[at + 5] = 1;
        return result.ToArray();
    }

    /// <summary>The record numbers of tile <paramref name="index"/>'s scale and position arrays in a map of <paramref name="count"/> tiles.</summary>
    public static (int Scale, int Position) ArrayIds(int count, int index) => (5 + count + 2 * index, 5 + count + 2 * index + 1);
}
