/*
 * Checks the shipped football tuning, which each test reads afresh through DataFileChecks. One
 * test asserts the lengths, order and ranges of its parts, another works out from the block
 * geometry how low and how high the ball's centre can get, and the last looks the sound names up
 * in a test world's clip table.
 */
using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Football;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>The lint of the pitch's data file: complete, and a pitch the game's rules fit.</summary>
public class FootballDataTests
{
    private static FootballTuning Read() => (FootballTuning)DataFileChecks.ReadComplete(FootballTuning.FileName, typeof(FootballTuning));

    [Fact]
    public void The_pitch_file_is_complete_and_its_parts_come_in_the_numbers_the_game_uses()
    {
        var pitch = Read();
        Assert.Equal(2, pitch.Goals.Length);
        Assert.True(pitch.Goals[0].Centre.X < 0f && pitch.Goals[1].Centre.X > 0f, "the left goal comes first");
        Assert.Equal(2, pitch.KickOff.Length);
        Assert.True(pitch.KickOff[0].X > pitch.KickOff[1].X, "player 0 kicks off on the right");
        Assert.Equal(3, pitch.Ball.Colours.Length);
        Assert.Equal(2, pitch.GoalBurst.Colours.Length);
        Assert.Equal(2, pitch.ScorePanel.LabelPoints.Length);
        Assert.Equal(3, pitch.DecisionSteps.Length);
        Assert.All(pitch.DecisionSteps, steps => Assert.True(steps >= 1));
        // The last entry must be exactly 1, the smallest value the check above lets through.
        Assert.Equal(1, pitch.DecisionSteps[^1]);
        Assert.True(pitch.Ball.MaxVelocity > 0f && pitch.Ball.VelReduction > 1f);
        Assert.All(pitch.Barriers, b => Assert.True(b.MinY < b.MaxY && b.Speed > 0f));
        Assert.Contains(pitch.Blocks, b => b.Kind == MapBlockKind.Ground);
    }

    [Fact]
    public void The_ball_stays_within_the_heights_the_computer_player_aims_between()
    {
        var pitch = Read();
        var floorTop = pitch.Blocks.Where(b => b.Kind == MapBlockKind.Ground).Max(b => b.Centre.Y + b.Size.Y / 2f);
        // The ceiling is found by shape, as a block centred above 10 and wider than 20, and its
        // underside is the centre less half the height. Min throws when nothing matches, so a
        // pitch without such a block fails here.
        var ceiling = pitch.Blocks.Where(b => b.Centre.Y > 10f && b.Size.X > 20f).Min(b => b.Centre.Y - b.Size.Y / 2f);
        // The ball's centre stops one radius short of a surface, so moving the floor, the ceiling
        // or the radius shifts these two numbers.
        Assert.Equal(-0.216f, floorTop + pitch.Ball.Radius, 1e-3f);
        Assert.Equal(20.354f, ceiling - pitch.Ball.Radius, 1e-3f);
    }

    [Fact]
    public void The_pitch_sounds_are_clips_of_the_clip_table()
    {
        using var t = new TestWorld();
        var sounds = Read().Sounds;
        foreach (var clip in new[] { sounds.Ground, sounds.Goal, sounds.Hit, sounds.ReadyGo })
            Assert.True(t.World.Audio.Clips.Contains(clip), $"'{clip}' is not in the clip table");
    }
}
