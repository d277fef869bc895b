/*
 * Drives an arm cannon held by a small fighter in a weightless world, step by step, and checks its
 * constant stream, the draw and colours of its abilities, its laser and its green shot. Every test
 * gets a fresh world from Armed, disposes of it at its end, and lets the start delay pass before
 * it expects a shot. The tests of the draw fire by flicking the stick, which starts the cooldown;
 * those of the laser and the green shot call the ability's activated directly, so the drawn
 * ability does not matter.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.ArmCannon;

public class ArmCannonTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    /// <summary>
    /// The edit runs on the template before the weapon is copied from it, so a change made there
    /// reaches the armed copy. The caller owns the returned world and must dispose of it.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, ArmCannonCont Cannon) Armed(int seed = 3, Action<SceneObject>? edit = null)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Gunner", 0, Vector2.Zero);
        var template = ArmCannonTemplate.Build(w.Sprites);
        edit?.Invoke(template);
        var cannon = w.Arm<ArmCannonCont>(f, template);
        return (w, f, cannon);
    }

    [Fact]
    public void It_fires_constantly_while_the_stick_is_out_also_while_an_ability_cools_down_and_never_at_rest()
    {
        var (w, f, cannon) = Armed();
        using var _ = w;
        var stream = (InstanteProjectil)cannon.ConstantShot!;
        w.PastStartDelay();
        w.Steps(50);
        Assert.Equal(0, stream.Launched);

        f.Flick(w, Left);
        Assert.True(cannon.TimeAbilityActive > 0);
        f.Hold(Left);
        var period = ArmCannonTuning.Shipped.TimeRepeatShoot;
        w.Steps(10 * period);
        // The cooldown has to outlast the ten periods, or the count below would say nothing about
        // firing during one.
        Assert.True(cannon.TimeAbilityActive > 0, "still cooling down");
        // A shot in the first step out, then one every period, with no reload.
        Assert.InRange(stream.Launched, 10, 11);
    }

    [Fact]
    public void The_drawn_ability_shows_by_colour_black_for_the_whole_cooldown_and_a_new_draw_when_it_ends()
    {
        var (w, f, cannon) = Armed();
        using var _ = w;
        w.Steps(1);
        var colours = ArmCannonTuning.Shipped.AbilityColours;
        Assert.InRange(cannon.AbilityActive, 0, 2);
        Assert.Equal(colours[cannon.AbilityActive], cannon.sp!.Color);
        w.PastStartDelay();

        f.Flick(w, Left);
        // Read before the cooldown ends, because the next draw overwrites AbilityActive.
        var fired = cannon.AbilityActive;
        var cooldown = ArmCannonTuning.Shipped.Cooldown[fired];
        // Stops with one step of cooldown left, so that the last black step and the step that ends
        // it are checked apart. From 3, the loop checks at 3 and 2, the line after it at 1, and
        // the step after that brings 0 and the new colour.
        for (var left = cannon.TimeAbilityActive; left > 1; left--)
        {
            Assert.Equal(new Color(0f, 0f, 0f, 1f), cannon.sp.Color);
            w.Steps(1);
        }
        Assert.Equal(new Color(0f, 0f, 0f, 1f), cannon.sp.Color);
        w.Steps(1);
        Assert.Equal(0, cannon.TimeAbilityActive);
        Assert.Equal(colours[cannon.AbilityActive], cannon.sp.Color);
        Assert.True(cooldown > 0);
    }

    [Fact]
    public void Each_draw_is_uniform_over_the_three_abilities_and_may_repeat()
    {
        var counts = new int[3];
        var repeats = 0;
        // Each seed gives one first draw and one redraw. With equal chances, 60 seeds average 20
        // firsts per ability and 20 repeats; the ranges below leave room for chance around that.
        for (var seed = 1; seed <= 60; seed++)
        {
            var (w, f, cannon) = Armed(seed);
            using var _ = w;
            w.Steps(1);
            var first = cannon.AbilityActive;
            counts[first]++;
            w.PastStartDelay();
            f.Flick(w, Left);
            // Runs exactly the cooldown that is left, so the second draw has just been made when
            // it is compared.
            w.Steps(cannon.TimeAbilityActive);
            if (cannon.AbilityActive == first) repeats++;
        }
        Assert.All(counts, c => Assert.InRange(c, 10, 30));
        Assert.InRange(repeats, 8, 32);
    }

    [Theory]
    [InlineData(38, false)]
    [InlineData(39, true)]
    [InlineData(60, true)]
    public void The_laser_charges_for_forty_steps_and_leaves_at_step_39_only_if_its_duration_reaches_it(int duration, bool fires)
    {
        var (w, f, cannon) = Armed();
        using var _ = w;
        cannon.weapData!.ActiveDuration[ArmCannonTuning.RedLaser] = duration;
        w.PastStartDelay();
        var laser = (ArmCannonRedLaser)cannon.Abilities[ArmCannonTuning.RedLaser]!;
        f.Hold(Left);
        w.Steps(2);
        laser.activated(duration, f.Pilot, 0, 0); // the laser straight away, whatever the draw
        f.Release();

        w.Steps(38);
        Assert.False(laser.Laser!.Owner.ActiveSelf);
        // A duration of 38 has run out by now, while 39 and 60 are still on and launch the laser
        // in the next step.
        Assert.Equal(duration > 38, laser.Enabled);
        w.Steps(1);
        Assert.Equal(fires, laser.Laser.Owner.ActiveSelf);
        // The stick was held to the left, so a positive X speed shows the laser leaving away from
        // the stick.
        if (fires) Assert.True(laser.Laser.Velocity.X > 30f, $"the laser flies at {laser.Laser.Velocity}");
        // Brings the total to 69 steps, past the longest duration tried, 60.
        w.Steps(30);
        Assert.False(laser.Enabled);
    }

    [Fact]
    public void A_green_shot_fired_while_the_last_is_flying_takes_it_back_to_the_muzzle()
    {
        var (w, f, cannon) = Armed();
        using var _ = w;
        var green = (ArmCannonGreen)cannon.Abilities[ArmCannonTuning.GreenShot]!;
        w.PastStartDelay();
        f.Hold(Left);
        green.activated(30, f.Pilot, 0, 0);
        var ball = green.bullets!;
        w.Steps(15);
        var away = ball.Position;
        green.activated(30, f.Pilot, 0, 0);
        Assert.Same(ball, green.bullets);
        w.Steps(1);
        // The ball had flown for 15 steps, so a jump of more than 1 within a single step means it
        // was put back rather than flown there.
        Assert.True(Vector2.Distance(ball.Position, away) > 1f);
        // The configured speed acts as an impulse, so it is divided by the ball's mass; precision
        // 0 compares whole numbers.
        Assert.Equal(ArmCannonTuning.Shipped.GreenSpeed / ArmCannonTuning.Shipped.GreenBall.Mass, ball.Velocity.Length(), 0);
        Assert.Equal(1, w.CountNamed(ArmCannonTuning.Shipped.GreenBall.Name));
    }
}
