/*
 * Checks that shapes and sweep proxies changed in place equal those the physics library builds
 * afresh. Outlines are written as flat lists of x and y, which Points and Vertices turn into the
 * engine's and the library's vector types. The direct tests make one result through ShapeRefit and
 * one through the library and compare the two, while one test runs a whole scene in which a wall
 * changes size at every step. AssertSameProxy and SkinDistance together cover a proxy's corners
 * and its radius.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Ragstick.Engine.Physics;
using Ragstick.Testing;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Ragstick.Engine.Tests.Physics;

public class ShapeRefitTests
{
    public static TheoryData<float[], float[]> Outlines => new()
    {
        // from a box to a larger one
        { [-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f], [-1f, -0.25f, 1f, -0.25f, 1f, 0.25f, -1f, 0.25f] },
        // a turned box whose rightmost corners tie, to one that starts elsewhere
        { [0f, -1f, 1f, 0f, 0f, 1f, -1f, 0f], [2f, -1f, 2f, 1f, -2f, 1f, -2f, -1f] },
        // a triangle, then the same triangle given clockwise
        { [0f, 0f, 1f, 0f, 0f, 1f], [0f, 0f, 0f, 2f, 2f, 0f] },
        // a hexagon, then one with a point on an edge (the hull drops it)
        { [1f, 0f, 0.5f, 0.8f, -0.5f, 0.8f, -1f, 0f, -0.5f, -0.8f, 0.5f, -0.8f], [1f, 0f, 0.5f, 1f, 0f, 1f, -0.5f, 1f, -1f, 0f, 0f, -1f] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_polygon_refitted_in_place_matches_one_given_the_outline_by_the_library(float[] before, float[] after)
    {
        // The library computes the hull, normals and mass when Vertices is set, which makes this
        // the reference for the refit.
        var expected = new PolygonShape(Vertices(before), 1f) { Vertices = Vertices(after) };
        var refitted = new PolygonShape(Vertices(before), 1f);
        var points = Points(after);

        ShapeRefit.Polygon(refitted, points, 0, points.Count, 1f);

        // Lists are compared item by item, so the refit must also give the corners in the same
        // order and from the same starting corner.
        Assert.Equal(expected.Vertices, refitted.Vertices);
        Assert.Equal(expected.Normals, refitted.Normals);
        Assert.Equal(expected.MassData, refitted.MassData);
    }

    [Fact]
    public void Sweep_proxies_refreshed_in_place_match_new_ones()
    {
        var polygon = new PolygonShape(Vertices([-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f]), 1f);
        var circle = new CircleShape(0.5f, 1f);
        // The proxies are made before the shapes change, so they hold the old corners and radius
        // until Proxies refreshes them.
        var polygonProxies = new[] { new DistanceProxy(polygon, 0) };
        var circleProxies = new[] { new DistanceProxy(circle, 0) };
        var points = Points([-1f, -1f, 2f, -1f, 2f, 1f, -1f, 1f]);
        ShapeRefit.Polygon(polygon, points, 0, points.Count, 1f);
        circle.Radius = 2f;
        circle.Position = new nkast.Aether.Physics2D.Common.Vector2(1f, 3f);

        Assert.True(ShapeRefit.Proxies(polygon, polygonProxies));
        Assert.True(ShapeRefit.Proxies(circle, circleProxies));

        AssertSameProxy(new DistanceProxy(polygon, 0), polygonProxies[0]);
        AssertSameProxy(new DistanceProxy(circle, 0), circleProxies[0]);
        var triangle = Points([0f, 0f, 1f, 0f, 0f, 1f]);
        ShapeRefit.Polygon(polygon, triangle, 0, triangle.Count, 1f);
        // The proxy was made for four corners and the polygon now has three. The false result
        // tells the caller that it could not be refreshed in place.
        Assert.False(ShapeRefit.Proxies(polygon, polygonProxies));
    }

    [Fact]
    public void A_box_growing_every_step_beside_a_fast_shot_allocates_nothing_and_takes_its_new_size()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector2(0f, 0f), new Vector2(0.2f, 2f), type: null);
        var shot = scene.Ball("shot", new Vector2(-3f, 0f), 0.05f);
        shot.GetComponent<Body>()!.GravityScale = 0f;
        var step = 0;
        void Grow(int steps)
        {
            // step lives outside Grow, so the sequence of widths goes on from one call to the
            // next, through warm-up and measurement.
            for (var i = 0; i < steps; i++, step++)
            {
                // The scale runs 1, 1.5, up to 4.5 and then drops back to 1, so the wall, 0.2 wide
                // at scale 1, both grows and shrinks.
                var width = 1f + 0.5f * (step % 8);
                wall.Transform.LocalScale = new Vector3(width, 1f, 1f);
                // Swept against the wall every step, so the wall's sweep proxies are in use while it grows.
                shot.GetComponent<Body>()!.Position = new Vector2(-3f, 0f);
                shot.GetComponent<Body>()!.Velocity = new Vector2(60f, 0f);
                scene.Step();
            }
        }
        Grow(40);

        // Sixteen steps are two full rounds of the eight widths, so every measured run does the
        // same work, after five rounds of warm-up.
        Assert.Equal(0, Allocations.LeastOf(() => Grow(16)));
        wall.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        scene.Step();
        // 0.2 scaled by 4 is 0.8 wide, which puts the side at x = 0.4, between the two points.
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(0.35f, 0f)));
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(0.45f, 0f)));
    }

    public static TheoryData<string> ProxyShapes => new() { "circle", "box", "triangle", "edge", "open chain", "loop" };

    [Theory]
    [MemberData(nameof(ProxyShapes))]
    public void A_proxy_filled_from_a_shape_matches_one_the_library_builds(string kind)
    {
        // Made once and passed to every Fill, so that filling a proxy needs no new arrays for its
        // corners.
        var corners = ShapeRefit.CornerArrays();
        Shape shape = kind switch
        {
            "circle" => new CircleShape(0.75f, 1f) { Position = new nkast.Aether.Physics2D.Common.Vector2(1f, -2f) },
            "box" => new PolygonShape(Vertices([-0.5f, -1f, 0.5f, -1f, 0.5f, 1f, -0.5f, 1f]), 1f),
            "triangle" => new PolygonShape(Vertices([0f, 0f, 2f, 0f, 0f, 3f]), 1f),
            "edge" => new EdgeShape(new(-1f, 0f), new(2f, 1f)),
            "open chain" => new ChainShape(Vertices([-2f, 0f, 0f, -1f, 2f, 0f, 3f, 2f]), false),
            _ => new ChainShape(Vertices([-1f, -1f, 1f, -1f, 0f, 1f]), true),
        };
        // Starts as the proxy of an unrelated circle and is reused for each child, so anything
        // Fill failed to overwrite would show in the comparison.
        var filled = new DistanceProxy(new CircleShape(1f, 1f), 0);
        // A chain has one child for each of its edges: the open chain of four points has three,
        // and the loop of three points also has three. The other shapes have one.
        for (var child = 0; child < shape.ChildCount; child++)
        {
            ShapeRefit.Fill(ref filled, shape, child, corners);
            var built = new DistanceProxy(shape, child);
            AssertSameProxy(built, filled);
            // Support vertices leave the radius out, so two proxies could agree on corners and
            // still differ here.
            Assert.Equal(SkinDistance(built), SkinDistance(filled));
        }
    }

    /// <summary>How far a point off the shape is from its skin: the proxy's radius counts.</summary>
    private static float SkinDistance(DistanceProxy proxy)
    {
        // A circle of radius zero serves as a point at (10, 7), outside all the shapes used. With
        // UseRadii the distance is taken to the rounded skin, not to the bare corners.
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(new CircleShape(0f, 0f), 0),
            ProxyB = proxy,
            TransformA = new nkast.Aether.Physics2D.Common.Transform(new nkast.Aether.Physics2D.Common.Vector2(10f, 7f), 0f),
            TransformB = nkast.Aether.Physics2D.Common.Transform.Identity,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance;
    }

    /// <summary>Proxies alike: the same farthest corner in every direction.</summary>
    private static void AssertSameProxy(DistanceProxy expected, DistanceProxy actual)
    {
        // Sixteen directions, 22.5 degrees apart, go once round the full circle.
        for (var i = 0; i < 16; i++)
        {
            var direction = new nkast.Aether.Physics2D.Common.Vector2(MathF.Cos(i * MathF.PI / 8f), MathF.Sin(i * MathF.PI / 8f));
            Assert.Equal(expected.GetSupportVertex(direction), actual.GetSupportVertex(direction));
        }
    }

    /// <summary>
    /// Each pair of numbers is one point: [0, 0, 1, 0] gives (0, 0) and (1, 0).
    /// </summary>
    private static List<Vector2> Points(float[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToList();

    private static Vertices Vertices(float[] xy) =>
        new(Points(xy).Select(p => new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y)));
}
