/*
 * Checks the dagger's dash: its alternating speeds and cooldowns, the colour that shows its stage,
 * the joints it stiffens and the side the blade faces. Armed puts the dagger in a fighter's second
 * hand, and each test disposes the world it gets back. A flick starts a dash, counted steps carry
 * it on, and UntilReady runs the world until both the ability timer and the start delay are used
 * up. Step counts are worked out from ActiveDuration[0], which Armed can overwrite.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Dagger;

public class DaggerTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// A given duration is written into the dagger's own data after arming; null keeps the duration
    /// it was armed with.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, DaggerCont Dagger) Armed(int? duration = null)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Rogue", 0, Vector2.Zero);
        var template = DaggerTemplate.Build(w.Sprites);
        var dagger = w.Arm<DaggerCont>(f, template, BodySlots.SecondHand);
        if (duration is { } d) dagger.weapData!.ActiveDuration[0] = d;
        return (w, f, dagger);
    }

    /// <summary>Steps until the dagger is ready again; how many it took.</summary>
    private static int UntilReady(ArmedWorld w, DaggerCont dagger)
    {
        var steps = 0;
        // Both timers must have run out. If they already have, no step is taken and the result is
        // 0.
        while (dagger.TimeAbilityActive > 0 || dagger.StartGame > 0)
        {
            w.Steps(1);
            steps++;
        }
        return steps;
    }

    [Fact]
    public void Flicks_dash_at_36_then_60_then_36_again_along_each_aim_with_the_long_cooldown_after_the_second()
    {
        var (w, f, dagger) = Armed();
        using var _ = w;
        var torso = f.Pilot.AvanceCorps!;
        w.PastStartDelay();
        var aims = new[] { Right, new Vector2(0f, 1f), new Vector2(-1f, 0f) };
        var speeds = new List<Vector2>();
        var waits = new List<int>();
        // The aims must run in turn on one dagger, because the dash stage carries over from one
        // flick to the next.
        foreach (var aim in aims)
        {
            f.Flick(w, aim);
            var duration = dagger.weapData!.ActiveDuration[0];
            // A dash needs at least 20 steps to throw the fighter, so the speed is read with 19
            // left, just after the throw.
            w.Steps(duration - 19);
            speeds.Add(torso.Velocity);
            w.Steps(19 - 5); // through the step with time 5
            waits.Add(UntilReady(w, dagger));
        }
        Assert.Equal(aims[0] * 36f, speeds[0]);
        Assert.Equal(aims[1] * 60f, speeds[1]);
        Assert.Equal(aims[2] * 36f, speeds[2]);
        Assert.Equal(115, waits[1]);
        // The wait was counted from 5 steps before the duration ran out, so those 5 are added
        // back. With a cooldown of 60 and a duration of 30 it would be 35.
        Assert.Equal(DaggerTuning.Shipped.Cooldown[0] - dagger.weapData!.ActiveDuration[0] + 5, waits[0]);
    }

    [Fact]
    public void The_blade_shows_the_second_stage_colour_after_the_first_cooldown_and_the_first_after_the_long_one()
    {
        var (w, f, dagger) = Armed();
        using var _ = w;
        var colours = DaggerTuning.Shipped.AbilityColours;
        w.PastStartDelay();
        Assert.Equal(colours[0], dagger.sp!.Color);
        f.Flick(w, Right);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), dagger.sp.Color);
        UntilReady(w, dagger);
        Assert.Equal(colours[1], dagger.sp.Color);
        f.Flick(w, Right);
        // White is expected only once the whole second dash has been stepped through, while the
        // long cooldown is still running.
        w.Steps(dagger.weapData!.ActiveDuration[0]);
        Assert.Equal(Engine.Color.White, dagger.sp.Color);
        UntilReady(w, dagger);
        Assert.Equal(colours[0], dagger.sp.Color);
    }

    [Theory]
    [InlineData(30, true, true)]
    [InlineData(20, true, true)]
    [InlineData(19, false, true)] // too short to throw the fighter
    [InlineData(11, false, true)]
    [InlineData(10, false, false)] // too short to free the joints again
    public void A_short_dash_stiffens_the_joints_but_throws_only_from_20_steps_and_frees_them_only_from_11(int duration, bool thrown, bool freed)
    {
        var (w, f, dagger) = Armed(duration);
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        // Read before any further step, so it is the flick itself that must freeze a hand, an arm
        // and the dagger.
        Assert.True(f.Pilot.mainsR[0].FreezeRotation && f.Pilot.BrasR[1].FreezeRotation && dagger.rbDagger!.FreezeRotation);
        var fastest = 0f;
        // The highest speed of the whole dash is kept, since a throw may have died down by the
        // end. The extra step lets the last timed action happen before the joints are read.
        for (var i = 0; i < duration + 1; i++)
        {
            w.Steps(1);
            fastest = MathF.Max(fastest, f.Pilot.AvanceCorps!.Velocity.Length());
        }
        Assert.Equal(thrown, fastest > 1f);
        Assert.Equal(!freed, f.Pilot.mainsR[0].FreezeRotation);
        Assert.Equal(!freed, dagger.rbDagger!.FreezeRotation);
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    [InlineData(0.1f, null)] // inside the band: left as it was
    [InlineData(-0.1f, null)]
    public void The_blade_faces_the_side_of_the_stick_outside_a_small_band(float x, bool? flipped)
    {
        var (w, f, dagger) = Armed();
        using var _ = w;
        // Each stick position is tried from both sides, which tells "left as it was" from a side
        // that happened to match. For x = 0.1 a blade at false must stay false, and one at true
        // must stay true.
        foreach (var before in new[] { false, true })
        {
            dagger.sp!.FlipX = before;
            f.Hold(new Vector2(x, 0.5f));
            w.Steps(1);
            Assert.Equal(flipped ?? before, dagger.sp.FlipX);
        }
    }

    [Fact]
    public void The_body_is_pushed_by_its_own_velocity_every_step_even_during_the_start_delay()
    {
        var (w, f, dagger) = Armed();
        using var _ = w;
        var torso = f.Pilot.AvanceCorps!;
        // Only a dynamic body gains speed from a push.
        torso.BodyType = BodyType.Dynamic;
        torso.Velocity = Right;
        w.Steps(5);
        Assert.True(dagger.StartGame > 0);
        // The torso started at 1, so anything above 1.05 after five steps must come from the push.
        Assert.True(torso.Velocity.X > 1.05f, $"{torso.Velocity}");
    }
}
