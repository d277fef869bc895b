using System.Text.Json;
using Ragstick.Engine;
using Ragstick.Engine.Storage;

namespace Ragstick.Game.Services;

/// <summary>
/// The remote configuration of a game that talks to no server: the values the game ships with, optionally
/// overridden by a local file in the data folder (a flat JSON object of keys and values). The file is read
/// strictly: a file that is too large or not such an object gives one logged error and no values; a value
/// that is neither a boolean, a whole number nor a text is left out with a log line.
/// </summary>
public sealed class LocalRemoteConfig(GameWorld world)
{
    public const string FileName = "remote-config.json";

    /// <summary>The largest override file read.</summary>
    public const int MaxBytes = 64 * 1024;

    public string FilePath => world.Storage.Folder.PathOf(FileName);

    /// <summary>The values of the override file in file order; none when there is no file or it is refused.</summary>
    public IReadOnlyList<RemoteValue> Fetch()
    {
        var values = new List<RemoteValue>();
        var path = FilePath;
        try
        {
            // A pipe or a device here would hold the start for good or read without end.
            if (RegularFile.WhatElse(path) is { } what)
            {
                world.Log.Error($"The remote settings file {path} is {what}, not a file; the shipped settings stay.");
                return values;
            }
            if (!File.Exists(path)) return values;
            if (RegularFile.ReadWithin(path, MaxBytes) is not { } content)
            {
                world.Log.Error($"The remote settings file {path} is larger than {MaxBytes} bytes; it was not read.");
                return values;
            }
            using var document = JsonDocument.Parse(content, new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                world.Log.Error($"The remote settings file {path} does not hold one object of settings; it was not used.");
                return values;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var v = property.Value;
                switch (v.ValueKind)
                {
                    case JsonValueKind.True or JsonValueKind.False:
                        values.Add(new RemoteValue(property.Name, RemoteValueKind.Boolean, v.GetBoolean(), 0, ""));
                        break;
                    case JsonValueKind.Number when v.TryGetInt64(out var n):
                        values.Add(new RemoteValue(property.Name, RemoteValueKind.Integer, false, n, ""));
                        break;
                    case JsonValueKind.String:
                        values.Add(new RemoteValue(property.Name, RemoteValueKind.Text, false, 0, v.GetString() ?? ""));
                        break;
                    default:
                        world.Log.Warning($"Remote setting '{property.Name}' is not a boolean, a whole number or a text; ignored.");
                        break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            world.Log.Error($"The remote settings file {path} could not be read ({e.Message}); the shipped settings stay.");
            values.Clear();
        }
        return values;
    }
}
