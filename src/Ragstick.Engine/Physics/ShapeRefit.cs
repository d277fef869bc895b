using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Resizes native shapes in place. The library's polygon outline setter copies the points into new lists at
/// every call (a growing or scaled box would allocate at every step); this gives the polygon the very outline
/// the setter would (convex hull order, edge normals, mass data) in the lists it already has. Sweep proxies of
/// a resized shape are refreshed in place as well, and a proxy of a shape as it is now is filled into kept arrays.
/// </summary>
internal static class ShapeRefit
{
    /// <summary>Gives the polygon the outline and density (its lists grow only if the outline has more corners than before).</summary>
    public static void Polygon(PolygonShape shape, List<Vector2> points, int start, int count, float density)
    {
        var vertices = shape.Vertices;
        Span<AVector2> outline = stackalloc AVector2[count];
        Load(points, start, outline);
        vertices.Clear();
        if (!nkast.Aether.Physics2D.Settings.UseConvexHullPolygons)
            foreach (var p in outline) vertices.Add(p);
        else if (count <= 3)
        {
            foreach (var p in outline) vertices.Add(p);
            vertices.ForceCounterClockWise();
        }
        else
        {
            Span<int> hull = stackalloc int[count];
            var corners = Wrap(outline, hull);
            for (var i = 0; i < corners; i++) vertices.Add(outline[hull[i]]);
        }
        var normals = shape.Normals;
        normals.Clear();
        for (var i = 0; i < vertices.Count; i++)
        {
            var edge = vertices[i + 1 < vertices.Count ? i + 1 : 0] - vertices[i];
            var normal = new AVector2(edge.Y, 0f - edge.X); // 0 - x, not -x: the same signed zeros as the library's
            normal.Normalize();
            normals.Add(normal);
        }
        // The density setter recomputes the area, centroid and inertia from the new outline.
        shape.Density = density;
    }

    /// <summary>
    /// Refreshes the sweep proxies built for a shape (one per child) after it was resized in place; false when
    /// the shape's corners no longer match them, and they must be built again.
    /// </summary>
    public static bool Proxies(Shape shape, DistanceProxy[] proxies)
    {
        if (proxies.Length != shape.ChildCount) return false;
        for (var child = 0; child < proxies.Length; child++)
        {
            ref var proxy = ref proxies[child];
            var corners = VerticesOf(ref proxy);
            if (CornerCount(shape) != corners.Length) return false;
            CopyCorners(shape, child, corners);
            RadiusOf(ref proxy) = shape.Radius;
        }
        return true;
    }

    /// <summary>Arrays for the corners of a proxy refilled by <see cref="Fill"/>, one of each count a shape's child can have.</summary>
    public static AVector2[][] CornerArrays()
    {
        var arrays = new AVector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices + 1][];
        for (var count = 0; count < arrays.Length; count++) arrays[count] = new AVector2[count];
        return arrays;
    }

    /// <summary>
    /// Makes <paramref name="proxy"/> the one the library would build for the child of <paramref name="shape"/>, its
    /// corners copied into the array of their count from <paramref name="corners"/> (a proxy has as many corners as
    /// its array is long), so a proxy taken from the shape as it is now costs nothing.
    /// </summary>
    public static void Fill(ref DistanceProxy proxy, Shape shape, int child, AVector2[][] corners)
    {
        var count = CornerCount(shape);
        if (count < 0 || count >= corners.Length)
        {
            proxy = new DistanceProxy(shape, child);
            return;
        }
        var into = corners[count];
        CopyCorners(shape, child, into);
        VerticesOf(ref proxy) = into;
        RadiusOf(ref proxy) = shape.Radius;
    }

    /// <summary>How many corners the library's proxy of a child of the shape has; -1 for a kind of shape not refilled here.</summary>
    private static int CornerCount(Shape shape) => shape switch
    {
        CircleShape => 1,
        PolygonShape polygon => polygon.Vertices.Count,
        EdgeShape or ChainShape => 2,
        _ => -1,
    };

    /// <summary>Copies the corners of the shape's child, as the library's proxy of it has them, into <paramref name="into"/> (of <see cref="CornerCount"/> length).</summary>
    private static void CopyCorners(Shape shape, int child, AVector2[] into)
    {
        switch (shape)
        {
            case CircleShape circle:
                into[0] = circle.Position;
                break;
            case PolygonShape polygon:
                for (var i = 0; i < into.Length; i++) into[i] = polygon.Vertices[i];
                break;
            case EdgeShape edge:
                into[0] = edge.Vertex1;
                into[1] = edge.Vertex2;
                break;
            case ChainShape chain:
                into[0] = chain.Vertices[child];
                into[1] = chain.Vertices[child + 1 < chain.Vertices.Count ? child + 1 : 0];
                break;
        }
    }

    private static void Load(List<Vector2> points, int start, Span<AVector2> outline)
    {
        for (var i = 0; i < outline.Length; i++) outline[i] = new AVector2(points[start + i].X, points[start + i].Y);
    }

    /// <summary>The library's gift wrap: the hull's corners from the rightmost (then lowest) point, counter-clockwise.</summary>
    private static int Wrap(ReadOnlySpan<AVector2> points, Span<int> hull)
    {
        var first = 0;
        var right = points[0].X;
        for (var i = 1; i < points.Length; i++)
        {
            var x = points[i].X;
            if (x > right || (x == right && points[i].Y < points[first].Y))
            {
                first = i;
                right = x;
            }
        }
        var count = 0;
        var current = first;
        int next;
        do
        {
            hull[count] = current;
            next = 0;
            for (var j = 1; j < points.Length; j++)
            {
                if (next == current)
                {
                    next = j;
                    continue;
                }
                var a = points[next] - points[hull[count]];
                var b = points[j] - points[hull[count]];
                var cross = MathUtils.Cross(ref a, ref b);
                if (cross < 0f) next = j;
                if (cross == 0f && b.LengthSquared() > a.LengthSquared()) next = j;
            }
            count++;
            current = next;
        }
        while (next != first);
        return count;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AVector2[] VerticesOf(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float RadiusOf(ref DistanceProxy proxy);
}
