/*
 * Checks the fan's pose arithmetic, its colours and its two abilities, the small tornado and the
 * wind. Tests that need a fighter take a fresh world from Armed, which puts the fan in one
 * fighter's hand. The colour test flicks and so goes through the weapon's own draw and cooldown.
 * The ability tests set the aim with Hold and then call activated, which starts a chosen ability
 * without a draw. After that each Steps call advances the world, and the assertions read the
 * ability's state between steps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Fan;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Fan;

public class FanTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose of it, which the tests do with a using
    /// on their first lines.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, fanCont Fan) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Dancer", 0, Vector2.Zero);
        return (w, f, w.Arm<fanCont>(f, FanTemplate.Build(w.Sprites), BodySlots.FirstHand));
    }

    /// <summary>
    /// An aim with x above zero keeps its own angle and side 1. For the others the side is -1 and
    /// the turn is the angle less 180, because the mirrored pose already points left: straight up
    /// gives 90 - 180 = -90, straight down -90 - 180 = -270 and left 180 - 180 = 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 45f, 1f)]
    [InlineData(0f, 1f, -90f, -1f)]   // straight up counts as pointing left
    [InlineData(0f, -1f, -270f, -1f)]
    [InlineData(-1f, 0f, 0f, -1f)]
    public void The_pose_turns_to_the_aim_and_mirrors_for_an_aim_that_does_not_point_right(float x, float y, float dirRot, float sign)
    {
        var (turn, side) = FanAbility.PoseTurn(new Vector2(x, y));
        Assert.Equal(dirRot, turn, 3);
        Assert.Equal(sign, side);
    }

    [Fact]
    public void A_flick_whitens_only_the_first_piece_and_the_next_draw_colours_both()
    {
        var (w, f, fan) = Armed();
        using var _ = w;
        var tuning = FanTuning.Shipped;
        Assert.Null(fan.gradientIndic!.Owner.Parent); // the indicator goes its own way
        Assert.All(fan.sp, p => Assert.Equal(tuning.AbilityColours[fan.AbilityActive], p!.Color));
        w.PastStartDelay();
        // Read before the flick, because the draw after the cooldown sets AbilityActive anew while
        // the checks below still need the fired ability's colour and cooldown.
        var fired = fan.AbilityActive;
        f.Flick(w, new Vector2(1f, 0f));
        Assert.True(((Component)fan.DashAttack[fired]!).Enabled);
        Assert.Equal(Color.White, fan.sp[0]!.Color);
        Assert.Equal(tuning.AbilityColours[fired], fan.sp[1]!.Color);
        w.Steps(tuning.Cooldown[fired]);
        Assert.All(fan.sp, p => Assert.Equal(tuning.AbilityColours[fan.AbilityActive], p!.Color));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_small_tornado_poses_the_fighter_to_the_aim_shoots_at_its_launch_step_then_swaps_poses_every_four_steps(float x)
    {
        var (w, f, fan) = Armed();
        using var _ = w;
        var small = fan.GetComponent<smallToarnade>()!;
        var hand = f.Pilot.mainsR[0];
        f.Hold(new Vector2(x, 0f));
        small.activated(40, f.Pilot, 0, 0);
        var (dirRot, sign) = FanAbility.PoseTurn(new Vector2(x, 0f));
        // The expected angle is the aim's turn plus the pose entry, negated when mirrored: for x =
        // -1 the turn is 0 and the sign -1, so the hand belongs at -rotPos_0[6]. Turn drops full
        // circles, so a hand 360 degrees further round still matches.
        Assert.Equal(0f, Turn(hand.Rotation - (dirRot + sign * small.rotPos_0[6])), 2);
        Assert.True(hand.FreezeRotation);
        Assert.True(fan.gradientIndic!.Owner.ActiveSelf);
        var poses = new List<int>();
        for (var step = 1; step <= 40; step++)
        {
            w.Steps(1);
            if (step == small.timeAttack)
            {
                Assert.False(fan.gradientIndic.Owner.ActiveSelf);
                var tornado = small.bullets![0];
                Assert.True(tornado.ActiveSelf);
                // The product is negative only when velocity and aim have opposite signs, so one
                // check serves both rows.
                Assert.True(small.bullets.BodyAt(0)!.Velocity.X * x < 0f, "the tornado flies against the aim");
            }
            // Samples start after the launch step and follow the ability's own counter, not the
            // loop's. A hand within half a degree of the first pose counts as 0 and any other
            // angle as 1.
            if (step > small.timeAttack && small.time % 4 == 0)
                poses.Add(Turn(hand.Rotation - (dirRot + sign * small.rotPos_0[6])) < 0.5f ? 0 : 1);
        }
        Assert.Equal([1, 0, 1, 0, 1], poses); // the spin pose first
        Assert.False(small.Enabled);
        Assert.False(hand.FreezeRotation);
    }

    [Fact]
    public void A_small_tornado_after_the_first_poses_shoots_and_swaps_poses_without_allocating()
    {
        var (w, f, fan) = Armed();
        using var _ = w;
        var small = fan.GetComponent<smallToarnade>()!;
        f.Hold(new Vector2(1f, 0f));
        void Tornado()
        {
            small.activated(40, f.Pilot, 0, 0);
            w.Steps(41);
        }
        // This run stays outside the measurement, so what the first shot sets up is not counted.
        // Its 41 steps let the 40-step ability end before the next activation.
        Tornado();

        Assert.Equal(0, Allocations.LeastOf(Tornado));
    }

    /// <summary>The size of a turn in degrees, whole turns left out.</summary>
    private static float Turn(float degrees) => MathF.Abs(MathF.IEEERemainder(degrees, 360f));

    [Fact]
    public void A_small_tornado_with_every_tornado_in_flight_sounds_and_recoils_but_shoots_nothing()
    {
        var (w, f, fan) = Armed();
        using var _ = w;
        var small = fan.GetComponent<smallToarnade>()!;
        foreach (var hinge in fan.hj) hinge!.Enabled = false; // the recoil shows on a free fan
        f.Hold(new Vector2(1f, 0f));
        // The loop runs PoolSize + 1 times, so the last shot finds no free tornado: the fan must
        // still be pushed along the aim while the active count stays at PoolSize.
        for (var shot = 0; shot <= small.PoolSize; shot++)
        {
            small.activated(small.timeAttack + 1, f.Pilot, 0, 0);
            var before = fan.rb!.Position.X;
            w.Steps(small.timeAttack + 1);
            Assert.True(fan.rb.Position.X > before);
        }
        Assert.Equal(small.PoolSize, Enumerable.Range(0, small.bullets!.Count).Count(i => small.bullets[i].ActiveSelf));
    }

    [Fact]
    public void The_wind_head_lays_its_segments_along_its_path_and_only_then_does_the_duration_run()
    {
        var (w, f, fan) = Armed();
        using var _ = w;
        var wind = fan.GetComponent<tornade>()!;
        f.Hold(new Vector2(1f, 0f));
        wind.activated(20, f.Pilot, 1, 0);
        w.Steps(wind.timeAttack);
        Assert.True(wind.Grab!.Owner.ActiveSelf);
        var laid = 0;
        var steps = 0;
        // The limit of 200 steps keeps a head that never stops from hanging the test; the count of
        // laid segments then fails instead.
        while (!wind.stopWind && steps++ < 200)
        {
            w.Steps(1);
            var now = wind.Flow.Count(s => s!.ActiveSelf);
            Assert.InRange(now - laid, 0, 1);
            laid = now;
        }
        Assert.Equal(wind.Flow.Length, laid);
        Assert.Equal(wind.Flow.Length + 2, wind.windLine!.PositionCount); // the start, a point per segment and the stop
        Assert.False(wind.Grab.Owner.ActiveSelf);
        var segments = wind.Flow.Select(s => s!.Transform.Position.X).ToArray();
        Assert.Equal(segments.Order(), segments); // laid one after the other along the flight
        Assert.True(wind.Enabled);
        // The 20 given to activated is used up only from here, after the head has stopped.
        w.Steps(20);
        Assert.False(wind.Enabled);
        Assert.All(wind.Flow, s => Assert.False(s!.ActiveSelf));
        Assert.Equal(0, wind.windLine.PositionCount);
    }

    [Fact]
    public void A_wind_head_held_still_lays_no_segment_and_the_wind_tornado_never_counts_down()
    {
        var (w, f, fan) = Armed();
        using var _ = w;
        var wind = fan.GetComponent<tornade>()!;
        f.Hold(new Vector2(1f, 0f));
        wind.activated(20, f.Pilot, 1, 0);
        w.Steps(wind.timeAttack);
        // Ten times the duration of 20, so a countdown that ran during the flight would have shown
        // long before the end.
        for (var step = 0; step < 200; step++)
        {
            wind.Grab!.Velocity = Vector2.Zero; // against a wall
            w.Steps(1);
        }
        Assert.All(wind.Flow, s => Assert.False(s!.ActiveSelf));
        Assert.True(wind.Enabled);
        Assert.Equal(20, wind.time);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, 90f)]
    [InlineData(-1f, -1f, -135f)]
    [InlineData(0f, 0f, 0f)] // at rest
    public void The_tornado_wind_sways_either_side_of_up_and_every_fourth_change_blows_along_the_path(float vx, float vy, float along)
    {
        var (w, _, _) = Armed();
        using var _w = w;
        var tornado = w.World.Instantiate(FanTemplate.Build(w.Sprites).GetComponent<smallToarnade>()!.ListPrefabEffect!.PartEclat[0]);
        var wind = tornado.GetComponent<tornadCont>()!;
        wind.rb!.Velocity = new Vector2(vx, vy);
        var shift = wind.angleShift;
        var angles = new List<float>();
        for (var change = 0; change < 5; change++)
        {
            wind.changeWind();
            angles.Add(wind.windEff!.ForceAngle);
        }
        // The change along the path uses up no side: the third is 90 - shift, the fourth follows
        // the velocity and the fifth carries on with 90 + shift.
        Assert.Equal([90f - shift, 90f + shift, 90f - shift, along, 90f + shift], angles.Select(a => MathF.Round(a, 2)));
    }
}
