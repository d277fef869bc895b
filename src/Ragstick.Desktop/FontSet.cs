using System.Numerics;
using System.Text;
using Ragstick.Engine;
using Raylib_cs;

namespace Ragstick.Desktop;

/// <summary>
/// The game's two faces (regular and bold), each rasterised at a few pixel sizes on first use; text
/// is drawn from the smallest size at least as tall as asked, so it stays sharp. Texts are encoded
/// into one reused buffer, so drawing them allocates nothing.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];
    private const int MeasureSize = 64;

    /// <summary>Signs the game's texts use beyond the Latin letters: the tick of a done step or a claimed prize.</summary>
    public const string Signs = "✓";

    /// <summary>
    /// The characters rasterised: printable ASCII, the Latin-1 letters and signs, and <see cref="Signs"/>. A test
    /// checks that every text of the game is made of these and that both faces have a glyph for each.
    /// </summary>
    public static readonly int[] Codepoints = [.. Enumerable.Range(32, 127 - 32), .. Enumerable.Range(160, 256 - 160), .. Signs.Select(c => (int)c)];

    private readonly string?[] paths = new string?[2];
    private readonly Font?[,] fonts = new Font?[2, Sizes.Length];
    private readonly int[] codepoints;
    private byte[] utf8 = GC.AllocateArray<byte>(256, pinned: true);

    public FontSet(GameLog log)
    {
        codepoints = Codepoints;
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        paths[0] = Locate(folder, RegularFile, log);
        paths[1] = Locate(folder, BoldFile, log) ?? paths[0];
    }

    /// <summary>Size of a line of text drawn <paramref name="pixels"/> tall.</summary>
    public Vector2 Measure(string text, float pixels, bool bold)
    {
        var font = Pick(MeasureSize, bold);
        var size = Raylib.MeasureTextEx(font, Encode(text), MeasureSize, 0f);
        return size * (pixels / MeasureSize);
    }

    /// <summary>Draws one line; <paramref name="origin"/> is the point of the line placed at <paramref name="position"/>, in pixels.</summary>
    public void Draw(string text, Vector2 position, Vector2 origin, float screenDegrees, float pixels, bool bold, Raylib_cs.Color color)
    {
        if (pixels < 1f) return;
        var font = Pick(pixels, bold);
        Raylib.DrawTextPro(font, Encode(text), position, origin, screenDegrees, pixels, 0f, color);
    }

    private Font Pick(float pixels, bool bold)
    {
        var face = bold ? 1 : 0;
        var index = Sizes.Length - 1;
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixels) { index = i; break; }
        if (fonts[face, index] is { } loaded) return loaded;
        Font font;
        if (paths[face] is { } path)
        {
            fixed (int* cps = codepoints)
            fixed (byte* p = Encoding.UTF8.GetBytes(path + "\0"))
                font = Raylib.LoadFontEx((sbyte*)p, Sizes[index], cps, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        else font = Raylib.GetFontDefault();
        fonts[face, index] = font;
        return font;
    }

    private sbyte* Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = GC.AllocateArray<byte>(Math.Max(needed, utf8.Length * 2), pinned: true);
        var n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        fixed (byte* p = utf8) return (sbyte*)p;
    }

    private static string? Locate(string folder, string file, GameLog log)
    {
        var path = Path.Combine(folder, file);
        if (File.Exists(path)) return path;
        log.Error($"font '{path}' is missing; text falls back to the built-in font");
        return null;
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var f in fonts)
            if (f is { } font && font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(font);
    }
}
