/*
 * Reads the computer opponent's data file anew in each test and checks it in two ways. The level
 * rows are pinned to exact numbers, while most of the movement values are only held to relations
 * with each other, so they can be retuned together as long as those relations stay true.
 */
using System.Numerics;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Bots;

public class BotTuningDataTests
{
    private static BotTuning Read() => (BotTuning)DataFileChecks.ReadComplete("computer_opponent.json", typeof(BotTuning));

    [Fact]
    public void The_file_holds_the_four_levels_easy_to_fastest()
    {
        var levels = Read().Levels;

        Assert.Equal(
            [new(0.7f, 90f, 5f), new(0.5f, 60f, 10f), new(0.1f, 20f, 40f), new BotLevelRow(0.05f, 10f, 60f)],
            levels);
    }

    [Fact]
    public void The_hop_is_the_steep_jump_at_a_fraction_of_its_strength_and_the_reaches_grow_with_the_jump()
    {
        var tuning = Read();
        var moves = tuning.Moves;

        // The file stores the quotient as a rounded decimal, hence the comparison to 5 places.
        Assert.Equal(moves.SteepJump.X / 1.3f, moves.Hop.X, 5);
        Assert.Equal(moves.SteepJump.Y / 1.3f, moves.Hop.Y, 5);
        Assert.Equal(new Vector2(1f, 0f), moves.Walk);
        float[] reaches = [tuning.HopReach, tuning.SteepJumpReach, tuning.Jump34Reach, tuning.Jump50Reach];
        // Order sorts ascending, so equality means that no reach is smaller than the one before
        // it; equal neighbours pass.
        Assert.Equal(reaches.Order(), reaches);
        Assert.True(tuning.BackOff < tuning.Approach && tuning.Approach < tuning.Near, "backing off, approaching, near");
        Assert.True(tuning.FirstScanMin < tuning.FirstScanMax && tuning.WanderJitterMin < tuning.WanderJitterMax);
        Assert.All([tuning.AbilityDieFaces, tuning.FeintDieFaces, tuning.ClimbDieFaces], faces => Assert.True(faces > 1));
    }
}
