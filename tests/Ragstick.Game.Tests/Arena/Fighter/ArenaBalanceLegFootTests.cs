/*
 * Drives the fighter's balancer, leg and foot components one physics step at a time on hand-built
 * bodies instead of a whole spawned fighter. The helpers make the bodies, the hinged leg and the
 * steering input; a test then sets component state directly, steps the world and reads the
 * rotation, hinge limits or counters. Gravity is off by default, so a movement comes from the
 * component under test, and the tests that need a fall switch it on themselves. xUnit creates the
 * class anew for each case, so the world in the field is not shared between cases.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's balance, legs and feet, on free bodies without gravity.</summary>
public sealed class ArenaBalanceLegFootTests : IDisposable
{
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Drag and angular drag are zero, so nothing but joints, contacts and the tested component
    /// changes a body's motion. The capsule is 1 unit tall and centred on the body, which the hinge
    /// anchors and ground heights below rely on.
    /// </summary>
    private Body FreeBody(string name, Vector2 at, float rotation = 0f)
    {
        var o = w.World.CreateObject(name);
        o.Layer = 8;
        o.Transform.SetPose(new Vector3(at, 0f), rotation);
        var body = o.AddComponent(new Body { Drag = 0f, AngularDrag = 0f });
        o.AddComponent(new CapsuleCollider { Size = new Vector2(0.2f, 1f) });
        return body;
    }

    // start angle (reached by spinning) → the upright angle the balance turns it back to, the short way
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(-40f, 0f)]
    [InlineData(350f, 360f)]
    [InlineData(190f, 360f)]
    [InlineData(-350f, -360f)]
    public void The_balance_rights_its_body_the_short_way(float start, float upright)
    {
        // Rotation counts whole turns and is not wrapped: from 350 the near upright is 360, 10
        // degrees on, and from 190 it is also 360, 170 degrees on instead of 190 back.
        var body = FreeBody("Torso", Vector2.Zero);
        w.Steps(1);
        w.SpinTo(body, start);
        Assert.Equal(start, body.Rotation, 0.1f);
        body.Owner.AddComponent<S_PlayerBalancer>();
        w.Steps(150);

        Assert.Equal(upright, body.Rotation, 1f);
    }

    [Fact]
    public void The_first_turn_is_50_degrees_a_second_then_minus_5000_times_the_tilt()
    {
        var body = FreeBody("Torso", Vector2.Zero, 30f);
        var balance = body.Owner.AddComponent<S_PlayerBalancer>();
        // The starting 50 degrees a second is used up by the first step: 30 to 31 degrees is 1
        // degree, so a step lasts 0.02 s. Only then is the speed recomputed, from a tilt of
        // sin(15°), about 0.259, to roughly -1294, which turns the body back.
        Assert.Equal(50f, balance.RevSpeed);
        w.Steps(1);
        // The turn is taken in the step; the tilt is read from the pose the step started with.
        Assert.Equal(31f, body.Rotation, 2);
        Assert.Equal(MathF.Sin(15f * MathF.PI / 180f), balance.tilt, 3);
        Assert.Equal(-5000f * balance.tilt, balance.RevSpeed, 2);
    }

    [Fact]
    public void A_balance_stun_holds_the_turn_while_it_decays_by_1_then_1_1()
    {
        var body = FreeBody("Torso", Vector2.Zero, 30f);
        var balance = body.Owner.AddComponent<S_PlayerBalancer>();
        IBalancer knocked = balance;
        // Each step takes 1 off the stun and divides by 1.1: 3 becomes 1.818, then 0.744. The
        // rotation stays at 30 through the first step, and by the third the remainder no longer
        // holds the turn.
        knocked.Stun = 3f;
        w.Steps(1);
        Assert.Equal((3f - 1f) / 1.1f, balance.Stun, 5);
        Assert.Equal(30f, body.Rotation, 3);
        w.Steps(1);
        Assert.Equal(((3f - 1f) / 1.1f - 1f) / 1.1f, balance.Stun, 5);
        w.Steps(1);
        Assert.NotEqual(30f, body.Rotation, 3);
    }

    /// <summary>
    /// Builds one leg with its own pelvis. The frozen pelvis gives the leg a fixed hip, which the
    /// anchor puts at height 1.5, half a unit above the leg's centre. The ankle starts with limits
    /// of -5 to 5, which no expected row uses, so a foot that was never updated cannot pass.
    /// </summary>
    private (S_PlayerLeg Leg, HingeJoint Foot) Leg(int state, S_PlayerMovement movement)
    {
        var pelvis = FreeBody("Pelvis", new Vector2(0f, 2f));
        pelvis.Constraints = BodyConstraints.FreezeAll;
        var legBody = FreeBody("Leg", new Vector2(0f, 1f));
        legBody.Owner.AddComponent(new HingeJoint { ConnectedBody = pelvis, Anchor = new Vector2(0f, 0.5f) });
        var foot = FreeBody("Foot", new Vector2(0f, 0.4f));
        var ankle = foot.Owner.AddComponent(new HingeJoint { ConnectedBody = legBody, UseLimits = true, Limits = new JointLimits(-5f, 5f) });
        var leg = legBody.Owner.AddComponent(new S_PlayerLeg { rb = legBody, FootHinge = ankle, Movement = movement, RevSpeed = -260f, State = state });
        return (leg, ankle);
    }

    /// <summary>
    /// Stands in for player input: the legs and feet read only this component, so no controller has
    /// to run.
    /// </summary>
    private S_PlayerMovement Steering(float x) =>
        w.World.CreateObject("Steering").AddComponent(new S_PlayerMovement { Direction = new Vector2(x, 0f) });

    // move x, weapon pull x, leg state → the foot hinge's limits
    [Theory]
    [InlineData(0.2f, 0f, 2, 0f, 90f)]
    [InlineData(0f, 0.2f, 1, 0f, 90f)]
    [InlineData(0.1f, 0f, 2, -90f, 0f)]
    [InlineData(0.05f, 0f, 1, -90f, 0f)]
    [InlineData(-0.2f, 0f, 2, -90f, 0f)]
    [InlineData(0f, -0.2f, 2, -90f, 0f)]
    [InlineData(0f, 0f, 1, -40f, 0f)]
    [InlineData(0f, 0f, 2, 0f, 40f)]
    public void The_foot_points_the_way_the_fighter_goes_and_follows_the_step_when_it_stands(float x, float weapon, int state, float min, float max)
    {
        // A pull of 0.2 from either the stick or the weapon turns the foot to 0..90, while 0.1 and
        // 0.05 still give -90..0, so the switch lies above 0.1. Only when both are zero does the
        // leg state decide, with the narrower 40 degree range.
        var (leg, foot) = Leg(state, Steering(x));
        leg.WeaponMove = new Vector2(weapon, 0f);
        w.Steps(1);

        Assert.Equal(new JointLimits(min, max), foot.Limits);
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(1, -1f)]
    public void A_leg_swings_forward_in_state_2_and_back_in_state_1(int state, float sense)
    {
        var (leg, _) = Leg(state, Steering(0f));
        // The first step only settles Direction from the state; the rotation is compared over the
        // second. RevSpeed is -260, so state 2 with Direction 1 turns the leg negatively and state
        // 1 turns it positively.
        w.Steps(1);
        Assert.Equal(sense, leg.Direction);
        var before = leg.rb!.Rotation;
        w.Steps(1);

        Assert.Equal(MathF.Sign(-260f * sense), MathF.Sign(leg.rb.Rotation - before));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Two_legs_in_the_same_state_are_set_apart_after_3_steps(int state)
    {
        var movement = Steering(0f);
        var (first, _) = Leg(state, movement);
        var (second, _) = Leg(state, movement);
        first.OtherLeg = second;
        second.OtherLeg = first;
        // Two steps must leave the shared state alone and the third must break it. Which of the
        // two legs changes is left open.
        w.Steps(2);
        Assert.Equal(state, first.State);
        Assert.Equal(state, second.State);
        w.Steps(1);

        Assert.NotEqual(first.State, second.State);
    }

    // sideways move, own hip angle, the other leg's last angle → the state a forward-swinging leg is in after the step
    [Theory]
    [InlineData(0.5f, -50f, 50f, 1)]
    [InlineData(-0.5f, -50f, 50f, 1)]
    [InlineData(0.3f, -50f, 50f, 2)]
    [InlineData(0.5f, -40f, 50f, 2)]
    [InlineData(0.5f, -50f, 40f, 2)]
    public void Going_sideways_a_leg_crosses_over_at_the_end_of_its_stride(float x, float angle, float otherLast, int state)
    {
        // All three conditions must hold: a sideways move beyond a limit between 0.3 and 0.5, the
        // own hip beyond one between -40 and -50, and the other leg's last angle beyond one
        // between 40 and 50. The row with -0.5 shows that the side moved to does not matter.
        var movement = Steering(x);
        var (leg, ankle) = Leg(2, movement);
        var (other, _) = Leg(1, movement);
        leg.OtherLeg = other;
        other.OtherLeg = leg;
        // Both legs are off while they are posed, so neither swings nor changes state. Only the
        // tested leg is switched on again, which keeps the other's lastAngle as written below.
        leg.Enabled = other.Enabled = false;
        var foot = ankle.Owner.GetComponent<Body>()!;
        w.Steps(1);
        // The leg turned about its hip to the angle (the pelvis does not turn), then one step for the joint to read it.
        var hip = new Vector2(0f, 1.5f);
        leg.rb!.Teleport(hip + Ragstick.Engine.MathX.Rotate(new Vector2(0f, -0.5f), angle), angle);
        foot.Teleport(hip + Ragstick.Engine.MathX.Rotate(new Vector2(0f, -1.1f), angle), angle);
        w.Steps(1);
        Assert.Equal(angle, leg.ownHinge!.Angle, 1f);

        other.lastAngle = otherLast;
        leg.Enabled = true;
        w.Steps(1);

        Assert.Equal(state, leg.State);
    }

    /// <summary>
    /// The foot lifts the body passed as rb, not the one it sits on, so a test can watch the lift
    /// apart from the foot's own contact.
    /// </summary>
    private S_PlayerFoot Foot(S_PlayerMovement movement, Body lifted) =>
        FreeBody("Foot", new Vector2(0f, 0.5f)).Owner.AddComponent(new S_PlayerFoot { rb = lifted, PlayerMovement = movement, powerJump = -2.5f });

    // surface tag → the lift speed and the count it starts from
    [Theory]
    [InlineData(Tags.Ground, 3f, 0)]
    [InlineData(Tags.Platform, 25f, 85)]
    public void A_foot_touching_ground_or_a_boost_lifts_the_pelvis_and_restarts_the_grounded_timer(string tag, float lift, int start)
    {
        // The foot's lower end starts at 0 and the ground's top lies at -0.5, so gravity has to
        // bring it down to make the contact. The lifted body stands at x 10, beyond the ground's
        // edge at 5, and has no gravity of its own.
        w.World.Physics.Gravity = new Vector2(0f, -9.81f);
        w.Ground(new Vector2(0f, -1f), new Vector2(10f, 1f), tag);
        var movement = Steering(0f);
        var lifted = FreeBody("Pelvis", new Vector2(10f, 0f));
        lifted.GravityScale = 0f;
        var foot = Foot(movement, lifted);

        w.Runner.RunUntil(() => foot.Up, 2);
        Assert.Equal(lift, foot.pushVelocity.Y, 5);
        Assert.Equal(0f, foot.pushVelocity.X);
        Assert.Equal(100, movement.ColTime);
        // One extra count is allowed because a lift step may already have run by the time the
        // runner sees Up.
        Assert.InRange(foot.pushSteps, start, start + 1);
    }

    // the count a lift starts from → the steps it lifts for (it stops once the count passes 100)
    [Theory]
    [InlineData(0, 101)]
    [InlineData(85, 16)]
    [InlineData(100, 1)]
    public void A_lift_lasts_until_its_count_passes_100(int start, int steps)
    {
        var lifted = FreeBody("Pelvis", new Vector2(10f, 0f));
        var foot = Foot(Steering(0f), lifted);
        w.Steps(1);
        foot.Up = true;
        foot.pushSteps = start;
        foot.pushVelocity = new Vector2(0f, 3f);

        var lifts = 0;
        // The count includes both ends: from 0 it runs 0 to 100, which is 101 lifts, and from 85
        // it is 16. The 150 steps outlast the longest case, and as the body has no drag, exact
        // counts also show that it does not coast upwards once the lift ends.
        for (var i = 0; i < 150; i++)
        {
            var y = lifted.Position.Y;
            w.Steps(1);
            if (lifted.Position.Y > y + 1e-4f) lifts++;
        }
        Assert.Equal(steps, lifts);
    }

    [Fact]
    public void A_foot_leaving_the_ground_stops_lifting_and_restarts_the_grounded_timer()
    {
        w.World.Physics.Gravity = new Vector2(0f, -9.81f);
        w.Ground(new Vector2(0f, -1f), new Vector2(10f, 1f));
        var movement = Steering(0f);
        var foot = Foot(movement, FreeBody("Pelvis", new Vector2(10f, 0f)));
        w.Runner.RunUntil(() => foot.Up, 2);
        // Lowered from 100 so that the restart on leaving the ground is visible; afterwards 99 is
        // accepted too, as a step may already have counted down.
        movement.ColTime = 40;

        foot.Owner.GetComponent<Body>()!.Teleport(new Vector2(0f, 5f), 0f);
        w.Steps(2);

        Assert.False(foot.Up);
        Assert.InRange(movement.ColTime, 99, 100);
    }
}
