using System.Globalization;
using System.Text;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// Writes a stored arena record as one JSON object text without white space, its keys in the order they are
/// given: whole numbers and enumerations as decimal numbers, switches as <c>true</c>/<c>false</c>, levels as the
/// shortest decimal that reads back the same.
/// </summary>
public sealed class RecordWriter
{
    private readonly StringBuilder text = new("{");
    private bool first = true;

    public RecordWriter Int(string key, int value) => Raw(key, value.ToString(CultureInfo.InvariantCulture));

    public RecordWriter Bool(string key, bool value) => Raw(key, value ? "true" : "false");

    /// <summary>A level; one that is not a finite number (which JSON cannot hold) is written as <paramref name="fallback"/>.</summary>
    public RecordWriter Float(string key, float value, float fallback) =>
        Raw(key, (float.IsFinite(value) ? value : fallback).ToString(CultureInfo.InvariantCulture));

    /// <summary>An array of objects that are already written out.</summary>
    public RecordWriter Objects(string key, IEnumerable<string> objects) => Raw(key, "[" + string.Join(",", objects) + "]");

    public override string ToString() => text + "}";

    private RecordWriter Raw(string key, string value)
    {
        if (!first) text.Append(',');
        first = false;
        text.Append('"').Append(key).Append("\":").Append(value);
        return this;
    }
}
