/*
 * Turns points and colours into flat JSON number arrays and back. Both converters leave the token
 * handling to Numbers, which checks the array's form and length, and then only map positions to
 * components. Malformed input ends in a JsonException, never in a partly filled value.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Data;

/// <summary>A point of a data table: <c>[x, y]</c>.</summary>
internal sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Numbers.Read(ref reader, 2, 2, "a point");
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        Numbers.Write(writer, value.X, value.Y);
}

/// <summary>A colour of a data table: <c>[r, g, b]</c> or <c>[r, g, b, a]</c>, channels in 0..1.</summary>
internal sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Numbers.Read(ref reader, 3, 4, "a colour");
        // A missing fourth number means opaque: [0.2, 0.4, 0.6] gets alpha 1.
        return new Color(v[0], v[1], v[2], v.Count > 3 ? v[3] : 1f);
    }

    /// <summary>
    /// Writes alpha even when it is 1, so a colour read from three numbers comes out with four.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        Numbers.Write(writer, value.R, value.G, value.B, value.A);
}

internal static class Numbers
{
    public static List<float> Read(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected {what} as an array of numbers.");
        var values = new List<float>(max);
        // Stops on the closing bracket without passing it, where the serializer expects a
        // converter to leave the reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"Expected {what} as an array of numbers.");
            values.Add(reader.GetSingle());
        }
        // The count is checked after the whole array is read, so the message can give the real
        // length: [1, 2, 3] as a point fails with "not 3".
        if (values.Count < min || values.Count > max) throw new JsonException($"Expected {what} of {min} to {max} numbers, not {values.Count}.");
        return values;
    }

    public static void Write(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
