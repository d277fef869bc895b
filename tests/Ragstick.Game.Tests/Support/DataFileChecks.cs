using System.Reflection;
using System.Text.Json;
using Ragstick.Game.Data;

namespace Ragstick.Game.Tests.Support;

/// <summary>Checks a shipped data file against the record it is read into.</summary>
public static class DataFileChecks
{
    /// <summary>
    /// Reads <c>data/<paramref name="file"/></c> into <paramref name="type"/> as strictly as a tuning file is read (a key
    /// the record does not know, a required value left out, a null where the record holds none and a malformed value
    /// all fail, naming the file), and checks that every value of the record is in the file.
    /// </summary>
    public static object ReadComplete(string file, Type type)
    {
        var text = DataFile.Text(file);
        Assert.True(text != null, $"{file} is missing");
        object record;
        try
        {
            record = DataFile.ParseStrict(text, type);
        }
        catch (JsonException e)
        {
            Assert.Fail($"{file}: {e.Message}");
            throw;
        }

        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite).Select(p => p.Name.ToLowerInvariant()).ToHashSet();
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var keys = document.RootElement.EnumerateObject().Select(p => p.Name.ToLowerInvariant()).ToHashSet();
        Assert.True(properties.IsSubsetOf(keys), $"{file}: missing values [{string.Join(", ", properties.Except(keys))}]");
        return record;
    }
}
