/*
 * Walks a call's argument bytes and its declared layout side by side, consuming the bytes one
 * argument at a time. Matches makes one NetReader and hands it to the helpers by reference, since
 * a copy would not move the shared position. A refusal comes either from the reader's lasting
 * failure mark or, for a bad array count, from a direct false.
 */
namespace Ragstick.Engine.Net;

/// <summary>Checks a call's argument bytes against its declared layout without interpreting them further.</summary>
public static class NetArgLayout
{
    /// <summary>True when <paramref name="args"/> holds exactly the declared arguments, every float finite.</summary>
    public static bool Matches(ReadOnlySpan<byte> args, ReadOnlySpan<NetArg> layout)
    {
        var reader = new NetReader(args);
        foreach (var arg in layout)
        {
            switch (arg.Kind)
            {
                case NetArgKind.Array:
                    var count = reader.ReadInt32();
                    // A count that cannot be read comes back as 0, so it passes here and is caught
                    // by the Failed check after the switch.
                    if (count < 0 || count > arg.Size) return false;
                    for (var i = 0; i < count && !reader.Failed; i++) ReadSimple(ref reader, arg.Element);
                    break;
                case NetArgKind.Record:
                    reader.ReadBytes(arg.Size);
                    break;
                case NetArgKind.OptionalRecord:
                    if (reader.ReadBool()) reader.ReadBytes(arg.Size);
                    break;
                default:
                    ReadSimple(ref reader, arg.Kind);
                    break;
            }
            if (reader.Failed) return false;
        }
        // Bytes left over after the last argument also refuse the call.
        return reader.CompletedCleanly;
    }

    private static void ReadSimple(ref NetReader reader, NetArgKind kind)
    {
        switch (kind)
        {
            case NetArgKind.Flag: reader.ReadBool(); break;
            case NetArgKind.PackedInt: reader.ReadPackedInt32(); break;
            case NetArgKind.PackedId: reader.ReadPackedUInt64(); break;
            case NetArgKind.Int32: reader.ReadInt32(); break;
            case NetArgKind.UInt64: reader.ReadUInt64(); break;
            case NetArgKind.Float: Finite(ref reader, 1); break;
            case NetArgKind.Double:
                if (!double.IsFinite(reader.ReadDouble())) reader.Fail();
                break;
            case NetArgKind.Vector2: Finite(ref reader, 2); break;
            case NetArgKind.Vector3: Finite(ref reader, 3); break;
            case NetArgKind.Quaternion: Finite(ref reader, 4); break;
            // Record, OptionalRecord and Array are not simple kinds, so an array declared with one
            // of them as its element matches only with a count of 0.
            default: reader.Fail(); break;
        }
    }

    private static void Finite(ref NetReader reader, int floats)
    {
        for (var i = 0; i < floats; i++)
            if (!float.IsFinite(reader.ReadFloat())) reader.Fail();
    }
}
