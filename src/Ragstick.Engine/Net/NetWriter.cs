/*
 * Builds a message by appending to one array, which grows when full and is kept for reuse by
 * Clear. Each write reserves its bytes through Take, which advances Length, and then fills them.
 * No type or length marks are added, so the receiver must make the matching NetReader calls in the
 * same order.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Ragstick.Engine.Net;

/// <summary>
/// A reusable, growing byte buffer for messages and call arguments. Integers and identifiers are written
/// as variable-length packed integers (seven bits a byte; signed values zig-zag encoded), floats and
/// vectors as raw little-endian bytes, flags as one byte.
/// </summary>
public sealed class NetWriter
{
    private byte[] buffer;

    public NetWriter(int capacity = 256) => buffer = new byte[Math.Max(16, capacity)];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the current array: use it before the next Clear or write, as later writes may
    /// overwrite those bytes or move on to a larger array.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    /// <summary>
    /// Grows to double the size or to the exact need, whichever is larger: 300 more bytes on a full
    /// 256 give 556. Reserved bytes may hold old data after Clear, so the caller must fill them
    /// all.
    /// </summary>
    private Span<byte> Take(int count)
    {
        if (Length + count > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        var span = buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WritePacked(ulong value)
    {
        // 300 leaves as AC, its low seven bits with the top bit set, then 300 >> 7 = 2 as 02.
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    /// <summary>
    /// Zig-zag keeps small negatives short: -2 becomes -4 ^ -1 = 3. The step through uint prevents
    /// sign extension to 64 bits, which ReadPackedInt32 would refuse as too large.
    /// </summary>
    public void WritePacked(int value) => WritePacked((ulong)(uint)((value << 1) ^ (value >> 31)));

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);

    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    public void WriteVector2(Vector2 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
    }

    public void WriteVector3(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
        WriteFloat(value.W);
    }

    public void WriteColor(Color value)
    {
        WriteFloat(value.R);
        WriteFloat(value.G);
        WriteFloat(value.B);
        WriteFloat(value.A);
    }

    /// <summary>
    /// Writes no length, so the reader must know the count or take the rest.
    /// </summary>
    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));
}
