using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>The ball's rules: the kick after a weapon's touch, its pace, its sounds, pushers, team marks and the speed limit.</summary>
public class BallTests
{
    private static readonly Vector2 InTheAir = new(0f, 10f);

    [Theory]
    // variant, hitter's velocity, touch point relative to the ball, step of the kick (1 = the step after the touch), impulse
    [InlineData(false, 6f, 2f, 0.3f, 0f, 1, 3f, 1f)]
    [InlineData(false, -4f, 8f, 0f, -0.5f, 1, -2f, 4f)]
    [InlineData(true, 6f, 2f, 0.5f, -0.2f, 5, -5f, 2f)]
    [InlineData(true, 0f, 0f, -0.3f, 0.4f, 5, 3f, -4f)]
    public void A_weapon_touch_kicks_the_ball_half_its_velocity_on_the_next_step_or_weightless_ten_times_away_from_the_touch_four_steps_after_that(
        bool space, float vx, float vy, float px, float py, int kickStep, float ix, float iy)
    {
        using var f = new FootballPitch(spacePong: space);
        var ball = f.FreeBall(InTheAir);
        var (weapon, body) = f.Toucher(Tags.Weapon, FootballPitch.HeldLayer(0), new Vector2(vx, vy));
        f.Ball.Touch(weapon, body, 0f, ball.Position + new Vector2(px, py));

        var mass = FootballPitch.Tuning.Ball.Mass;
        for (var step = 1; step <= 6; step++)
        {
            var before = ball.Velocity;
            f.Steps(1);
            var change = (ball.Velocity - before) * mass;
            if (step == kickStep)
                Assert.True(Vector2.Distance(change, new Vector2(ix, iy)) < 1e-3f, $"step {step}: impulse {change}, not ({ix}, {iy})");
            else
                Assert.True(change.Length() < 1e-4f, $"step {step}: an impulse of {change} outside the kick's step");
        }
    }

    [Theory]
    // steps between touches, steps played, kicks
    [InlineData(1, 12, 3)]
    [InlineData(4, 12, 2)]
    [InlineData(5, 12, 3)]
    [InlineData(6, 12, 2)]
    public void A_ball_touched_over_and_over_is_kicked_at_most_once_every_five_steps(int every, int steps, int kicks)
    {
        using var f = new FootballPitch();
        var ball = f.FreeBall(InTheAir);
        var (weapon, body) = f.Toucher(Tags.Weapon, FootballPitch.HeldLayer(0), new Vector2(0f, 0.5f));
        var counted = 0;
        for (var step = 0; step < steps; step++)
        {
            if (step % every == 0) f.Ball.Touch(weapon, body, 0f, ball.Position);
            var before = ball.Velocity;
            f.Steps(1);
            if ((ball.Velocity - before).Length() > 1e-4f) counted++;
        }
        Assert.Equal(kicks, counted);
    }

    [Theory]
    // what is touched, squared relative speed, volume
    [InlineData(Tags.Weapon, 500f, 0.5f)]
    [InlineData(Tags.Weapon, 700f, 0.7f)]
    [InlineData(Tags.Weapon, 2000f, 0.7f)]
    [InlineData(Tags.Ground, 40f, 0.4f)]
    [InlineData(Tags.Ground, 100f, 1f)]
    [InlineData(Tags.Ground, 400f, 1f)]
    [InlineData(Tags.Goal, 0f, 1f)]
    public void Hits_and_the_ground_sound_by_how_hard_they_were_and_a_goal_at_full_volume(string tag, float speedSquared, float volume)
    {
        using var f = new FootballPitch();
        var ball = f.FreeBall(InTheAir);
        var (other, body) = f.Toucher(tag, 0, Vector2.Zero);
        f.Ball.Touch(other, body, speedSquared, ball.Position);

        var sounds = FootballPitch.Tuning.Sounds;
        var clip = tag switch { Tags.Weapon => sounds.Hit, Tags.Ground => sounds.Ground, _ => sounds.Goal };
        var played = f.Volumes(clip);
        Assert.Single(played);
        Assert.Equal(volume, played[0], 1e-4f);
    }

    [Theory]
    [InlineData(3f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -6f, 1f, 1f, 1f, -1f)]
    public void A_pusher_gives_the_ball_a_third_of_its_velocity(float px, float py, float bx, float by, float ax, float ay)
    {
        using var f = new FootballPitch();
        var ball = f.FreeBall(InTheAir);
        ball.Velocity = new Vector2(bx, by);
        var (pusher, body) = f.Toucher(Tags.Pusher, 0, new Vector2(px, py));
        f.Ball.Touch(pusher, body, 0f, ball.Position);
        Assert.True(Vector2.Distance(new Vector2(ax, ay), ball.Velocity) < 1e-4f, $"ball at {ball.Velocity}");
    }

    [Theory]
    // layer touched, the ball's look, its trail's colour (none: unchanged)
    [InlineData(9, FootballTemplate.BallTeam0Sprite, "0 1 1 1")]
    [InlineData(18, FootballTemplate.BallTeam0Sprite, "0 1 1 1")]
    [InlineData(12, FootballTemplate.BallTeam1Sprite, "1 1 0 1")]
    [InlineData(19, FootballTemplate.BallTeam1Sprite, "1 1 0 1")]
    [InlineData(10, FootballTemplate.BallSprite, null)]
    [InlineData(8, FootballTemplate.BallSprite, null)]
    public void The_last_team_to_touch_the_ball_with_a_weapon_gives_it_and_its_trail_its_colour(int layer, string sprite, string? trail)
    {
        using var f = new FootballPitch();
        var ball = f.FreeBall(InTheAir);
        var before = f.Ball.ps!.StartColor;
        var (other, body) = f.Toucher("", layer, Vector2.Zero);
        f.Ball.Touch(other, body, 0f, ball.Position);

        Assert.Equal(sprite, f.Ball.look!.Sprite!.Name);
        var expected = trail == null ? before : Parse(trail);
        Assert.Equal(expected, f.Ball.ps.StartColor);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(20f, false)]
    public void A_ball_faster_than_its_limit_is_slowed_every_step(float speed, bool slowed)
    {
        using var f = new FootballPitch();
        var ball = f.FreeBall(new Vector2(0f, 15f));
        ball.Velocity = new Vector2(0f, speed);
        f.Steps(1);
        var tuned = FootballPitch.Tuning.Ball;
        Assert.True(speed * speed > tuned.MaxVelocity == slowed, "the case does not test what it says");
        Assert.Equal(slowed ? speed / tuned.VelReduction : speed, ball.Velocity.Y, 1e-3f);
    }

    private static Color Parse(string channels)
    {
        var c = channels.Split(' ').Select(float.Parse).ToArray();
        return new Color(c[0], c[1], c[2], c[3]);
    }
}
