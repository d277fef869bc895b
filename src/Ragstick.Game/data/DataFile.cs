using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Data;

/// <summary>Reads the game's data tables, which ship inside the game assembly as JSON resources.</summary>
public static class DataFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector2Converter(), new ColorConverter(), new JsonStringEnumConverter() },
    };

    /// <summary>
    /// How a tuning record is read: every member it declares <c>required</c> must be given, a key it does not know
    /// is an error, and so is a null where the record holds no null.
    /// </summary>
    private static readonly JsonSerializerOptions StrictOptions = new(Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The table in <c>data/<paramref name="fileName"/></c>; the fallback (logged) when it is missing or broken.</summary>
    public static T Load<T>(string fileName, Func<T> fallback)
    {
        var assembly = typeof(DataFile).Assembly;
        var resource = $"Ragstick.Game.data.{fileName}";
        try
        {
            using var stream = assembly.GetManifestResourceStream(resource);
            if (stream is null)
            {
                Log.Error($"Data table '{fileName}' is missing from the game; using built-in defaults.");
                return fallback();
            }
            return JsonSerializer.Deserialize<T>(stream, Options) ?? fallback();
        }
        catch (JsonException e)
        {
            Log.Error($"Data table '{fileName}' is malformed ({e.Message}); using built-in defaults.");
            return fallback();
        }
    }

    /// <summary>Parses a table from text (tests and tools); throws on malformed input.</summary>
    public static T Parse<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new JsonException("The table is empty.");

    /// <summary>Parses a table of <paramref name="type"/> from text (tests and tools); throws on malformed input.</summary>
    public static object Parse(string json, Type type) => JsonSerializer.Deserialize(json, type, Options)
        ?? throw new JsonException("The table is empty.");

    /// <summary>Parses a tuning record from text, strictly (see <see cref="TuningFile{T}"/>); throws on a missing, unknown or malformed value.</summary>
    public static T ParseStrict<T>(string json) => JsonSerializer.Deserialize<T>(json, StrictOptions)
        ?? throw new JsonException("The record is empty.");

    /// <summary>Parses a tuning record of <paramref name="type"/> from text, strictly; throws on a missing, unknown or malformed value.</summary>
    public static object ParseStrict(string json, Type type) => JsonSerializer.Deserialize(json, type, StrictOptions)
        ?? throw new JsonException("The record is empty.");

    /// <summary>The text of <c>data/<paramref name="fileName"/></c> as shipped; null when the game holds no such table.</summary>
    public static string? Text(string fileName)
    {
        using var stream = typeof(DataFile).Assembly.GetManifestResourceStream($"Ragstick.Game.data.{fileName}");
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
