/*
 * Exercises the ball on a DodgeballCourt, in most tests by calling Ball.Touch with a weapon part
 * or a fighter's body instead of waiting for a collision. FreeBall comes first in those tests: it
 * parks the ball in mid-air and switches gravity off, so the ball does not wander into something
 * else. Steps then counts out the team mark and the pause after a hit, and the results are read
 * from velocity, sprite, health and recorded sound volumes.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Minigames.Dodgeball;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Dodgeball;

/// <summary>The dodgeball's rules: the serve, strikes and team marks, hits on fighters and their cost, the immunity after a hit, the speed limit.</summary>
public class DodgeballBallTests
{
    private static readonly Vector2 InTheAir = new(0f, 12f);

    [Theory]
    // stored match counter, sign of the serve across
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(2, -1)]
    [InlineData(7, 1)]
    public void The_serve_pushes_the_ball_3_across_toward_a_side_picked_by_the_match_counters_parity_and_up_to_20_up_or_down(int counter, int sign)
    {
        var ups = new List<float>();
        for (var seed = 1; seed <= 6; seed++)
        {
            using var f = new DodgeballCourt(seed: seed, matchCounter: counter);
            // The serve is the ball's only push so far; gravity has pulled it down since.
            var ball = f.Ball.rb!;
            // Velocity is gravity times elapsed time plus impulse over mass, so taking gravity's
            // share away and multiplying by the mass gives the serve's impulse back.
            var impulse = (ball.Velocity - f.World.Physics.Gravity * (float)f.World.Time.TimeAsDouble) * DodgeballCourt.Tuning.Ball.Mass;
            Assert.Equal(3f * sign, impulse.X, 1e-3f);
            Assert.InRange(impulse.Y, -20.1f, 20.1f);
            ups.Add(impulse.Y);
        }
        // The counter is the same for all six seeds, so a spread in the upward push can only come
        // from the seed.
        Assert.True(ups.Max() - ups.Min() > 1f, "the serve's upward push does not vary");
    }

    [Fact]
    public void The_court_shows_both_health_bars_with_a_black_back_and_a_white_front()
    {
        using var game = new SeededMiniGameRound(3, MiniGameKind.Dodgeball);
        game.Runner.RunSeconds(0.2);
        // Inactive bars are included, so a hidden bar still counts toward the two.
        var bars = game.World.FindAll<barre>(includeInactive: true);
        Assert.Equal(2, bars.Count);
        Assert.All(bars, b =>
        {
            Assert.Equal(new Color(0f, 0f, 0f, 1f), b.bar[0].Color);
            Assert.Equal(new Color(1f, 1f, 1f, 1f), b.bar[1].Color);
        });
    }

    [Theory]
    // squared relative speed of the strike, the ball's speed afterwards in units of shootPower
    [InlineData(0f, 1f)]
    [InlineData(1000f, 1f)]
    [InlineData(1500f, 1.5f)]
    [InlineData(6000f, 3f)]
    public void A_strike_sends_the_ball_straight_away_from_the_weapon_at_its_power_more_for_a_strike_harder_than_1000(float speedSquared, float times)
    {
        using var f = new DodgeballCourt();
        var ball = f.FreeBall(InTheAir);
        // The weapon sits 3 left of and 4 below the ball, at distance 5, so straight away from it
        // is (0.6, 0.8).
        var weapon = f.Weapon(0, InTheAir + new Vector2(-3f, -4f));
        f.Ball.Touch(weapon, speedSquared);
        // The factor follows the squared speed over 1000 but is held between limits: 1500 gives
        // 1.5, 0 still gives 1, and 6000 gives 3 instead of 6.
        var expected = new Vector2(0.6f, 0.8f) * DodgeballCourt.Tuning.Ball.ShootPower * times;
        Assert.True(Vector2.Distance(expected, ball.Velocity) < 1e-3f, $"ball at {ball.Velocity}, not {expected}");
        var played = f.Volumes(DodgeballCourt.Tuning.Sounds.Strike);
        // Exactly one sound is expected per strike, even at squared speed 0, where its volume is
        // 0. From 700 upward the volume stays at 0.7.
        Assert.Equal(MathF.Min(speedSquared / 1000f, 0.7f), Assert.Single(played), 1e-4f);
    }

    [Theory]
    // team of the striking weapon, the hit fighter's team, health taken (0 = none)
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, true)]
    public void A_ball_struck_by_a_team_spares_that_teams_fighter_and_a_neutral_ball_hurts_either(int struckBy, int hit, bool hurts)
    {
        // With the bars off a hit takes 0.55 and leaves 0.45, so the damage shows without a
        // knock-out.
        using var f = new DodgeballCourt(healthBars: false);
        f.FreeBall(InTheAir);
        // A struckBy of -1 skips the strike and leaves the ball neutral. The strike's speed of 0
        // is enough to set the team mark.
        if (struckBy >= 0) f.Ball.Touch(f.Weapon(struckBy, InTheAir - Vector2.UnitX), 0f);
        f.TouchBody(hit);
        Assert.Equal(hurts ? 0.45f : 1f, f.Player(hit).Health.Hp, 1e-4f);
    }

    [Fact]
    public void A_team_mark_wears_off_after_50_steps_and_the_ball_then_hurts_the_striking_teams_fighter_too()
    {
        using var f = new DodgeballCourt(healthBars: false);
        f.FreeBall(InTheAir);
        f.Ball.Touch(f.Weapon(0, InTheAir - Vector2.UnitX), 0f);
        // The strike set the ball moving; stopping it keeps it from reaching anything during the
        // 49 steps.
        f.Ball.rb!.Velocity = Vector2.Zero;
        f.Steps(49);
        Assert.Equal(DodgeballTemplate.BallTeam0Sprite, f.Ball.look!.Sprite!.Name);
        // This touch must cost nothing and must not start the pause after a hit either, or the
        // touch one step later could not hurt.
        f.TouchBody(0);
        Assert.Equal(1f, f.Player(0).Health.Hp);
        f.Steps(1);
        Assert.Equal(DodgeballTemplate.BallSprite, f.Ball.look.Sprite!.Name);
        f.TouchBody(0);
        Assert.Equal(0.45f, f.Player(0).Health.Hp, 1e-4f);
    }

    [Theory]
    // health bars on (damage factor 1), hits, health left, knocked out
    [InlineData(true, 1, -0.55f, true)]
    [InlineData(false, 1, 0.45f, false)]
    [InlineData(false, 2, -0.1f, true)]
    public void A_hit_costs_0_55_then_damage_1_so_one_hit_knocks_a_full_fighter_out_and_with_damage_off_it_takes_two(bool healthBars, int hits, float left, bool out_)
    {
        using var f = new DodgeballCourt(healthBars: healthBars);
        f.FreeBall(InTheAir);
        for (var i = 0; i < hits; i++)
        {
            f.TouchBody(1);
            // Waits out the ball's harmless time so that the next touch counts as a hit of its
            // own.
            f.Steps(50);
        }
        var fighter = f.Player(1);
        // With the bars on, 1 - 0.55 - 1 gives -0.55. With them off, two hits give 1 - 1.1 = -0.1.
        Assert.Equal(left, fighter.Health.Hp, 1e-4f);
        Assert.Equal(out_, fighter.Health.death);
        var joints = fighter.Root.GetComponentsInChildren<HingeJoint>(includeInactive: true);
        Assert.NotEmpty(joints);
        // A knock-out switches off the hinge joints of the whole fighter, inactive ones included;
        // a survivor keeps them all enabled.
        Assert.All(joints, j => Assert.Equal(!out_, j.Enabled));
        Assert.Equal(hits, f.Volumes(DodgeballCourt.Tuning.Sounds.FighterHit).Length);
    }

    [Theory]
    // steps between the two hits, both counted
    [InlineData(1, false)]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void After_a_hit_the_ball_hurts_no_one_for_50_steps(int between, bool second)
    {
        using var f = new DodgeballCourt(healthBars: false);
        f.FreeBall(InTheAir);
        f.TouchBody(0);
        f.Steps(between);
        // The second touch is on the other fighter, which shows that the pause belongs to the ball
        // and not to the fighter hit.
        f.TouchBody(1);
        Assert.Equal(second ? 0.45f : 1f, f.Player(1).Health.Hp, 1e-4f);
    }

    [Fact]
    public void A_knock_out_counts_its_point_against_the_fighter_knocked_out_and_holds_the_other_still_for_76_steps()
    {
        using var f = new DodgeballCourt();
        f.FreeBall(InTheAir);
        f.Runner.RunSeconds(0.5);
        f.TouchBody(1);
        Assert.True(f.Restart.restart);
        Assert.False(f.Game.Enabled);
        // While the point is handled the ball hurts no one.
        f.Steps(50);
        // Fifty steps are enough to end the ordinary pause after a hit, so full health here shows
        // that the pending point itself blocks the damage.
        f.TouchBody(0);
        Assert.Equal(1f, f.Player(0).Health.Hp);

        f.Runner.RunSeconds(1);
        // The score is indexed by the fighter knocked out: player 1 fell, so entry 1 goes up.
        Assert.Equal(new[] { 0, 1 }, f.Game.score);
        Assert.Equal(1f, f.Player(0).Health.Hp);
        var standing = f.Player(0).Chest;
        var held = standing.Position;
        // A strong upward velocity would visibly move a free body within one step, so an unchanged
        // position proves the hold.
        standing.Velocity = new Vector2(0f, 20f);
        f.Steps(1);
        Assert.True(Vector2.Distance(held, standing.Position) < 1e-3f, $"the standing fighter moved from {held} to {standing.Position}");
        f.Runner.RunSeconds(1.6);
        Assert.False(f.Restart.restart);
        Assert.False(f.Restart.Enabled);
    }

    [Theory]
    // speed, direction, speed after a step
    [InlineData(40f, 0.6f, 0.8f, 31f)]
    [InlineData(100f, -1f, 0f, 31f)]
    [InlineData(30f, 0.6f, 0.8f, 30f)]
    public void A_ball_faster_than_its_limit_keeps_its_direction_at_speed_31(float speed, float dx, float dy, float after)
    {
        using var f = new DodgeballCourt();
        var ball = f.FreeBall(InTheAir);
        var direction = new Vector2(dx, dy);
        ball.Velocity = direction * speed;
        f.Steps(1);
        Assert.Equal(after, ball.Velocity.Length(), 0.05f);
        // A dot product above 0.999 allows the direction to turn by less than 3 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(ball.Velocity), direction) > 0.999f, $"ball at {ball.Velocity}");
    }
}
