/*
 * Checks the circular saw's ability, its ride along surfaces and the motor of its blade. Tests
 * call activated on CircularSawGrow to start the ability, then hand Touched a tagged object and a
 * contact normal instead of waiting for a real collision. Touched sets secondControl, the steps
 * left to ride, and the directions dirParal and dirPerp; stepping the world then spends those
 * steps on the blade. Touched changes nothing before activated, so the order of the two calls
 * matters.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.CircularSaw;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.CircularSaw;

public class CircularSawTests
{
    private static (ArmedWorld W, ArmedFighter F, CircularSawCont Saw, CircularSawGrow Grow) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Sawyer", 0, Vector2.Zero);
        // Gives the pilot two balance components, on torso and head, whose Enabled flags show when
        // the saw lets the balance go and when it gives it back.
        f.Pilot.corps = [f.Pilot.corpsR!.Owner.AddComponent<Equilibre>(), f.Pilot.tete!.Owner.AddComponent<Equilibre>()];
        var saw = w.Arm<CircularSawCont>(f, CircularSawTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, saw, saw.GetComponent<CircularSawGrow>()!);
    }

    /// <summary>
    /// An object with nothing but a tag, which is enough because the tests pass it to Touched
    /// themselves.
    /// </summary>
    private static SceneObject Surface(ArmedWorld w, string tag)
    {
        var o = w.World.CreateObject(tag);
        o.Tag = tag;
        return o;
    }

    /// <summary>
    /// The fifth is a whole-number division: 12 left gives 2 + 40 = 42, and 4 left gives 0 + 40 =
    /// 40. A limb is no surface to ride, so it leaves the count as it was.
    /// </summary>
    [Theory]
    [InlineData(0, Tags.Ground, 40)]
    [InlineData(30, Tags.Ground, 46)] // a fifth of what is left, plus 40
    [InlineData(12, Tags.Platform, 42)]
    [InlineData(4, Tags.Obstacle, 40)]
    [InlineData(30, Tags.Weapon, 0)]  // a weapon ends the ride at once
    [InlineData(30, Tags.Limb, 30)]
    public void A_surface_touch_rides_for_40_steps_plus_a_fifth_of_what_was_left_and_a_weapon_ends_the_ride(int left, string tag, int expected)
    {
        var (w, f, saw, grow) = Armed();
        using var _ = w;
        f.Hold(new Vector2(1f, 0f));
        grow.activated(100, f.Pilot, 0, 0);
        // Set after activated and before the touch, as what is left of an earlier ride.
        saw.secondControl = left;
        grow.Touched(Surface(w, tag), Vector2.UnitY);
        Assert.Equal(expected, saw.secondControl);
    }

    [Fact]
    public void Nothing_rides_outside_the_ability()
    {
        var (w, _, saw, grow) = Armed();
        using var _w = w;
        grow.Touched(Surface(w, Tags.Ground), Vector2.UnitY);
        Assert.Equal(0, saw.secondControl);
    }

    [Theory]
    [InlineData(1f, 0f, 0.8f, 0f)]
    [InlineData(-1f, 0f, -0.8f, 0f)]
    [InlineData(0f, 1f, 0.8f, 0f)] // square to the surface: turned round
    [InlineData(0.2f, -1f, 0.8f, 0f)]
    public void The_ride_follows_the_surface_the_way_the_stick_points(float aimX, float aimY, float x, float y)
    {
        var (w, f, _, grow) = Armed();
        using var _ = w;
        f.Hold(Vector2.Normalize(new Vector2(aimX, aimY)));
        grow.activated(100, f.Pilot, 0, 0);
        grow.Touched(Surface(w, Tags.Ground), Vector2.UnitY);
        Assert.Equal(new Vector2(x, y), grow.dirParal);
        // The normal points up out of the surface, so dirPerp points down into it.
        Assert.Equal(-Vector2.UnitY, grow.dirPerp);
        // The ride itself lets the balance go, also when the stick is level and the ability alone
        // would have kept it.
        Assert.All(f.Pilot.corps, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_ride_sets_the_saw_s_speed_for_24_steps_then_pushes_for_16()
    {
        var (w, f, saw, grow) = Armed();
        using var _ = w;
        saw.hj!.Enabled = saw.hjRot!.Enabled = false; // a free blade shows what the ride does to it
        f.Hold(new Vector2(1f, 0f));
        grow.activated(100, f.Pilot, 0, 0);
        grow.Touched(Surface(w, Tags.Ground), Vector2.UnitY);
        // The stick is centred after the touch has fixed the ride's direction, so the steps below
        // show the ride without the stick.
        f.Pilot.direction = Vector2.Zero;
        var blade = saw.Rb!;
        var phases = new char[42];
        for (var step = 0; step < phases.Length; step++)
        {
            // Stopping the blade before each step means the speed measured after it comes from
            // that step alone.
            blade.Velocity = Vector2.Zero;
            w.Steps(1);
            var speed = Vector2.Dot(blade.Velocity, Vector2.Normalize(grow.dirParal));
            // Sorts each step: 'v' when the speed along the ride is the set one, 0.8 * 40 = 32,
            // 'f' when a push gave some other forward speed, and '.' when nothing drove the blade.
            // The 42 steps cover the 40 of the ride and two after it.
            phases[step] = MathF.Abs(speed - grow.dirParal.Length() * 40f) < 0.05f ? 'v' : speed > 0.1f ? 'f' : '.';
        }
        Assert.Equal(new string('v', 24) + new string('f', 16) + "..", new string(phases));
        Assert.Equal(0, saw.secondControl);
    }

    [Fact]
    public void A_touch_and_the_ride_after_it_allocate_nothing()
    {
        var (w, f, _, grow) = Armed();
        using var _ = w;
        f.Hold(new Vector2(1f, -1f));
        // A touch outside the ability does nothing, so the duration is long enough to hold many
        // rides of 42 steps.
        grow.activated(1000, f.Pilot, 0, 0);
        var ground = Surface(w, Tags.Ground);
        void Ride()
        {
            grow.Touched(ground, Vector2.UnitY);
            w.Steps(40 + 2);
        }
        // One ride before measuring, so that allocations made only the first time are not counted.
        Ride();

        Assert.Equal(0, Allocations.LeastOf(Ride));
    }

    /// <summary>
    /// The balance goes only when the aim is steeper than 45 degrees down: (1, -2) is about 63
    /// degrees and dives, (1, -0.9) is about 42 and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]   // straight down dives
    [InlineData(1f, -2f, true)]
    [InlineData(1f, -0.9f, false)] // less than 45 degrees down
    [InlineData(0f, 1f, false)]
    public void The_saw_grows_counts_as_launched_and_lets_the_balance_go_when_aimed_steeply_down(float x, float y, bool dives)
    {
        var (w, f, saw, grow) = Armed();
        using var _ = w;
        // Layer and edge size are read before the ability starts, because both must be back to
        // these values when it ends.
        var held = saw.Owner.Layer;
        var edge = saw.scie[0].Owner.Transform.LocalScale.X;
        f.Hold(Vector2.Normalize(new Vector2(x, y)));
        grow.activated(50, f.Pilot, 0, 0);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), saw.Owner.Layer);
        Assert.All(saw.scie, e => Assert.Equal(TeamLayers.LaunchedWeapon(0), e.Owner.Layer));
        Assert.Equal(edge * 1.2f, saw.scie[0].Owner.Transform.LocalScale.X, 4);
        Assert.Equal(1f, grow.cc!.Radius);
        Assert.Equal(dives, f.Pilot.corps.All(c => !c.Enabled));
        // Runs out the whole duration of 50 steps, after which the component switches itself off
        // and undoes the growth, the layer and the balance.
        w.Steps(50);
        Assert.False(grow.Enabled);
        Assert.Equal(held, saw.Owner.Layer);
        Assert.Equal(edge, saw.scie[0].Owner.Transform.LocalScale.X, 4);
        Assert.Equal(0.63f, grow.cc.Radius);
        Assert.All(f.Pilot.corps, c => Assert.True(c.Enabled));
    }

    /// <summary>
    /// The step counts down first and then compares: 133 leaves 132, 131 and 130, which is three
    /// pushes, while 130 leaves 129 at once and gives none.
    /// </summary>
    [Theory]
    [InlineData(133, 3)]
    [InlineData(131, 1)]
    [InlineData(130, 0)] // the first push needs 130 left after the step's count
    public void The_handle_is_pushed_along_the_ride_only_while_130_steps_or_more_are_left(int duration, int pushes)
    {
        var (w, f, saw, grow) = Armed();
        using var _ = w;
        saw.hj!.Enabled = saw.hjRot!.Enabled = false;
        f.Hold(new Vector2(1f, 0f));
        grow.activated(duration, f.Pilot, 0, 0);
        // Set by hand without a touch, so the handle's push is seen without a ride.
        grow.dirParal = new Vector2(0.8f, 0f);
        f.Pilot.direction = Vector2.Zero;
        var pushed = 0;
        for (var step = 0; step < 5; step++)
        {
            // Stopped before each step, so a push is counted only in the step that gives it.
            saw.rbManche!.Velocity = Vector2.Zero;
            w.Steps(1);
            if (saw.rbManche.Velocity.X > 1e-3f) pushed++;
        }
        Assert.Equal(pushes, pushed);
    }

    /// <summary>
    /// Each row plays its stick positions one step apiece and checks the motor after the last one,
    /// so the two-value rows show that a stick inside the band leaves the earlier speed and
    /// mirroring in place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 1000f, true)]
    [InlineData(new[] { -1f }, -1000f, false)]
    [InlineData(new[] { 1f, 0.05f }, 1000f, true)]  // near vertical: the motor keeps its last speed
    [InlineData(new[] { -1f, -0.1f }, -1000f, false)]
    public void The_blade_s_motor_turns_by_the_stick_s_side_outside_a_small_band(float[] sticks, float speed, bool flipped)
    {
        var (w, f, saw, _) = Armed();
        using var _w = w;
        foreach (var x in sticks)
        {
            f.Hold(new Vector2(x, 1f));
            w.Steps(1);
        }
        Assert.Equal(speed, saw.hjRot!.Motor.MotorSpeed);
        Assert.Equal(flipped, saw.sp!.FlipX);
    }
}
