using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

/// <summary>Fast bodies are swept along their step; slow ones rely on plain contacts. Neither passes through a wall.</summary>
public class FastBodyTests
{
    /// <summary>
    /// Fires a ball at a fixed wall (a tall box whose middle is at x 0) from the left, at an angle from the
    /// wall's normal, starting at several offsets so the wall is met at every point of a step; returns the
    /// farthest the ball's centre got past the wall's middle (negative: it stayed on its side).
    /// </summary>
    private static float FarthestReach(float radius, float speed, float thickness, float angle, BodyType wallType = BodyType.Static)
    {
        var farthest = float.MinValue;
        for (var offset = 0; offset < 4; offset++)
        {
            var scene = new PhysicsScene();
            scene.Physics.Gravity = Vector2.Zero;
            var wall = scene.Box("wall", Vector2.Zero, new Vector2(thickness, 60f), wallType == BodyType.Static ? null : wallType).Transform;
            var start = new Vector2(-3f - thickness / 2f - speed * GameTime.DefaultStep * offset / 4f, 0f);
            var ball = scene.Ball("shot", start, radius).GetComponent<Body>()!;
            var direction = new Vector2(MathF.Cos(angle * MathX.Deg2Rad), MathF.Sin(angle * MathX.Deg2Rad));
            ball.Velocity = direction * speed;
            for (var step = 0; step < 2 * 50; step++)
            {
                scene.Step();
                farthest = MathF.Max(farthest, ball.Position.X - wall.Position.X);
            }
        }
        return farthest;
    }

