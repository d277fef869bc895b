using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>A goal: a second of play-on, the count against the player whose goal it was, and the kick-off hold.</summary>
public class GoalTests
{
    /// <summary>Past the moment the kick-off places are recorded (0.4 s after the set-up).</summary>
    private static FootballPitch Settled(bool[]? computer = null)
    {
        var f = new FootballPitch(computer: computer);
        f.Runner.RunSeconds(0.5);
        return f;
    }

    [Theory]
    // goal on the right (against player 0) or on the left (against player 1)
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_goal_is_counted_a_second_later_and_costs_the_player_whose_goal_it_was_0_4_of_health(bool right, int side)
    {
        using var f = Settled();
        f.Goal(right);
        f.Runner.RunSeconds(0.96);
        Assert.Equal([0, 0], f.Game.score);
        Assert.Equal(1f, f.Player(side).Health.Hp);

        f.Runner.RunSeconds(0.1);
        Assert.Equal(side == 0 ? [1, 0] : [0, 1], f.Game.score);
        Assert.Equal(0.6f, f.Player(side).Health.Hp, 1e-5f);
        Assert.Equal(1f, f.Player(1 - side).Health.Hp);
        Assert.Equal("1", f.Game.textScore[side]!.Text);
        Assert.Single(f.Volumes(FootballPitch.Tuning.Sounds.ReadyGo));
        // The left player's marks count the goals against player 0, the right player's those against player 1.
        var marks = side == 0 ? f.Restart.ButGauche : f.Restart.ButDroite;
        Assert.Equal([true, false, false], marks.Select(m => m!.ActiveSelf));
    }

    [Fact]
    public void The_third_goal_against_a_full_health_player_ends_the_round_without_the_start_sound()
    {
        using var f = Settled();
        for (var goal = 1; goal <= 3; goal++)
        {
            f.Goal(right: true);
            f.Runner.RunSeconds(1.1 + 76 * 0.02);
        }
        Assert.Equal(3, f.Game.score[0]);
        Assert.True(f.Player(0).Health.Hp <= 0f && f.Player(0).Health.death, $"player 0 at {f.Player(0).Health.Hp}");
        Assert.Equal(2, f.Volumes(FootballPitch.Tuning.Sounds.ReadyGo).Length);
        Assert.True(f.Round.endGame);
        Assert.Equal(1, f.Round.WinningTeam);
        // The camera stops following: the winner camera takes over.
        Assert.False(f.Game.Enabled);
    }

    [Fact]
    public void After_a_second_of_play_on_the_ball_and_both_players_are_held_at_their_kick_off_places_for_76_steps()
    {
        using var f = Settled();
        var chest = f.Player(0).Chest;
        var kickOff = f.Restart.rb2Pos[f.Restart.rbPl2.IndexOf(chest)];
        f.Goal(right: true);
        var ball = f.Ball.rb!;
        ball.Velocity = new Vector2(-3f, 4f);
        f.Runner.RunSeconds(0.5);
        Assert.NotEqual(f.Game.pos[0], ball.Position);

        // Play on until the count step switches the goal's count on.
        var played = 0;
        while (!f.Restart.Enabled)
        {
            chest.Position = kickOff + new Vector2(2f, 1f);
            f.Steps(1);
            played++;
        }
        Assert.InRange(played, 24, 26);

        var held = 0;
        while (f.Restart.Enabled)
        {
            f.Steps(1);
            held++;
            if (!f.Restart.Enabled) break;
            Assert.Equal(f.Game.pos[0], ball.Position);
            Assert.Equal(Vector2.Zero, ball.Velocity);
            Assert.True(Vector2.Distance(kickOff, chest.Position) < 0.25f, $"chest at {chest.Position}, kick-off at {kickOff}");
        }
        Assert.Equal(76, held);
        Assert.False(f.Restart.restart);
        Assert.Equal(BodyConstraints.None, ball.Constraints & BodyConstraints.FreezePosition);
    }

    [Fact]
    public void A_second_goal_while_one_is_handled_counts_nothing()
    {
        using var f = Settled();
        f.Goal(right: true);
        f.Runner.RunSeconds(0.3);
        f.Goal(right: false);
        f.Runner.RunSeconds(4);

        Assert.Equal([1, 0], f.Game.score);
        Assert.Equal(1f, f.Player(1).Health.Hp);
        Assert.Single(f.Volumes(FootballPitch.Tuning.Sounds.Goal));
    }
}
