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
