/*
 * Checks signed and unsigned angles between vectors, to two decimals, over quarter turns, opposite
 * directions, unequal lengths and zero vectors.
 */
using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

/// <summary>Angles between two directions, in degrees: what a turret turns by and how far a steered body is off course.</summary>
public class MathXTests
{
    /// <summary>
    /// From (2, 0) to (-3, 3) is 135 whatever the lengths. Opposite directions give +180, and a
    /// zero vector gives 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(2f, 0f, -3f, 3f, 135f)]
    [InlineData(0f, -1f, 1f, 0f, 90f)]
    public void A_signed_angle_is_counter_clockwise_positive_and_zero_for_a_zero_direction(float fx, float fy, float tx, float ty, float degrees) =>
        Assert.Equal(degrees, MathX.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 2);

    /// <summary>
    /// (1, 0) to (0, -1) is -90 as a signed angle but 90 here.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, -1f, 90f)]
    [InlineData(3f, 0f, 1f, 1f, 45f)]
    [InlineData(1f, 0f, -2f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    public void An_angle_between_is_unsigned_whatever_the_lengths(float ax, float ay, float bx, float by, float degrees) =>
        Assert.Equal(degrees, MathX.AngleBetween(new Vector2(ax, ay), new Vector2(bx, by)), 2);
}
