/*
 * Picks, by the type of a replicated variable, the object that turns its values into bytes and
 * back. NetValueCodecs.For matches the built-in types exactly and uses reflection to make a
 * RecordCodec for classes that implement INetSerializable. In each codec Write and TryRead mirror
 * each other through NetWriter and NetReader, so a change to one needs the same change to the
 * other. The codecs hold no fields; their results depend only on the value or reader passed in.
 */
using System.Numerics;

namespace Ragstick.Engine.Net;

/// <summary>Writes and reads one value type of replicated variables; reading refuses non-finite numbers.</summary>
public interface INetValueCodec<T>
{
    void Write(NetWriter writer, T value);

    /// <summary>
    /// Go by the returned bool, not by reader.Failed: a non-finite number in the built-in codecs
    /// gives false without marking the reader, and value may then still hold it.
    /// </summary>
    bool TryRead(ref NetReader reader, out T value);
}

/// <summary>
/// A record that writes and reads itself (a player's choice, say), replicated as a variable or passed as an
/// argument: one presence byte (0 for none), then its own fields. A change is seen when a new record that
/// differs from the old one is assigned, so assign a fresh record rather than editing the one held.
/// </summary>
public interface INetSerializable
{
    /// <summary>
    /// Writes the fields alone, in the order Read takes them; RecordCodec puts the presence byte in
    /// front.
    /// </summary>
    void Write(NetWriter writer);

    /// <summary>Fills the record's fields; a bad read marks the reader failed, and the record is then thrown away.</summary>
    void Read(ref NetReader reader);
}

public static class NetValueCodecs
{
    /// <summary>
    /// Makes a new codec on each call and throws NotSupportedException for a type it cannot serve.
    /// </summary>
    public static INetValueCodec<T> For<T>()
    {
        if (typeof(INetSerializable).IsAssignableFrom(typeof(T)))
        {
            // These tests mirror RecordCodec's class and new() constraints, so an unfit type gets
            // this message instead of a reflection error from MakeGenericType.
            if (typeof(T).IsValueType || typeof(T).GetConstructor(Type.EmptyTypes) == null)
                throw new NotSupportedException($"Replicated records must be classes with a parameterless constructor; {typeof(T).Name} is not.");
            // T has no constraints in this method, so RecordCodec<T> cannot be named directly and
            // is closed over the type at run time.
            return (INetValueCodec<T>)Activator.CreateInstance(typeof(RecordCodec<>).MakeGenericType(typeof(T)))!;
        }
        // The types must be equal, so an enum does not pass as its underlying int and ends in the
        // throw. Going through object allows the cast to INetValueCodec<T>, which holds because
        // each arm pairs a type with its own codec.
        object codec = typeof(T) switch
        {
            var t when t == typeof(int) => new IntCodec(),
            var t when t == typeof(ulong) => new IdCodec(),
            var t when t == typeof(bool) => new BoolCodec(),
            var t when t == typeof(float) => new FloatCodec(),
            var t when t == typeof(Vector2) => new Vector2Codec(),
            var t when t == typeof(Vector3) => new Vector3Codec(),
            var t when t == typeof(Color) => new ColorCodec(),
            _ => throw new NotSupportedException($"Replicated variables of type {typeof(T).Name} are not supported."),
        };
        return (INetValueCodec<T>)codec;
    }

    private sealed class IntCodec : INetValueCodec<int>
    {
        /// <summary>
        /// The int overload zig-zags and the ulong one does not, so 5 goes out as 10 here but as 5
        /// from IdCodec. Each needs its own matching read.
        /// </summary>
        public void Write(NetWriter writer, int value) => writer.WritePacked(value);

        public bool TryRead(ref NetReader reader, out int value)
        {
            value = reader.ReadPackedInt32();
            return !reader.Failed;
        }
    }

    private sealed class IdCodec : INetValueCodec<ulong>
    {
        public void Write(NetWriter writer, ulong value) => writer.WritePacked(value);

        public bool TryRead(ref NetReader reader, out ulong value)
        {
            value = reader.ReadPackedUInt64();
            return !reader.Failed;
        }
    }

    private sealed class BoolCodec : INetValueCodec<bool>
    {
        public void Write(NetWriter writer, bool value) => writer.WriteBool(value);

        public bool TryRead(ref NetReader reader, out bool value)
        {
            value = reader.ReadBool();
            return !reader.Failed;
        }
    }

    private sealed class FloatCodec : INetValueCodec<float>
    {
        public void Write(NetWriter writer, float value) => writer.WriteFloat(value);

        public bool TryRead(ref NetReader reader, out float value)
        {
            value = reader.ReadFloat();
            return !reader.Failed && float.IsFinite(value);
        }
    }

    private sealed class Vector2Codec : INetValueCodec<Vector2>
    {
        public void Write(NetWriter writer, Vector2 value) => writer.WriteVector2(value);

        public bool TryRead(ref NetReader reader, out Vector2 value)
        {
            value = reader.ReadVector2();
            return !reader.Failed && float.IsFinite(value.X) && float.IsFinite(value.Y);
        }
    }

    private sealed class Vector3Codec : INetValueCodec<Vector3>
    {
        public void Write(NetWriter writer, Vector3 value) => writer.WriteVector3(value);

        public bool TryRead(ref NetReader reader, out Vector3 value)
        {
            value = reader.ReadVector3();
            return !reader.Failed && float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
        }
    }

    private sealed class ColorCodec : INetValueCodec<Color>
    {
        public void Write(NetWriter writer, Color value) => writer.WriteColor(value);

        public bool TryRead(ref NetReader reader, out Color value)
        {
            value = reader.ReadColor();
            return !reader.Failed && float.IsFinite(value.R) && float.IsFinite(value.G) && float.IsFinite(value.B) && float.IsFinite(value.A);
        }
    }

    /// <summary>
    /// Only reader.Failed is consulted for the record's contents, so a record that wants to refuse
    /// a value must call Fail on the reader inside its Read.
    /// </summary>
    private sealed class RecordCodec<T> : INetValueCodec<T?> where T : class, INetSerializable, new()
    {
        public void Write(NetWriter writer, T? value)
        {
            writer.WriteBool(value != null);
            value?.Write(writer);
        }

        public bool TryRead(ref NetReader reader, out T? value)
        {
            value = null;
            var present = reader.ReadBool();
            // A presence byte of 2 reads as false with the reader failed; without this check it
            // would pass for a valid null.
            if (reader.Failed) return false;
            if (!present) return true;
            var read = new T();
            read.Read(ref reader);
            if (reader.Failed) return false;
            // Handed out only once the whole record has been read, so a caller never sees a
            // half-filled one.
            value = read;
            return true;
        }
    }
}
