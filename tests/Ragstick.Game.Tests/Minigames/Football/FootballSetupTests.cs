/*
 * Builds a FootballPitch for each case and inspects what the pitch's manager has done by the end
 * of the fixture's first frame. The fixture places the fighters and switches on the requested bots
 * before it instantiates the pitch, so the assertions see the manager's changes on top of that.
 * Only the last test steps the world further.
 */
using System.Numerics;
using Ragstick.Game.Minigames;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>What the pitch's manager does as the pitch comes into the match: places, gravity, the computer player's hand-over and the camera's list.</summary>
public class FootballSetupTests
{
    /// <summary>
    /// The moves mirror each other in x: the normal pitch puts player 0 at its kick-off place plus
    /// (8, 0) and player 1 at its own plus (-8, 0).
    /// </summary>
    [Theory]
    // variant, player 0's move from its kick-off place, player 1's, gravity on
    [InlineData(false, 8f, 0f, -8f, 0f, true)]
    [InlineData(true, 3f, 7f, -3f, 7f, false)]
    public void The_players_start_apart_from_their_kick_off_places_and_the_weightless_variant_lifts_them_and_turns_gravity_off(
        bool space, float x0, float y0, float x1, float y1, bool gravity)
    {
        using var f = new FootballPitch(spacePong: space);
        var kickOff = FootballPitch.Tuning.KickOff;

        Near(kickOff[0] + new Vector2(x0, y0), f.Player(0).Root.Transform.Position2D);
        Near(kickOff[1] + new Vector2(x1, y1), f.Player(1).Root.Transform.Position2D);
        // GravityBefore was read before the pitch was instantiated, so the normal pitch must leave
        // the world's gravity as it found it.
        Assert.Equal(gravity ? f.GravityBefore : Vector2.Zero, f.World.Physics.Gravity);
        Assert.Equal(gravity, f.Player(0).Direction.gravity);
        Assert.Equal(gravity, f.Player(1).Direction.gravity);
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");

    [Fact]
    public void Player_0_plays_on_the_right_half_and_player_1_on_the_left()
    {
        using var f = new FootballPitch();
        Assert.Same(f.Player(0).Direction, f.Game.players[0]);
        Assert.Same(f.Player(1).Direction, f.Game.players[1]);
        Assert.True(f.Player(0).X > 0f && f.Player(1).X < 0f, $"player 0 at x {f.Player(0).X}, player 1 at x {f.Player(1).X}");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_computer_player_is_taken_from_its_bot_by_the_football_computer_player_and_a_human_is_left_alone(bool first, bool second)
    {
        using var f = new FootballPitch(computer: [first, second], levels: [0, 1]);
        bool[] computer = [first, second];
        for (var i = 0; i < 2; i++)
        {
            // The fixture enables BotAi for a computer slot, so there this shows that the pitch
            // switched it off again. For a human slot the fixture leaves it alone.
            Assert.False(f.Player(i).Root.GetComponent<BotAi>()!.Enabled);
            Assert.Equal(computer[i], f.Ai.playerAI[i]);
            Assert.Equal(computer[i] ? f.Player(i).Direction : null, f.Ai.playDir[i]);
        }
        // The two levels differ, so a swap between the slots would show. They are checked for
        // computer slots alone, because the fixture hands a level to the bot only there.
        if (first) Assert.Equal(0, f.Ai.level[0]);
        if (second) Assert.Equal(1, f.Ai.level[1]);
    }

    [Fact]
    public void The_camera_frames_the_ball_first_then_both_bodies_and_the_start_places_are_recorded()
    {
        using var f = new FootballPitch();
        // The comparison is by order as well as content, so the ball's body has to stay at index
        // 0.
        Assert.Equal([f.Ball.rb!, f.Player(0).Direction.rb2!, f.Player(1).Direction.rb2!], f.Game.framing.rbList);
        Assert.Equal(FootballPitch.Tuning.Ball.Start, f.Game.pos[0]);
    }

    [Fact]
    public void The_computer_player_starts_steering_right_after_the_set_up()
    {
        using var f = new FootballPitch(computer: [true, true]);
        // One step of 0.02 s is enough; a later start of the computer player would fail the next
        // line.
        f.Runner.RunSeconds(0.02);
        Assert.True(f.Ai.Enabled);
        // The indicator points left the manager for the scene.
        Assert.All(f.Ai.indic, point => Assert.Null(point!.Owner.Parent));
    }
}
