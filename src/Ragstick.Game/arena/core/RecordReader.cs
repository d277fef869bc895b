using System.Text.Json;
using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// Reads the keys of a stored arena record over the values a new record has. A key that is missing or unknown
/// changes nothing; a value of the wrong kind or out of range keeps the field's value and is logged. A text that
/// is not a JSON object, too long or too deeply nested reads as nothing at all (logged), so the record keeps
/// every new-record value and the other records are untouched.
/// </summary>
public sealed class RecordReader
{
    /// <summary>The longest stored record read: the largest the game writes is a few hundred characters.</summary>
    public const int MaxTextLength = 16 * 1024;

    /// <summary>The deepest nesting read (the player data is three levels deep).</summary>
    public const int MaxDepth = 8;

    private readonly string record;

    private RecordReader(string record) => this.record = record;

    /// <summary>
    /// Hands every key of <paramref name="text"/> with its value, in text order, to <paramref name="read"/>; true
    /// when the text was a record at all.
    /// </summary>
    public static bool Read(string text, string record, Action<RecordReader, JsonProperty> read)
    {
        var reader = new RecordReader(record);
        if (text.Length > MaxTextLength)
        {
            reader.Refuse($"it is {text.Length} characters long, more than {MaxTextLength}");
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reader.Refuse($"it is a JSON {document.RootElement.ValueKind}, not an object");
                return false;
            }
            reader.Each(document.RootElement, read);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            reader.Refuse($"it is not readable JSON ({e.Message})");
            return false;
        }
    }

    /// <summary>The keys of a nested object (an entry of an array), read the same way.</summary>
    public void Each(JsonElement value, Action<RecordReader, JsonProperty> read)
    {
        foreach (var property in value.EnumerateObject()) read(this, property);
    }

    public void Int(JsonProperty p, ref int field, int min = int.MinValue)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v) && v >= min) field = v;
        else Bad(p, min == int.MinValue ? "a whole number" : $"a whole number from {min}");
    }

    public void Bool(JsonProperty p, ref bool field)
    {
        if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) field = p.Value.GetBoolean();
        else Bad(p, "true or false");
    }

    public void Float(JsonProperty p, ref float field, float min, float max)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var d) && (float)d is var v
            && float.IsFinite(v) && v >= min && v <= max) field = v;
        else Bad(p, $"a number from {min} to {max}");
    }

    /// <summary>An enumeration stored by number; only its defined values are taken.</summary>
    public void Enum<T>(JsonProperty p, ref T field) where T : struct, Enum
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt64(out var n)
            && System.Enum.GetValuesAsUnderlyingType<T>().Cast<object>().Any(v => Convert.ToInt64(v) == n))
            field = (T)System.Enum.ToObject(typeof(T), n);
        else Bad(p, $"a {typeof(T).Name} number");
    }

    /// <summary>Logs a value the reader of a key could not take.</summary>
    public void Bad(JsonProperty p, string wanted) =>
        Log.Warning($"Arena record {record}: '{p.Name}' should be {wanted} but is {Shown(p.Value)}; it keeps its value.");

    private void Refuse(string why) => Log.Error($"Arena record {record} cannot be read ({why}); it takes its new-record values.");

    private static string Shown(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }
}
