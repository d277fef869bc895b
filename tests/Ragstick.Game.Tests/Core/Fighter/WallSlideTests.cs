using System.Numerics;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// A fighter off the end of a floor, steered back into the floor's side: it slides down the side and falls
/// away under it instead of hanging on it. Map 0's sand ends at x ±17, its top at y 0 and its bottom at y -4.
/// </summary>
public class WallSlideTests
{
    private const int StepsPerSecond = 50;
    private const float BelowTheSand = -5f;

    [Theory]
    [InlineData(-17.6f, 1f, -3f)]
    [InlineData(17.6f, -1f, -3f)]
    [InlineData(-17.6f, 1f, -3.5f)]
    [InlineData(17.6f, -1f, -3.5f)]
    public void A_fighter_steered_into_a_side_wall_falls_below_it_within_three_seconds(float x, float towardsWall, float feet)
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Map = MapTemplates.KeyOf(0) });
        var f = w.Drop(new Vector2(x, feet));

        var stick = new Vector2(0.25f * towardsWall, 0f);
        var steps = 0;
        while (steps < 3 * StepsPerSecond && f.Head.Position.Y > BelowTheSand)
        {
            w.Steer(f, stick, 1);
            steps++;
        }
        Assert.True(f.Head.Position.Y < BelowTheSand, $"the head is still at {f.Head.Position} after three seconds");
    }
}