    public static TheoryData<float, float, float> ShotsAndWalls()
    {
        var data = new TheoryData<float, float, float>();
        foreach (var radius in new[] { 0.05f, 0.1f, 0.3f })
            foreach (var speed in new[] { 3f, 12f, 25f, 60f, 120f })
                foreach (var thickness in new[] { 0.02f, 0.2f, 1f })
                    data.Add(radius, speed, thickness);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShotsAndWalls))]
    public void No_shot_passes_through_a_wall_at_any_speed_or_angle(float radius, float speed, float thickness)
    {
        foreach (var angle in new[] { 0f, 30f, 60f, -45f })
            Assert.True(FarthestReach(radius, speed, thickness, angle) < 0f,
                $"a ball of radius {radius} at {speed} units/s, {angle}° from the normal, got past the middle of a {thickness} wall");
    }

    [Theory]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Dynamic)]
    public void Fast_shots_hit_moving_bodies_too(BodyType wallType)
    {
        Assert.True(FarthestReach(0.05f, 80f, 0.1f, 0f, wallType) < 0f);
    }

    [Fact]
    public void A_fast_ball_rolling_along_a_floor_keeps_its_speed()
    {
        var scene = new PhysicsScene();
        scene.Floor(400f).GetComponent<Collider>()!.Friction = 0f;
        var ball = scene.Ball("shot", new Vector2(-150f, 0.05f), 0.05f);
        ball.GetComponent<Collider>()!.Friction = 0f;
        var body = ball.GetComponent<Body>()!;
        body.Velocity = new Vector2(30f, 0f);
        scene.Step(50);
        Assert.InRange(body.Position.X, -150f + 29f, -150f + 31f);
        Assert.InRange(body.Position.Y, 0f, 0.1f);
    }

    [Fact]
    public void A_fast_shot_that_hits_still_bounces_off()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        scene.Box("wall", Vector2.Zero, new Vector2(0.05f, 10f), null).GetComponent<Collider>()!.Bounciness = 1f;
        var ball = scene.Ball("shot", new Vector2(-3f, 0f), 0.05f);
        ball.GetComponent<Collider>()!.Bounciness = 1f;
        var log = ball.AddComponent<ContactLog>();
        var body = ball.GetComponent<Body>()!;
        body.Velocity = new Vector2(50f, 0f);
        scene.Step(25);
        Assert.Equal(1, log.Count("enter wall"));
        Assert.True(body.Velocity.X < -40f, $"came back at {body.Velocity.X}");
        Assert.True(body.Position.X < -1f);
    }
    /// <summary>Walls across a fast shot's path at x 0, 0.6 and 1.2, made in the given order (the order the world finds them in).</summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 0, 1)]
    public void A_fast_shot_stops_at_the_nearest_of_several_walls_in_its_step(int first, int second, int third)
    {
        foreach (var offset in new[] { 0f, 0.5f, 1.1f, 1.9f })
        {
            var scene = new PhysicsScene();
            scene.Physics.Gravity = Vector2.Zero;
            foreach (var wall in new[] { first, second, third })
                scene.Box($"wall {wall}", new Vector2(0.6f * wall, 0f), new Vector2(0.05f, 4f), null);
            var ball = scene.Ball("shot", new Vector2(-0.5f - offset, 0f), 0.05f);
            var log = ball.AddComponent<ContactLog>();
            var body = ball.GetComponent<Body>()!;
            body.Velocity = new Vector2(150f, 0f);
            scene.Step(10);
            Assert.True(log.Journal.Count > 0 && log.Journal[0] == "enter wall 0", $"from {offset} further back: {string.Join(", ", log.Journal)}");
            Assert.Equal(0, log.Count("enter wall 1") + log.Count("enter wall 2"));
            Assert.True(body.Position.X < 0f, $"from {offset} further back the shot got to x {body.Position.X}");
        }
    }

    /// <summary>A fast shot at a wall drawn as one line of 40 segments, aimed at segments from one end to the other.</summary>
    [Theory]
    [InlineData(-9.3f)]
    [InlineData(-0.4f)]
    [InlineData(0.5f)]
    [InlineData(8.7f)]
    public void A_fast_shot_stops_at_any_segment_of_a_long_line(float height)
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        var points = new Vector2[41];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(0f, -10f + 0.5f * i);
        scene.World.CreateObject("line").AddComponent(new EdgeCollider { Points = points });
        var ball = scene.Ball("shot", new Vector2(-3f, height), 0.05f);
        var body = ball.GetComponent<Body>()!;
        body.Velocity = new Vector2(90f, 0f);
        var farthest = FarthestX(scene, body, 20);
        Assert.True(farthest < 0f, $"a shot at height {height} got to x {farthest}");
    }

    /// <summary>
    /// A fast body of several shapes (kept from turning) whose solid ball at its centre meets a wall, with a shape
    /// before it that passes beside the wall: a trigger, or a solid box well above the wall's top.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_body_of_several_shapes_is_stopped_by_the_shape_that_meets_the_wall(bool besideIsTrigger)
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        scene.Box("wall", Vector2.Zero, new Vector2(0.05f, 2f), null);
        var shot = scene.World.CreateObject("shot");
        shot.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        shot.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, 3f), IsTrigger = besideIsTrigger });
        shot.AddComponent(new CircleCollider { Radius = 0.05f });
        var body = shot.AddComponent(new Body { FreezeRotation = true });
        body.Velocity = new Vector2(120f, 0f);
        var farthest = FarthestX(scene, body, 20);
        Assert.True(farthest < 0f, $"the body's centre got to x {farthest}");
    }

    /// <summary>
    /// A small ball that gets to 1 unit before a thin fixed wall slow or still, or fast but not yet swept (kinematic,
    /// a trigger, its object switched off), is made fast (2 units a step, the most the library moves a body in one) there in the given way: it is swept from
    /// its first fast step on, wherever its speed came from.
    /// </summary>
    [Theory]
    [InlineData("a velocity")]
    [InlineData("an impulse")]
    [InlineData("an impulse at a point")]
    [InlineData("falling from far")]
    [InlineData("a kinematic ball switched to dynamic")]
    [InlineData("a trigger made solid")]
    [InlineData("a trigger made solid 3 steps before")]
    [InlineData("its object switched on again")]
    public void A_body_that_becomes_fast_is_swept_from_its_first_fast_step(string how)
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = how == "falling from far" ? new Vector2(200f, 0f) : Vector2.Zero;
        scene.Box("wall", Vector2.Zero, new Vector2(0.02f, 60f), null);
        var fast = new Vector2(100f, 0f);
        // Those already fast come from 5 steps further back.
        var comesFast = how.StartsWith("a kinematic", StringComparison.Ordinal) || how.StartsWith("a trigger", StringComparison.Ordinal);
        var start = how == "falling from far" ? -40f : comesFast ? -11f : -1f;
        var shot = scene.Ball("shot", new Vector2(start, 0f), 0.05f, how == "a kinematic ball switched to dynamic" ? BodyType.Kinematic : BodyType.Dynamic);
        var body = shot.GetComponent<Body>()!;
        var collider = shot.GetComponent<Collider>()!;
        collider.IsTrigger = how.StartsWith("a trigger", StringComparison.Ordinal);
        if (comesFast) body.Velocity = fast;
        scene.Step(how == "a trigger made solid 3 steps before" ? 2 : 5);
        switch (how)
        {
            case "a velocity": body.Velocity = fast; break;
            case "an impulse": body.AddForce(fast * body.Mass, ForceMode.Impulse); break;
            case "an impulse at a point": body.AddForceAtPosition(fast * body.Mass, body.WorldCenterOfMass, ForceMode.Impulse); break;
            case "a kinematic ball switched to dynamic": body.BodyType = BodyType.Dynamic; break;
            case "a trigger made solid" or "a trigger made solid 3 steps before": collider.IsTrigger = false; break;
            case "its object switched on again":
                body.Velocity = fast;
                shot.SetActive(false);
                scene.Step(3);
                shot.SetActive(true);
                break;
        }
        var farthest = FarthestX(scene, body, 60);
        Assert.True(farthest < 0f, $"made fast by {how}, the shot got to x {farthest}");
    }

    /// <summary>
    /// Readying visits the bodies that may be fast and those with input, not every body: a busy scene of shots and
    /// tumbling boxes, given velocities, impulses, forces, kinds, shapes and switch-offs as it goes, steps to the same
    /// bits as when every body is visited in every step.
    /// </summary>
    [Fact]
    public void Readying_only_the_bodies_that_may_be_fast_simulates_to_the_same_bits_as_readying_all()
    {
        Assert.Equal(BusyScene(visitAll: false), BusyScene(visitAll: true));
    }

    private static List<(Vector2 Position, float Rotation, Vector2 Velocity)> BusyScene(bool visitAll)
    {
        var scene = new PhysicsScene();
        scene.Floor(60f);
        scene.Box("wall", new Vector2(8f, 3f), new Vector2(0.05f, 6f), null);
        var random = new Random(5);
        var bodies = new List<Body>();
        for (var i = 0; i < 8; i++)
            bodies.Add(scene.Box($"box {i}", new Vector2(-6f + 1.5f * i, 0.5f + i % 3), new Vector2(0.4f, 0.8f)).GetComponent<Body>()!);
        for (var i = 0; i < 40; i++)
        {
            var shot = scene.Ball($"shot {i}", new Vector2(-8f + 0.4f * i, 2f + i % 5), 0.05f).GetComponent<Body>()!;
            shot.Velocity = new Vector2(random.NextSingle() * 40f - 20f, random.NextSingle() * 20f);
            bodies.Add(shot);
        }
        for (var step = 0; step < 300; step++)
        {
            var body = bodies[random.Next(bodies.Count)];
            switch (step % 10)
            {
                case 1: body.Velocity = new Vector2(random.NextSingle() * 60f - 30f, random.NextSingle() * 30f); break;
                case 2: body.AddForce(new Vector2(random.NextSingle() * 2f - 1f, 1f) * body.Mass * 20f, ForceMode.Impulse); break;
                case 3: body.AddForce(new Vector2(random.NextSingle() * 2f - 1f, 1f) * body.Mass * 900f); break;
                case 4: body.BodyType = body.BodyType == BodyType.Dynamic ? BodyType.Kinematic : BodyType.Dynamic; break;
                case 5: body.GravityScale = body.GravityScale == 1f ? 0.3f : 1f; break;
                case 6: body.Owner.SetActive(!body.Owner.ActiveSelf); break;
                case 7 when body.GetComponent<CircleCollider>() is { } circle: circle.Radius = circle.Radius > 0.1f ? 0.05f : 0.3f; break;
                case 8: body.MovePosition(body.Position + new Vector2(0.5f, 0f)); break;
                case 9 when step == 149: scene.Physics.Gravity = new Vector2(40f, -150f); break;
            }
            if (visitAll) scene.Physics.SweepsFastBodies = true;
            scene.Step();
        }
        return bodies.Select(b => (b.Position, b.Rotation, b.Velocity)).ToList();
    }

    /// <summary>The farthest right the body's position got over the steps.</summary>
    private static float FarthestX(PhysicsScene scene, Body body, int steps)
    {
        var farthest = float.MinValue;
        for (var step = 0; step < steps; step++)
        {
            scene.Step();
            farthest = MathF.Max(farthest, body.Position.X);
        }
        return farthest;
    }
}
