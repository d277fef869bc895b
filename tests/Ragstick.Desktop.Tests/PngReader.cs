/*
 * Decodes a PNG into a flat RGBA byte array and counts pixels in it by colour or brightness. Read
 * walks the file's chunks, joins the compressed image data, inflates it and undoes each row's
 * filter with the help of Paeth. Only Read calls the constructor, so an instance has its pixels
 * from the start. Both counters fetch their values through Pixel, over rectangles whose right and
 * bottom edges are left out.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ragstick.Desktop.Tests;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNG files the game saves as screenshots.</summary>
internal sealed class PngReader
{
    private PngReader(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Rows run from the top, four bytes to a pixel: in an image 10 wide, (3, 2) starts at byte
        // 92. Keep x below Width, since above the last row a larger x reads from the next row
        // instead of failing.
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Pixels of the rectangle [x0, x1) × [y0, y1) (y from the top) within <paramref name="tolerance"/> of <paramref name="colour"/> in each channel.</summary>
    public int CountNear(Ragstick.Engine.Color colour, int x0, int x1, int y0, int y1, int tolerance = 8)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b, _) = Pixel(x, y);
                // Colour channels are scaled from 0–1 to 0–255 and the limit itself is excluded:
                // 0.5 becomes 127.5, so with tolerance 8 the bytes 120 to 135 match. Alpha is
                // ignored.
                if (Math.Abs(r - colour.R * 255) < tolerance && Math.Abs(g - colour.G * 255) < tolerance && Math.Abs(b - colour.B * 255) < tolerance) count++;
            }
        return count;
    }

    /// <summary>Pixels of the rectangle whose brightest channel is above <paramref name="level"/> (0 to 255).</summary>
    public int CountBrighterThan(int level, int x0, int x1, int y0, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b, _) = Pixel(x, y);
                if (Math.Max(r, Math.Max(g, b)) > level) count++;
            }
        return count;
    }

    public static PngReader Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(bytes) != 0x89504E470D0A1A0A) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced images");
                    channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
                    break;
                case "IDAT":
                    // The image data may be split over several IDAT chunks that form one zlib
                    // stream, so they are joined before inflating.
                    idat.Write(data);
                    break;
            }
            // Length, type and checksum take four bytes each, hence 12 on top of the data. Chunk
            // types without a case are stepped over here too.
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // One filter byte precedes each row: an RGB image 2 pixels wide has a stride of 6 and
        // takes 7 bytes a row.
        var raw = new byte[height * (stride + 1)];
        z.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Stays all zero for the first row, which has no row above it to predict from.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The row is decoded in place from left to right, so a is an already restored byte
                // one pixel back. Neighbours left of the first pixel count as zero.
                int a = i >= channels ? row[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the low eight bits, as the filters add modulo 256: 250 + 10 gives
                // 4.
                row[i] = (byte)(row[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return new PngReader(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, and the order matters for correct decoding. With a = 10, b = 20, c
        // = 12, p is 18 and the distances are 8, 2 and 6, so b is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
