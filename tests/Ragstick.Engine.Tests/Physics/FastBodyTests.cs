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
}
