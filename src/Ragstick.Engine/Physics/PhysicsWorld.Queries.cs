/*
 * Finds colliders by letting the library walk its tree of bounding boxes, then filtering, testing
 * and ordering what it reports. A query runs Resolve, stores its mask, probe and result buffer in
 * fields, and the callbacks ReportRay, ReportOverlap and CollectCandidate read those fields while
 * the library walks. A ray also begins with an overlap test at its origin, because the library's
 * ray passes over shapes it starts in. The fields, probes and one-slot buffers are shared by the
 * whole world object, so one query has to finish before another begins, and two threads cannot
 * query at once.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeCollision = nkast.Aether.Physics2D.Collision.Collision;
using NativeTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Casts and overlap tests against the colliders as of the last step (and any added since). A cast that
/// starts inside a collider hits it at fraction 0 with the normal against the cast. The variants that take a
/// results array fill it and return the count, allocating nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Stands in for an infinite or NaN distance, so that a cast has a finite end point.
    /// </summary>
    private const float MaxQueryDistance = 1e5f;
    /// <summary>
    /// Half the side of the box searched round a point, and the smallest circle radius or box side
    /// a probe gets, so a zero size still leaves a shape with some extent.
    /// </summary>
    private const float ProbeSlop = 1e-4f;

    /// <summary>
    /// Delegates are made at first use and kept, so later queries do not allocate them again.
    /// </summary>
    private RayCastReportFixtureDelegate? rayCallback;
    private QueryReportFixtureDelegate? overlapCallback;
    private LayerMask queryMask;
    private bool rayWantsAll;
    private float rayLength;
    private Vector2 rayDirection;
    private RaycastHit[]? hitBuffer;
    private int hitCount;
    /// <summary>
    /// Used only when a single hit is wanted; best has no meaning while hasBest is false.
    /// </summary>
    private bool hasBest;
    private RaycastHit best;

    /// <summary>
    /// Null means that the query is about probePoint alone.
    /// </summary>
    private Shape? probe;
    private NativeTransform probeTransform;
    private AVector2 probePoint;
    private Collider[]? overlapBuffer;
    private int overlapCount;
    private readonly CircleShape circleProbe = new(1f, 0f);
    /// <summary>
    /// A circle of radius zero at its own origin, so the transform given with it decides where the
    /// point lies.
    /// </summary>
    private readonly DistanceProxy pointProxy = new(new CircleShape(0f, 0f), 0);
    /// <summary>
    /// Corners of the shape measured from a point, refilled from the shape at each call: a collider's kept sweep
    /// proxies can lag behind a refitted shape, and a new proxy per call would allocate its corners.
    /// </summary>
    private readonly AVector2[][] measuredCorners = ShapeRefit.CornerArrays();
    /// <summary>
    /// Rebuilt only when a query asks for another size than boxProbeSize.
    /// </summary>
    private PolygonShape? boxProbe;
    private Vector2 boxProbeSize;
    private readonly List<Fixture> candidates = new(ReadyPending);
    private readonly TOIInput toiInput = new();
    /// <summary>
    /// One-slot buffers let the methods that want one result share the code of those that want
    /// many, without allocating.
    /// </summary>
    private readonly Collider[] single = new Collider[1];
    private readonly RaycastHit[] singleHit = new RaycastHit[1];

    // ---- rays and lines ------------------------------------------------------------------

    /// <summary>The first collider along the ray within <paramref name="distance"/>.</summary>
    public bool RayCast(Vector2 origin, Vector2 direction, out RaycastHit hit, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var n = RayCastCore(origin, direction, distance, mask ?? LayerMask.All, singleHit, all: false);
        hit = n > 0 ? singleHit[0] : default;
        return n > 0;
    }

    /// <summary>Every collider along the ray, nearest first (one hit per collider), into <paramref name="results"/>.</summary>
    public int RayCastAll(Vector2 origin, Vector2 direction, RaycastHit[] results, float distance = float.PositiveInfinity, LayerMask? mask = null) =>
        RayCastCore(origin, direction, distance, mask ?? LayerMask.All, results, all: true);

    public RaycastHit[] RayCastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        // Holds 64 hits; when more colliders are met the farthest are dropped, since Offer keeps
        // the buffer sorted.
        var buffer = new RaycastHit[64];
        var n = RayCastAll(origin, direction, buffer, distance, mask);
        return buffer[..n];
    }

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool LineCast(Vector2 from, Vector2 to, out RaycastHit hit, LayerMask? mask = null) =>
        RayCast(from, to - from, out hit, (to - from).Length(), mask);

    /// <summary>
    /// When both ends are equal the distance is 0, and only colliders containing that point are
    /// reported.
    /// </summary>
    public int LineCastAll(Vector2 from, Vector2 to, RaycastHit[] results, LayerMask? mask = null) =>
        RayCastAll(from, to - from, results, (to - from).Length(), mask);

    /// <summary>
    /// Runs both kinds of ray: with all set, hits are gathered in results in order; otherwise the
    /// nearest is kept in best and copied to results at the end.
    /// </summary>
    private int RayCastCore(Vector2 origin, Vector2 direction, float distance, LayerMask mask, RaycastHit[] results, bool all)
    {
        Resolve();
        var length = direction.Length();
        // A direction too short to normalise becomes zero, which skips the library's ray below and
        // leaves only the colliders at the origin.
        rayDirection = length > 1e-9f ? direction / length : Vector2.Zero;
        // A distance of 5 stays 5, -2 becomes 0 and infinity becomes 1e5.
        rayLength = float.IsFinite(distance) ? MathF.Min(MathF.Max(distance, 0f), MaxQueryDistance) : MaxQueryDistance;
        queryMask = mask;
        rayWantsAll = all;
        hitBuffer = results;
        hitCount = 0;
        hasBest = false;

        // Colliders the ray starts in.
        CollectOverlaps(origin, null, default, overlapHere: true);
        // The buffer here is scratchColliders, so at most 32 colliders round the origin are
        // offered.
        for (var i = 0; i < overlapCount && i < overlapBuffer!.Length; i++)
            Offer(new RaycastHit(origin, -rayDirection, 0f, 0f, overlapBuffer[i]));
        overlapBuffer = null;

        // The library needs a segment of some length to cast along.
        if (rayLength > 1e-6f && rayDirection != Vector2.Zero)
        {
            rayCallback ??= ReportRay;
            Native.RayCast(rayCallback, origin.ToAether(), (origin + rayDirection * rayLength).ToAether());
        }
        if (!all)
        {
            if (!hasBest || results.Length == 0) return 0;
            results[0] = best;
            return 1;
        }
        return hitCount;
    }

    private float ReportRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // A result of -1 tells the library to ignore this fixture and carry on with the ray as it
        // was.
        if (!Accepts(fixture, out var c)) return -1f;
        Offer(new RaycastHit(point.ToNumerics(), normal.ToNumerics(), fraction, fraction * rayLength, c));
        // Returning 1 keeps the full ray, so farther fixtures are still reported; returning the
        // fraction cuts it there. After a hit at 0.3 of a 10-unit ray, nothing beyond 3 units
        // matters.
        return rayWantsAll ? 1f : fraction;
    }

    /// <summary>
    /// Takes hits in whatever order they come, because the library does not report them by
    /// distance, and keeps either the nearest or a sorted list with one hit per collider.
    /// </summary>
    private void Offer(in RaycastHit hit)
    {
        if (!rayWantsAll)
        {
            // The strict comparison lets the earlier hit win a tie, so a collider the ray starts
            // in keeps its place.
            if (!hasBest || hit.Fraction < best.Fraction) best = hit;
            hasBest = true;
            return;
        }
        var buffer = hitBuffer!;
        for (var i = 0; i < hitCount; i++)
        {
            if (buffer[i].Collider != hit.Collider) continue;
            // A nearer hit on a collider already listed replaces the old one: it is taken out here
            // and put in at its new place below.
            if (hit.Fraction < buffer[i].Fraction) { RemoveHitAt(i); break; }
            return;
        }
        // Walks back from the end to the slot that keeps fractions rising: with 0.2 and 0.5
        // listed, 0.3 goes to index 1 and 0.5 moves to index 2.
        var at = hitCount;
        while (at > 0 && buffer[at - 1].Fraction > hit.Fraction) at--;
        // The buffer is full and this hit is no nearer than the last one, or the buffer has no
        // slots at all.
        if (at >= buffer.Length) return;
        // In a full buffer the shift starts at the last slot, so the farthest hit is overwritten.
        var last = Math.Min(hitCount, buffer.Length - 1);
        for (var i = last; i > at; i--) buffer[i] = buffer[i - 1];
        buffer[at] = hit;
        if (hitCount < buffer.Length) hitCount++;
    }

    /// <summary>
    /// Closes the gap and keeps the order; the slot just past the new count still holds an old hit,
    /// so hitCount decides what is valid.
    /// </summary>
    private void RemoveHitAt(int index)
    {
        var buffer = hitBuffer!;
        for (var i = index; i < hitCount - 1; i++) buffer[i] = buffer[i + 1];
        hitCount--;
    }

    /// <summary>
    /// The filter shared by rays, overlaps and circle casts. Fixtures without a Collider as tag are
    /// refused, and then collider is null, so callers may use it only after a true result.
    /// </summary>
    private bool Accepts(Fixture fixture, out Collider collider)
    {
        collider = (fixture.Tag as Collider)!;
        return collider != null && (QueriesHitTriggers || !collider.IsTrigger) && queryMask.Contains(collider.Owner.Layer);
    }

    // ---- overlaps ------------------------------------------------------------------------

    /// <summary>The first collider that contains the point (the menus' tap test), or null.</summary>
    public Collider? OverlapPoint(Vector2 point, LayerMask? mask = null) =>
        OverlapPointAll(point, single, mask) > 0 ? single[0] : null;

    /// <summary>
    /// Returns how many slots were filled; the search stops once results is full, so a full array
    /// can mean there are more.
    /// </summary>
    public int OverlapPointAll(Vector2 point, Collider[] results, LayerMask? mask = null)
    {
        Resolve();
        queryMask = mask ?? LayerMask.All;
        overlapBuffer = results;
        CollectOverlaps(point, null, default, overlapHere: true);
        return Finish(results);
    }

    /// <summary>
    /// The result is the first one the library's tree reports, which need not be the nearest.
    /// </summary>
    public Collider? OverlapCircle(Vector2 center, float radius, LayerMask? mask = null) =>
        OverlapCircleAll(center, radius, single, mask) > 0 ? single[0] : null;

    public int OverlapCircleAll(Vector2 center, float radius, Collider[] results, LayerMask? mask = null)
    {
        Resolve();
        queryMask = mask ?? LayerMask.All;
        overlapBuffer = results;
        // Zero and negative radii are raised to ProbeSlop.
        circleProbe.Radius = MathF.Max(radius, ProbeSlop);
        CollectOverlaps(center, circleProbe, new NativeTransform(center.ToAether(), 0f), overlapHere: false);
        return Finish(results);
    }

    public List<Collider> OverlapCircleAll(Vector2 center, float radius, LayerMask? mask = null) =>
        Collect((b, r) => OverlapCircleAll(center, radius, b, mask));

    /// <summary>The first collider overlapping a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public Collider? OverlapBox(Vector2 center, Vector2 size, float angle, LayerMask? mask = null) =>
        OverlapBoxAll(center, size, angle, single, mask) > 0 ? single[0] : null;

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, Collider[] results, LayerMask? mask = null)
    {
        Resolve();
        queryMask = mask ?? LayerMask.All;
        overlapBuffer = results;
        // Signs are dropped before the comparison with boxProbeSize, so a size of (-2, 1) reuses
        // the box made for (2, 1).
        size = Vector2.Max(Vector2.Abs(size), new Vector2(ProbeSlop));
        if (boxProbe == null || boxProbeSize != size)
        {
            boxProbe = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 0f);
            boxProbeSize = size;
        }
        CollectOverlaps(center, boxProbe, new NativeTransform(center.ToAether(), angle * MathX.Deg2Rad), overlapHere: false);
        return Finish(results);
    }

    public List<Collider> OverlapBoxAll(Vector2 center, Vector2 size, float angle, LayerMask? mask = null) =>
        Collect((b, r) => OverlapBoxAll(center, size, angle, b, mask));

    /// <summary>
    /// Runs a query on a 64-slot buffer and copies the filled part to a list, so colliders past the
    /// 64th are left out.
    /// </summary>
    private static List<Collider> Collect(Func<Collider[], int, int> query)
    {
        var buffer = new Collider[64];
        var n = query(buffer, 0);
        return new List<Collider>(buffer[..n]);
    }

    private int Finish(Collider[] results)
    {
        var n = Math.Min(overlapCount, results.Length);
        // The caller's array is let go because a ray takes a null buffer as the sign to use
        // scratchColliders; a leftover array would be written into by the next ray.
        overlapBuffer = null;
        return n;
    }

    /// <summary>Fills <see cref="overlapBuffer"/> with the accepted colliders that contain the point or overlap the probe shape.</summary>
    private void CollectOverlaps(Vector2 at, Shape? shape, NativeTransform transform, bool overlapHere)
    {
        // Callers set queryMask beforehand, and overlapBuffer too unless they are content with the
        // scratch array.
        overlapCount = 0;
        probe = shape;
        probeTransform = transform;
        probePoint = at.ToAether();
        if (overlapHere && overlapBuffer == null) overlapBuffer = scratchColliders;
        AABB box;
        if (shape == null) box = new AABB(probePoint - new AVector2(ProbeSlop), probePoint + new AVector2(ProbeSlop));
        else shape.ComputeAABB(out box, ref probeTransform, 0);
        overlapCallback ??= ReportOverlap;
        // The tree compares boxes only, so ReportOverlap still has to test the real shapes.
        Native.QueryAABB(overlapCallback, ref box);
    }

    private readonly Collider[] scratchColliders = new Collider[32];

    /// <summary>
    /// Returning true carries the search on and false ends it.
    /// </summary>
    private bool ReportOverlap(Fixture fixture)
    {
        if (!Accepts(fixture, out var c)) return true;
        var buffer = overlapBuffer!;
        // A collider can have several fixtures and a fixture several children, so one already
        // listed is skipped, before the dearer shape test.
        for (var i = 0; i < overlapCount; i++)
            if (buffer[i] == c) return true;
        if (!Overlaps(fixture)) return true;
        if (overlapCount < buffer.Length) buffer[overlapCount] = c;
        // Counts even when nothing was stored: an empty buffer ends with a count of 1, which
        // Finish cuts back to 0.
        overlapCount++;
        return overlapCount < buffer.Length;
    }

    private bool Overlaps(Fixture fixture)
    {
        if (probe == null) return fixture.TestPoint(ref probePoint);
        fixture.Body.GetTransform(out var bodyTransform);
        // A shape made of several children overlaps as soon as one of them does.
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
            if (NativeCollision.TestOverlap(probe, 0, fixture.Shape, child, ref probeTransform, ref bodyTransform)) return true;
        return false;
    }

    // ---- nearest points -------------------------------------------------------------------

    /// <summary>
    /// The point of <paramref name="collider"/>'s shape nearest to <paramref name="point"/>: the point itself when
    /// it lies inside the shape, the collider's centre when the collider is not in this world's simulation.
    /// </summary>
    public Vector2 ClosestPoint(Collider collider, Vector2 point)
    {
        Resolve();
        // Without fixtures here there is no shape to measure.
        if (collider.Physics != this || collider.Fixtures.Count == 0) return collider.WorldCenter;
        var at = point.ToAether();
        var best = collider.WorldCenter;
        var bestDistance = float.PositiveInfinity;
        var input = new DistanceInput
        {
            ProxyA = pointProxy,
            TransformA = new NativeTransform(at, 0f),
        };
        foreach (var fixture in collider.Fixtures)
        {
            // Lying inside one fixture settles the answer, whatever the others would give.
            if (fixture.TestPoint(ref at)) return point;
            fixture.Body.GetTransform(out input.TransformB);
            // A ball's surface, not its centre; a polygon's own outline, not the skin the solver keeps round it.
            input.UseRadii = fixture.Shape.ShapeType == ShapeType.Circle;
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                ShapeRefit.Fill(ref input.ProxyB, fixture.Shape, child, measuredCorners);
                Distance.ComputeDistance(out var result, out _, input);
                // Keeps the nearest point over all fixtures and children; on a tie the first found
                // stays.
                if (result.Distance >= bestDistance) continue;
                bestDistance = result.Distance;
                best = result.PointB.ToNumerics();
            }
        }
        return best;
    }

    // ---- circle casts --------------------------------------------------------------------

    /// <summary>
    /// Sweeps a circle along the direction. With a zero direction or distance it is an overlap test: the first
    /// overlapping collider is hit at fraction 0, at the circle's centre, with a zero normal.
    /// </summary>
    public bool CircleCast(Vector2 origin, float radius, Vector2 direction, out RaycastHit hit, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        hit = default;
        var length = direction.Length();
        var travel = float.IsFinite(distance) ? MathF.Min(MathF.Max(distance, 0f), MaxQueryDistance) : MaxQueryDistance;
        if (length < 1e-9f || travel < 1e-6f)
        {
            // OverlapCircle runs Resolve and sets the mask itself, so this branch can leave before
            // either is done below.
            var first = OverlapCircle(origin, radius, mask);
            if (first == null) return false;
            hit = new RaycastHit(origin, Vector2.Zero, 0f, 0f, first);
            return true;
        }
        Resolve();
        queryMask = mask ?? LayerMask.All;
        var dir = direction / length;
        var end = origin + dir * travel;
        radius = MathF.Max(radius, ProbeSlop);
        // Set before the tests, since both the overlap test and the proxy made in SweepCircle read
        // this radius.
        circleProbe.Radius = radius;

        candidates.Clear();
        // Encloses the whole path of the circle: from (0, 0) to (10, 0) with radius 1 it reaches
        // from (-1, -1) to (11, 1).
        var box = new AABB(Vector2.Min(origin, end).ToAether() - new AVector2(radius), Vector2.Max(origin, end).ToAether() + new AVector2(radius));
        Native.QueryAABB(CollectCandidate, ref box);

        var found = false;
        var bestFraction = float.MaxValue;
        var startTransform = new NativeTransform(origin.ToAether(), 0f);
        foreach (var fixture in candidates)
        {
            fixture.Body.GetTransform(out var bodyTransform);
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                float fraction;
                Vector2 point, normal;
                // An overlap at the start is handled first, because the time-of-impact search does
                // not report it as Touching and SweepCircle would then miss it.
                if (NativeCollision.TestOverlap(circleProbe, 0, fixture.Shape, child, ref startTransform, ref bodyTransform))
                {
                    fraction = 0f;
                    point = origin;
                    normal = -dir;
                }
                else if (!SweepCircle(fixture, child, origin, end, out fraction, out point, out normal)) continue;
                // Candidates come in no order of distance, so each is compared. A fixture listed
                // twice through its children gives an equal fraction and is dropped here.
                if (fraction >= bestFraction) continue;
                bestFraction = fraction;
                hit = new RaycastHit(point, normal, fraction, fraction * travel, (Collider)fixture.Tag);
                found = true;
            }
        }
        // Emptied so the list does not hold on to fixtures until the next cast.
        candidates.Clear();
        return found;
    }

    /// <summary>
    /// Only gathers fixtures; returning true keeps the search going, since the first one met need
    /// not be the first one hit.
    /// </summary>
    private bool CollectCandidate(Fixture fixture)
    {
        if (Accepts(fixture, out _)) candidates.Add(fixture);
        return true;
    }

    /// <summary>
    /// Moves the circle from one end to the other against a body held still, and gives false when
    /// they do not come to touch. The fraction is the share of the path covered at contact.
    /// </summary>
    private bool SweepCircle(Fixture fixture, int child, Vector2 from, Vector2 to, out float fraction, out Vector2 point, out Vector2 normal)
    {
        fraction = 0f;
        point = normal = Vector2.Zero;
        var body = fixture.Body;
        toiInput.ProxyA = new DistanceProxy(circleProbe, 0);
        toiInput.ProxyB = new DistanceProxy(fixture.Shape, child);
        toiInput.SweepA = new Sweep { LocalCenter = AVector2.Zero, C0 = from.ToAether(), C = to.ToAether(), A0 = 0f, A = 0f, Alpha0 = 0f };
        // Start and end are the same, so the body stands still during the sweep; its position is
        // given by its centre of mass, as LocalCenter requires.
        toiInput.SweepB = new Sweep { LocalCenter = body.LocalCenter, C0 = body.WorldCenter, C = body.WorldCenter, A0 = body.Rotation, A = body.Rotation, Alpha0 = 0f };
        toiInput.TMax = 1f;
        // A readonly field cannot be passed by ref, so a local carries the same object.
        var toi = toiInput;
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref toi);
        if (output.State != TOIOutputState.Touching) return false;
        fraction = output.T;
        // The circle's centre at contact: from x = 0 to x = 10 with a fraction of 0.4 it is at x =
        // 4.
        var centre = from + (to - from) * fraction;
        var input = new DistanceInput
        {
            ProxyA = toiInput.ProxyA,
            ProxyB = toiInput.ProxyB,
            TransformA = new NativeTransform(centre.ToAether(), 0f),
            UseRadii = false,
        };
        body.GetTransform(out input.TransformB);
        var cache = new SimplexCache();
        Distance.ComputeDistance(out var result, out cache, input);
        point = result.PointB.ToNumerics();
        var away = centre - point;
        // The normal points from the shape towards the circle. When the two points all but
        // coincide there is no direction to take, so the reverse of the cast is used.
        normal = away.LengthSquared() > 1e-12f ? System.Numerics.Vector2.Normalize(away) : -(to - from) / (to - from).Length();
        return true;
    }
}
