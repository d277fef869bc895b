using System.Globalization;
using System.Text;
using System.Text.Json;
using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>
/// Where analytics events go on a game that sends nothing anywhere: one JSON line per event (time, name,
/// parameters) appended to a file in the data folder, which is moved aside to a single older file when it
/// reaches its size limit. A failure to write is logged once and the game goes on.
/// </summary>
public sealed class AnalyticsLog(GameWorld world, long maxBytes = AnalyticsLog.DefaultMaxBytes)
{
    public const string FileName = "analytics.log";
    public const string OlderFileName = "analytics.1.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private bool failureReported;

    public string FilePath => world.Storage.Folder.PathOf(FileName);

    public void Append(AnalyticsEvent e)
    {
        var line = Line(e, world.Platform.LocalNowTicks);
        try
        {
            Directory.CreateDirectory(world.Storage.Folder.Path);
            var path = FilePath;
            // Opening a pipe to write waits for a reader for good.
            if (Engine.Storage.RegularFile.WhatElse(path) is { } what) throw new IOException($"it is {what}, not a file");
            var info = new FileInfo(path);
            if (info.Exists && info.Length + line.Length > maxBytes) File.Move(path, world.Storage.Folder.PathOf(OlderFileName), overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (failureReported) return;
            failureReported = true;
            world.Log.Error($"Analytics events cannot be written to {FilePath} ({ex.Message}); they are dropped for this run.");
        }
    }

    private static string Line(AnalyticsEvent e, long ticks)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", new DateTime(ticks).ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("event", e.Name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in e.Parameters)
            {
                switch (value)
                {
                    case int i: json.WriteNumber(key, i); break;
                    case long l: json.WriteNumber(key, l); break;
                    case double d: json.WriteNumber(key, d); break;
                    case float f: json.WriteNumber(key, f); break;
                    default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
