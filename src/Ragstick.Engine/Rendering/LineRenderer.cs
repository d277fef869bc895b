using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// A strip through a settable number of points, with a width that runs from start to end and a colour
/// gradient along its length. Local-space points (<see cref="UseWorldSpace"/> off) are built in the
/// object's own space, so the object's scale and position shape the whole strip, width included: the
/// sky behind a map is such a line, stretched by its object's scale.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = [];
    private int count;
    private LineVertex[] mesh = [];
    private int meshCount;
    private float[] sampleTimes = [];

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour along the line: time 0 at the first point, 1 at the last, by length.</summary>
    public Gradient ColorGradient { get; set; } = new();

    /// <summary>Sets both ends' width.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public Color StartColor
    {
        get => ColorGradient.Start;
        set => ColorGradient.Start = value;
    }

    public Color EndColor
    {
        get => ColorGradient.End;
        set => ColorGradient.End = value;
    }

    /// <summary>Number of points; growing keeps the existing points and adds zero points.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            var n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (var i = count; i < n; i++) positions[i] = Vector3.Zero;
            count = n;
            ReserveMesh(count);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line has {count} points");
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line has {count} points");
        return positions[index];
    }

    /// <summary>
    /// Makes room for <paramref name="points"/> points and their strip, the count left as it is, so a line that grows
    /// a point at a time in play (a copy's too) allocates nothing.
    /// </summary>
    public void ReservePositions(int points)
    {
        if (points > positions.Length) Array.Resize(ref positions, points);
        ReserveMesh(points);
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The strip built by the last <see cref="BuildMesh"/> (the drawing pass builds it every frame).</summary>
    public ReadOnlySpan<LineVertex> Mesh => new(mesh, 0, meshCount);

    protected override void OnCloned(CloneMap map)
    {
        ColorGradient = ColorGradient.Clone();
        ReserveMesh(count);
    }

    /// <summary>
    /// Makes room for the strip of <paramref name="points"/> points and the gradient keys the line has now (a sample
    /// per point and at most one per key), so its first drawing, a copy's first time on screen, allocates nothing.
    /// </summary>
    private void ReserveMesh(int points)
    {
        var keys = ColorGradient.ColorKeySpan.Length + ColorGradient.AlphaKeySpan.Length;
        if (sampleTimes.Length < keys) sampleTimes = new float[keys];
        var vertices = 2 * (points + keys);
        if (points >= 2 && mesh.Length < vertices) Array.Resize(ref mesh, vertices);
    }

    public override bool TryGetBounds(out Bounds2 bounds)
    {
        var strip = BuildMesh();
        if (strip.Length < 4)
        {
            bounds = default;
            return false;
        }
        var b = new Bounds2(strip[0].Position, strip[0].Position);
        foreach (var v in strip) b = b.Encapsulate(v.Position);
        bounds = b;
        return true;
    }

    /// <summary>
    /// The strip in world space as pairs of vertices (one each side of the line) per sample; samples are
    /// the points plus extra ones where the gradient has keys, so every key shows.
    /// </summary>
    public ReadOnlySpan<LineVertex> BuildMesh()
    {
        meshCount = 0;
        if (count < 2) return ReadOnlySpan<LineVertex>.Empty;

        var total = 0f;
        for (var i = 1; i < count; i++) total += Vector2.Distance(positions[i - 1].XY(), positions[i].XY());
        if (total <= 1e-6f) return ReadOnlySpan<LineVertex>.Empty;

        var keyTimes = CollectKeyTimes();
        Matrix3x2 toWorld = Matrix3x2.Identity;
        if (!UseWorldSpace)
        {
            GetWorldPose(out var p, out var rot, out var scale);
            toWorld = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rot * MathX.Deg2Rad) * Matrix3x2.CreateTranslation(p);
        }

        var walked = 0f;
        for (var i = 0; i < count; i++)
        {
            var here = positions[i].XY();
            var t = walked / total;
            AddSample(here, NormalAt(i), t, toWorld);
            if (i == count - 1) break;
            var next = positions[i + 1].XY();
            var length = Vector2.Distance(here, next);
            var tNext = (walked + length) / total;
            var normal = SegmentNormal(here, next);
            foreach (var kt in keyTimes)
                if (kt > t && kt < tNext)
                    AddSample(Vector2.Lerp(here, next, (kt - t) / (tNext - t)), normal, kt, toWorld);
            walked += length;
        }
        return new ReadOnlySpan<LineVertex>(mesh, 0, meshCount);
    }

    private ReadOnlySpan<float> CollectKeyTimes()
    {
        var colors = ColorGradient.ColorKeySpan;
        var alphas = ColorGradient.AlphaKeySpan;
        var n = colors.Length + alphas.Length;
        if (sampleTimes.Length < n) sampleTimes = new float[n];
        var k = 0;
        foreach (var c in colors) sampleTimes[k++] = c.Time;
        foreach (var a in alphas) sampleTimes[k++] = a.Time;
        var span = sampleTimes.AsSpan(0, k);
        span.Sort();
        return span;
    }

    private void AddSample(Vector2 point, Vector2 normal, float t, in Matrix3x2 toWorld)
    {
        if (mesh.Length < meshCount + 2) Array.Resize(ref mesh, Math.Max(8, mesh.Length * 2));
        var half = MathX.LerpUnclamped(StartWidth, EndWidth, t) * 0.5f;
        var color = ColorGradient.Evaluate(t);
        mesh[meshCount++] = new LineVertex(Vector2.Transform(point + normal * half, toWorld), color);
        mesh[meshCount++] = new LineVertex(Vector2.Transform(point - normal * half, toWorld), color);
    }

    private Vector2 NormalAt(int i)
    {
        if (i == 0) return SegmentNormal(positions[0].XY(), positions[1].XY());
        if (i == count - 1) return SegmentNormal(positions[i - 1].XY(), positions[i].XY());
        var n = SegmentNormal(positions[i - 1].XY(), positions[i].XY()) + SegmentNormal(positions[i].XY(), positions[i + 1].XY());
        return MathX.NormalizedOrZero(n);
    }

    private static Vector2 SegmentNormal(Vector2 a, Vector2 b)
    {
        var d = MathX.NormalizedOrZero(b - a);
        return new Vector2(-d.Y, d.X);
    }
}
