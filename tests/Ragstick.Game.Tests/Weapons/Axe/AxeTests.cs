/*
 * Drives the axe's slam inside a small simulated world and checks its timing, steering, collision
 * layer and burst. Tests arm a fighter through Armed, run out the start delay, flick the stick
 * upwards to fire the slam, then advance the world a counted number of steps and inspect the
 * result. The order matters: step counts are measured from the flick, so extra steps after it
 * would shift the expectations. Contacts are made by calling the axe head's Entered directly, so a
 * test picks the exact step of the impact.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Axe;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Axe;

public class AxeTests
{
    /// <summary>
    /// Passing a duration overrides the ability's length before anything fires; null keeps the
    /// template's own. The hips are made dynamic so that the slam's pushes show up as velocity.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, AxeCont Axe, AxeExplosion Slam) Armed(int? duration = null)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Woodsman", 0, Vector2.Zero);
        var axe = w.Arm<AxeCont>(f, AxeTemplate.Build(w.Sprites), BodySlots.SecondHand);
        if (duration is { } d) axe.weapData!.ActiveDuration[0] = d;
        f.Pilot.AvanceCorps!.BodyType = BodyType.Dynamic;
        return (w, f, axe, axe.GetComponent<AxeExplosion>()!);
    }

    /// <summary>Fires the slam with the stick held at <paramref name="x"/> afterwards; the vertical and sideways speed change of the hips in each step of the ability ('+', '-' or '.').</summary>
    private static (string Up, string Side) Phases(ArmedWorld w, ArmedFighter f, int steps, float x)
    {
        w.PastStartDelay();
        f.Flick(w, new Vector2(0f, 1f));
        var hips = f.Pilot.AvanceCorps!;
        var up = new char[steps];
        var side = new char[steps];
        for (var i = 0; i < steps; i++)
        {
            f.Pilot.direction = new Vector2(x, 0f);
            // Zeroing the velocity before the step makes the sign read afterwards the push of that
            // step alone; otherwise the leap's speed would hide the turn to the slam.
            hips.Velocity = Vector2.Zero;
            w.Steps(1);
            up[i] = Sign(hips.Velocity.Y);
            side[i] = Sign(hips.Velocity.X);
        }
        return (new string(up), new string(side));
    }

    /// <summary>
    /// Speeds within 0.001 of zero count as no push, so rounding noise does not show up as a
    /// direction.
    /// </summary>
    private static char Sign(float v) => v > 1e-3f ? '+' : v < -1e-3f ? '-' : '.';

    [Theory]
    [InlineData(70, 1f)]
    [InlineData(70, -1f)]
    [InlineData(40, -1f)] // the slam cut short
    [InlineData(12, 1f)]  // the leap cut short too
    public void The_fighter_leaps_for_19_steps_rests_one_and_slams_until_step_59_steered_by_the_stick(int duration, float x)
    {
        var (w, f, _, _) = Armed(duration);
        using var _w = w;
        var (up, side) = Phases(w, f, 70, x);
        // 19 up, 1 rest, 39 down and 11 idle make 70 steps. Cutting at 40 keeps 19 '+', one '.'
        // and 20 '-', followed by 30 idle steps.
        var expected = new string('+', 19) + "." + new string('-', 39) + new string('.', 11);
        var cut = expected[..duration] + new string('.', 70 - duration);
        Assert.Equal(cut, up);
        var sideways = x > 0 ? '+' : '-';
        // Steering is expected in exactly the steps with a vertical push, so the resting step and
        // the steps after the end must show no sideways change either.
        Assert.Equal(new string(cut.Select(c => c == '.' ? '.' : sideways).ToArray()), side);
    }

    /// <summary>
    /// The layer is recorded before the flick, so the end of the ability is checked against the
    /// axe's real held layer, both at the full 70 steps and when cut to 10.
    /// </summary>
    [Theory]
    [InlineData(70)]
    [InlineData(10)]
    public void The_axe_counts_as_launched_and_the_body_stays_upright_only_while_the_ability_lasts(int duration)
    {
        var (w, f, axe, slam) = Armed(duration);
        using var _ = w;
        var held = axe.Owner.Layer;
        w.PastStartDelay();
        f.Flick(w, new Vector2(0f, 1f));
        Assert.Equal(TeamLayers.LaunchedWeapon(0), axe.Owner.Layer);
        Assert.True(f.Pilot.AvanceCorps!.FreezeRotation);
        w.Steps(duration);
        Assert.False(slam.Enabled);
        Assert.Equal(held, axe.Owner.Layer);
        Assert.False(f.Pilot.AvanceCorps.FreezeRotation);
    }

    /// <summary>
    /// Steps 35 and 36 pin the boundary: ground met at Elapsed 35 does nothing, at 36 it bursts.
    /// Impact must agree with the burst, so a refused contact does not use up the slam.
    /// </summary>
    [Theory]
    [InlineData(35, Tags.Ground, false)] // still in the leap's reach
    [InlineData(36, Tags.Ground, true)]
    [InlineData(50, Tags.Platform, true)]
    [InlineData(50, Tags.Weapon, false)] // neither ground, platform nor a body
    [InlineData(50, "fighter", true)]
    public void The_head_bursts_on_the_ground_a_platform_or_a_body_only_after_35_steps(int step, string what, bool bursts)
    {
        var (w, f, axe, slam) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(5f, 0f));
        // A fighter is recognised through the object of its head body; the other cases use a bare
        // object that differs only by its tag.
        var touched = what == "fighter" ? enemy.Pilot.tete!.Owner : w.World.CreateObject("Thing");
        if (what != "fighter") touched.Tag = what;
        var head = axe.GetComponent<AxeCol>()!;
        w.PastStartDelay();
        f.Flick(w, new Vector2(0f, 1f));
        w.Steps(step);
        Assert.Equal(step, (int)slam.Elapsed);
        head.Entered(touched);
        Assert.Equal(bursts, slam.ExplosionAxe is { ActiveSelf: true });
        Assert.Equal(bursts, slam.Impact);
    }

    [Fact]
    public void One_slam_bursts_at_most_once_and_a_slam_that_meets_nothing_not_at_all()
    {
        var (w, f, axe, slam) = Armed();
        using var _ = w;
        var ground = w.World.CreateObject("Ground");
        ground.Tag = Tags.Ground;
        var head = axe.GetComponent<AxeCol>()!;
        w.PastStartDelay();
        f.Flick(w, new Vector2(0f, 1f));
        w.Steps(40);
        head.Entered(ground);
        var burst = slam.ExplosionAxe!;
        Assert.True(burst.ActiveSelf);
        // One step beyond the blast's length lets the burst switch itself off, so the next contact
        // would visibly reactivate it if Impact did not hold it back.
        w.Steps(AxeTuning.Shipped.BlastSteps + 1);
        Assert.False(burst.ActiveSelf);
        head.Entered(ground);
        Assert.False(burst.ActiveSelf); // the same slam's second impact

        // Waiting out the cooldown lets the second flick fire. That slam meets nothing, so Impact
        // must be cleared again and the existing burst object must stay inactive.
        w.Steps(AxeTuning.Shipped.Cooldown[0]);
        f.Flick(w, new Vector2(0f, 1f));
        w.Steps(AxeTuning.Shipped.ActiveDuration[0] + 1);
        Assert.False(burst.ActiveSelf);
        Assert.False(slam.Impact);
        Assert.Same(burst, slam.ExplosionAxe); // made once, reused
    }
}
