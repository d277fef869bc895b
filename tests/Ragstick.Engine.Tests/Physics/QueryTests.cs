/*
 * Checks what the physics world answers to ray, line and circle casts, overlap tests and
 * closest-point searches. Many tests share the row of three walls from Walls, whose faces give the
 * expected numbers; the others place their own shapes. Results come back through an out parameter,
 * a return value or a buffer that the caller owns. Some queries run without any step after the
 * shapes are placed, and others step first so that changed transforms reach the physics.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Testing;

namespace Ragstick.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Three fixed walls along +x at x = 2, 4 and 6, on layers 10, 11 and 12.</summary>
    private static PhysicsScene Walls()
    {
        var s = new PhysicsScene();
        // Each wall is 0.5 wide and 2 high, so wall0 spans x from 1.75 to 2.25 and y from -1 to 1.
        // The gaps between walls are 1.5 wide.
        for (var i = 0; i < 3; i++) s.Box($"wall{i}", new Vector2(2f + 2f * i, 0f), new Vector2(0.5f, 2f), type: null, layer: 10 + i);
        return s;
    }

    [Fact]
    public void A_ray_reports_the_first_hit_with_point_normal_fraction_and_collider()
    {
        var s = Walls();
        // The direction has length 3 but only its heading counts: the fraction is measured against
        // the distance of 10, so the face at 1.75 gives 1.75 / 10 = 0.175.
        Assert.True(s.Physics.RayCast(Vector2.Zero, new Vector2(3f, 0f), out var hit, 10f));
        Assert.Equal("wall0", hit.Object.Name);
        Assert.Equal(1.75f, hit.Point.X, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Equal(0.175f, hit.Fraction, 3);
        Assert.Equal(1.75f, hit.Distance, 3);
        Assert.Null(hit.Body);
    }

    /// <summary>
    /// A mask holds one bit for each layer: -1 has them all set, while 1 &lt;&lt; 11 | 1 &lt;&lt;
    /// 12 leaves out wall0 on layer 10, so the line passes through it to wall1.
    /// </summary>
    [Theory]
    [InlineData(-1, "wall0")]
    [InlineData(1 << 11 | 1 << 12, "wall1")]
    [InlineData(1 << 12, "wall2")]
    public void A_layer_mask_selects_what_a_line_cast_can_hit(int mask, string expected)
    {
        var s = Walls();
        Assert.True(s.Physics.LineCast(Vector2.Zero, new Vector2(8f, 0f), out var hit, mask));
        Assert.Equal(expected, hit.Object.Name);
        // The line ends at x = 1.5, short of the first face at 1.75, so no mask can give a hit.
        Assert.False(s.Physics.LineCast(Vector2.Zero, new Vector2(1.5f, 0f), out _, mask));
    }

    [Fact]
    public void All_hits_come_nearest_first_into_the_caller_buffer()
    {
        var s = Walls();
        var buffer = new RaycastHit[8];
        // The line runs backwards from x = 8, so nearest first means wall2 first. This tells
        // sorting by distance apart from the order in which the walls were made.
        var n = s.Physics.LineCastAll(new Vector2(8f, 0f), Vector2.Zero, buffer);
        Assert.Equal(new[] { "wall2", "wall1", "wall0" }, buffer[..n].Select(h => h.Object.Name));
        var small = new RaycastHit[2];
        // A buffer too small for the three hits keeps the nearest two, and the count is what was
        // written, not what was crossed.
        Assert.Equal(2, s.Physics.LineCastAll(new Vector2(8f, 0f), Vector2.Zero, small));
        Assert.Equal("wall1", small[1].Object.Name);
    }

    [Fact]
    public void A_cast_that_starts_inside_a_collider_hits_it_at_fraction_zero()
    {
        var s = Walls();
        Assert.True(s.Physics.RayCast(new Vector2(2f, 0f), Vector2.UnitX, out var hit, 1f));
        Assert.Equal("wall0", hit.Object.Name);
        Assert.Equal(0f, hit.Fraction);
        // No surface is crossed at the start, so the normal expected is the reverse of the cast
        // direction.
        Assert.Equal(-1f, hit.Normal.X);
    }

    [Fact]
    public void Circle_casts_sweep_and_a_zero_direction_tests_overlap()
    {
        var s = Walls();
        // The circle touches when its centre is one radius before the face, at 1.75 - 0.5 = 1.25,
        // while the hit point lies on the face itself at 1.75.
        Assert.True(s.Physics.CircleCast(new Vector2(0f, 0f), 0.5f, Vector2.UnitX, out var hit, 10f));
        Assert.Equal("wall0", hit.Object.Name);
        Assert.InRange(hit.Distance, 1.2f, 1.3f);
        Assert.Equal(-1f, hit.Normal.X, 2);
        Assert.InRange(hit.Point.X, 1.7f, 1.8f);

        // With no direction the circle is tested where it stands: from 1.4 it reaches 1.9, past
        // the face at 1.75, but from 1 it reaches only 1.5.
        Assert.True(s.Physics.CircleCast(new Vector2(1.4f, 0f), 0.5f, Vector2.Zero, out var overlap, 0f));
        Assert.Equal("wall0", overlap.Object.Name);
        Assert.False(s.Physics.CircleCast(new Vector2(1f, 0f), 0.5f, Vector2.Zero, out _, 0f));
        Assert.False(s.Physics.CircleCast(new Vector2(0f, 0f), 0.5f, Vector2.UnitY, out _, 10f));
    }

    [Fact]
    public void Overlap_tests_find_colliders_by_circle_box_and_point()
    {
        var s = Walls();
        var results = new Collider[4];
        // The circle covers x from 1.9 to 4.1, which cuts into wall0 (up to 2.25) and wall1 (from
        // 3.75).
        Assert.Equal(2, s.Physics.OverlapCircleAll(new Vector2(3f, 0f), 1.1f, results));
        Assert.Equal(1, s.Physics.OverlapCircleAll(new Vector2(3f, 0f), 1.1f, results, LayerMask.Of(11)));
        Assert.Equal("wall1", results[0].Owner.Name);
        Assert.Equal(3, s.Physics.OverlapBoxAll(new Vector2(4f, 0f), new Vector2(5f, 0.5f), 0f, results));
        // The angle is in degrees. Turned by 90 the box is 0.5 wide and 5 high, covering x from
        // 2.75 to 3.25, which fits in the gap between wall0 and wall1.
        Assert.Null(s.Physics.OverlapBox(new Vector2(3f, 0f), new Vector2(5f, 0.5f), 90f));
        Assert.Equal("wall2", s.Physics.OverlapPoint(new Vector2(6.1f, 0.9f))!.Owner.Name);
        Assert.Null(s.Physics.OverlapPoint(new Vector2(6.1f, 1.1f)));
    }

    [Fact]
    public void Triggers_are_found_unless_queries_leave_them_out()
    {
        var s = new PhysicsScene();
        var zone = s.Ball("zone", Vector2.Zero, 1f, type: null);
        zone.GetComponent<Collider>()!.IsTrigger = true;
        Assert.NotNull(s.Physics.OverlapPoint(Vector2.Zero));
        s.Physics.QueriesHitTriggers = false;
        Assert.Null(s.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Colliders_added_since_the_last_step_are_found()
    {
        var s = new PhysicsScene();
        // There is no step between placing the ball and the query, so the query itself must take
        // new colliders into account.
        s.Ball("fresh", new Vector2(3f, 3f), 0.5f, type: null);
        Assert.Equal("fresh", s.Physics.OverlapPoint(new Vector2(3f, 3f))!.Owner.Name);
    }
    [Theory]
    [InlineData("box", 5f, 0.5f, 1f, 0.5f)] // beside a side: straight across
    [InlineData("box", 3f, 4f, 1f, 2f)] // off a corner: the corner
    [InlineData("box", 0.2f, -0.3f, 0.2f, -0.3f)] // inside: the point itself
    [InlineData("turned box", 4f, 0f, 1.4142f, 0f)] // the corner of a box turned by 45 degrees
    [InlineData("ball", 10f, 6f, 10f, 1f)] // above a ball: its top
    public void The_closest_point_of_a_collider_lies_on_its_shape_or_is_the_point_inside_it(string shape, float x, float y, float ex, float ey)
    {
        var s = new PhysicsScene();
        var target = shape switch
        {
            "ball" => s.Ball("ball", new Vector2(10f, 0f), 1f, type: null),
            _ => s.Box(shape, Vector2.Zero, new Vector2(2f, 4f), type: BodyType.Kinematic),
        };
        if (shape == "turned box")
        {
            // A square of side 2 has its corners sqrt(2) = 1.4142 from the centre, and the turn by
            // 45 degrees puts one of them on the x axis.
            target.GetComponent<BoxCollider>()!.Size = new Vector2(2f, 2f);
            target.Transform.Rotation = 45f;
        }
        s.Step();
        var closest = s.Physics.ClosestPoint(target.GetComponent<Collider>()!, new Vector2(x, y));
        Assert.Equal(ex, closest.X, 2);
        Assert.Equal(ey, closest.Y, 2);
    }

    [Fact]
    public void The_closest_point_follows_a_resized_shape_and_finding_it_allocates_nothing()
    {
        var s = new PhysicsScene();
        var box = s.Box("box", Vector2.Zero, new Vector2(2f, 2f), type: BodyType.Kinematic).GetComponent<BoxCollider>()!;
        var ball = s.Ball("ball", new Vector2(10f, 0f), 1f, type: null).GetComponent<Collider>()!;
        var slope = s.World.CreateObject("slope").AddComponent(new EdgeCollider { Points = [new(-5f, -5f), new(0f, -5f), new(5f, -3f)] });
        s.Step();
        Assert.Equal(1f, s.Physics.ClosestPoint(box, new Vector2(5f, 0f)).X, 3);

        // A new Size must show in the very next query, without a step: half of 6 puts the side at
        // x = 3. The scale change below is followed by a step before it is read.
        box.Size = new Vector2(6f, 2f);
        Assert.Equal(3f, s.Physics.ClosestPoint(box, new Vector2(5f, 0f)).X, 3);
        box.Owner.Transform.LocalScale = new System.Numerics.Vector3(1f, 3f, 1f);
        s.Step();
        // Size (6, 2) scaled by (1, 3) gives a 6 by 6 box, so the corner nearest to (5, 5) is (3,
        // 3).
        Assert.Equal(new Vector2(3f, 3f), s.Physics.ClosestPoint(box, new Vector2(5f, 5f)));

        // Declared outside the measured action so that the answers can be checked afterwards,
        // without the assertions adding allocations of their own.
        Vector2 onBox = default, onBall = default, onSlope = default;
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            onBox = s.Physics.ClosestPoint(box, new Vector2(5f, 0f));
            onBall = s.Physics.ClosestPoint(ball, new Vector2(10f, 5f));
            onSlope = s.Physics.ClosestPoint(slope, new Vector2(-2.5f, 0f));
        }));
        Assert.Equal(3f, onBox.X, 3);
        Assert.Equal(1f, onBall.Y, 3);
        Assert.Equal(new Vector2(-2.5f, -5f), onSlope);
    }
}
