/*
 * Pins the experience curve from both sides: the level reached at a given experience, and the
 * experience at which a level starts.
 */
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class LevelRuleTests
{
    [Theory]
    [InlineData(0, 5, 0, 11, 5f / 11f)]
    [InlineData(3, 100, 100, 177, 0f)]
    [InlineData(1, 30, 11, 44, 19f / 33f)]
    public void The_level_bar_runs_from_the_start_of_the_level_to_the_next(int level, int exp, int last, int next, float fill)
    {
        // The fill is (exp - last) / (next - last): for 30 experience, (30 - 11) / (44 - 11) =
        // 19/33.
        Assert.Equal(last, LevelRule.ExpAtLevel(level));
        Assert.Equal(next, LevelRule.ExpAtLevel(level + 1));
        Assert.Equal(fill, LevelRule.BarFill(level, exp), 5);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(100, 3)]
    [InlineData(177, 3)]
    [InlineData(178, 4)]
    [InlineData(-5, 0)]
    public void The_level_is_the_truncated_root_of_the_experience_times_three_tenths(int exp, int level) =>
        Assert.Equal(level, LevelRule.LevelOf(exp));

    [Fact]
    public void Every_level_starts_where_the_level_rule_reaches_it()
    {
        for (var level = 1; level < 60; level++)
        {
            var start = LevelRule.ExpAtLevel(level);
            // Starts are truncated: level 1 needs about 11.1 but starts at 11, where LevelOf still
            // gives 0. Hence the check one point either side.
            Assert.True(LevelRule.LevelOf(start + 1) >= level, $"level {level}");
            Assert.True(LevelRule.LevelOf(start - 1) < level, $"level {level}");
        }
    }
}
