/*
 * Measures the fighter's movement step by step: stick to direction, drive, arm stun, growing pull,
 * crouch and lunge. Questions about forces use Rig or PulledRig, a bare movement driving one or
 * two free bodies of mass 1, so the expected numbers can be worked out by hand. Questions about
 * the stance use a whole spawned fighter. ColTime is the shared thread: it counts down each step,
 * marks the fighter as grounded while it runs, and must be fresh for a crouch or a lunge. A step
 * lasts 0.02 s.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's movement: the stick's drive, the pull while airborne, the stance and its lunge, the grounded timer.</summary>
public sealed class ArenaMovementTests : IDisposable
{
    /// <summary>
    /// World gravity is zero, so any downward speed in these tests comes from the movement's own
    /// pull.
    /// </summary>
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    /// <summary>A movement alone driving one free body of mass 1 at speed 5 (0.1 a step), started.</summary>
    private (S_PlayerMovement Movement, Body Body) Rig()
    {
        var o = w.World.CreateObject("Driven");
        var body = o.AddComponent(new Body { Mass = 1f, Drag = 0f, AngularDrag = 0f });
        o.AddComponent(new CircleCollider { Radius = 0.2f });
        // Ability and movementEnabled are set by hand, since no controller is there to call
        // EnableMovement. AdvanceBodyRb stays null, so this rig pulls nothing. Speed 5 for 0.02 s
        // gives the 0.1 a step.
        var movement = w.World.CreateObject("Movement").AddComponent(new S_PlayerMovement { Speed = 5f, AbilityRb = body, Ability = 1f, movementEnabled = true });
        return (movement, body);
    }

    // stick → its unit-disc copy, the move direction
    [Theory]
    [InlineData(0.25f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0.1f, 0.1f, 0.4f, 0.4f, 0.70711f, 0.70711f)]
    [InlineData(0f, -0.05f, 0f, -0.2f, 0f, -1f)]
    [InlineData(0.000005f, 0f, 0.00002f, 0f, 0f, 0f)]
    public void The_stick_gives_its_unit_disc_copy_and_the_normalised_direction(float x, float y, float joyX, float joyY, float dirX, float dirY)
    {
        var f = w.Spawn(Vector2.Zero);
        // The copy is the stick times 4: (0.1, 0.1) becomes (0.4, 0.4), and its direction has
        // length 1 whatever the reach. A stick of 0.000005 still gives a copy of 0.00002, but it
        // is too short to normalise and yields no direction.
        f.Movement!.ApplyPlayerInput(new Vector3(x, y, 0f), true);

        Assert.Equal(joyX, f.Movement.DirectionJoy.X, 5);
        Assert.Equal(joyY, f.Movement.DirectionJoy.Y, 5);
        Assert.Equal(dirX, f.Movement.Direction.X, 4);
        Assert.Equal(dirY, f.Movement.Direction.Y, 4);
        Assert.Equal(f.Movement.Direction, f.Movement.DirPower);
    }

    [Fact]
    public void The_last_direction_given_stays_when_the_stick_rests_and_a_reset_lets_go()
    {
        var f = w.Spawn(Vector2.Zero);
        var m = f.Movement!;
        m.ApplyPlayerInput(new Vector3(0f, 0.2f, 0f), true);
        m.ApplyPlayerInput(Vector3.Zero, false);
        // DirPower keeps the last real direction while Direction drops to zero with the stick.
        Assert.Equal(new Vector2(0f, 1f), m.DirPower);
        Assert.Equal(Vector2.Zero, m.Direction);
        Assert.False(m.JoystickTouch);

        m.ApplyPlayerInput(new Vector3(0.2f, 0f, 0f), true);
        m.ResetMovementParams();
        Assert.Equal(Vector2.Zero, m.Direction);
        Assert.Equal(Vector2.Zero, m.DirectionJoy);
    }

    // stick → the body's move in one step (speed 5)
    [Theory]
    [InlineData(0.25f, 0f, 0.1f, 0f)]
    [InlineData(0f, -0.2f, 0f, -0.1f)]
    [InlineData(0.1f, 0.1f, 0.070711f, 0.070711f)]
    public void The_stick_moves_the_body_at_the_speed(float x, float y, float dx, float dy)
    {
        var (m, body) = Rig();
        // An idle step first; the body must still be at the origin after it, as the positions
        // below are measured from there.
        w.Steps(1);
        m.ApplyPlayerInput(new Vector3(x, y, 0f), true);
        w.Steps(1);

        // The move depends on direction, not on how far the stick is pushed: 0.2 down moves a full
        // 0.1, and a diagonal splits it into 0.1 × 0.70711 on each axis.
        Assert.Equal(dx, body.Position.X, 4);
        Assert.Equal(dy, body.Position.Y, 4);
    }

    [Fact]
    public void The_driven_body_takes_the_pulled_body_s_velocity_as_a_force()
    {
        var (m, body) = Rig();
        var pulled = w.World.CreateObject("Pulled").AddComponent(new Body { Mass = 1f, Drag = 0f });
        pulled.Owner.Transform.Position = new Vector3(10f, 0f, 0f);
        m.AdvanceBodyRb = pulled;
        w.Steps(1);
        // Set after the idle step, so it replaces any speed the pull has already given this body.
        pulled.Velocity = new Vector2(0f, -5f);
        // The stick pushes sideways only, so the vertical speed checked below owes nothing to the
        // drive.
        m.ApplyPlayerInput(new Vector3(0.25f, 0f, 0f), true);
        w.Steps(1);

        // A force of (0, -5) on a kilogram for a step of 0.02 s.
        Assert.Equal(-0.1f, body.Velocity.Y, 3);
    }

    // arm stun → the step in which the stick first moves the body (the stun falls by 1.4 a step and holds above 1)
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1.4f, 1)]
    [InlineData(1.41f, 2)]
    [InlineData(1.95f, 2)]
    [InlineData(1.98f, 3)]
    public void An_arm_stun_holds_the_stick_while_it_is_above_1_and_falls_by_1_4_a_step(float stun, int firstMove)
    {
        var (m, body) = Rig();
        w.Steps(1);
        m.StunBras = stun;
        m.ApplyPlayerInput(new Vector3(0.25f, 0f, 0f), true);
        var step = 0;
        // The cap of 10 makes a body that never moves fail the test instead of hanging it.
        while (body.Position.X < 1e-4f && step < 10)
        {
            w.Steps(1);
            step++;
        }

        // The stun is divided before it is tested: 1.4 becomes 1 and no longer holds, while 1.98
        // goes 1.414, 1.010, 0.722 and lets the body move in step 3.
        Assert.Equal(firstMove, step);
        Assert.Equal(stun / MathF.Pow(1.4f, step), m.StunBras, 4);
    }

    /// <summary>The rig with a second free body of mass 1 as the pulled one, away from the first.</summary>
    private (S_PlayerMovement Movement, Body Pulled) PulledRig()
    {
        var (m, _) = Rig();
        var pulled = w.World.CreateObject("Pulled").AddComponent(new Body { Mass = 1f, Drag = 0f });
        pulled.Owner.AddComponent(new CircleCollider { Radius = 0.2f });
        // Ten units away, so the two colliders do not touch and the drive of one body cannot push
        // the other.
        pulled.Owner.Transform.Position = new Vector3(10f, 0f, 0f);
        m.AdvanceBodyRb = pulled;
        return (m, pulled);
    }

    // steps off the ground → the pull (9.81 grows by 0.3 a step) and the speed it gave a kilogram (each step's pull for 0.02 s)
    [Theory]
    [InlineData(1, 10.11f, -0.2022f)]
    [InlineData(10, 12.81f, -2.292f)]
    [InlineData(50, 24.81f, -17.46f)]
    public void Off_the_ground_the_pull_grows_by_0_3_a_step(int steps, float pull, float speed)
    {
        // The pull grows before it is applied. One step gives 10.11 × 0.02 = 0.2022; over ten
        // steps the pulls add up to 98.1 + 0.3 × 55 = 114.6, which gives 2.292.
        var (m, pulled) = PulledRig();
        w.Steps(steps);

        Assert.Equal(pull, m.GravityForce, 3);
        // DirectionTop is 0 off the ground and 1 while the grounded timer runs.
        Assert.Equal(0f, m.DirectionTop);
        Assert.Equal(speed, pulled.Velocity.Y, 2);
    }

    [Fact]
    public void With_gravity_off_nothing_pulls_and_the_pull_keeps_its_value()
    {
        w.Rules.Gravity = false;
        var (m, pulled) = PulledRig();
        m.GravityForce = 20f;
        // On the ground the pull would normally go back to 9.81. Keeping 20 shows that with
        // gravity off it is neither reset nor grown.
        m.ColTime = 3;
        w.Steps(10);

        Assert.Equal(20f, m.GravityForce);
        Assert.Equal(0f, pulled.Velocity.Y);
    }

    [Fact]
    public void The_grounded_timer_counts_down_and_resets_the_pull_while_it_runs()
    {
        var f = w.Spawn(Vector2.Zero);
        var m = f.Movement!;
        // Starts away from 9.81, so the first row shows the reset as well as the countdown.
        m.GravityForce = 20f;
        m.ColTime = 3;
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            w.Steps(1);
            // Each row reads timer, grounded flag, pull. The flag is still 1 in the step that
            // brings the timer to 0 and drops one step later.
            seen.Add($"{m.ColTime} {m.DirectionTop} {m.GravityForce:F2}");
        }

        // The pull reads the grounded flag of the step before: it grows from the first step after the timer ran out.
        Assert.Equal(["2 1 9.81", "1 1 9.81", "0 1 9.81", "0 0 9.81", "0 0 10.11"], seen);
    }

    // stick y, grounded timer, energy shield setting → crouched after a step
    [Theory]
    [InlineData(-0.25f, 81, false, true)]
    [InlineData(-0.25f, 80, false, false)]
    [InlineData(-0.19f, 100, false, true)]
    [InlineData(-0.18f, 100, false, false)]
    [InlineData(-0.25f, 100, true, false)]
    public void The_stick_pulled_down_crouches_within_20_steps_of_a_foot_touch_unless_the_shield_is_on(float y, int colTime, bool shield, bool crouched)
    {
        w.Rules.EnergyShield = shield;
        var f = w.Spawn(Vector2.Zero);
        var m = f.Movement!;
        // Set just before the step: 81 is enough to crouch and 80 is not. The stick must also be
        // far enough down, with the threshold between 0.18 and 0.19, or 0.72 and 0.76 of full
        // reach.
        m.ColTime = colTime;
        m.ApplyPlayerInput(new Vector3(0f, y, 0f), true);
        w.Steps(1);

        Assert.Equal(crouched, m.GoDown);
        Assert.Equal(!crouched, m.GoUp);
    }

    [Fact]
    public void Crouching_loosens_the_waist_and_hips_and_stops_the_chest_s_balance_the_feet_and_the_legs_until_the_stick_lets_go()
    {
        var f = w.Spawn(Vector2.Zero);
        var m = f.Movement!;
        // Raised by hand, so that the check below shows the crouch clearing Up as well as
        // disabling the feet.
        m.Feet[0].Up = m.Feet[1].Up = true;
        m.ColTime = 100;
        m.ApplyPlayerInput(new Vector3(0f, -0.25f, 0f), true);
        w.Steps(3);

        Assert.True(m.GoDown);
        Assert.Equal(new JointLimits(-90f, 90f), m.BodyJoint!.Limits);
        Assert.Equal(new JointLimits(-90f, 90f), m.LegJoint1!.Limits);
        Assert.Equal(new JointLimits(-90f, 90f), m.LegJoint2!.Limits);
        // Only the first of the two torso balances goes off; the second keeps working through the
        // crouch.
        Assert.False(m.Body[0].Enabled);
        Assert.True(m.Body[1].Enabled);
        Assert.All(m.Feet, foot => Assert.False(foot.Enabled || foot.Up));
        Assert.All(m.Legs, leg => Assert.False(leg.Enabled));

        m.ApplyPlayerInput(Vector3.Zero, false);
        // One step with the stick at rest is enough to stand up again, with the limits back at the
        // data file's 25 and 50 degrees.
        w.Steps(1);
        Assert.True(m.GoUp);
        Assert.Equal(new JointLimits(-25f, 25f), m.BodyJoint.Limits);
        Assert.Equal(new JointLimits(-50f, 50f), m.LegJoint1.Limits);
        Assert.True(m.Body[0].Enabled);
        Assert.All(m.Feet, foot => Assert.True(foot.Enabled));
        Assert.All(m.Legs, leg => Assert.True(leg.Enabled));
    }

    /// <summary>The impulses of a crouch that lunges right: on the head and on the chest (mass times the change of speed).</summary>
    private static (float Head, float Body) Lunge(S_PlayerController f)
    {
        var m = f.Movement!;
        // The speeds are read right before the crouch because the bodies may already be moving. No
        // step runs between the two readings, so the difference is the impulse alone.
        var (head, body) = (m.HeadRb!.Velocity.X, m.BodyRb!.Velocity.X);
        m.Direction = new Vector2(1f, 0f);
        m.ColTime = 100;
        m.SetStanding(false);
        var impulses = ((m.HeadRb.Velocity.X - head) * m.HeadRb.Mass, (m.BodyRb.Velocity.X - body) * m.BodyRb.Mass);
        // Stands the fighter up again, so that the next call starts a new crouch.
        m.SetStanding(true);
        return impulses;
    }

    [Fact]
    public void A_crouch_lunges_with_30_on_the_head_and_15_on_the_chest_once_in_2_seconds()
    {
        var f = w.Spawn(Vector2.Zero);
        w.Steps(1);

        var first = Lunge(f);
        Assert.Equal(30f, first.Head, 2);
        Assert.Equal(15f, first.Body, 2);
        Assert.True(f.Movement!.limpImpulseUsed);

        // 95 steps are 1.9 s, just inside the wait: the crouch itself happens, but it adds no
        // impulse at all.
        w.Steps(95);
        Assert.Equal((0f, 0f), Lunge(f));
        Assert.True(f.Movement.GoUp);

        // 105 steps, or 2.1 s, after the first lunge. The refused crouch in between must not have
        // restarted the wait, or this one would be refused too.
        w.Steps(10);
        Assert.Equal(30f, Lunge(f).Head, 2);
    }

    [Fact]
    public void Without_a_fresh_foot_touch_a_crouch_does_not_lunge()
    {
        var f = w.Spawn(Vector2.Zero);
        w.Steps(1);
        var m = f.Movement!;
        var head = m.HeadRb!.Velocity.X;
        m.Direction = new Vector2(1f, 0f);
        // One below the freshest value that fails to count as a new touch would change nothing; 80
        // is the highest timer that is already too old, as in the crouch test.
        m.ColTime = 80;
        m.SetStanding(false);

        Assert.Equal(head, m.HeadRb.Velocity.X);
        // A crouch without a lunge must not use up the lunge, or the next proper one would have to
        // wait.
        Assert.False(m.limpImpulseUsed);
    }

    [Fact]
    public void Moving_the_body_takes_the_pulled_body_there_in_the_next_step()
    {
        var (m, pulled) = PulledRig();
        w.Steps(1);
        // Measured from where the body is now, as the pull has already moved it during the first
        // step.
        var target = pulled.Position + new Vector2(0.3f, 0.1f);
        // The call only asks for the move; the body arrives when the next step runs.
        m.MoveBody(target);
        w.Steps(1);

        Assert.Equal(target.X, pulled.Position.X, 4);
        Assert.Equal(target.Y, pulled.Position.Y, 4);
    }
}
