using System.Numerics;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// The fighter's feel on the flat test map, headless and seeded. A standing fighter keeps its head about
/// 2.5 units above its feet (the top of the head is about 2.9 up) with its legs spread against the hip
/// limits; these scenarios pin that it gets there, stays there, walks and jumps without falling over.
/// </summary>
public class FighterScenarioTests
{
    private const float StandingHeadLow = 2.4f;
    private const float StandingHeadHigh = 2.7f;
    private const float UprightLean = 10f;
    private const int StepsPerSecond = 50;
    private static readonly Vector2 Right = new(0.25f, 0f);
    private static readonly Vector2 Up = new(0f, 0.25f);

    private static bool Standing(Support.Fighter f) =>
        f.HeadAboveFeet is > StandingHeadLow and < StandingHeadHigh && f.Lean < UprightLean && MathF.Abs(f.Chest.Velocity.X) < 0.5f
        && f.Direction.ColTime > 0;

    /// <summary>Steps until the fighter has stood still for a quarter of a second; the steps taken, or -1.</summary>
    private static int StepsUntilStanding(TestWorld w, Support.Fighter f, int limit) => w.StepsUntilHeld(() => Standing(f), StepsPerSecond / 4, limit);

    [Theory]
    [InlineData(0.4f)]
    [InlineData(3f)]
    public void A_dropped_fighter_stands_within_three_seconds_and_stays_upright_for_thirty(float dropHeight)
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var f = w.Drop(new Vector2(0f, dropHeight));

        var settled = StepsUntilStanding(w, f, 3 * StepsPerSecond);
        Assert.InRange(settled, 1, 3 * StepsPerSecond);

        var startX = f.X;
        for (var i = 0; i < 30 * StepsPerSecond; i++)
        {
            w.Steps(1);
            Assert.InRange(f.HeadAboveFeet, StandingHeadLow, StandingHeadHigh);
            Assert.InRange(f.Lean, 0f, UprightLean);
        }
        Assert.InRange(f.X - startX, -3f, 3f);
    }

    [Fact]
    public void Steered_right_for_two_seconds_it_walks_right_upright_then_stands_again()
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var f = w.Drop(new Vector2(-10f, 0.4f));
        Assert.True(StepsUntilStanding(w, f, 3 * StepsPerSecond) > 0);

        var startX = f.X;
        for (var i = 0; i < 2 * StepsPerSecond; i++)
        {
            w.Steer(f, Right, 1);
            Assert.True(f.HeadAboveFeet > 2.2f, $"head {f.HeadAboveFeet:F2} above the feet at step {i}");
            Assert.True(f.Lean < 60f, $"lean {f.Lean:F1} at step {i}");
        }
        // Steering speed is 8 units a second; the legs and feet hold it back to about 6.
        Assert.InRange(f.X - startX, 9f, 16f);

        w.Steer(f, Vector2.Zero, 1);
        Assert.InRange(StepsUntilStanding(w, f, 3 * StepsPerSecond), 1, 3 * StepsPerSecond);
        Assert.InRange(f.X - startX, 9f, 18f);
    }

    [Fact]
    public void After_a_jump_it_lands_and_stands_again()
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var f = w.Drop(new Vector2(0f, 0.4f));
        Assert.True(StepsUntilStanding(w, f, 3 * StepsPerSecond) > 0);
        var standingHead = f.Head.Position.Y;

        var held = 0;
        while (f.Direction.ColTime != 0 && held < StepsPerSecond)
        {
            w.Steer(f, Up, 1);
            held++;
        }
        Assert.Equal(30, held); // a full charge of the default jump time
        w.Steer(f, Vector2.Zero, 1);

        var peak = 0f;
        var airborne = 0;
        while (f.Direction.ColTime == 0 && airborne < 5 * StepsPerSecond)
        {
            w.Steps(1);
            peak = MathF.Max(peak, f.Head.Position.Y);
            airborne++;
        }
        Assert.InRange(peak - standingHead, 4f, 10f);
        Assert.InRange(airborne, StepsPerSecond, 3 * StepsPerSecond);
        Assert.InRange(StepsUntilStanding(w, f, 3 * StepsPerSecond), 1, 3 * StepsPerSecond);
    }
}
