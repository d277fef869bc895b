/*
 * Pins the bytes that NetWriter produces and NetReader takes back, and the check NetArgLayout
 * makes on call arguments. Most tests write values into a fresh writer, open a reader on what was
 * written and compare. The reader does not throw on bad input: it raises Failed, and
 * CompletedCleanly holds when the reads succeeded and used up the bytes. The layout test needs no
 * reader, since it matches raw bytes against declared NetArg shapes.
 */
using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

public class NetEncodingTests
{
    /// <summary>
    /// Zig-zag maps 0, -1, 1 to 0, 1, 2 so that small negatives stay short. Seven bits go into each
    /// byte, lowest first, with the top bit meaning more follow: 64 becomes 128, sent as 128, 1.
    /// int.MinValue becomes 4294967295 and needs five bytes.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0 })]
    [InlineData(-1, new byte[] { 1 })]
    [InlineData(1, new byte[] { 2 })]
    [InlineData(63, new byte[] { 126 })]
    [InlineData(64, new byte[] { 128, 1 })]
    [InlineData(int.MinValue, new byte[] { 255, 255, 255, 255, 15 })]
    public void Signed_integers_are_zig_zag_packed(int value, byte[] expected)
    {
        var w = new NetWriter();
        w.WritePacked(value);
        Assert.Equal(expected, w.Written.ToArray());
        var r = new NetReader(w.Written);
        Assert.Equal(value, r.ReadPackedInt32());
        Assert.True(r.CompletedCleanly);
    }

    [Theory]
    [InlineData(0ul)]
    [InlineData(127ul)]
    [InlineData(128ul)]
    [InlineData(ulong.MaxValue)]
    public void Identifiers_round_trip_packed(ulong value)
    {
        var w = new NetWriter();
        w.WritePacked(value);
        var r = new NetReader(w.Written);
        Assert.Equal(value, r.ReadPackedUInt64());
        Assert.True(r.CompletedCleanly);
    }

    /// <summary>
    /// A lone 0x80 promises another byte that is not there. Nine bytes carry 63 bits, so the tenth
    /// may add one bit only: 0x02 there would be bit 64. The last case runs to eleven bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x80 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x02 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })]
    public void Truncated_and_over_long_packed_integers_fail_without_throwing(byte[] bytes)
    {
        var r = new NetReader(bytes);
        r.ReadPackedUInt64();
        Assert.True(r.Failed);
    }

    [Fact]
    public void A_packed_integer_wider_than_32_bits_is_not_a_32_bit_integer()
    {
        var w = new NetWriter();
        // 2^32 is a valid 64-bit value, so the failure must come from the range check of the
        // 32-bit read.
        w.WritePacked((ulong)uint.MaxValue + 1);
        var r = new NetReader(w.Written);
        r.ReadPackedInt32();
        Assert.True(r.Failed);
    }

    [Fact]
    public void Raw_values_are_little_endian_and_reads_past_the_end_fail()
    {
        var w = new NetWriter();
        w.WriteInt32(3);
        w.WriteInt32(-1);
        w.WriteVector2(new Vector2(1.5f, -2f));
        w.WriteQuaternion(new Quaternion(0, 0, 0.5f, 1));
        Assert.Equal(new byte[] { 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF }, w.Written[..8].ToArray());
        var r = new NetReader(w.Written);
        Assert.Equal(3, r.ReadInt32());
        Assert.Equal(-1, r.ReadInt32());
        Assert.Equal(new Vector2(1.5f, -2f), r.ReadVector2());
        Assert.Equal(new Quaternion(0, 0, 0.5f, 1), r.ReadQuaternion());
        Assert.True(r.CompletedCleanly);
        // The reader ended cleanly just above; one more read past the end must turn it to Failed.
        r.ReadByte();
        Assert.True(r.Failed);
    }

    /// <summary>
    /// An array is an Int32 count and then its elements, so five vectors are refused against a
    /// limit of four although their bytes are complete. A record is one flag byte, then twelve
    /// bytes if the flag is 1. Left-over bytes and non-finite floats are refused too.
    /// </summary>
    public static TheoryData<string, byte[], bool> Layouts => new()
    {
        { "float", Bytes(w => w.WriteFloat(1f)), true },
        { "float", Bytes(w => w.WriteFloat(float.NaN)), false },
        { "float", Bytes(w => w.WriteFloat(float.NegativeInfinity)), false },
        { "float", Bytes(w => { w.WriteFloat(1f); w.WriteByte(0); }), false },
        { "flag", new byte[] { 1 }, true },
        { "flag", new byte[] { 2 }, false },
        { "record", new byte[] { 0 }, true },
        { "record", Bytes(w => { w.WriteBool(true); w.WriteInt32(3); w.WriteInt32(-1); w.WriteInt32(2); }), true },
        { "record", new byte[] { 1, 3, 0, 0, 0 }, false },
        { "array", Bytes(w => { w.WriteInt32(2); w.WriteVector2(Vector2.One); w.WriteVector2(Vector2.Zero); }), true },
        { "array", Bytes(w => { w.WriteInt32(5); for (var i = 0; i < 5; i++) w.WriteVector2(Vector2.One); }), false },
        { "array", Bytes(w => w.WriteInt32(-1)), false },
        { "array", Bytes(w => { w.WriteInt32(1); w.WriteVector2(new Vector2(float.NaN, 0)); }), false },
        { "ids", Bytes(w => { w.WriteInt32(2); w.WriteUInt64(0); w.WriteUInt64(ulong.MaxValue); }), true },
        { "ids", Bytes(w => { w.WriteInt32(1); w.WriteUInt32(7); }), false },
        { "ids", Bytes(w => { w.WriteInt32(3); for (var i = 0; i < 3; i++) w.WriteUInt64(1); }), false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Arguments_are_checked_against_their_layout_before_decoding(string layout, byte[] bytes, bool accepted)
    {
        // The default arm serves "array", so a mistyped layout name in the data would silently be
        // checked as one.
        NetArg[] declared = layout switch
        {
            "float" => [NetArg.Float],
            "flag" => [NetArg.Flag],
            "record" => [NetArg.OptionalRecord(12)],
            "ids" => [NetArg.ArrayOf(NetArgKind.UInt64, 2)],
            _ => [NetArg.ArrayOf(NetArgKind.Vector2, 4)],
        };
        Assert.Equal(accepted, NetArgLayout.Matches(bytes, declared));
    }

    private static byte[] Bytes(Action<NetWriter> write)
    {
        var w = new NetWriter();
        write(w);
        return w.Written.ToArray();
    }
}
