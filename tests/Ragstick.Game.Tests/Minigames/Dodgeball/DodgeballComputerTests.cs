/*
 * Runs a court with both fighters computer-controlled and checks what aiDodgeBall does to their
 * controls. The tests place the ball relative to player 0's rb2 body, set the counter or the ready
 * flags by hand, and advance one step at a time. Player 0 is governed by the fields ending in 2,
 * timeNearBall2 and abReady2, so take care not to pair them with player 1.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Tests.Minigames.Dodgeball;

/// <summary>The dodgeball computer player: its aim with its wobble, its near-ball count, when it fires and when it may fire again.</summary>
public class DodgeballComputerTests
{
    /// <summary>Both fighters computer-controlled, the computer player running, gravity off.</summary>
    private static DodgeballCourt Steering()
    {
        var f = new DodgeballCourt(computer: [true, true]);
        f.Runner.RunSeconds(0.1);
        f.World.Physics.Gravity = Vector2.Zero;
        return f;
    }

    [Fact]
    public void The_computer_steers_toward_the_ball_with_a_wobble_of_up_to_50_degrees_either_way()
    {
        using var f = Steering();
        // With neither fighter ready nothing fires; firing would let go of the joystick and zero
        // the direction being measured.
        f.Ai.abReady1 = f.Ai.abReady2 = false;
        var offsets = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            var aim = new Vector2(0f, 12f);
            f.FreeBall(aim);
            var player = f.Player(0).Direction;
            // Taken before the step, from the positions the computer is about to aim with.
            var straight = aiFootball.Heading(player.rb2!.Position - aim);
            f.Steps(1);
            var heading = MathF.Atan2(player.direction.Y, player.direction.X) * 180f / MathF.PI;
            offsets.Add(MathX.WrapAngle180(heading - straight));
            Assert.True(player.JoystickTouch);
            Assert.Equal(player.direction, player.directionJoy);
        }
        // The offsets were wrapped to half a turn, so headings either side of 180 degrees do not
        // look far apart. Both ends must be nearly reached in the 200 draws, and the upper bound
        // is one degree tighter than the lower.
        Assert.InRange(offsets.Min(), -50.01f, -40f);
        Assert.InRange(offsets.Max(), 40f, 49.01f);
    }

    [Theory]
    // near-ball count before, ball near the fighter, count after
    [InlineData(0, true, 1)]
    [InlineData(10, true, 11)]
    [InlineData(999, true, 999)]
    [InlineData(10, false, 5)]
    [InlineData(3, false, 0)]
    public void The_near_ball_count_goes_up_by_1_near_the_ball_and_down_by_5_away_from_it_within_0_and_999(int before, bool near, int after)
    {
        using var f = Steering();
        f.Ai.abReady1 = f.Ai.abReady2 = false;
        var body = f.Player(0).Direction.rb2!.Position;
        // Squared distance 100 (near, under 200) or 400 (away).
        f.FreeBall(body + new Vector2(0f, near ? 10f : 20f));
        f.Ai.timeNearBall2 = before;
        f.Steps(1);
        // The count is clamped at both ends: 3 - 5 gives 0, and 999 does not go up.
        Assert.Equal(after, f.Ai.timeNearBall2);
    }

    [Theory]
    // near-ball count before the step, squared distance of the ball, squared distance between the fighters, fires
    [InlineData(40, 100f, 400f, true)]
    [InlineData(39, 100f, 400f, false)]
    [InlineData(0, 400f, 49f, true)]
    [InlineData(0, 400f, 64f, false)]
    [InlineData(0, 289f, 49f, false)]
    public void A_computer_fires_after_staying_near_the_ball_or_when_the_ball_is_far_and_the_other_fighter_close(int count, float ballDistance, float fighters, bool fires)
    {
        using var f = Steering();
        var me = f.Player(0);
        var other = f.Player(1);
        var at = me.Direction.rb2!.Position;
        // Shifting every body of the other fighter by one vector keeps its pose and puts its rb2
        // exactly the wanted distance to the left, 7 for a squared distance of 49.
        var gap = at - new Vector2(MathF.Sqrt(fighters), 0f) - other.Direction.rb2!.Position;
        foreach (var body in other.Root.GetComponentsInChildren<Body>()) body.Position += gap;
        f.FreeBall(at + new Vector2(0f, MathF.Sqrt(ballDistance)));
        // Only player 0 may fire, so the other fighter's shot cannot disturb the result.
        f.Ai.abReady1 = false;
        f.Ai.timeNearBall2 = count;
        f.Steps(1);

        // Firing uses up the readiness and releases the joystick. Near the ball a count of 40
        // fires and 39 does not; with a count of 0 it takes both a far ball (400, not 289) and a
        // close opponent (49, not 64).
        Assert.Equal(!fires, f.Ai.abReady2);
        Assert.Equal(!fires, me.Direction.JoystickTouch);
        if (fires) Assert.Equal(Vector2.Zero, me.Direction.direction);
    }

    [Theory]
    // seconds after firing, may fire again
    [InlineData(3.9, false)]
    [InlineData(4.1, true)]
    public void A_computer_may_fire_again_4_seconds_after_it_fired(double seconds, bool ready)
    {
        using var f = Steering();
        var at = f.Player(0).Direction.rb2!.Position;
        // The ball is 3 away, squared 9, and so counts as near; with the count at 40 the next step
        // fires.
        f.FreeBall(at + new Vector2(0f, 3f));
        f.Ai.timeNearBall2 = 40;
        f.Steps(1);
        Assert.False(f.Ai.abReady2);
        // No longer steered, so nothing fires meanwhile.
        f.Ai.playerAI[0] = false;
        f.Runner.RunSeconds(seconds);
        Assert.Equal(ready, f.Ai.abReady2);
    }
}
