using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_kinematic_move_reaches_its_target_in_one_step_and_a_later_move_in_the_step_wins()
    {
        var s = new PhysicsScene();
        var body = s.Ball("ball", new Vector2(0f, 5f)).GetComponent<Body>()!;
        body.Velocity = new Vector2(1f, 0f);
        body.MovePosition(new Vector2(3f, 3f));
        body.MovePosition(new Vector2(0.5f, 5.25f));
        s.Step();
        Assert.Equal(0.5f, body.Position.X, 3);
        Assert.Equal(5.25f, body.Position.Y, 3);
        Assert.Equal(new Vector3(0.5f, 5.25f, 0f), body.Owner.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(1f, body.Velocity.X, 3);
        s.Step();
        Assert.Equal(0.52f, body.Position.X, 3);
    }

    [Theory]
    [InlineData(BodyType.Dynamic)]
    [InlineData(BodyType.Kinematic)]
    public void A_kinematic_rotation_turns_the_shorter_way_in_one_step(BodyType type)
    {
        var s = new PhysicsScene();
        var body = s.Box("box", new Vector2(0f, 5f), Vector2.One, type).GetComponent<Body>()!;
        body.Rotation = 350f;
        body.MoveRotation(20f);
        s.Step();
        Assert.Equal(20f, MathX.NormalizeAngle(body.Rotation), 1);
        Assert.Equal(20f, body.Owner.Transform.Rotation, 1);
        Assert.Equal(0f, body.AngularVelocity, 3);
    }

    [Fact]
    public void A_kinematic_move_collides_on_the_way()
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector2(2f, 0f), new Vector2(0.5f, 4f), BodyType.Static);
        var body = s.Ball("ball", new Vector2(0f, 0f), 0.25f).GetComponent<Body>()!;
        body.GravityScale = 0f;
        for (var i = 0; i < 20; i++)
        {
            body.MovePosition(body.Position + new Vector2(0.2f, 0f));
            s.Step();
        }
        Assert.True(body.Position.X < 1.6f, $"stopped by the wall at {body.Position}");
    }

    [Fact]
    public void A_body_frozen_in_position_stays_put_under_an_impulse_and_still_reports_contacts()
    {
        var s = new PhysicsScene();
        var frozen = s.Box("frozen", new Vector2(0f, 2f), Vector2.One);
        var body = frozen.GetComponent<Body>()!;
        body.Constraints = BodyConstraints.FreezeAll;
        var log = frozen.AddComponent<ContactLog>();
        body.AddForce(new Vector2(500f, 500f), ForceMode.Impulse);
        body.AddForce(new Vector2(0f, -1000f));
        s.Ball("hitter", new Vector2(0f, 3f), 0.4f);
        s.Step(30);
        Assert.Equal(new Vector2(0f, 2f), body.Position);
        Assert.Equal(1, log.Count("enter hitter"));
        body.Constraints = BodyConstraints.None;
        Assert.Equal(BodyType.Dynamic, body.BodyType);
        s.Step(20);
        Assert.True(body.Position.Y < 1.8f, "falls once released");
    }

    [Theory]
    [InlineData("touching", true)]        // side by side: each hears the other, as blocks placed together must
    [InlineData("overlapping", true)]
    [InlineData("apart", false)]
    [InlineData("joined, collision off", false)]
    public void Two_bodies_frozen_in_place_touch_each_other(string placing, bool touch)
    {
        var s = new PhysicsScene();
        var right = placing switch { "touching" => 1f, "overlapping" => 0.7f, "apart" => 1.5f, _ => 1f };
        var a = s.Box("a", new Vector2(0f, 2f), Vector2.One);
        var b = s.Box("b", new Vector2(right, 2f), Vector2.One);
        foreach (var o in new[] { a, b }) o.GetComponent<Body>()!.Constraints = BodyConstraints.FreezeAll;
        if (placing.StartsWith("joined"))
        {
            var joint = a.AddComponent<FixedJoint>();
            joint.ConnectedBody = b.GetComponent<Body>();
            joint.EnableCollision = false;
        }
        var logA = a.AddComponent<ContactLog>();
        var logB = b.AddComponent<ContactLog>();
        s.Step(3);
        Assert.Equal(touch ? 1 : 0, logA.Count("enter b"));
        Assert.Equal(touch ? 1 : 0, logB.Count("enter a"));
        if (!touch) return;
        Assert.Equal(b, logA.Last.Object);
        Assert.True(logA.Last.Normal.X < 0f, $"the normal {logA.Last.Normal} points from the other towards a");

        // Moved apart while still frozen, they part.
        b.Transform.Position = new Vector3(3f, 2f, 0f);
        s.Step(2);
        Assert.Equal(1, logA.Count("exit b"));
        Assert.Equal(1, logB.Count("exit a"));
    }

    [Fact]
    public void Frozen_rotation_keeps_the_angle_and_one_frozen_axis_holds_that_coordinate()
    {
        var s = new PhysicsScene();
        var body = s.Box("box", new Vector2(1f, 5f), Vector2.One).GetComponent<Body>()!;
        body.Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionX;
        body.AddTorque(50f, ForceMode.Impulse);
        body.Velocity = new Vector2(3f, 0f);
        s.Step(10);
        Assert.Equal(0f, body.Rotation, 3);
        Assert.Equal(1f, body.Position.X, 4);
        Assert.True(body.Position.Y < 5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var s = new PhysicsScene();
        var body = s.Ball("ball", new Vector2(0f, 10f)).GetComponent<Body>()!;
        body.GravityScale = scale;
        s.Step(25);
        Assert.Equal(-9.81f * scale * 0.5f, body.Velocity.Y, 1);
    }

    [Fact]
    public void Forces_and_velocities_wake_a_resting_body()
    {
        var s = new PhysicsScene();
        s.Floor();
        var pushed = s.Box("pushed", new Vector2(0f, 0.5f), Vector2.One).GetComponent<Body>()!;
        var thrown = s.Box("thrown", new Vector2(3f, 0.5f), Vector2.One).GetComponent<Body>()!;
        s.Step(150);
        for (var i = 0; i < 20; i++)
        {
            pushed.AddForce(new Vector2(0f, 20f));
            s.Step();
        }
        thrown.Velocity = new Vector2(0f, 3f);
        s.Step(5);
        Assert.True(pushed.Position.Y > 0.7f, $"pushed up to {pushed.Position}");
        Assert.True(thrown.Position.Y > 0.7f, $"thrown up to {thrown.Position}");
    }

    [Fact]
    public void World_gravity_changes_at_run_time_and_wakes_resting_bodies()
    {
        var s = new PhysicsScene();
        s.Floor();
        var body = s.Ball("ball", new Vector2(0f, 0.5f)).GetComponent<Body>()!;
        s.Step(100);
        s.Physics.Gravity = new Vector2(0f, 9.81f);
        s.Step(25);
        Assert.True(body.Position.Y > 1.5f, $"rises at {body.Position}");
    }

    [Fact]
    public void Mass_drives_force_response_and_forces_act_for_one_step()
    {
        var s = new PhysicsScene();
        var body = s.Ball("ball", Vector2.Zero).GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Mass = 2f;
        body.AddForce(new Vector2(100f, 0f));
        s.Step();
        Assert.Equal(1f, body.Velocity.X, 3);
        s.Step();
        Assert.Equal(1f, body.Velocity.X, 3);
        body.AddForce(new Vector2(0f, 4f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.Y, 3);
        body.AddRelativeForce(new Vector2(0f, 0f));
        body.Mass *= 0.75f;
        Assert.Equal(1.5f, body.Mass, 4);
    }

    [Fact]
    public void A_relative_force_acts_in_the_body_axes_and_torque_turns_it()
    {
        var s = new PhysicsScene();
        var body = s.Box("box", Vector2.Zero, Vector2.One).GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Rotation = 90f;
        body.AddRelativeForce(new Vector2(50f, 0f));
        s.Step();
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(1f, body.Velocity.Y, 3);
        body.AddTorque(1f, ForceMode.Impulse);
        Assert.True(body.AngularVelocity > 0f);
    }

    [Fact]
    public void Switching_the_body_type_at_run_time_holds_and_releases_the_body()
    {
        var s = new PhysicsScene();
        var body = s.Ball("ball", new Vector2(0f, 5f), 0.5f, BodyType.Static).GetComponent<Body>()!;
        s.Step(10);
        Assert.Equal(5f, body.Position.Y);
        body.BodyType = BodyType.Dynamic;
        body.Constraints = BodyConstraints.None;
        s.Step(10);
        Assert.True(body.Position.Y < 4.9f);
    }

    [Fact]
    public void A_body_that_stops_simulating_leaves_collisions_and_stays_where_it_is()
    {
        var s = new PhysicsScene();
        var floorLog = s.Floor().AddComponent<ContactLog>();
        var body = s.Ball("ball", new Vector2(0f, 0.505f)).GetComponent<Body>()!;
        s.Step(5);
        body.Simulated = false;
        s.Step(20);
        Assert.Equal(1, floorLog.Count("exit ball"));
        Assert.True(body.Position.Y > 0.4f);
    }

    [Fact]
    public void Moving_a_transform_by_code_teleports_its_body()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("ball", new Vector2(0f, 5f));
        s.Step(3);
        ball.Transform.Position = new Vector3(10f, 10f, 1f);
        s.Step();
        var body = ball.GetComponent<Body>()!;
        Assert.Equal(10f, body.Position.X, 3);
        Assert.True(body.Position.Y < 10f && body.Position.Y > 9.9f);
        Assert.Equal(1f, ball.Transform.Position.Z);
    }

    [Fact]
    public void A_child_body_follows_a_parent_moved_by_code()
    {
        var s = new PhysicsScene();
        var root = s.World.CreateObject("fighter");
        var arm = s.Ball("arm", new Vector2(1f, 0f), 0.2f, parent: root);
        arm.GetComponent<Body>()!.GravityScale = 0f;
        s.Step();
        root.Transform.Position = new Vector3(5f, 0f, 0f);
        s.Step();
        Assert.Equal(6f, arm.GetComponent<Body>()!.Position.X, 3);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(BodyType.Kinematic)]
    public void A_platform_moved_by_code_carries_what_rests_on_it(BodyType? platformBody)
    {
        var s = new PhysicsScene();
        var platform = s.Box("platform", new Vector2(0f, -0.5f), new Vector2(6f, 1f), type: platformBody);
        var crate = s.Box("crate", new Vector2(0f, 0.5f), Vector2.One);
        s.Step(30);
        for (var i = 0; i < 50; i++)
        {
            platform.Transform.Translate(new Vector3(0f, 0.02f, 0f), Space.World);
            s.Step();
        }
        Assert.Equal(0.5f, platform.Transform.Position.Y, 3);
        var crateY = crate.Transform.Position.Y;
        Assert.True(crateY > 1.4f, $"lifted with the platform to {crateY}");
        var hit = s.Physics.OverlapPoint(new Vector2(0f, 0.4f));
        Assert.Same(platform.GetComponent<Collider>(), hit);
    }

    [Fact]
    public void An_impulse_right_after_a_body_is_made_or_its_mass_changed_uses_that_mass()
    {
        var s = new PhysicsScene();
        var body = s.Ball("shot", new Vector2(0f, 10f)).GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Mass = 4f;
        body.AddForce(new Vector2(8f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 3);

        s.Step();
        body.Mass = 0.5f;
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(1f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 3);
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector2 v) => 0;
}
