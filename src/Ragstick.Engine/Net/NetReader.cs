/*
 * Decodes a message from a borrowed span of bytes, moving one position forward through it. The
 * reads go through Take, which holds the bounds check and advances the position. A failure is
 * never cleared: later reads consume nothing and give zero, false or empty values, so a caller can
 * decode a whole message before looking at Failed or CompletedCleanly. Multi-byte numbers are
 * little-endian, as NetWriter writes them.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Ragstick.Engine.Net;

/// <summary>
/// Reads what <see cref="NetWriter"/> wrote. It never throws: a read past the end, an over-long packed
/// integer or a flag other than 0 or 1 sets <see cref="Failed"/> and returns a default value, so a
/// malformed message is refused by checking once after decoding.
/// </summary>
public ref struct NetReader
{
    private readonly ReadOnlySpan<byte> data;
    private int position;

    public NetReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        position = 0;
        Failed = false;
    }

    public bool Failed { get; private set; }

    public int Position => position;

    public int Remaining => data.Length - position;

    /// <summary>Every byte was read and nothing failed.</summary>
    public readonly bool CompletedCleanly => !Failed && position == data.Length;

    public void Fail() => Failed = true;

    /// <summary>
    /// Comparing count with the bytes left, rather than adding it to position, keeps a huge count
    /// from overflowing. A refused read leaves position where it was.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        if (Failed || count < 0 || count > data.Length - position)
        {
            Failed = true;
            return default;
        }
        var span = data.Slice(position, count);
        position += count;
        return span;
    }

    public byte ReadByte()
    {
        var s = Take(1);
        return s.IsEmpty ? (byte)0 : s[0];
    }

    public bool ReadBool()
    {
        var b = ReadByte();
        if (b > 1) Failed = true;
        return b == 1;
    }

    /// <summary>
    /// The lowest seven bits come first, and a set top bit means another byte follows: AC 02 gives
    /// 0x2C + (2 &lt;&lt; 7) = 300.
    /// </summary>
    public ulong ReadPackedUInt64()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var s = Take(1);
            if (s.IsEmpty) return 0;
            var b = s[0];
            // The tenth byte has room for bit 63 alone, so anything above 1, a continuation bit
            // included, would not fit.
            if (shift == 63 && b > 1)
            {
                Failed = true;
                return 0;
            }
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        Failed = true;
        return 0;
    }

    public int ReadPackedInt32()
    {
        var raw = ReadPackedUInt64();
        if (raw > uint.MaxValue)
        {
            Failed = true;
            return 0;
        }
        var u = (uint)raw;
        // Undoes the zig-zag: even values are non-negative and odd ones negative, so 4 gives 2 and
        // 3 gives 1 ^ -1 = -2.
        return (int)(u >> 1) ^ -(int)(u & 1);
    }

    public ushort ReadUInt16()
    {
        var s = Take(2);
        return s.IsEmpty ? (ushort)0 : BinaryPrimitives.ReadUInt16LittleEndian(s);
    }

    public int ReadInt32()
    {
        var s = Take(4);
        return s.IsEmpty ? 0 : BinaryPrimitives.ReadInt32LittleEndian(s);
    }

    public uint ReadUInt32()
    {
        var s = Take(4);
        return s.IsEmpty ? 0 : BinaryPrimitives.ReadUInt32LittleEndian(s);
    }

    public ulong ReadUInt64()
    {
        var s = Take(8);
        return s.IsEmpty ? 0 : BinaryPrimitives.ReadUInt64LittleEndian(s);
    }

    /// <summary>
    /// NaN and infinity do not mark a failure here; NetArgLayout and the float-based codecs test
    /// for them.
    /// </summary>
    public float ReadFloat()
    {
        var s = Take(4);
        return s.IsEmpty ? 0f : BinaryPrimitives.ReadSingleLittleEndian(s);
    }

    public double ReadDouble()
    {
        var s = Take(8);
        return s.IsEmpty ? 0d : BinaryPrimitives.ReadDoubleLittleEndian(s);
    }

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    public Color ReadColor() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    /// <summary>
    /// A count of 0 gives an empty span without failing, so only Failed tells a refused read apart.
    /// The span views the message's own memory.
    /// </summary>
    public ReadOnlySpan<byte> ReadBytes(int count) => Take(count);

    /// <summary>The bytes not read yet, consumed.</summary>
    public ReadOnlySpan<byte> ReadRest() => Take(Remaining);
}
