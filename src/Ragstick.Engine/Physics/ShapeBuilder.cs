using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Collects a collider's shapes, already mapped into the carrying body's frame, so the world can either
/// update the existing native shapes in place (same kinds and sizes of outline) or replace them.
/// </summary>
internal sealed class ShapeBuilder
{
    internal enum Kind { Circle, Polygon, Chain, Loop }

    internal struct Piece
    {
        public Kind Kind;
        public Vector2 Center;
        public float Radius;
        public int Start;
        public int Count;
    }

    private const float MinimumRadius = 1e-4f;
    private const float MinimumArea = 1e-7f;

    // Room for the outlines of any shot or weapon part: the first outline of more parts than the world had built
    // (a star split in eight put out deep in a match) would otherwise grow these in the middle of play.
    private const int ReadyPieces = 32, ReadyPoints = 128;

    public readonly List<Piece> Pieces = new(ReadyPieces);
    public readonly List<Vector2> Points = new(ReadyPoints);
    private readonly List<Vector2> scratch = new(ReadyPoints);
    private PointMap map;
    private Collider? building;

    /// <summary>
    /// The convex parts last made of a collider's concave outline: splitting allocates, and the same outline built
    /// again (a copy switched on again, a first switch-on at the scale the copy was made at) takes them from here.
    /// </summary>
    internal sealed class Partition
    {
        public readonly List<Vector2> Outline = new();
        public readonly List<Vector2> Points = new();
        public readonly List<int> Counts = new();
    }

    /// <summary>Starts the shapes of <paramref name="collider"/> (whose outline splits are kept), mapped by <paramref name="pointMap"/>.</summary>
    public void Begin(in PointMap pointMap, Collider collider)
    {
        Pieces.Clear();
        Points.Clear();
        map = pointMap;
        building = collider;
    }

    public void Circle(Vector2 center, float radius)
    {
        var r = MathF.Abs(radius) * map.RadiusScale;
        if (r < MinimumRadius) return;
        Pieces.Add(new Piece { Kind = Kind.Circle, Center = map.Apply(center), Radius = r });
    }

    /// <summary>A closed outline; concave outlines and outlines of more than eight points are split into convex parts.</summary>
    public void Polygon(ReadOnlySpan<Vector2> local)
    {
        MapInto(local);
        if (scratch.Count < 3) return;
        var area = SignedArea(scratch);
        if (MathF.Abs(area) < MinimumArea) return;
        if (area < 0f) scratch.Reverse();
        if (scratch.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && IsConvex(scratch))
        {
            AddOutline(Kind.Polygon, scratch);
            return;
        }
        var kept = building!.Partition ??= new Partition();
        if (!Same(kept.Outline, scratch))
        {
            kept.Outline.Clear();
            kept.Outline.AddRange(scratch);
            kept.Points.Clear();
            kept.Counts.Clear();
            var parts = Triangulate.ConvexPartition(ToVertices(scratch), TriangulationAlgorithm.Earclip, true, 0.001f, false);
            foreach (var part in parts)
            {
                scratch.Clear();
                foreach (var v in part) scratch.Add(new Vector2(v.X, v.Y));
                if (scratch.Count < 3 || MathF.Abs(SignedArea(scratch)) < MinimumArea) continue;
                kept.Points.AddRange(scratch);
                kept.Counts.Add(scratch.Count);
            }
        }
        var start = 0;
        foreach (var count in kept.Counts)
        {
            Pieces.Add(new Piece { Kind = Kind.Polygon, Start = Points.Count, Count = count });
            for (var i = 0; i < count; i++) Points.Add(kept.Points[start + i]);
            start += count;
        }
    }

    private static bool Same(List<Vector2> a, List<Vector2> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>An open line of segments (or a closed one with <paramref name="loop"/>).</summary>
    public void Chain(ReadOnlySpan<Vector2> local, bool loop = false)
    {
        MapInto(local);
        if (scratch.Count < 2) return;
        AddOutline(loop && scratch.Count >= 3 ? Kind.Loop : Kind.Chain, scratch);
    }

    public static Vertices ToVertices(List<Vector2> points, int start = 0, int count = -1)
    {
        if (count < 0) count = points.Count - start;
        var v = new Vertices(count);
        for (var i = 0; i < count; i++) v.Add(new nkast.Aether.Physics2D.Common.Vector2(points[start + i].X, points[start + i].Y));
        return v;
    }

    private void MapInto(ReadOnlySpan<Vector2> local)
    {
        scratch.Clear();
        foreach (var p in local) scratch.Add(map.Apply(p));
        if (map.Mirrored) scratch.Reverse();
    }

    private void AddOutline(Kind kind, List<Vector2> outline)
    {
        Pieces.Add(new Piece { Kind = kind, Start = Points.Count, Count = outline.Count });
        Points.AddRange(outline);
    }

    private static float SignedArea(List<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    private static bool IsConvex(List<Vector2> ccw)
    {
        for (var i = 0; i < ccw.Count; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Count];
            var c = ccw[(i + 2) % ccw.Count];
            if ((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) < 0f) return false;
        }
        return true;
    }
}
