namespace Ragstick.Engine.Storage;

/// <summary>The kinds of value a store keeps; the tag names the kind in the file.</summary>
internal enum ValueKind { Int, Float, Bool, Text, IntArray, FloatArray, BoolArray, Unreadable }

/// <summary>
/// One stored value with its kind. Whole numbers, floats and truth values are kept as a number (a double holds each of
/// them exactly), so changing one, a counter say, allocates nothing; texts and arrays are kept as they are. An
/// unreadable entry keeps its raw text so a save writes it back unchanged.
/// </summary>
internal readonly record struct StoredValue
{
    private StoredValue(ValueKind kind, object? reference, double number) => (Kind, Reference, Number) = (kind, reference, number);

    public ValueKind Kind { get; }

    /// <summary>The text, the array or the unreadable raw text; null for a number or a truth value.</summary>
    public object? Reference { get; }

    /// <summary>The whole number, the float or the truth value (1 or 0).</summary>
    public double Number { get; }

    public static bool IsNumber(ValueKind kind) => kind is ValueKind.Int or ValueKind.Float or ValueKind.Bool;

    public static StoredValue OfNumber(ValueKind kind, double number) => new(kind, null, number);

    public static StoredValue OfReference(ValueKind kind, object reference) => new(kind, reference, 0d);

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
