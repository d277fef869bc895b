/*
 * Checks the battle axe's three abilities, dash, throw and wind, along with the draw that picks
 * the next one and the way the axe mirrors itself to the stick's side. Armed builds the world,
 * fighter and axe; Fire waits out the start delay, selects an ability and flicks the stick.
 * Ability then fetches the matching component, so a test can look at its flow object or report a
 * contact to it. Several tests place bodies by hand or zero their speed between steps, which
 * isolates the effect under test from the rest of the physics.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.BattleAxe;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.BattleAxe;

/// <summary>
/// Ability numbers index the tuning arrays for durations and colours as well as AbilityActive, so
/// Dash, Throw and Wind have to keep matching those arrays' order.
/// </summary>
public class BattleAxeTests
{
    /// <summary>
    /// The seed goes to the world, and a fixed default keeps the setup the same from one test to
    /// the next.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, BattleAxedCont Axe) Armed(int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Viking", 0, Vector2.Zero);
        var axe = w.Arm<BattleAxedCont>(f, BattleAxeTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, axe);
    }

    /// <summary>Fires ability <paramref name="ability"/> along <paramref name="aim"/> once the start delay is over.</summary>
    private static void Fire(ArmedWorld w, ArmedFighter f, BattleAxedCont axe, int ability, Vector2 aim)
    {
        // The ability is chosen after the delay and directly before the flick, so no step in
        // between can replace the selection.
        w.PastStartDelay();
        axe.AbilityActive = ability;
        f.Flick(w, aim);
    }

    /// <summary>
    /// Single throws unless the axe carries exactly one ability of that type, so a missing or
    /// doubled component fails here rather than in a later assertion.
    /// </summary>
    private static T Ability<T>(BattleAxedCont axe) where T : BattleAxeAbility => axe.Abilities.OfType<T>().Single();

    /// <summary>
    /// Setting the remaining cooldown to 1 makes the next step end it and trigger a draw, 60 times
    /// over. The sorted set must equal the listed numbers, so a forbidden draw fails the test and
    /// so does a possible ability that never comes up.
    /// </summary>
    [Theory]
    [InlineData(BattleAxedCont.Dash, new[] { 0, 1, 2 })]
    [InlineData(BattleAxedCont.Throw, new[] { 0, 1, 2 })]
    [InlineData(BattleAxedCont.Wind, new[] { 0, 1 })] // never the wind twice in a row
    public void At_the_end_of_each_cooldown_the_next_ability_is_drawn_and_shown_never_the_wind_after_the_wind(int last, int[] possible)
    {
        var (w, _, axe) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var seen = new SortedSet<int>();
        for (var i = 0; i < 60; i++)
        {
            axe.AbilityActive = last;
            axe.TimeAbilityActive = 1;
            w.Steps(1);
            seen.Add(axe.AbilityActive);
            Assert.Equal(BattleAxeTuning.Shipped.AbilityColours[axe.AbilityActive], axe.sp!.Color);
        }
        Assert.Equal(possible, seen);
    }

    /// <summary>
    /// The grip and blade offsets are read after one step and then compared with their mirrored
    /// values. For x = -1 the joint anchor becomes -grip and the blade's offset -blade; for x = 0
    /// the side stays 1. The skin's FlipY is expected to be the opposite of the blade's.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, false)]
    [InlineData(-1f, -1, true)]
    [InlineData(0f, 1, false)] // centred: as it was
    public void The_axe_faces_the_side_the_stick_points_to(float x, int side, bool flipped)
    {
        var (w, f, axe) = Armed();
        using var _w = w;
        w.Steps(1);
        var (grip, blade) = (axe.posXHj, axe.posSp);
        f.Hold(new Vector2(x, 0f));
        w.Steps(1);
        Assert.Equal(side * grip, axe.hj!.Anchor.X);
        Assert.Equal(side * blade, axe.sp!.Owner.Transform.LocalPosition.Y);
        Assert.Equal(flipped, axe.sp.FlipY);
        Assert.Equal(!flipped, axe.spSkin!.FlipY);
        Assert.Equal(flipped, axe.spManche!.FlipX);
    }

    /// <summary>
    /// Duration 22 is the shortest that still reaches the shock, while 15 ends the dash during its
    /// drive, so no shock may appear at step 22.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(22)]
    [InlineData(15)] // over before its shock
    public void The_dash_jerks_back_one_step_then_drives_along_the_aim_from_step_3_to_21_and_shocks_at_step_22(int duration)
    {
        var (w, f, axe) = Armed();
        using var _w = w;
        axe.weapData!.ActiveDuration[BattleAxedCont.Dash] = duration;
        axe.hj!.Enabled = false; // free of the hand, so only the dash moves it
        var dash = Ability<BatteAxeHit>(axe);
        Fire(w, f, axe, BattleAxedCont.Dash, new Vector2(0f, 1f));
        var moves = new char[30];
        for (var i = 0; i < moves.Length; i++)
        {
            // Head and handle are both stopped before the step, in speed and in spin, because
            // motion left in either could carry over to the other and blur the sign recorded for
            // this step.
            axe.Rb!.Velocity = axe.rbManche!.Velocity = Vector2.Zero;
            axe.Rb.AngularVelocity = axe.rbManche.AngularVelocity = 0f;
            w.Steps(1);
            var v = axe.Rb.Velocity.Y;
            moves[i] = v > 1e-3f ? '+' : v < -1e-3f ? '-' : '.';
            if (i + 1 == 22) Assert.Equal(duration >= BatteAxeHit.ShockStep, dash.Flow is { ActiveSelf: true });
        }
        // The full pattern is one step back, one idle, 19 forward and 9 idle, 30 in all. Duration
        // 15 keeps '-', '.' and 13 '+', then 15 idle steps fill the rest.
        var expected = ("-." + new string('+', 19) + new string('.', 9))[..duration] + new string('.', 30 - duration);
        Assert.Equal(expected, new string(moves));
    }

    /// <summary>
    /// The contact is reported through Touched at a chosen step: 10 falls on the way out, 30 after
    /// the pull back. The flow object exists in both cases, and only its active state tells whether
    /// the wave was set off.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(30, false)] // already pulled back
    public void Only_a_contact_before_the_pull_back_sets_off_the_shock_wave_and_only_once(int steps, bool wave)
    {
        var (w, f, axe) = Armed();
        using var _w = w;
        var launch = Ability<BattleAxeLaunch>(axe);
        Fire(w, f, axe, BattleAxedCont.Throw, new Vector2(1f, 0f));
        w.Steps(steps);
        launch.Touched(axe.Owner.Transform);
        Assert.Equal(wave, launch.Flow!.ActiveSelf);
        if (!wave) return;
        Assert.Equal(axe.Owner.Transform.Position, launch.Flow.Transform.Position);
        // Once the wave has run out and switched itself off, a second contact in the same throw
        // must leave it inactive.
        w.Steps(BattleAxeTuning.Shipped.WaveSteps + 1);
        launch.Touched(axe.Owner.Transform);
        Assert.False(launch.Flow.ActiveSelf);
    }

    /// <summary>
    /// The two distances bracket the catching reach, which lies between 19.36 and 20.25 when
    /// squared. Until the catch the ability stays enabled past its own duration and the cooldown
    /// stays at 50.
    /// </summary>
    [Theory]
    [InlineData(4.4f, true)]  // squared 19.4
    [InlineData(4.5f, false)] // squared 20.25
    public void A_thrown_axe_out_of_catching_reach_holds_the_cooldown_and_the_next_flick_comes_a_cooldown_after_the_catch(float distance, bool caught)
    {
        var (w, f, axe) = Armed();
        using var _w = w;
        var launch = Ability<BattleAxeLaunch>(axe);
        Fire(w, f, axe, BattleAxedCont.Throw, new Vector2(1f, 0f));
        // The throw raises the damage of both colliders; after the catch they have to be back at
        // 0.04 and 0.0075.
        Assert.Equal(0.155f, axe.colWeap[0]!.DAMAGE);
        Assert.Equal(0.085f, axe.colWeap[1]!.DAMAGE);
        Assert.False(axe.hj!.Enabled);
        var hand = axe.rbAttached!;
        var duration = BattleAxeTuning.Shipped.ActiveDuration[BattleAxedCont.Throw];
        for (var i = 0; i < duration + 20; i++)
        {
            // Putting the axe 6 units from the hand before the step keeps it out of reach, so the
            // 20 steps beyond the duration show a cooldown that does not move.
            axe.Rb!.Teleport(hand.Position + new Vector2(6f, 0f), 0f);
            w.Steps(1);
            if (i >= duration) Assert.Equal(50, axe.TimeAbilityActive);
        }
        Assert.True(launch.Return && launch.Enabled);

        axe.Rb!.Teleport(hand.Position + new Vector2(distance, 0f), 0f);
        // Without this the returning axe's speed would carry it during the step, and the distance
        // under test would no longer be the one given.
        axe.Rb.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.Equal(caught, !launch.Enabled);
        Assert.Equal(caught, axe.hj.Enabled);
        if (!caught) return;
        w.Steps(2);
        Assert.Equal(0.04f, axe.colWeap[0]!.DAMAGE);
        Assert.Equal(0.0075f, axe.colWeap[1]!.DAMAGE);
        Assert.True(Vector2.Distance(hand.Position, axe.rbManche!.Position) < 0.5f);
        Assert.Equal(50 - 2, axe.TimeAbilityActive); // counting down from the catch
    }

    /// <summary>
    /// Force is -1/7 per step: 14 steps give -2, and 7 steps after a restart give -1. Switching the
    /// wind off and on stands for a new slash, which has to begin again from zero force.
    /// </summary>
    [Fact]
    public void The_wind_blows_along_the_aim_and_its_pull_grows_by_a_seventh_every_step_from_nothing_at_each_slash()
    {
        var (w, f, axe) = Armed();
        using var _w = w;
        var slash = Ability<BattleAxeWind>(axe);
        Fire(w, f, axe, BattleAxedCont.Wind, new Vector2(0f, 1f));
        var wind = slash.Flow!;
        Assert.True(wind.ActiveSelf);
        // An upward aim is 90 degrees, to which the tuned turn is added.
        Assert.Equal(90f + BattleAxeTuning.Shipped.WindTurn, wind.Transform.Rotation, 3);
        var field = wind.GetComponent<AreaForceField>()!;
        w.Steps(14);
        Assert.Equal(-2f, field.ForceMagnitude, 4);
        wind.SetActive(false);
        wind.SetActive(true);
        Assert.Equal(0f, field.ForceMagnitude);
        w.Steps(7);
        Assert.Equal(-1f, field.ForceMagnitude, 4);
    }

    [Fact]
    public void The_wind_draws_an_enemy_in_front_of_the_axe_back_towards_it()
    {
        var (w, f, axe) = Armed();
        using var _w = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, 0f));
        var head = enemy.Pilot.tete!;
        head.BodyType = BodyType.Dynamic;
        Fire(w, f, axe, BattleAxedCont.Wind, new Vector2(1f, 0f));
        var wind = Ability<BattleAxeWind>(axe).Flow!;
        // The head is placed 3 units to the right of the wind itself, so a negative X speed after
        // 20 steps means it is being drawn back towards the axe.
        head.Teleport(wind.Transform.Position2D + new Vector2(3f, 0f), 0f);
        w.Steps(20);
        Assert.True(head.Velocity.X < 0f, $"the head moves at {head.Velocity}");
    }
}
