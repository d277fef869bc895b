namespace Ragstick.Engine.Net;

public enum NetArgKind : byte
{
    /// <summary>One byte, 0 or 1.</summary>
    Flag,
    /// <summary>A signed 32-bit integer, packed.</summary>
    PackedInt,
    /// <summary>A client or object identifier (unsigned 64-bit), packed.</summary>
    PackedId,
    /// <summary>Four raw bytes (an enumeration or a raw integer).</summary>
    Int32,
    /// <summary>Eight raw bytes (an unsigned 64-bit identifier, unpacked).</summary>
    UInt64,
    /// <summary>A finite 32-bit float.</summary>
    Float,
    /// <summary>A finite 64-bit float.</summary>
    Double,
    /// <summary>Two finite floats.</summary>
    Vector2,
    /// <summary>Three finite floats.</summary>
    Vector3,
    /// <summary>Four finite floats (x, y, z, w).</summary>
    Quaternion,
    /// <summary>A record of a fixed byte size, checked by the call's own handler.</summary>
    Record,
    /// <summary>A presence byte (0 or 1), then, when 1, a record of a fixed byte size.</summary>
    OptionalRecord,
    /// <summary>A raw 32-bit count from 0 to a limit, then that many elements of one kind.</summary>
    Array,
}

/// <summary>
/// One argument of a remote call's declared layout. The receiver checks a call's bytes against its layout
/// (lengths, counts, flags, finite floats) before the call's handler decodes anything.
/// </summary>
public readonly record struct NetArg(NetArgKind Kind, int Size = 0, NetArgKind Element = NetArgKind.Flag)
{
    public static readonly NetArg Flag = new(NetArgKind.Flag);
    public static readonly NetArg PackedInt = new(NetArgKind.PackedInt);
    public static readonly NetArg PackedId = new(NetArgKind.PackedId);
    public static readonly NetArg Int32 = new(NetArgKind.Int32);
    public static readonly NetArg UInt64 = new(NetArgKind.UInt64);
    public static readonly NetArg Float = new(NetArgKind.Float);
    public static readonly NetArg Double = new(NetArgKind.Double);
    public static readonly NetArg Vector2 = new(NetArgKind.Vector2);
    public static readonly NetArg Vector3 = new(NetArgKind.Vector3);
    public static readonly NetArg Quaternion = new(NetArgKind.Quaternion);

    public static NetArg Record(int size) => new(NetArgKind.Record, size);

    public static NetArg OptionalRecord(int size) => new(NetArgKind.OptionalRecord, size);

    /// <summary>An array of at most <paramref name="maxCount"/> elements of a simple kind.</summary>
    public static NetArg ArrayOf(NetArgKind element, int maxCount) => new(NetArgKind.Array, maxCount, element);
}
