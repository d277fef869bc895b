using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>The football computer player: the threat of a goal, and when a fighter defends, attacks or gets behind the ball.</summary>
public class FootballComputerTests
{
    [Theory]
    // ball height, flight angle to the goal, squared ball speed, squared distance to the goal, threat score, alarm
    [InlineData(4f, 0f, 400f, 0f, 800f, true)]
    [InlineData(4f, 20f, 400f, 1900f, 133.33f, true)]
    [InlineData(1f, 20f, 400f, 1900f, 33.33f, false)]
    [InlineData(2f, 0f, 5000f, 0f, 1000f, true)]
    [InlineData(4f, 0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 400f, 0f, 0f, false)]
    [InlineData(-1f, 0f, 400f, 0f, -200f, false)]
    [InlineData(4f, 30f, 400f, 0f, 0f, false)]
    [InlineData(4f, 31f, 400f, 0f, 0f, false)]
    [InlineData(4f, 0f, 400f, 4560f, -160f, false)]
    public void A_goal_is_threatened_by_the_product_of_the_balls_height_straightness_speed_and_nearness(
        float height, float angle, float speed, float distance, float score, bool alarm)
    {
        using var f = new FootballPitch();
        f.Ai.ballY = height;
        f.Ai.ballSpeed = speed;
        var factors = new float[4];
        Assert.Equal(alarm, f.Ai.goalIncome(angle, distance, factors, out var threat));
        Assert.Equal(score, threat, 0.01f);
    }

    [Theory]
    // ball's x velocity, distance of the ball from the right goal, threatened
    [InlineData(6f, 4f, true)]
    [InlineData(4f, 4f, false)]
    [InlineData(6f, 18f, false)]
    [InlineData(-6f, 4f, false)]
    public void A_low_ball_threatens_a_goal_only_when_it_flies_at_it_faster_than_5_from_nearer_than_the_root_of_300(float vx, float fromGoal, bool threat)
    {
        using var f = Steering();
        var goal = f.Ai.but[1]!.Position2D;
        // On the floor the threat score is nothing, so only the close-shot rule can raise the alarm.
        f.FreeBall(new Vector2(goal.X - fromGoal, goal.Y)).Velocity = new Vector2(vx, 0f);
        f.Steps(1);
        Assert.Equal(threat, f.Ai.goalIncom2);
    }

    /// <summary>Both fighters computer-controlled, the computer player running, gravity off.</summary>
    private static FootballPitch Steering()
    {
        var f = new FootballPitch(computer: [true, true]);
        f.Runner.RunSeconds(0.1);
        f.World.Physics.Gravity = Vector2.Zero;
        return f;
    }

