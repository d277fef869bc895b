/*
 * Draws from GameRandom objects built with fixed seeds, so a run repeats the same values, and
 * checks the bounds of whole numbers, floats and points in the unit circle.
 */
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class RandomTests
{
    /// <summary>
    /// The first bound is included and the second is not, in either direction: (1, -5) gives -4 to
    /// 1, while equal bounds give that one value.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(1, -5, -4, 1)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(-3, 0, -3, -1)]
    public void Integer_ranges_cover_exactly_their_documented_values(int a, int b, int lowest, int highest)
    {
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(random.Range(a, b));
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1).ToHashSet(), seen);
    }

    [Fact]
    public void Float_range_includes_both_bounds_and_same_seed_repeats()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (var i = 0; i < 100; i++)
        {
            var v = a.Range(1f, 4f);
            Assert.InRange(v, 1f, 4f);
            Assert.Equal(v, b.Range(1f, 4f));
        }
        Assert.All(Enumerable.Range(0, 200).Select(_ => a.InsideUnitCircle()), p => Assert.True(p.LengthSquared() <= 1f));
    }
}
