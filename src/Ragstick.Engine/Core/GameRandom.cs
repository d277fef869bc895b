using System.Numerics;

namespace Ragstick.Engine;

/// <summary>
/// The world's random source. Integer ranges exclude the upper bound; bounds given high to low
/// return an integer above the low bound up to and including the high one (1, -5 gives -4..1).
/// Float ranges include both bounds.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return min + (int)(random.NextInt64((long)max - min));
        return max + 1 + (int)(random.NextInt64((long)min - max));
    }

    public float Range(float min, float max)
    {
        if (min > max) (min, max) = (max, min);
        return min + (max - min) * Value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(random.NextInt64(0, 1L << 24) / (double)((1L << 24) - 1));

    public bool Chance(float probability) => Value < probability;

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