    public static TheoryData<int, Vector2, Vector2, string, float?> Rules() => new()
    {
        // player, ball, ball velocity, rule, the heading without jitter (null: toward the rule's point)
        { 0, new(15f, 10f), Vector2.Zero, "behind", 0f },
        { 0, new(15f, 1f), Vector2.Zero, "behind", 60f },
        { 1, new(-15f, 10f), Vector2.Zero, "behind", 180f },
        { 1, new(-15f, 1f), Vector2.Zero, "behind", 120f },
        { 0, new(4f, 6f), new(-3f, 1f), "attack", null },
        { 1, new(-4f, 6f), new(3f, 1f), "attack", null },
        { 0, new(15f, 2f), new(8f, 0f), "defend", null },
        { 1, new(-15f, 2f), new(-8f, 0f), "defend", null },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_computer_defends_a_threatened_goal_attacks_a_ball_ahead_of_it_and_otherwise_gets_behind_the_ball(
        int player, Vector2 ballAt, Vector2 ballVelocity, string rule, float? heading)
    {
        using var f = Steering();
        var ball = f.FreeBall(ballAt);
        ball.Velocity = ballVelocity;
        var body = f.Player(player).Direction.rb2!.Position;
        // The ability would centre the stick; both are spent so the steering shows.
        f.Ai.abReady1 = f.Ai.abReady2 = false;
        var ahead = ballAt + ballVelocity / 5f;
        var ownGoal = f.Ai.but[1 - player]!.Position2D;
        var target = rule switch
        {
            "attack" => ahead,
            "defend" => ownGoal - (ownGoal - ballAt) / 2f + ahead,
            _ => Vector2.Zero,
        };
        f.Steps(1);

        var pilot = f.Player(player).Direction;
        if (rule == "defend" && aiFootball.Align(body, ballAt, ownGoal) > 35f)
        {
            // Not lined up toward the own goal: the defender clears the ball with its weapon, ready or not.
            Assert.Equal(Vector2.Zero, pilot.direction);
            Assert.False(pilot.JoystickTouch);
            return;
        }
        Assert.True(pilot.JoystickTouch);
        var expected = heading ?? MathX.Angle(target - body);
        var jitter = MathX.DeltaAngle(expected, MathX.Angle(pilot.direction));
        Assert.True(jitter >= -5.01f && jitter <= 4.01f, $"{rule}: heading {MathX.Angle(pilot.direction)}, expected {expected} within the jitter");
        Assert.Equal(pilot.direction, pilot.directionJoy);
        Assert.Equal(pilot.direction, pilot.dirPower);
    }

    [Fact]
    public void The_heading_jitters_by_a_whole_degree_from_minus_5_to_plus_4()
    {
        using var f = Steering();
        var seen = new SortedSet<int>();
        // Steered along 0° the fighter walks right; it is put back each step, so the ball stays ahead of it, high above.
        var player = f.Player(0);
        var start = player.Direction.rb2!.Position.X;
        for (var step = 0; step < 300; step++)
        {
            player.Root.Transform.Position += new Vector3(start - player.Direction.rb2.Position.X, 0f, 0f);
            f.FreeBall(new Vector2(17f, 15f));
            f.Steps(1);
            var offset = MathX.DeltaAngle(0f, MathX.Angle(f.Player(0).Direction.direction));
            Assert.True(MathF.Abs(offset - MathF.Round(offset)) < 1e-3f, $"an offset of {offset} degrees at step {step}, the body at {f.Player(0).Direction.rb2!.Position}, chest {f.Player(0).Direction.rb!.Position}");
            seen.Add((int)MathF.Round(offset));
        }
        Assert.Equal(Enumerable.Range(-5, 10), seen);
    }

    [Fact]
    public void A_lined_up_attacker_near_the_ball_fires_its_weapon_and_may_again_4_seconds_later()
    {
        using var f = Steering();
        var pilot = f.Player(0).Direction;
        // Ahead of player 0 (on the right), between it and the left goal it attacks, 5 units off.
        // Whatever the start gave the player, its ability is ready from now.
        f.Ai.CancelScheduled(nameof(aiFootball.reAct2));
        f.Ai.abReady2 = true;
        f.FreeBall(pilot.rb2!.Position + new Vector2(-5f, 0f));
        f.Steps(1);
        Assert.Equal(Vector2.Zero, pilot.direction);
        Assert.False(pilot.JoystickTouch);
        Assert.False(f.Ai.abReady2);
        var fired = f.World.Time.TimeAsDouble;

        // Still ahead, but too far for a kick: the player steers on until the ability is back.
        while (!f.Ai.abReady2 && f.World.Time.TimeAsDouble - fired < 5)
        {
            f.FreeBall(pilot.rb2!.Position + new Vector2(-20f, 0f));
            f.Steps(1);
            Assert.NotEqual(Vector2.Zero, pilot.direction);
        }
        Assert.InRange(f.World.Time.TimeAsDouble - fired, 3.97, 4.03);
    }

    [Theory]
    // level, steps between decisions (from the file)
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_easier_computer_decides_every_few_steps_and_a_hard_one_every_step(int level)
    {
        using var f = new FootballPitch(computer: [true, false], levels: [level, 0]);
        f.Runner.RunSeconds(0.1);
        f.World.Physics.Gravity = Vector2.Zero;
        f.Ai.abReady2 = false;
        var pilot = f.Player(0).Direction;
        var changes = 0;
        var last = pilot.direction;
        const int Steps = 300;
        for (var step = 0; step < Steps; step++)
        {
            f.FreeBall(new Vector2(15f, 10f));
            f.Steps(1);
            if (pilot.direction != last) changes++;
            last = pilot.direction;
        }
        var every = FootballPitch.Tuning.DecisionSteps[level];
        // A decision draws a new jitter, which repeats the last one a tenth of the time.
        Assert.InRange(changes, Steps / every * 8 / 10 - 1, Steps / every + 1);
    }
}
