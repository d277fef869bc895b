/*
 * Checks what components are told when colliders touch: which callbacks come, in what order, to
 * whom, and with what point, normal and velocity. A typical test builds a small scene, adds a
 * listening component, steps the world and reads what was recorded. Timing matters throughout: a
 * listener hears only what happens after it is added, and several tests step first to settle a
 * contact, then clear the record before the steps they measure. The private components at the end
 * of the class record or act inside the callbacks.
 */
using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_falling_box_enters_stays_and_exits_once_lifted()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var log = floor.AddComponent<ContactLog>();
        var box = s.Box("box", new Vector2(0f, 0.6f), Vector2.One);
        s.Step(30);
        Assert.Equal(1, log.Count("enter box"));
        Assert.True(log.Count("stay box") > 10);
        // Placing the body 10 units up ends the contact without any upward velocity, so the exit
        // must come from the shapes no longer touching.
        box.GetComponent<Body>()!.Position = new Vector2(0f, 10f);
        s.Step(2);
        Assert.Equal(1, log.Count("exit box"));
        // The exit being the last entry shows that no stay follows it.
        Assert.Equal("exit box", log.Journal[^1]);
    }

    [Fact]
    public void Minus_normal_points_from_the_receiver_towards_the_toucher_on_both_sides()
    {
        var s = new PhysicsScene();
        var floorLog = s.Floor().AddComponent<ContactLog>();
        var ball = s.Ball("ball", new Vector2(0f, 0.52f));
        var ballLog = ball.AddComponent<ContactLog>();
        s.Step(5);
        // The normal points from the toucher to the receiver, so the two sides see opposite signs:
        // the floor reads about (0, -1) and the ball about (0, 1). Negating it gives the direction
        // towards the other object.
        Assert.True(Vector2.Dot(-floorLog.Last.Normal, Vector2.UnitY) > 0.99f, $"floor normal {floorLog.Last.Normal}");
        Assert.True(Vector2.Dot(-ballLog.Last.Normal, -Vector2.UnitY) > 0.99f, $"ball normal {ballLog.Last.Normal}");
        Assert.Equal("ball", floorLog.Last.Object.Name);
        Assert.Same(ball.GetComponent<CircleCollider>(), floorLog.Last.Collider);
        Assert.Equal(0f, floorLog.Last.Point.Y, 1);
    }

    [Fact]
    public void Relative_velocity_is_the_value_before_the_solver_stopped_the_body()
    {
        var s = new PhysicsScene();
        var log = s.Floor().AddComponent<ContactLog>();
        var ball = s.Ball("ball", new Vector2(0f, 0.75f));
        var body = ball.GetComponent<Body>()!;
        body.Velocity = new Vector2(0f, -12f);
        var seen = Vector2.Zero;
        // The value is caught inside the callback, because by the end of the steps the body has
        // been stopped. It is the toucher's velocity minus the receiver's, so on the floor a
        // falling ball gives a negative y, here -12 plus a little gravity.
        log.OnEnter = c => seen = c.RelativeVelocity;
        s.Step(3);
        Assert.True(seen.Y < -11.5f, $"relative velocity at the enter: {seen}");
        Assert.True(MathF.Abs(body.Velocity.Y) < 3f, $"the ball was stopped: {body.Velocity}");
    }

    [Fact]
    public void Callbacks_reach_disabled_components_and_the_body_object_but_not_inactive_objects()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        // Enabled is false before the first step, so whatever this log records was heard while
        // disabled.
        floorLog.Enabled = false;
        var fighter = s.World.CreateObject("fighter");
        fighter.Transform.Position = new Vector3(0f, 0.505f, 0f);
        var fighterBody = fighter.AddComponent<Body>();
        var bodyLog = fighter.AddComponent<ContactLog>();
        // The foot has a collider but no body of its own, so it attaches to the fighter's body
        // above it. One contact is then heard on both the foot and the fighter.
        var foot = s.Ball("foot", Vector2.Zero, 0.5f, type: null, parent: fighter);
        var footLog = foot.AddComponent<ContactLog>();
        s.Step(3);
        Assert.Same(fighterBody, foot.GetComponent<CircleCollider>()!.AttachedBody);
        // The floor may be told of the fighter or of the foot; the sum accepts either name but
        // only one enter.
        Assert.Equal(1, floorLog.Count("enter fighter") + floorLog.Count("enter foot"));
        Assert.Equal(1, bodyLog.Count("enter floor"));
        Assert.Equal(1, footLog.Count("enter floor"));

        var other = s.Ball("sleeper", new Vector2(5f, 0.505f));
        var otherLog = other.AddComponent<ContactLog>();
        s.Step(2);
        Assert.Equal(1, otherLog.Count("enter floor"));
        // Switching the sleeper off ends its contact with the floor. Only the side that is still
        // active hears the exit.
        other.SetActive(false);
        s.Step(2);
        Assert.DoesNotContain("exit floor", otherLog.Journal);
        Assert.Equal(1, floorLog.Count("exit sleeper"));
    }

    [Fact]
    public void A_handler_added_during_a_contact_hears_its_stay_and_exit_and_a_removed_one_hears_no_more()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box("box", new Vector2(0f, 0.6f), Vector2.One);
        var ball = s.Ball("ball", new Vector2(3f, 0.6f));
        s.Step(20);
        // The contacts began in the steps above, so the new logs have missed the enter. Two steps
        // give two stays and nothing else.
        var boxLog = box.AddComponent<ContactLog>();
        var ballLog = ball.AddComponent<ContactLog>();
        s.Step(2);
        Assert.Equal(["stay floor", "stay floor"], boxLog.Journal);
        Assert.Equal(0f, boxLog.Last.Point.Y, 1);
        s.World.Destroy(ballLog);
        // The count is taken one step after the removal, so it marks the point from which nothing
        // more may arrive. The ball is then lifted, which would bring an exit if the log were
        // still listening.
        s.Step(1);
        var heard = ballLog.Journal.Count;
        box.GetComponent<Body>()!.Position = new Vector2(0f, 10f);
        ball.GetComponent<Body>()!.Position = new Vector2(3f, 10f);
        s.Step(2);
        Assert.Equal("exit floor", boxLog.Journal[^1]);
        Assert.Equal(heard, ballLog.Journal.Count);
    }

    [Fact]
    public void A_collider_moved_to_another_body_during_a_contact_is_heard_by_that_body()
    {
        var s = new PhysicsScene();
        s.Floor();
        var first = s.World.CreateObject("first");
        first.Transform.Position = new Vector3(0f, 0.55f, 0f);
        first.AddComponent<Body>();
        var second = s.World.CreateObject("second");
        // Both bodies start at the same place, so moving the foot from one to the other leaves it
        // where it was and the contact with the floor is not broken.
        second.Transform.Position = new Vector3(0f, 0.55f, 0f);
        second.AddComponent<Body>();
        var log = second.AddComponent<ContactLog>();
        var foot = s.Box("foot", Vector2.Zero, Vector2.One, type: null, parent: first);
        s.Step(20);
        // Changing the parent changes the collider's body in the middle of a contact. The
        // callbacks have to follow, though the log on the second body was there before it had any
        // collider.
        foot.SetParent(second);
        s.Step(3);
        Assert.Same(second.GetComponent<Body>(), foot.GetComponent<BoxCollider>()!.AttachedBody);
        Assert.Contains("stay floor", log.Journal);
    }

    [Fact]
    public void A_copy_of_an_object_with_a_handler_hears_its_contacts()
    {
        var s = new PhysicsScene();
        s.Floor();
        // The template is built outside the world and never simulated. The copy's own log must be
        // hooked up when it is instantiated, or its journal would stay empty.
        var template = new SceneObject("copy");
        template.AddComponent(new CircleCollider { Radius = 0.5f });
        template.AddComponent<Body>();
        template.AddComponent<ContactLog>();
        var copy = s.World.Instantiate(template, new Vector3(0f, 0.52f, 0f), 0f);
        s.Step(10);
        Assert.Equal("enter floor", copy.GetComponent<ContactLog>()!.Journal[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_floor_holds_balls_while_solid_and_lets_them_through_while_a_trigger(bool switchedWhileOff)
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var collider = floor.GetComponent<BoxCollider>()!;
        // Each ball gets its own spot, one unit further right, so a ball left on the floor cannot
        // hold up the next. With a radius of 0.1 they are well apart.
        var x = 0f;
        bool Holds()
        {
            var ball = s.Ball($"ball{x}", new Vector2(x, 0.6f), 0.1f);
            x += 1f;
            s.Step(40);
            // A held ball rests with its centre near 0.1, and one let through is far below 0, so
            // the floor's top is a clear dividing line.
            return ball.Transform.Position.Y > 0f;
        }
        void Make(bool trigger)
        {
            // In this case the flag is set while the floor is out of the simulation, so it must be
            // picked up when the floor comes back.
            if (switchedWhileOff) floor.SetActive(false);
            collider.IsTrigger = trigger;
            if (switchedWhileOff) floor.SetActive(true);
        }

        Assert.True(Holds());
        Make(trigger: true);
        Assert.False(Holds());
        // Going off and on with no change to the flag must not turn the trigger solid again.
        floor.SetActive(false);
        floor.SetActive(true);
        Assert.False(Holds());
        Make(trigger: false);
        Assert.True(Holds());
    }

    [Fact]
    public void Triggers_report_enter_stay_and_exit_without_pushing()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector2(0f, 0f), new Vector2(4f, 1f), type: null);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = s.Ball("ball", new Vector2(0f, 1.2f));
        var ballLog = ball.AddComponent<ContactLog>();
        // The zone spans y -0.5 to 0.5, so by -2 the ball has gone right through and the exit has
        // been reported.
        s.Runner.RunUntil(() => ball.Transform.Position.Y < -2f, 3);
        Assert.Equal(1, zoneLog.Count("trigger-enter ball"));
        Assert.True(zoneLog.Count("trigger-stay ball") >= 1);
        Assert.Equal(1, zoneLog.Count("trigger-exit ball"));
        Assert.Equal(1, ballLog.Count("trigger-enter zone"));
        // Trigger entries begin with "trigger-", so this prefix matches solid contacts only.
        Assert.DoesNotContain(zoneLog.Journal, e => e.StartsWith("enter"));
    }

    [Fact]
    public void Touching_triggers_allocate_nothing_while_their_bodies_move_through_them()
    {
        var s = new PhysicsScene();
        // Without gravity, only a push from a contact could change the speeds checked at the end.
        s.Physics.Gravity = Vector2.Zero;
        var movers = new List<Body>();
        for (var i = 0; i < 6; i++)
        {
            var zone = s.Box($"zone{i}", new Vector2(i * 10f, 0f), new Vector2(4f, 2f), type: null);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            var box = s.Box($"box{i}", new Vector2(i * 10f, 0f), new Vector2(0.5f, 0.5f));
            // The ball spans 0.2 to 0.8 from the zone's middle and the box reaches 0.25, so they
            // overlap by 0.05. The zones are 10 apart and 4 wide, so the groups do not meet.
            var ball = s.Ball($"ball{i}", new Vector2(i * 10f + 0.5f, 0f), 0.3f);
            ball.GetComponent<CircleCollider>()!.IsTrigger = true;
            movers.Add(box.GetComponent<Body>()!);
            movers.Add(ball.GetComponent<Body>()!);
        }
        void Drift(int steps)
        {
            // One shared speed keeps the overlaps as they are while everything moves, and at 0.05
            // units/s the movers stay inside their zones.
            foreach (var b in movers) b.Velocity = new Vector2(0.05f, 0f);
            s.Step(steps);
        }
        // Run before measuring, so that one-time allocations of the first steps are not counted.
        // The 18 pairs are 6 groups of 3.
        Drift(300);
        Assert.Equal(18, s.Physics.ContactPairCount); // each zone holds its box and its ball, which overlap too

        Assert.Equal(0, Allocations.LeastOf(() => Drift(200)));
        Assert.All(movers, b => Assert.InRange(b.Velocity.X, 0.049f, 0.051f)); // nothing pushed anything
    }

    [Fact]
    public void A_step_callback_runs_before_the_contact_handlers_of_the_same_step()
    {
        var s = new PhysicsScene();
        s.Floor();
        var ball = s.Ball("ball", new Vector2(0f, 0.505f));
        var counter = ball.AddComponent<StepCounter>();
        s.Step(4);
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(counter.SeenInContacts);
        Assert.All(counter.SeenInContacts, pair => Assert.Equal(pair.Step, pair.Seen));
    }

    /// <summary>
    /// Counts down in OnStep and notes, in each contact callback, that counter beside the value it
    /// should have. During the first step StepCount is still 0, so -0 - 1 = -1 is expected, and the
    /// counter is -1 only if OnStep has already run; had the contacts come first it would be 0.
    /// </summary>
    private sealed class StepCounter : Component
    {
        private int counter;
        public readonly List<(int Step, int Seen)> SeenInContacts = new();
        protected override void OnStep() => counter--;
        protected override void OnCollisionEnter(Collision c) => SeenInContacts.Add(((int)-Time.StepCount - 1, counter));
        protected override void OnCollisionStay(Collision c) => SeenInContacts.Add(((int)-Time.StepCount - 1, counter));
    }

    [Fact]
    public void Handlers_may_change_velocity_body_type_layer_and_joints_inside_a_callback()
    {
        var s = new PhysicsScene();
        s.Floor();
        var anchor = s.Ball("anchor", new Vector2(3f, 3f), 0.2f, BodyType.Static);
        var ball = s.Ball("ball", new Vector2(0f, 0.505f));
        var body = ball.GetComponent<Body>()!;
        var handler = ball.AddComponent<ContactLog>();
        var done = false;
        // Acts on the first enter only. These changes are made while contacts are being reported,
        // so the engine has to accept them there without losing any.
        handler.OnEnter = c =>
        {
            if (done) return;
            done = true;
            body.Velocity = new Vector2(0f, 5f);
            ball.Layer = 3;
            body.BodyType = BodyType.Kinematic;
            var joint = ball.AddComponent<DistanceJoint>();
            joint.ConnectedBody = anchor.GetComponent<Body>();
        };
        s.Step(3);
        Assert.True(done);
        Assert.Equal(BodyType.Kinematic, body.BodyType);
        // A kinematic body keeps its velocity against gravity: at 5 units/s it climbs 0.1 in a
        // step of 0.02 s.
        Assert.True(ball.Transform.Position.Y > 0.6f, "the new velocity carried the ball up");
        Assert.True(ball.GetComponent<DistanceJoint>()!.IsInSimulation);
        // A kinematic body is not moved by joints. Made dynamic again, the ball hangs from the
        // static anchor at (3, 3), and the joint must hold it at its own Distance.
        body.BodyType = BodyType.Dynamic;
        s.Step(60);
        Assert.Equal(ball.GetComponent<DistanceJoint>()!.Distance, Vector2.Distance(body.Position, new Vector2(3f, 3f)), 1);
    }

    [Fact]
    public void Ignoring_a_pair_lets_one_collider_pass_through_the_other()
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        var ball = s.Ball("ball", new Vector2(0f, 2f));
        s.Physics.IgnoreCollision(floor.GetComponent<Collider>()!, ball.GetComponent<Collider>()!);
        s.Step(60);
        Assert.True(ball.Transform.Position.Y < -3f);
    }

    [Fact]
    public void A_layer_change_takes_effect_at_once()
    {
        var s = new PhysicsScene();
        // The rule is set first but touches nothing yet, as the ball is not on layer 5. Changing
        // its layer later must end a contact that already exists.
        s.Physics.CollisionMatrix.Set(0, 5, false);
        s.Floor();
        var ball = s.Ball("ball", new Vector2(0f, 0.505f));
        s.Step(20);
        Assert.True(ball.Transform.Position.Y > 0.4f, "rests on the floor");
        ball.Layer = 5;
        s.Step(40);
        Assert.True(ball.Transform.Position.Y < -0.5f, "falls through once on a layer that ignores the floor");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stay_heard_alone_reads_the_point_normal_and_velocity_of_its_own_step(bool floorHearsExits)
    {
        var s = new PhysicsScene();
        var floor = s.Floor();
        // With no friction on either side the box keeps its 4 units/s, which the velocity and
        // distance checks below rely on.
        floor.GetComponent<Collider>()!.Friction = 0f;
        // Runs the same checks with and without a listener for the other callbacks on the floor,
        // since what a stay reports must not depend on who else is listening.
        if (floorHearsExits) floor.AddComponent<ContactLog>();
        var box = s.Box("box", new Vector2(-3f, 0.5f), Vector2.One);
        box.GetComponent<Collider>()!.Friction = 0f;
        var stays = box.AddComponent<StayReader>();
        var body = box.GetComponent<Body>()!;
        s.Step(5);
        body.Velocity = new Vector2(4f, 0f);
        // Drops the stays of the five settling steps, so that the list holds one entry for each of
        // the 25 measured steps.
        stays.Seen.Clear();
        s.Step(25);

        Assert.Equal(25, stays.Seen.Count);
        foreach (var (point, normal, velocity, x) in stays.Seen)
        {
            Assert.Equal(0f, point.Y, 1);
            Assert.InRange(point.X, x - 0.51f, x + 0.51f);
            Assert.True(Vector2.Dot(-normal, -Vector2.UnitY) > 0.99f, $"the box's normal {normal}");
            // The box is the receiver, so the floor's velocity minus its own is 0 - 4 = -4.
            Assert.Equal(-4f, velocity.X, 1);
        }
        // At 0.08 units a step, 24 steps between the first and last stay make about 1.9 units. A
        // point kept from the enter would not move at all.
        Assert.True(stays.Seen[^1].Point.X - stays.Seen[0].Point.X > 1.5f, "the point moved with the box");
    }

    [Fact]
    public void An_objects_handlers_hear_a_contact_in_their_order_as_they_come_and_go()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box("box", new Vector2(0f, 0.6f), Vector2.One);
        var heard = new List<string>();
        var first = box.AddComponent(new NamedStay("first", heard));
        // A component between the two that adds nothing to the list must not disturb their order.
        box.AddComponent<EnterCounter>();
        box.AddComponent(new NamedStay("second", heard));
        s.Step(20);
        heard.Clear();
        s.Step(1);
        Assert.Equal(["first", "second"], heard);

        s.World.Destroy(first);
        box.AddComponent(new NamedStay("third", heard));
        // One step passes before the list is cleared, so the last step shows the settled order:
        // the removed one is gone and the new one comes last.
        s.Step(1);
        heard.Clear();
        s.Step(1);
        Assert.Equal(["second", "third"], heard);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_stay_handler_that_changes_who_hears_the_other_side_is_followed_in_the_same_step(bool trigger, bool adds)
    {
        var s = new PhysicsScene();
        // The zone, made first, hears each stay before the ball does.
        var zone = s.Box("zone", new Vector2(0f, -0.5f), new Vector2(40f, 1f), type: null);
        zone.GetComponent<BoxCollider>()!.IsTrigger = trigger;
        // As a trigger the zone lets the ball in, so it starts at the zone's middle and has no
        // gravity to pull it out. Otherwise it starts resting on the zone's top at y = 0.
        var ball = s.Ball("ball", new Vector2(0f, trigger ? -0.5f : 0.5f));
        ball.GetComponent<Body>()!.GravityScale = trigger ? 0f : 1f;
        var heard = new List<string>();
        // Until the zone's handler adds one, nothing on the ball hears stays.
        if (!adds) ball.AddComponent(new NamedStay("ball's", heard));
        s.Step(10);
        heard.Clear();
        // A handler added to the ball hears the stay the zone hears; switching the ball off leaves no one to hear.
        zone.AddComponent(new Recruiter(adds ? o => o.AddComponent(new NamedStay("added", heard)) : o => o.SetActive(false)));
        s.Step(1);
        Assert.Equal(adds ? ["added"] : [], heard);
        s.Step(1);
        // The added handler hears one stay in each of the two steps, the first being the step it
        // was added in.
        Assert.Equal(adds ? ["added", "added"] : [], heard);
    }

    /// <summary>At its first stay, does something to the object on the other side.</summary>
    private sealed class Recruiter(Action<SceneObject> act) : Component
    {
        private bool done;

        protected override void OnCollisionStay(Collision c) => Once(c.Object);
        protected override void OnTriggerStay(Collider other) => Once(other.Owner);

        private void Once(SceneObject other)
        {
            // Without this the second step would add another handler, and the list would hold
            // three entries where two are expected.
            if (done) return;
            done = true;
            act(other);
        }
    }

    /// <summary>Writes its name into a shared list at each stay.</summary>
    private sealed class NamedStay(string name, List<string> heard) : Component
    {
        protected override void OnCollisionStay(Collision c) => heard.Add(name);
        protected override void OnTriggerStay(Collider other) => heard.Add(name);
    }

    /// <summary>Hears stays only, and keeps what each one says with where its own object is.</summary>
    private sealed class StayReader : Component
    {
        public readonly List<(Vector2 Point, Vector2 Normal, Vector2 Velocity, float X)> Seen = new();

        /// <summary>
        /// The owner's x is read inside the callback, so it belongs to the same step as the contact
        /// data beside it.
        /// </summary>
        protected override void OnCollisionStay(Collision c) => Seen.Add((c.Point, c.Normal, c.RelativeVelocity, Owner.Transform.Position.X));
    }
}
