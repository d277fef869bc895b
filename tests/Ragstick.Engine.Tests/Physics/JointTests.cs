/*
 * Checks that hinges, welds, distance joints, ropes and springs hold their bodies, and that they
 * can be retargeted, switched off or destroyed between steps. Pendulum and StuckShot build the
 * scenes that several tests share, and StickTo places the shot on a post before joining it. The
 * usual path is to add a joint, set ConnectedBody, call Step and compare poses or angles. A
 * hinge's Anchor is in the local space of the body that owns it, so the tests place that body with
 * its anchor on the post before connecting. The allocation tests first warm up a joint, then
 * measure.
 */
using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A fixed post with an arm hinged to its top, the arm lying along +x.</summary>
    private static (PhysicsScene Scene, Body Arm, HingeJoint Hinge) Pendulum()
    {
        var s = new PhysicsScene();
        var post = s.Box("post", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), BodyType.Static).GetComponent<Body>()!;
        var arm = s.Box("arm", new Vector2(1f, 5f), new Vector2(2f, 0.2f)).GetComponent<Body>()!;
        // The arm is 2 long with its centre at (1, 5), so the local anchor (-1, 0) is its left
        // end, at (0, 5) in the world, exactly on the post's centre. The hinge therefore starts at
        // angle 0 with nothing to correct.
        var hinge = arm.Owner.AddComponent(new HingeJoint { Anchor = new Vector2(-1f, 0f) });
        hinge.ConnectedBody = post;
        return (s, arm, hinge);
    }

    [Fact]
    public void A_hinge_holds_the_anchor_and_reports_its_angle()
    {
        var (s, arm, hinge) = Pendulum();
        s.Step(60);
        var tip = arm.Owner.Transform.TransformPoint(new Vector2(-1f, 0f));
        Assert.True(Vector2.Distance(tip, new Vector2(0f, 5f)) < 0.02f, $"anchor drifted to {tip}");
        Assert.True(hinge.Angle < -20f, $"the arm swung down: {hinge.Angle}");
        // The post is static and unturned, so the angle between the two bodies is simply the arm's
        // own rotation, taken here as a signed turn from 0.
        Assert.Equal(hinge.Angle, MathX.DeltaAngle(0f, arm.Rotation), 1);
    }

    [Theory]
    [InlineData(0)] // moved before the bodies' first step
    [InlineData(3)] // moved once they have stepped
    public void A_jointed_pair_moved_by_its_parent_keeps_its_shape(int stepsBefore)
    {
        var s = new PhysicsScene();
        // With no gravity, only the parent's move can shift the pair, so the end positions can be
        // worked out exactly.
        s.World.Physics.Gravity = Vector2.Zero;
        var fighter = s.World.CreateObject("fighter");
        var chest = s.Box("chest", new Vector2(0f, 1f), new Vector2(0.4f, 1f), parent: fighter).GetComponent<Body>()!;
        var head = s.Ball("head", new Vector2(0f, 2f), 0.3f, parent: fighter).GetComponent<Body>()!;
        // The head's anchor is at (0, 2 - 0.5) = (0, 1.5), which is the top edge of the chest:
        // centre 1 plus half its height of 1.
        head.Owner.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -0.5f) }).ConnectedBody = chest;
        s.Step(stepsBefore);

        // Both bodies must follow the parent by the same (-4, 3): the chest from (0, 1) to (-4,
        // 4), the head from (0, 2) to (-4, 5). If only one followed, the hinge would drag the pair
        // to somewhere else.
        fighter.Transform.Position += new Vector3(-4f, 3f, 0f);
        s.Step(10);

        Assert.True(Vector2.Distance(chest.Position, new Vector2(-4f, 4f)) < 0.05f, $"the chest is at {chest.Position}");
        Assert.True(Vector2.Distance(head.Position, new Vector2(-4f, 5f)) < 0.05f, $"the head is at {head.Position}");
    }

    [Theory]
    [InlineData(-30f, 10f)]
    [InlineData(-5f, 5f)]
    [InlineData(0f, 0f)]
    public void Hinge_limits_set_at_run_time_hold(float min, float max)
    {
        var (s, arm, hinge) = Pendulum();
        // Stepping first puts the hinge into the simulation without limits, so the lines below
        // change a live joint. The case (0, 0) then locks it altogether.
        s.Step(2);
        hinge.Limits = new JointLimits(min, max);
        hinge.UseLimits = true;
        for (var i = 0; i < 80; i++)
        {
            s.Step();
            // Checked after every step so that a brief overshoot is caught too. The solver is
            // allowed 2 degrees of give, and 3 after the blow below.
            Assert.InRange(hinge.Angle, min - 2f, max + 2f);
        }
        Assert.Equal(new JointLimits(min, max), hinge.Limits);
        // A negative torque turns the arm the way gravity already does, so the blow lands on the
        // lower limit.
        arm.AddTorque(-500f, ForceMode.Impulse);
        s.Step(5);
        Assert.InRange(hinge.Angle, min - 3f, max + 3f);
    }

    [Fact]
    public void A_hinge_motor_turns_the_body_at_its_speed()
    {
        var (s, arm, hinge) = Pendulum();
        // Without gravity the motor carries no load that changes with the angle, so it can hold
        // its speed through the turn.
        arm.GravityScale = 0f;
        hinge.Motor = new JointMotor(90f, 1000f);
        hinge.UseMotor = true;
        s.Step(50);
        Assert.Equal(90f, hinge.Speed, 0);
        // Fifty steps at 90 degrees a second come to 90 degrees only if a step lasts 0.02 s, so
        // this figure depends on the scene's step length.
        Assert.Equal(90f, hinge.Angle, 0);
    }

    [Fact]
    public void A_hinge_connects_to_another_body_at_run_time_and_can_be_switched_off()
    {
        var (s, arm, hinge) = Pendulum();
        var other = s.Box("other", new Vector2(-3f, 5f), new Vector2(0.2f, 0.2f), BodyType.Static).GetComponent<Body>()!;
        s.Step(2);
        // Moves the arm before connecting it: with its centre at (-2, 5) and no rotation, the
        // anchor is at (-3, 5), already on the other post.
        arm.Position = new Vector2(-2f, 5f);
        arm.Rotation = 0f;
        hinge.ConnectedBody = other;
        s.Step(30);
        Assert.True(Vector2.Distance(arm.Owner.Transform.TransformPoint(new Vector2(-1f, 0f)), new Vector2(-3f, 5f)) < 0.05f);
        hinge.Enabled = false;
        // Must hold at once, without a step in between.
        Assert.False(hinge.IsInSimulation);
        s.Step(30);
        // While hinged, the arm's centre stays 1 from the post and so cannot sink below y = 4. A
        // height under 3 proves that it was let go.
        Assert.True(arm.Position.Y < 3f, "falls once the hinge is off");
    }

    /// <summary>A shot in flight hinged again and again to the nearest of three posts, as a stuck arrow is.</summary>
    private static (PhysicsScene Scene, Body Shot, HingeJoint Hinge, Body[] Posts) StuckShot()
    {
        var s = new PhysicsScene();
        var posts = new Body[3];
        for (var i = 0; i < 3; i++)
            posts[i] = s.Box($"post{i}", new Vector2(i * 4f, 5f), new Vector2(0.2f, 0.2f), BodyType.Static).GetComponent<Body>()!;
        var shot = s.Box("shot", new Vector2(1f, 5f), new Vector2(2f, 0.2f)).GetComponent<Body>()!;
        var hinge = shot.Owner.AddComponent(new HingeJoint { Anchor = new Vector2(-1f, 0f) });
        hinge.Enabled = false;
        return (s, shot, hinge, posts);
    }

    /// <summary>
    /// Joins the shot to a post from a fixed starting state. The hinge goes off first so that it
    /// does not hold the shot to the old post during the move, and the velocities are cleared so
    /// that no earlier swing carries over. The offset (1, 0) cancels the anchor (-1, 0): for the
    /// post at (8, 5) the shot goes to (9, 5) and its left end meets the post.
    /// </summary>
    private static void StickTo(PhysicsScene s, Body shot, HingeJoint hinge, Body post)
    {
        hinge.Enabled = false;
        shot.Position = post.Position + new Vector2(1f, 0f);
        shot.Rotation = 0f;
        shot.Velocity = Vector2.Zero;
        shot.AngularVelocity = 0f;
        hinge.ConnectedBody = post;
        hinge.Enabled = true;
    }

    [Fact]
    public void A_hinge_stuck_again_and_again_to_other_bodies_allocates_nothing_once_warmed_up()
    {
        var (s, shot, hinge, posts) = StuckShot();
        void Round()
        {
            foreach (var post in posts)
            {
                StickTo(s, shot, hinge, post);
                s.Step(5);
            }
        }
        // Five rounds of three posts make 15 joinings to warm up. Each measured run then makes 60
        // joinings and 300 steps, so even a rare allocation would show.
        for (var i = 0; i < 5; i++) Round();
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 20; i++) Round();
        }));
    }

    [Fact]
    public void A_hinge_joined_again_to_another_body_holds_and_swings_as_a_new_one_would()
    {
        // The kept hinge first holds the shot through a hard swing around another post.
        var (kept, keptShot, keptHinge, keptPosts) = StuckShot();
        StickTo(kept, keptShot, keptHinge, keptPosts[0]);
        keptShot.AddTorque(-400f, ForceMode.Impulse);
        kept.Step(10);
        StickTo(kept, keptShot, keptHinge, keptPosts[2]);

        // The fresh world goes straight to the last post. StickTo gives both shots the same pose
        // and zero velocity, so any difference in the steps below must come from something left
        // over from the kept hinge's first swing.
        var (fresh, freshShot, freshHinge, freshPosts) = StuckShot();
        StickTo(fresh, freshShot, freshHinge, freshPosts[2]);

        for (var i = 0; i < 40; i++)
        {
            kept.Step();
            fresh.Step();
            Assert.Equal(0f, MathX.DeltaAngle(freshShot.Rotation, keptShot.Rotation), 2);
            Assert.Equal(freshShot.Position.X, keptShot.Position.X, 3);
            Assert.Equal(freshShot.Position.Y, keptShot.Position.Y, 3);
        }
        Assert.Equal(0f, MathX.DeltaAngle(freshHinge.Angle, keptHinge.Angle), 1);
    }

    /// <summary>
    /// A rope is a DistanceJoint with MaxDistanceOnly set. A kind added here needs its own case in
    /// NewJoint, because the default case there would quietly test it as a spring.
    /// </summary>
    public static TheoryData<string> JointKinds => ["hinge", "weld", "distance", "rope", "spring"];

    [Theory]
    [MemberData(nameof(JointKinds))]
    public void A_joint_added_ahead_and_switched_on_later_allocates_nothing_of_ours(string kind)
    {
        var (s, shot, _, posts) = StuckShot();
        // Added when a weapon is equipped, switched off until its first use.
        Joint NewJoint() => kind switch
        {
            "hinge" => shot.Owner.AddComponent(new HingeJoint { Anchor = new Vector2(-1f, 0f) }),
            "weld" => shot.Owner.AddComponent(new FixedJoint()),
            "distance" => shot.Owner.AddComponent(new DistanceJoint()),
            "rope" => shot.Owner.AddComponent(new DistanceJoint { MaxDistanceOnly = true }),
            _ => shot.Owner.AddComponent(new SpringJoint { Frequency = 2f }),
        };
        // This joint is simulated first and so takes the costs of the first of its kind, leaving
        // the measured ones to show what a later switch-on costs.
        var warm = NewJoint();
        warm.ConnectedBody = posts[0];
        s.Step(5);
        warm.Enabled = false;
        // Each measured run uses up one joint, since a joint can be switched on for the first time
        // only once. More than three runs would index past the end of the array.
        var joints = Enumerable.Range(0, 3).Select(_ => NewJoint()).ToArray();
        foreach (var j in joints) j.Enabled = false;
        var next = 0;

        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            var joint = joints[next++];
            // The index has already moved on, so the joints go to posts 1, 2 and 0 in turn.
            joint.ConnectedBody = posts[next % 3];
            joint.Enabled = true;
            s.Step(5);
            joint.Enabled = false;
        }, () => s.Physics.LibraryAllocatedBytes));
        Assert.All(joints, j => Assert.False(j.IsInSimulation));
    }

    [Fact]
    public void The_first_joint_held_to_the_world_allocates_nothing_of_ours()
    {
        // Each call makes a new scene, because the first joint to the world happens only once in a
        // scene.
        static long FirstToTheWorld()
        {
            var (s, shot, _, posts) = StuckShot();
            var warm = shot.Owner.AddComponent(new DistanceJoint { MaxDistanceOnly = true });
            warm.ConnectedBody = posts[0];
            s.Step(5);
            warm.Enabled = false;
            // ConnectedBody is left unset, which is what ties this joint to the world. It is
            // switched off before the next step, so its first use falls inside the measured block.
            var toTheWorld = shot.Owner.AddComponent(new DistanceJoint { MaxDistanceOnly = true });
            toTheWorld.Enabled = false;
            s.Step(5);

            // The world's fixed body is joined by the first such joint only.
            var bytes = Allocations.Once(() =>
            {
                toTheWorld.Enabled = true;
                s.Step(5);
            }, () => s.Physics.LibraryAllocatedBytes);
            // Guards the measurement: zero bytes would prove nothing if the joint had never
            // entered the simulation.
            Assert.True(toTheWorld.IsInSimulation);
            return bytes;
        }

        Assert.Equal(0, Allocations.FirstTime(FirstToTheWorld));
    }

    [Fact]
    public void Joined_bodies_collide_only_when_the_joint_allows_it()
    {
        var s = new PhysicsScene();
        var a = s.Box("a", new Vector2(0f, 5f), Vector2.One, BodyType.Static).GetComponent<Body>()!;
        // The unit boxes overlap by half, so they would touch at once if the joint did not
        // suppress it. The joint also keeps them overlapping, so a contact can begin as soon as
        // collision is allowed.
        var b = s.Box("b", new Vector2(0.5f, 5f), Vector2.One);
        var log = b.AddComponent<ContactLog>();
        var joint = b.AddComponent<DistanceJoint>();
        joint.ConnectedBody = a;
        s.Step(3);
        Assert.DoesNotContain("enter a", log.Journal);
        joint.EnableCollision = true;
        s.Step(3);
        Assert.Contains("enter a", log.Journal);
    }

    [Fact]
    public void Fixed_and_distance_joints_are_added_and_destroyed_at_run_time()
    {
        var s = new PhysicsScene();
        var hand = s.Box("hand", new Vector2(0f, 5f), new Vector2(0.3f, 0.3f), BodyType.Static).GetComponent<Body>()!;
        var ball = s.Ball("ball", new Vector2(0f, 3f), 0.2f);
        var rope = ball.AddComponent<DistanceJoint>();
        rope.ConnectedBody = hand;
        s.Step(60);
        // No distance is set anywhere: the expected 2 is the gap between hand and ball when they
        // were joined, 5 - 3.
        Assert.Equal(2f, Vector2.Distance(ball.Transform.Position2D, new Vector2(0f, 5f)), 2);
        var weld = ball.AddComponent<FixedJoint>();
        weld.ConnectedBody = hand;
        // The rope alone would let this sideways blow swing the ball, so an x still near 0
        // afterwards is the weld's doing.
        ball.GetComponent<Body>()!.AddForce(new Vector2(30f, 0f), ForceMode.Impulse);
        s.Step(30);
        Assert.Equal(0f, ball.Transform.Position.X, 1);
        weld.DestroySelf();
        rope.DestroySelf();
        s.Step(30);
        // The rope kept the ball within 2 of the hand, so no lower than y = 3. Below 2.5 it must
        // be free of both joints.
        Assert.True(ball.Transform.Position.Y < 2.5f, "falls once both joints are gone");
    }

    [Fact]
    public void A_spring_pulls_towards_its_distance()
    {
        var s = new PhysicsScene();
        var hook = s.Box("hook", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), BodyType.Static).GetComponent<Body>()!;
        var ball = s.Ball("ball", new Vector2(0f, 4f), 0.2f);
        var spring = ball.AddComponent(new SpringJoint { Frequency = 4f, DampingRatio = 1f });
        spring.ConnectedBody = hook;
        // Weight would stretch the spring beyond its set distance, so gravity is off and the ball
        // can settle at exactly that length.
        ball.GetComponent<Body>()!.GravityScale = 0f;
        // The ball starts 1 below the hook, so the spring has to push it out to 2. A damping ratio
        // of 1 is critical damping, which brings it to rest without lasting oscillation.
        spring.Distance = 2f;
        s.Step(100);
        Assert.Equal(2f, Vector2.Distance(ball.Transform.Position2D, new Vector2(0f, 5f)), 1);
    }

    [Fact]
    public void A_hinged_body_swings_the_same_whether_its_shape_is_offset_or_its_origin_moved()
    {
        var (plain, plainArm, _) = Pendulum();

        var offset = new PhysicsScene();
        var post = offset.Box("post", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), BodyType.Static).GetComponent<Body>()!;
        var armObject = offset.World.CreateObject("arm");
        armObject.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        // The object's origin is at the hinge point and the box is shifted by 1, so the shape
        // covers the same place as the plain arm, whose origin is at its centre. Both swing alike
        // only if mass and inertia follow the collider: taken about the origin, this arm's weight
        // would act on the hinge itself and turn nothing.
        armObject.AddComponent(new BoxCollider { Size = new Vector2(2f, 0.2f), Offset = new Vector2(1f, 0f) });
        var arm = armObject.AddComponent(new Body());
        armObject.AddComponent(new HingeJoint()).ConnectedBody = post;

        for (var i = 0; i < 30; i++)
        {
            plain.Step();
            offset.Step();
            Assert.Equal(MathX.WrapAngle180(plainArm.Rotation), MathX.WrapAngle180(arm.Rotation), 0);
        }
    }
}
