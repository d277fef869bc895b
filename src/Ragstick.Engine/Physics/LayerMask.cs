/*
 * Packs a set of layers into one int, so that tests and changes are single bit operations and a
 * change gives a new mask. Layer numbers wrap at 32: layer 33 means layer 1.
 */
namespace Ragstick.Engine.Physics;

/// <summary>A set of physics layers (bit n stands for layer n).</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>
    /// In two's complement -1 has all 32 bits set.
    /// </summary>
    public static readonly LayerMask All = new(-1);
    public static readonly LayerMask None = new(0);

    public bool Contains(int layer) => (Value & (1 << (layer & 31))) != 0;
    public LayerMask With(int layer) => new(Value | (1 << (layer & 31)));
    public LayerMask Without(int layer) => new(Value & ~(1 << (layer & 31)));

    public static LayerMask Of(params int[] layers)
    {
        var v = 0;
        foreach (var l in layers) v |= 1 << (l & 31);
        return new LayerMask(v);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public override string ToString() => $"0x{Value:X8}";
}
