using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Unicode;

namespace Ragstick.Engine.Storage;

/// <summary>
/// The file format of the stores: a JSON object from key to a one-member object naming the kind,
/// for instance <c>{ "coins": { "int": 80 }, "maps": { "bool[]": [true, false] } }</c>, plus the
/// <see cref="CheckKey"/> member: a hash of the other entries, so a file changed on disk (a flipped bit,
/// a lost line) is told from a good one. Floats that JSON cannot hold (NaN, infinities) are written as text.
/// A file of an earlier version, without the check, is read as it stands.
/// </summary>
internal static class ValueTableFormat
{
    /// <summary>The largest file read: far beyond what the game stores, small enough to load at once.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The most entries a table holds.</summary>
    public const int MaxEntries = 10_000;

    /// <summary>The member holding the check; no key of the game starts with '#'.</summary>
    public const string CheckKey = "#check";

    private const int CheckHexDigits = 16;

    // The check is a hash of the entries in one fixed form (indented, as earlier versions wrote them), so
    // files of every version check the same way; the file itself is written compact, with texts as they
    // are, so what was read (whatever its layout) is never larger when written back.
    private static readonly JsonWriterOptions CheckedForm = new() { Indented = true };
    private static readonly JsonWriterOptions WrittenForm = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values) =>
        Serialize(values, CheckOf(Serialize(values, null, CheckedForm)), WrittenForm);

    /// <summary>Whether the content is a table that reads completely (a corrupt, truncated or oversized file is not).</summary>
    public static bool IsTable(byte[] content) => Read(content, new List<string>()) != null;

    /// <summary>
    /// Reads a table, or null when the content is not one that reads completely and checks out. Entries
    /// that do not hold a value of their kind are kept as unreadable and described in <paramref name="problems"/>.
    /// </summary>
    public static Dictionary<string, StoredValue>? Read(byte[] content, List<string> problems)
    {
        if (content.Length > MaxFileBytes) return null;
        ReadOnlyMemory<byte> text = content;
        if (text.Span.StartsWith(Utf8ByteOrderMark)) text = text[Utf8ByteOrderMark.Length..];
        // The parser checks the text of strings only when they are read; a file that cannot be read completely is refused whole.
        if (!Utf8.IsValid(text.Span)) return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            var found = new List<string>();
            string? check = null;
            var entries = 0;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (++entries > MaxEntries + 1) return null;
                if (entry.Name == CheckKey)
                {
                    if (check != null || entry.Value.ValueKind != JsonValueKind.String) return null;
                    check = entry.Value.GetString();
                    continue;
                }
                // The store never writes a bare text: it is what a damaged check name leaves behind.
                if (entry.Value.ValueKind == JsonValueKind.String) return null;
                if (TryReadEntry(entry.Value, out var value)) values[entry.Name] = value;
                else
                {
                    values[entry.Name] = StoredValue.OfReference(ValueKind.Unreadable, entry.Value.GetRawText());
                    found.Add(entry.Name);
                }
            }
            if (values.Count > MaxEntries) return null;
            // Writing the table again also proves that every text in it can be written back.
            var body = Serialize(values, null, CheckedForm);
            if (check != null && check != CheckOf(body)) return null;
            problems.AddRange(found);
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static string CheckOf(byte[] body) => Convert.ToHexStringLower(SHA256.HashData(body))[..CheckHexDigits];

    private static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values, string? check, JsonWriterOptions form)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, form))
        {
            writer.WriteStartObject();
            if (check != null) writer.WriteString(CheckKey, check);
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                writer.WritePropertyName(key);
                if (value.Kind == ValueKind.Unreadable)
                {
                    writer.WriteRawValue((string)value.Reference!);
                    continue;
                }
                writer.WriteStartObject();
                writer.WritePropertyName(StoredValue.TagOf(value.Kind));
                WritePayload(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WritePayload(Utf8JsonWriter writer, StoredValue value)
    {
        switch (value.Kind, value.Reference)
        {
            case (ValueKind.Int, _): writer.WriteNumberValue((int)value.Number); break;
            case (ValueKind.Float, _): WriteFloat(writer, (float)value.Number); break;
            case (ValueKind.Bool, _): writer.WriteBooleanValue(value.Number != 0d); break;
            case (_, string s): writer.WriteStringValue(s); break;
            case (_, int[] ints):
                writer.WriteStartArray();
                foreach (var i in ints) writer.WriteNumberValue(i);
                writer.WriteEndArray();
                break;
            case (_, float[] floats):
                writer.WriteStartArray();
                foreach (var f in floats) WriteFloat(writer, f);
                writer.WriteEndArray();
                break;
            case (_, bool[] bools):
                writer.WriteStartArray();
                foreach (var b in bools) writer.WriteBooleanValue(b);
                writer.WriteEndArray();
                break;
            default: throw new InvalidOperationException($"Cannot store a {value.Reference?.GetType().Name ?? value.Kind.ToString()}.");
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        if (float.IsFinite(f)) writer.WriteNumberValue(f);
        else writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryReadEntry(JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var members = element.EnumerateObject();
        if (!members.MoveNext()) return false;
        var member = members.Current;
        if (members.MoveNext() || StoredValue.KindOf(member.Name) is not { } kind) return false;
        var payload = member.Value;
        if (StoredValue.IsNumber(kind))
        {
            double? number = kind switch
            {
                ValueKind.Int => TryInt(payload, out var i) ? i : null,
                ValueKind.Float => TryFloat(payload, out var f) ? f : null,
                _ => TryBool(payload, out var b) ? (b ? 1d : 0d) : null,
            };
            if (number is not { } n) return false;
            value = StoredValue.OfNumber(kind, n);
            return true;
        }
        object? read = kind switch
        {
            ValueKind.Text => payload.ValueKind == JsonValueKind.String ? payload.GetString() : null,
            ValueKind.IntArray => ReadArray<int>(payload, TryInt),
            ValueKind.FloatArray => ReadArray<float>(payload, TryFloat),
            ValueKind.BoolArray => ReadArray<bool>(payload, TryBool),
            _ => null,
        };
        if (read is null) return false;
        value = StoredValue.OfReference(kind, read);
        return true;
    }

    private delegate bool ElementReader<T>(JsonElement element, out T value);

    private static T[]? ReadArray<T>(JsonElement payload, ElementReader<T> readElement)
    {
        if (payload.ValueKind != JsonValueKind.Array) return null;
        var result = new T[payload.GetArrayLength()];
        var index = 0;
        foreach (var item in payload.EnumerateArray())
        {
            if (!readElement(item, out var v)) return null;
            result[index++] = v;
        }
        return result;
    }

    private static bool TryInt(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    private static bool TryFloat(JsonElement e, out float value)
    {
        value = 0f;
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out value);
        return e.ValueKind == JsonValueKind.String
            && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryBool(JsonElement e, out bool value)
    {
        value = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }
}
