namespace Ragstick.Engine.Rendering;

/// <summary>A value drawn uniformly between two constants (equal constants give a fixed value).</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);
}
