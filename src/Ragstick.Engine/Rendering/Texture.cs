namespace Ragstick.Engine.Rendering;

public enum TextureFilter { Point, Bilinear }

public enum TextureWrap { Clamp, Repeat }

/// <summary>
/// A writable picture of RGBA bytes. Pixel changes stay on this side until <see cref="Apply"/>, which
/// the drawing backend sees as a new <see cref="Version"/> and uploads once.
/// </summary>
public sealed class Texture
{
    private readonly byte[] pixels;

    public Texture(string name, int width, int height) : this(name, width, height, renderTarget: false, depthBits: 0) { }

    private Texture(string name, int width, int height, bool renderTarget, int depthBits)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size");
        Name = name;
        Width = width;
        Height = height;
        IsRenderTarget = renderTarget;
        DepthBits = depthBits;
        // A render target's pixels live with the drawing backend only.
        pixels = renderTarget ? [] : new byte[width * height * 4];
    }

    /// <summary>
    /// A texture a camera draws into (<see cref="Camera.TargetTexture"/>): 8-bit red, green, blue and alpha and a
    /// depth buffer of <paramref name="depthBits"/>. Its pixels stay with the backend; headless nothing is drawn,
    /// but <see cref="RenderedFrames"/> still counts the frames drawn into it.
    /// </summary>
    public static Texture RenderTarget(string name, int width, int height, int depthBits) =>
        new(name, width, height, renderTarget: true, depthBits);

    public bool IsRenderTarget { get; }
    public int DepthBits { get; }

    /// <summary>The frames a camera has drawn into this render target.</summary>
    public int RenderedFrames { get; internal set; }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Raised by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Rows from the bottom (y = 0) up, 4 bytes per pixel.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>Sets a pixel; (0, 0) is the lower-left corner. Points outside the texture (and every point of a render target) are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (IsRenderTarget || (uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>The pixel at (x, y), clamped to the edges; clear for a render target, whose pixels only the backend holds.</summary>
    public Color GetPixel(int x, int y)
    {
        if (IsRenderTarget) return Color.Clear;
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Publishes the pixel changes to the drawing backend.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
