namespace Ragstick.Engine.Rendering;

/// <summary>Small generated pictures for tiles and props; each is deterministic for its arguments.</summary>
public static class ProceduralTextures
{
    /// <summary>Value noise between two colours (grain of a few pixels), seeded.</summary>
    public static Texture Noise(string name, int size, Color a, Color b, int seed)
    {
        var t = new Texture(name, size, size);
        var state = (uint)seed * 2654435761u + 1u;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                state ^= state << 13;
                state ^= state >> 17;
                state ^= state << 5;
                t.SetPixel(x, y, Color.Lerp(a, b, (state & 0xFFFF) / 65535f));
            }
        t.Apply();
        return t;
    }

    /// <summary>Diagonal stripes of two colours, <paramref name="period"/> pixels wide; tiles seamlessly.</summary>
    public static Texture Stripes(string name, int size, int period, Color a, Color b)
    {
        var t = new Texture(name, size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                t.SetPixel(x, y, (x + y) % period < period / 2 ? a : b);
        t.Filter = TextureFilter.Point;
        t.Apply();
        return t;
    }

    /// <summary>A checkerboard of <paramref name="cell"/>-pixel squares.</summary>
    public static Texture Checker(string name, int size, int cell, Color a, Color b)
    {
        var t = new Texture(name, size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                t.SetPixel(x, y, (x / cell + y / cell) % 2 == 0 ? a : b);
        t.Filter = TextureFilter.Point;
        t.Apply();
        return t;
    }

    /// <summary>Ground: a grass band over speckled earth, tiling horizontally.</summary>
    public static Texture Ground(string name, int size, Color grass, Color earth, int seed)
    {
        var t = Noise(name, size, earth, Color.Lerp(earth, Color.Black, 0.25f), seed);
        var band = Math.Max(1, size / 5);
        for (var y = size - band; y < size; y++)
            for (var x = 0; x < size; x++) t.SetPixel(x, y, grass);
        t.Filter = TextureFilter.Point;
        t.Apply();
        return t;
    }
}
