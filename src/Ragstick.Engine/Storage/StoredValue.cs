namespace Ragstick.Engine.Storage;

/// <summary>The kinds of value a store keeps; the tag names the kind in the file.</summary>
internal enum ValueKind { Int, Float, Bool, Text, IntArray, FloatArray, BoolArray, Unreadable }

/// <summary>One stored value with its kind. An unreadable entry keeps its raw text so a save writes it back unchanged.</summary>
internal readonly record struct StoredValue(ValueKind Kind, object Value)
{
    public static string TagOf(ValueKind kind) => kind switch
    {
        ValueKind.Int => "int",
        ValueKind.Float => "float",
        ValueKind.Bool => "bool",
        ValueKind.Text => "string",
        ValueKind.IntArray => "int[]",
        ValueKind.FloatArray => "float[]",
        ValueKind.BoolArray => "bool[]",
        _ => "unreadable value",
    };

    public static ValueKind? KindOf(string tag) => tag switch
    {
        "int" => ValueKind.Int,
        "float" => ValueKind.Float,
        "bool" => ValueKind.Bool,
        "string" => ValueKind.Text,
        "int[]" => ValueKind.IntArray,
        "float[]" => ValueKind.FloatArray,
        "bool[]" => ValueKind.BoolArray,
        _ => null,
    };
}
