/*
 * Lists the characters a font can draw by parsing its tables directly. Read finds the cmap table
 * in the font's directory, picks the first Windows Unicode subtable in format 4, and collects each
 * code that maps to a glyph other than 0. A font lacking either table ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Ragstick.Desktop.Tests;

/// <summary>The characters a TrueType font file has glyphs for, read from its Unicode character map (format 4, the basic plane).</summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

        var cmap = -1;
        for (var i = 0; i < U16(4); i++)
        {
            // The directory starts at byte 12 with 16 bytes a record; the table's offset is 8
            // bytes into it.
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == "cmap") cmap = (int)U32(record + 8);
        }
        if (cmap < 0) throw new InvalidDataException($"'{path}' has no character map");

        for (var i = 0; i < U16(cmap + 2); i++)
        {
            var record = cmap + 4 + 8 * i;
            var sub = cmap + (int)U32(record + 4);
            // The Windows Unicode map of the basic plane.
            if (U16(record) != 3 || U16(record + 2) != 1 || U16(sub) != 4) continue;
            // The file stores twice the segment count.
            var segments = U16(sub + 6) / 2;
            var ends = sub + 14;
            // The four arrays run in parallel, one entry a segment; the extra 2 skips a padding
            // field after the end codes.
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var ranges = deltas + 2 * segments;
            var found = new HashSet<int>();
            for (var s = 0; s < segments; s++)
            {
                int end = U16(ends + 2 * s), start = U16(starts + 2 * s);
                var delta = (short)U16(deltas + 2 * s);
                var rangeAt = ranges + 2 * s;
                int rangeOffset = U16(rangeAt);
                // 0xFFFF belongs to the closing segment and is no character.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36.
                    if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        // The offset counts from its own field: with offset 8 and start 65, code
                        // 67 is read at rangeAt + 12.
                        var at = rangeAt + rangeOffset + 2 * (c - start);
                        glyph = U16(at);
                        // A stored 0 means no glyph, so the delta must not turn it into one.
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    if (glyph != 0) found.Add(c);
                }
            }
            return found;
        }
        throw new InvalidDataException($"'{path}' has no Unicode map of the basic plane");
    }
}
