/*
 * Checks how the control record turns stick input into moves, pulls, posture and impulses. The
 * constructor gives it one separate body or hinge for each role it drives, spaced out so that they
 * do not touch, and runs one step. Tests then write fields such as direction, ColTime or stunBras
 * and either step the world or call SetPosture or SteerByStick directly. With no gravity, no drag
 * and a mass of 2 on each body, results follow from simple arithmetic: an impulse of 30 gives a
 * speed of 15.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// The steering record on its own: free bodies in a world without gravity, so every move, pull and
/// impulse can be read off exactly.
/// </summary>
public sealed class SteeringTests : IDisposable
{
    /// <summary>
    /// The length of one fixed step in seconds, used to work out expected distances and speeds.
    /// </summary>
    private const float Dt = 0.02f;
    private readonly TestWorld w;
    private readonly PlayerDirection pd;

    public SteeringTests()
    {
        w = new TestWorld(new WorldSettings { GameState = true, Game = gm => gm.EnergyShield = false });
        w.World.Physics.Gravity = Vector2.Zero;
        var root = w.World.CreateObject("Fighter");
        pd = root.AddComponent<PlayerDirection>();
        pd.speed = 10f;
        pd.rb = FreeBody(root, "Steered", new Vector2(0f, 0f));
        pd.AvanceCorps = FreeBody(root, "Pulled", new Vector2(5f, 0f));
        pd.tete = FreeBody(root, "Head", new Vector2(10f, 0f));
        pd.corpsR = FreeBody(root, "Torso", new Vector2(15f, 0f));
        pd.corp = Hinge(root, "Waist", new Vector2(20f, 0f));
        pd.jambesJ1 = Hinge(root, "Hip1", new Vector2(25f, 0f));
        pd.jambesJ2 = Hinge(root, "Hip2", new Vector2(30f, 0f));
        // This step already applies the first extra pull of 0.3, so tests begin with GravityForce
        // at 0.3 and not at zero.
        w.Steps(1);
    }

    public void Dispose() => w.Dispose();

    private static Body FreeBody(SceneObject root, string name, Vector2 at)
    {
        var o = root.World!.CreateObject(name, root);
        o.Layer = 8;
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent<Body>();
        body.Mass = 2f;
        body.Drag = 0f;
        o.AddComponent(new CircleCollider { Radius = 0.2f });
        return body;
    }

    /// <summary>
    /// Builds two free bodies one unit apart and puts the joint on the upper one. The starting
    /// limits of 50 degrees differ from the crouched ones, so a change of posture can be seen.
    /// </summary>
    private static HingeJoint Hinge(SceneObject root, string name, Vector2 at)
    {
        var a = FreeBody(root, name + "A", at);
        var b = FreeBody(root, name + "B", at + new Vector2(0f, 1f));
        var hinge = b.Owner.AddComponent<HingeJoint>();
        hinge.ConnectedBody = a;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-50f, 50f);
        return hinge;
    }

    [Fact]
    public void A_steering_move_goes_direction_times_speed_for_one_step_and_leaves_the_velocity_alone()
    {
        // No extra pull on the hips, whose velocity would reach the steered body as a force.
        pd.gravity = false;
        // The pull from the constructor's step may have left it moving, and that would disturb the
        // exact distances below.
        pd.AvanceCorps!.Velocity = Vector2.Zero;
        pd.direction = new Vector2(0.6f, 0.8f);
        var before = pd.rb!.Position;
        w.Steps(1);

        // 0.6 × 10 × 0.02 gives 0.12 units across, and 0.8 gives 0.16 up. The velocity stays zero
        // because the body is moved by position, not pushed.
        Assert.Equal(0.6f * 10f * Dt, pd.rb.Position.X - before.X, 4);
        Assert.Equal(0.8f * 10f * Dt, pd.rb.Position.Y - before.Y, 4);
        Assert.Equal(Vector2.Zero, pd.rb.Velocity);
        Assert.Equal(1f, pd.ability);
    }

    [Fact]
    public void A_released_stick_makes_no_move_and_keeps_the_ability()
    {
        pd.direction = Vector2.Zero;
        // Half differs from the 1 that a steering step ends with, so a reset would be noticed.
        pd.ability = 0.5f;
        var before = pd.rb!.Position;
        w.Steps(5);

        Assert.Equal(before, pd.rb.Position);
        Assert.Equal(0.5f, pd.ability);
    }

    [Fact]
    public void An_arm_stun_of_100_blocks_13_steps_and_the_14th_steers()
    {
        pd.direction = Vector2.UnitX;
        pd.stunBras = 100f;
        var moved = new List<int>();
        for (var step = 1; step <= 15; step++)
        {
            var x = pd.rb!.Position.X;
            w.Steps(1);
            // A steered step covers 0.2 units, so the small threshold only filters out rounding
            // noise.
            if (pd.rb.Position.X > x + 1e-4f) moved.Add(step);
        }
        Assert.Equal(new[] { 14, 15 }, moved);
    }

    [Fact]
    public void The_extra_pull_starts_at_10_11_on_the_102nd_step_after_a_foot_event_and_grows_by_0_3()
    {
        // ColTime runs down from 100 after a foot event, and the extra pull holds at 9.81 until it
        // has run out.
        pd.ColTime = 100;
        var pulls = new List<float>();
        var velocities = new List<float>();
        for (var step = 1; step <= 103; step++)
        {
            w.Steps(1);
            pulls.Add(pd.GravityForce);
            velocities.Add(pd.AvanceCorps!.Velocity.Y);
        }
        Assert.All(pulls.Take(101), p => Assert.Equal(9.81f, p));
        Assert.Equal(10.11f, pulls[101], 4);
        Assert.Equal(10.41f, pulls[102], 4);
        // The lists count from 0, so index 100 is step 101, still at rest. Index 101 is the first
        // pull: 10.11 × 0.02 / 2 gives a downward speed of 0.1011.
        Assert.Equal(0f, velocities[100]);
        Assert.Equal(-10.11f * Dt / 2f, velocities[101], 4);
    }

    [Fact]
    public void A_fighter_that_never_touched_ground_starts_pulling_at_0_3()
    {
        Assert.Equal(0.3f, pd.GravityForce, 5);
        w.Steps(1);
        Assert.Equal(0.6f, pd.GravityForce, 5);
    }

    /// <summary>
    /// ColTime falls by one a step, so 90 means a recent foot event. The rows put the border
    /// between 81 and 80, and the stick has to be below -0.75, not on it.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, 90, false, true)]   // pulled down, a foot event within 19 steps
    [InlineData(-0.8f, 81, false, true)]
    [InlineData(-0.8f, 80, false, false)]  // too long since the last foot event
    [InlineData(-0.75f, 90, false, false)] // three quarters exactly is not enough
    [InlineData(-1f, 100, true, false)]    // the energy shield setting owns the downward stick
    public void Crouching_needs_the_stick_well_down_soon_after_a_foot_event_and_the_shield_setting_off(
        float stickY, int colTime, bool shieldSetting, bool crouches)
    {
        w.Manager.EnergyShield = shieldSetting;
        pd.directionJoy = new Vector2(0f, stickY);
        pd.ColTime = colTime;
        w.Steps(1);

        Assert.Equal(crouches, pd.GoDown);
        Assert.Equal(!crouches, pd.GoUp);
    }

    [Fact]
    public void Any_stick_not_pulled_down_far_enough_stands_the_fighter_up_the_next_step()
    {
        pd.directionJoy = new Vector2(0f, -1f);
        pd.ColTime = 100;
        w.Steps(1);
        Assert.True(pd.GoDown);

        // This stick is about 0.76 long, more than three quarters, but only its vertical part of
        // -0.7 counts, and that is not low enough.
        pd.directionJoy = new Vector2(0.3f, -0.7f);
        w.Steps(1);
        Assert.True(pd.GoUp);
    }

    [Fact]
    public void Posture_sets_the_waist_and_hip_limits()
    {
        // False crouches and true stands. Crouching comes first because the hips start at the
        // standing limits, where a call to stand that did nothing would pass unnoticed.
        pd.SetPosture(false);
        Assert.Equal(new JointLimits(-90f, 90f), pd.corp!.Limits);
        Assert.Equal(new JointLimits(-90f, 90f), pd.jambesJ1!.Limits);
        Assert.Equal(new JointLimits(-90f, 90f), pd.jambesJ2!.Limits);

        pd.SetPosture(true);
        Assert.Equal(new JointLimits(-25f, 25f), pd.corp.Limits);
        Assert.Equal(new JointLimits(-50f, 50f), pd.jambesJ1.Limits);
        Assert.Equal(new JointLimits(-50f, 50f), pd.jambesJ2.Limits);
    }

    [Fact]
    public void The_crouch_impulse_comes_at_most_once_every_two_seconds()
    {
        pd.direction = new Vector2(0f, -1f);
        pd.ColTime = 100;
        pd.stunBras = 1e6f; // no steering move, so only the impulses change the velocities

        pd.SetPosture(false);
        // The head gets an impulse of 30 and the torso 15 along the stick, each divided by the
        // mass of 2.
        Assert.Equal(-30f / 2f, pd.tete!.Velocity.Y, 4);
        Assert.Equal(-15f / 2f, pd.corpsR!.Velocity.Y, 4);

        // Clearing the velocities makes a second impulse visible. Standing up in between shows
        // that the two-second wait, not an unchanged posture, holds it back.
        pd.tete.Velocity = pd.corpsR.Velocity = Vector2.Zero;
        pd.SetPosture(true);
        pd.SetPosture(false);
        Assert.Equal(Vector2.Zero, pd.tete.Velocity);

        // 101 steps, one more than two seconds. ColTime has run down by then, so it is set again
        // before the next crouch.
        w.Runner.RunSeconds(2.02);
        Assert.False(pd.GoDownTime);
        pd.tete.Velocity = Vector2.Zero;
        pd.ColTime = 100;
        pd.SetPosture(true);
        pd.SetPosture(false);
        Assert.Equal(-30f / 2f, pd.tete.Velocity.Y, 4);
    }

    [Fact]
    public void A_stick_at_its_edge_steers_at_full_length_and_a_release_keeps_the_aim()
    {
        // A quarter unit is the stick's edge, so the offset is scaled by 4 to reach length 1.
        pd.SteerByStick(new Vector2(0f, 0.25f), touching: true);
        Assert.Equal(1f, pd.directionJoy.Length(), 5);
        Assert.Equal(Vector2.UnitY, pd.direction);
        Assert.Equal(Vector2.UnitY, pd.dirPower);
        Assert.True(pd.JoystickTouch);

        // No dead zone: the faintest touch steers at full speed.
        pd.SteerByStick(new Vector2(0.001f, 0f), touching: true);
        Assert.Equal(Vector2.UnitX, pd.direction);

        pd.SteerByStick(Vector2.Zero, touching: false);
        Assert.Equal(Vector2.Zero, pd.direction);
        Assert.Equal(Vector2.Zero, pd.directionJoy);
        // The direction drops to zero on release, but dirPower keeps the last aim.
        Assert.Equal(Vector2.UnitX, pd.dirPower);
        Assert.False(pd.JoystickTouch);
    }

    [Fact]
    public void The_template_deviation_bends_the_steering_before_it_is_normalised()
    {
        pd.Devx = 0.25f;
        pd.ability = 2f;
        pd.SteerByStick(new Vector2(0f, 0.25f), touching: true);
        // The deviation joins the raw offset: (0.25, 0.25) normalises to about 0.707 each, and the
        // ability of 2 makes that 1.414. Added to an offset already scaled to length 1, it would
        // bend the aim far less.
        var expected = Vector2.Normalize(new Vector2(0.25f, 0.25f)) * 2f;
        Assert.Equal(expected.X, pd.direction.X, 5);
        Assert.Equal(expected.Y, pd.direction.Y, 5);
    }
}
