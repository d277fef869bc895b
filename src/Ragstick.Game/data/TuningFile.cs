using System.Text.Json;
using Ragstick.Engine;

namespace Ragstick.Game.Data;

/// <summary>
/// A tuning record and the data file it comes from, read strictly: every member the record declares
/// <c>required</c> must be in the file, a key the record does not know and a null where it holds none are
/// errors. The file is the only source of the record's numbers, so a damaged one leaves no record
/// (<see cref="Record"/> is null and <see cref="Error"/> says why, logged once) rather than defaults; whoever
/// holds the record decides what plays without it.
/// </summary>
public sealed class TuningFile<T> : ITuningFile where T : class
{
    /// <summary>Reads <c>data/<paramref name="fileName"/></c> as shipped inside the game.</summary>
    public TuningFile(string fileName) : this(fileName, DataFile.Text(fileName)) { }

    /// <summary>Reads <paramref name="text"/> as the content of <paramref name="fileName"/>; null text is a missing file.</summary>
    public TuningFile(string fileName, string? text)
    {
        FileName = fileName;
        try
        {
            if (text is null) Error = "the file is missing from the game";
            else Record = DataFile.ParseStrict<T>(text);
        }
        catch (JsonException e)
        {
            Error = e.Message;
        }
        if (Error != null) Log.Error($"Tuning file '{fileName}' is damaged: {Error}");
    }

    public string FileName { get; }

    /// <summary>The record; null when the file is damaged.</summary>
    public T? Record { get; }

    /// <summary>Why the file could not be read; null when it was.</summary>
    public string? Error { get; }

    /// <summary>
    /// The record, for code that only runs when it was read (a weapon out of play builds no template). Asking a
    /// damaged file for it is a fault of the caller, reported with the file's error.
    /// </summary>
    public T Value => Record ?? throw new InvalidOperationException($"'{FileName}' could not be read ({Error}); what it tunes is out of play.");
}

/// <summary>What every tuning file tells without its record's type: its name and, when damaged, why.</summary>
public interface ITuningFile
{
    string FileName { get; }

    string? Error { get; }
}
