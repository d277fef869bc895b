using System.Reflection;
using System.Text.Json;
using Ragstick.Game.Data;

namespace Ragstick.Game.Tests.Support;

/// <summary>Checks a shipped data file against the record it is read into.</summary>
public static class DataFileChecks
{
    /// <summary>
    /// Reads <c>data/<paramref name="file"/></c> into <paramref name="type"/> and checks that every key of the file
    /// is a value of the record (a typo would be dropped silently) and every value of the record is in the file.
    /// </summary>
    public static object ReadComplete(string file, Type type)
    {
        var text = DataFile.Text(file);
        Assert.True(text != null, $"{file} is missing");
        var record = DataFile.Parse(text, type);

        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite).Select(p => p.Name.ToLowerInvariant()).ToHashSet();
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var keys = document.RootElement.EnumerateObject().Select(p => p.Name.ToLowerInvariant()).ToHashSet();
        Assert.True(keys.SetEquals(properties),
            $"{file}: unknown keys [{string.Join(", ", keys.Except(properties))}], missing values [{string.Join(", ", properties.Except(keys))}]");
        return record;
    }
}
