/*
 * Runs the components Equilibre, Jambe and Pied on small hand-built rigs and reads back rotations,
 * joint limits and heights after a set number of steps. FreeBody makes the single parts; Leg and
 * Foot combine them with a steering component that the tests switch off and set by hand. Exact
 * step counts matter throughout, because stun, lift and gait change from step to step.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>Balance, legs and feet on free bodies without gravity.</summary>
public sealed class BalanceAndLegTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a case may change gravity or add
    /// bodies without touching another.
    /// </summary>
    private readonly TestWorld w = new(new WorldSettings { GameState = true });

    public BalanceAndLegTests() => w.World.Physics.Gravity = Vector2.Zero;

    public void Dispose() => w.Dispose();

    private Body FreeBody(string name, Vector2 at, float rotation = 0f, string tag = "")
    {
        var o = w.World.CreateObject(name);
        o.Tag = tag;
        o.Layer = 8;
        o.Transform.SetPose(new Vector3(at, 0f), rotation);
        var body = o.AddComponent<Body>();
        // Without drag, a change of speed comes from the component under test, a joint or a
        // contact.
        body.Drag = 0f;
        body.AngularDrag = 0f;
        o.AddComponent(new CapsuleCollider { Size = new Vector2(0.2f, 1f) });
        return body;
    }

    [Theory]
    [InlineData(350f, 360f)]   // leaning 10 degrees back from a full turn: up the short way
    [InlineData(10f, 0f)]
    [InlineData(710f, 720f)]
    [InlineData(-350f, -360f)]
    [InlineData(190f, 360f)]   // upside down but for 10 degrees: over the top, the short way
    public void Balance_rights_a_body_the_short_way_whatever_turns_it_has_made(float start, float upright)
    {
        var body = FreeBody("Torso", Vector2.Zero);
        w.Steps(1);
        w.SpinTo(body, start);
        // Confirms that the rotation keeps its whole turns, so that 710 is not folded to 350. The
        // targets rely on this: 710 must end at 720, not at 0.
        Assert.Equal(start, body.Rotation, 0.1f);
        body.Owner.AddComponent<Equilibre>();
        // The turn of each step answers the lean read a step earlier, so a lone body swings a little
        // about upright before it settles (on a fighter the joints damp that).
        w.Steps(150);

        Assert.Equal(upright, body.Rotation, 1f);
    }

    [Fact]
    public void A_balance_stun_holds_the_turn_while_it_decays()
    {
        var body = FreeBody("Torso", Vector2.Zero, 30f);
        var balance = body.Owner.AddComponent<Equilibre>();
        balance.stun = 3f;
        w.Steps(1);
        // Each step takes 1 off the stun and divides the rest by 1.1: 3 becomes 1.818, then 0.744.
        // The body keeps its 30 degrees through both steps, and the pull returns in the third,
        // which begins with a stun below 1.
        Assert.Equal((3f - 1f) / 1.1f, balance.stun, 5);
        Assert.Equal(30f, body.Rotation, 3);

        w.Steps(1);
        Assert.Equal(((3f - 1f) / 1.1f - 1f) / 1.1f, balance.stun, 5);
        w.Steps(1); // below 1 now: the pull works again
        Assert.NotEqual(30f, body.Rotation, 3);
        w.Steps(150);
        Assert.Equal(0f, body.Rotation, 1f);
    }

    private (Jambe Leg, Body Body, HingeJoint Foot) Leg(int state, PlayerDirection steering)
    {
        var hips = FreeBody("Hips", new Vector2(0f, 2f));
        // Frozen hips give the leg a fixed point to swing from. The hinge sits at the top end of
        // the leg capsule, half a unit above its centre.
        hips.Constraints = BodyConstraints.FreezeAll;
        var legBody = FreeBody("Leg", new Vector2(0f, 1f));
        var hip = legBody.Owner.AddComponent<HingeJoint>();
        hip.ConnectedBody = hips;
        hip.Anchor = new Vector2(0f, 0.5f);
        var foot = FreeBody("Foot", new Vector2(0f, 0.4f));
        var ankle = foot.Owner.AddComponent<HingeJoint>();
        ankle.ConnectedBody = legBody;
        ankle.UseLimits = true;
        // A narrow starting range that differs from what clear steering or a swing sets, so a test
        // can tell untouched limits from rewritten ones.
        ankle.Limits = new JointLimits(-5f, 5f);
        var leg = legBody.Owner.AddComponent<Jambe>();
        leg.rb = legBody;
        leg.pied = foot.Owner;
        leg.BrasMove = steering;
        leg.revSpeed = FighterTuning.Shipped.LegSwingSpeed;
        leg.state = state;
        return (leg, legBody, ankle);
    }

    [Fact]
    public void A_leg_whose_gait_was_never_set_never_swings()
    {
        var steering = w.World.CreateObject("Steering").AddComponent<PlayerDirection>();
        steering.Enabled = false;
        // Gait 0 is neither SwingForward nor SwingBack, so the leg must stay still however long it
        // runs.
        var (leg, body, _) = Leg(0, steering);
        w.Steps(20);

        Assert.Equal(0f, leg.direction);
        Assert.Equal(0f, body.Rotation, 3);
    }

    /// <summary>
    /// Clear steering opens the ankle 90 degrees towards the steered side, and no steering opens it
    /// 40 degrees towards the side of the swing. At 0.05 neither applies, so the -5 to 5 set by Leg
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(0.2f, Jambe.SwingForward, 0f, 90f)]
    [InlineData(-0.2f, Jambe.SwingForward, -90f, 0f)]
    [InlineData(0f, Jambe.SwingBack, -40f, 0f)]
    [InlineData(0f, Jambe.SwingForward, 0f, 40f)]
    [InlineData(0.05f, Jambe.SwingForward, -5f, 5f)] // slight steering leaves the limits as they were
    public void The_foot_points_the_way_the_fighter_is_steered(float x, int state, float min, float max)
    {
        var steering = w.World.CreateObject("Steering").AddComponent<PlayerDirection>();
        steering.Enabled = false;
        steering.direction = new Vector2(x, 0f);
        var (_, _, foot) = Leg(state, steering);
        w.Steps(1);

        Assert.Equal(new JointLimits(min, max), foot.Limits);
    }

    [Fact]
    public void Two_legs_never_swing_the_same_way_for_long()
    {
        var steering = w.World.CreateObject("Steering").AddComponent<PlayerDirection>();
        steering.Enabled = false;
        var (first, _, _) = Leg(Jambe.SwingForward, steering);
        var (second, _, _) = Leg(Jambe.SwingForward, steering);
        // Linked only once both exist, since each leg needs the other's object. They start in the
        // same state, the very case the legs must resolve within three steps.
        first.jambe2 = second.Owner;
        second.jambe2 = first.Owner;
        w.Steps(3);

        Assert.NotEqual(first.state, second.state);
    }

    private Pied Foot(Body lifted)
    {
        var steering = w.World.CreateObject("Steering").AddComponent<PlayerDirection>();
        steering.Enabled = false;
        var foot = FreeBody("Foot", new Vector2(0f, 0.5f));
        var pied = foot.Owner.AddComponent<Pied>();
        // The lifted body is a separate one with no joint to the foot, so its movement shows the
        // lift alone.
        pied.rg = lifted;
        pied.puissanceJump = FighterTuning.Shipped.FootLift;
        pied.DirectionJoueur = steering;
        return pied;
    }

    [Theory]
    [InlineData(0, 101)]                    // a ground contact lifts for 101 steps
    [InlineData(85, 16)]  // a bounce contact for 16
    public void A_lift_lasts_until_its_step_count_passes_100(int start, int steps)
    {
        var lifted = FreeBody("Hips", new Vector2(10f, 0f));
        var pied = Foot(lifted);
        w.Steps(1);
        pied.haut = true;
        pied.TimeControll = start;
        pied.jump = new Vector2(0f, 3f);

        // The count runs from the start value up to and including 100: 0 to 100 is 101 steps, and
        // 85 to 100 is 16. With no gravity or drag, upward speed left over after the lift would go
        // on being counted, so the exact total also shows that none remains.
        var lifts = 0;
        for (var i = 0; i < 150; i++)
        {
            var y = lifted.Position.Y;
            w.Steps(1);
            if (lifted.Position.Y > y + 1e-4f) lifts++;
        }
        Assert.Equal(steps, lifts);
    }

    /// <summary>
    /// Gives the tag, the expected upward jump and the value the timer restarts from. The ground
    /// lift builds on the foot power that Foot assigns, while the platform's does not.
    /// </summary>
    public static TheoryData<string, float, int> Surfaces => new()
    {
        { Tags.Ground, FighterTuning.Shipped.FootLift + 5.5f, 0 },
        { Tags.Platform, 25f, 85 },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Touching_ground_or_a_platform_restarts_the_timer_and_lifts(string tag, float lift, int start)
    {
        // This test needs gravity so that the foot falls onto the floor, whose top is at -0.5. The
        // hips stay out of it: they stand beyond the floor's edge at x = 5 and their gravity scale
        // is 0.
        w.World.Physics.Gravity = new Vector2(0f, -9.81f);
        var floor = w.World.CreateObject("Floor");
        floor.Tag = tag;
        floor.Layer = 10;
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector2(10f, 1f) });
        var pied = Foot(FreeBody("Hips", new Vector2(10f, 0f)));
        pied.rg!.GravityScale = 0f;

        w.Runner.RunUntil(() => pied.haut, 2);
        Assert.True(pied.haut);
        Assert.Equal(lift, pied.jump.Y, 5);
        Assert.Equal(100, pied.DirectionJoueur!.ColTime);
        // The timer may already have advanced once in the step that made the contact, hence the
        // range of two values.
        Assert.InRange(pied.TimeControll, start, start + 1);
    }
}
